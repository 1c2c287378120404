/*
 * Checks which save files the game writes, when, in what layout, and what happens when a write or
 * a load goes wrong. Each test gets its own GameHarness with a data folder, drives the static
 * DataSaver by hand, through a boot, the quit path or the timed saver, then reads the folder and
 * the log back. Five files belong to the ordinary save point, while the race file is written by
 * its own call, at quit and by the timed saver. Failed writes are simulated by swapping the static
 * AtomicFile.Replace, which Dispose puts back.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Persistence;

/// <summary>
/// xUnit does not run tests of one collection in parallel. These tests need that, because
/// DataSaver.Inst and AtomicFile.Replace are static and one test would otherwise change them under
/// another.
/// </summary>
[Collection(GameCollections.Persistence)]
public sealed class SaveFilesTests : IDisposable
{
    /// <summary>
    /// Kept in ordinal order because the tests compare it directly with FilesInDataDir, which sorts
    /// that way. A new name has to go in at its sorted place.
    /// </summary>
    private static readonly string[] SavePointFiles =
        { "Eggs.json", "Talents.json", "Tuskvale_MergeGrid.json", "Tuskvale_Quests.json", "Tuskvale_Saves.json" };

    private readonly GameHarness _game = new();

    /// <summary>
    /// The replace step is static and outlives the harness, so it is restored here even when a test
    /// fails before its own restoring line.
    /// </summary>
    public void Dispose()
    {
        AtomicFile.Replace = AtomicFile.DefaultReplace;
        _game.Dispose();
    }

    private string FileIn(string name) => Path.Combine(_game.DataDir, name);

    /// <summary>
    /// Static fields are initialized from top to bottom, so this must stay below SavePointFiles,
    /// which would still be null above it. The race name is appended last and breaks the ordinal
    /// order, so a comparison with the folder has to sort this array first.
    /// </summary>
    private static readonly string[] SaveFileNames = SavePointFiles.Append("Tuskvale_Races.json").ToArray();

    /// <summary>The save files in the data folder, with their temporary and set-aside forms (other services write there too).</summary>
    private string[] FilesInDataDir() =>
        Directory.Exists(_game.DataDir)
            ? Directory.GetFiles(_game.DataDir).Select(f => Path.GetFileName(f)!)
                .Where(f => SaveFileNames.Any(f.StartsWith)).Order(StringComparer.Ordinal).ToArray()
            : Array.Empty<string>();

    /// <summary>
    /// The names come in document order, so comparing them with an array checks the order of the
    /// keys as well as their presence.
    /// </summary>
    private static List<string> KeysOf(JsonElement element) => element.EnumerateObject().Select(p => p.Name).ToList();

    private static SavesDataBase Defaults => Resources.LoadRecord<SavesDataBase>(SavesDataBase.ResourcePath)!;

    private static QuestsDataBase QuestDefaults => Resources.LoadRecord<QuestsDataBaseSo>(QuestsDataBaseSo.ResourcePath)!.dataBase;

    /// <summary>The quests default as the first start leaves it: the start quests active, the refresh moment the run's own.</summary>
    private static QuestsDataBase StartedQuestDefaults()
    {
        // Works on a copy, so that the two assignments below do not change the loaded default
        // record.
        var started = new QuestsDataBase(QuestDefaults);
        started.activeQuestIds = started.startQuests.Select(q => q.id).ToList();
        // The refresh moment depends on when the run started, so it is taken from the live saver.
        // The method therefore needs a DataSaver that has already loaded, and a comparison with
        // its result says nothing about this one value.
        started.updateEndTime = new DateTimeSerialized(DataSaver.Inst!.QuestsDataBase.updateEndTime);
        return started;
    }

    [Fact]
    public void FirstLaunchWritesNothingUntilTheFirstSaveWhichCreatesTheFiveFilesInTheirLayout()
    {
        _game.BootToMergeScene(newPlayer: true);
        // Loading the defaults must not write them: the folder stays empty until something saves.
        Assert.Empty(FilesInDataDir());
        var saver = DataSaver.Inst!;
        // The records are compared as serialized text, which covers each saved value without
        // needing equality on the record types.
        Assert.Equal(JsonRecords.Serialize(Defaults.gameSaves), JsonRecords.Serialize(saver.GameSaves));
        Assert.Equal(JsonRecords.Serialize(Defaults.mergeGrid), JsonRecords.Serialize(saver.MergeGrid));
        // If the saver held the default record's own object, changes made in play would end up in
        // the defaults.
        Assert.NotSame(Defaults.gameSaves.playerData, saver.PlayerData);

        // A second Create must keep the loaded instance and only log, or the progress held in
        // memory would be lost.
        DataSaver.Create();
        Assert.Contains(_game.Log, e => e.Line == "DataSaver Already created");
        Assert.Same(saver, DataSaver.Inst);

        DataSaver.Save();
        // The exact match also shows that Save leaves the race file out and that no temporary file
        // remains.
        Assert.Equal(SavePointFiles, FilesInDataDir());
        string text = File.ReadAllText(FileIn("Tuskvale_Saves.json"));
        using var saves = JsonDocument.Parse(text);
        Assert.Equal(new[] { "playerData", "rateUsData", "tutorials", "progressData", "startPositionsCache", "furyData" }, KeysOf(saves.RootElement));
        Assert.Contains("creaturesPurcahsedCount", KeysOf(saves.RootElement.GetProperty("playerData")));
        Assert.Equal(new[] { "_levelsCompleted", "_killsMade", "_eggsOpened", "_maxMergeLevel", "_mergesMade", "_mergePurchaseCount" },
            KeysOf(saves.RootElement.GetProperty("progressData")));
        // Line endings are normalized so that the check of the four-space indent and the first
        // keys holds on each platform.
        Assert.StartsWith("{\n    \"playerData\": {\n        \"soundOn\": true,", text.ReplaceLineEndings("\n"));

        DataSaver.ClearAllSaves();
        Assert.Empty(FilesInDataDir());
        // Clearing removes the files but leaves the saver usable, so the next save creates the
        // same five again.
        DataSaver.Save();
        Assert.Equal(SavePointFiles, FilesInDataDir());
    }

    [Fact]
    public void AOneByOneGridSavesFlagsThenRowsAndEachCellsKeysInOrder()
    {
        DataSaver.Create();
        // One row with one cell lets Assert.Single reach the only element at each level of the
        // JSON.
        DataSaver.Inst!.MergeGrid = new MergeGrid(1, 1);
        DataSaver.SaveMergeGrid();

        using var json = JsonDocument.Parse(File.ReadAllText(FileIn("Tuskvale_MergeGrid.json")));
        var root = json.RootElement;
        Assert.Equal(new[] { "mergedBeforeFlags", "mergeRows", "claimKeys" }, KeysOf(root));
        // The flags do not follow the grid's size: even a grid of one cell saves 50 of them.
        Assert.Equal(50, root.GetProperty("mergedBeforeFlags").GetArrayLength());
        var row = Assert.Single(root.GetProperty("mergeRows").EnumerateArray().ToList());
        Assert.Equal(new[] { "cells" }, KeysOf(row));
        var cell = Assert.Single(row.GetProperty("cells").EnumerateArray().ToList());
        Assert.Equal(new[] { "Coord", "itemLevel", "isPurchased", "isBlocked" }, KeysOf(cell));
        Assert.Equal(new[] { "x", "y" }, KeysOf(cell.GetProperty("Coord")));
    }

    [Fact]
    public void ASaveInterruptedBeforeTheRenameLeavesThePreviousFileWhole()
    {
        _game.BootToMergeScene(newPlayer: true);
        DataSaver.Inst!.Money = 111;
        DataSaver.Save();

        DataSaver.Inst.Money = 999;
        // Throws in place of the step that moves the temporary file over the real one, as if the
        // process had died just before it. Save must catch this itself, since the test does not
        // expect an exception.
        AtomicFile.Replace = (_, _) => throw new IOException("killed mid-save");
        DataSaver.Save();
        AtomicFile.Replace = AtomicFile.DefaultReplace;

        var onDisk = JsonRecords.Deserialize<GameSaves>(File.ReadAllText(FileIn("Tuskvale_Saves.json")))!;
        // The first save wrote 111 and the second stopped before the replace, so 999 exists only
        // in memory.
        Assert.Equal(111, onDisk.playerData.money);
        // FilesInDataDir matches by prefix and would list a leftover temporary file too, so
        // equality proves the failed save cleaned up after itself.
        Assert.Equal(SavePointFiles, FilesInDataDir());
        Assert.Contains(_game.Log, e => e.Level == LogLevel.Error && e.Line.StartsWith("[DataSaver] cannot write Tuskvale_Saves.json"));
    }

    [Fact]
    public void AWriteThatFailsIsLoggedAndTheQuitSaveWritesEveryOtherFileIncludingTheRace()
    {
        _game.BootToMergeScene(newPlayer: true);
        AtomicFile.Replace = (temporary, path) =>
        {
            // Only the egg file fails and the others go through the real replace, which shows that
            // one failed write does not stop the rest.
            if (Path.GetFileName(path) == "Eggs.json") throw new IOException("No space left on device");
            AtomicFile.DefaultReplace(temporary, path);
        };
        _game.Quit();

        // Eggs.json is absent because this new player had no earlier file to keep. The race file
        // is present because quitting saves it along with the save point.
        Assert.Equal(new[] { "Talents.json", "Tuskvale_MergeGrid.json", "Tuskvale_Quests.json", "Tuskvale_Races.json", "Tuskvale_Saves.json" },
            FilesInDataDir().Where(f => f.EndsWith(".json")));
        Assert.DoesNotContain(FilesInDataDir(), f => f.EndsWith(".tmp"));
        Assert.Contains(_game.Log, e => e.Level == LogLevel.Error && e.Line == "[DataSaver] cannot write Eggs.json, the previous file stays: No space left on device");
    }

    /// <summary>
    /// Each row pairs a save file with content its record cannot be loaded from: JSON cut off in
    /// the middle, text that is not JSON, a JSON value of the wrong kind, or, for the quests, a
    /// valid object that carries another record's key.
    /// </summary>
    public static TheoryData<string, string> UnreadableFiles => new()
    {
        { "Tuskvale_Saves.json", "{ \"playerData\": { \"money\": 12" },
        { "Tuskvale_MergeGrid.json", "\u0000\u0001garbage\u00ff" },
        { "Eggs.json", "[1, 2, 3]" },
        { "Talents.json", "\"level 5\"" },
        { "Tuskvale_Quests.json", "{ \"EggsList\": [] }" },
        { "Tuskvale_Races.json", "" },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AFileThatCannotBeReadOrIsAnotherRecordIsSetAsideAndTheGamePlaysOnDefaults(string file, string content)
    {
        // The folder is created here because the bad file has to be in place before the boot that
        // loads it.
        Directory.CreateDirectory(_game.DataDir);
        File.WriteAllText(FileIn(file), content);

        _game.BootToMergeScene(newPlayer: true);

        // Exactly one set-aside copy may exist, and it must hold the old content unchanged so that
        // nothing of the player's file is lost.
        string aside = Assert.Single(FilesInDataDir(), f => f.StartsWith(file + ".corrupt-"));
        Assert.Equal(content, File.ReadAllText(FileIn(aside)));
        // This looks for the exact name, so the set-aside file, whose name is longer, does not
        // count.
        Assert.DoesNotContain(file, FilesInDataDir());
        Assert.Contains(_game.Log, e => e.Level == LogLevel.Error && e.Line.StartsWith("[DataSaver]") && e.Line.Contains(file));

        // Save covers five of the files and SaveRace the sixth, so the file under test is written
        // whichever row is running.
        DataSaver.Save();
        DataSaver.SaveRace();
        object expected = file switch
        {
            "Tuskvale_Saves.json" => Defaults.gameSaves,
            "Tuskvale_MergeGrid.json" => Defaults.mergeGrid,
            "Eggs.json" => Defaults.eggSaves,
            "Talents.json" => Defaults.talents,
            "Tuskvale_Quests.json" => StartedQuestDefaults(),
            _ => Defaults.raceSaves,
        };
        // The variable is typed as object, so the runtime type is passed to make the serializer
        // write the record's own fields.
        Assert.Equal(JsonRecords.Serialize(expected, expected.GetType()), File.ReadAllText(FileIn(file)));
    }

    [Fact]
    public void AFileWithMissingFieldsOrWrongTypesLoadsWhatItCanAndKeepsACopy()
    {
        Directory.CreateDirectory(_game.DataDir);
        File.WriteAllText(FileIn("Tuskvale_Saves.json"), """
            { "playerData": { "money": "lots", "diamonds": 42, "levelIndex": 7 },
              "tutorials": { "TutorMergePassed": true },
              "furyData": 5 }
            """);
        var grid = new MergeGrid(Defaults.mergeGrid);
        // Differs from the shipped grid, so finding 5 after the load proves the value came from
        // the file and not from the defaults.
        grid.mergeRows[0].cells[0].itemLevel = 5;
        var gridJson = JsonNode.Parse(JsonRecords.Serialize(grid))!;
        gridJson["mergedBeforeFlags"] = new JsonArray(true);
        gridJson["mergeRows"]![0]!["cells"]![1]!["itemLevel"] = "seven";
        File.WriteAllText(FileIn("Tuskvale_MergeGrid.json"), gridJson.ToJsonString());
        File.WriteAllText(FileIn("Talents.json"), """{ "level": 1, "talentsArray": [true, "no"] }""");

        _game.BootToMergeScene(newPlayer: true);
        var saver = DataSaver.Inst!;

        // The wrongly typed money falls back to the default, while its neighbours in the same
        // object, 42 and 7, are still read.
        Assert.Equal(Defaults.gameSaves.playerData.money, saver.Money);
        Assert.Equal(42, saver.Diamonds);
        Assert.Equal(7, saver.LevelIndex);
        Assert.Equal(PlayerData.DefaultCreatureCost, saver.CreatureCost);
        Assert.Equal(Defaults.gameSaves.furyData.chargesCount, saver.GameSaves.furyData.chargesCount);
        Assert.True(saver.TutorMergePassed);
        Assert.False(saver.TutorPlayPassed);

        var front = saver.MergeGrid.mergeRows[0].cells;
        Assert.Equal(5, front[0].itemLevel);
        // The shipped grid has level 1 in this cell, so 0 shows that a bad value inside a list
        // item is not filled from the shipped grid. The cell's other fields are still read, as
        // isPurchased shows.
        Assert.Equal(0, front[1].itemLevel);
        Assert.True(front[1].isPurchased);
        Assert.Equal(1, front[3].itemLevel);
        Assert.Equal(4, saver.MergeGrid.mergeRows.Count);
        // The file held a single flag. It is kept at index 0 and the array is filled up to its
        // full length.
        Assert.Equal(50, saver.MergeGrid.mergedBeforeFlags.Length);
        Assert.True(saver.MergeGrid.mergedBeforeFlags[0]);

        // The unreadable second entry becomes false and the three missing ones are added as false,
        // which gives five again.
        Assert.Equal(new[] { true, false, false, false, false }, saver.TalentsSaves.talentsArray);
        Assert.Equal(1, saver.TalentsSaves.level);

        foreach (var file in new[] { "Tuskvale_Saves.json", "Tuskvale_MergeGrid.json", "Talents.json" })
        {
            // Unlike an unreadable file, which is moved away, a partly readable one stays in place
            // and a copy is put beside it.
            Assert.Contains(file, FilesInDataDir());
            Assert.Single(FilesInDataDir(), f => f.StartsWith(file + ".corrupt-"));
        }
        Assert.Contains(_game.Log, e => e.Level == LogLevel.Error && e.Line.Contains("playerData.money") && e.Line.Contains("furyData"));
        Assert.Contains(_game.Log, e => e.Level == LogLevel.Error && e.Line.Contains("mergeRows[0].cells[1].itemLevel"));
    }

    [Fact]
    public void TheTimedSaverWritesTheSavePointAndTheRaceAfterEachFullPeriod()
    {
        SavesInitializer.FromConfiguration().LoadSaves();
        var timed = new GameObject("TimedDataSaver");
        // The object stays inactive while its fields are set, so the component sees the start flag
        // and the delay when it is activated.
        timed.SetActive(false);
        var saver = timed.AddComponent<TimedDataSaver>();
        saver._shallStart = true;
        saver._saveDelay = 1f;
        timed.SetActive(true);

        // The period is one second. At 60 frames a second, 55 frames last about 0.92 s and must
        // write nothing, and ten more bring it to about 1.08 s, just past the first save.
        _game.Frames(55);
        Assert.Empty(FilesInDataDir());
        _game.Frames(10);
        Assert.Equal(SaveFileNames.Order(StringComparer.Ordinal), FilesInDataDir());
    }
}
