/*
 * Gathers vertices and triangles in growing lists and copies them into a Mesh at the end. Callers
 * add vertices first, keep the returned indices, and pass those to Triangle or Quad.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>Collects vertices and triangles of one low-poly shape; triangles are wound to face along their normals.</summary>
internal sealed class ShapeSketch
{
    /// <summary>
    /// The first three lists run in parallel: one index names a vertex's position, normal and
    /// colour.
    /// </summary>
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();

    public int VertexCount => _vertices.Count;

    public int Vertex(Vector3 position, Vector3 normal) => Vertex(position, normal, Color.White);

    /// <summary>
    /// The normal may have any length except zero, since it is normalized here.
    /// </summary>
    public int Vertex(Vector3 position, Vector3 normal, Color color)
    {
        _vertices.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _colors.Add(color);
        return _vertices.Count - 1;
    }

    /// <summary>Adds the triangle facing along its vertex normals; drops slivers (poles, touching rings).</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (face.LengthSquared() < 1e-12f) return;
        // A negative dot product means the corners wind against the summed normals, so b and c are
        // swapped.
        bool outward = Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]) >= 0f;
        _indices.Add(a);
        _indices.Add(outward ? b : c);
        _indices.Add(outward ? c : b);
    }

    /// <summary>
    /// Corners must follow the outline, because the split runs along a-c.
    /// </summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public Mesh ToMesh(string name) => new(name)
    {
        Vertices = _vertices.ToArray(),
        Normals = _normals.ToArray(),
        Colors = _colors.ToArray(),
        Indices = _indices.ToArray(),
    };
}
