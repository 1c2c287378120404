using System.Collections;
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The hunt's view: at a fixed offset from the current hunter's look point, in a frame that turns
/// with it towards the prey, looking at the prey. A new hunter is reached by a glide along a curved
/// path; a new prey during a leap only moves the point looked at, so the camera keeps following.
/// Where a building or tree would swallow the camera or hide the hunter or its target, or the hunter
/// would sink under the ad banner, the camera lifts: it rises and pulls in along its offset, easing.
/// While the finger aims, the view is held: it rides along with the hunter but no longer turns or
/// lifts, so the arc stands still on screen; let go, it eases back into following.
/// </summary>
public sealed class HuntCamera : Behaviour
{
    public const string TempLookPointName = "camera_temp_look_at";
    /// <summary>The glide's slowest pace: a curve at or below zero would never let it end.</summary>
    public const float MinSpeedFactor = 0.05f;

    /// <summary>The node placed: the camera or the rig it sits on.</summary>
    [SerializeField] internal Transform? _movable;
    [SerializeField] internal CameraShaker? _shaker;
    [SerializeField] internal float _pointChangeTime = 1f;
    [SerializeField] internal float _lookAtPointChangeTime = 0.6f;
    /// <summary>The glide's speed factor over its progress 0 … 1.</summary>
    [SerializeField] internal KeyedCurve _curve = KeyedCurve.Constant(1f);
    /// <summary>Where the camera stands in the follow point's frame (+Z towards the prey).</summary>
    [SerializeField] internal Vector3 _offset;
    /// <summary>The fully lifted spot: this much higher than the offset …</summary>
    [SerializeField] internal float _maxRise = 14f;
    /// <summary>… and this share of the offset nearer the hunter.</summary>
    [SerializeField] internal float _maxPullIn = 0.5f;
    /// <summary>Where rising is not enough (a prey just past a tree), the camera swings this far to a side.</summary>
    [SerializeField] internal float _maxSwing = 8f;
    /// <summary>How long the lift (or the tilt down to the hunter) takes to go all the way.</summary>
    [SerializeField] internal float _liftTime = 0.4f;
    /// <summary>The location's boxes of scenery that can hide the shot, handed over by the scene's builder.</summary>
    [SerializeField] internal SceneryBlockers? _scenery;
    /// <summary>How long a released hold takes to ease back into following.</summary>
    [SerializeField] internal float _rejoinTime = 0.3f;
    private const int LiftSteps = 8;
    private static readonly float[] Swings = [0f, -0.5f, 0.5f, -1f, 1f];
    private readonly HuntCameraSight _sight = new();
    private Camera? _view;
    /// <summary>X: how far up the lift has gone, 0 … 1; Y: the swing to a side, -1 … 1.</summary>
    private Vector2 _lift;
    private float _tilt;
    /// <summary>The spot on the prey that a shot aims at: the one the camera keeps in sight.</summary>
    private Transform? _sightTarget;
    private Transform? _followPoint;
    private Transform? _lookAtPoint;
    private Transform _tempLookPoint = null!;
    private Routine? _animating;
    private Routine? _tempPointChanging;
    private bool _held, _gliding;
    /// <summary>The held view: what it rides along with, where the camera stands from it, and how it is turned.</summary>
    private Transform? _heldAnchor;
    private Vector3 _heldOffset;
    private Quaternion _heldRotation;

    public Transform? FollowPoint => _followPoint;
    public Transform? LookAtPoint => _lookAtPoint;
    /// <summary>The point actually looked at: on the prey's look point, or on its way to a new one.</summary>
    internal Transform TempLookPoint => _tempLookPoint;
    private Transform Movable => _movable ??= Transform;
    public bool IsHeld => _held;
    /// <summary>The level heading an aim starts from: the held view's while it is held, else the camera's as it stands.</summary>
    public Vector3 Heading
    {
        get
        {
            var forward = Vector3.Transform(Vector3.UnitZ, _held ? _heldRotation : Movable.Rotation) with { Y = 0f };
            return forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        }
    }

    protected override void Awake()
    {
        _tempLookPoint = new GameObject(TempLookPointName).Transform;
        _view = GetComponent<Camera>();
    }

    /// <summary>Stands the camera at once behind <paramref name="followPoint"/>, looking at <paramref name="lookAtPoint"/>.</summary>
    public void SetHuntPoint(Transform followPoint, Transform lookAtPoint)
    {
        _followPoint = followPoint;
        _lookAtPoint = lookAtPoint;
        _sight.Bind(_scenery);
        _sightTarget = AimPointOf(lookAtPoint);
        _tempLookPoint.SetParentAndCopy(lookAtPoint);
        Face(followPoint, lookAtPoint.Position);
        _lift = WantedLift(followPoint.Position, _sightTarget.Position);
        var position = LiftedPosition(followPoint, _lift);
        _tilt = WantedTilt(position, followPoint.Position, lookAtPoint.Position);
        Movable.SetPositionAndRotation(position, LookingAt(position, Vector3.Lerp(lookAtPoint.Position, followPoint.Position, _tilt)));
    }

