using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// Which prey an arc's end lands on, and the point a hit flight homes onto: it rides the prey's aim
/// node, so the hunter arrives where the prey is when the flight ends, not where it was aimed.
/// </summary>
public sealed class HuntCorrectTrajectoryHelper
{
    private readonly Transform _atTargetPoint;
    private readonly HuntConfig _huntConfig;
    private bool _locked;

    public HuntCorrectTrajectoryHelper(HuntActiveData data, HuntConfig config)
    {
        ActiveData = data;
        _huntConfig = config;
        _atTargetPoint = new GameObject("_atTargetPoint").Transform;
    }

    public HuntActiveData ActiveData { get; }
    public Transform AtTargetPoint => _atTargetPoint;
    public PreyCreature? CurrentTarget { get; private set; }
    /// <summary>Once the convoy moves the aim leads each prey along its heading.</summary>
    public bool UseForwardOffset { get; set; }

    /// <summary>The target point goes to the current prey, as the next hunter starts aiming.</summary>
    public void UpdateForNewHunter()
    {
        _locked = false;
        if (ActiveData.CurrentPrey?.View.preyTarget is { } node) Attach(node);
    }

    /// <summary>The first living prey whose aim point lies within the aim radius of <paramref name="end"/>.</summary>
    public bool CheckTrajectory(Vector3 end, out PreyCreature? targetPrey)
    {
        CurrentTarget = null;
        targetPrey = null;
        float radius = _huntConfig.correctAimRadiusXZ;
        foreach (var prey in ActiveData.Prey)
        {
            if (prey.IsDead || prey.View.preyTarget == null) continue;
            if (Vector3.Distance(AimPoint(prey), end) >= radius) continue;
            Attach(prey.View.preyTarget);
            CurrentTarget = targetPrey = prey;
            return true;
        }
        return false;
    }

    public bool CheckTrajectory(Vector3 end) => CheckTrajectory(end, out _);

    /// <summary>
    /// A leap's prey: the one its end lands on, or else one the hunter stands on top of. A prey that
    /// close is caught by any leap (a pounce): no arc is short enough to land on it, and a hunter and
    /// prey walking the same loop together would otherwise never be able to meet.
    /// </summary>
    public bool CheckTrajectory(AimTrajectory trajectory, out PreyCreature? targetPrey)
    {
        if (CheckTrajectory(trajectory.end, out targetPrey)) return true;
        targetPrey = WithinPounce(trajectory.start);
        if (targetPrey == null) return false;
        Attach(targetPrey.View.preyTarget!);
        CurrentTarget = targetPrey;
        return true;
    }

    /// <summary>The first living prey whose aim point lies within the aim radius of <paramref name="hunter"/> along the ground.</summary>
    public PreyCreature? WithinPounce(Vector3 hunter)
    {
        float radius = _huntConfig.correctAimRadiusXZ;
        foreach (var prey in ActiveData.Prey)
        {
            if (prey.IsDead || prey.View.preyTarget == null) continue;
            var gap = AimPoint(prey) - hunter;
            if (gap.X * gap.X + gap.Z * gap.Z < radius * radius) return prey;
        }
        return null;
    }

    /// <summary>
    /// The prey a release leaps at, chosen by the aim while it was green on it: the next leap homes
    /// onto it without asking the arc's end again, which the prey may have left since.
    /// </summary>
    public void LockOn(PreyCreature prey)
    {
        if (prey.View.preyTarget is not { } node) return;
        Attach(node);
        CurrentTarget = prey;
        _locked = true;
    }

    /// <summary>A release off every prey: the next leap asks the arc's end.</summary>
    public void Unlock() => _locked = false;

    /// <summary>Whether the leap now starting is locked onto a living prey; the lock serves one leap.</summary>
    public bool TakeLock()
    {
        bool locked = _locked && CurrentTarget is { IsDead: false };
        _locked = false;
        return locked;
    }

    /// <summary>The living prey whose aim point is closest to <paramref name="end"/> (ties keep the earlier one).</summary>
    public void SetToClosestTarget(Vector3 end, out PreyCreature? targetPrey)
    {
        targetPrey = null;
        float best = float.MaxValue;
        foreach (var prey in ActiveData.Prey)
        {
            if (prey.IsDead || prey.View.preyTarget == null) continue;
            float distance = Vector3.DistanceSquared(AimPoint(prey), end);
            if (distance >= best) continue;
            best = distance;
            targetPrey = prey;
        }
        CurrentTarget = targetPrey;
        if (targetPrey?.View.preyTarget is { } node) Attach(node);
    }

    /// <summary>Where the aim must land for <paramref name="prey"/>: its aim node, led along its heading once the convoy moves.</summary>
    public Vector3 AimPoint(PreyCreature prey)
    {
        var node = prey.View.preyTarget!;
        return UseForwardOffset ? node.Position + node.Forward * _huntConfig.correctAimForwardOffsetWhenMoving : node.Position;
    }

    private void Attach(Transform node)
    {
        _atTargetPoint.SetParent(node, false);
        _atTargetPoint.LocalPosition = Vector3.Zero;
        _atTargetPoint.LocalRotation = Quaternion.Identity;
    }
}
