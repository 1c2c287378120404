/*
 * Checks that the load step repairs saved values the game cannot use and leaves the game's own
 * saves alone. The table test writes one damaged file, fixes the clock, runs SavesInitializer
 * without booting a scene, and expects a single warning followed by a row-specific check on the
 * loaded DataSaver. The other test plays and quits one run, then loads its files in a second run
 * and expects no repair line.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Persistence;

/// <summary>Saved values the game cannot use are put back to the nearest usable ones at load, each with one warning line.</summary>
[Collection(GameCollections.Persistence)]
public sealed class SaveRepairTests : IDisposable
{
    /// <summary>
    /// The clock is set to this moment, so the restarted dates in the expected warnings can be
    /// written out exactly: three days on for the rating prompt, 15 minutes for the egg, one day
    /// for the quests and one hour for the race.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 10, 9, 0, 0);
    private const string NoDateMonth = """{ "year": 2026, "month": 13, "day": 1, "hour": 0, "minute": 0, "second": 0 }""";
    /// <summary>
    /// DateTime ends at year 9999, so this fails on the year where the constant above fails on the
    /// month.
    /// </summary>
    private const string NoDateYear = """{ "year": 99999, "month": 1, "day": 1, "hour": 0, "minute": 0, "second": 0 }""";
    /// <summary>
    /// The player stands at index 1 of the array. That place, not the id 49, is what indexOfPlayer
    /// has to be repaired to.
    /// </summary>
    private const string ThreeRacers = """
        [ { "type": 0, "starsCount": 9, "id": 0, "isPlayer": false },
          { "type": 3, "starsCount": 5, "id": 49, "isPlayer": true },
          { "type": 2, "starsCount": 2, "id": 1, "isPlayer": false } ]
        """;

    private readonly GameHarness _game = new();

    /// <summary>
    /// The clock is static, so it goes back to system time before another test runs.
    /// </summary>
    public void Dispose()
    {
        WallClock.UseSystemClock();
        _game.Dispose();
    }

    /// <summary>
    /// Builds a new manager on each use and gives it its configuration by hand, since no scene does
    /// it here. The checks read the outcome from the saver's race record.
    /// </summary>
    private static RaceManager Race => new() { _raceDataBase = RaceDataBase.Load() };

    /// <summary>
    /// Each row holds a file, its JSON, the expected warning without its prefix, and a check on the
    /// loaded saves. The JSON may leave fields out, but it must contain only one fault, because a
    /// second warning would fail the test.
    /// </summary>
    public static TheoryData<string, string, string, Action<DataSaver>> Repairs => new()
    {
        {
            "Tuskvale_Saves.json", """{ "playerData": { "levelIndex": -5 } }""",
            "playerData.levelIndex -5 out of range, set to 0",
            saves => Assert.Equal(0, saves.LevelIndex)
        },
        {
            "Tuskvale_Saves.json", $$"""{ "rateUsData": { "didShow": true, "didAccept": false, "nextShowTime": {{NoDateMonth}} } }""",
            "rateUsData.nextShowTime 2026-13-01 00:00:00 is not a date, restarted to 2026-03-13 09:00:00",
            saves => Assert.False(saves.RateUs.ShallShow(5))
        },
        {
            "Talents.json", """{ "level": 99, "talentsArray": [true, true, true, true, true] }""",
            "level 99 out of range, set to 5",
            saves => Assert.Equal(5, saves.TalentsSaves.level)
        },
        {
            "Talents.json", """{ "level": -4, "talentsArray": [false, false, false, false, false] }""",
            "level -4 out of range, set to 0",
            saves => Assert.Equal(0, saves.TalentsSaves.level)
        },
        {
            "Talents.json", """{ "level": 2, "talentsArray": [true, true, false, false, false, true, true] }""",
            "talentsArray has 7 entries, set to 5",
            saves => Assert.Equal([true, true, false, false, false], saves.TalentsSaves.talentsArray)
        },
        {
            "Eggs.json", $$"""{ "EggsList": [ { "hasEgg": true, "readyToOpen": false, "isOpening": true, "level": 0, "timerEnd": {{NoDateYear}} } ] }""",
            "EggsList[0].timerEnd 99999-01-01 00:00:00 is not a date, restarted to 2026-03-10 09:15:00",
            saves =>
            {
                // The restarted timer ends at 09:15 while the clock stands at 09:00, so checking
                // the egg now must not make it ready.
                var egg = saves.EggSaves.EggsList[0];
                EggsManager.CheckEggTime(egg);
                Assert.False(egg.readyToOpen);
            }
        },
        {
            "Tuskvale_Quests.json", $$"""{ "firstTimeOpened": true, "updateEndTime": {{NoDateMonth}}, "activeQuestIds": ["levels_01", "kills_01", "eggs_01"] }""",
            "updateEndTime 2026-13-01 00:00:00 is not a date, restarted to 2026-03-11 09:00:00",
            saves => Assert.Equal(["levels_01", "kills_01", "eggs_01"], saves.QuestsDataBase.activeQuestIds)
        },
        {
            "Tuskvale_Quests.json", """{ "quests": [] }""",
            "quests empty, set to the configured quests",
            saves => Assert.Equal(
                Resources.LoadRecord<QuestsDataBaseSo>(QuestsDataBaseSo.ResourcePath)!.dataBase.quests.Select(q => q.id),
                saves.QuestsDataBase.quests.Select(q => q.id))
        },
        {
            "Tuskvale_Races.json", $$"""{ "playerStarsCount": 5, "indexOfPlayer": 70, "saves": {{ThreeRacers}} }""",
            "indexOfPlayer 70 is not the player's place, set to 1",
            saves => Assert.Equal(1, saves.RaceSaves.indexOfPlayer)
        },
        {
            "Tuskvale_Races.json", """{ "isDelayed": true, "saves": [ { "type": 0, "starsCount": 5, "id": 49, "isPlayer": true } ] }""",
            "saves holds no rivals, cleared for a new race",
            saves =>
            {
                // A race with the player alone cannot be continued or rewarded, so the list is
                // emptied and the delayed flag no longer leaves a reward waiting.
                Assert.Empty(saves.RaceSaves.saves);
                Assert.False(Race.IsRaceRewardWaiting());
            }
        },
        {
            "Tuskvale_Races.json", $$"""{ "indexOfPlayer": 1, "raceEndTime": {{NoDateYear}}, "saves": {{ThreeRacers}} }""",
            "raceEndTime 99999-01-01 00:00:00 is not a date, restarted to 2026-03-10 10:00:00",
            saves =>
            {
                // The restarted race ends at 10:00, an hour after the fixed clock, so this call
                // must not end it.
                Race.EndIfTimeRanOut();
                Assert.False(saves.RaceSaves.isDelayed);
            }
        },
    };

    [Theory]
    [MemberData(nameof(Repairs))]
    public void AValueOutOfRangeIsRepairedAtLoadWithOneWarningNamingTheFileAndTheField(string file, string json, string warning, Action<DataSaver> check)
    {
        Directory.CreateDirectory(_game.DataDir);
        File.WriteAllText(Path.Combine(_game.DataDir, file), json);
        // Must come before LoadSaves, which works out the restarted dates from the clock.
        WallClock.StartAt(Now);
        var initializer = SavesInitializer.FromConfiguration();
        // The test supplies the quests manager itself, because it runs the initializer alone.
        initializer._questsManager = new QuestsManager();

        initializer.LoadSaves();

        // Assert.Single fails on a second line from the initializer as well as on none, so each
        // fault gives exactly one warning.
        var line = Assert.Single(_game.Log, e => e.Line.StartsWith("[SavesInitializer]"));
        Assert.Equal($"[SavesInitializer] {file}: {warning}", line.Line);
        check(DataSaver.Inst!);
    }

    [Fact]
    public void SavesTheGameWroteItselfLoadWithoutARepair()
    {
        // Runs over the same folder as _game, which is never booted here. The first harness is
        // disposed at the end of the block, before the second one opens the files.
        using (var first = new GameHarness(_game.DataDir))
        {
            first.BootToMergeScene();
            var saver = DataSaver.Inst!;
            var egg = new EggData(1) { isOpening = true };
            // Gives the opening egg a real end date. The egg added after it gets none, and a timer
            // that was never started must not be taken for a damaged one.
            EggsDataBase.Load().SetEndDateForEggData(egg);
            saver.EggSaves.EggsList.Add(egg);
            saver.EggSaves.EggsList.Add(new EggData(0));
            Race.ManageRaceData();
            saver.RateUs.SetAsRejected();
            saver.TalentsSaves.talentsArray[0] = true;
            // Set together with the unlocked talent above, so that the saved level and the array
            // agree.
            saver.TalentsSaves.level = 1;
            first.Quit();
        }

        using var second = new GameHarness(_game.DataDir);
        second.BootToMergeScene();

        // Proves that the race of the first run was really loaded. Without it, the missing repair
        // line could simply mean there was nothing to check.
        Assert.Equal(50, DataSaver.Inst!.RaceSaves.saves.Count);
        Assert.DoesNotContain(second.Log, e => e.Line.StartsWith("[SavesInitializer]"));
    }
}
