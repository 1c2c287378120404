namespace Tuskvale;

/// <summary>The markings drawn over a creature's fur, in its mark colour.</summary>
public enum CoatPattern
{
    None,
    Stripes,
    Spots,
    Rosettes,
    Saddle,
    Mask,
}
