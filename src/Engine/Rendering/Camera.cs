using System.Numerics;

namespace Engine;

/// <summary>
/// A view into the world. Camera space is the camera's own left-handed frame: +X right, +Y up,
/// +Z forward, no scale. Screen points are pixels of the window with the origin at the
/// bottom-left and y up; the camera draws into <see cref="PixelRect"/>.
/// </summary>
/// <remarks>
/// Matrices follow System.Numerics' row-vector convention (clip = point * View * Projection).
/// The projection keeps +Z forward and maps depth to normalized z in [-1, 1] from near to far
/// (OpenGL's range), with clip w equal to the camera-space depth. A right-handed renderer
/// looking down -Z gets its usual matrices by mirroring Z: view * Scale(1, 1, -1) and
/// Scale(1, 1, -1) * projection.
/// </remarks>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";
    private float _depth;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    /// <summary>Bit mask of the layers this camera draws; all of them by default.</summary>
    public int CullingMask { get; set; } = -1;
    public bool Orthographic { get; set; }
    /// <summary>Half the viewport height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;
    /// <summary>The viewport as fractions of the screen (0..1, origin bottom-left).</summary>
    public Rect Rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Draw order: lower depths draw first, so higher ones end up on top.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            RenderRegistry.CameraDepthChanged();
        }
    }

    /// <summary>The enabled camera tagged "MainCamera", else the enabled one of lowest depth.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = RenderRegistry.SortedCameras();
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].GameObject.Tag == MainCameraTag) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>Every enabled camera, sorted by depth (the order to draw them in).</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderRegistry.SortedCameras();

    public Rect PixelRect => new(Rect.X * Screen.Width, Rect.Y * Screen.Height, Rect.Width * Screen.Width, Rect.Height * Screen.Height);
    public int PixelWidth => (int)MathF.Round(Rect.Width * Screen.Width);
    public int PixelHeight => (int)MathF.Round(Rect.Height * Screen.Height);

    /// <summary>Viewport width over height.</summary>
    public float Aspect
    {
        get
        {
            var pixels = PixelRect;
            return pixels.Height > 0 ? pixels.Width / pixels.Height : 1f;
        }
    }

    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>World to camera space (+Z forward), ignoring the transform's scale.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    public Matrix4x4 ProjectionMatrix() => ProjectionMatrix(Aspect);

    /// <summary>Camera space to clip space for a viewport of this width-over-height ratio.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        float near = NearClip, far = FarClip;
        if (Orthographic)
        {
            return new Matrix4x4(
                1f / (OrthographicSize * aspect), 0, 0, 0,
                0, 1f / OrthographicSize, 0, 0,
                0, 0, 2f / (far - near), 0,
                0, 0, -(far + near) / (far - near), 1);
        }
        float focal = 1f / TanHalfFieldOfView;
        return new Matrix4x4(
            focal / aspect, 0, 0, 0,
            0, focal, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>
    /// Pixels of a world point: x and y on the screen, z its depth along the camera's forward in
    /// world units (negative behind the camera, where x and y come out mirrored as in a projection).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, ViewMatrix);
        Vector2 ndc;
        if (Orthographic)
        {
            ndc = new Vector2(local.X / (OrthographicSize * Aspect), local.Y / OrthographicSize);
        }
        else
        {
            float depth = MathF.Abs(local.Z) < 1e-6f ? MathF.CopySign(1e-6f, local.Z) : local.Z;
            float tan = TanHalfFieldOfView;
            ndc = new Vector2(local.X / (depth * tan * Aspect), local.Y / (depth * tan));
        }
        var pixels = PixelRect;
        return new Vector3(pixels.X + (ndc.X + 1f) * 0.5f * pixels.Width, pixels.Y + (ndc.Y + 1f) * 0.5f * pixels.Height, local.Z);
    }

    /// <summary>The world point under a screen pixel at a depth (z) along the camera's forward.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ndc = ScreenToNormalized(new Vector2(screen.X, screen.Y));
        float depth = screen.Z;
        Vector3 local = Orthographic
            ? new Vector3(ndc.X * OrthographicSize * Aspect, ndc.Y * OrthographicSize, depth)
            : new Vector3(ndc.X * TanHalfFieldOfView * Aspect * depth, ndc.Y * TanHalfFieldOfView * depth, depth);
        return Vector3.Transform(local, Transform.Rotation) + Transform.Position;
    }

    /// <summary>The ray from the near plane through a screen pixel, into the world.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, NearClip));
        var direction = Orthographic ? Transform.Forward : origin - Transform.Position;
        return new Ray(origin, direction);
    }

    private float TanHalfFieldOfView => MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);

    private Vector2 ScreenToNormalized(Vector2 screen)
    {
        var pixels = PixelRect;
        float x = pixels.Width > 0 ? (screen.X - pixels.X) / pixels.Width * 2f - 1f : 0f;
        float y = pixels.Height > 0 ? (screen.Y - pixels.Y) / pixels.Height * 2f - 1f : 0f;
        return new Vector2(x, y);
    }

    protected internal override void OnEnable() => RenderRegistry.AddCamera(this);
    protected internal override void OnDisable() => RenderRegistry.Cameras.Remove(this);
}
