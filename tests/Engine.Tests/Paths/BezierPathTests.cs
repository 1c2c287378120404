/*
 * Tests smooth paths addressed by distance travelled instead of by curve parameter: ends,
 * smoothness, even spacing, orientation and nearest-point search. BezierPath works in its own
 * local space; the last test covers PathCreator, which converts its answers through the object's
 * transform. Most expected values come from straight paths, where they can be worked out by hand,
 * or from comparing the path with itself.
 */
using System.Numerics;

namespace Engine.Tests;

[Collection("Engine")]
public sealed class BezierPathTests
{
    public BezierPathTests() => ProcessState.Reset();

    /// <summary>
    /// A square of side 4 on the ground. Closed, the path returns to the first corner; open, it
    /// ends at (0, 0, 4).
    /// </summary>
    private static readonly Vector3[] Square = { new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4) };

    private static BezierPath Curve(bool closed) => new(Square, closed);

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(true, 3.7f)]
    [InlineData(false, 0.5f)]
    [InlineData(false, 3.7f)]
    public void DistancesPastTheEndWrapClampOrMirror(bool closed, float x)
    {
        var path = Curve(closed);
        float length = path.Length;
        var atX = path.GetPointAtDistance(x);

        // Loop wraps in both directions, so x past the end and x before the end of a lap both land
        // on x.
        Near(atX, path.GetPointAtDistance(length + x, EndOfPathInstruction.Loop));
        Near(atX, path.GetPointAtDistance(x - length, EndOfPathInstruction.Loop));
        // Reverse walks back from the end: length + x mirrors to length - x, and after two lengths
        // the path runs forward again.
        Near(path.GetPointAtDistance(length - x), path.GetPointAtDistance(length + x, EndOfPathInstruction.Reverse));
        Near(atX, path.GetPointAtDistance(2f * length + x, EndOfPathInstruction.Reverse));
        Near(path.GetPointAtDistance(length, EndOfPathInstruction.Stop), path.GetPointAtDistance(length + x, EndOfPathInstruction.Stop));
        Near(Square[0], path.GetPointAtDistance(-x, EndOfPathInstruction.Stop));
        Near(closed ? Square[0] : Square[3], path.GetPointAtDistance(length, EndOfPathInstruction.Stop));
    }

    [Fact]
    public void ASmoothPathRunsThroughItsAnchorsWithoutCorners()
    {
        var path = Curve(closed: true);
        for (int i = 0; i < Square.Length; i++) Near(Square[i], path.GetAnchor(i), 0f);
        // Roughly 14.4 to 30.2. The straight sides add up to 16, and a circle through the corners
        // would be about 17.8.
        Assert.InRange(path.Length, 4f * 4f * 0.9f, 4f * MathF.PI * 2f * 1.2f);
        float step = path.Length / 200f;
        for (int i = 0; i < 200; i++)
        {
            var a = path.GetDirectionAtDistance(i * step);
            var b = path.GetDirectionAtDistance((i + 1) * step);
            // A dot product of 0.95 allows a turn of about 18 degrees between samples, while the
            // average for a full lap in 200 steps is 1.8. A square corner would give 0.
            Assert.True(Vector3.Dot(a, b) > 0.95f, $"the direction jumps at {i * step}");
        }
    }

    [Fact]
    public void EqualDistancesAreEqualStepsEvenWhenTheControlsBunchUp()
    {
        // Controls crowded near the start make the curve's own parameter run very unevenly.
        var path = new BezierPath(new[] { Vector3.Zero, new Vector3(10, 0, 0) }, new[] { new Vector3(0.5f, 0, 0), new Vector3(1, 0, 0) });
        Assert.Equal(10f, path.Length, 3);
        // Half the curve parameter lies at only x = 1.81 here, whereas half the distance must be x
        // = 5. Using the raw parameter would therefore miss by far more than the 0.01 allowed.
        for (int d = 0; d <= 10; d++)
            Near(new Vector3(d, 0, 0), path.GetPointAtDistance(d, EndOfPathInstruction.Stop), 0.01f);
    }

    [Fact]
    public void RotationFacesAlongThePathWithWorldUp()
    {
        var path = new BezierPath(new[] { Vector3.Zero, new Vector3(5, 0, 0), new Vector3(10, 0, 0) });
        var rotation = path.GetRotationAtDistance(3f);
        // The rotation carries local forward (+Z) onto the path's direction and leaves up where it
        // was.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, rotation));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, rotation));
        Near(Vector3.UnitX, path.GetDirectionAtDistance(3f));
    }

    [Fact]
    public void ClosestDistanceFindsTheNearestPlaceOnThePath()
    {
        var path = Curve(closed: true);
        // The first and last distances lie close to the seam of the closed path, where the search
        // could pick the wrong end.
        foreach (float d in new[] { 0.3f, 2f, 5.5f, 9f, path.Length - 0.4f })
        {
            var onPath = path.GetPointAtDistance(d);
            // A level vector at right angles to the path. Stepping 0.2 along it leaves the
            // starting place as the nearest one.
            var side = Vector3.Cross(path.GetDirectionAtDistance(d), Vector3.UnitY);
            Assert.Equal(d, path.GetClosestDistanceAlongPath(onPath + side * 0.2f), 1);
            Near(onPath, path.GetClosestPointOnPath(onPath + side * 0.2f), 0.02f);
        }
    }

    [Fact]
    public void PathCreatorAnswersInWorldSpaceAfterTheObjectMoves()
    {
        var go = new GameObject("route");
        var creator = go.AddComponent<PathCreator>();
        creator.Path = new BezierPath(new[] { Vector3.Zero, new Vector3(0, 0, 5), new Vector3(0, 0, 10) });
        go.Transform.Position = new Vector3(5, 0, 0);
        Near(new Vector3(5, 0, 3), creator.WorldPointAtDistance(3f));

        go.Transform.Position = new Vector3(0, 2, 0);
        go.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        // The turn maps the path's local +Z to world +X, so 3 units along it lie at x = 3, raised
        // by the object's height of 2.
        Near(new Vector3(3, 2, 0), creator.WorldPointAtDistance(3f));
        Near(Vector3.UnitX, creator.WorldDirectionAtDistance(3f));
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, creator.WorldRotationAtDistance(3f)));
        // The query point is off the path in height and to the side; only its x of 4 decides the
        // result.
        Assert.Equal(4f, creator.WorldClosestDistanceAlongPath(new Vector3(4, 7, 1)), 2);

        // Distances given to the creator are in world units: 6 along the doubled path is 3 in
        // local terms, which scales back to x = 6. The path object itself keeps its local length
        // and is unaffected by the scale.
        go.Transform.LocalScale = new Vector3(2f);
        Assert.Equal(20f, creator.WorldLength, 3);
        Near(new Vector3(6, 2, 0), creator.WorldPointAtDistance(6f));
        Near(new Vector3(0, 0, 5), creator.Path.GetPointAtDistance(5f));
    }
}
