namespace Engine;

/// <summary>What a distance beyond either end of a path means.</summary>
public enum EndOfPathInstruction : byte
{
    /// <summary>Wrap around: Length + x is x.</summary>
    Loop,
    /// <summary>Ping-pong: Length + x is Length - x.</summary>
    Reverse,
    /// <summary>Clamp to the ends.</summary>
    Stop,
}
