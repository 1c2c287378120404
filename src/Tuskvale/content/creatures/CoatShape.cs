namespace Tuskvale;

/// <summary>The texture of a creature's coat, drawn as extra shapes over the trunk.</summary>
public enum CoatShape
{
    Smooth,
    /// <summary>A fleece of round puffs in the accent colour over trunk and neck.</summary>
    Wool,
    /// <summary>Long hair hanging from the flanks and the neck, in the mark colour.</summary>
    Shaggy,
}
