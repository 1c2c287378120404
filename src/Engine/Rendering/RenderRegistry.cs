namespace Engine;

/// <summary>
/// The enabled cameras, lights and renderers the backend draws from. Components join in OnEnable
/// and leave in OnDisable, so the lists are always exactly what is visible.
/// </summary>
internal static class RenderRegistry
{
    public static readonly List<Camera> Cameras = new();
    public static readonly List<Light> Lights = new();
    public static readonly List<MeshRenderer> MeshRenderers = new();
    public static readonly List<LineRenderer> LineRenderers = new();
    public static readonly List<ParticleSystem> ParticleSystems = new();
    public static readonly List<TextMesh> TextMeshes = new();
    private static bool _camerasUnsorted;

    public static void AddCamera(Camera camera)
    {
        Cameras.Add(camera);
        _camerasUnsorted = true;
    }

    public static void CameraDepthChanged() => _camerasUnsorted = true;

    /// <summary>Cameras by depth, lowest first; equal depths keep their enable order.</summary>
    public static List<Camera> SortedCameras()
    {
        if (!_camerasUnsorted) return Cameras;
        for (int i = 1; i < Cameras.Count; i++)
        {
            var camera = Cameras[i];
            int j = i - 1;
            while (j >= 0 && Cameras[j].Depth > camera.Depth)
            {
                Cameras[j + 1] = Cameras[j];
                j--;
            }
            Cameras[j + 1] = camera;
        }
        _camerasUnsorted = false;
        return Cameras;
    }

    public static void Reset()
    {
        Cameras.Clear();
        Lights.Clear();
        MeshRenderers.Clear();
        LineRenderers.Clear();
        ParticleSystems.Clear();
        TextMeshes.Clear();
        _camerasUnsorted = false;
        RenderSettings.Reset();
    }
}
