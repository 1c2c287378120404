using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// Low-poly versions of the basic shapes for the creature models. The engine's own spheres carry
/// several hundred triangles each, far too many for a creature made of dozens of them.
/// Sizes match the engine primitives: balls of radius 0.5, cones from y = -0.5 (base radius 0.5) to a tip
/// at y = 0.5, tubes of radius 0.5 from y = -0.5 to 0.5, rings of centre radius 0.5 around +Y.
/// </summary>
internal static class CreatureShapes
{
    public static readonly Mesh Ball = MakeBall(12, 8);
    public static readonly Mesh Pebble = MakeBall(8, 5);
    public static readonly Mesh Bead = MakeBall(6, 4);
    public static readonly Mesh Cone = MakeCone(8);
    public static readonly Mesh Tube = MakeTube(8);
    public static readonly Mesh Ring = MakeRing(16, 6, 0.18f);
    public static readonly Mesh Rosette = MakeRing(8, 4, 0.28f);

    /// <summary>A ring bent through <paramref name="arcDegrees"/> from +X towards +Z (open at the ends).</summary>
    public static Mesh MakeArc(float arcDegrees, float tubeRatio, int segments, int sides)
    {
        var sketch = new ShapeSketch();
        float arc = arcDegrees * MathUtil.Deg2Rad;
        for (int i = 0; i <= segments; i++)
        {
            float a = arc * i / segments;
            AddRingSlice(sketch, a, sides, tubeRatio);
        }
        for (int i = 0; i < segments; i++) JoinSlices(sketch, i, i + 1, sides);
        return sketch.ToMesh("Arc");
    }

    private static Mesh MakeBall(int segments, int stacks)
    {
        var sketch = new ShapeSketch();
        int bottom = sketch.Vertex(new Vector3(0f, -0.5f, 0f), -Vector3.UnitY);
        for (int i = 1; i < stacks; i++)
        {
            float latitude = -MathF.PI / 2f + MathF.PI * i / stacks;
            for (int j = 0; j < segments; j++)
            {
                float angle = MathF.Tau * j / segments;
                var normal = new Vector3(MathF.Cos(latitude) * MathF.Cos(angle), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(angle));
                sketch.Vertex(normal * 0.5f, normal);
            }
        }
        int top = sketch.Vertex(new Vector3(0f, 0.5f, 0f), Vector3.UnitY);
        int Ring(int stack, int j) => 1 + (stack - 1) * segments + (j % segments);
        for (int j = 0; j < segments; j++)
        {
            sketch.Triangle(bottom, Ring(1, j), Ring(1, j + 1));
            sketch.Triangle(top, Ring(stacks - 1, j), Ring(stacks - 1, j + 1));
            for (int i = 1; i < stacks - 1; i++)
                sketch.Quad(Ring(i, j), Ring(i, j + 1), Ring(i + 1, j + 1), Ring(i + 1, j));
        }
        return sketch.ToMesh("Ball");
    }

    /// <summary>Open at the base: cones sit with their base buried in the part they grow from.</summary>
    private static Mesh MakeCone(int segments)
    {
        var sketch = new ShapeSketch();
        var slope = Vector2.Normalize(new Vector2(1f, 0.5f));
        for (int j = 0; j < segments; j++)
        {
            float angle = MathF.Tau * j / segments;
            float mid = MathF.Tau * (j + 0.5f) / segments;
            var radial = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            sketch.Vertex(radial * 0.5f - Vector3.UnitY * 0.5f, radial * slope.X + Vector3.UnitY * slope.Y);
            sketch.Vertex(Vector3.UnitY * 0.5f, new Vector3(MathF.Cos(mid) * slope.X, slope.Y, MathF.Sin(mid) * slope.X));
        }
        for (int j = 0; j < segments; j++)
            sketch.Triangle(2 * j, 2 * j + 1, 2 * ((j + 1) % segments));
        return sketch.ToMesh("Cone");
    }

    /// <summary>Open at both ends: bars and posts end inside the planks they join.</summary>
    private static Mesh MakeTube(int segments)
    {
        var sketch = new ShapeSketch();
        for (int j = 0; j < segments; j++)
        {
            float angle = MathF.Tau * j / segments;
            var radial = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            sketch.Vertex(radial * 0.5f - Vector3.UnitY * 0.5f, radial);
            sketch.Vertex(radial * 0.5f + Vector3.UnitY * 0.5f, radial);
        }
        for (int j = 0; j < segments; j++)
        {
            int next = (j + 1) % segments;
            sketch.Quad(2 * j, 2 * next, 2 * next + 1, 2 * j + 1);
        }
        return sketch.ToMesh("Tube");
    }

    private static Mesh MakeRing(int segments, int sides, float tubeRatio)
    {
        var sketch = new ShapeSketch();
        for (int i = 0; i < segments; i++) AddRingSlice(sketch, MathF.Tau * i / segments, sides, tubeRatio);
        for (int i = 0; i < segments; i++) JoinSlices(sketch, i, (i + 1) % segments, sides);
        return sketch.ToMesh("Ring");
    }

    private static void AddRingSlice(ShapeSketch sketch, float angle, int sides, float tubeRatio)
    {
        var radial = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        for (int k = 0; k < sides; k++)
        {
            float around = MathF.Tau * k / sides;
            var normal = radial * MathF.Cos(around) + Vector3.UnitY * MathF.Sin(around);
            sketch.Vertex(radial * 0.5f + normal * (0.5f * tubeRatio), normal);
        }
    }

    private static void JoinSlices(ShapeSketch sketch, int slice, int next, int sides)
    {
        for (int k = 0; k < sides; k++)
        {
            int k1 = (k + 1) % sides;
            sketch.Quad(slice * sides + k, slice * sides + k1, next * sides + k1, next * sides + k);
        }
    }
}
