using Engine;

namespace Tuskvale;

/// <summary>
/// The level number the player sees, the same on the top bar, the map, the loading screen and in
/// the level events. Inside the campaign it is the level index plus one; the first level's claimed
/// reward moves the index without counting an advance, so the count of advances trails the index
/// there. Past the campaign the index is drawn at random, and the number goes on from the count of
/// advances, with the first level's claim counted back in.
/// </summary>
public static class LevelNumber
{
    /// <summary>The number of the saved current level.</summary>
    public static int Current()
    {
        var saves = DataSaver.Inst;
        if (saves == null) return 1;
        return Shown(saves.LevelIndex, saves.LevelTotal, Prefs.GetInt(PrefsKeys.BuyTutorial) == 1);
    }

    /// <summary>The number of the level at <paramref name="levelIndex"/>, counted from the current level's number.</summary>
    public static int Of(int levelIndex)
    {
        var saves = DataSaver.Inst;
        if (saves == null) return levelIndex + 1;
        return levelIndex - saves.LevelIndex + Current();
    }

    public static int Shown(int levelIndex, int levelTotals, bool firstLevelClaimed) =>
        levelTotals <= levelIndex ? levelIndex + 1 : levelTotals + (firstLevelClaimed ? 2 : 1);
}
