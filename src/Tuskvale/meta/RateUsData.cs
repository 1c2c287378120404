using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>Whether the rate-us prompt was answered, and from when it may return.</summary>
[Serializable]
public sealed class RateUsData
{
    public const int LevelIndexToShowFirst = LevelGates.RateUs;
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

    /// <summary>Whether a win at <paramref name="levelIndex"/> asks for a rating: never after one was given, first from the fourth level, later once the delay is over.</summary>
    public bool ShallShow(int levelIndex)
    {
        if (didAccept) return false;
        if (!didShow) return levelIndex >= LevelIndexToShowFirst;
        if (nextShowTime.IsNone)
        {
            CLog.Log("[RateUsData] nextShowTime.IsNone == true, possible error");
            return true;
        }
        return WallClock.Now >= nextShowTime.GetDateTime();
    }

    public void SetNextShowTime()
    {
        var next = WallClock.Now.AddDays(NextShowDelay);
        nextShowTime = new DateTimeSerialized(next.Year, next.Month, next.Day, next.Hour, next.Minute, next.Second);
        CLog.Log("Next rate us popup show time: " + next.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void SetAsAccepted()
    {
        didShow = true;
        didAccept = true;
    }

    /// <summary>Skipped, or the rating could not be shown: asked again after the delay.</summary>
    public void SetAsRejected()
    {
        didShow = true;
        didAccept = false;
        SetNextShowTime();
    }
}
