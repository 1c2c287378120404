namespace Tuskvale;

/// <summary>
/// The time left of every countdown label, each in its own format of hours, minutes and seconds.
/// The hours are whole hours, so a wait of a day or more reads as such and never as its part within the day.
/// </summary>
public static class CountdownText
{
    /// <summary>
    /// <paramref name="left"/> in <paramref name="format"/>, whose arguments are the whole hours, the
    /// minutes and the seconds; nothing left (or less) reads as zero.
    /// </summary>
    public static string Format(string format, TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format(format, (long)left.TotalHours, left.Minutes, left.Seconds);
    }
}
