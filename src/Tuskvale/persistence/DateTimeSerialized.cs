namespace Tuskvale;

/// <summary>
/// A local moment (or, read with <see cref="GetTimeSpan"/>, a duration) as six saved numbers.
/// Year 0 means "no date"; callers ask <see cref="TryGetDateTime"/> so an empty or hand-edited
/// record never throws at them.
/// </summary>
[Serializable]
public sealed class DateTimeSerialized
{
    public int year;
    public int month;
    public int day;
    public int hour;
    public int minute;
    public int second;

    public DateTimeSerialized()
    {
    }

    public DateTimeSerialized(int year, int month, int day, int hour, int minute, int second)
    {
        this.year = year;
        this.month = month;
        this.day = day;
        this.hour = hour;
        this.minute = minute;
        this.second = second;
    }

    public DateTimeSerialized(DateTimeSerialized other)
        : this(other.year, other.month, other.day, other.hour, other.minute, other.second)
    {
    }

    public bool IsNone => year == 0;

    /// <summary>The moment, when the six fields make a real calendar date-time.</summary>
    public bool TryGetDateTime(out DateTime dateTime)
    {
        dateTime = default;
        if (year < 1 || year > 9999 || month < 1 || month > 12) return false;
        if (day < 1 || day > DateTime.DaysInMonth(year, month)) return false;
        if (hour < 0 || hour > 23 || minute < 0 || minute > 59 || second < 0 || second > 59) return false;
        dateTime = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Unspecified);
        return true;
    }

    /// <summary>The moment; <see cref="DateTime.MinValue"/> when the record holds none (see <see cref="TryGetDateTime"/>).</summary>
    public DateTime GetDateTime() => TryGetDateTime(out var dateTime) ? dateTime : DateTime.MinValue;

    /// <summary>Days, hours, minutes and seconds as a duration; year and month are ignored.</summary>
    public TimeSpan GetTimeSpan()
    {
        long seconds = day * 86_400L + hour * 3_600L + minute * 60L + second;
        long limit = (long)TimeSpan.MaxValue.TotalSeconds;
        return TimeSpan.FromSeconds(Math.Clamp(seconds, -limit, limit));
    }

    public static DateTimeSerialized FromDateTime(DateTime dateTime) =>
        new(dateTime.Year, dateTime.Month, dateTime.Day, dateTime.Hour, dateTime.Minute, dateTime.Second);

    public override string ToString() => $"{year:0000}-{month:00}-{day:00} {hour:00}:{minute:00}:{second:00}";
}
