namespace Tuskvale;

/// <summary>The configured quest kinds and their rewards.</summary>
[Serializable]
public sealed class QuestsDataBaseSo
{
}
