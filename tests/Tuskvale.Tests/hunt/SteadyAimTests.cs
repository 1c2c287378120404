using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>
/// A steady aim: once the convoy runs, the hunter rides its loop while the finger aims. With the
/// finger down and still, the view rides along without turning and the arc stands still on screen;
/// pressing and letting go never jump the view.
/// </summary>
[Collection(GameCollections.Hunt)]
public sealed class SteadyAimTests : IDisposable
{
    /// <summary>A city level past the lessons, where hunters ride loops beside the prey.</summary>
    private const int LevelIndex = 4;
    private const int HeldFrames = 45;
    private readonly GameHarness _game = new();
    private readonly HuntPlay _play;

    public SteadyAimTests() => _play = new HuntPlay(_game);

    public void Dispose() => _game.Dispose();

    [Theory]
    // frames after the next hunter's turn starts before the press: at once (its glide under way), or settled
    [InlineData(1)]
    [InlineData(90)]
    public void WithTheFingerStillTheViewRidesAlongWithoutTurningAndTheArcStandsStillOnScreen(int pressAfter)
    {
        var (hunt, hunter) = RidingHunter(pressAfter);
        var camera = Camera.Main!.Transform;
        var press = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.6f);
        Engine.Input.SetPointer(true, press);
        _game.Frames(1);
        var heading = hunt.Aimer.Heading;
        for (int i = 1; i <= 10; i++)
        {
            Engine.Input.SetPointer(true, press - new Vector2(0f, 6f * i));
            _game.Frames(1);
        }
        // A glide under way ends where it was heading as the finger came down.
        _game.Frames(70);
        var rotation = camera.Rotation;
        var arcOnScreen = camera.InverseTransformPoint(hunt.Aimer.Trajectory.end);
        var ridden = hunter.Transform.Position;
        for (int i = 0; i < HeldFrames; i++)
        {
            _game.Frames(1);
            Assert.True(hunt.Aimer.IsDown, "the finger is still down");
            Assert.True(Angle(rotation, camera.Rotation) < 0.01f, $"frame {i}: the view turned by {Angle(rotation, camera.Rotation):0.000} degrees");
            var drift = camera.InverseTransformPoint(hunt.Aimer.Trajectory.end) - arcOnScreen;
            Assert.True(drift.Length() < 0.01f, $"frame {i}: the arc's end moved {drift} in the view");
        }
        Assert.True(Vector3.Distance(ridden, hunter.Transform.Position) > 0.5f, "the hunter rode its loop meanwhile");
        Assert.True(Vector3.Dot(heading, hunt.Aimer.Heading) > 0.9999f, "the aim turns from the heading taken at the press");
        Assert.True(Vector3.Dot(heading, Flat(camera.Forward)) > 0.999f, "the held view looks along that heading");
    }

    [Fact]
    public void PressingAndLettingGoNeverJumpTheView()
    {
        var (hunt, _) = RidingHunter(90);
        var camera = Camera.Main!.Transform;
        float usualStep = StepOf(camera, () => _game.Frames(1));
        var press = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.6f);
        float pressStep = StepOf(camera, () =>
        {
            Engine.Input.SetPointer(true, press);
            _game.Frames(1);
        });
        Assert.True(pressStep <= usualStep + 0.02f, $"the press moved the view {pressStep:0.000}, a frame of following {usualStep:0.000}");
        for (int i = 1; i <= 10; i++)
        {
            Engine.Input.SetPointer(true, press + new Vector2(30f * i, -4f * i));
            _game.Frames(1);
        }
        Engine.Input.SetPointer(false, press + new Vector2(300f, -40f));
        float worstTurn = 0f;
        for (int i = 0; i < 20; i++)
        {
            var before = camera.Rotation;
            _game.Frames(1);
            worstTurn = MathF.Max(worstTurn, Angle(before, camera.Rotation));
        }
        Assert.False(hunt.Aimer.IsDown);
        // Easing back from the held view into following: no frame turns it by more than a few degrees.
        Assert.True(worstTurn < 4f, $"a frame after the release turned the view by {worstTurn:0.0} degrees");
    }

    /// <summary>The level with its first leap missed, so the convoy runs; the next hunter's turn, <paramref name="framesIn"/> frames in.</summary>
    private (HuntManager Hunt, HuntCreature Hunter) RidingHunter(int framesIn)
    {
        var hunt = _play.StartLevel(saves =>
        {
            saves.LevelIndex = LevelIndex;
            GameHarness.PassTutorials(saves.GameSaves.tutorials);
        });
        _play.Aim(hunt, hit: false);
        Assert.False(hunt.IsComplete);
        _game.Frames(framesIn - 1);
        var hunter = hunt.ActiveData.CurrentHunter!;
        Assert.True(hunt.ActiveData.IsMoving && hunter.TrackMover is { IsMoving: true }, "the hunter rides its loop");
        return (hunt, hunter);
    }

    /// <summary>How far the camera moves from the hunter's look point over <paramref name="step"/>, in its frame.</summary>
    private float StepOf(Transform camera, Action step)
    {
        var hunt = GameObject.Find(HuntRigBuilder.ManagerName)!.GetComponent<HuntManager>()!;
        var before = camera.Position - hunt.ActiveData.CurrentHunter!.LookPoint.Position;
        step();
        return Vector3.Distance(before, camera.Position - hunt.ActiveData.CurrentHunter!.LookPoint.Position);
    }

    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0f });
}
