using System.Numerics;

namespace Engine;

/// <summary>
/// Composes one mesh from placed, tinted copies of others (creature bodies from simple shapes).
/// Each added mesh's vertex colours are multiplied by its tint; meshes without colours count as white.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _indices = new();
    private bool _hasUv;

    public int VertexCount => _vertices.Count;
    public int TriangleCount => _indices.Count / 3;

    /// <summary>The world box round the vertices added from <paramref name="firstVertex"/> on; an empty box at the origin when there are none.</summary>
    public Bounds BoundsFrom(int firstVertex)
    {
        if (firstVertex >= _vertices.Count) return default;
        var min = _vertices[firstVertex];
        var max = min;
        for (int i = firstVertex + 1; i < _vertices.Count; i++)
        {
            min = Vector3.Min(min, _vertices[i]);
            max = Vector3.Max(max, _vertices[i]);
        }
        return Bounds.FromMinMax(min, max);
    }

    /// <summary>Adds the mesh moved by <paramref name="transform"/>; a mirroring transform keeps the faces outward.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 transform, Color color)
    {
        int start = _vertices.Count;
        var source = mesh.Vertices;
        var normals = mesh.Normals ?? Mesh.ComputeNormals(source, mesh.Indices);
        var colors = mesh.Colors;
        var uv = mesh.Uv;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < source.Length; i++)
        {
            _vertices.Add(Vector3.Transform(source[i], transform));
            var normal = Vector3.TransformNormal(normals[i], normalMatrix);
            _normals.Add(normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : normals[i]);
            _colors.Add(colors != null && i < colors.Length ? colors[i] * color : color);
            _uv.Add(uv != null && i < uv.Length ? uv[i] : Vector2.Zero);
        }
        _hasUv |= uv != null;

        bool mirrored = transform.GetDeterminant() < 0;
        var indices = mesh.Indices;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            _indices.Add(start + indices[i]);
            _indices.Add(start + indices[mirrored ? i + 2 : i + 1]);
            _indices.Add(start + indices[mirrored ? i + 1 : i + 2]);
        }
        return this;
    }

    public MeshBuilder Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color color) =>
        Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color);

    public MeshBuilder Add(Mesh mesh, Vector3 position, Vector3 scale, Color color) =>
        Add(mesh, position, Quaternion.Identity, scale, color);

    /// <summary>A new mesh of everything added so far; the builder keeps its contents.</summary>
    public Mesh ToMesh(string name = "Mesh") => new(name)
    {
        Vertices = _vertices.ToArray(),
        Normals = _normals.ToArray(),
        Colors = _colors.ToArray(),
        Uv = _hasUv ? _uv.ToArray() : null,
        Indices = _indices.ToArray(),
    };

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _colors.Clear();
        _uv.Clear();
        _indices.Clear();
        _hasUv = false;
    }
}
