using System.Numerics;
using Engine;

namespace Tuskvale.Desktop;

/// <summary>Turns its object about the world's up axis, so the showcase shows shading on every side.</summary>
public sealed class Spinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 30f;

    protected override void Update() =>
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime * MathUtil.Deg2Rad) * Transform.Rotation;
}
