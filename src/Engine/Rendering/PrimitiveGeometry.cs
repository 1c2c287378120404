/*
 * Generates vertices, normals and texture coordinates for the meshes that Primitives exposes as
 * read-only. Each shape method fills its own GeometryBuffer and turns it into a named mesh. Round
 * shapes sweep a 2D profile around the Y axis with AddLathe, and flat ends come from AddCap. The
 * helpers append to the buffer they are given and read VertexCount before adding, so their indices
 * stay right when several parts share one buffer.
 */
using System.Numerics;

namespace Engine;

/// <summary>Builds the primitive shapes; triangles are wound so their face normal agrees with the vertex normals.</summary>
internal static class PrimitiveGeometry
{
    private const int Segments = 24;
    /// <summary>
    /// Keep this even: Sphere then has a ring exactly on the equator, so its radius reaches the
    /// full 0.5.
    /// </summary>
    private const int SphereStacks = 16;

    public static Mesh Cube()
    {
        var g = new GeometryBuffer();
        AddCubeFace(g, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        AddCubeFace(g, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        AddCubeFace(g, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        AddCubeFace(g, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        AddCubeFace(g, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        AddCubeFace(g, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return g.ToMesh("Cube");
    }

    public static Mesh Sphere()
    {
        var g = new GeometryBuffer();
        var profile = new LatheProfilePoint[SphereStacks + 1];
        for (int i = 0; i <= SphereStacks; i++)
        {
            // Latitude runs from the south pole to the north; with 16 stacks, i = 8 gives 0, hence
            // radius 0.5 at y = 0.
            float latitude = -MathF.PI / 2f + MathF.PI * i / SphereStacks;
            var normal = new Vector2(MathF.Cos(latitude), MathF.Sin(latitude));
            profile[i] = new LatheProfilePoint(0.5f * normal.X, 0.5f * normal.Y, normal, (float)i / SphereStacks);
        }
        AddLathe(g, profile);
        return g.ToMesh("Sphere");
    }

    public static Mesh Capsule()
    {
        var g = new GeometryBuffer();
        int half = SphereStacks / 2;
        // Two hemispheres of half + 1 points each. Both equators are kept, because the strip
        // between them forms the straight side.
        var profile = new LatheProfilePoint[2 * (half + 1)];
        for (int i = 0; i <= half; i++)
        {
            float latitude = -MathF.PI / 2f + MathF.PI / 2f * i / half;
            var normal = new Vector2(MathF.Cos(latitude), MathF.Sin(latitude));
            float y = -0.5f + 0.5f * normal.Y;
            // V follows height over the whole -1..1 span, so the lower equator at y = -0.5 gets
            // 0.25 and the upper one 0.75.
            profile[i] = new LatheProfilePoint(0.5f * normal.X, y, normal, (y + 1f) / 2f);
            var top = new Vector2(normal.X, -normal.Y);
            float topY = 0.5f + 0.5f * top.Y;
            // The top mirrors the bottom and is filled from the end, keeping the profile in rising
            // order: with half = 8, i = 0 writes points 0 and 17, i = 8 writes 8 and 9.
            profile[profile.Length - 1 - i] = new LatheProfilePoint(0.5f * top.X, topY, top, (topY + 1f) / 2f);
        }
        AddLathe(g, profile);
        return g.ToMesh("Capsule");
    }

    public static Mesh Cylinder()
    {
        var g = new GeometryBuffer();
        var side = Vector2.UnitX;
        AddLathe(g, [new LatheProfilePoint(0.5f, -1f, side, 0f), new LatheProfilePoint(0.5f, 1f, side, 1f)]);
        // Caps add their own rim vertices, so the edge stays sharp instead of blending side and
        // cap normals.
        AddCap(g, 0.5f, 1f, facingUp: true);
        AddCap(g, 0.5f, -1f, facingUp: false);
        return g.ToMesh("Cylinder");
    }

    public static Mesh Cone()
    {
        var g = new GeometryBuffer();
        // The side moves by (-0.5, 1) from base to tip; (1, 0.5) is perpendicular to that, as -0.5
        // + 0.5 = 0.
        var slope = Vector2.Normalize(new Vector2(1f, 0.5f));
        AddLathe(g, [new LatheProfilePoint(0.5f, -0.5f, slope, 0f), new LatheProfilePoint(0f, 0.5f, slope, 1f)]);
        AddCap(g, 0.5f, -0.5f, facingUp: false);
        return g.ToMesh("Cone");
    }

    /// <summary>10x10 units in 10x10 cells, facing +Y.</summary>
    public static Mesh Plane()
    {
        var g = new GeometryBuffer();
        const int cells = 10;
        for (int z = 0; z <= cells; z++)
        for (int x = 0; x <= cells; x++)
            g.AddVertex(new Vector3(x - cells / 2f, 0f, z - cells / 2f), Vector3.UnitY, new Vector2((float)x / cells, (float)z / cells));
        for (int z = 0; z < cells; z++)
        for (int x = 0; x < cells; x++)
        {
            // Rows hold cells + 1 vertices, so cell (0, 0) uses 0, 1, 12 and 11. Indices count
            // from 0 because the buffer starts empty.
            int a = z * (cells + 1) + x;
            g.AddQuad(a, a + 1, a + cells + 2, a + cells + 1);
        }
        return g.ToMesh("Plane");
    }

    public static Mesh Quad()
    {
        var g = new GeometryBuffer();
        var normal = -Vector3.UnitZ;
        int start = g.VertexCount;
        g.AddVertex(new Vector3(-0.5f, -0.5f, 0f), normal, new Vector2(0, 0));
        g.AddVertex(new Vector3(0.5f, -0.5f, 0f), normal, new Vector2(1, 0));
        g.AddVertex(new Vector3(0.5f, 0.5f, 0f), normal, new Vector2(1, 1));
        g.AddVertex(new Vector3(-0.5f, 0.5f, 0f), normal, new Vector2(0, 1));
        g.AddQuad(start, start + 1, start + 2, start + 3);
        return g.ToMesh("Quad");
    }

    /// <summary>
    /// u and v span the face and carry the texture axes. Corners are not shared between faces,
    /// which keeps each face's normal flat.
    /// </summary>
    private static void AddCubeFace(GeometryBuffer g, Vector3 normal, Vector3 u, Vector3 v)
    {
        var centre = normal * 0.5f;
        int start = g.VertexCount;
        g.AddVertex(centre - u * 0.5f - v * 0.5f, normal, new Vector2(0, 0));
        g.AddVertex(centre + u * 0.5f - v * 0.5f, normal, new Vector2(1, 0));
        g.AddVertex(centre + u * 0.5f + v * 0.5f, normal, new Vector2(1, 1));
        g.AddVertex(centre - u * 0.5f + v * 0.5f, normal, new Vector2(0, 1));
        g.AddQuad(start, start + 1, start + 2, start + 3);
    }

    private static void AddLathe(GeometryBuffer g, LatheProfilePoint[] profile)
    {
        int start = g.VertexCount;
        // The last vertex of a ring repeats the first position with U = 1; sharing one vertex
        // would squeeze the whole texture backwards into the final segment.
        int ringSize = Segments + 1;
        foreach (var point in profile)
        {
            for (int j = 0; j <= Segments; j++)
            {
                float angle = MathF.Tau * j / Segments;
                float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
                var position = new Vector3(point.Radius * cos, point.Y, point.Radius * sin);
                var normal = new Vector3(point.Normal.X * cos, point.Normal.Y, point.Normal.X * sin);
                g.AddVertex(position, normal, new Vector2((float)j / Segments, point.V));
            }
        }
        for (int i = 0; i + 1 < profile.Length; i++)
        for (int j = 0; j < Segments; j++)
        {
            // Joins ring i to the next one up, so a profile of n points yields (n - 1) * 24 quads.
            int a = start + i * ringSize + j;
            g.AddQuad(a, a + 1, a + ringSize + 1, a + ringSize);
        }
    }

    private static void AddCap(GeometryBuffer g, float radius, float y, bool facingUp)
    {
        var normal = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        int centre = g.VertexCount;
        g.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (int j = 0; j <= Segments; j++)
        {
            float angle = MathF.Tau * j / Segments;
            float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
            // Maps the rim onto the circle inscribed in the unit texture square, centred on (0.5,
            // 0.5).
            g.AddVertex(new Vector3(radius * cos, y, radius * sin), normal, new Vector2(0.5f + 0.5f * cos, 0.5f + 0.5f * sin));
        }
        // The rim starts at centre + 1; its repeated end vertex lets j = 23 use centre + 25
        // without wrapping.
        for (int j = 0; j < Segments; j++) g.AddTriangle(centre, centre + 1 + j, centre + 2 + j);
    }
}
