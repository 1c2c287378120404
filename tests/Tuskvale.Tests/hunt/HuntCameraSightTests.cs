using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>
/// The hunt's camera shows the shot in every location, whichever loops the prey were drawn on:
/// outside every building and tree, the hunter and its target in sight, the hunter above the ad banner.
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

    [Theory]
    [MemberData(nameof(LocationsAndSlots))]
    public void TheSettledCameraStandsClearOfTheSceneryAndSeesTheHunterAndItsTargetAboveTheBanner(string scene, int levelIndex, int seed)
    {
        var hunt = _play.StartLevel(saves => saves.LevelIndex = levelIndex, seed: seed);
        Assert.Equal(scene, Scenes.ActiveName);
        _game.FramesUntil(() => hunt.Aimer.IsActive, 900);
        // The lift eases in over a few tenths of a second.
        _game.Frames(40);
        AssertShowsTheShot(hunt, "first hunter", targetInSight: true);

        _play.Aim(hunt, hit: false);
        if (hunt.IsComplete) return;
        _game.FramesUntil(() => hunt.Aimer.IsActive, 900);
        // The glide to the hunter's new spot takes about a second.
        _game.Frames(90);
        // A prey far off and tucked close behind a house can stay out of sight of every lift within the cap.
        AssertShowsTheShot(hunt, "after the first leap", targetInSight: false);
    }

    private static void AssertShowsTheShot(HuntManager hunt, string when, bool targetInSight)
    {
        var camera = Camera.Main!;
        var at = camera.Transform.Position;
        var hunter = hunt.ActiveData.CurrentHunter!.LookPoint.Position;
        var target = hunt.ActiveData.CurrentPrey!.View.preyTarget!.Position;
        var boxes = GameObject.Find(LocationSceneBuilder.SceneryName)!.GetComponent<SceneryBlockers>()!.Boxes;
        Assert.NotEmpty(boxes);
        var faults = new List<string>();
        foreach (var (name, box) in boxes)
        {
            if (box.Contains(at)) faults.Add($"the camera stands inside {name}");
            if (Crosses(at, hunter, box)) faults.Add($"{name} hides the hunter");
            if (targetInSight && Crosses(at, target, box)) faults.Add($"{name} hides the target at {target}");
        }
        var onScreen = camera.WorldToScreenPoint(hunter);
        if (onScreen.Z <= 0f || onScreen.Y < BannerTop * Screen.Height) faults.Add($"the hunter sits at {onScreen.Y:0} px, under the banner");
        Assert.True(faults.Count == 0, $"{when}, camera at {at}: {string.Join("; ", faults)}");
    }

    /// <summary>Walks the segment in 5 cm steps: a check of its own, not the camera's slab test.</summary>
    private static bool Crosses(Vector3 from, Vector3 to, Bounds box)
    {
        int steps = Math.Max(2, (int)(Vector3.Distance(from, to) / 0.05f));
        for (int i = 1; i < steps; i++)
            if (box.Contains(Vector3.Lerp(from, to, i / (float)steps))) return true;
        return false;
    }
}
