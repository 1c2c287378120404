using System.Numerics;

namespace Tuskvale;

/// <summary>
/// What one drag does to the aim: moving away from the press point lowers the launch angle and
/// raises the speed together (longer, flatter leaps), sideways turns the aim from the camera's
/// heading; below the press point the turn is mirrored so either way feels the same.
/// </summary>
public sealed class AimDrag
{
    private const float PixelScale = 0.01f;
    private const float DegreesToRadians = 0.017453292f;
    private float _inputVerticalDistance;

    public float AngleThrow { get; private set; }
    public float Force { get; private set; }
    /// <summary>Degrees the aim is turned about the vertical from the camera's heading.</summary>
    public float AngleXZ { get; private set; }

    /// <summary>The start of every hunter's aim: the configured angle, the least speed, no turn.</summary>
    public void Reset(HuntConfig config)
    {
        AngleThrow = config.angleThrowStart;
        Force = config.forceMin;
        AngleXZ = 0f;
        _inputVerticalDistance = 0f;
    }

    /// <summary>The finger went up: the next press measures its vertical distance afresh.</summary>
    public void Release() => _inputVerticalDistance = 0f;

    /// <summary>One frame's pointer movement in screen pixels (y up).</summary>
    public void Step(Vector2 pointerDelta, HuntConfig config)
    {
        _inputVerticalDistance += pointerDelta.Y;
        int sign = _inputVerticalDistance > 0f ? 1 : -1;
        Move(pointerDelta * sign, config);
    }

    private void Move(Vector2 delta, HuntConfig config)
    {
        float d = delta.Y * PixelScale;
        AngleThrow = Math.Clamp(AngleThrow - d * config.sensitivityThrowAngle, config.angleThrowMin, config.angleThrowMax);
        AngleXZ += delta.X * PixelScale * config.sensitivityAimAngle;
        Force = Math.Clamp(Force + d * config.sensitivityForce, config.forceMin, config.forceMax);
    }

    /// <summary><paramref name="forward"/> (horizontal) turned by <paramref name="degrees"/> about the vertical.</summary>
    public static Vector3 Turn(Vector3 forward, float degrees) =>
        Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * DegreesToRadians));
}
