using System.Numerics;

namespace Engine;

/// <summary>A box in the sun's view space: x and y across the shadow map, z the depth along the sunlight.</summary>
internal readonly record struct LightBox(Vector3 Min, Vector3 Max)
{
    public static readonly LightBox Empty = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    /// <summary>The box around a world box seen from the sun (<paramref name="view"/> turns and moves, never scales).</summary>
    public static LightBox Of(Bounds world, in Matrix4x4 view)
    {
        var e = world.Extents;
        var extents = new Vector3(
            MathF.Abs(view.M11) * e.X + MathF.Abs(view.M21) * e.Y + MathF.Abs(view.M31) * e.Z,
            MathF.Abs(view.M12) * e.X + MathF.Abs(view.M22) * e.Y + MathF.Abs(view.M32) * e.Z,
            MathF.Abs(view.M13) * e.X + MathF.Abs(view.M23) * e.Y + MathF.Abs(view.M33) * e.Z);
        var center = Vector3.Transform(world.Center, view);
        return new LightBox(center - extents, center + extents);
    }

    public LightBox Union(LightBox other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Whether the two overlap across the map, allowing <paramref name="margin"/> world units.</summary>
    public bool OverlapsAcross(LightBox other, float margin) =>
        Min.X <= other.Max.X + margin && Max.X >= other.Min.X - margin && Min.Y <= other.Max.Y + margin && Max.Y >= other.Min.Y - margin;
}
