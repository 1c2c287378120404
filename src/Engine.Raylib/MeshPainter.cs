using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>Draws mesh renderers through <see cref="LitShader"/>: opaque ones first, then transparent ones back to front.</summary>
internal sealed class MeshPainter : IDisposable
{
    private const int CullBackFaces = 1;
    // Engine triangles run clockwise seen from the front; OpenGL calls counter-clockwise "front".
    private const int CullCounterClockwise = 0;

    private static readonly Comparison<(MeshRenderer Renderer, float Distance)> FarthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly MeshCache _meshes = new();
    private readonly DrawCounter _counter;
    private readonly List<(MeshRenderer Renderer, float Distance)> _transparent = new();

    private readonly LitShader _plain = new(withShadows: false);
    private readonly LitShader _shadowed = new(withShadows: true);
    private LitShader _shader;

    public MeshPainter(DrawCounter counter)
    {
        _counter = counter;
        _shader = _plain;
    }

    public MeshCache Meshes => _meshes;
    public int UploadedMeshes => _meshes.Count;

    /// <summary>Every renderer the camera's culling mask lets through, except those in <paramref name="skip"/>.</summary>
    public void DrawScene(Camera camera, HashSet<MeshRenderer> skip, ShadowMap? shadows)
    {
        var eye = camera.Transform.Position;
        Begin(eye, fog: true, shadows);
        var renderers = MeshRenderer.All;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh == null || !camera.DrawsLayer(renderer.GameObject.Layer) || skip.Contains(renderer)) continue;
            if (renderer.SharedMaterial.Transparent)
            {
                _transparent.Add((renderer, Vector3.DistanceSquared(renderer.Transform.Position, eye)));
                continue;
            }
            Draw(renderer, renderer.Transform.LocalToWorldMatrix, renderer.ReceiveShadows);
        }
        DrawTransparent();
        End();
    }

    /// <summary>Starts a pass: picks the shader variant and hands it the scene's light.</summary>
    public void Begin(Vector3 eye, bool fog, ShadowMap? shadows)
    {
        _shader = shadows != null ? _shadowed : _plain;
        _shader.SetScene(eye, fog);
        _shader.SetShadows(shadows);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullCounterClockwise);
    }

    public void End()
    {
        Rlgl.SetCullFace(CullBackFaces);
        Rlgl.DisableBackfaceCulling();
    }

    public void Draw(MeshRenderer renderer, in Matrix4x4 model, bool receiveShadows)
    {
        if (!_meshes.TryGet(renderer.Mesh!, out var gpu)) return;
        _counter.Mesh(renderer.Mesh!);
        _shader.SetSurface(renderer.SharedMaterial, receiveShadows);
        // A mirroring transform turns the winding around.
        bool mirrored = model.GetDeterminant() < 0f;
        if (mirrored) Rlgl.SetCullFace(CullBackFaces);
        Raylib.DrawMesh(gpu, _shader.Material, RaylibMatrices.ToRaylib(model));
        if (mirrored) Rlgl.SetCullFace(CullCounterClockwise);
    }

    private void DrawTransparent()
    {
        if (_transparent.Count == 0) return;
        _transparent.Sort(FarthestFirst);
        Rlgl.DisableDepthMask();
        foreach (var (renderer, _) in _transparent) Draw(renderer, renderer.Transform.LocalToWorldMatrix, renderer.ReceiveShadows);
        Rlgl.EnableDepthMask();
        _transparent.Clear();
    }

    public void EndFrame() => _meshes.EndFrame();

    public void Dispose()
    {
        _meshes.Dispose();
        _plain.Dispose();
        _shadowed.Dispose();
    }
}
