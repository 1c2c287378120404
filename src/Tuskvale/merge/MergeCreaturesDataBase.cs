namespace Tuskvale;

/// <summary>The catalogue of board creatures by level.</summary>
[Serializable]
public sealed class MergeCreaturesDataBase
{
}
