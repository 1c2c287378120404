using System.Numerics;

namespace Tuskvale;

/// <summary>
/// The drag that lands a leap on a point: the pull back from the press point, in screen pixels
/// (y up), that <see cref="AimDrag"/> turns into the launch angle, speed and turn whose arc ends
/// there. A pure function of the tuning, so the script's "hunt-aim" and the player bot share it.
/// </summary>
public static class AimSolver
{
    private const float PixelScale = 0.01f;
    private const int Iterations = 40;
    /// <summary>How close the arc's end must come to the point, in world units, to call it reachable.</summary>
    public const float Tolerance = 0.05f;

    /// <summary>
    /// The pull (pointer offset from the press point; y is negative, the finger moves down) for a
    /// hunter at <paramref name="hunter"/> whose aim starts along <paramref name="heading"/>, to land
    /// at <paramref name="target"/>'s ground point; false when the leap cannot reach that far or that near.
    /// </summary>
    public static bool Solve(HuntConfig config, Vector3 hunter, Vector3 heading, Vector3 target, out Vector2 pull)
    {
        var flatHeading = Flat(heading);
        var offset = (target - hunter) with { Y = 0f };
        float distance = offset.Length();
        float pullLength = PullFor(config, distance);
        float turn = distance < 1e-4f ? 0f : TurnDegrees(flatHeading, offset / distance);
        // Pulling down mirrors the sideways turn, so the finger goes the other way.
        pull = new Vector2(-turn / (PixelScale * config.sensitivityAimAngle), -pullLength / PixelScale);
        return MathF.Abs(Range(config, pullLength) - distance) <= Tolerance;
    }

    /// <summary>How far the arc reaches after a pull of <paramref name="pull"/> (in drag units: pixels / 100).</summary>
    public static float Range(HuntConfig config, float pull)
    {
        float angle = Math.Clamp(config.angleThrowStart - pull * config.sensitivityThrowAngle, config.angleThrowMin, config.angleThrowMax);
        float speed = Math.Clamp(config.forceMin + pull * config.sensitivityForce, config.forceMin, config.forceMax);
        return speed * speed * MathF.Sin(2f * angle * MathF.PI / 180f) / config.g;
    }

    /// <summary>The pull whose range is nearest <paramref name="distance"/>: the reach grows with the pull.</summary>
    private static float PullFor(HuntConfig config, float distance)
    {
        float longest = MathF.Max(
            (config.angleThrowStart - config.angleThrowMin) / MathF.Max(config.sensitivityThrowAngle, 1e-6f),
            (config.forceMax - config.forceMin) / MathF.Max(config.sensitivityForce, 1e-6f));
        float low = 0f, high = MathF.Max(longest, 0f);
        for (int i = 0; i < Iterations; i++)
        {
            float middle = (low + high) * 0.5f;
            if (Range(config, middle) < distance) low = middle;
            else high = middle;
        }
        return (low + high) * 0.5f;
    }

    /// <summary>The turn, in degrees, that brings the heading round onto the direction (as <see cref="AimDrag.Turn"/> turns).</summary>
    private static float TurnDegrees(Vector3 heading, Vector3 direction)
    {
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(heading, direction), -1f, 1f)) * 180f / MathF.PI;
        var turned = AimDrag.Turn(heading, angle);
        return Vector3.DistanceSquared(turned, direction) <= Vector3.DistanceSquared(AimDrag.Turn(heading, -angle), direction) ? angle : -angle;
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = v with { Y = 0f };
        return flat.LengthSquared() < 1e-12f ? Vector3.UnitZ : Vector3.Normalize(flat);
    }
}
