using System.Numerics;

namespace Engine;

/// <summary>
/// Holds a <see cref="BezierPath"/> in the local space of its transform and answers in world space:
/// points, directions and rotations in the world, distances in world units. The world copy is
/// rebuilt only when the path or the transform has changed.
/// </summary>
public sealed class PathCreator : Behaviour
{
    private BezierPath? _path;
    private BezierPath? _worldPath;
    private Matrix4x4 _worldPathMatrix;

    /// <summary>The path in local space.</summary>
    public BezierPath Path
    {
        get => _path ?? throw new InvalidOperationException($"PathCreator on {Name} has no path");
        set
        {
            _path = value;
            _worldPath = null;
        }
    }

    public bool HasPath => _path != null;

    /// <summary>The path as it lies in the world now.</summary>
    public BezierPath WorldPath
    {
        get
        {
            var matrix = Transform.LocalToWorldMatrix;
            if (_worldPath == null || matrix != _worldPathMatrix)
            {
                _worldPath = Path.Transformed(matrix);
                _worldPathMatrix = matrix;
            }
            return _worldPath;
        }
    }

    public float WorldLength => WorldPath.Length;

    public Vector3 WorldPointAtDistance(float distance, EndOfPathInstruction end = EndOfPathInstruction.Loop) =>
        WorldPath.GetPointAtDistance(distance, end);

    public Vector3 WorldDirectionAtDistance(float distance, EndOfPathInstruction end = EndOfPathInstruction.Loop) =>
        WorldPath.GetDirectionAtDistance(distance, end);

    public Quaternion WorldRotationAtDistance(float distance, EndOfPathInstruction end = EndOfPathInstruction.Loop) =>
        WorldPath.GetRotationAtDistance(distance, end);

    public float WorldClosestDistanceAlongPath(Vector3 worldPoint) => WorldPath.GetClosestDistanceAlongPath(worldPoint);

    public Vector3 WorldClosestPointOnPath(Vector3 worldPoint) => WorldPath.GetClosestPointOnPath(worldPoint);
}
