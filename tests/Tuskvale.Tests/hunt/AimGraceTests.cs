using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>
/// Green means hit: a finger that was on a prey and slid off it a moment before letting go still
/// leaps at that prey and lands on it; one that lingers past the grace time leaps where it aims.
/// </summary>
[Collection(GameCollections.Hunt)]
public sealed class AimGraceTests : IDisposable
{
    /// <summary>A sideways flick, in one frame, that swings the arc's end well clear of every prey.</summary>
    private const float SlidePixels = 320f;
    private const int SlideFrames = 1;
    private readonly GameHarness _game = new();
    private readonly HuntPlay _play;

    public AimGraceTests() => _play = new HuntPlay(_game);

    public void Dispose() => _game.Dispose();

    [Theory]
    // seconds held off the prey before letting go -> the leap bites the prey the aim was green on
    [InlineData(0.05f, true)]
    [InlineData(0.15f, true)]
    [InlineData(0.3f, false)]
    [InlineData(0.6f, false)]
    public void AReleaseWithinTheGraceTimeAfterTheAimWasLastGreenBitesThatPreyAndOneAfterItMisses(float heldOff, bool bites)
    {
        var hunt = _play.StartLevel();
        Assert.Equal(0.2f, hunt.Config.aimGreenGraceTime);
        var prey = hunt.ActiveData.CurrentPrey!;
        int health = prey.HealthAmount;
        var hunter = hunt.ActiveData.CurrentHunter!;

        var (point, greenEnd) = AimOnPreyThenSlideOff(hunt);
        Assert.True(Vector3.Distance(hunt.Aimer.Trajectory.end, hunt.TrajectoryHelper.AimPoint(prey)) > hunt.Config.correctAimRadiusXZ + 2f,
            "the arc's end has left the prey");
        _game.Frames((int)MathF.Round(heldOff / GameHarness.FrameTime));
        var staleEnd = hunt.Aimer.Trajectory.end;
        var bittenAt = ReleaseAndWatchTheBite(hunt, point, prey, hunter, health);
        Assert.Equal(bites ? 0 : 1, hunt.ActiveData.MissCount);
        Assert.Equal(bites, bittenAt != null);
        if (bittenAt is not { } at) return;
        // It lands where the green ring was on the prey, not on the ground the arc points at now.
        var onPrey = prey.View.preyTarget!.Position;
        Assert.True(Flat(at - onPrey) < 1.5f, $"bitten at {at}, the prey's aim node at {onPrey}");
        Assert.True(Flat(at - staleEnd) > hunt.Config.correctAimRadiusXZ, $"bitten at {at}, the arc's end at {staleEnd}");
        Assert.True(Flat(greenEnd - onPrey) < hunt.Config.correctAimRadiusXZ, "the ring was green on this prey");
    }

    [Fact]
    public void ALeapReleasedOnTheGreenRingLandsOnTheRingsPreyEvenWhenItWalksOffTheArcsEndAsTheFingerLifts()
    {
        var hunt = _play.StartLevel();
        var prey = hunt.ActiveData.CurrentPrey!;
        var hunter = hunt.ActiveData.CurrentHunter!;
        int health = prey.HealthAmount;
        var point = HoldOnPrey(hunt);
        var ring = hunt.Aimer.Trajectory.end;
        // The prey steps out of the ring the very frame the finger lifts.
        var node = prey.View.preyTarget!;
        var away = Vector3.Normalize((ring - hunter.Transform.Position) with { Y = 0f });
        prey.Transform.Position += new Vector3(away.Z, 0f, -away.X) * (hunt.Config.correctAimRadiusXZ + 1f);
        var bittenAt = ReleaseAndWatchTheBite(hunt, point, prey, hunter, health);
        Assert.Equal(0, hunt.ActiveData.MissCount);
        Assert.NotNull(bittenAt);
        Assert.True(Flat(bittenAt!.Value - node.Position) < 1.5f, $"bitten at {bittenAt}, the prey's aim node at {node.Position}");
        Assert.True(Flat(bittenAt.Value - ring) > hunt.Config.correctAimRadiusXZ, "the leap went to the prey, not the ring's empty ground");
    }

    /// <summary>Lets go at <paramref name="point"/> and plays the turn out; where the hunter stood when the prey first lost health, if it did.</summary>
    private Vector3? ReleaseAndWatchTheBite(HuntManager hunt, Vector2 point, PreyCreature prey, HuntCreature hunter, int health)
    {
        Engine.Input.SetPointer(false, point);
        _game.Frames(1);
        Assert.False(hunt.Aimer.IsActive, "the hunter leapt");
        Vector3? bittenAt = null;
        _game.FramesUntil(() =>
        {
            if (bittenAt == null && prey.HealthAmount < health) bittenAt = hunter.Transform.Position;
            return hunt.IsComplete || hunt.Aimer.IsActive;
        }, 900);
        return bittenAt;
    }

    /// <summary>Drags onto the current prey and holds there: the aim is green. Returns the finger's point.</summary>
    private Vector2 HoldOnPrey(HuntManager hunt)
    {
        _game.FramesUntil(() => hunt.Aimer.IsActive, 900);
        var gesture = new AimGesture(hunt, hit: true, new Vector2(Screen.Width, Screen.Height));
        _game.FramesUntil(gesture.TryBegin, 900);
        Vector2 point = default;
        foreach (var (held, at) in gesture.Frames())
        {
            point = at;
            if (!held) break;
            Engine.Input.SetPointer(true, at);
            _game.Frames(1);
        }
        Engine.Input.SetPointer(true, point);
        _game.Frames(1);
        Assert.Equal(AimView.Status.Green, hunt.Aimer.Status);
        return point;
    }

    /// <summary>Holds on the prey, then slides sideways until the aim is white; the finger's point and the arc's last green end.</summary>
    private (Vector2 Point, Vector3 GreenEnd) AimOnPreyThenSlideOff(HuntManager hunt)
    {
        var point = HoldOnPrey(hunt);
        var greenEnd = hunt.Aimer.Trajectory.end;
        float side = point.X > Screen.Width * 0.5f ? -1f : 1f;
        var from = point;
        for (int i = 1; i <= SlideFrames; i++)
        {
            point = from + new Vector2(side * SlidePixels * i / SlideFrames, 0f);
            Engine.Input.SetPointer(true, point);
            _game.Frames(1);
        }
        Assert.Equal(AimView.Status.White, hunt.Aimer.Status);
        return (point, greenEnd);
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
