/*
 * Runs HuntCreaturesSpawner in the forest scene and checks what it leaves in HuntActiveData. The
 * constructor loads the scene, binds the HuntLocation found there and hands the spawner the same
 * _data object that the tests read. Each test then describes a level and a front row of hunters,
 * and Spawn runs the spawning routine before any check is made.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>A level's creatures placed in a real location: prey on foot and riding, the boss, the hunters.</summary>
[Collection(GameCollections.Hunt)]
public sealed class SpawningTests : IDisposable
{
    /// <summary>
    /// Has no behaviour of its own; it is there because a routine needs a component to run on.
    /// </summary>
    private sealed class Runner : Behaviour;

    private readonly GameHarness _game = new();
    private readonly HuntCreaturesSpawner _spawner;
    private readonly HuntActiveData _data = new();

    public SpawningTests()
    {
        // A fixed seed before anything is spawned makes the draws from Rng the same in each run.
        Rng.Seed(5);
        Runtime.LoadFirstScene("Loc_forest");
        _game.Frames(2);
        _spawner = new HuntCreaturesSpawner { _creaturesPack = Resources.LoadRecord<AnimalsDatabase>(AnimalsDatabase.ResourcePath)! };
        _spawner.BindLocation(GameObject.Find("HuntLocation")!.GetComponent<HuntLocation>()!);
        _spawner.Setup(_data, new HuntConfig(), new HuntStartPositionsCache());
    }

    public void Dispose() => _game.Dispose();

    private void Spawn(Level level, params int[] frontRow)
    {
        var grid = new MergeGrid(4, 5);
        // Fills five cells to a row, so a sixth value would land in the first cell of row 1.
        for (int i = 0; i < frontRow.Length; i++) grid.mergeRows[i / 5].cells[i % 5].itemLevel = frontRow[i];
        var routine = new GameObject("runner").AddComponent<Runner>().StartRoutine(_spawner.SpawningForLevel(level, grid));
        // Spawning is spread over frames, so the game is stepped until the routine ends; checks
        // made earlier could see only some of the creatures.
        _game.FramesUntil(() => !routine.IsRunning, 60);
    }

    private static Level Level(int[] prey, bool boss = false) => new()
    {
        preyOnTheHunt = prey, isLevelWithBoss = boss, boss = 1, availablePathesForPrey = 8, availablePathesForPredators = 6,
        minPreyShift = 0f, maxPreyShift = 20f, minPredatorsShift = 0f, maxPredatorsShift = 20f, minBossShift = 0f, maxBossShift = 5f,
    };

    [Fact]
    public void PreyOnFootAndRidingVehiclesAreCountedOneByOneAndEveryMoverWaitsOnItsLoop()
    {
        // A hare, a goat and the jeep with its two riders.
        Spawn(Level([0, 1, 9]), 2, 3, 1);
        // One hare, one goat and two riders make four; the jeep itself is not counted as prey.
        Assert.Equal(4, _data.TotalPreyCount);
        Assert.Equal(4, _data.ActivePreyCount);
        var jeep = Assert.Single(_data.Transports);
        Assert.Equal(2, jeep.prey.Count);
        // Riders are carried by the jeep's mover; movers of their own would raise the count below
        // from five to seven.
        Assert.All(jeep.prey, rider => Assert.Null(rider.TrackMover));
        Assert.Equal(3, _data.Hunters.Count);
        // Two prey on foot, the jeep and the two hunters after the first ride loops; the first hunter stands at the start.
        Assert.Equal(5, _data.TrackMovers.Count);
        Assert.All(_data.TrackMovers, m => Assert.False(m.IsMoving));
        var start = GameObject.Find(LocationSceneBuilder.StartPointName)!.Transform.Position;
        Assert.Equal(start, _data.Hunters[0].Transform.Position);
        // The first hunter has a mover but no loop, which is why it is missing from the five
        // movers.
        Assert.Null(_data.Hunters[0].TrackMover!.Path);
        // Item levels count from 1 and GetStatsForLevel from 0, hence l - 1. The sequences are
        // compared in order, so the hunters must also keep the order of their cells.
        Assert.Equal(new[] { 2, 3, 1 }.Select(l => MergeCreaturesDataBase.Load().GetStatsForLevel(l - 1)), _data.Hunters.Select(h => h.Damage));
        Assert.All(_data.Prey, p => Assert.True(p.HealthAmount > 0));
        Assert.NotNull(_data.MovingTransform);
    }

    [Fact]
    public void OnABossLevelTheBossIsTheFirstPreyOnTheBossLoop()
    {
        Spawn(Level([0, 2], boss: true), 4);
        // The boss comes on top of the two listed prey.
        Assert.Equal(3, _data.TotalPreyCount);
        Assert.StartsWith("boss_rhino", _data.Prey[0].Name, StringComparison.Ordinal);
        var location = GameObject.Find("HuntLocation")!.GetComponent<HuntLocation>()!;
        Assert.Same(location.AllPathOptions[location.BossPathIndex], _data.Prey[0].TrackMover!.Path);
        Assert.Single(_data.Hunters);
    }
}
