namespace Engine;

/// <summary>Where particles start and which way they fly, in the system's local space.</summary>
public enum ParticleShape : byte
{
    /// <summary>Inside a ball of the shape radius, flying outward.</summary>
    Sphere,
    /// <summary>From a disc of the shape radius facing +Z, fanning out up to the shape angle from +Z.</summary>
    Cone,
    /// <summary>Inside a box of the shape box size, flying along +Z.</summary>
    Box,
}
