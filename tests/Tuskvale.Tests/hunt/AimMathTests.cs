/*
 * Checks the aiming maths in three stages: the arc against hand-worked numbers, the drag against
 * its limits, and the solver against both. A drag is Reset from the config and then Stepped with
 * pixel deltas, giving a throw angle, a force and a sideways turn; AimTrajectory.Set turns those
 * into a landing point. AimSolver goes the other way, from a target to the pull, so its result is
 * verified by playing that pull forward.
 */
using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>The leap's arc, the drag that shapes it, and the solver that finds the drag for a point.</summary>
[Collection(GameCollections.Hunt)]
public sealed class AimMathTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly HuntConfig _config = HuntConfig.Load();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With every sensitivity at 1, 100 pixels change the angle and the force by 1: from 45 and 5
    /// to 44 and 6. A drag of 10000 pixels would pass both limits, so it stops at 10 and 30.
    /// </summary>
    private static HuntConfig Unit() => new()
    {
        angleThrowMin = 10f, angleThrowMax = 80f, angleThrowStart = 45f, forceMin = 5f, forceMax = 30f,
        sensitivityThrowAngle = 1f, sensitivityForce = 1f, sensitivityAimAngle = 1f,
    };

    [Fact]
    public void TheArcIsTheBallisticRangeApexAndTimeAndTheDrawnCurvePassesThroughTheApex()
    {
        var arc = new AimTrajectory();
        // The start lies at Z = 2, so the range of 10 ends at Z = 12 and the apex, halfway along,
        // is at Z = 7.
        arc.Set(new Vector3(1f, 0f, 2f), Vector3.UnitZ, 45f, 10f, 10f);
        // R = v² sin 2θ / g = 10, H = v² sin²θ / 2g = 2.5, T = 2 v sin θ / g = √2.
        Assert.Equal(12f, arc.end.Z, 4);
        Assert.Equal(2.5f, arc.inflection.Y, 4);
        Assert.Equal(7f, arc.inflection.Z, 4);
        Assert.Equal(MathF.Sqrt(2f), arc.moveTime, 4);
        Assert.Equal(2.5f, arc.DrawnPoint(0.5f, 2f).Y, 4);
        Assert.Equal(arc.start, arc.DrawnPoint(0f, 2f));
        Assert.Equal(arc.end, arc.DrawnPoint(1f, 2f));
    }

    [Theory]
    [InlineData(0f, 100f, 44f, 6f)]
    [InlineData(0f, -100f, 44f, 6f)]
    [InlineData(0f, 10000f, 10f, 30f)]
    [InlineData(50f, 100f, 44f, 6f)]
    public void AHundredPixelsAwayFromThePressLowersTheAngleAndRaisesTheSpeedByOneEitherWay(float dx, float dy, float angle, float force)
    {
        var drag = new AimDrag();
        drag.Reset(Unit());
        for (int i = 0; i < 10; i++) drag.Step(new Vector2(dx, dy) / 10f, Unit());
        Assert.Equal(angle, drag.AngleThrow, 3);
        Assert.Equal(force, drag.Force, 3);
        // Below the press point the turn is mirrored.
        Assert.Equal(dy > 0f ? dx * 0.01f : -dx * 0.01f, drag.AngleXZ, 3);
    }

    [Fact]
    public void ATapLaunchesAtTheStartAngleAndLeastSpeedStraightAhead()
    {
        var drag = new AimDrag();
        drag.Reset(_config);
        Assert.Equal((_config.angleThrowStart, _config.forceMin, 0f), (drag.AngleThrow, drag.Force, drag.AngleXZ));
    }

    public static TheoryData<float, float> Targets() => new() { { 0f, 6f }, { 3f, 12f }, { -9f, 20f }, { 14f, 30f }, { -5f, 37f } };

    [Theory]
    [MemberData(nameof(Targets))]
    public void ThePullTheSolverFindsLandsTheLeapOnThePoint(float x, float z)
    {
        var hunter = new Vector3(1f, 0f, -2f);
        // The heading dips downwards on purpose. It is flattened and normalized again before the
        // arc is set, since only its direction along the ground may count.
        var heading = Vector3.Normalize(new Vector3(0.2f, -0.6f, 1f));
        var target = hunter + new Vector3(x, 0.5f, z);
        Assert.True(AimSolver.Solve(_config, hunter, heading, target, out var pull));

        // Played as a player would: the pull spread over frames.
        var drag = new AimDrag();
        drag.Reset(_config);
        // Twenty equal parts add up to the whole pull, so the result must not depend on how many
        // frames the drag takes.
        for (int i = 0; i < 20; i++) drag.Step(pull / 20f, _config);
        var arc = new AimTrajectory();
        arc.Set(hunter, AimDrag.Turn(Vector3.Normalize(heading with { Y = 0f }), drag.AngleXZ), drag.AngleThrow, drag.Force, _config.g);
        Assert.True(Vector2.Distance(new(arc.end.X, arc.end.Z), new(target.X, target.Z)) < 0.1f, $"landed at {arc.end}, aimed at {target}");
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(60f)]
    public void PointsNearerOrFartherThanALeapCanGoAreUnreachable(float distance)
    {
        Assert.False(AimSolver.Solve(_config, Vector3.Zero, Vector3.UnitZ, new Vector3(0f, 0f, distance), out _));
    }
}
