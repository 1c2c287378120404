/*
 * Keeps the player's records in memory and moves them to and from one file each. Create must run
 * first on the thread that uses the store; then each record is filled by a TryLoad method or by
 * assigning its property, and both routes set that record's bit in a shared flag field. The static
 * save methods fetch the store and pass through one Write method, which skips a record whose bit
 * is clear. The smaller properties only reach into the game record and leave the flags alone.
 */
using System.Text.Json;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The game's one save store (one per game thread): holds the six records in memory and writes them at save points.
/// Every write is atomic (a crash mid-save leaves the previous file), a failed write is logged and
/// the other files go on, and a record that was never loaded or given is never written, so an early
/// quit cannot replace the player's files with empty records.
/// </summary>
public sealed class DataSaver
{
    private const string Name = nameof(DataSaver);

    private GameSaves _gameSaves = new();
    private MergeGrid _mergeGrid = new();
    private EggDataSaves _eggSaves = new();
    private QuestsDataBase _questsSaves = new();
    private TalentsSaves _talents = new();
    private RaceSavedData _raceSaves = new();
    /// <summary>
    /// One bit for each record that was loaded or assigned; no method here clears a bit. On a new
    /// store it is zero, so Save writes nothing; after TryLoadTalents alone, Save writes the
    /// talents file and skips the other four.
    /// </summary>
    private SaveSlots _filled;

    /// <summary>
    /// ThreadStatic gives each thread its own value, so a store created on one thread reads as null
    /// on another, and a save called there only logs.
    /// </summary>
    [field: ThreadStatic] public static DataSaver? Inst { get; private set; }

    /// <summary>After each file written, with its path: what a kill at that moment would leave on disk.</summary>
    [field: ThreadStatic] internal static event Action<string>? FileWritten;

    /// <summary>
    /// The paths are put together again on each read, so they follow the current data folder and
    /// file names.
    /// </summary>
    public static string PathGameData => InDataFolder(GlobalConfig.MainSaveFileName);
    public static string PathMergeGrid => InDataFolder(GlobalConfig.MergeGridSaveFileName);
    public static string PathEggs => InDataFolder(GlobalConfig.EggsSaveFileName);
    public static string PathTalents => InDataFolder(GlobalConfig.TalentsSaveFileName);
    public static string PathQuests => InDataFolder(GlobalConfig.QuestsFileName);
    public static string PathRaces => InDataFolder(GlobalConfig.RacesSaveFileName);
    /// <summary>
    /// Not one of the records held here: in this class only ClearAllSaves uses this path, to delete
    /// the file.
    /// </summary>
    public static string PathPlatformSaves => InDataFolder(GlobalConfig.PlatformSavesFileName);

    public static void Create()
    {
        // A second call keeps the existing store, because a new one would drop the records in
        // memory and their flags.
        if (Inst != null)
        {
            CLog.Log("DataSaver Already created");
            return;
        }
        Inst = new DataSaver();
    }

    /// <summary>
    /// Assigning a whole record swaps the object and marks it as writable to disk. Code still
    /// holding the earlier object would then change something that is no longer saved.
    /// </summary>
    public GameSaves GameSaves { get => _gameSaves; set => Fill(ref _gameSaves, value, SaveSlots.GameSaves); }
    public MergeGrid MergeGrid { get => _mergeGrid; set => Fill(ref _mergeGrid, value, SaveSlots.MergeGrid); }
    public EggDataSaves EggSaves { get => _eggSaves; set => Fill(ref _eggSaves, value, SaveSlots.Eggs); }
    public TalentsSaves TalentsSaves { get => _talents; set => Fill(ref _talents, value, SaveSlots.Talents); }
    public QuestsDataBase QuestsDataBase { get => _questsSaves; set => Fill(ref _questsSaves, value, SaveSlots.Quests); }
    public RaceSavedData RaceSaves { get => _raceSaves; set => Fill(ref _raceSaves, value, SaveSlots.Race); }

    /// <summary>
    /// These go through the current game record and set no flag. Changing Money on a store whose
    /// game record was never loaded or assigned changes memory only, and SaveGameData still skips
    /// the file.
    /// </summary>
    public PlayerData PlayerData { get => _gameSaves.playerData; set => _gameSaves.playerData = value; }
    public GameProgressData ProgressData { get => _gameSaves.progressData; set => _gameSaves.progressData = value; }
    public RateUsData RateUs { get => _gameSaves.rateUsData; set => _gameSaves.rateUsData = value; }

