using System.Collections;
using Engine;

namespace Tuskvale;

/// <summary>A countdown label to a moment on the wall clock; at that moment it shows zero and calls back once.</summary>
public sealed class ShopTimer : Behaviour
{
    public const string ZeroText = "00h: 00m: 00s";
    private const string TimeFormat = "{0:00}h: {1:00}m: {2:00}s";

    [SerializeField] internal Label _timerText = null!;
    private Routine? _counting;

    public DateTimeSerialized EndTime { get; private set; } = new();
    public Action? TimerEndCallback { get; private set; }
    public bool IsRunning => _counting != null;

    public void Init(DateTimeSerialized endTime, Action? endCallback)
    {
        EndTime = endTime;
        TimerEndCallback = endCallback;
        _timerText.Text = TimeLeftText(EndTime.GetDateTime() - WallClock.Now);
    }

    public void Begin()
    {
        Stop();
        _counting = StartRoutine(Counting());
    }

    public void Stop()
    {
        StopRoutine(_counting);
        _counting = null;
    }

    /// <summary>The time left as "25h: 00m: 00s": whole hours, minutes and seconds.</summary>
    public static string TimeLeftText(TimeSpan left) => CountdownText.Format(TimeFormat, left);

    private IEnumerator Counting()
    {
        var end = EndTime.GetDateTime();
        while (WallClock.Now < end)
        {
            _timerText.Text = TimeLeftText(end - WallClock.Now);
            yield return null;
        }
        _timerText.Text = ZeroText;
        _counting = null;
        TimerEndCallback?.Invoke();
    }
}
