/*
 * Checks mesh change tracking, the shared primitive meshes and the MeshBuilder that merges them.
 * Face directions are derived from index order by FaceNormal and compared with an outward
 * direction and with the stored normals, so both winding and shading data are covered. Primitives
 * are shared instances that refuse changes, which is why tests that edit one work on a clone.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class RenderMeshTests
{
    public RenderMeshTests()
    {
        ProcessState.Reset();
        RenderRegistry.Reset();
    }

    /// <summary>
    /// Returns the cross product of two edges, so its direction follows the winding order. It is
    /// not normalised; callers use only the sign of its dot products. The centroid serves them as a
    /// reference point for which way is out.
    /// </summary>
    private static Vector3 FaceNormal(Mesh mesh, int triangle, out Vector3 centroid)
    {
        var v = mesh.Vertices;
        var i = mesh.Indices;
        Vector3 a = v[i[triangle * 3]], b = v[i[triangle * 3 + 1]], c = v[i[triangle * 3 + 2]];
        centroid = (a + b + c) / 3f;
        return Vector3.Cross(b - a, c - a);
    }

    [Fact]
    public void VersionCountsEveryChangeAndBoundsFollow()
    {
        var mesh = new Mesh("strip");
        int start = mesh.Version;
        // Each property assignment raises the version by one, hence two after vertices and
        // indices.
        mesh.Vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 2, 0)];
        mesh.Indices = [0, 1, 2];
        Assert.Equal(start + 2, mesh.Version);
        Assert.Equal(new Vector3(1, 2, 0), mesh.Bounds.Size);

        // Writing into the array bypasses the setter, so the mesh learns of it only through
        // MarkModified, which raises the version and lets the bounds grow from 2 to 5.
        mesh.Vertices[2] = new Vector3(0, 5, 0);
        mesh.MarkModified();
        Assert.Equal(start + 3, mesh.Version);
        Assert.Equal(new Vector3(1, 5, 0), mesh.Bounds.Size);

        mesh.RecalculateNormals();
        Assert.Equal(start + 4, mesh.Version);
        // Counter-clockwise as seen from -Z, so its front faces +Z.
        Assert.All(mesh.Normals!, n => Assert.True(Vector3.Distance(Vector3.UnitZ, n) < 1e-5f, $"normal {n}"));
    }

    [Fact]
    public void PrimitivesAreSharedAndGuardedAgainstChanges()
    {
        Assert.Same(Primitives.Sphere, Primitives.Sphere);
        Assert.Same(Primitives.Cube, Primitives.Get(PrimitiveType.Cube));
        Assert.Same(Primitives.Quad, Primitives.CreateObject(PrimitiveType.Quad).GetComponent<MeshRenderer>()!.Mesh);
        // Both the setter and the in-place recalculation must throw, because a change would show
        // on every object using the shared mesh.
        Assert.Throws<InvalidOperationException>(() => Primitives.Cube.Vertices = []);
        Assert.Throws<InvalidOperationException>(() => Primitives.Sphere.RecalculateNormals());

        // A clone has its own vertex array and accepts changes; the last assertion would fail if
        // it shared the primitive's array.
        var copy = Primitives.Cube.Clone("crate");
        copy.Vertices[0] = new Vector3(9, 9, 9);
        copy.MarkModified();
        Assert.NotEqual(copy.Vertices[0], Primitives.Cube.Vertices[0]);
    }

    /// <summary>
    /// Expected size of the bounding box for each shape. Plane and quad have one zero extent
    /// because they are flat.
    /// </summary>
    public static TheoryData<PrimitiveType, Vector3> Shapes => new()
    {
        { PrimitiveType.Cube, new Vector3(1, 1, 1) },
        { PrimitiveType.Sphere, new Vector3(1, 1, 1) },
        { PrimitiveType.Cylinder, new Vector3(1, 2, 1) },
        { PrimitiveType.Capsule, new Vector3(1, 2, 1) },
        { PrimitiveType.Cone, new Vector3(1, 1, 1) },
        { PrimitiveType.Plane, new Vector3(10, 0, 10) },
        { PrimitiveType.Quad, new Vector3(1, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void PrimitivesHaveTheirSizeAndFaceOutwards(PrimitiveType type, Vector3 size)
    {
        var mesh = Primitives.Get(type);
        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 1e-3f, $"size {mesh.Bounds.Size}");
        Assert.True(Vector3.Distance(Vector3.Zero, mesh.Bounds.Center) < 1e-3f);
        Assert.True(mesh.TriangleCount >= 2);
        Assert.Equal(mesh.VertexCount, mesh.Normals!.Length);

        // Flat shapes have no inside, so their facing is stated outright: up for the plane, -Z for
        // the quad. Zero marks the closed shapes, which are centred on the origin, so a triangle's
        // centroid itself points outwards.
        var open = type switch { PrimitiveType.Plane => Vector3.UnitY, PrimitiveType.Quad => -Vector3.UnitZ, _ => Vector3.Zero };
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var face = FaceNormal(mesh, t, out var centroid);
            var outward = open == Vector3.Zero ? centroid : open;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{type} triangle {t} faces inwards");
            // Winding and stored normals are separate data. A mesh could pass the outward check
            // and still be lit from the wrong side, so the first corner's normal must agree as
            // well.
            Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[t * 3]]) > 0f, $"{type} triangle {t} disagrees with its normals");
        }
    }

    [Fact]
    public void BuilderPlacesTintsAndKeepsMirroredPartsFacingOut()
    {
        // The cube is doubled in X around 2 and spans 1 to 3; the sphere of radius 0.5 around -3
        // reaches -3.5. Together they give the bounds below. The matrix scales before it
        // translates, otherwise the mirror would move the sphere to +3.
        var builder = new MeshBuilder()
            .Add(Primitives.Cube, new Vector3(2, 0, 0), new Vector3(2, 1, 1), Color.Red)
            .Add(Primitives.Sphere, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(-3, 0, 0), Color.Blue);
        var mesh = builder.ToMesh("creature");

        int cubeVertices = Primitives.Cube.VertexCount;
        Assert.Equal(cubeVertices + Primitives.Sphere.VertexCount, mesh.VertexCount);
        Assert.Equal(Primitives.Cube.TriangleCount + Primitives.Sphere.TriangleCount, mesh.TriangleCount);
        Assert.True(Vector3.Distance(new Vector3(-3.5f, -0.5f, -0.5f), mesh.Bounds.Min) < 1e-3f, $"min {mesh.Bounds.Min}");
        Assert.True(Vector3.Distance(new Vector3(3f, 0.5f, 0.5f), mesh.Bounds.Max) < 1e-3f, $"max {mesh.Bounds.Max}");
        // Parts are appended in the order they were added, so the first vertex belongs to the cube
        // and the last to the sphere.
        Assert.Equal(Color.Red, mesh.Colors![0]);
        Assert.Equal(Color.Blue, mesh.Colors[^1]);

        var sphereCentre = new Vector3(-3, 0, 0);
        // Starts behind the cube's triangles to visit only the sphere. A negative scale on one
        // axis reverses the winding, so the builder has to swap the index order for mirrored parts
        // to keep them facing out.
        for (int t = Primitives.Cube.TriangleCount; t < mesh.TriangleCount; t++)
        {
            var face = FaceNormal(mesh, t, out var centroid);
            Assert.True(Vector3.Dot(face, centroid - sphereCentre) > 0f, $"mirrored triangle {t} faces inwards");
            Assert.True(Vector3.Dot(face, mesh.Normals![mesh.Indices[t * 3]]) > 0f, $"mirrored triangle {t} normal flipped");
        }
    }
}
