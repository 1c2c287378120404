/*
 * Keeps a separate set of component lists for each thread, each list created on first access.
 * ParticleSystem and TextMesh add and remove themselves directly, while AddCamera also marks the
 * camera order stale. SortedCameras sorts in place only when that mark is set, and Reset drops the
 * lists along with the thread's RenderSettings.
 */
namespace Engine;

/// <summary>
/// The enabled cameras, lights and renderers the backend draws from. Components join in OnEnable
/// and leave in OnDisable, so the lists are always exactly what is visible.
/// </summary>
internal static class RenderRegistry
{
    /// <summary>
    /// No initializer: one on a ThreadStatic field would run on a single thread only, so the
    /// properties create each list lazily.
    /// </summary>
    [ThreadStatic] private static List<Camera>? _cameras;
    [ThreadStatic] private static List<Light>? _lights;
    [ThreadStatic] private static List<MeshRenderer>? _meshRenderers;
    [ThreadStatic] private static List<LineRenderer>? _lineRenderers;
    [ThreadStatic] private static List<ParticleSystem>? _particleSystems;
    [ThreadStatic] private static List<TextMesh>? _textMeshes;
    [ThreadStatic] private static bool _camerasUnsorted;

    public static List<Camera> Cameras => _cameras ??= new();
    public static List<Light> Lights => _lights ??= new();
    public static List<MeshRenderer> MeshRenderers => _meshRenderers ??= new();
    public static List<LineRenderer> LineRenderers => _lineRenderers ??= new();
    public static List<ParticleSystem> ParticleSystems => _particleSystems ??= new();
    public static List<TextMesh> TextMeshes => _textMeshes ??= new();

    public static void AddCamera(Camera camera)
    {
        Cameras.Add(camera);
        _camerasUnsorted = true;
    }

    public static void CameraDepthChanged() => _camerasUnsorted = true;

    /// <summary>Cameras by depth, lowest first; equal depths keep their enable order.</summary>
    public static List<Camera> SortedCameras()
    {
        var cameras = Cameras;
        if (!_camerasUnsorted) return cameras;
        // Insertion sort; the strict comparison keeps ties in order, so depths 1, 0, 0 become 0,
        // 0, 1 with both zeros still in enable order.
        for (int i = 1; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            int j = i - 1;
            while (j >= 0 && cameras[j].Depth > camera.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = camera;
        }
        _camerasUnsorted = false;
        return cameras;
    }

    public static void Reset()
    {
        _cameras = null;
        _lights = null;
        _meshRenderers = null;
        _lineRenderers = null;
        _particleSystems = null;
        _textMeshes = null;
        _camerasUnsorted = false;
        RenderSettings.Reset();
    }
}
