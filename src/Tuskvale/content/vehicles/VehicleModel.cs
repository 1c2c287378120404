using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// One vehicle kind as built once and shared by every instance: the body (everything that never
/// moves, one lit mesh), the lamps (one unlit mesh, so they read as lit at night), the wheel mesh,
/// where the wheels turn and where the riders sit.
/// </summary>
internal sealed record VehicleModel
{
    public required Mesh Body { get; init; }
    public required Mesh Lights { get; init; }
    public required Mesh Wheel { get; init; }
    public required float WheelRadius { get; init; }
    /// <summary>Wheel centres; each stands at the wheel's radius, so the tyre touches the ground at 0.</summary>
    public required Vector3[] Wheels { get; init; }
    /// <summary>Where a rider's feet go; riders face +Z like the vehicle.</summary>
    public required Vector3[] Seats { get; init; }
}
