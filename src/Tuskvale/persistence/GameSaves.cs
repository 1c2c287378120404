namespace Tuskvale;

/// <summary>The main save record, written as "Tuskvale_Saves.json".</summary>
[Serializable]
public sealed class GameSaves
{
    public PlayerData playerData = new();
    public RateUsData rateUsData = new();
    public TutorialsData tutorials = new();
    public GameProgressData progressData = new();
    public HuntStartPositionsCache startPositionsCache = new();
    public FuryData furyData = new();

    public GameSaves()
    {
    }

    /// <summary>
    /// Copies each section rather than its reference, so changing the copy leaves the other
    /// record's sections alone. A new section must be added here.
    /// </summary>
    public GameSaves(GameSaves other)
    {
        playerData = new PlayerData(other.playerData);
        rateUsData = new RateUsData(other.rateUsData);
        tutorials = new TutorialsData(other.tutorials);
        progressData = new GameProgressData(other.progressData);
        startPositionsCache = new HuntStartPositionsCache(other.startPositionsCache);
        furyData = new FuryData(other.furyData);
    }

    /// <summary>
    /// A level index below 0 becomes the first level, so the level played and the level a win moves
    /// on from are the same; a rate-us moment that cannot be read waits its delay again.
    /// </summary>
    public void Repair(SaveRepair repair)
    {
        playerData.levelIndex = repair.InRange(playerData.levelIndex, 0, int.MaxValue, "playerData.levelIndex");
        if (SaveRepair.CannotRead(rateUsData.nextShowTime))
            rateUsData.nextShowTime = repair.Restart(rateUsData.nextShowTime, "rateUsData.nextShowTime", TimeSpan.FromDays(RateUsData.NextShowDelay));
    }
}
