using System.Numerics;

namespace Engine;

internal static class BoundsTransform
{
    /// <summary>The box around a box after a transform (row-vector matrices, as System.Numerics uses).</summary>
    public static Bounds Transformed(this Bounds bounds, Matrix4x4 m)
    {
        var e = bounds.Extents;
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(Vector3.Transform(bounds.Center, m), extents);
    }
}