    public bool TutorQuestsPassed { get => _gameSaves.tutorials.TutorQuestsPassed; set => _gameSaves.tutorials.TutorQuestsPassed = value; }
    public bool TutorMergePassed { get => _gameSaves.tutorials.TutorMergePassed; set => _gameSaves.tutorials.TutorMergePassed = value; }
    public bool TutorPlayPassed { get => _gameSaves.tutorials.TutorPlayPassed; set => _gameSaves.tutorials.TutorPlayPassed = value; }
    public bool TutorEggOpenPassed { get => _gameSaves.tutorials.TutorEggOpenPassed; set => _gameSaves.tutorials.TutorEggOpenPassed = value; }
    public bool TutorPurchasePassed { get => _gameSaves.tutorials.TutorPurchasePassed; set => _gameSaves.tutorials.TutorPurchasePassed = value; }
    public bool TutorTalentsPassed { get => _gameSaves.tutorials.TutorTalentsPassed; set => _gameSaves.tutorials.TutorTalentsPassed = value; }

    public bool SoundOn { get => PlayerData.soundOn; set => PlayerData.soundOn = value; }
    public bool MusicOn { get => PlayerData.musicOn; set => PlayerData.musicOn = value; }
    public float SoundVolume { get => PlayerData.soundVolume; set => PlayerData.soundVolume = value; }
    public float MusicVolume { get => PlayerData.musicVolume; set => PlayerData.musicVolume = value; }
    public int Money { get => PlayerData.money; set => PlayerData.money = value; }
    public int Diamonds { get => PlayerData.diamonds; set => PlayerData.diamonds = value; }
    public bool TalentsUnlocked { get => PlayerData.talentsUnlocked; set => PlayerData.talentsUnlocked = value; }
    public bool QuestsUnlocked { get => PlayerData.questsUnlocked; set => PlayerData.questsUnlocked = value; }
    public bool RacesUnlocked { get => PlayerData.racesUnlocked; set => PlayerData.racesUnlocked = value; }
    public int MergeCreaturesPurchasedCount { get => PlayerData.creaturesPurcahsedCount; set => PlayerData.creaturesPurcahsedCount = value; }
    public int LevelIndex { get => PlayerData.levelIndex; set => PlayerData.levelIndex = value; }
    public int LevelTotal { get => PlayerData.levelTotals; set => PlayerData.levelTotals = value; }
    public int RewardMultiplierLevel { get => PlayerData.rewardMultiplierLevel; set => PlayerData.rewardMultiplierLevel = value; }
    public bool WasRewardMultiplierTaken { get => PlayerData.wasRewardMultiplierTaken; set => PlayerData.wasRewardMultiplierTaken = value; }
    public int CreatureCost { get => PlayerData.creatureCost; set => PlayerData.creatureCost = value; }

    /// <summary>The five files of a save point; the race file has its own <see cref="SaveRace"/>.</summary>
    public static void Save()
    {
        // Each file is replaced atomically on its own, not the five as a group, so a crash between
        // two calls can leave newer game data beside older talents.
        SaveGameData();
        SaveMergeGrid();
        SaveEggs();
        SaveTalents();
        SaveQuests();
    }

    public static void SaveGameData() { if (Store() is { } s) s.Write(PathGameData, SaveSlots.GameSaves, s._gameSaves); }
    public static void SaveMergeGrid() { if (Store() is { } s) s.Write(PathMergeGrid, SaveSlots.MergeGrid, s._mergeGrid); }
    public static void SaveEggs() { if (Store() is { } s) s.Write(PathEggs, SaveSlots.Eggs, s._eggSaves); }
    public static void SaveTalents() { if (Store() is { } s) s.Write(PathTalents, SaveSlots.Talents, s._talents); }
    public static void SaveQuests() { if (Store() is { } s) s.Write(PathQuests, SaveSlots.Quests, s._questsSaves); }
    public static void SaveRace() { if (Store() is { } s) s.Write(PathRaces, SaveSlots.Race, s._raceSaves); }

    /// <summary>The record in the file at <paramref name="path"/>; null when there is none or it was set aside.</summary>
    public static T? Load<T>(string path) where T : class, new()
    {
        // Reads into a fresh object, so the store's own records and flags are untouched; a caller
        // who wants the result saved has to assign it to the matching property.
        var record = new T();
        var result = SaveFileReader.Read(path, record);
        return result is SaveReadResult.Loaded or SaveReadResult.Partial ? record : null;
    }