    public void BeginFollowing()
    {
        StopMoving();
        _animating = StartRoutine(FollowingAndLooking());
    }

    public void SetAndMoveToPoints(Transform followPoint, Transform lookAtPoint)
    {
        _followPoint = followPoint;
        _lookAtPoint = lookAtPoint;
        _sight.Bind(_scenery);
        _sightTarget = AimPointOf(lookAtPoint);
        _tempLookPoint.SetParentAndCopy(lookAtPoint);
        MoveToPoints();
    }

    /// <summary>Glides from where the camera stands to the current points, then follows them.</summary>
    public void MoveToPoints()
    {
        StopMoving();
        if (_followPoint == null || _lookAtPoint == null) return;
        _animating = StartRoutine(MovingToNewHuntPoint(_followPoint, _lookAtPoint));
    }

    /// <summary>A new prey to look at; the camera goes on following, turning smoothly to it.</summary>
    public void OverrideLookPoint(Transform point)
    {
        _lookAtPoint = point;
        _sightTarget = AimPointOf(point);
        StopRoutine(_tempPointChanging);
        _tempPointChanging = StartRoutine(MovingTempPoint(point));
    }

    /// <summary>The camera stands still until the next <see cref="MoveToPoints"/> or <see cref="BeginFollowing"/>.</summary>
    public void StopMoving()
    {
        StopRoutine(_tempPointChanging);
        StopRoutine(_animating);
        _tempPointChanging = _animating = null;
        _gliding = _held = false;
    }

    /// <summary>
    /// The finger is down: the view stops turning and lifting and rides along with <paramref name="anchor"/>
    /// (the hunter's root, where its arc starts). A glide under way goes on to where it was heading as
    /// the finger came down, and holds there.
    /// </summary>
    public void HoldView(Transform anchor)
    {
        if (_held || _followPoint == null) return;
        Vector3 position;
        Quaternion rotation;
        if (_gliding && _lookAtPoint != null) Placement(_followPoint, _lookAtPoint, out position, out rotation);
        else (position, rotation) = (Movable.Position, Movable.Rotation);
        _heldAnchor = anchor;
        _heldOffset = position - anchor.Position;
        _heldRotation = rotation;
        _held = true;
        if (_gliding) return;
        StopRoutine(_animating);
        _animating = StartRoutine(Holding());
    }

    /// <summary>The finger is up: the view eases from where it was held back into following.</summary>
    public void ReleaseView()
    {
        if (!_held) return;
        _held = false;
        if (_gliding) return;
        StopRoutine(_animating);
        _animating = StartRoutine(Rejoining());
    }

    public void Shake() => _shaker?.Shake();

    private IEnumerator FollowingAndLooking()
    {
        while (true)
        {
            if (_followPoint != null)
            {
                Placement(_followPoint, _tempLookPoint, out var position, out var rotation);
                Movable.SetPositionAndRotation(position, rotation);
            }
            yield return null;
        }
    }

    private IEnumerator MovingToNewHuntPoint(Transform followPoint, Transform lookAtPoint)
    {
        var fromPosition = Movable.Position;
        var fromRotation = Movable.Rotation;
        float elapsed = 0f, t = 0f, time = _pointChangeTime;
        _gliding = true;
        while (elapsed < time)
        {
            // Placed anew every frame: the glide ends on a hunter that has moved meanwhile.
            var (position, rotation) = GlideEnd(followPoint, lookAtPoint);
            Movable.SetPositionAndRotation(SlerpAboutOrigin(fromPosition, position, t), MathUtil.Slerp(fromRotation, rotation, t));
            elapsed += Time.DeltaTime * MathF.Max(_curve.Evaluate(t), MinSpeedFactor);
            t = elapsed / time;
            yield return null;
        }
        _gliding = false;
        yield return _held ? Holding() : FollowingAndLooking();
    }

    private (Vector3 Position, Quaternion Rotation) GlideEnd(Transform followPoint, Transform lookAtPoint)
    {
        if (_held && _heldAnchor != null) return (_heldAnchor.Position + _heldOffset, _heldRotation);
        Placement(followPoint, lookAtPoint, out var position, out var rotation);
        return (position, rotation);
    }

    private IEnumerator Holding()
    {
        while (true)
        {
            if (_heldAnchor != null) Movable.SetPositionAndRotation(_heldAnchor.Position + _heldOffset, _heldRotation);
            yield return null;
        }
    }

    private IEnumerator Rejoining()
    {
        var anchor = _heldAnchor;
        var fromOffset = _heldOffset;
        var fromRotation = _heldRotation;
        for (float elapsed = 0f; elapsed < _rejoinTime && _followPoint != null && anchor != null; elapsed += Time.DeltaTime)
        {
            float t = elapsed / _rejoinTime;
            t = t * t * (3f - 2f * t);
            Placement(_followPoint, _tempLookPoint, out var position, out var rotation);
            Movable.SetPositionAndRotation(Vector3.Lerp(anchor.Position + fromOffset, position, t), MathUtil.Slerp(fromRotation, rotation, t));
            yield return null;
        }
        yield return FollowingAndLooking();
    }

