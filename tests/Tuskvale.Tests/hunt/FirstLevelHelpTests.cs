/*
 * Checks the help given on the earliest levels: a spare hunter, slower prey and a longer aim grace
 * on a replay after a loss, and a wider aiming ring. Each test edits the save before the level
 * loads, because the hunt takes its help from the saved level index and the LastAttemptLost flag.
 * The tests then read the running hunt's config, speed and creature lists, and two of them play
 * the level out to see a loss turn the help on or a win clear the flag.
 */
using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>
/// The first level forgives: a spare level-1 hunter that is no board creature, and, played again
/// after it was lost, slower prey and a longer aim grace; later levels and first tries get neither.
/// </summary>
[Collection(GameCollections.Hunt)]
public sealed class FirstLevelHelpTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly HuntPlay _play;

    public FirstLevelHelpTests() => _play = new HuntPlay(_game);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    public void TheFirstLevelAddsOneLevelOneHunterBehindTheBoardsOwnAndLeavesTheBoardAsSaved(int levelIndex, int spares)
    {
        int onBoard = 0;
        string? savedBoard = null;
        var hunt = _play.StartLevel(saver =>
        {
            saver.LevelIndex = levelIndex;
            // Counted and serialised inside the callback, after the save is set up and before the
            // level reads it, so both describe the board the hunt starts from.
            onBoard = FrontRowCreatures(saver.MergeGrid);
            savedBoard = JsonRecords.Serialize(saver.MergeGrid);
        });
        var hunters = hunt.ActiveData.Hunters;
        Assert.Equal(onBoard + spares, hunters.Count);
        // The serialised text covers the saved grid as a whole, so a spare written into a cell
        // would show up here.
        Assert.Equal(savedBoard, JsonRecords.Serialize(DataSaver.Inst!.MergeGrid));
    }

    [Fact]
    public void TheNewPlayersFirstHuntHasOneHunterMoreThanItsPrey()
    {
        _game.BootToMergeScene(saver =>
        {
            GameHarness.PastEveryLesson(saver);
            saver.LevelIndex = LevelGates.FirstLevel;
            var grid = MergeFirstGrid.Build(saver.MergeGrid.mergeRows.Count, saver.MergeGrid.mergeRows[0].cells.Count, HuntCreaturesSpawner.ActiveRows);
            saver.MergeGrid = grid;
        });
        // Seeded just before the load so that the level's random draws repeat from run to run.
        Rng.Seed(11);
        ServiceLocator.Get<SceneSwitcher>().LoadCurrentLevel();
        var hunt = _play.WaitForLevel();
        Assert.Equal(2, hunt.ActiveData.Prey.Count);
        Assert.Equal(hunt.ActiveData.Prey.Count + 1, hunt.ActiveData.Hunters.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AReplayAfterLosingAFirstLevelSlowsThePreyAndLengthensTheGraceAndAFirstTryDoesNot(int levelIndex)
    {
        var hunt = _play.StartLevel(saver => saver.LevelIndex = levelIndex);
        // The first try's speed is kept as the baseline: the replay is measured against it, so the
        // test holds no speed of its own.
        float speed = hunt.LevelSpeed;
        Assert.Equal(0.2f, hunt.Config.aimGreenGraceTime);
        Assert.True(speed > 0f);

        _play.PlayOut(hunt, hit: false);
        Assert.False(hunt.Won);
        _play.TapWhenReady("btnReplay");
        var replay = _play.WaitForLevel(hunt);
        Assert.Equal(levelIndex, replay.LevelIndex);
        Assert.Equal(0.4f, replay.Config.aimGreenGraceTime);
        Assert.Equal(speed * 0.7f, replay.LevelSpeed, 3);
        _play.Aim(replay, hit: true);
        // The slowdown has to reach the movers that carry the creatures, not only the level's own
        // figure.
        Assert.All(replay.ActiveData.TrackMovers, mover => Assert.Equal(speed * 0.7f, mover.MoveSpeed, 3));
    }

    /// <summary>
    /// Index 2 after a loss separates the two limits: it gets no replay help, yet still the wide
    /// ring. The ring depends on the index alone, ending after index 4, while the help needs both
    /// index 0 or 1 and a loss.
    /// </summary>
    [Theory]
    // level index, lost last time -> helped by the replay, aimed with the first levels' wider ring
    [InlineData(0, true, true, true)]
    [InlineData(1, true, true, true)]
    [InlineData(2, true, false, true)]
    [InlineData(0, false, false, true)]
    [InlineData(4, false, false, true)]
    [InlineData(5, false, false, false)]
    [InlineData(6, true, false, false)]
    public void OnlyTheFirstLevelsLostLastTimeAreHelpedAndTheFirstFiveAimWithAWiderRing(int levelIndex, bool lost, bool helped, bool wide)
    {
        var hunt = _play.StartLevel(saver =>
        {
            saver.LevelIndex = levelIndex;
            saver.GameSaves.startPositionsCache.LastAttemptLost = lost;
        });
        var level = LevelsDataBase.Load().GetLevel(levelIndex)!;
        Assert.Equal(helped ? 0.4f : 0.2f, hunt.Config.aimGreenGraceTime);
        Assert.Equal(level.levelSpeed * (helped ? 0.7f : 1f), hunt.LevelSpeed, 3);
        // An arc ending 2.8 m from the prey's aim point: inside the wide ring, outside the usual one.
        var prey = hunt.ActiveData.CurrentPrey!;
        var end = hunt.TrajectoryHelper.AimPoint(prey) + new Vector3(2.8f, 0f, 0f);
        // A green arc counts only when it picks the current prey; one that catches another prey
        // leaves this false.
        bool green = hunt.TrajectoryHelper.CheckTrajectory(end, out var target) && target == prey;
        Assert.Equal(wide, green);
    }

    [Fact]
    public void AWinEndsTheHelp()
    {
        var hunt = _play.StartLevel(saver =>
        {
            saver.LevelIndex = LevelGates.FirstLevel;
            // Set to true beforehand, so that the false at the end can come only from the win and
            // not from a fresh save's default.
            saver.GameSaves.startPositionsCache.LastAttemptLost = true;
        });
        _play.PlayOut(hunt, hit: true);
        Assert.True(hunt.Won);
        Assert.False(DataSaver.Inst!.GameSaves.startPositionsCache.LastAttemptLost);
    }

    private static int FrontRowCreatures(MergeGrid grid)
    {
        int count = 0;
        // Only the first ActiveRows rows are counted, since creatures further back on the board do
        // not join the hunt.
        for (int row = 0; row < HuntCreaturesSpawner.ActiveRows; row++)
            foreach (var cell in grid.mergeRows[row].cells)
                if (cell.holdsCreature) count++;
        return count;
    }
}
