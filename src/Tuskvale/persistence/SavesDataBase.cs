/*
 * Holds a default record for each save file except quests, loaded by SavesInitializer from either
 * of two resource paths. The getters return the stored instances themselves, so a caller that
 * writes to one changes the default for later readers.
 */
using Engine;

namespace Tuskvale;

/// <summary>The first-launch default of each save file's record (the quests default lives with the quests).</summary>
[Serializable]
public sealed class SavesDataBase
{
    public const string ResourcePath = "config/saves_defaults";
    public const string TestingResourcePath = "config/saves_defaults_testing";

    [SerializeField] private TalentsSaves _talents = new();
    [SerializeField] private EggDataSaves _eggSaves = new();
    [SerializeField] private MergeGrid _mergeGrid = new();
    [SerializeField] private GameSaves _gameSaves = new();
    [SerializeField] private RaceSavedData _raceSaves = new();

    public TalentsSaves talents => _talents;
    public EggDataSaves eggSaves => _eggSaves;
    public MergeGrid mergeGrid => _mergeGrid;
    public GameSaves gameSaves => _gameSaves;
    public RaceSavedData raceSaves => _raceSaves;
}
