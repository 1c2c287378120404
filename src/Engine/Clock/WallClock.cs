namespace Engine;

/// <summary>
/// Local wall-clock time. By default the system clock; it can start at a chosen moment and
/// then follow unscaled game time, and it can be moved forward (tests, scripts).
/// </summary>
public static class WallClock
{
    [ThreadStatic] private static DateTime? _start;
    [ThreadStatic] private static float _startUnscaled;
    [ThreadStatic] private static TimeSpan _offset;

    public static DateTime Now =>
        (_start.HasValue ? _start.Value.AddSeconds(Time.UnscaledTime - _startUnscaled) : DateTime.Now) + _offset;

    /// <summary>From now on the clock reads <paramref name="moment"/> and advances with unscaled time.</summary>
    public static void StartAt(DateTime moment)
    {
        _start = moment;
        _startUnscaled = Time.UnscaledTime;
        _offset = TimeSpan.Zero;
    }

    public static void Advance(TimeSpan by) => _offset += by;

    public static void UseSystemClock()
    {
        _start = null;
        _startUnscaled = 0f;
        _offset = TimeSpan.Zero;
    }
}
