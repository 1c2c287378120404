using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Draws mesh renderers through <see cref="LitShader"/>: those outside the camera's view are
/// skipped, opaque ones go nearest first (so hidden surfaces fail the depth test before they are
/// shaded), then transparent ones back to front. Only surfaces that a shadow can reach pay for the
/// shadow lookup, and only materials with lines of sight to cut along pay for the cutaway (which
/// loses the early depth test).
/// </summary>
internal sealed class MeshPainter : IDisposable
{
    private const int CullBackFaces = 1;
    // Engine triangles run clockwise seen from the front; OpenGL calls counter-clockwise "front".
    private const int CullCounterClockwise = 0;

    private static readonly Comparison<(MeshRenderer Renderer, Bounds Bounds, float Distance)> NearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);
    private static readonly Comparison<(MeshRenderer Renderer, Bounds Bounds, float Distance)> FarthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly MeshCache _meshes = new();
    private readonly DrawCounter _counter;
    private readonly List<(MeshRenderer Renderer, Bounds Bounds, float Distance)> _opaque = new();
    private readonly List<(MeshRenderer Renderer, Bounds Bounds, float Distance)> _transparent = new();

    private readonly LitShader _plain = new(withShadows: false, withCutaway: false);
    private readonly LitShader _shadowed = new(withShadows: true, withCutaway: false);
    private readonly LitShader _plainCut = new(withShadows: false, withCutaway: true);
    private readonly LitShader _shadowedCut = new(withShadows: true, withCutaway: true);
    private ShadowMap? _shadows;
    private uint _program;
    private Matrix4x4 _view;
    private Matrix4x4 _projection;

    public MeshPainter(DrawCounter counter) => _counter = counter;

    public MeshCache Meshes => _meshes;
    public int UploadedMeshes => _meshes.Count;

    /// <summary>Every renderer the camera's culling mask lets through and its view can show, except those in <paramref name="skip"/>.</summary>
    public void DrawScene(Camera camera, HashSet<MeshRenderer> skip, ShadowMap? shadows)
    {
        var eye = camera.Transform.Position;
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix();
        var renderers = MeshRenderer.All;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh == null || !camera.DrawsLayer(renderer.GameObject.Layer) || skip.Contains(renderer)) continue;
            var bounds = renderer.Bounds;
            if (!ViewCulling.MayBeSeen(bounds, viewProjection)) continue;
            var entry = (renderer, bounds, Vector3.DistanceSquared(bounds.Center, eye));
            if (renderer.SharedMaterial.Transparent) _transparent.Add(entry);
            else _opaque.Add(entry);
        }
        Begin(eye, fog: true, shadows);
        _opaque.Sort(NearestFirst);
        DrawAll(_opaque);
        if (_transparent.Count > 0)
        {
            _transparent.Sort(FarthestFirst);
            Rlgl.DisableDepthMask();
            DrawAll(_transparent);
            Rlgl.EnableDepthMask();
        }
        End();
        _opaque.Clear();
        _transparent.Clear();
    }

    /// <summary>Starts a pass: hands both shader variants the scene's light, and the shadows when there are any.</summary>
    public void Begin(Vector3 eye, bool fog, ShadowMap? shadows)
    {
        _shadows = shadows;
        _plain.SetScene(eye, fog);
        _plainCut.SetScene(eye, fog);
        if (shadows != null)
        {
            _shadowed.SetScene(eye, fog);
            _shadowed.SetShadows(shadows);
            _shadowedCut.SetScene(eye, fog);
            _shadowedCut.SetShadows(shadows);
        }
        Rlgl.DrawRenderBatchActive();
        _view = Rlgl.GetMatrixModelview();
        _projection = Rlgl.GetMatrixProjection();
        _program = 0;
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullCounterClockwise);
    }

    public void End()
    {
        MeshSubmit.EndPass();
        Rlgl.SetCullFace(CullBackFaces);
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Draws one renderer at <paramref name="model"/>, with the shadow lookup when <paramref name="shadowed"/>.</summary>
    public void Draw(MeshRenderer renderer, in Matrix4x4 model, bool shadowed)
    {
        if (!_meshes.TryGet(renderer.Mesh!, out var gpu)) return;
        _counter.Mesh(renderer.Mesh!);
        bool cut = renderer.SharedMaterial.Cutaway is { Count: > 0 };
        var shader = shadowed ? cut ? _shadowedCut : _shadowed : cut ? _plainCut : _plain;
        if (_program != shader.Shader.Id)
        {
            Rlgl.EnableShader(shader.Shader.Id);
            _program = shader.Shader.Id;
        }
        shader.SetSurface(renderer.SharedMaterial);
        // A mirroring transform turns the winding around.
        bool mirrored = model.GetDeterminant() < 0f;
        if (mirrored) Rlgl.SetCullFace(CullBackFaces);
        MeshSubmit.Draw(gpu, shader.Transforms, RaylibMatrices.ToRaylib(model), _view, _projection);
        if (mirrored) Rlgl.SetCullFace(CullCounterClockwise);
    }

    private void DrawAll(List<(MeshRenderer Renderer, Bounds Bounds, float Distance)> entries)
    {
        foreach (var (renderer, bounds, _) in entries)
        {
            bool shadowed = _shadows != null && renderer.ReceiveShadows && _shadows.MayShadow(bounds);
            Draw(renderer, renderer.Transform.LocalToWorldMatrix, shadowed);
        }
    }

    public void EndFrame() => _meshes.EndFrame();

    public void Dispose()
    {
        _meshes.Dispose();
        _plain.Dispose();
        _shadowed.Dispose();
        _plainCut.Dispose();
        _shadowedCut.Dispose();
    }
}