    /// <summary>
    /// <paramref name="target"/> becomes <paramref name="startSave"/> with the file laid over it, so a
    /// value the file lacks or cannot give keeps its default.
    /// </summary>
    public static SaveReadResult TryLoad<T>(string path, ref T target, T startSave) where T : class
    {
        // The reader fills this same object, so startSave itself is changed. Pass one made for
        // this call, not a shared set of defaults.
        target = startSave;
        return SaveFileReader.Read(path, target);
    }

    /// <summary>
    /// Builds a new record from the defaults because TryLoad writes into the object it is given.
    /// The read finishes before Loaded runs, so if it throws, the flag is not set by this call.
    /// </summary>
    public SaveReadResult TryLoadGameSaves(GameSaves defaults) => Loaded(TryLoad(PathGameData, ref _gameSaves, new GameSaves(defaults)), SaveSlots.GameSaves);
    public SaveReadResult TryLoadTalents(TalentsSaves defaults) => Loaded(TryLoad(PathTalents, ref _talents, new TalentsSaves(defaults)), SaveSlots.Talents);
    public SaveReadResult TryLoadMergeGrid(MergeGrid defaults) => Loaded(TryLoad(PathMergeGrid, ref _mergeGrid, new MergeGrid(defaults)), SaveSlots.MergeGrid);
    public SaveReadResult TryLoadEggSaves(EggDataSaves defaults) => Loaded(TryLoad(PathEggs, ref _eggSaves, new EggDataSaves(defaults)), SaveSlots.Eggs);
    public SaveReadResult TryLoadQuests(QuestsDataBase defaults) => Loaded(TryLoad(PathQuests, ref _questsSaves, new QuestsDataBase(defaults)), SaveSlots.Quests);
    public SaveReadResult TryLoadRace(RaceSavedData defaults) => Loaded(TryLoad(PathRaces, ref _raceSaves, new RaceSavedData(defaults)), SaveSlots.Race);

    /// <summary>Deletes the save files and the preferences; the records in memory stay as they are.</summary>
    public static void ClearAllSaves()
    {
        CLog.Log("[DataSaver] Clear All Saves");
        string[] paths = { PathPlatformSaves, PathTalents, PathEggs, PathMergeGrid, PathGameData, PathQuests, PathRaces };
        foreach (var path in paths)
        {
            // Each file has its own try, so one that is locked does not stop the rest from being
            // deleted. File.Delete accepts a file that does not exist.
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CLog.LogError(Name, $"cannot delete {Path.GetFileName(path)}: {e.Message}");
            }
        }
        // Runs even when some deletions failed. The flags also survive, so a later Save writes the
        // records still in memory back to disk.
        Prefs.DeleteAll();
    }

    /// <summary>
    /// Gives the save methods this thread's store, or null after logging, which turns a save before
    /// Create into a no-op.
    /// </summary>
    private static DataSaver? Store()
    {
        if (Inst == null) CLog.Log($"[{Name}] nothing to write: the store was never created");
        return Inst;
    }

    private void Write<T>(string path, SaveSlots slot, T record) where T : class
    {
        string name = Path.GetFileName(path);
        // A clear bit means the record still holds its empty starting values, or edits made on top
        // of them, and writing it would replace the player's real file.
        if ((_filled & slot) == 0)
        {
            CLog.Log($"[{Name}] {name} not written: its record was never loaded");
            return;
        }
        try
        {
            // Serializing finishes before the file is touched, so a record that cannot be turned
            // into JSON leaves the old file whole. Listeners are told only after the write has
            // succeeded.
            AtomicFile.WriteAllText(path, JsonRecords.Serialize(record));
            FileWritten?.Invoke(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or JsonException)
        {
            // Logged and swallowed so that Save can go on to the next file; exception types
            // outside the filter still reach the caller.
            CLog.LogError(Name, $"cannot write {name}, the previous file stays: {e.Message}");
        }
    }

    private void Fill<T>(ref T slot, T value, SaveSlots flag)
    {
        slot = value;
        _filled |= flag;
    }

    private SaveReadResult Loaded(SaveReadResult result, SaveSlots flag)
    {
        // Set whatever the result was: with no file to read, the record holds the defaults, and
        // the next save writes them out as a new file.
        _filled |= flag;
        return result;
    }

    private static string InDataFolder(string fileName) => Path.Combine(Application.PersistentDataPath, fileName);

    /// <summary>Forgets the save store and who listens to its writes; only a fresh in-process run (tests) does this.</summary>
    internal static void Discard()
    {
        // Clears the calling thread's values only. The flags go with the old instance, so after
        // the next Create every record has to be loaded or assigned again before it can be
        // written.
        Inst = null;
        FileWritten = null;
    }
}
