using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// One point along a swept part: where it is, its half-width (across, x) and half-height, and its colour.
/// </summary>
internal readonly record struct SpineSample(Vector3 Point, float Width, float Height, Color Color)
{
    public SpineSample(Vector3 point, float radius, Color color) : this(point, radius, radius, color) { }

    public float Radius => MathF.Max(Width, Height);
}
