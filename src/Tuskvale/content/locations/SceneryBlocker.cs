using Engine;

namespace Tuskvale;

/// <summary>A piece of a location's scenery that can stand between the camera and a creature: its name and world box.</summary>
public readonly record struct SceneryBlocker(string Name, Bounds Bounds);
