using Engine;

namespace Tuskvale;

/// <summary>
/// Cues a <see cref="DragTutorialUI"/> in step with a pressing, dragging and releasing hand, on
/// real time: "Tap" as the press starts, "Hold" once pressed, "Release" as the drag arrives.
/// </summary>
public sealed class DragTutorialTimeline : Behaviour
{
    [SerializeField] internal DragTutorialUI _ui = null!;
    private Sequence? _sequence;

    /// <summary>Loops every <paramref name="cycleTime"/> seconds; the drag runs from pressTime to pressTime + moveTime.</summary>
    public void Play(float pressTime, float moveTime, float cycleTime)
    {
        Stop();
        _ui.Set_Tap();
        _sequence = Tweens.Sequence()
            .AppendCallback(_ui.Set_Tap)
            .AppendInterval(pressTime)
            .AppendCallback(_ui.Set_Hold)
            .AppendInterval(moveTime)
            .AppendCallback(_ui.Set_Release)
            .AppendInterval(MathF.Max(0f, cycleTime - pressTime - moveTime))
            .SetLoops(-1)
            .SetUpdate(true)
            .SetTarget(this);
    }

    public void Stop()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    protected override void OnDisable() => Stop();
}
