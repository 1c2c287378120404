/*
 * Flies the current hunter through one leap and reports how it ended. Jump settles hit or miss
 * before the flight starts, then Flying moves the hunter frame by frame while Rotating turns it
 * alongside, and one of the two callbacks runs once the flight time is used up. Init must come
 * first, because Jump needs the trajectory helper. Stop ends both routines, so a flight cut short
 * calls neither callback.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The leap: a hit flies the plain arc's height while closing on the prey's moving aim node, so it
/// lands on the prey at the arc's time; a miss follows the arc and lands where it was drawn.
/// </summary>
public sealed class HuntJumper : Behaviour
{
    private const float TurnShare = 0.3f;

    private HuntCorrectTrajectoryHelper _trajectoryHelper = null!;
    private HuntConfig _huntConfig = new();
    private Routine? _jumping;
    private Routine? _rotating;
    private bool _hitOnNextJump;

    public event Action? OnJumped;
    public HuntActiveData ActiveData { get; private set; } = new();

    public void Init(HuntActiveData activeData, HuntCorrectTrajectoryHelper trajectoryHelper, HuntConfig config)
    {
        ActiveData = activeData;
        _trajectoryHelper = trajectoryHelper;
        _huntConfig = config;
    }

    /// <summary>Launches the current hunter; true when the flight is a hit: forced, locked onto the prey the aim was green on, or ending on one.</summary>
    public bool Jump(AimTrajectory trajectory, Action hitCallback, Action missCallback)
    {
        // Taken on its own line because the || below stops at its first true: a forced hit would
        // otherwise leave the lock standing for a later leap.
        bool locked = _trajectoryHelper.TakeLock();
        // A forced or locked leap skips the check, so it homes onto whichever node the target
        // point already rides.
        bool hit = _hitOnNextJump || locked || _trajectoryHelper.CheckTrajectory(trajectory, out _);
        StopRoutine(_jumping);
        _jumping = StartRoutine(Flying(trajectory, hit, hitCallback, missCallback));
        _hitOnNextJump = false;
        OnJumped?.Invoke();
        return hit;
    }

    public void OverrideHitOnNextJump(bool value)
    {
        _hitOnNextJump = value;
        CLog.Log($"[{nameof(HuntJumper)}] OverrideHitOnNextJump {value}", Color.Green);
    }

    public void Stop()
    {
        StopRoutine(_jumping);
        StopRoutine(_rotating);
        _jumping = _rotating = null;
    }

    private IEnumerator Flying(AimTrajectory trajectory, bool hitTarget, Action hitCallback, Action missCallback)
    {
        var hunter = ActiveData.CurrentHunter!.Transform;
        float elapsed = 0f, lambda = 0f, g = _huntConfig.g;
        var from = hunter.Position;
        var along = trajectory.end - trajectory.start;
        // An arc with no length has no direction to normalize, so the hunter's own heading stands
        // in.
        var direction = along.LengthSquared() > 1e-8f ? Vector3.Normalize(along) : hunter.Forward;
        float vx = trajectory.force * MathF.Cos(trajectory.angleRadians);
        float vy = trajectory.force * MathF.Sin(trajectory.angleRadians);
        float time = trajectory.moveTime;
        StopRoutine(_rotating);
        // The turn fills only the first part of the flight: 0.3 seconds of a one-second leap.
        _rotating = StartRoutine(Rotating(hunter.Rotation, MathUtil.LookRotation(direction, Vector3.UnitY), time * TurnShare));
        yield return null;
        hunter.SetParent(null, true);
        while (elapsed < time)
        {
            // Height counts from world zero, not from the hunter's starting height: with vy 5 and
            // g 10 it is 1.25 after half a second.
            float height = vy * elapsed - g * elapsed * elapsed * 0.5f;
            if (hitTarget)
            {
                // Read anew each frame because the point moves with the prey; as the share nears 1
                // the hunter closes on where the prey is now.
                var toTarget = _trajectoryHelper.AtTargetPoint.Position - trajectory.start;
                float share = Math.Clamp(lambda, 0f, 1f);
                hunter.Position = new Vector3(from.X + toTarget.X * share, height, from.Z + toTarget.Z * share);
            }
            else
            {
                hunter.Position = new Vector3(from.X + elapsed * vx * direction.X, height, from.Z + elapsed * vx * direction.Z);
            }
            elapsed += Time.DeltaTime;
            lambda = elapsed / time;
            yield return null;
        }
        if (hitTarget) hitCallback();
        else missCallback();
    }

    private IEnumerator Rotating(Quaternion from, Quaternion to, float time)
    {
        var hunter = ActiveData.CurrentHunter!.Transform;
        for (float t = 0f; t < time; t += Time.DeltaTime)
        {
            hunter.Rotation = Quaternion.Normalize(Quaternion.Lerp(from, to, t / time));
            yield return null;
        }
        hunter.Rotation = to;
    }
}
