using System.Collections;
using Engine;

namespace Tuskvale;

/// <summary>A countdown label bound to one egg: the time left to its end moment on the wall clock, then the zero text and <see cref="OnTimerOut"/>.</summary>
public sealed class EggTimer : Behaviour
{
    [SerializeField] internal Label _timerText = null!;
    private Routine? _timing;

    public Label Text => _timerText;
    public EggData Data { get; set; } = new();
    public Action? OnTimerOut { get; set; }

    public void StartTiming()
    {
        Stop();
        _timing = StartRoutine(Timing());
    }

    public void Stop()
    {
        StopRoutine(_timing);
        _timing = null;
    }

    public void ZeroTimer() => _timerText.Text = EggsDataBase.GetZeroTimeText();

    private IEnumerator Timing()
    {
        var end = Data.timerEnd.GetDateTime();
        while (true)
        {
            var left = end - WallClock.Now;
            if (left <= TimeSpan.Zero)
            {
                ZeroTimer();
                _timing = null;
                OnTimerOut?.Invoke();
                yield break;
            }
            _timerText.Text = EggsDataBase.GetTimeText(left);
            yield return null;
        }
    }
}
