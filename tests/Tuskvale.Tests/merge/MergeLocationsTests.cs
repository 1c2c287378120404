/*
 * Boots the game to the merge scene and checks which decoration stands under Locations as the
 * spawner is given location ids. xUnit creates a new instance of the class for each test, so the
 * constructor and Dispose give every test its own game.
 */
using Engine;
using Ostrel;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Merge;

/// <summary>The decoration around the board follows the current level's location.</summary>
[Collection(GameCollections.Merge)]
public sealed class MergeLocationsTests : IDisposable
{
    private readonly GameHarness _game = new();

    public MergeLocationsTests() => _game.BootToMergeScene();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each use, so it is the service registered by the game that is running now.
    /// </summary>
    private static IMergeLocationSpawner Spawner => ServiceLocator.Get<IMergeLocationSpawner>();

    /// <summary>
    /// Leaves out destroyed and inactive children, so a replaced decoration is not counted.
    /// </summary>
    private static List<string> Decorations() =>
        GameObject.Find("Locations")!.Transform.ChildList.Where(c => c.GameObject.IsAlive && c.GameObject.ActiveSelf).Select(c => c.GameObject.Name).ToList();

    [Fact]
    public void TheFirstLevelsSeasideTownStandsAroundTheBoardAtStart()
    {
        Assert.Equal(["merge_loc_ocean"], Decorations());
        Assert.Equal(Color.FromBytes(120, 170, 92), GameObject.Find("Ground")!.GetComponent<MeshRenderer>()!.SharedMaterial.Color);
    }

    [Fact]
    public void EveryHuntLocationAndLocationKeyHasADecoration()
    {
        var ids = EnvironmentState.Locations.Select(l => l.Scene).Concat(["Plains", "WinterForest", "Savanna", "Desert", "Ocean"]);
        // Ids follow one another in the same game, so a single name in the list also proves that
        // the previous decoration went away. Several ids share a prefab, hence five distinct ones.
        foreach (var id in ids)
        {
            Spawner.SetLocation(id);
            _game.Frames(1);
            Assert.Equal([MergeLocationsSpawner.LocIdToPrefabId[id]], Decorations());
        }
        Assert.Equal(5, MergeLocationsSpawner.LocIdToPrefabId.Values.Distinct().Count());
    }

    [Fact]
    public void AnUnknownIdLeavesNoNewDecorationAndDoesNotBlockTheNextOne()
    {
        Spawner.SetLocation("Atlantis");
        _game.Frames(1);
        Assert.Contains(_game.Log, l => l.Level == LogLevel.Error && l.Line == "[MergeLocationsSpawner] Atlantis IS NOT FOUND");
        Assert.Equal(["merge_loc_ocean"], Decorations());
        Spawner.SetLocation("Loc_desert");
        // The repeated id must be recognised and logged without spawning a second desert, which
        // would show up as a second name.
        Spawner.SetLocation("Loc_desert");
        _game.Frames(1);
        Assert.Equal(["merge_loc_desert"], Decorations());
        Assert.Contains(_game.Log, l => l.Line == "[MergeLocationsSpawner] Already spawned location Loc_desert");
    }
}
