using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// Turns a wheel about its own axes while enabled: direction times speed times the frame time, in
/// degrees, so a paused game stops the wheels too.
/// </summary>
public sealed class WheelRotator : Behaviour
{
    /// <summary>Degrees per second.</summary>
    [SerializeField] internal float _rotationSpeed;
    /// <summary>The axis in the wheel's own space; its length scales the speed.</summary>
    [SerializeField] internal Vector3 _rotationDirection;

    protected override void Update() => Transform.Rotate(_rotationDirection * (_rotationSpeed * Time.DeltaTime));
}
