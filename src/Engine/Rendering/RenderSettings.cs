namespace Engine;

/// <summary>Scene-wide lighting: ambient colour, linear distance fog and the sun (per thread, see <see cref="ProcessState"/>).</summary>
public static class RenderSettings
{
    public static readonly Color DefaultAmbientColor = new(0.212f, 0.227f, 0.259f);
    private const float DefaultFogEndDistance = 300f;

    [ThreadStatic] private static Lighting? _lighting;

    private static Lighting Current => _lighting ??= new Lighting();

    public static Color AmbientColor
    {
        get => Current.AmbientColor;
        set => Current.AmbientColor = value;
    }

    public static bool Fog
    {
        get => Current.Fog;
        set => Current.Fog = value;
    }

    public static Color FogColor
    {
        get => Current.FogColor;
        set => Current.FogColor = value;
    }

    /// <summary>Distance from the camera where fog begins.</summary>
    public static float FogStartDistance
    {
        get => Current.FogStartDistance;
        set => Current.FogStartDistance = value;
    }

    /// <summary>Distance from the camera where fog hides everything.</summary>
    public static float FogEndDistance
    {
        get => Current.FogEndDistance;
        set => Current.FogEndDistance = value;
    }

    /// <summary>The light that stands for the sun: the one assigned, else the first enabled directional light.</summary>
    public static Light? Sun
    {
        get
        {
            var sun = Current.Sun;
            if (sun != null && sun.IsActiveAndEnabled) return sun;
            var lights = RenderRegistry.Lights;
            for (int i = 0; i < lights.Count; i++)
                if (lights[i].Type == LightType.Directional) return lights[i];
            return null;
        }
        set => Current.Sun = value;
    }

    internal static void Reset() => _lighting = null;

    private sealed class Lighting
    {
        public Light? Sun;
        public Color AmbientColor = DefaultAmbientColor;
        public bool Fog;
        public Color FogColor = Color.Gray;
        public float FogStartDistance;
        public float FogEndDistance = DefaultFogEndDistance;
    }
}
