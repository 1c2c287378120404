using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>Builds the simulation's shapes from collider dimensions (world units, scale applied).</summary>
internal static class JitterShapes
{
    private const float Smallest = 1e-4f;

    public static RigidBodyShape Create(ShapeKind kind, Vector3 dimensions) => kind switch
    {
        ShapeKind.Box => new BoxShape(Math.Max(dimensions.X * 2f, Smallest), Math.Max(dimensions.Y * 2f, Smallest),
            Math.Max(dimensions.Z * 2f, Smallest)),
        ShapeKind.Sphere => new SphereShape(Math.Max(dimensions.X, Smallest)),
        _ => new CapsuleShape(Math.Max(dimensions.X, Smallest), Math.Max(dimensions.Y * 2f, 0f)),
    };

    /// <summary>The shape moved and turned within its body; plain when it sits at the body's origin.</summary>
    public static RigidBodyShape Place(RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    {
        bool centred = offset.LengthSquared() < 1e-12f;
        bool aligned = MathF.Abs(rotation.W) > 1f - 1e-7f;
        if (centred && aligned) return shape;
        JVector translation = offset;
        var turn = JMatrix.CreateFromQuaternion(rotation);
        return new TransformedShape(shape, translation, turn);
    }
}