    private IEnumerator MovingTempPoint(Transform to)
    {
        _tempLookPoint.SetParent(to, true);
        var start = _tempLookPoint.LocalPosition;
        float time = _lookAtPointChangeTime;
        for (float elapsed = 0f; elapsed < time; elapsed += Time.DeltaTime)
        {
            _tempLookPoint.LocalPosition = start * (1f - MathUtil.Clamp01(elapsed / time));
            yield return null;
        }
        _tempLookPoint.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// The rig: the follow point turns about the vertical to face the target, the camera stands at
    /// the offset in its frame and looks at the target.
    /// </summary>
    private void Placement(Transform followPoint, Transform target, out Vector3 position, out Quaternion rotation)
    {
        var toTarget = target.Position;
        Face(followPoint, toTarget);
        var wanted = WantedLift(followPoint.Position, _sightTarget?.Position ?? toTarget);
        float step = _liftTime > 0f ? Time.DeltaTime / _liftTime : 1f;
        _lift = new Vector2(Eased(_lift.X, wanted.X, step), Eased(_lift.Y, wanted.Y, step));
        position = LiftedPosition(followPoint, _lift);
        _tilt = Eased(_tilt, WantedTilt(position, followPoint.Position, toTarget), step);
        rotation = LookingAt(position, Vector3.Lerp(toTarget, followPoint.Position, _tilt));
    }

    /// <summary>The follow point turns about the vertical to face <paramref name="target"/>: the offset stands behind it.</summary>
    private static void Face(Transform followPoint, Vector3 target)
    {
        var level = (target - followPoint.Position) with { Y = 0f };
        if (level.LengthSquared() > 1e-8f) followPoint.Rotation = MathUtil.LookRotation(level, Vector3.UnitY);
    }

    /// <summary>A prey's aim point, found once a turn from its look point; the look point itself for anything else.</summary>
    private static Transform AimPointOf(Transform lookAtPoint)
    {
        for (var node = lookAtPoint; node != null; node = node.Parent)
            if (node.GameObject.GetComponent<PreyView>() is { preyTarget: { } aim }) return aim;
        return lookAtPoint;
    }

    /// <summary>The lowest lift (at each height: straight behind, then a swing to either side) with the fewest faults; none where the plain offset shows the shot.</summary>
    private Vector2 WantedLift(Vector3 hunter, Vector3 target)
    {
        var followPoint = _followPoint;
        if (followPoint == null) return Vector2.Zero;
        int fewest = int.MaxValue;
        var best = Vector2.Zero;
        for (int i = 0; i <= LiftSteps; i++)
        {
            foreach (float swing in Swings)
            {
                var lift = new Vector2(i / (float)LiftSteps, swing);
                int faults = _sight.Faults(LiftedPosition(followPoint, lift), hunter, target);
                if (faults >= fewest) continue;
                fewest = faults;
                best = lift;
                if (faults == 0) return best;
            }
        }
        return best;
    }

    /// <summary>Without a camera to project with there is no banner to keep clear of.</summary>
    private float WantedTilt(Vector3 camera, Vector3 hunter, Vector3 target) =>
        _view == null ? 0f : HuntCameraSight.Tilt(camera, hunter, target, MathF.Tan(_view.FieldOfView * MathF.PI / 360f), LiftSteps * 2);

    private static float Eased(float from, float to, float step) => to > from ? MathF.Min(to, from + step) : MathF.Max(to, from - step);

    private Vector3 LiftedPosition(Transform followPoint, Vector2 lift)
    {
        float keep = 1f - _maxPullIn * lift.X;
        return followPoint.TransformPoint(new Vector3(_offset.X * keep + _maxSwing * lift.Y, _offset.Y + _maxRise * lift.X, _offset.Z * keep));
    }

    private Quaternion LookingAt(Vector3 from, Vector3 target)
    {
        var look = target - from;
        return look.LengthSquared() > 1e-8f ? MathUtil.LookRotation(look, Vector3.UnitY) : Movable.Rotation;
    }

    /// <summary>Positions as vectors from the world's origin: the direction turns by angle, the length goes straight.</summary>
    private static Vector3 SlerpAboutOrigin(Vector3 from, Vector3 to, float t)
    {
        float fromLength = from.Length(), toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f) return Vector3.Lerp(from, to, t);
        var a = from / fromLength;
        var b = to / toLength;
        float length = fromLength + (toLength - fromLength) * t;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
        if (angle < 1e-4f) return Vector3.Normalize(Vector3.Lerp(a, b, t)) * length;
        var axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-12f) axis = Vector3.Cross(a, MathF.Abs(a.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX);
        return Vector3.Transform(a, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t)) * length;
    }
}
