using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Puts a loaded value that the game cannot use back to the nearest one it can, with one warning
/// line naming the file and the field: "[SavesInitializer] Talents.json: level 99 out of range, set to 5".
/// </summary>
public sealed class SaveRepair
{
    private const string Writer = nameof(SavesInitializer);
    private readonly string _file;

    public SaveRepair(string file) => _file = file;

    /// <summary><paramref name="value"/>, or the bound of [min, max] nearest to it.</summary>
    public int InRange(int value, int min, int max, string field)
    {
        int sound = Math.Clamp(value, min, max);
        if (sound != value) Warn($"{field} {value} out of range, set to {sound}");
        return sound;
    }

    /// <summary>A moment that is set but names no calendar date-time (month 13, year 99999); an empty one is no date, not a broken one.</summary>
    public static bool CannotRead(DateTimeSerialized moment) => !moment.IsNone && !moment.TryGetDateTime(out _);

    /// <summary>The end of a wait whose saved end cannot be read: the wait starts again from now.</summary>
    public DateTimeSerialized Restart(DateTimeSerialized moment, string field, TimeSpan wait)
    {
        var now = WallClock.Now;
        var end = wait <= TimeSpan.Zero ? now : wait >= DateTime.MaxValue - now ? DateTime.MaxValue : now + wait;
        var restarted = DateTimeSerialized.FromDateTime(end);
        Warn($"{field} {moment} is not a date, restarted to {restarted}");
        return restarted;
    }

    public void Warn(string problem) => CLog.LogYellow($"[{Writer}] {_file}: {problem}");
}
