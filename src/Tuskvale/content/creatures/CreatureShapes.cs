/*
 * Builds small meshes by adding computed vertices to a ShapeSketch, joining them by index and
 * turning the sketch into a Mesh. The fixed shapes are made once, when the class is initialised,
 * and shared by their users, with BallOf choosing a ball by detail; MakeArc and Sweep build a new
 * mesh on each call. Vertex order is the contract between the helpers: those that add a ring or
 * slice lay down consecutive vertices, and those that join work out indices from that order. Sweep
 * passes start indices along, so its sketch can also hold poles and colour seams, while ring
 * slices are counted from vertex zero.
 */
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
    /// <summary>
    /// A ball has 2 * segments * (stacks - 1) triangles, counting a quad as two: 100 here, then 48,
    /// 36 and 24 for the coarser ones below.
    /// </summary>
    public static readonly Mesh Ball = MakeBall(10, 6);
    public static readonly Mesh Pebble = MakeBall(8, 4);
    public static readonly Mesh Bead = MakeBall(6, 4);
    public static readonly Mesh Chip = MakeBall(6, 3);
    public static readonly Mesh Cone = MakeCone(8);
    public static readonly Mesh Tube = MakeTube(8);
    public static readonly Mesh Ring = MakeRing(12, 4, 0.2f);
    /// <summary>
    /// The tube's radius is 0.5 * 0.3 = 0.15, so this ring reaches out to 0.65 and leaves a hole of
    /// radius 0.35.
    /// </summary>
    public static readonly Mesh Rosette = MakeRing(7, 3, 0.3f);

    /// <summary>A ring bent through <paramref name="arcDegrees"/> from +X towards +Z (open at the ends).</summary>
    public static Mesh BallOf(Detail detail) => detail switch
    {
        Detail.Fine => Ball,
        Detail.Medium => Pebble,
        Detail.Coarse => Bead,
        _ => Chip,
    };

    /// <summary>
    /// Needs at least one segment, as the angle is divided by that count.
    /// </summary>
    public static Mesh MakeArc(float arcDegrees, float tubeRatio, int segments, int sides)
    {
        var sketch = new ShapeSketch();
        float arc = arcDegrees * MathUtil.Deg2Rad;
        // An open arc needs one slice more than it has segments: 180 degrees in 6 segments takes 7
        // slices, 30 degrees apart. The join below therefore doesn't wrap round as MakeRing's
        // does.
        for (int i = 0; i <= segments; i++)
        {
            float a = arc * i / segments;
            AddRingSlice(sketch, a, sides, tubeRatio);
        }
        for (int i = 0; i < segments; i++) JoinSlices(sketch, i, i + 1, sides);
        return sketch.ToMesh("Arc");
    }

    /// <summary>
    /// A smooth tube through the samples with rounded ends (trunks, tails, limbs), elliptical where a
    /// sample is wider than high. A change of colour between two samples gives a crisp band edge.
    /// </summary>
    public static Mesh Sweep(IReadOnlyList<SpineSample> spine, int sides)
    {
        // The spine needs at least one sample. A single one has no direction, so Tangent falls
        // back to +Y and the result is a short upright capsule.
        var sketch = new ShapeSketch();
        int count = spine.Count;
        var first = spine[0];
        var startTangent = Tangent(spine, 0);
        // The ends reach past the outer samples: with radius 0.1 the pole lies 0.09 beyond the
        // point, and a ring shrunk to 0.8 lies 0.055 beyond it to round the shoulder.
        int startPole = sketch.Vertex(first.Point - startTangent * first.Radius * 0.9f, -startTangent, first.Color);
        int previous = AddSweepRing(sketch, first with { Point = first.Point - startTangent * (first.Radius * 0.55f), Width = first.Width * 0.8f, Height = first.Height * 0.8f }, startTangent, -0.7f, sides);
        Cap(sketch, startPole, previous, sides);
        for (int i = 0; i < count; i++)
        {
            var sample = spine[i];
            var tangent = Tangent(spine, i);
            // Two rings are laid at the same place, one in each colour, and not joined to each
            // other. Sharing one ring would blend the colours along the band; this way the stretch
            // before the sample keeps the old colour and the new one starts exactly at it.
            if (i > 0 && spine[i - 1].Color != sample.Color)
            {
                int closing = AddSweepRing(sketch, sample with { Color = spine[i - 1].Color }, tangent, 0f, sides);
                JoinRings(sketch, previous, closing, sides);
                previous = AddSweepRing(sketch, sample, tangent, 0f, sides);
                continue;
            }
            int ring = AddSweepRing(sketch, sample, tangent, 0f, sides);
            JoinRings(sketch, previous, ring, sides);
            previous = ring;
        }
        var last = spine[count - 1];
        var endTangent = Tangent(spine, count - 1);
        int endRing = AddSweepRing(sketch, last with { Point = last.Point + endTangent * (last.Radius * 0.55f), Width = last.Width * 0.8f, Height = last.Height * 0.8f }, endTangent, 0.7f, sides);
        JoinRings(sketch, previous, endRing, sides);
        Cap(sketch, sketch.Vertex(last.Point + endTangent * last.Radius * 0.9f, endTangent, last.Color), endRing, sides);
        return sketch.ToMesh("Sweep");
    }

    /// <summary>
    /// Takes the direction from the neighbour before to the one after, or from the sample itself at
    /// either end. Points closer than about 1e-6 give +Y, since normalising a zero vector would
    /// yield NaN.
    /// </summary>
    private static Vector3 Tangent(IReadOnlyList<SpineSample> spine, int i)
    {
        var d = spine[Math.Min(spine.Count - 1, i + 1)].Point - spine[Math.Max(0, i - 1)].Point;
        return d.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(d);
    }

    /// <summary>A ring of vertices round the sample; <paramref name="lean"/> tips the normals along the tangent (rounded ends).</summary>
    private static int AddSweepRing(ShapeSketch sketch, SpineSample sample, Vector3 tangent, float lean, int sides)
    {
        // The reference axis must not be nearly parallel to the tangent, or the projection below
        // shrinks towards zero; +Y takes over within about 26 degrees of the x axis. For a spine
        // in the y-z plane u is exactly +X, so Width runs sideways.
        var across = MathF.Abs(tangent.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var u = Vector3.Normalize(across - tangent * Vector3.Dot(across, tangent));
        var v = Vector3.Cross(tangent, u);
        int start = sketch.VertexCount;
        for (int k = 0; k < sides; k++)
        {
            float angle = MathF.Tau * k / sides;
            float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
            var offset = u * (cos * sample.Width) + v * (sin * sample.Height);
            // Dividing by the half-axes makes the normal perpendicular to the ellipse, which the
            // offset's own direction is not unless Width equals Height. Neither may be zero.
            var normal = Vector3.Normalize(u * (cos / sample.Width) + v * (sin / sample.Height));
            sketch.Vertex(sample.Point + offset, normal + tangent * lean, sample.Color);
        }
        return start;
    }

    /// <summary>
    /// Pairs vertices by their position in the ring, so both rings need the same number of sides
    /// and a matching starting direction.
    /// </summary>
    private static void JoinRings(ShapeSketch sketch, int ring, int next, int sides)
    {
        for (int k = 0; k < sides; k++)
        {
            int k1 = (k + 1) % sides;
            sketch.Quad(ring + k, ring + k1, next + k1, next + k);
        }
    }

    private static void Cap(ShapeSketch sketch, int pole, int ring, int sides)
    {
        for (int k = 0; k < sides; k++) sketch.Triangle(pole, ring + k, ring + (k + 1) % sides);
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
        // Vertex 0 is the bottom pole and the stacks follow in order, so with 6 segments stack 2
        // starts at 7. The modulo brings j + 1 back to the first vertex at the seam.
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
        // The side rises 1 while narrowing 0.5, so (1, 0.5) in radial and y terms is perpendicular
        // to it.
        var slope = Vector2.Normalize(new Vector2(1f, 0.5f));
        for (int j = 0; j < segments; j++)
        {
            float angle = MathF.Tau * j / segments;
            float mid = MathF.Tau * (j + 0.5f) / segments;
            var radial = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            sketch.Vertex(radial * 0.5f - Vector3.UnitY * 0.5f, radial * slope.X + Vector3.UnitY * slope.Y);
            // The tip is repeated for each segment because a single vertex could hold only one
            // normal; each copy faces the middle of its own triangle. Base vertices get even
            // indices, tips odd ones.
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
        // The last slice joins back to slice 0, so no duplicate slice is needed at the full turn.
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

    /// <summary>
    /// Finds a slice's first vertex as slice * sides, which holds only while the sketch contains
    /// nothing but slices of that many sides, added in order.
    /// </summary>
    private static void JoinSlices(ShapeSketch sketch, int slice, int next, int sides)
    {
        for (int k = 0; k < sides; k++)
        {
            int k1 = (k + 1) % sides;
            sketch.Quad(slice * sides + k, slice * sides + k1, next * sides + k1, next * sides + k);
        }
    }
}
