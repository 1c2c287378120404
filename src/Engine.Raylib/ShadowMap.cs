using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// The sun's shadows, when the sun has <see cref="Light.CastShadows"/> on: the depth of every
/// shadow-casting renderer seen from the sun, in an orthographic box around the part of the
/// camera's view within <see cref="MaxDistance"/>. The lit shader compares against it.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public const int Size = 1024;
    /// <summary>The texture unit the map stays bound to while a camera draws.</summary>
    public const int TextureSlot = 10;
    private const float MaxDistance = 16f;
    /// <summary>Room behind the view for casters that stand between it and the sun.</summary>
    private const float CasterMargin = 30f;
    /// <summary>How far the lookup may reach past a receiver's bounds: its push off the surface and the filter taps.</summary>
    private const float ReceiverMarginTexels = 4f;

    private const string DepthVertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string DepthFragmentSource = """
        #version 330
        void main() { }
        """;

    private readonly MeshCache _meshes;
    private readonly DrawCounter _counter;
    private readonly uint _framebuffer;
    private readonly uint _depthTexture;
    private readonly Shader _depthShader;
    private readonly TransformSlots _depthSlots;
    private readonly bool _usable;
    private readonly Vector3[] _corners = new Vector3[8];
    private readonly List<MeshRenderer> _casters = new();
    private readonly ShadowSignature _signature = new();
    private LightBox _casterBox;
    private Matrix4x4 _view;
    private Matrix4x4 _projection;
    private float _radius;

    public ShadowMap(MeshCache meshes, DrawCounter counter)
    {
        _meshes = meshes;
        _counter = counter;
        _framebuffer = Rlgl.LoadFramebuffer();
        _depthTexture = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(_framebuffer, _depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        _usable = _framebuffer != 0 && _depthTexture != 0 && Rlgl.FramebufferComplete(_framebuffer);
        if (!_usable) EngineLog.Info("[Renderer] no depth framebuffer; shadows are off");
        _depthShader = Raylib.LoadShaderFromMemory(DepthVertexSource, DepthFragmentSource);
        _depthSlots = TransformSlots.Of(_depthShader);
    }

    public uint DepthTexture => _depthTexture;
    /// <summary>World to the map's clip space (row vectors), valid after a successful <see cref="Render"/>.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }
    /// <summary>One texel of the map in world units.</summary>
    public float TexelWorldSize { get; private set; }
    /// <summary>The map's depth range in world units.</summary>
    public float DepthRange { get; private set; }

    /// <summary>
    /// Gets the map ready for this camera: false when no shadow can fall in its view (no sun with
    /// shadows, no caster in the sun's box, or no receiver where a caster could shade it). The
    /// casters are drawn again only when one of them, the box or the sun moved since the last time.
    /// </summary>
    public bool Render(Camera camera, HashSet<MeshRenderer> skip)
    {
        var sun = RenderSettings.Sun;
        if (!_usable || sun == null || !sun.CastShadows || sun.Intensity <= 0f) return false;
        FitBox(camera, Vector3.Normalize(sun.Direction));
        if (!CollectCasters(skip) || !AnyReceiver(camera, skip)) return false;
        if (!_signature.Update(LightViewProjection, _casters)) return true;

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        RaylibMatrices.SetCamera(_view, _projection);
        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        Rlgl.EnableShader(_depthShader.Id);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // Only the faces turned away from the sun go into the map (OpenGL's back-face culling drops
        // the engine's front faces): lit surfaces then never shadow themselves, and a floor that
        // faces the sun costs nothing.
        Rlgl.EnableBackfaceCulling();
        for (int i = 0; i < _casters.Count; i++)
        {
            var renderer = _casters[i];
            if (!_meshes.TryGet(renderer.Mesh!, out var gpu)) continue;
            _counter.ShadowCaster(renderer.Mesh!);
            MeshSubmit.Draw(gpu, _depthSlots, RaylibMatrices.ToRaylib(renderer.Transform.LocalToWorldMatrix), view, projection);
        }
        MeshSubmit.EndPass();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableFramebuffer();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        return true;
    }

    /// <summary>
    /// Whether a receiver with these world bounds can be in shadow: it overlaps, across the map,
    /// where the casters stand and lies no nearer the sun than the nearest of them. Elsewhere the
    /// shadow lookup would find full sunlight, so the cheaper unshadowed surface gives the same picture.
    /// </summary>
    public bool MayShadow(Bounds receiver)
    {
        var box = LightBox.Of(receiver, _view);
        float margin = ReceiverMarginTexels * TexelWorldSize;
        return box.OverlapsAcross(_casterBox, margin) && box.Max.Z + margin >= _casterBox.Min.Z && box.Min.Z <= DepthRange;
    }

    /// <summary>The sun's box around the camera's view within <see cref="MaxDistance"/>, snapped to whole texels.</summary>
    private void FitBox(Camera camera, Vector3 direction)
    {
        FitSphere(camera, out var center, out float radius);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = MathUtil.LookRotation(direction, up);
        var inverse = Quaternion.Conjugate(rotation);
        TexelWorldSize = 2f * radius / Size;
        // Snapping the box to whole texels keeps shadow edges from crawling as the camera moves.
        var local = Vector3.Transform(center, inverse);
        local.X = MathF.Floor(local.X / TexelWorldSize) * TexelWorldSize;
        local.Y = MathF.Floor(local.Y / TexelWorldSize) * TexelWorldSize;
        center = Vector3.Transform(local, rotation);
        var eye = center - direction * (radius + CasterMargin);
        DepthRange = 2f * radius + CasterMargin;
        _radius = radius;
        _view = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(inverse);
        _projection = new Matrix4x4(
            1f / radius, 0, 0, 0,
            0, 1f / radius, 0, 0,
            0, 0, 2f / DepthRange, 0,
            0, 0, -1f, 1);
        LightViewProjection = _view * _projection;
    }

    /// <summary>The casters inside the sun's box, and the box around them; false when there are none.</summary>
    private bool CollectCasters(HashSet<MeshRenderer> skip)
    {
        _casters.Clear();
        _casterBox = LightBox.Empty;
        var map = new LightBox(new Vector3(-_radius, -_radius, 0f), new Vector3(_radius, _radius, DepthRange));
        var renderers = MeshRenderer.All;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.CastShadows || renderer.Mesh == null || renderer.SharedMaterial.Transparent || skip.Contains(renderer)) continue;
            var box = LightBox.Of(renderer.Bounds, _view);
            if (!box.OverlapsAcross(map, 0f) || box.Max.Z < 0f || box.Min.Z > DepthRange) continue;
            _casters.Add(renderer);
            _casterBox = _casterBox.Union(box);
        }
        return _casters.Count > 0;
    }

    private bool AnyReceiver(Camera camera, HashSet<MeshRenderer> skip)
    {
        var renderers = MeshRenderer.All;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.ReceiveShadows && renderer.Mesh != null && camera.DrawsLayer(renderer.GameObject.Layer) && !skip.Contains(renderer)
                && MayShadow(renderer.Bounds)) return true;
        }
        return false;
    }

    public void Bind()
    {
        Rlgl.ActiveTextureSlot(TextureSlot);
        Rlgl.EnableTexture(_depthTexture);
        Rlgl.ActiveTextureSlot(0);
    }

    public void Unbind()
    {
        Rlgl.ActiveTextureSlot(TextureSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>A sphere around the camera's view from its near plane out to the shadow distance.</summary>
    private void FitSphere(Camera camera, out Vector3 center, out float radius)
    {
        var pixels = camera.PixelRect;
        float far = MathF.Min(camera.FarClip, MaxDistance);
        int k = 0;
        foreach (float depth in (ReadOnlySpan<float>)[camera.NearClip, far])
        {
            _corners[k++] = camera.ScreenToWorldPoint(new Vector3(pixels.X, pixels.Y, depth));
            _corners[k++] = camera.ScreenToWorldPoint(new Vector3(pixels.XMax, pixels.Y, depth));
            _corners[k++] = camera.ScreenToWorldPoint(new Vector3(pixels.X, pixels.YMax, depth));
            _corners[k++] = camera.ScreenToWorldPoint(new Vector3(pixels.XMax, pixels.YMax, depth));
        }
        center = Vector3.Zero;
        foreach (var corner in _corners) center += corner;
        center /= _corners.Length;
        radius = 0f;
        foreach (var corner in _corners) radius = MathF.Max(radius, Vector3.Distance(center, corner));
        radius = MathF.Max(radius, 0.01f);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_depthShader);
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        if (_depthTexture != 0) Rlgl.UnloadTexture(_depthTexture);
    }
}
