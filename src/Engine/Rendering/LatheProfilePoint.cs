using System.Numerics;

namespace Engine;

/// <summary>A point of a profile turned about the Y axis; the normal is (outward, up).</summary>
internal readonly record struct LatheProfilePoint(float Radius, float Y, Vector2 Normal, float V);
