namespace Tuskvale;

/// <summary>The catalogue of hunting levels.</summary>
[Serializable]
public sealed class LevelsDataBase
{
}
