using Engine;

namespace Tuskvale;

/// <summary>On a location's scenery: the world boxes of the buildings, trees and cliffs baked into its meshes, which can hide a creature from the camera.</summary>
public sealed class SceneryBlockers : Behaviour
{
    public IReadOnlyList<SceneryBlocker> Boxes { get; internal set; } = [];
}
