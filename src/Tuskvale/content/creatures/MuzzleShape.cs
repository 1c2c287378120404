namespace Tuskvale;

/// <summary>How a species' face ends in front (cats have their own face, see <see cref="CreatureSpecies.CatFace"/>).</summary>
public enum MuzzleShape
{
    /// <summary>A snout with a dark nose and a light jaw: dogs, weasels, bears.</summary>
    Long,
    /// <summary>A long face tipped down to a broad nose pad: hoofed grazers.</summary>
    Grazer,
    /// <summary>A straight snout ending in a flat disc.</summary>
    Pig,
    /// <summary>No snout: a trunk hangs from the face.</summary>
    Trunk,
}
