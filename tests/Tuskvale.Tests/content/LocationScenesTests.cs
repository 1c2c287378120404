/*
 * Loads hunt locations as scenes and checks the geometry the hunt depends on. Open loads one, runs
 * two frames and returns its HuntLocation; the tests then walk the loops in half-unit steps,
 * comparing the points with the start position or with the scenery. The theories take their scenes
 * from EnvironmentState.Locations, so a location added there is tested too. The night test instead
 * compares one city by day and by night.
 */
using System.Numerics;
using Engine;
using Ostrel;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Content;

/// <summary>The ten hunt locations: each builds on its own and gives the hunt loops it can use.</summary>
[Collection(GameCollections.Content)]
public sealed class LocationScenesTests : IDisposable
{
    private const float MinReach = 5f;
    private const float MaxReach = 38f;
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<string> Locations() => new(EnvironmentState.Locations.Select(l => l.Scene));

    private HuntLocation Open(string scene)
    {
        Runtime.LoadFirstScene(scene);
        _game.Frames(2);
        Assert.Equal(scene, Scenes.ActiveName);
        return GameObject.Find("HuntLocation")!.GetComponent<HuntLocation>()!;
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void EveryLoopIsClosedFlatAndWithinReachOfTheStart(string scene)
    {
        var location = Open(scene);
        var start = location.StartPredatorPos!.Position;
        Assert.Equal(0f, start.Y);
        Assert.True(location.AllPathOptions.Count >= Level.MaxPaths, $"{scene} has {location.AllPathOptions.Count} loops");
        Assert.True(location.MainPath is { HasPath: true });
        Assert.InRange(location.BossPathIndex, 0, location.AllPathOptions.Count - 1);
        Assert.All(location.IndicesOfPathsForPreyWithBoss, i => Assert.InRange(i, 0, location.AllPathOptions.Count - 1));
        // The boss's loop is kept out of those offered to prey, so the two do not share one.
        Assert.DoesNotContain(location.BossPathIndex, location.IndicesOfPathsForPreyWithBoss);
        foreach (var path in location.AllPathOptions)
        {
            Assert.True(path.WorldPath.IsClosed, path.Name);
            for (float d = 0f; d < path.WorldLength; d += 0.5f)
            {
                var point = path.WorldPointAtDistance(d);
                Assert.Equal(0f, point.Y, 3);
                // Distance on the ground plane: X and Z only.
                float reach = Vector2.Distance(new(point.X, point.Z), new(start.X, start.Z));
                Assert.True(reach is >= MinReach and <= MaxReach, $"{scene} {path.Name} at {d:0.0}: {reach:0.0} from the start");
            }
            // Past the end a distance wraps round to the start of the loop.
            Assert.True(Vector3.Distance(path.WorldPointAtDistance(1f), path.WorldPointAtDistance(path.WorldLength + 1f)) < 1e-3f, path.Name);
        }
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void NoSceneryStandsOnALoop(string scene)
    {
        var location = Open(scene);
        // Loop points sorted into one-unit ground cells, so that each scenery vertex is compared
        // with nearby points only.
        var lanes = new Dictionary<(int, int), List<Vector2>>();
        foreach (var path in location.AllPathOptions)
            for (float d = 0f; d < path.WorldLength; d += 0.5f)
            {
                var p = path.WorldPointAtDistance(d);
                // Floor, not a plain cast, keeps cells equal in size across zero: -0.5 falls in
                // cell -1, where a cast would put it in 0 along with 0.5.
                var key = ((int)MathF.Floor(p.X), (int)MathF.Floor(p.Z));
                if (!lanes.TryGetValue(key, out var list)) lanes[key] = list = new();
                list.Add(new Vector2(p.X, p.Z));
            }
        var scenery = GameObject.Find("Scenery")!.GetComponentsInChildren<MeshRenderer>();
        foreach (var renderer in scenery)
        foreach (var vertex in renderer.Mesh!.Vertices)
        {
            // Roads, trails and tufts lie low; anything a creature would run into must stand clear.
            if (vertex.Y < 0.6f) continue;
            // The vertex is used as a world position with no transform applied. The vector's Y
            // holds world Z from here on.
            var at = new Vector2(vertex.X, vertex.Z);
            // One cell to each side is enough because the 0.9 clearance is less than a cell. A
            // vertex at x 2.95 also looks in cell 3 and so meets a lane point at 3.4.
            for (int x = (int)MathF.Floor(at.X) - 1; x <= (int)MathF.Floor(at.X) + 1; x++)
            for (int z = (int)MathF.Floor(at.Y) - 1; z <= (int)MathF.Floor(at.Y) + 1; z++)
                if (lanes.TryGetValue((x, z), out var near))
                    foreach (var lane in near)
                        Assert.True(Vector2.Distance(lane, at) > 0.9f, $"{scene}: {renderer.Name} has a part {vertex.Y:0.0} high at ({at.X:0.0}, {at.Y:0.0}) on a loop");
        }
    }

    [Fact]
    public void NightLocationsAreDarkerAndLitByLamps()
    {
        Open("Loc_city");
        // Read before the night scene loads, since RenderSettings.Sun is looked up again
        // afterwards for the comparison.
        var sunByDay = RenderSettings.Sun!.Intensity;
        Assert.Null(GameObject.Find("lamplight"));
        Runtime.LoadFirstScene("Loc_city_night");
        _game.Frames(2);
        Assert.True(EnvironmentState.IsNight);
        Assert.True(RenderSettings.Sun!.Intensity < sunByDay);
        Assert.NotNull(GameObject.Find("lamplight"));
        Assert.NotNull(GameObject.Find("glow"));
        Assert.Same(RenderSettings.Sun, EnvironmentState.GlobalLight);
    }
}
