using System.Numerics;

namespace Engine;

/// <summary>A line of sight from an eye to something that must stay in view.</summary>
public readonly record struct SightLine(Vector3 From, Vector3 To);
