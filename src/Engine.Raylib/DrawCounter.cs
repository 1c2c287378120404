namespace Engine;

/// <summary>Counts the mesh draw calls and triangles of the frame being drawn, for <c>--stats</c>.</summary>
internal sealed class DrawCounter
{
    private int _drawCalls;
    private int _triangles;
    private int _shadowDrawCalls;

    public void Mesh(Mesh mesh)
    {
        _drawCalls++;
        _triangles += mesh.TriangleCount;
    }

    public void ShadowCaster(Mesh mesh)
    {
        Mesh(mesh);
        _shadowDrawCalls++;
    }

    /// <summary>The frame's counts; starts counting the next one.</summary>
    public DrawCounts Take()
    {
        var counts = new DrawCounts(_drawCalls, _triangles, _shadowDrawCalls);
        _drawCalls = _triangles = _shadowDrawCalls = 0;
        return counts;
    }
}
