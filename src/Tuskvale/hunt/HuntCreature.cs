using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// A hunter of the hunt, one per board creature taken along: its bite's damage, the trigger that
/// finds prey during a leap, its mover, its animations, and its limp body when it hangs on a prey
/// or falls after a miss.
/// </summary>
public sealed class HuntCreature : Behaviour, ICreatureOnPath
{
    public const string TargetTag = "PreyTarget";
    public const string KeyRun = "Run";
    public const string KeyJump = "Jump";
    public const string KeyIdle = "Idle";
    private const float ScaledUpSize = 1.5f;
    private const float ScaleUpTime = 1.3f;

    [SerializeField] internal int _damage;
    [SerializeField] internal Collider _collider = null!;
    [SerializeField] internal Transform _lookPoint = null!;
    [SerializeField] internal Rigidbody _rbHead = null!;
    [SerializeField] internal SimpleRagdoll _ragdoll = null!;
    [SerializeField] internal Animator? _animator;
    private Action<PreyCreature>? _hitCallback;
    private Vector3 _localPositionInMover;

    public int Damage { get => _damage; set => _damage = value; }
    public Transform LookPoint => _lookPoint;
    public Rigidbody Head => _rbHead;
    public SimpleRagdoll Ragdoll => _ragdoll;
    public HuntTrackMover? TrackMover { get; private set; }
    public bool IsScaledUp { get; private set; }

    public void Init()
    {
        _collider.Enabled = false;
        _ragdoll.Deactivate();
    }

    public HuntTrackMover CreateTrackMover()
    {
        var mover = HuntTrackMover.Carrying<HuntTrackMover>(Transform);
        _localPositionInMover = Transform.LocalPosition;
        TrackMover = mover;
        return mover;
    }

    public void SetInitialPositionAtDistance(float pathDistance) => TrackMover?.SetInitialPositionAtDistance(pathDistance);

    /// <summary>Armed for a leap: the trigger is on and a prey it touches is reported once through <paramref name="hitCallback"/>.</summary>
    public void ActivateCollisionCheck(Action<PreyCreature> hitCallback)
    {
        _hitCallback = hitCallback;
        _collider.Enabled = true;
    }

    public void StopCollisionCheck()
    {
        _collider.Enabled = false;
        _hitCallback = null;
    }

    public void Jump() => _animator?.SetTrigger(KeyJump);

    public void Run()
    {
        if (_animator != null)
        {
            _animator.Enabled = true;
            _animator.SetTrigger(KeyRun);
        }
        TrackMover?.StartMoving();
    }

    public void SetIdle()
    {
        _animator?.SetTrigger(KeyIdle);
        TrackMover?.Stop();
    }

    /// <summary>
    /// Bitten into a prey: limp, hanging from it by the joint; the trigger is off for good. A bite
    /// can land before the leap has lifted the hunter off its mover, so it lets go of the mover here.
    /// </summary>
    public void RagdollToHang()
    {
        StopCollisionCheck();
        Transform.SetParent(null, true);
        if (_animator != null) _animator.Enabled = false;
        _ragdoll.Activate();
    }

    /// <summary>Back on its feet after a revive; the trigger stays off until the next leap arms it.</summary>
    public void RagdollOff()
    {
        _ragdoll.Deactivate();
        if (_animator != null) _animator.Enabled = true;
    }

    /// <summary>A missed leap: limp on the ground, bounced up a little.</summary>
    public void FailHitGround(float pushUpForce)
    {
        StopCollisionCheck();
        if (_animator != null) _animator.Enabled = false;
        _ragdoll.ActivateAndPush(new Vector3(0f, pushUpForce, 0f));
    }

    public void ResetPositionToTrackMover()
    {
        if (TrackMover == null) return;
        Transform.SetParent(TrackMover.Transform, false);
        Transform.LocalPosition = _localPositionInMover;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public void ScaleUp()
    {
        IsScaledUp = true;
        Transform.DoScale(ScaledUpSize, ScaleUpTime);
    }

    public void Hide() => GameObject.SetActive(false);

    public void Show() => GameObject.SetActive(true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (_hitCallback == null || other.GameObject.Tag != TargetTag) return;
        var prey = PreyAbove(other.Transform);
        if (prey == null || prey.IsDead) return;
        _hitCallback(prey);
    }

    /// <summary>The prey owning a collider: on its object or one of its parents.</summary>
    private static PreyCreature? PreyAbove(Transform node)
    {
        for (var at = node; at != null; at = at.Parent)
            if (at.GameObject.GetComponent<PreyCreature>() is { } prey) return prey;
        return null;
    }
}
