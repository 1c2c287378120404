using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>Collects vertices and triangles of one low-poly shape; triangles are wound to face along their normals.</summary>
internal sealed class ShapeSketch
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<int> _indices = new();

    public int Vertex(Vector3 position, Vector3 normal)
    {
        _vertices.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        return _vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (face.LengthSquared() < 1e-12f) return;
        bool outward = Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]) >= 0f;
        _indices.Add(a);
        _indices.Add(outward ? b : c);
        _indices.Add(outward ? c : b);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public Mesh ToMesh(string name) => new(name)
    {
        Vertices = _vertices.ToArray(),
        Normals = _normals.ToArray(),
        Indices = _indices.ToArray(),
    };
}
