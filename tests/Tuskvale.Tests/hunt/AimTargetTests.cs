/*
 * Tests target choice and flight with two prey in an otherwise empty scene. The prey, the current
 * hunter and the current prey live in one HuntActiveData, which the trajectory helper and the
 * jumper both receive. The helper answers whether an arc end or a whole arc catches a prey, and
 * can also snap to the closest one. HuntJumper.Jump returns the verdict at once, while its hit or
 * miss callback arrives when the flight ends, so frames must be run in between.
 */
using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>Which prey an arc lands on, and the flights: a hit homes onto the moving prey, a miss follows the arc.</summary>
[Collection(GameCollections.Hunt)]
public sealed class AimTargetTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly HuntActiveData _data = new();
    private readonly HuntConfig _config = HuntConfig.Load();
    private readonly HuntCorrectTrajectoryHelper _helper;
    private readonly List<PreyCreature> _prey = new();

    public AimTargetTests()
    {
        Scenes.Register("aim_test", () => { });
        Runtime.LoadFirstScene("aim_test");
        var animals = Resources.LoadRecord<AnimalsDatabase>(AnimalsDatabase.ResourcePath)!;
        for (int i = 0; i < 2; i++)
        {
            var prey = GameObject.Instantiate(animals.GetPreyAtIndex(0)!).GetComponent<PreyCreature>()!;
            prey.Init();
            // Prey 0 stands at (0, 0, 15) and prey 1 at (20, 0, 15), so a test can aim at one by
            // its index.
            prey.Transform.Position = new Vector3(i * 20f, 0f, 15f);
            _prey.Add(prey);
        }
        _data.Prey = _prey;
        _data.CurrentPrey = _prey[0];
        _helper = new HuntCorrectTrajectoryHelper(_data, _config);
        _game.Frames(1);
    }

    public void Dispose() => _game.Dispose();

    private Vector3 Aim(int i) => _helper.AimPoint(_prey[i]);

    [Theory]
    // how far past the aim radius the arc ends -> it lands on the prey
    [InlineData(-0.1f, true)]
    [InlineData(0f, false)]
    public void AnArcEndInsideTheAimRadiusHitsAndOneOnItDoesNot(float pastRadius, bool hit)
    {
        // The limit is exclusive: an end 0.1 inside the radius hits, one exactly on it does not,
        // and the out prey is then null.
        var end = Aim(1) + Vector3.UnitX * (_config.correctAimRadiusXZ + pastRadius);
        Assert.Equal(hit, _helper.CheckTrajectory(end, out var prey));
        Assert.Equal(hit ? _prey[1] : null, prey);
    }

    [Theory]
    // the hunter's gap from prey 0 along the ground, past the aim radius -> the leap catches it
    [InlineData(-1.5f, true)]
    [InlineData(-0.1f, true)]
    [InlineData(0.5f, false)]
    public void APreyTheHunterStandsOnIsCaughtByAnyLeapEvenOneThatLandsFarBeyondIt(float pastRadius, bool caught)
    {
        var trajectory = new AimTrajectory();
        // Puts the hunter on the ground behind prey 0, with the gap measured from the aim point:
        // -1.5 is well inside the radius, 0.5 just outside.
        var hunter = Aim(0) with { Y = 0f } - Vector3.UnitZ * (_config.correctAimRadiusXZ + pastRadius);
        trajectory.Set(hunter, Vector3.UnitZ, 30f, _config.forceMax, _config.g);
        Assert.True(Vector3.Distance(trajectory.end, Aim(0)) > 10f * _config.correctAimRadiusXZ, "the leap lands far beyond the prey");
        // Passing the whole arc lets the check see where the leap starts as well; its end alone is
        // too far away to catch anything here.
        Assert.Equal(caught, _helper.CheckTrajectory(trajectory, out var prey));
        Assert.Equal(caught ? _prey[0] : null, prey);
    }

    [Fact]
    public void TheFirstPreyInRangeWinsTheCheckAndTheClosestWinsTheSnapButADeadPreyIsNeverAimedAt()
    {
        _prey[1].Transform.Position = _prey[0].Transform.Position + new Vector3(2f, 0f, 0f);
        _game.Frames(1);
        // The end is 1.9 from prey 0 and 0.1 from prey 1, with both in range. The check takes the
        // first in list order, the snap takes the nearer.
        var end = Aim(0) + new Vector3(1.9f, 0f, 0f);
        Assert.True(_helper.CheckTrajectory(end, out var first));
        Assert.Same(_prey[0], first);
        _helper.SetToClosestTarget(end, out var closest);
        Assert.Same(_prey[1], closest);

        _prey[1].Die();
        _helper.SetToClosestTarget(end, out closest);
        Assert.Same(_prey[0], closest);
    }

    [Fact]
    public void AHitFlightLandsOnThePreyWhereItIsWhenTheFlightEndsAndAMissWhereTheArcWasDrawn()
    {
        var hunter = GameObject.Instantiate(Resources.LoadRecord<AnimalsDatabase>(AnimalsDatabase.ResourcePath)!.GetPredatorAtIndex(0)!).GetComponent<HuntCreature>()!;
        hunter.Init();
        _data.CurrentHunter = hunter;
        var jumper = new GameObject("jumper").AddComponent<HuntJumper>();
        jumper.Init(_data, _helper, _config);
        var arc = new AimTrajectory();
        Assert.True(AimSolver.Solve(_config, Vector3.Zero, Vector3.UnitZ, Aim(0), out _));
        arc.Set(Vector3.Zero, Vector3.Normalize(Aim(0) with { Y = 0f }), 55f, 12f, _config.g);
        bool ended = false;
        // The override lasts for one jump: the wide leap further down is judged a miss without
        // anything being cleared.
        jumper.OverrideHitOnNextJump(true);
        Assert.True(jumper.Jump(arc, () => ended = true, () => Assert.Fail("a hit flight missed")));
        // This runs while the hunter is in the air, and the flight must still home onto its prey
        // afterwards.
        _helper.UpdateForNewHunter();
        // The prey walks on during the flight; the hunter arrives over where it is.
        for (int i = 0; !ended && i < 600; i++)
        {
            _prey[0].Transform.Position += new Vector3(0.02f, 0f, 0f);
            _game.Frames(1);
        }
        // The loop also stops after 600 frames, so this tells a landing from a timeout.
        Assert.True(ended);
        var landed = hunter.Transform.Position;
        // The distance is taken along the ground to where the prey is now, not to where it stood
        // at take-off.
        Assert.True(Vector2.Distance(new(landed.X, landed.Z), new(Aim(0).X, Aim(0).Z)) < 0.2f, $"landed at {landed}, prey at {Aim(0)}");

        hunter.Transform.Position = Vector3.Zero;
        var wide = new AimTrajectory();
        // The arc points along negative X, away from both prey, so the jump must be a miss and end
        // where the arc does.
        wide.Set(Vector3.Zero, -Vector3.UnitX, 45f, 10f, _config.g);
        bool missed = false;
        Assert.False(jumper.Jump(wide, () => Assert.Fail("a wide flight hit"), () => missed = true));
        _game.FramesUntil(() => missed, 600);
        // Zero decimals compare the landing in whole units, as the last frame need not stop
        // exactly on the arc's end.
        Assert.Equal(wide.end.X, hunter.Transform.Position.X, 0);
        Assert.InRange(hunter.Transform.Position.Y, -0.5f, 0.5f);
    }
}
