/*
 * Maps each engine mesh to an Entry holding its Raylib copy. TryGet uploads on first sight or
 * after a version change and stamps the entry with the current frame; EndFrame advances that frame
 * and sweeps out stale entries. Upload checks the mesh and chooses between a 16-bit indexed layout
 * and an unrolled one. Uploading and unloading need the graphics context, so Dispose must run
 * before the window closes.
 */
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Engine;

/// <summary>
/// GPU copies of engine meshes, uploaded once per mesh and again only when its
/// <see cref="Mesh.Version"/> moves. Meshes nobody drew for a while are unloaded.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    /// <summary>
    /// Both the sweep interval and the age limit. A mesh last used at frame 5 is 595 old at the
    /// sweep of frame 600 and stays, then goes at frame 1200.
    /// </summary>
    private const int EvictAfterFrames = 600;
    /// <summary>
    /// Raylib's mesh indices are 16 bits wide, so larger meshes are drawn without them.
    /// </summary>
    private const int MaxIndexedVertices = ushort.MaxValue;

    private sealed class Entry
    {
        public RlMesh Gpu;
        public int Version;
        /// <summary>
        /// False means no GPU buffers are held, so there is nothing to unload.
        /// </summary>
        public bool Drawable;
        public int LastUsedFrame;
    }

    private readonly Dictionary<Mesh, Entry> _entries = new();
    private readonly List<Mesh> _expired = new();
    private int _frame;

    public int Count => _entries.Count;

    /// <summary>The uploaded mesh; false when it has nothing to draw.</summary>
    public bool TryGet(Mesh mesh, out RlMesh gpu)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry();
            Upload(mesh, entry);
            _entries.Add(mesh, entry);
        }
        else if (entry.Version != mesh.Version)
        {
            // The old buffers must go first, because a successful Upload overwrites the only
            // handle to them.
            if (entry.Drawable) Raylib.UnloadMesh(entry.Gpu);
            Upload(mesh, entry);
        }
        entry.LastUsedFrame = _frame;
        gpu = entry.Gpu;
        return entry.Drawable;
    }

    /// <summary>Once per frame: counts frames and unloads meshes left unused.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % EvictAfterFrames != 0) return;
        foreach (var (mesh, entry) in _entries)
            if (_frame - entry.LastUsedFrame > EvictAfterFrames) _expired.Add(mesh);
        foreach (var mesh in _expired)
        {
            if (_entries[mesh].Drawable) Raylib.UnloadMesh(_entries[mesh].Gpu);
            _entries.Remove(mesh);
        }
        _expired.Clear();
    }

    private static void Upload(Mesh mesh, Entry entry)
    {
        // Recorded before the checks, so a rejected mesh is neither checked nor logged again until
        // its version changes.
        entry.Version = mesh.Version;
        entry.Drawable = false;
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        // An empty mesh is skipped silently; only bad indices are logged.
        if (vertices.Length == 0 || indices.Length < 3 || !IndicesValid(indices, vertices.Length))
        {
            if (vertices.Length > 0 && indices.Length >= 3) EngineLog.Error($"[Renderer] mesh '{mesh.Name}' has indices outside its vertices; not drawn");
            return;
        }
        // Normals that do not match the vertices one to one are computed anew, and such colours
        // are dropped.
        var normals = mesh.Normals is { } n && n.Length == vertices.Length ? n : Mesh.ComputeNormals(vertices, indices);
        var colors = mesh.Colors is { } c && c.Length == vertices.Length ? c : null;
        // Integer division drops leftover indices: 7 give 2 triangles.
        int triangles = indices.Length / 3;
        bool indexed = vertices.Length <= MaxIndexedVertices;
        var gpu = new RlMesh(indexed ? vertices.Length : triangles * 3, triangles);
        gpu.AllocVertices();
        gpu.AllocNormals();
        if (colors != null) gpu.AllocColors();
        if (indexed)
        {
            gpu.AllocIndices();
            for (int i = 0; i < vertices.Length; i++) Write(ref gpu, i, vertices[i], normals[i], colors?[i]);
            var target = gpu.IndicesAs<ushort>();
            for (int i = 0; i < triangles * 3; i++) target[i] = (ushort)indices[i];
        }
        else
        {
            // Unrolled layout: each corner gets its own vertex, so 100,000 triangles take 300,000
            // vertices. Indices stays null, which is how MeshSubmit picks the draw call.
            for (int i = 0; i < triangles * 3; i++)
            {
                int v = indices[i];
                Write(ref gpu, i, vertices[v], normals[v], colors?[v]);
            }
        }
        // Passed by reference because Raylib writes the buffer ids into the struct; copying it to
        // the entry earlier would lose them.
        Raylib.UploadMesh(ref gpu, false);
        entry.Gpu = gpu;
        entry.Drawable = true;
    }

    private static void Write(ref RlMesh gpu, int index, System.Numerics.Vector3 position, System.Numerics.Vector3 normal, Color? color)
    {
        gpu.Vertices[index * 3] = position.X;
        gpu.Vertices[index * 3 + 1] = position.Y;
        gpu.Vertices[index * 3 + 2] = position.Z;
        gpu.Normals[index * 3] = normal.X;
        gpu.Normals[index * 3 + 1] = normal.Y;
        gpu.Normals[index * 3 + 2] = normal.Z;
        // Without colours the Colors buffer was not allocated, so writing on would hit a null
        // pointer.
        if (color is not { } c) return;
        gpu.Colors[index * 4] = ColorBytes.Of(c.R);
        gpu.Colors[index * 4 + 1] = ColorBytes.Of(c.G);
        gpu.Colors[index * 4 + 2] = ColorBytes.Of(c.B);
        gpu.Colors[index * 4 + 3] = ColorBytes.Of(c.A);
    }

    private static bool IndicesValid(int[] indices, int vertexCount)
    {
        // The unsigned cast catches negative indices too: -1 becomes 4294967295.
        for (int i = 0; i < indices.Length; i++)
            if ((uint)indices[i] >= (uint)vertexCount) return false;
        return true;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            if (entry.Drawable) Raylib.UnloadMesh(entry.Gpu);
        _entries.Clear();
    }
}
