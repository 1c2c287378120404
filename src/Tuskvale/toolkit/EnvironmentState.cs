using Engine;

namespace Ostrel;

/// <summary>
/// The ten hunt locations and which of them is current: its night flag, its trail and wind
/// effects and its badge.
/// </summary>
public static class EnvironmentState
{
    public static readonly IReadOnlyList<LocationEnvironment> Locations =
    [
        new("Loc_city", false, "VIS_UI_0City_Icon", "trail_city", "wind_city"),
        new("Loc_city_chase", false, "VIS_UI_1City_Chase_Icon", "trail_city", "wind_city"),
        new("Loc_city_night", true, "VIS_UI_2City_Night_Icon", "trail_city", "wind_city"),
        new("Loc_desert", false, "VIS_UI_3Desert_Icon", "trail_desert", "wind_desert"),
        new("Loc_desert_night", true, "VIS_UI_4Desert_Night_Icon", "trail_desert", "wind_desert"),
        new("Loc_winter", false, "VIS_UI_5Winter_Icon", "trail_winter", "wind_winter"),
        new("Loc_winter_night", true, "VIS_UI_6Winter_Night_Icon", "trail_winter", "wind_winter"),
        new("Loc_forest", false, "VIS_UI_7Forest_Icon", "trail_city", "wind_city"),
        new("Loc_forest_night", true, "VIS_UI_8Forest_Night_Icon", "trail_city", "wind_city"),
        new("Loc_city_godzilla", false, "VIS_UI_0City_Icon", "trail_city", "wind_city"),
    ];

    /// <summary>The current location's row; an index past the table is clamped to its last row.</summary>
    [field: ThreadStatic] public static byte CurrentIndex { get; set; }

    public static LocationEnvironment Current => Locations[Math.Min(CurrentIndex, Locations.Count - 1)];

    public static bool IsNight => Current.IsNight;
    public static string TrailId => Current.TrailId;
    public static string WindId => Current.WindId;

    public const string EffectsFolder = "Prefabs/FX/";
    public const string IconsFolder = "UI/";

    /// <summary>The sun or moon of the location on screen, set by its scene.</summary>
    [field: ThreadStatic] public static Light? GlobalLight { get; set; }

    /// <summary>Weather drifting over the current location's field.</summary>
    public static Template? WindParticles() => Resources.LoadTemplate(EffectsFolder + WindId);

    /// <summary>The dust or spray a vehicle of the current location leaves behind.</summary>
    public static Template? TrailParticles() => Resources.LoadTemplate(EffectsFolder + TrailId);

    /// <summary>The badge of the first row with this scene, or none.</summary>
    public static Template? GetIconForScene(string scene)
    {
        int row = IndexOf(scene);
        return row < 0 ? null : Resources.LoadTemplate(IconsFolder + Locations[row].IconId);
    }

    /// <summary>The row of a scene name, or -1 when it is not a hunt location.</summary>
    public static int IndexOf(string scene)
    {
        for (int i = 0; i < Locations.Count; i++)
            if (Locations[i].Scene == scene) return i;
        return -1;
    }
}
