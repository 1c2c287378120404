using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Lights the hunters and prey of the current location as its look asks: at night their own
/// materials take the creature light and glow, so they stand out from the dark ground. This costs
/// nothing per frame: only the colours the lit shader already reads change, once at spawn.
/// </summary>
public static class CreatureLighting
{
    /// <summary>The look of the current location, or none when it is not a hunt location.</summary>
    public static LocationLook? CurrentLook =>
        LocationScenes.ByScene.TryGetValue(EnvironmentState.Current.Scene, out var entry) ? entry.Look : null;

    /// <summary>Applies the current location's creature light to every renderer under the root.</summary>
    public static void Apply(GameObject creature)
    {
        if (CurrentLook is not { } look) return;
        Apply(creature, look);
    }

    public static void Apply(GameObject creature, LocationLook look)
    {
        if (look.CreatureLight == 1f && look.CreatureGlow == Color.Black) return;
        foreach (var renderer in creature.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var material = renderer.Material;
            if (material.Unlit) continue;
            var c = material.Color;
            material.Color = new Color(c.R * look.CreatureLight, c.G * look.CreatureLight, c.B * look.CreatureLight, c.A);
            if (material.Emission) continue;
            material.Emission = true;
            material.EmissionColor = look.CreatureGlow;
        }
    }
}
