/*
 * Compares the exact overlap test with known answers for pairs of boxes, spheres and capsules. A
 * case is a name and an expected result; Pair turns the name into two world shapes, which are then
 * tested in both orders. The distances sit close to touching, so a small error in the geometry
 * flips a result. No game objects or ticks are involved.
 */
using System.Numerics;

namespace Engine.Tests;

/// <summary>The exact pair tests behind triggers, on shapes whose bounds overlap in every case.</summary>
public sealed class PhysicsOverlapTests
{
    private static readonly Quaternion Turn45 = MathUtil.Euler(0, 45, 0);
    /// <summary>
    /// Turns the edge cases away from the world axes, so code that works only for aligned boxes
    /// would fail them.
    /// </summary>
    private static readonly Quaternion Tilt = MathUtil.Euler(30, 20, 10);

    /// <summary>
    /// The names are also the keys of the switch in Pair, so a new case must be added in both
    /// places with the same text; an unknown name throws.
    /// </summary>
    public static TheoryData<string, bool> Cases => new()
    {
        { "box vs turned box, gap at the corner", false },
        { "box vs turned box, corner in", true },
        { "boxes edge on edge, gap only across the edges", false },
        { "boxes edge on edge, edges cross", true },
        { "capsule through a box, ends outside", true },
        { "capsule beside a box corner", false },
        { "capsule vs capsule, crossed", true },
        { "capsule vs capsule, parallel gap", false },
        { "sphere vs box corner, gap", false },
        { "sphere vs capsule cap", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Pair_overlap(string name, bool expected)
    {
        var (a, b) = Pair(name);
        // If the bounds were already apart, a negative answer would say nothing about the exact
        // test.
        Assert.True(ShapeQueries.BoundsOverlap(a, b), "bounds must overlap for the exact test to matter");
        Assert.Equal(expected, ShapeQueries.Overlap(a, b));
        // The order of the arguments must not change the answer.
        Assert.Equal(expected, ShapeQueries.Overlap(b, a));
    }

    private static (WorldShape, WorldShape) Pair(string name)
    {
        // The size argument is a half extent, so this cube spans -1 to 1 and has its corners at
        // distance 1 on each axis.
        var unitBox = WorldShape.Box(Vector3.Zero, Quaternion.Identity, new Vector3(1));
        // For capsules the numbers are the radius and half the core's length. Crossed: axes 0.35
        // apart, radii adding up to 0.4. Parallel: 0.45 apart, so a gap of 0.05. Sphere at the
        // corner: 0.866 away with radius 0.8. Sphere at the cap: 0.943 from the core's end, with
        // radii adding up to 1.
        return name switch
        {
            // A cube turned 45 degrees, centred on the diagonal: its face meets the corner once 2c - 1.414 < 2.
            "box vs turned box, gap at the corner" => (unitBox, WorldShape.Box(new Vector3(1.85f, 0, 1.85f), Turn45, new Vector3(1))),
            "box vs turned box, corner in" => (unitBox, WorldShape.Box(new Vector3(1.6f, 0, 1.6f), Turn45, new Vector3(1))),
            // Edges along Z and X facing each other 2.828 apart when touching, the pair tilted off the world axes.
            "boxes edge on edge, gap only across the edges" => EdgeOnEdge(2.9f),
            "boxes edge on edge, edges cross" => EdgeOnEdge(2.75f),
            "capsule through a box, ends outside" => (unitBox, WorldShape.Capsule(Vector3.Zero, MathUtil.Euler(0, 0, 90), 0.1f, 3f)),
            // Runs parallel to the box's vertical corner edge, 0.707 from it, with radius 0.5.
            "capsule beside a box corner" => (unitBox, WorldShape.Capsule(new Vector3(1.5f, 0, 1.5f), MathUtil.Euler(0, 45, 90), 0.5f, 2f)),
            "capsule vs capsule, crossed" => (WorldShape.Capsule(Vector3.Zero, Quaternion.Identity, 0.2f, 1f),
                WorldShape.Capsule(new Vector3(0, 0, 0.35f), MathUtil.Euler(0, 0, 90), 0.2f, 1f)),
            "capsule vs capsule, parallel gap" => (WorldShape.Capsule(Vector3.Zero, MathUtil.Euler(0, 0, 45), 0.2f, 1f),
                WorldShape.Capsule(new Vector3(0.318f, 0.318f, 0), MathUtil.Euler(0, 0, 45), 0.2f, 1f)),
            "sphere vs box corner, gap" => (unitBox, WorldShape.Sphere(new Vector3(1.5f), Quaternion.Identity, 0.8f)),
            "sphere vs capsule cap" => (WorldShape.Capsule(Vector3.Zero, Quaternion.Identity, 0.5f, 1f),
                WorldShape.Sphere(new Vector3(0.5f, 1.8f, 0), Quaternion.Identity, 0.5f)),
            _ => throw new ArgumentException(name),
        };
    }

    /// <summary>
    /// One cube is turned 45 degrees about Z and the other about X, so an edge of each, 1.414 from
    /// its centre, faces the other. No face direction separates them at 2.9; only the one
    /// perpendicular to both edges does. Tilt stands on the left of the products because the
    /// right-hand rotation is applied first.
    /// </summary>
    private static (WorldShape, WorldShape) EdgeOnEdge(float apart) =>
        (WorldShape.Box(Vector3.Zero, Tilt * MathUtil.Euler(0, 0, 45), new Vector3(1)),
         WorldShape.Box(Vector3.Transform(new Vector3(0, apart, 0), Tilt), Tilt * MathUtil.Euler(45, 0, 0), new Vector3(1)));
}
