using System.Numerics;

namespace Tuskvale;

/// <summary>
/// One leap as aimed: from the hunter's feet along a drag-free ballistic arc to where it lands at
/// the launch height, with the apex above the middle.
/// </summary>
[Serializable]
public sealed class AimTrajectory
{
    private const float DegreesToRadians = 0.017453292f;

    public Vector3 start;
    public Vector3 inflection;
    public Vector3 end;
    public float angleRadians;
    public float force;
    public float moveTime;

    /// <summary>
    /// The arc for a launch from <paramref name="from"/> along the horizontal <paramref name="direction"/>
    /// at <paramref name="angleDegrees"/> above the horizontal with speed <paramref name="speed"/>.
    /// </summary>
    public void Set(Vector3 from, Vector3 direction, float angleDegrees, float speed, float gravity)
    {
        float theta = angleDegrees * DegreesToRadians;
        float sin = MathF.Sin(theta);
        float range = speed * speed * MathF.Sin(2f * theta) / gravity;
        float height = speed * speed * sin * sin / (2f * gravity);
        start = from;
        end = from + direction * range;
        inflection = (start + end) * 0.5f + new Vector3(0f, height, 0f);
        angleRadians = theta;
        force = speed;
        moveTime = 2f * speed * sin / gravity;
    }

    /// <summary>
    /// A point of the drawn arc at <paramref name="t"/> (0 to 1): the quadratic curve through start
    /// and end whose middle control point is the apex raised by <paramref name="heightMultiplier"/>
    /// (2 makes the drawn curve pass through the flight's apex).
    /// </summary>
    public Vector3 DrawnPoint(float t, float heightMultiplier)
    {
        var control = inflection with { Y = inflection.Y * heightMultiplier };
        float u = 1f - t;
        return u * u * start + 2f * u * t * control + t * t * end;
    }
}
