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
    /// <summary>Heavy skin folds round the shoulders and the hips, like plates of armour.</summary>
    Folds,
}
