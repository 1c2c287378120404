/*
 * Animates the hand's anchored position and scale through one tween sequence at a time. Each
 * motion first goes through StopMoving, directly or by way of WarpTo, so a new one replaces the
 * old instead of fighting it over the same rect. The two loops run until another motion,
 * StopMoving or disabling the object ends them.
 */
using System.Numerics;
using Engine;

namespace Ostrel;

/// <summary>
/// A pointer hand driven by real-time tweens, placed by anchored positions on its canvas: it warps,
/// glides, shuttles between two points or taps one spot in a loop.
/// </summary>
public sealed class TutorialHand : Behaviour
{
    [SerializeField] internal RectTransform movable = null!;
    [SerializeField] internal float moveSpeed = 1200f;
    [SerializeField] internal float downScale = 0.8f;
    [SerializeField] internal float clickTime = 0.25f;
    [SerializeField] internal float upTime = 0.35f;
    private Routine? _moving;
    private Sequence? _sequence;

    public RectTransform Movable => movable;

    public void On() => GameObject.SetActive(true);
    public void Off() => GameObject.SetActive(false);

    public void WarpTo(Vector2 position)
    {
        // Stops first, since a running tween would overwrite the new position on its next update.
        StopMoving();
        movable.AnchoredPosition = position;
    }

    public void StopMoving()
    {
        if (_moving != null) StopRoutine(_moving);
        _moving = null;
        _sequence?.Kill();
        _sequence = null;
    }

    public void MoveTo(Vector2 position, float time)
    {
        StopMoving();
        _sequence = Tweens.Sequence().Append(Move(position, time)).SetUpdate(true).SetTarget(movable);
    }

    /// <summary>
    /// Derives the time from the distance: 600 units at a speed of 1200 take 0.5 seconds. A speed
    /// of zero or less gives time 0 instead of a division by zero.
    /// </summary>
    public void MoveTo(Vector2 position) =>
        MoveTo(position, moveSpeed > 0f ? Vector2.Distance(movable.AnchoredPosition, position) / moveSpeed : 0f);

    public void MoveBetween(Vector2 pos1, Vector2 pos2, float time) => MoveBetween(pos1, pos2, time, time, 0f);

    /// <summary>
    /// The delay is spent at pos2 only; the way back to pos1 runs straight into the next loop.
    /// </summary>
    public void MoveBetween(Vector2 pos1, Vector2 pos2, float timeTo2, float timeTo1, float delay)
    {
        WarpTo(pos1);
        // A tap loop killed halfway leaves the hand shrunken, so full size is restored here.
        movable.Transform.LocalScale = Vector3.One;
        _sequence = Tweens.Sequence()
            .Append(Move(pos2, timeTo2))
            .AppendInterval(delay)
            .Append(Move(pos1, timeTo1))
            .SetLoops(-1)
            .SetUpdate(true)
            .SetTarget(movable);
    }

    public void LoopClicking(Vector2 pos)
    {
        WarpTo(pos);
        movable.Transform.LocalScale = Vector3.One;
        // One tap lasts clickTime plus upTime, 0.6 seconds with the defaults, and ends at full
        // scale, so the loop restarts without a jump.
        _sequence = Tweens.Sequence()
            .Append(movable.Transform.DoScale(downScale, clickTime).SetEase(Ease.Linear))
            .Append(movable.Transform.DoScale(1f, upTime).SetEase(Ease.Linear))
            .SetLoops(-1)
            .SetUpdate(true)
            .SetTarget(movable);
    }

    /// <summary>
    /// Off therefore also ends the motion, and On does not resume it: a caller must start a new
    /// one.
    /// </summary>
    protected override void OnDisable() => StopMoving();

    private Tween Move(Vector2 to, float time)
    {
        var rect = movable;
        // The tween works on three components, so the position is widened with a zero Z that is
        // dropped on the way back.
        return Tweens.To(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y),
            new Vector3(to, 0f), time).SetEase(Ease.Linear);
    }
}
