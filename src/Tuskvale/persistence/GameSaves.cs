/*
 * Groups the player, rating, tutorial, progress, hunt position and fury sections into one record,
 * each starting with its own defaults.
 */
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
}
