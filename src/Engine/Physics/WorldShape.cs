using System.Numerics;

namespace Engine;

/// <summary>
/// A collider's geometry in world space, rebuilt only when its transform or settings change, so
/// queries read plain numbers. Boxes use the axes and half extents, spheres the centre and radius,
/// capsules the core segment and radius.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    /// <summary>Orientation of the shape's own axes (a capsule's core runs along its local Y).</summary>
    public Quaternion Rotation;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;
    public float Radius;
    public Vector3 SegmentA, SegmentB;
    public float HalfLength;
    public Vector3 BoundsMin, BoundsMax;
    public float BoundingRadius;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new WorldShape { Kind = ShapeKind.Box, Center = center, HalfExtents = halfExtents };
        shape.SetRotation(rotation);
        var extent = Abs(shape.AxisX) * halfExtents.X + Abs(shape.AxisY) * halfExtents.Y + Abs(shape.AxisZ) * halfExtents.Z;
        shape.BoundsMin = center - extent;
        shape.BoundsMax = center + extent;
        shape.BoundingRadius = halfExtents.Length();
        return shape;
    }

    public static WorldShape Sphere(Vector3 center, Quaternion rotation, float radius)
    {
        var shape = new WorldShape { Kind = ShapeKind.Sphere, Center = center, Radius = radius };
        shape.SetRotation(rotation);
        shape.SegmentA = shape.SegmentB = center;
        shape.BoundsMin = center - new Vector3(radius);
        shape.BoundsMax = center + new Vector3(radius);
        shape.BoundingRadius = radius;
        return shape;
    }

    public static WorldShape Capsule(Vector3 center, Quaternion rotation, float radius, float halfLength)
    {
        var shape = new WorldShape { Kind = ShapeKind.Capsule, Center = center, Radius = radius, HalfLength = halfLength };
        shape.SetRotation(rotation);
        shape.SegmentA = center - shape.AxisY * halfLength;
        shape.SegmentB = center + shape.AxisY * halfLength;
        var r = new Vector3(radius);
        shape.BoundsMin = Vector3.Min(shape.SegmentA, shape.SegmentB) - r;
        shape.BoundsMax = Vector3.Max(shape.SegmentA, shape.SegmentB) + r;
        shape.BoundingRadius = halfLength + radius;
        return shape;
    }

    /// <summary>Box half extents, sphere (radius, 0, 0) or capsule (radius, half core length, 0).</summary>
    public readonly Vector3 Dimensions => Kind switch
    {
        ShapeKind.Box => HalfExtents,
        ShapeKind.Sphere => new Vector3(Radius, 0, 0),
        _ => new Vector3(Radius, HalfLength, 0),
    };

    public readonly float Volume => Kind switch
    {
        ShapeKind.Box => 8f * HalfExtents.X * HalfExtents.Y * HalfExtents.Z,
        ShapeKind.Sphere => 4f / 3f * MathF.PI * Radius * Radius * Radius,
        _ => MathF.PI * Radius * Radius * (2f * HalfLength + 4f / 3f * Radius),
    };

    private void SetRotation(Quaternion rotation)
    {
        Rotation = rotation;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
