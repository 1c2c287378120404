/*
 * Moves HuntTrackMover and CarTrackMover round a small closed loop in an otherwise empty scene.
 * The constructor builds the loop, Mover makes a mover set on it, and each test starts the mover
 * and steps the harness's frames to see how far it got or whether its wheels turned.
 */
using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>Movers carry creatures and vehicles round their loops at the level's speed.</summary>
[Collection(GameCollections.Hunt)]
public sealed class TrackMoverTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly PathCreator _loop;

    public TrackMoverTests()
    {
        Scenes.Register("track_test", () => { });
        Runtime.LoadFirstScene("track_test");
        _loop = new GameObject("loop").AddComponent<PathCreator>();
        // Closing the path joins the last point to the first, so a mover can run on across the
        // seam.
        _loop.Path = new BezierPath([new(0f, 0f, 10f), new(10f, 0f, 20f), new(0f, 0f, 30f), new(-10f, 0f, 20f)], closed: true);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The mover is its own movable here, so the position it sets is that of its own node.
    /// </summary>
    private T Mover<T>() where T : HuntTrackMover, new()
    {
        var mover = new GameObject("track_mover_prey").AddComponent<T>();
        mover.SetSelfAsMovable(mover.Transform);
        mover.Path = _loop;
        return mover;
    }

    [Fact]
    public void AStartedMoverAdvancesBySpeedTimesTimeAtItsHeightAndLoopsPastTheEnd()
    {
        var mover = Mover<HuntTrackMover>();
        mover.Y = 0.25f;
        // Starting one unit before the end makes the three units travelled below cross the seam.
        mover.SetInitialPositionAtDistance(_loop.WorldLength - 1f);
        Assert.Equal(_loop.WorldPointAtDistance(_loop.WorldLength - 1f), mover.StartPosition);
        _game.Frames(10);
        Assert.Equal(_loop.WorldLength - 1f, mover.Distance, 4);

        mover.MoveSpeed = 3f;
        mover.StartMoving();
        // The second start must change nothing: if the two added up, the mover would cover about
        // six units and end near five past the seam, outside the range checked below.
        mover.StartMoving();
        _game.Frames(60);
        // Three units at 3 a second for a second (the first step runs in the frame it starts), past the end.
        Assert.InRange(mover.Distance - _loop.WorldLength, 1.9f, 2.1f);
        // Distance is not wrapped back to zero; it stays about two above WorldLength, and the loop
        // turns it into a point. X and Z come from that point, the height from Y.
        var expected = _loop.WorldPointAtDistance(mover.Distance);
        Assert.Equal(new Vector3(expected.X, 0.25f, expected.Z), mover.Movable.Position);

        mover.Stop();
        float stopped = mover.Distance;
        _game.Frames(30);
        Assert.Equal(stopped, mover.Distance);
        Assert.False(mover.IsMoving);
    }

    [Fact]
    public void AVehiclesWheelsTurnOnlyOnceItsMoverStarts()
    {
        var mover = Mover<CarTrackMover>();
        var wheel = new GameObject("wheel_0", mover.Transform).AddComponent<WheelRotator>();
        wheel._rotationDirection = Vector3.UnitX;
        wheel._rotationSpeed = 90f;
        // Switched off by hand, so that only the mover's start can account for the wheel being
        // enabled later.
        wheel.Enabled = false;
        mover.Wheels.Add(wheel);
        _game.Frames(10);
        Assert.Equal(Quaternion.Identity, wheel.Transform.LocalRotation);
        mover.MoveSpeed = 2f;
        mover.StartMoving();
        _game.Frames(10);
        Assert.True(wheel.Enabled);
        Assert.NotEqual(Quaternion.Identity, wheel.Transform.LocalRotation);
    }
}
