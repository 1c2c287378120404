/*
 * Tests how HuntCamera moves off its plain offset when scenery is in the way, and that it stays
 * there when nothing is. Street builds the scene and must run first, since it hands the camera its
 * scenery; then the hunt point is set, following begins and frames run until the camera has
 * settled. The result is judged by geometry of the test's own: box containment, and Crosses for
 * the lines of sight.
 */
using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>
/// The hunt camera on a small street: a hunter at the origin, its prey 30 m ahead, and one box of
/// scenery put where it would swallow the camera or hide one of them.
/// </summary>
[Collection(GameCollections.Hunt)]
public sealed class HuntCameraLiftTests : IDisposable
{
    /// <summary>
    /// From the hunter at height 0.3 this puts the plain spot at (0, 6.3, -12).
    /// </summary>
    private static readonly Vector3 Offset = new(0f, 6f, -12f);
    private static readonly Vector3 HunterAt = new(0f, 0.3f, 0f);
    private static readonly Vector3 PreyAt = new(0f, 0.8f, 30f);
    private readonly GameHarness _game = new();
    private readonly HuntCamera _camera;
    private readonly Camera _view;

    public HuntCameraLiftTests()
    {
        var go = new GameObject("camera");
        _view = go.AddComponent<Camera>();
        _camera = go.AddComponent<HuntCamera>();
        _camera._offset = Offset;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each box spoils the plain spot in its own way. The flats contain it; the line to the prey is
    /// about 2.4 m high where it meets the 4 m house at z 18; the line to the hunter is 2.3 m high
    /// where it meets the 4.5 m tree at z -4.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Boxes() => new()
    {
        // The plain spot sits inside a block of flats.
        { "flats around the camera", new Vector3(-5f, 0f, -16f), new Vector3(5f, 9f, -9f) },
        // A house 9 m short of the prey.
        { "house before the prey", new Vector3(-3f, 0f, 18f), new Vector3(3f, 4f, 21f) },
        // A tree right behind the hunter.
        { "tree behind the hunter", new Vector3(-1.5f, 0f, -4f), new Vector3(1.5f, 4.5f, -2f) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void TheCameraLiftsClearOfTheBoxAndKeepsTheHunterAndThePreyInSightAboveTheBanner(string name, Vector3 min, Vector3 max)
    {
        var (hunter, prey) = Street(Bounds.FromMinMax(min, max), name);
        _camera.SetHuntPoint(hunter, prey);
        _camera.BeginFollowing();
        _game.Frames(40);

        var at = _camera.Transform.Position;
        // Grown by 0.3 m on each side, so the camera must keep that distance from the walls; the
        // sight lines below are tested against the box itself.
        var box = Bounds.FromMinMax(min - new Vector3(0.3f), max + new Vector3(0.3f));
        Assert.False(box.Contains(at), $"the camera at {at} stands in the {name}");
        Assert.False(Crosses(at, hunter.Position, Bounds.FromMinMax(min, max)), $"the {name} hides the hunter from {at}");
        Assert.False(Crosses(at, prey.Position, Bounds.FromMinMax(min, max)), $"the {name} hides the prey from {at}");
        var onScreen = _view.WorldToScreenPoint(hunter.Position);
        // Screen height counts from the bottom, and the banner's 90 of 960 px are scaled to the
        // actual screen. A positive Z means the hunter is in front of the camera; without that
        // test a point behind it could pass.
        Assert.True(onScreen.Z > 0f && onScreen.Y > 90f / 960f * Screen.Height, $"the hunter sits at {onScreen.Y:0} of {Screen.Height} px");
    }

    [Fact]
    public void AClearStreetLeavesTheCameraOnItsPlainOffset()
    {
        var (hunter, prey) = Street(Bounds.FromMinMax(new Vector3(20f, 0f, 0f), new Vector3(25f, 5f, 5f)), "house aside");
        _camera.SetHuntPoint(hunter, prey);
        _camera.BeginFollowing();
        _game.Frames(20);
        // Compared exactly, so even a slight lift on a clear street fails.
        Assert.Equal(HunterAt + Offset, _camera.Transform.Position);
    }

    private (Transform Hunter, Transform Prey) Street(Bounds box, string name)
    {
        var scenery = new GameObject(LocationSceneBuilder.SceneryName).AddComponent<SceneryBlockers>();
        scenery.Boxes = [new SceneryBlocker(name, box)];
        _camera._scenery = scenery;
        var hunter = new GameObject("hunter").Transform;
        hunter.Position = HunterAt;
        var prey = new GameObject("prey").Transform;
        prey.Position = PreyAt;
        return (hunter, prey);
    }

    /// <summary>Walks the segment in 5 cm steps.</summary>
    private static bool Crosses(Vector3 from, Vector3 to, Bounds box)
    {
        // At least two steps, so that even a very short line has one sample between its ends. The
        // ends themselves are skipped, because the camera's own place is checked separately.
        int steps = Math.Max(2, (int)(Vector3.Distance(from, to) / 0.05f));
        for (int i = 1; i < steps; i++)
            if (box.Contains(Vector3.Lerp(from, to, i / (float)steps))) return true;
        return false;
    }
}
