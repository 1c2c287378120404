using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Loads every save record at start, or copies its first-launch default, and puts values the game
/// cannot use back in range; development switches can clear the saves first, swap in testing saves,
/// or override parts of the main record.
/// </summary>
[Serializable]
public sealed class SavesInitializer
{
    public const string ResourcePath = "config/saves_initializer";

    [SerializeField] internal bool _clearOnStart;
    [SerializeField] internal bool _useCheat;
    [SerializeField] internal bool _useTestingSaves;
    [SerializeField] internal CheatInitializer _cheatInitializer = new();
    /// <summary>Set by the scene; when left empty the shipped configuration is used.</summary>
    internal SavesDataBase? _savesDataBase;
    internal SavesDataBase? _savesDataBaseTesting;
    internal QuestsDataBaseSo? _questsDataBaseSo;
    /// <summary>Brought up to date once the quests record is in memory; its refresh delay restarts an unreadable refresh moment.</summary>
    internal QuestsManager? _questsManager;
    /// <summary>The countdowns and race timing that a repaired moment waits again; the shipped ones when left empty.</summary>
    internal EggsDataBase? _eggsDataBase;
    internal RaceDataBase? _raceDataBase;

    /// <summary>The shipped loader settings, with the shipped defaults.</summary>
    public static SavesInitializer FromConfiguration()
    {
        var initializer = Resources.LoadRecord<SavesInitializer>(ResourcePath);
        if (initializer == null)
        {
            CLog.LogError(nameof(SavesInitializer), $"no {ResourcePath}; loading without development switches");
            initializer = new SavesInitializer();
        }
        // A field that already holds a record is kept; only null ones are loaded.
        initializer._savesDataBase ??= LoadDefaults(SavesDataBase.ResourcePath);
        initializer._savesDataBaseTesting ??= LoadDefaults(SavesDataBase.TestingResourcePath);
        initializer._questsDataBaseSo ??= LoadQuestsDefaults();
        return initializer;
    }

    public void LoadSaves()
    {
        DataSaver.Create();
        var saver = DataSaver.Inst!;
        if (_clearOnStart)
        {
            DataSaver.ClearAllSaves();
            Prefs.DeleteAll();
        }
        var defaults = _savesDataBase ??= LoadDefaults(SavesDataBase.ResourcePath);
        saver.TryLoadGameSaves(defaults.gameSaves);
        saver.TryLoadTalents(defaults.talents);
        saver.TryLoadMergeGrid(defaults.mergeGrid);
        saver.TryLoadEggSaves(defaults.eggSaves);
        saver.TryLoadRace(defaults.raceSaves);
        var questDefaults = (_questsDataBaseSo ??= LoadQuestsDefaults()).dataBase;
        saver.TryLoadQuests(questDefaults);
        RepairLoaded(saver, questDefaults);

        if (_useTestingSaves)
        {
            var testing = _savesDataBaseTesting ??= LoadDefaults(SavesDataBase.TestingResourcePath);
            saver.GameSaves = new GameSaves(testing.gameSaves);
            saver.TalentsSaves = new TalentsSaves(testing.talents);
            saver.MergeGrid = new MergeGrid(testing.mergeGrid);
            saver.EggSaves = new EggDataSaves(testing.eggSaves);
            saver.RaceSaves = new RaceSavedData(testing.raceSaves);
        }
        OpenedRewardClaim.Reconcile(saver);
        RewardClaim.Reconcile(saver);
        _questsManager?.Init();
        if (_useCheat) _cheatInitializer.Apply();
    }

    /// <summary>Values no rule of the game can use (a hand-edited or damaged file) are put back in range before anything reads them.</summary>
    private void RepairLoaded(DataSaver saver, QuestsDataBase questDefaults)
    {
        saver.GameSaves.Repair(new SaveRepair(GlobalConfig.MainSaveFileName));
        saver.TalentsSaves.Repair(new SaveRepair(GlobalConfig.TalentsSaveFileName));
        saver.EggSaves.Repair(new SaveRepair(GlobalConfig.EggsSaveFileName), _eggsDataBase ??= EggsDataBase.Load());
        saver.RaceSaves.Repair(new SaveRepair(GlobalConfig.RacesSaveFileName), _raceDataBase ??= RaceDataBase.Load());
        var refreshDelay = _questsManager?.UpdateDelay ?? TimeSpan.FromHours(QuestsManager.DefaultUpdateDelayHours);
        saver.QuestsDataBase.Repair(new SaveRepair(GlobalConfig.QuestsFileName), questDefaults, refreshDelay);
    }

    private static SavesDataBase LoadDefaults(string path)
    {
        // A missing resource is logged and replaced by empty records, so callers get a usable
        // object and the start goes on.
        var defaults = Resources.LoadRecord<SavesDataBase>(path);
        if (defaults != null) return defaults;
        CLog.LogError(nameof(SavesInitializer), $"no {path}; starting from empty records");
        return new SavesDataBase();
    }

    private static QuestsDataBaseSo LoadQuestsDefaults()
    {
        var quests = Resources.LoadRecord<QuestsDataBaseSo>(QuestsDataBaseSo.ResourcePath);
        if (quests != null) return quests;
        CLog.LogError(nameof(SavesInitializer), $"no {QuestsDataBaseSo.ResourcePath}; starting without quests");
        return new QuestsDataBaseSo();
    }
}
