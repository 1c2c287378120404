/*
 * Checks the hunt camera by stepping a real HuntCamera through frames and comparing it with a rig
 * position worked out separately here. Each test places transforms for a hunter's look point and
 * its prey, hands them over with SetHuntPoint, calls BeginFollowing and runs at least one frame,
 * so the camera has settled before a glide, look override, stop or shake begins. FramesMoving then
 * walks the hunter while the camera works. AssertPlaced does the comparing, with Expected
 * supplying the answer.
 */
using System.Numerics;
using Engine;
using Ostrel;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>
/// xUnit runs the tests of one collection one after another and builds a new instance for each, so
/// every test has its own harness and camera.
/// </summary>
[Collection(GameCollections.Hunt)]
public sealed class HuntCameraTests : IDisposable
{
    /// <summary>
    /// Five up and seven behind. The constructor gives the camera the same value that Expected
    /// uses; if the two drifted apart, a correct camera would fail the placement checks.
    /// </summary>
    private static readonly Vector3 Offset = new(0f, 5f, -7f);
    private readonly GameHarness _game = new();
    private readonly HuntCamera _camera;

    public HuntCameraTests()
    {
        _camera = new GameObject("camera").AddComponent<HuntCamera>();
        _camera._offset = Offset;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>A hunter's look point on a head that is pitched and rolled, as a running head is.</summary>
    private static Transform Hunter(Vector3 at)
    {
        var head = new GameObject("head");
        head.Transform.Position = at;
        head.Transform.Rotation = MathUtil.Euler(25f, 70f, -15f);
        var look = new GameObject("lookPoint", head.Transform).Transform;
        // The look point sits off the head's origin, so its world position depends on the head's
        // tilt as well. Checks must measure from the look point, not from the position passed in.
        look.LocalPosition = new Vector3(0f, 0.2f, 0.1f);
        return look;
    }

    private static Transform Point(string name, Vector3 at)
    {
        var point = new GameObject(name).Transform;
        point.Position = at;
        return point;
    }

    /// <summary>Where the rig should stand: behind the follow point on the level line to the target, looking at it.</summary>
    private static (Vector3 Position, Vector3 Forward) Expected(Vector3 follow, Vector3 target)
    {
        // Height is dropped so a target above or below never tilts the rig. With the follow point
        // at the origin and the target at (0, 0, 10), ahead is (0, 0, 1), right is (1, 0, 0) and
        // the camera stands at (0, 5, -7). A target straight above or below would leave no
        // direction to normalize.
        var ahead = Vector3.Normalize((target - follow) with { Y = 0f });
        var right = new Vector3(ahead.Z, 0f, -ahead.X);
        var position = follow + right * Offset.X + Vector3.UnitY * Offset.Y + ahead * Offset.Z;
        return (position, Vector3.Normalize(target - position));
    }

    private void AssertPlaced(Transform follow, Vector3 target, float tolerance = 1e-3f)
    {
        var (position, forward) = Expected(follow.Position, target);
        var at = _camera.Transform;
        Assert.True(Vector3.Distance(position, at.Position) < tolerance, $"camera at {at.Position}, rig at {position}");
        // A dot product above 0.99999 allows roughly a quarter of a degree between the two
        // directions. Direction alone says nothing about roll, which is why the up vector is
        // checked too.
        Assert.True(Vector3.Dot(forward, at.Forward) > 1f - 1e-5f, $"camera looks along {at.Forward}, not {forward}");
        Assert.True(at.Up.Y > 0f, "camera is upside down");
    }

    private void FramesMoving(int count, Transform hunter, Vector3 step)
    {
        for (int i = 0; i < count; i++)
        {
            // Moves the head before the frame runs, so the camera sees the new position in that
            // same frame. The transform passed in must have a parent, as the ones from Hunter do.
            hunter.Parent!.Position += step;
            _game.Frames(1);
        }
    }

    public static TheoryData<float, float, float> Glides => new()
    {
        // the curve's constant value, the change time, the seconds the glide takes
        { 1f, 1f, 1f },
        { 2f, 1f, 0.5f },
        { 0.5f, 0.4f, 0.8f },
        // at or below zero the slowest pace still ends it
        { 0f, 1f, 1f / HuntCamera.MinSpeedFactor },
        { -3f, 0.5f, 0.5f / HuntCamera.MinSpeedFactor },
    };

    /// <summary>
    /// The expected duration is the change time divided by the curve's value, which is held at
    /// MinSpeedFactor or more: 0.4 / 0.5 gives 0.8 seconds. Two frames before that the camera must
    /// still be off the rig, and one frame after it must be on it, so both an early and a late end
    /// fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Glides))]
    public void AGlideToANewHunterTakesTheChangeTimeOverTheCurveAndEndsExactlyOnTheRigOfTheMovingHunter(float curve, float changeTime, float seconds)
    {
        _camera._curve = KeyedCurve.Constant(curve);
        _camera._pointChangeTime = changeTime;
        var prey = Point("prey", new Vector3(3f, 0.5f, 25f));
        var first = Hunter(new Vector3(-6f, 0f, 2f));
        _camera.SetHuntPoint(first, prey);
        _camera.BeginFollowing();
        _game.Frames(2);
        AssertPlaced(first, prey.Position);

        var next = Hunter(new Vector3(12f, 0f, 6f));
        var walk = new Vector3(0.02f, 0f, 0.01f);
        _camera.SetAndMoveToPoints(next, prey);
        int frames = (int)MathF.Round(seconds / GameHarness.FrameTime);
        FramesMoving(frames - 2, next, walk);
        var (rig, _) = Expected(next.Position, prey.Position);
        Assert.True(Vector3.Distance(rig, _camera.Transform.Position) > 1e-2f, "the glide ended early");

        FramesMoving(3, next, walk);
        AssertPlaced(next, prey.Position);
        Assert.Same(next, _camera.FollowPoint);
        Assert.Same(prey, _camera.LookAtPoint);

        // Ten more frames show that the camera keeps following after the glide instead of resting
        // where it ended.
        FramesMoving(10, next, walk);
        AssertPlaced(next, prey.Position);
    }

    [Fact]
    public void ANewPreyDuringALeapMovesTheLookTargetToItInItsChangeTimeWhileTheCameraFollowsTheFlyingHunter()
    {
        var oldPrey = Point("oldPrey", new Vector3(0f, 0.5f, 20f));
        var newPrey = Point("newPrey", new Vector3(8f, 0.5f, 18f));
        var hunter = Hunter(Vector3.Zero);
        _camera.SetHuntPoint(hunter, oldPrey);
        _camera.BeginFollowing();
        _game.Frames(1);

        var flight = new Vector3(0.05f, 0.03f, 0.2f);
        _camera.OverrideLookPoint(newPrey);
        Assert.Same(newPrey, _camera.LookAtPoint);
        int half = (int)MathF.Round(0.3f / GameHarness.FrameTime);
        // The halves are 0.3 seconds each, so the look target's whole move is expected to take
        // 0.6. The preys are about 8.2 apart, which makes the 0.1 tolerance around the midpoint a
        // tight one.
        FramesMoving(half, hunter, flight);
        var midway = Vector3.Lerp(oldPrey.Position, newPrey.Position, 0.5f);
        Assert.True(Vector3.Distance(midway, _camera.TempLookPoint.Position) < 0.1f, $"look target at {_camera.TempLookPoint.Position} half way");
        // Placed each frame on the hunter as it flies, looking where the target was a frame ago.
        Assert.True(Vector3.Distance(hunter.TransformPoint(Offset), _camera.Transform.Position) < 1e-4f);

        FramesMoving(half + 1, hunter, flight);
        Assert.Equal(newPrey.Position, _camera.TempLookPoint.Position);
        // The look target has already arrived, but the camera aims at where it was a frame
        // earlier, so one more frame is needed before the full placement can match.
        FramesMoving(1, hunter, flight);
        AssertPlaced(hunter, newPrey.Position);
    }

    public static TheoryData<Vector3> Targets => new()
    {
        new Vector3(0f, 0f, 10f),
        new Vector3(-5f, 6f, -3f),
        new Vector3(7f, -4f, 1f),
        new Vector3(0.5f, 30f, 0.5f),
    };

    /// <summary>
    /// The hunter's head starts pitched and rolled, so an upright follow point shows that the
    /// camera removed the tilt. The targets lie ahead, behind and above, below, and almost
    /// overhead, where the level direction is short but not zero.
    /// </summary>
    [Theory]
    [MemberData(nameof(Targets))]
    public void TheFollowPointTurnsOnlyAboutTheVerticalToFaceItsTarget(Vector3 target)
    {
        var hunter = Hunter(new Vector3(1f, 0.4f, -2f));
        var prey = Point("prey", target);
        _camera.SetHuntPoint(hunter, prey);
        _camera.BeginFollowing();
        _game.Frames(1);

        Assert.True(Vector3.Dot(Vector3.UnitY, hunter.Up) > 1f - 1e-5f, $"follow point's up is {hunter.Up}");
        var level = Vector3.Normalize((target - hunter.Position) with { Y = 0f });
        Assert.True(Vector3.Dot(level, hunter.Forward) > 1f - 1e-5f, $"follow point faces {hunter.Forward}, not {level}");
        AssertPlaced(hunter, target);
    }

    [Fact]
    public void StopMovingFreezesTheCameraAndItsLookTargetUntilMoveToPointsGlidesBackOn()
    {
        _camera._pointChangeTime = 0.5f;
        var prey = Point("prey", new Vector3(0f, 0.5f, 20f));
        var other = Point("other", new Vector3(-9f, 0.5f, 15f));
        var first = Hunter(new Vector3(-4f, 0f, 0f));
        _camera.SetHuntPoint(first, prey);
        _camera.BeginFollowing();
        _game.Frames(1);
        var next = Hunter(new Vector3(6f, 0f, 3f));
        _camera.SetAndMoveToPoints(next, prey);
        _game.Frames(10);
        _camera.OverrideLookPoint(other);
        _game.Frames(5);

        // Stopped 15 frames after the glide began and 5 after the look override. The hunter then
        // walks 6 units along both X and Z, so a camera still following would be far from the
        // saved values, which are compared exactly.
        _camera.StopMoving();
        var position = _camera.Transform.Position;
        var rotation = _camera.Transform.Rotation;
        var look = _camera.TempLookPoint.Position;
        FramesMoving(60, next, new Vector3(0.1f, 0f, 0.1f));
        Assert.Equal(position, _camera.Transform.Position);
        Assert.Equal(rotation, _camera.Transform.Rotation);
        Assert.Equal(look, _camera.TempLookPoint.Position);

        // The revive's way back: a glide onto the hunter, looking where the stopped look target was left.
        _camera.MoveToPoints();
        FramesMoving(32, next, new Vector3(0.1f, 0f, 0.1f));
        Assert.Equal(look, _camera.TempLookPoint.Position);
        // Placed against the saved look position, not against either prey: gliding back must not
        // restart the interrupted look change.
        AssertPlaced(next, look);
    }

    [Fact]
    public void AShakeRidesOnTheFollowingCameraAndLeavesItOnItsRig()
    {
        var shaker = _camera.GameObject.AddComponent<CameraShaker>();
        _camera._shaker = shaker;
        var prey = Point("prey", new Vector3(2f, 0.5f, 16f));
        var hunter = Hunter(Vector3.Zero);
        _camera.SetHuntPoint(hunter, prey);
        _camera.BeginFollowing();
        _game.Frames(1);

        _camera.Shake();
        float largest = 0f;
        for (int i = 0; i < 15; i++)
        {
            FramesMoving(1, hunter, new Vector3(0f, 0f, 0.1f));
            float off = Vector3.Distance(hunter.TransformPoint(Offset), _camera.Transform.Position);
            // A shake of up to the amplitude on each of three axes can move the camera by at most
            // amplitude times the square root of 3. The lower bound after the loop keeps a shaker
            // that does nothing from passing.
            Assert.True(off <= shaker._amplitude * MathF.Sqrt(3f), $"shaken {off} away");
            largest = MathF.Max(largest, off);
        }
        Assert.True(largest > 0.02f, "the camera did not shake");
        _game.Frames(10);
        Assert.False(shaker.IsShaking);
        // A tolerance ten times tighter than the default, so a small leftover of the shake would
        // be noticed.
        AssertPlaced(hunter, prey.Position, 1e-4f);
    }
}
