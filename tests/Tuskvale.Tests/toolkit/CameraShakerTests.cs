/*
 * Checks that CameraShaker moves a node only for the length of a shake and hands it back exactly
 * where it stood. Each test stands a node at a known rest, starts a shake and steps frames through
 * the GameHarness, comparing the node's position with that rest. One test lets the shake run out,
 * the other cuts it short by disabling the component.
 */
using System.Numerics;
using Engine;
using Ostrel;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Toolkit;

[Collection(GameCollections.Toolkit)]
public sealed class CameraShakerTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANodeLeftAloneShakesAboutWhereItStandsWithinTheAmplitudeAndIsPutBackExactly()
    {
        var parent = new GameObject("rig");
        // The turned parent makes local and world axes differ, so the rest is checked in local
        // space.
        parent.Transform.Rotation = MathUtil.Euler(0f, 40f, 0f);
        var node = new GameObject("camera", parent.Transform);
        var rest = new Vector3(1.3f, 4.1f, -6.7f);
        node.Transform.LocalPosition = rest;
        var shaker = node.AddComponent<CameraShaker>();

        shaker.Shake(0.5f, 0.5f);
        Assert.True(shaker.IsShaking);
        var moves = new List<float>();
        // Half a second is 30 frames at 1/60 s, so these 29 stay inside the shake.
        for (int i = 0; i < 29; i++)
        {
            _game.Frames(1);
            moves.Add(Vector3.Distance(rest, node.Transform.LocalPosition));
        }
        // Each axis may reach the amplitude, so the bound is the cube's corner: 0.5 * sqrt(3),
        // about 0.87.
        Assert.All(moves, m => Assert.InRange(m, 0f, 0.5f * MathF.Sqrt(3f)));
        Assert.True(moves.Take(10).Max() > 0.05f, "the node did not shake");
        // The shake dies away: its last frames stay close to the rest.
        Assert.True(moves.Skip(26).Max() < 0.5f * 0.05f, $"still {moves.Skip(26).Max()} away at the end");

        _game.Frames(10);
        Assert.False(shaker.IsShaking);
        Assert.Equal(rest, node.Transform.LocalPosition);
    }

    [Fact]
    public void AShakeCutShortByDisablingLeavesTheNodeWhereItStood()
    {
        var node = new GameObject("camera");
        node.Transform.Position = new Vector3(2f, 3f, 4f);
        var shaker = node.AddComponent<CameraShaker>();
        shaker.Shake();
        _game.Frames(5);
        Assert.NotEqual(new Vector3(2f, 3f, 4f), node.Transform.Position);

        shaker.Enabled = false;
        // No frame runs in between: disabling itself must restore the position.
        Assert.Equal(new Vector3(2f, 3f, 4f), node.Transform.Position);
        _game.Frames(30);
        Assert.Equal(new Vector3(2f, 3f, 4f), node.Transform.Position);
    }
}
