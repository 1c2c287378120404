using System.Numerics;

namespace Engine;

/// <summary>A light source; a directional light shines along its transform's forward.</summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    /// <summary>How far a point light reaches, in world units.</summary>
    public float Range { get; set; } = 10f;
    public bool CastShadows { get; set; }

    public Vector3 Direction => Transform.Forward;

    /// <summary>Every enabled light.</summary>
    public static IReadOnlyList<Light> All => RenderRegistry.Lights;

    protected internal override void OnEnable() => RenderRegistry.Lights.Add(this);
    protected internal override void OnDisable() => RenderRegistry.Lights.Remove(this);
}
