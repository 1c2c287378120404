/*
 * Tests the spawner without loading a level: which board cells become hunters, and which loop and
 * offset each creature gets. GetPathOptions draws the slots and stores them in the start position
 * cache; once that cache is marked as recorded, the next call reuses the slots of an unchanged
 * lineup. The replay test sets the mark and clears the cache by hand, in place of a lost and a won
 * attempt.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>Who hunts and where every creature starts: the board's front rows, the loops and distances, replays.</summary>
[Collection(GameCollections.Hunt)]
public sealed class HuntSlotsTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly HuntCreaturesSpawner _spawner;

    public HuntSlotsTests()
    {
        Rng.Seed(3);
        _spawner = new HuntCreaturesSpawner
        {
            _creaturesPack = Resources.LoadRecord<AnimalsDatabase>(AnimalsDatabase.ResourcePath)!,
            _config = new HuntConfig { reuseCreaturePositionsWhenReplay = true },
            _bossPathIndex = 5,
            _indicesOfPathsForPreyWithBoss = [0, 1],
        };
    }

    public void Dispose() => _game.Dispose();

    private static Level Level(int prey, bool boss = false) => new()
    {
        preyOnTheHunt = new int[prey], isLevelWithBoss = boss, availablePathesForPrey = 6, availablePathesForPredators = 4,
        minPreyShift = 0f, maxPreyShift = 10f, minPredatorsShift = 0f, maxPredatorsShift = 10f, minBossShift = 1f, maxBossShift = 2f,
    };

    [Fact]
    public void HuntersComeFromTheFrontRowsInBoardOrderSkippingEmptyCellsCagesAndUnknownLevels()
    {
        var grid = new MergeGrid(4, 5);
        grid.mergeRows[0].cells[0].itemLevel = 3;
        grid.mergeRows[0].cells[1].itemLevel = 0;
        grid.mergeRows[0].cells[2].itemLevel = GlobalConfig.CageRewardItemId;
        grid.mergeRows[0].cells[3].itemLevel = 37;
        grid.mergeRows[1].cells[4].itemLevel = 5;
        grid.mergeRows[2].cells[0].itemLevel = 9;
        // Hunter indices are levels minus one: 3, 37 and 5 give 2, 36 and 4. The 9 in the third
        // row stays out, behind the rows that hunt.
        Assert.Equal([2, 36, 4], _spawner.GetHunterIndices(grid));

        // With its id gone, level 37 has no hunter: it is left out and logged, and the rest of the
        // lineup is still returned.
        _spawner._creaturesPack._predatorsIds.RemoveAt(36);
        Assert.Equal([2, 4], _spawner.GetHunterIndices(grid));
        Assert.Contains(_game.Log, l => l.Level == LogLevel.Error && l.Line.Contains("level 37 creature on the board has no hunter", StringComparison.Ordinal));
    }

    [Fact]
    public void EachPreyTakesItsOwnLoopAndAReplayKeepsTheSlotsOfAnUnchangedLineup()
    {
        _spawner.GetPathOptions(Level(5), 4, out var prey, out var hunters);
        Assert.Equal(5, prey.Select(p => p.pathIndex).Distinct().Count());
        Assert.All(prey, p => Assert.InRange(p.pathIndex, 0, 5));
        // One slot fewer than the hunters asked for: 4 give 3 here, and 1 gives none in the boss
        // test.
        Assert.Equal(3, hunters.Count);
        Assert.All(hunters, p => Assert.InRange(p.pathIndex, 0, 3));

        // The last attempt was lost: a replay starts where it did, even twice.
        _spawner._startPositionsCache.WasRecorded = true;
        // The mark is set once, before the loop, so the second pass shows that a replay does not
        // use up the recorded slots.
        for (int replay = 0; replay < 2; replay++)
        {
            _spawner.GetPathOptions(Level(5), 4, out var againPrey, out var againHunters);
            Assert.Equal(prey, againPrey);
            Assert.Equal(hunters, againHunters);
        }

        // One more hunter on the board: the prey keep their slots, the hunters draw new ones.
        _spawner.GetPathOptions(Level(5), 5, out var keptPrey, out var newHunters);
        Assert.Equal(prey, keptPrey);
        Assert.Equal(4, newHunters.Count);

        // A win clears the cache: everything is drawn afresh.
        _spawner._startPositionsCache.Clear();
        Rng.Seed(99);
        _spawner.GetPathOptions(Level(5), 4, out var freshPrey, out _);
        Assert.NotEqual(prey, freshPrey);
        // Drawing stores the slots but does not mark them as recorded; that is a separate step.
        Assert.False(_spawner._startPositionsCache.WasRecorded);
        Assert.Equal(freshPrey, _spawner._startPositionsCache.preyPathData);
    }

    [Fact]
    public void TheBossTakesItsLoopFirstAndPreyBeyondTheBossLevelsLoopsStandOnLoopZeroAtItsStart()
    {
        // Three prey and a boss make four slots. The boss takes path 5, two prey get loops 0 and 1
        // in either order, and the third finds no loop left.
        _spawner.GetPathOptions(Level(3, boss: true), 1, out var prey, out var hunters);
        Assert.Equal(4, prey.Count);
        Assert.Equal(5, prey[0].pathIndex);
        Assert.InRange(prey[0].offset, 1f, 2f);
        Assert.Equal([0, 1], prey.Skip(1).Take(2).Select(p => p.pathIndex).Order());
        Assert.Equal(new PathData(0, 0f), prey[3]);
        Assert.Empty(hunters);
    }
}
