/*
 * Checks the campaign's level list from two sides: what each record holds, and how saved progress
 * picks a record. For every test the harness comes up first, the list is loaded, and the
 * constructor creates the saver and seeds the random source. The first two tests walk the whole
 * list; the others write LevelIndex or LevelTotal through Saves and then ask for the current, a
 * given or the next level. Indices up to 98 map straight to a record, later ones are drawn at
 * random, and ones below zero count as zero.
 */
using Engine;
using Ostrel;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Levels;

/// <summary>The campaign's records and the rules that pick the current and the next level.</summary>
[Collection(GameCollections.Levels)]
public sealed class LevelsDataBaseTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written, so the harness exists before the list
    /// is loaded on the next line.
    /// </summary>
    private readonly GameHarness _game = new();
    private readonly LevelsDataBase _levels = LevelsDataBase.Load();

    public LevelsDataBaseTests()
    {
        DataSaver.Create();
        // A fixed seed makes the random level picks repeat from run to run.
        Rng.Seed(7);
    }

    public void Dispose() => _game.Dispose();

    private static DataSaver Saves => DataSaver.Inst!;

    private string IdOf(Level? level)
    {
        Assert.NotNull(level);
        // Finds the id by loading each record again and comparing references, so it relies on
        // repeated loads giving the same instance. First throws if no id leads to the given
        // record.
        return _levels.LevelIds.First(id => ReferenceEquals(Resources.LoadRecord<Level>(Level.ResourceFolder + id), level));
    }

    /// <summary>Indices a random pick may give: the upper half of the list, never its last id.</summary>
    private bool IsUpperHalf(int index) => index >= _levels.Count / 2 && index <= _levels.Count - 2;

    [Fact]
    public void EveryLevelLoadsAndNamesALocationWithEnoughPathsForItsPrey()
    {
        var animals = Resources.LoadRecord<AnimalsDatabase>(AnimalsDatabase.ResourcePath)!;
        Assert.InRange(_levels.Count, LevelsDataBase.DirectLevelsCount, 100);
        // Collects the locations the levels name, so the last assertion can show that none of the
        // known locations is left without a level.
        var scenesUsed = new HashSet<string>();
        foreach (var id in _levels.LevelIds)
        {
            var level = Resources.LoadRecord<Level>(Level.ResourceFolder + id);
            Assert.True(level != null, $"{id} does not load");
            Assert.True(EnvironmentState.IndexOf(level.sceneType) >= 0, $"{id} names '{level.sceneType}', not a hunt location");
            Assert.True(Scenes.IsRegistered(level.sceneType), $"{id} names '{level.sceneType}', which no scene builds");
            scenesUsed.Add(level.sceneType);
            Assert.NotEmpty(level.preyOnTheHunt);
            Assert.All(level.preyOnTheHunt, kind => Assert.InRange(kind, 0, animals._preyIds.Count - 1));
            // The boss index is checked only on levels that are flagged as having a boss.
            if (level.isLevelWithBoss) Assert.InRange(level.boss, 0, animals._bossesIds.Count - 1);
            int preyCount = level.preyOnTheHunt.Length + (level.isLevelWithBoss ? 1 : 0);
            // The larger of the two numbers has to fit: three prey and a boss on a level that
            // declares two paths still count as four.
            Assert.True(Math.Max(level.availablePathesForPrey, preyCount) <= Level.MaxPaths, $"{id} needs more paths than a location has");
            Assert.InRange(level.availablePathesForPredators, 1, Level.MaxPaths);
            Assert.True(level.minPreyShift <= level.maxPreyShift && level.minPredatorsShift <= level.maxPredatorsShift && level.minBossShift <= level.maxBossShift, id);
            Assert.True(level.levelSpeed > 0f, id);
        }
        Assert.Equal(EnvironmentState.Locations.Select(l => l.Scene).Order(), scenesUsed.Order());
    }

    [Fact]
    public void TheCampaignHasABossEveryFifthLevelAndSomethingToHuntOnEveryPathOfTheRest()
    {
        var levels = _levels.LevelIds.Select(id => Resources.LoadRecord<Level>(Level.ResourceFolder + id)!).ToList();
        Assert.Equal(2, levels[0].preyOnTheHunt.Length);
        for (int i = 0; i < levels.Count; i++)
        {
            // Levels are counted from one here: index 4 is level 5 and must have a boss, index 5
            // must not.
            Assert.Equal((i + 1) % 5 == 0, levels[i].isLevelWithBoss);
            // A boss may come alone; any other level has prey, each on a path of its own.
            Assert.True(levels[i].isLevelWithBoss || levels[i].preyOnTheHunt.Length > 0, $"level {i + 1} has nothing to hunt");
            // One path more than the prey is required even without a boss, so two prey need at
            // least three paths.
            Assert.True(levels[i].preyOnTheHunt.Length + 1 <= levels[i].availablePathesForPrey, $"level {i + 1} has more prey than paths");
        }
        Assert.Equal(1.5f, levels[0].levelSpeed, 2);
        Assert.Equal(3f, levels[^1].levelSpeed, 2);
        Assert.False(levels[0].awardEggToPlayer);
        Assert.True(levels[1].awardEggToPlayer);
        Assert.Equal(0, levels[1].eggLevel);
    }

    [Theory]
    [InlineData(0, "level_001")]
    [InlineData(42, "level_043")]
    [InlineData(98, "level_099")]
    [InlineData(-4, "level_001")]
    public void TheSavedIndexPicksItsLevelAndOneBelowZeroIsReadAsZero(int saved, string expected)
    {
        Saves.LevelIndex = saved;
        Assert.Equal(expected, IdOf(_levels.GetCurrentLevel()));
        // The log line must appear for -4 and must be absent for 0, 42 and 98.
        Assert.Equal(saved < 0, _game.Log.Any(l => l.Line.StartsWith("[LevelsDataBase] saved level index", StringComparison.Ordinal)));
    }

    [Fact]
    public void PastTheDirectLevelsEachLookupDrawsAnotherLevelFromTheUpperHalf()
    {
        var drawn = new HashSet<string>();
        for (int i = 0; i < 40; i++)
        {
            // Cycles through 99, 100 and 101, so the lookup is tried both just past the direct
            // levels and further on.
            var id = IdOf(_levels.GetLevel(99 + i % 3));
            // For a list of 100 ids the accepted indices run from 50 to 98.
            Assert.True(IsUpperHalf(_levels.LevelIds.ToList().IndexOf(id)), id);
            drawn.Add(id);
        }
        Assert.True(drawn.Count > 1, "every lookup past index 98 gave the same level");
    }

    [Fact]
    public void SetNextLevelCountsEveryAdvanceAndAfterIndex98DrawsFromTheUpperHalf()
    {
        // Starting at 97 makes the first advance the last plain step, to 98; the advances in the
        // loop then start beyond it.
        Saves.LevelIndex = 97;
        Saves.LevelTotal = 97;
        Assert.Equal(98, _levels.SetNextLevel());
        Assert.Equal((98, 98), (Saves.LevelIndex, Saves.LevelTotal));
        for (int win = 1; win <= 30; win++)
        {
            int next = _levels.SetNextLevel();
            Assert.True(IsUpperHalf(next), $"advance {win} gave index {next}");
            Assert.Equal(next, Saves.LevelIndex);
            // The total keeps rising by one while the index jumps about, so after 30 draws it
            // stands at 128.
            Assert.Equal(98 + win, Saves.LevelTotal);
        }
    }

    [Fact]
    public void SetNextLevelFromAnIndexBelowZeroGoesToTheSecondLevel()
    {
        Saves.LevelIndex = -3;
        // The saved -3 is read as 0 before the step, which gives 1 and not -2.
        Assert.Equal(1, _levels.SetNextLevel());
        Assert.Equal(1, Saves.LevelIndex);
    }
}
