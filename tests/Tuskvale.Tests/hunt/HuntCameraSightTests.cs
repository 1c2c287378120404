using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>
/// The hunt's camera shows the shot in every location, whichever loops the creatures start on:
/// outside every building and tree, the hunter above the ad banner, and the hunter and its target
/// in sight, past the scenery or through its see-through cut where the camera's lift cannot clear it.
/// </summary>
[Collection(GameCollections.Hunt)]
public sealed class HuntCameraSightTests : IDisposable
{
    /// <summary>The banner's top: the bottom 90 px of a 960-high screen.</summary>
    private const float BannerTop = 90f / 960f;
    /// <summary>Each location's first level past the lessons.</summary>
    private static readonly (string Scene, int LevelIndex)[] Locations =
    [
        ("Loc_city", 4), ("Loc_city_chase", 40), ("Loc_city_night", 45), ("Loc_city_godzilla", 65), ("Loc_forest", 5),
        ("Loc_forest_night", 50), ("Loc_desert", 10), ("Loc_desert_night", 55), ("Loc_winter", 15), ("Loc_winter_night", 60),
    ];
    /// <summary>Seeds of the start slots' draw: each lays the prey on other loops and offsets.</summary>
    private static readonly int[] SlotSeeds = [1, 2, 3];
    /// <summary>Where in a level's range of start distances the slots are tried: its ends and middle.</summary>
    private static readonly float[] ShiftShares = [0f, 0.5f, 1f];

    private readonly GameHarness _game = new();
    private readonly HuntPlay _play;

    public HuntCameraSightTests() => _play = new HuntPlay(_game);

    public void Dispose() => _game.Dispose();

