namespace Tuskvale;

/// <summary>What a leg stands on.</summary>
public enum FootShape
{
    Paw,
    Hoof,
    /// <summary>A round column foot with pale nails, for the heaviest beasts.</summary>
    Pillar,
}
