using System.Numerics;

namespace Engine;

/// <summary>
/// Triangles for the backend to draw. Winding follows the left-handed world: seen from the front a
/// triangle runs clockwise, so cross(b - a, c - a) points out of the surface. Assigning an array or
/// calling <see cref="MarkModified"/> bumps <see cref="Version"/>, which tells the backend to upload again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[]? _normals;
    private Color[]? _colors;
    private Vector2[]? _uv;
    private int[] _indices = [];
    private Bounds _bounds;
    private int _boundsVersion = -1;

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }
    /// <summary>Counts changes; starts at 0.</summary>
    public int Version { get; private set; }
    /// <summary>Shared meshes (the primitives) refuse changes; <see cref="Clone"/> one to edit it.</summary>
    public bool IsReadOnly { get; private set; }

    public Vector3[] Vertices
    {
        get => _vertices;
        set { BeginChange(); _vertices = value; }
    }

    /// <summary>One per vertex, or null until <see cref="RecalculateNormals"/>.</summary>
    public Vector3[]? Normals
    {
        get => _normals;
        set { BeginChange(); _normals = value; }
    }

    /// <summary>Optional vertex colours, multiplied with the material colour.</summary>
    public Color[]? Colors
    {
        get => _colors;
        set { BeginChange(); _colors = value; }
    }

    public Vector2[]? Uv
    {
        get => _uv;
        set { BeginChange(); _uv = value; }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices
    {
        get => _indices;
        set { BeginChange(); _indices = value; }
    }

    public int VertexCount => _vertices.Length;
    public int TriangleCount => _indices.Length / 3;

    /// <summary>The box around the vertices in the mesh's own space.</summary>
    /// <remarks>
    /// Shared meshes are read from several threads (one game per test thread): the box is written
    /// before the version that vouches for it, so a reader never takes a stale or half-written box.
    /// </remarks>
    public Bounds Bounds
    {
        get
        {
            int version = Version;
            if (Volatile.Read(ref _boundsVersion) == version) return _bounds;
            var bounds = ComputeBounds(_vertices);
            _bounds = bounds;
            Volatile.Write(ref _boundsVersion, version);
            return bounds;
        }
    }

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkModified() => BeginChange();

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        BeginChange();
        _normals = ComputeNormals(_vertices, _indices);
    }

    /// <summary>A writable deep copy.</summary>
    public Mesh Clone(string? name = null) => new(name ?? Name)
    {
        _vertices = (Vector3[])_vertices.Clone(),
        _normals = (Vector3[]?)_normals?.Clone(),
        _colors = (Color[]?)_colors?.Clone(),
        _uv = (Vector2[]?)_uv?.Clone(),
        _indices = (int[])_indices.Clone(),
    };

    internal Mesh MakeReadOnly()
    {
        IsReadOnly = true;
        return this;
    }

    internal static Vector3[] ComputeNormals(Vector3[] vertices, int[] indices)
    {
        var normals = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }

    private static Bounds ComputeBounds(Vector3[] vertices)
    {
        if (vertices.Length == 0) return default;
        var min = vertices[0];
        var max = vertices[0];
        for (int i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }
        return Bounds.FromMinMax(min, max);
    }

    private void BeginChange()
    {
        if (IsReadOnly) throw new InvalidOperationException($"Mesh '{Name}' is shared and read-only; clone it to change it");
        Version++;
    }
}
