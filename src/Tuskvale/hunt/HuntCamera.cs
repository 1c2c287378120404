using System.Collections;
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The hunt's view: at a fixed offset from the current hunter's look point, in a frame that turns
/// with it towards the prey, looking at the prey. A new hunter is reached by a glide along a curved
/// path; a new prey during a leap only moves the point looked at, so the camera keeps following.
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
    private Transform? _followPoint;
    private Transform? _lookAtPoint;
    private Transform _tempLookPoint = null!;
    private Routine? _animating;
    private Routine? _tempPointChanging;

    public Transform? FollowPoint => _followPoint;
    public Transform? LookAtPoint => _lookAtPoint;
    /// <summary>The point actually looked at: on the prey's look point, or on its way to a new one.</summary>
    internal Transform TempLookPoint => _tempLookPoint;
    private Transform Movable => _movable ??= Transform;

    protected override void Awake() => _tempLookPoint = new GameObject(TempLookPointName).Transform;

    /// <summary>Stands the camera at once behind <paramref name="followPoint"/>, looking at <paramref name="lookAtPoint"/>.</summary>
    public void SetHuntPoint(Transform followPoint, Transform lookAtPoint)
    {
        _followPoint = followPoint;
        _lookAtPoint = lookAtPoint;
        var position = followPoint.TransformPoint(_offset);
        Movable.SetPositionAndRotation(position, LookingAt(position, lookAtPoint.Position));
        _tempLookPoint.SetParentAndCopy(lookAtPoint);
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
        StopRoutine(_tempPointChanging);
        _tempPointChanging = StartRoutine(MovingTempPoint(point));
    }

    /// <summary>The camera stands still until the next <see cref="MoveToPoints"/> or <see cref="BeginFollowing"/>.</summary>
    public void StopMoving()
    {
        StopRoutine(_tempPointChanging);
        StopRoutine(_animating);
        _tempPointChanging = _animating = null;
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
        while (elapsed < time)
        {
            // Placed anew every frame: the glide ends on a hunter that has moved meanwhile.
            Placement(followPoint, lookAtPoint, out var position, out var rotation);
            Movable.SetPositionAndRotation(SlerpAboutOrigin(fromPosition, position, t), MathUtil.Slerp(fromRotation, rotation, t));
            elapsed += Time.DeltaTime * MathF.Max(_curve.Evaluate(t), MinSpeedFactor);
            t = elapsed / time;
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
        var level = (toTarget - followPoint.Position) with { Y = 0f };
        if (level.LengthSquared() > 1e-8f) followPoint.Rotation = MathUtil.LookRotation(level, Vector3.UnitY);
        position = followPoint.TransformPoint(_offset);
        rotation = LookingAt(position, toTarget);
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
