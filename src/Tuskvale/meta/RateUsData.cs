namespace Tuskvale;

/// <summary>Whether the rate-us prompt was answered, and from when it may return.</summary>
[Serializable]
public sealed class RateUsData
{
    public const int LevelIndexToShowFirst = 3;
    /// <summary>Days.</summary>
    public const int NextShowDelay = 3;

    public bool didShow;
    public bool didAccept;
    public DateTimeSerialized nextShowTime = new();

    public RateUsData()
    {
    }

    public RateUsData(RateUsData other)
    {
        didShow = other.didShow;
        didAccept = other.didAccept;
        nextShowTime = new DateTimeSerialized(other.nextShowTime);
    }
}
