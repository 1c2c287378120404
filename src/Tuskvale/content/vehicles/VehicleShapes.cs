using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The vehicles' own shapes: boxes with bevelled edges (a plain cube reads as a crate, not a car
/// panel) and wheels turned about the X axis. Both are made at their final size, so the bevels
/// stay even on long, thin panels.
/// </summary>
internal static class VehicleShapes
{
    private const int WheelSegments = 16;

    /// <summary>A box of <paramref name="size"/> centred on the origin, its edges and corners cut by <paramref name="bevel"/>, flat shaded.</summary>
    public static Mesh ChamferBox(Vector3 size, float bevel)
    {
        var half = size * 0.5f;
        float cut = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.9f);
        var sketch = new ShapeSketch();
        for (int axis = 0; axis < 3; axis++)
        for (int sign = -1; sign <= 1; sign += 2)
        {
            var (u, v) = Others(axis);
            var normal = Axis(axis) * sign;
            sketch.Quad(
                sketch.Vertex(Corner(half, cut, Signs(axis, sign, u, -1, v, -1), axis), normal),
                sketch.Vertex(Corner(half, cut, Signs(axis, sign, u, 1, v, -1), axis), normal),
                sketch.Vertex(Corner(half, cut, Signs(axis, sign, u, 1, v, 1), axis), normal),
                sketch.Vertex(Corner(half, cut, Signs(axis, sign, u, -1, v, 1), axis), normal));
        }
        for (int along = 0; along < 3; along++)
        {
            var (a, b) = Others(along);
            for (int sa = -1; sa <= 1; sa += 2)
            for (int sb = -1; sb <= 1; sb += 2)
            {
                var normal = Vector3.Normalize(Axis(a) * sa + Axis(b) * sb);
                var low = Signs(a, sa, b, sb, along, -1);
                var high = Signs(a, sa, b, sb, along, 1);
                sketch.Quad(
                    sketch.Vertex(Corner(half, cut, low, a), normal),
                    sketch.Vertex(Corner(half, cut, low, b), normal),
                    sketch.Vertex(Corner(half, cut, high, b), normal),
                    sketch.Vertex(Corner(half, cut, high, a), normal));
            }
        }
        for (int x = -1; x <= 1; x += 2)
        for (int y = -1; y <= 1; y += 2)
        for (int z = -1; z <= 1; z += 2)
        {
            var signs = new Vector3(x, y, z);
            var normal = Vector3.Normalize(signs);
            sketch.Triangle(
                sketch.Vertex(Corner(half, cut, signs, 0), normal),
                sketch.Vertex(Corner(half, cut, signs, 1), normal),
                sketch.Vertex(Corner(half, cut, signs, 2), normal));
        }
        return sketch.ToMesh("ChamferBox");
    }

    /// <summary>
    /// A wheel turning about X: a round tyre of outer radius <paramref name="radius"/>, a rim on both
    /// faces with a hub and bolts, and, when <paramref name="treadBlocks"/> is above zero, chunky tread
    /// blocks (one of them at the bottom, so the wheel stands exactly on its radius).
    /// </summary>
    public static Mesh Wheel(float radius, float width, Color tyre, Color rim, Color hub, int bolts, int treadBlocks)
    {
        var sketch = new ShapeSketch();
        float h = width * 0.5f;
        float tread = treadBlocks > 0 ? radius * 0.93f : radius;
        for (int side = -1; side <= 1; side += 2)
        {
            float face = side * h * 0.72f;
            Band(sketch, 0f, face, radius * 0.6f, face, new Vector2(0f, side), new Vector2(0f, side), rim);
            Band(sketch, radius * 0.6f, face, radius * 0.62f, side * h, new Vector2(-0.5f, side), new Vector2(-0.5f, side), rim);
            Band(sketch, radius * 0.62f, side * h, tread * 0.9f, side * h, new Vector2(0f, side), new Vector2(0.2f, side), tyre);
            Band(sketch, tread * 0.9f, side * h, tread, side * h * 0.72f, new Vector2(0.6f, side * 0.8f), new Vector2(1f, side * 0.3f), tyre);
        }
        Band(sketch, tread, -h * 0.72f, tread, h * 0.72f, Vector2.UnitX, Vector2.UnitX, tyre);
        var builder = new MeshBuilder().Add(sketch.ToMesh("wheel_tyre"), Matrix4x4.Identity, Color.White);
        for (int side = -1; side <= 1; side += 2)
        {
            float face = side * h * 0.72f;
            builder.Add(CreatureShapes.Pebble, new Vector3(face, 0f, 0f), new Vector3(h * 0.5f, radius * 0.34f, radius * 0.34f), hub);
            for (int i = 0; i < bolts; i++)
            {
                float angle = MathF.Tau * i / bolts;
                var at = new Vector3(face, MathF.Cos(angle) * radius * 0.4f, MathF.Sin(angle) * radius * 0.4f);
                builder.Add(CreatureShapes.Chip, at, new Vector3(h * 0.3f, radius * 0.12f, radius * 0.12f), hub);
            }
        }
        var block = new Vector3(width * 0.9f, radius * 0.12f, radius * 0.24f);
        for (int i = 0; i < treadBlocks; i++)
        {
            float angle = MathF.PI + MathF.Tau * i / treadBlocks;
            var outward = new Vector3(0f, MathF.Cos(angle), MathF.Sin(angle));
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle - MathF.PI);
            builder.Add(Primitives.Cube, outward * (radius * 0.94f), turn, block, tyre);
        }
        return builder.ToMesh("wheel");
    }

    /// <summary>
    /// One band of a lathe about X from radius <paramref name="r0"/> at <paramref name="x0"/> to <paramref name="r1"/> at
    /// <paramref name="x1"/>; normals are given as (outward, along X).
    /// A vertex sits straight below the axis, so the lowest point is the band's full radius.
    /// </summary>
    private static void Band(ShapeSketch sketch, float r0, float x0, float r1, float x1, Vector2 n0, Vector2 n1, Color color)
    {
        int start = sketch.VertexCount;
        for (int j = 0; j <= WheelSegments; j++)
        {
            float angle = MathF.Tau * j / WheelSegments;
            var radial = new Vector3(0f, MathF.Cos(angle), MathF.Sin(angle));
            sketch.Vertex(new Vector3(x0, 0f, 0f) + radial * r0, radial * n0.X + Vector3.UnitX * n0.Y, color);
            sketch.Vertex(new Vector3(x1, 0f, 0f) + radial * r1, radial * n1.X + Vector3.UnitX * n1.Y, color);
        }
        for (int j = 0; j < WheelSegments; j++)
        {
            int a = start + 2 * j;
            sketch.Quad(a, a + 2, a + 3, a + 1);
        }
    }

    private static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    private static (int, int) Others(int axis) => axis switch { 0 => (1, 2), 1 => (2, 0), _ => (0, 1) };

    private static Vector3 Signs(int a, int sa, int b, int sb, int c, int sc)
    {
        Span<float> s = stackalloc float[3];
        s[a] = sa;
        s[b] = sb;
        s[c] = sc;
        return new Vector3(s[0], s[1], s[2]);
    }

    /// <summary>The corner's point on the face across <paramref name="axis"/>: full size along that axis, cut back along the others.</summary>
    private static Vector3 Corner(Vector3 half, float cut, Vector3 signs, int axis)
    {
        var inset = half - new Vector3(cut);
        var point = signs * inset;
        return axis switch
        {
            0 => point with { X = signs.X * half.X },
            1 => point with { Y = signs.Y * half.Y },
            _ => point with { Z = signs.Z * half.Z },
        };
    }
}
