namespace Engine;

public enum ParticleSimulationSpace : byte
{
    /// <summary>Particles move with the system's transform; positions are local to it.</summary>
    Local,
    /// <summary>Particles stay where they were emitted; positions are world positions.</summary>
    World,
}
