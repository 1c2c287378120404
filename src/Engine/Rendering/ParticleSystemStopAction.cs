namespace Engine;

/// <summary>What happens to the object once a played system has stopped and its last particle has died.</summary>
public enum ParticleSystemStopAction : byte { None, Destroy, Disable }
