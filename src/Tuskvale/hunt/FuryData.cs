namespace Tuskvale;

/// <summary>The fury charges the player owns.</summary>
[Serializable]
public sealed class FuryData
{
    public int chargesCount;

    public FuryData()
    {
    }

    public FuryData(FuryData other) => chargesCount = other.chargesCount;
}
