using System.Numerics;

namespace Engine;

/// <summary>One live particle, in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Current size: start size times the size-over-lifetime factor.</summary>
    public float Size;
    public float StartSize;
    /// <summary>Current colour: start colour times the colour-over-lifetime gradient.</summary>
    public Color Color;
    public Color StartColor;
    /// <summary>Seconds the particle lives in all.</summary>
    public float Lifetime;
    public float RemainingLifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => Lifetime > 0 ? 1f - RemainingLifetime / Lifetime : 1f;
}
