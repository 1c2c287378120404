using Engine;

namespace Tuskvale;

/// <summary>A vehicle's mover: starting it also sets its wheels turning.</summary>
public sealed class CarTrackMover : HuntTrackMover
{
    public List<WheelRotator> Wheels { get; } = new();

    public override void StartMoving()
    {
        base.StartMoving();
        foreach (var wheel in Wheels) wheel.Enabled = true;
    }
}
