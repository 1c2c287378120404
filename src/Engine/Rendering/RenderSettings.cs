namespace Engine;

/// <summary>Scene-wide lighting: ambient colour, linear distance fog and the sun.</summary>
public static class RenderSettings
{
    public static readonly Color DefaultAmbientColor = new(0.212f, 0.227f, 0.259f);
    private static Light? _sun;

    public static Color AmbientColor { get; set; } = DefaultAmbientColor;
    public static bool Fog { get; set; }
    public static Color FogColor { get; set; } = Color.Gray;
    /// <summary>Distance from the camera where fog begins.</summary>
    public static float FogStartDistance { get; set; }
    /// <summary>Distance from the camera where fog hides everything.</summary>
    public static float FogEndDistance { get; set; } = 300f;

    /// <summary>The light that stands for the sun: the one assigned, else the first enabled directional light.</summary>
    public static Light? Sun
    {
        get
        {
            if (_sun != null && _sun.IsActiveAndEnabled) return _sun;
            var lights = RenderRegistry.Lights;
            for (int i = 0; i < lights.Count; i++)
                if (lights[i].Type == LightType.Directional) return lights[i];
            return null;
        }
        set => _sun = value;
    }

    internal static void Reset()
    {
        _sun = null;
        AmbientColor = DefaultAmbientColor;
        Fog = false;
        FogColor = Color.Gray;
        FogStartDistance = 0f;
        FogEndDistance = 300f;
    }
}
