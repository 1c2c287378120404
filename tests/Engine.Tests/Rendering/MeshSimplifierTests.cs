/*
 * Checks MeshSimplifier.Cluster, which merges vertices that share a grid cell of the given size.
 * One test simplifies a round mesh and bounds the loss of shape; the other feeds in nearly
 * coincident surfaces that must not be merged. It works on mesh data alone, so no runtime reset is
 * needed.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

/// <summary>Merging a mesh's vertices on a grid: fewer triangles, the same shape, markings and thin parts kept.</summary>
public sealed class MeshSimplifierTests
{
    [Fact]
    public void AFineBallKeepsItsShapeWithFarFewerTriangles()
    {
        var ball = PrimitiveGeometry.Sphere();
        var simple = MeshSimplifier.Cluster(ball, 0.2f);
        Assert.InRange(simple.TriangleCount, ball.TriangleCount / 10, ball.TriangleCount / 2);
        // The ball's radius is 0.5, so merged vertices may sink or rise a little but not leave
        // this shell.
        Assert.All(simple.Vertices, v => Assert.InRange(v.Length(), 0.3f, 0.56f));
        var indices = simple.Indices;
        // When two corners of a triangle fall into one cell they get the same index, and the
        // triangle has no area left; such triangles must be gone.
        for (int t = 0; t < indices.Length; t += 3)
            Assert.True(indices[t] != indices[t + 1] && indices[t + 1] != indices[t + 2] && indices[t] != indices[t + 2], "a collapsed triangle was kept");
        Assert.All(simple.Normals!, n => Assert.Equal(1f, n.Length(), 3));
        // Plain averaging within a cell would lift the lowest point, so this asks for the bottom
        // to stay where it was.
        Assert.Equal(ball.Bounds.Min.Y, simple.Bounds.Min.Y, 5);
    }

    [Fact]
    public void AMarkingInAnotherColourAndTheBackOfAThinPlateStaySeparate()
    {
        // A dark spot lying on a light plate, and the plate's back face a hair behind its front.
        var front = Quad(z: 0f, facing: -1f, Color.White);
        var spot = Quad(z: -0.001f, facing: -1f, Color.Black, size: 0.3f);
        var back = Quad(z: 0.001f, facing: 1f, Color.White);
        var builder = new MeshBuilder();
        foreach (var part in new[] { front, spot, back }) builder.Add(part, Matrix4x4.Identity, Color.White);
        var simple = MeshSimplifier.Cluster(builder.ToMesh(), 0.5f);

        // Three quads of two triangles each must all survive, although they lie 0.001 apart and
        // the cell is 0.5.
        Assert.Equal(6, simple.TriangleCount);
        Assert.Contains(simple.Colors!, c => c == Color.Black);
        Assert.Contains(simple.Normals!, n => n.Z < -0.99f);
        Assert.Contains(simple.Normals!, n => n.Z > 0.99f);
    }

    /// <summary>
    /// The size is half the edge, so 1 gives a quad two units wide. The index order turns with the
    /// facing: 0, 1, 2 has its cross product along +Z, and swapping the last two turns it to -Z to
    /// match the normal.
    /// </summary>
    private static Mesh Quad(float z, float facing, Color color, float size = 1f)
    {
        var quad = new Mesh("quad")
        {
            Vertices = [new(-size, -size, z), new(size, -size, z), new(size, size, z), new(-size, size, z)],
            Normals = [new(0, 0, facing), new(0, 0, facing), new(0, 0, facing), new(0, 0, facing)],
            Colors = [color, color, color, color],
            Indices = facing < 0f ? [0, 2, 1, 0, 3, 2] : [0, 1, 2, 0, 2, 3],
        };
        return quad;
    }
}
