using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// An end moment further from now than its own period can only have been saved while the wall clock
/// ran ahead. It is brought back to one period from now, so a clock that comes back never makes a
/// countdown wait longer than it was meant to.
/// </summary>
public static class ClockCap
{
    /// <summary>
    /// Moves <paramref name="end"/> back to <paramref name="period"/> from now when it lies further
    /// ahead, with a log line from <paramref name="owner"/>; true when it moved. An unset end stays unset.
    /// </summary>
    public static bool Apply(ref DateTimeSerialized end, TimeSpan period, string owner, string what)
    {
        if (!end.TryGetDateTime(out var at)) return false;
        var latest = WallClock.Now + period;
        if (at <= latest) return false;
        end = DateTimeSerialized.FromDateTime(latest);
        CLog.Log(string.Format("[{0}] {1} was {2} ahead, past its period of {3} (the clock ran ahead): it is now {4}", owner, what, at - WallClock.Now, period, end));
        return true;
    }
}
