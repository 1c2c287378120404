namespace Engine;

public enum LightType : byte
{
    /// <summary>Parallel rays along the light's forward, like the sun.</summary>
    Directional,
    /// <summary>Shines in every direction from the light's position, fading out at its range.</summary>
    Point,
}
