using System.Collections;
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// Carries a creature or a vehicle (its child) round a loop: put at a distance along the path,
/// then, once started, moved every frame by the speed, looping past the end, at a fixed height.
/// </summary>
public class HuntTrackMover : Behaviour
{
    private Routine? _moving;
    [SerializeField] internal float _moveSpeed;
    [SerializeField] internal float _distance;
    [SerializeField] internal Transform? _tr;
    [SerializeField] internal float _y;

    public float MoveSpeed { get => _moveSpeed; set => _moveSpeed = value; }
    public float Distance { get => _distance; set => _distance = value; }
    public Transform Movable => _tr ?? Transform;
    public float Y { get => _y; set => _y = value; }
    public bool IsMoving { get; private set; }
    public Vector3 StartPosition { get; private set; }
    public Quaternion StartRotation { get; private set; }
    public PathCreator? Path { get; set; }

    /// <summary>
    /// A new mover "track_mover_" + the carried node's name, standing where the node stands, with
    /// the node as its child: what a creature or vehicle rides its loop under.
    /// </summary>
    public static T Carrying<T>(Transform carried) where T : HuntTrackMover, new()
    {
        var mover = new GameObject("track_mover_" + carried.GameObject.Name).AddComponent<T>();
        mover.SetSelfAsMovable(carried);
        carried.SetParent(mover.Transform, true);
        return mover;
    }

    /// <summary>This object is what moves: placed at the point's x and z, at height <see cref="Y"/>, turned like it.</summary>
    public void SetSelfAsMovable(Transform atPoint)
    {
        _tr = Transform;
        Place(_tr, atPoint);
    }

    /// <summary>A new object "track_mover" is what moves, placed like <see cref="SetSelfAsMovable"/> places.</summary>
    public void CreateMovable(Transform atPoint)
    {
        _tr = new GameObject("track_mover").Transform;
        Place(_tr, atPoint);
    }

    /// <summary>Puts the movable at the distance and remembers that as where it started.</summary>
    public void SetInitialPositionAtDistance(float distance)
    {
        SetPositionAtDistance(distance);
        SavePositionRotation();
    }

    /// <summary>Puts the movable on the path's point and rotation at the distance (all three coordinates).</summary>
    public void SetPositionAtDistance(float distance)
    {
        _distance = distance;
        if (Path == null) return;
        Movable.Position = Path.WorldPointAtDistance(distance);
        Movable.Rotation = Path.WorldRotationAtDistance(distance);
    }

    public void SavePositionRotation()
    {
        StartPosition = Movable.Position;
        StartRotation = Movable.Rotation;
    }

    public virtual void StartMoving()
    {
        if (IsMoving) return;
        IsMoving = true;
        _moving = StartRoutine(Moving());
    }

    public void Stop()
    {
        IsMoving = false;
        StopRoutine(_moving);
        _moving = null;
    }

    private IEnumerator Moving()
    {
        while (true)
        {
            _distance += Time.DeltaTime * _moveSpeed;
            if (Path != null)
            {
                var point = Path.WorldPointAtDistance(_distance);
                Movable.Position = new Vector3(point.X, _y, point.Z);
                Movable.Rotation = Path.WorldRotationAtDistance(_distance);
            }
            yield return null;
        }
    }

    private void Place(Transform movable, Transform atPoint)
    {
        var point = atPoint.Position;
        movable.Position = new Vector3(point.X, _y, point.Z);
        movable.Rotation = atPoint.Rotation;
    }
}
