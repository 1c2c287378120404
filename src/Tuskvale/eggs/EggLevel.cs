namespace Tuskvale;

/// <summary>
/// How every per-level egg table reads a level it has no entry for: below 0 as the first (common)
/// level, past its end as its last. The model, the title, the countdown and the rewards of one egg
/// therefore always come from the same level.
/// </summary>
public static class EggLevel
{
    /// <summary>The entry of a table of <paramref name="count"/> levels that <paramref name="level"/> reads.</summary>
    public static int InTable(int level, int count) => count <= 0 ? 0 : Math.Clamp(level, 0, count - 1);
}
