/*
 * Overwrites chosen sections of the main record held by DataSaver, each switch governing the
 * section declared right after it. Apply works in memory only and needs an existing store; it
 * belongs after loading, since a later load replaces the whole record and the overrides with it.
 */
using Ostrel;

namespace Tuskvale;

/// <summary>A development switch set: replaces parts of the loaded main record by the copies it carries.</summary>
[Serializable]
public sealed class CheatInitializer
{
    public bool overridePlayerData;
    public PlayerData playerData = new();
    public bool overrideProgressData;
    public GameProgressData progressData = new();
    public bool overrideRateUsData;
    public RateUsData rateUsData = new();
    public bool overrideTutorials;
    public TutorialsData tutorialsData = new();
    public bool overrideFury;
    public FuryData furyData = new();

    public void Apply()
    {
        CLog.Log("[CheatInitializer] Cheat Applied");
        var saves = DataSaver.Inst?.GameSaves;
        if (saves == null)
        {
            CLog.LogError(nameof(CheatInitializer), "no save store to override");
            return;
        }
        // Copies are stored so that changes made during play do not flow back into the values
        // carried here.
        if (overridePlayerData) saves.playerData = new PlayerData(playerData);
        if (overrideProgressData) saves.progressData = new GameProgressData(progressData);
        if (overrideRateUsData) saves.rateUsData = new RateUsData(rateUsData);
        if (overrideTutorials) saves.tutorials = new TutorialsData(tutorialsData);
        if (overrideFury) saves.furyData = new FuryData(furyData);
    }
}
