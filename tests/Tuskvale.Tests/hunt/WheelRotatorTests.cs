/*
 * Checks that WheelRotator turns its node by speed times frame time, and only while it is enabled.
 * One test takes its cases from Turns and ticks the runtime with each row's own frame length; the
 * other uses the harness's frames and switches the component off and on. Both compare angles
 * through AssertSameRotation.
 */
using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

[Collection(GameCollections.Hunt)]
public sealed class WheelRotatorTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The first row is 300 * 10/60 = 50 degrees, and at half time scale 180 * 12/60 * 0.5 = 18.
    /// The half-second frame would give 60 degrees at full length; the expected 40 means that only
    /// a third of a second counts.
    /// </summary>
    public static TheoryData<Vector3, float, float, int, float, float, float> Turns => new()
    {
        // axis, degrees per second, frame seconds, frames, time scale, start yaw, expected degrees
        { Vector3.UnitX, 300f, 1f / 60f, 10, 1f, 0f, 50f },
        { Vector3.UnitZ, -90f, 1f / 60f, 20, 1f, 0f, -30f },
        { Vector3.UnitY, 180f, 1f / 60f, 12, 0.5f, 0f, 18f },
        { Vector3.UnitX, 120f, 0.5f, 1, 1f, 0f, 40f },
        { Vector3.UnitX, 90f, 1f / 60f, 30, 0f, 0f, 0f },
        { Vector3.UnitX, 240f, 1f / 60f, 15, 1f, 90f, 60f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void TurnsItsNodeAboutItsOwnAxisBySpeedTimesTheCappedScaledFrameTime(
        Vector3 axis, float speed, float frameSeconds, int frames, float timeScale, float startYaw, float expected)
    {
        var start = MathUtil.Euler(0f, startYaw, 0f);
        var wheel = new GameObject("wheel");
        wheel.Transform.LocalRotation = start;
        var rotator = wheel.AddComponent<WheelRotator>();
        rotator._rotationDirection = axis;
        rotator._rotationSpeed = speed;
        Time.TimeScale = timeScale;

        for (int i = 0; i < frames; i++) Runtime.Tick(frameSeconds);

        // The turn stands on the right of the product, so it is applied in the node's own frame.
        // The row with a 90 degree start yaw would fail if the wheel turned about its parent's
        // axis instead.
        AssertSameRotation(start * MathUtil.AngleAxis(expected, axis), wheel.Transform.LocalRotation);
    }

    [Fact]
    public void ADisabledRotatorLeavesItsNodeAloneAndTurnsOnAgainWhenEnabled()
    {
        var rotator = new GameObject("wheel").AddComponent<WheelRotator>();
        rotator._rotationDirection = Vector3.UnitX;
        rotator._rotationSpeed = 360f;
        rotator.Enabled = false;
        _game.Frames(30);
        AssertSameRotation(Quaternion.Identity, rotator.Transform.LocalRotation);

        rotator.Enabled = true;
        _game.Frames(6);
        // Six frames at 360 degrees a second give 36; the 30 frames spent disabled are not made up
        // for.
        AssertSameRotation(MathUtil.AngleAxis(36f, Vector3.UnitX), rotator.Transform.LocalRotation);
    }

    private static void AssertSameRotation(Quaternion expected, Quaternion actual)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value. The cap
        // at 1 keeps rounding from handing Acos a value it answers with NaN, which would fail the
        // check for equal rotations.
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual))));
        // The dot product is the cosine of half the angle between the two rotations, so the result
        // is doubled.
        float degrees = 2f * MathF.Acos(dot) * MathUtil.Rad2Deg;
        Assert.True(degrees < 0.05f, $"rotation is {degrees:F3} degrees away from the expected one");
    }
}