    public static TheoryData<string, int, int> LocationsAndSlots()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var (scene, level) in Locations)
        foreach (int seed in SlotSeeds)
            cases.Add(scene, level, seed);
        return cases;
    }

    public static TheoryData<string, int> EveryLocation()
    {
        var cases = new TheoryData<string, int>();
        foreach (var (scene, level) in Locations) cases.Add(scene, level);
        return cases;
    }

    [Theory]
    [MemberData(nameof(LocationsAndSlots))]
    public void TheSettledCameraStandsClearOfTheSceneryAndSeesTheHunterAndItsTargetAboveTheBanner(string scene, int levelIndex, int seed)
    {
        var hunt = _play.StartLevel(saves => saves.LevelIndex = levelIndex, seed: seed);
        Assert.Equal(scene, Scenes.ActiveName);
        _game.FramesUntil(() => hunt.Aimer.IsActive, 900);
        // The lift eases in over a few tenths of a second.
        _game.Frames(40);
        AssertNoFaults("first hunter", Faults(hunt));

        _play.Aim(hunt, hit: false);
        if (hunt.IsComplete) return;
        _game.FramesUntil(() => hunt.Aimer.IsActive, 900);
        // The glide to the hunter's new spot takes about a second.
        _game.Frames(90);
        AssertNoFaults("after the first leap", Faults(hunt));
    }

    /// <summary>
    /// Every start the level can draw: the hunter at the start point or on each loop hunters start on,
    /// the target on each loop prey (or the boss) start on, each at the ends and middle of the level's
    /// range of distances; the camera stood behind the hunter at once, as a new level stands it.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLocation))]
    public void FromEveryStartSlotTheCameraShowsTheHunterAndItsTarget(string scene, int levelIndex)
    {
        var hunt = _play.StartLevel(saves => saves.LevelIndex = levelIndex);
        Assert.Equal(scene, Scenes.ActiveName);
        _game.FramesUntil(() => hunt.Aimer.IsActive, 900);
        var level = LevelsDataBase.Load().GetLevel(levelIndex)!;
        var location = hunt._location;
        var hunter = hunt.ActiveData.CurrentHunter!;
        var prey = hunt.ActiveData.CurrentPrey!;
        var hunterMover = MoverCarrying(hunt.ActiveData, hunter.Transform);
        var preyMover = MoverCarrying(hunt.ActiveData, prey.Transform);
        var faults = new List<string>();
        int tried = 0;
        // The spawner draws the hunters' loops from the level's first ones, or from as many as there are hunters after the first.
        var frontRows = DataSaver.Inst!.MergeGrid.mergeRows.Take(HuntCreaturesSpawner.ActiveRows);
        int hunterLoops = Math.Max(level.availablePathesForPredators, frontRows.Sum(row => row.cells.Count) - 1);
        foreach (var (hunterPath, hunterDistance) in HunterSlots(level, location, hunterLoops))
        foreach (var (preyPath, preyDistance) in PreySlots(level, location))
        {
            Place(hunterMover, location, hunterPath, hunterDistance);
            Place(preyMover, location, preyPath, preyDistance);
            // Turned to the prey as the camera's following turns it, so the spot stood on at once is the settled one.
            var towards = (prey.LookPoint.Position - hunter.LookPoint.Position) with { Y = 0f };
            hunter.LookPoint.Rotation = MathUtil.LookRotation(towards, Vector3.UnitY);
            hunt._huntCamera.SetHuntPoint(hunter.LookPoint, prey.LookPoint);
            _game.Frames(1);
            tried++;
            foreach (var fault in Faults(hunt)) faults.Add($"hunter on {hunterPath} at {hunterDistance:0}, prey on {preyPath} at {preyDistance:0}: {fault}");
        }
        Assert.True(tried > 20, $"only {tried} starts tried");
        AssertNoFaults($"{faults.Count} of {tried} starts", faults);
    }

    /// <summary>The start point (path -1) and each of the first <paramref name="loops"/> loops, where hunters after the first start, over the level's distances.</summary>
    private static IEnumerable<(int Path, float Distance)> HunterSlots(Level level, HuntLocation location, int loops)
    {
        yield return (-1, 0f);
        foreach (var slot in Slots(Enumerable.Range(0, Math.Min(loops, location.AllPathOptions.Count)), level.minPredatorsShift, level.maxPredatorsShift))
            yield return slot;
    }

    /// <summary>The boss's loop and the loops of the prey beside it on a boss level, else the first loops prey can start on.</summary>
    private static IEnumerable<(int Path, float Distance)> PreySlots(Level level, HuntLocation location)
    {
        if (!level.isLevelWithBoss) return Slots(Enumerable.Range(0, Math.Min(level.availablePathesForPrey, location.AllPathOptions.Count)), level.minPreyShift, level.maxPreyShift);
        return Slots([location.BossPathIndex], level.minBossShift, level.maxBossShift)
            .Concat(Slots(location.IndicesOfPathsForPreyWithBoss, level.minPreyShift, level.maxPreyShift));
    }

    private static IEnumerable<(int Path, float Distance)> Slots(IEnumerable<int> paths, float min, float max) =>
        paths.SelectMany(path => ShiftShares.Select(share => (path, min + (max - min) * share)));

    /// <summary>What carries the creature round its loop: its own mover, or its vehicle's.</summary>
    private static HuntTrackMover MoverCarrying(HuntActiveData data, Transform creature)
    {
        for (var node = creature; node != null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<HuntTrackMover>() is { } own) return own;
            foreach (var mover in data.TrackMovers)
                if (ReferenceEquals(mover.Movable, node)) return mover;
        }
        throw new InvalidOperationException($"nothing carries {creature.GameObject.Name}");
    }

    /// <summary>As the spawner places a creature: on the loop at the distance, or on the start point for path -1.</summary>
    private static void Place(HuntTrackMover mover, HuntLocation location, int path, float distance)
    {
        if (path < 0)
        {
            var start = location.StartPredatorPos!;
            mover.Movable.SetPositionAndRotation(start.Position, start.Rotation);
            return;
        }
        mover.Path = location.AllPathOptions[path];
        mover.SetPositionAtDistance(distance);
    }

    private static void AssertNoFaults(string when, List<string> faults) =>
        Assert.True(faults.Count == 0, $"{when}: {string.Join("; ", faults.Take(12))}");

    /// <summary>
    /// What is wrong with the shot now: the camera in a box, the hunter under the banner, or a box
    /// between the camera and the hunter or its target's aim point that the scenery's cut leaves solid.
    /// </summary>
    private static List<string> Faults(HuntManager hunt)
    {
        var camera = Camera.Main!;
        var at = camera.Transform.Position;
        var hunter = hunt.ActiveData.CurrentHunter!.LookPoint.Position;
        var target = hunt.ActiveData.CurrentPrey!.View.preyTarget!.Position;
        var scenery = GameObject.Find(LocationSceneBuilder.SceneryName)!;
        var boxes = scenery.GetComponent<SceneryBlockers>()!.Boxes;
        var cut = scenery.GetComponentsInChildren<MeshRenderer>().Single(r => r.SharedMaterial.Name == "scenery").SharedMaterial.Cutaway;
        Assert.NotEmpty(boxes);
        Assert.NotNull(cut);
        var faults = new List<string>();
        foreach (var (name, box) in boxes)
        {
            if (box.Contains(at)) faults.Add($"the camera at {at} stands inside {name}");
            if (Hides(box, at, hunter, cut)) faults.Add($"{name} hides the hunter at {hunter} from the camera at {at}");
            if (Hides(box, at, target, cut)) faults.Add($"{name} hides the target at {target} from the camera at {at}");
        }
        var onScreen = camera.WorldToScreenPoint(hunter);
        if (onScreen.Z <= 0f || onScreen.Y < BannerTop * Screen.Height) faults.Add($"the hunter sits at {onScreen.Y:0} px, under the banner");
        return faults;
    }

    /// <summary>
    /// Walks the line in 5 cm steps: a spot in the box that is not fully cut away hides what lies
    /// beyond. A check of its own, not the camera's slab test nor the cut's.
    /// </summary>
    private static bool Hides(Bounds box, Vector3 from, Vector3 to, SightCutaway cut)
    {
        int steps = Math.Max(2, (int)(Vector3.Distance(from, to) / 0.05f));
        for (int i = 1; i < steps; i++)
        {
            var spot = Vector3.Lerp(from, to, i / (float)steps);
            if (box.Contains(spot) && !CutAway(cut, spot)) return true;
        }
        return false;
    }

    /// <summary>Whether the spot lies above the ground and in the thinnest core of one of the cut's cones.</summary>
    private static bool CutAway(SightCutaway cut, Vector3 spot)
    {
        if (spot.Y <= cut.GroundHeight) return false;
        foreach (var line in cut.Lines)
        {
            var axis = line.To - line.From;
            float along = Vector3.Dot(spot - line.From, axis) / axis.LengthSquared();
            if (along <= 0f || along >= 1f) continue;
            if (Vector3.Distance(spot, line.From + axis * along) <= cut.Radius * SightCutaway.FullCutShare * along) return true;
        }
        return false;
    }
}
