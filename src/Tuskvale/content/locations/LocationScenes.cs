/*
 * Holds the table that turns a scene name into a layout, a scenery factory, a look and a random
 * seed. Register hands each name to the engine with a callback, so a location is built only when
 * that callback runs, and LocationSceneBuilder passes the entry on to SceneryMeshes.
 */
using Engine;

namespace Tuskvale;

/// <summary>
/// The ten hunt locations as scenes named like the levels' scene types: which layout of loops each
/// uses, how it is dressed, and its day or night look.
/// </summary>
public static class LocationScenes
{
    /// <summary>
    /// Layout is the record name under LocationLayout.Folder. Scenery is a factory, so dressing
    /// objects are created only when meshes are really built, and Seed makes the random placement
    /// repeatable.
    /// </summary>
    internal sealed record Entry(string Layout, Func<LocationScenery> Scenery, LocationLook Look, int Seed);

    /// <summary>
    /// Static fields initialise in textual order, so Town must stay above the looks copied from it,
    /// and all looks above ByScene; a look copied from a still null Town would throw.
    /// </summary>
    private static readonly LocationLook Town = new()
    {
        Sky = Color.FromBytes(132, 192, 236), Ground = Color.FromBytes(104, 160, 80),
        GroundLight = Color.FromBytes(122, 174, 90), GroundDark = Color.FromBytes(88, 142, 70),
        SunColor = Color.FromBytes(255, 246, 228), Ambient = new Color(0.46f, 0.48f, 0.54f),
    };
    private static readonly LocationLook Woods = Town with
    {
        Sky = Color.FromBytes(146, 200, 224), Ground = Color.FromBytes(92, 148, 66),
        GroundLight = Color.FromBytes(120, 170, 80), GroundDark = Color.FromBytes(72, 124, 58),
    };
    private static readonly LocationLook Dunes = Town with
    {
        Sky = Color.FromBytes(160, 206, 236), Ground = Color.FromBytes(226, 192, 128),
        GroundLight = Color.FromBytes(238, 208, 150), GroundDark = Color.FromBytes(208, 170, 108),
        SunColor = Color.FromBytes(255, 236, 204), SunAngles = new(58f, -40f, 0f), Ambient = new Color(0.5f, 0.47f, 0.44f), FogStart = 55f, FogEnd = 160f,
    };
    /// <summary>
    /// AtNight takes a lower ground factor for pale ground like this: at 0.34 red falls from 0.91
    /// to 0.31, while blue, scaled by 0.46, falls from 0.98 to 0.45.
    /// </summary>
    private static readonly LocationLook Snow = Town with
    {
        Sky = Color.FromBytes(188, 212, 236), Ground = Color.FromBytes(232, 240, 250),
        GroundLight = Color.FromBytes(248, 251, 255), GroundDark = Color.FromBytes(196, 212, 236),
        SunColor = Color.FromBytes(246, 248, 255), SunIntensity = 0.9f, Ambient = new Color(0.5f, 0.54f, 0.62f), FogEnd = 110f,
    };
    private static readonly LocationLook Ominous = Town with
    {
        Sky = Color.FromBytes(214, 176, 140), SunColor = Color.FromBytes(255, 214, 170), Ambient = new Color(0.46f, 0.42f, 0.4f),
        Ground = Color.FromBytes(110, 140, 86), FogStart = 40f, FogEnd = 120f,
    };

    /// <summary>
    /// Day and night pairs share layout and seed, so both start from the same random sequence; a
    /// draw made only at night, such as the dark windows in SceneryProps.Tower, shifts everything
    /// drawn after it. Keys should also be known to EnvironmentState, or the builder uses index 0.
    /// </summary>
    internal static readonly IReadOnlyDictionary<string, Entry> ByScene = new Dictionary<string, Entry>
    {
        ["Loc_city"] = new("city", () => new CityScenery(), Town, 101),
        ["Loc_city_chase"] = new("city_chase", () => new ChaseScenery(), Town, 102),
        ["Loc_city_night"] = new("city", () => new CityScenery(), Town.AtNight(Color.FromBytes(16, 24, 50)), 101),
        ["Loc_desert"] = new("desert", () => new DesertScenery(), Dunes, 201),
        ["Loc_desert_night"] = new("desert", () => new DesertScenery(), Dunes.AtNight(Color.FromBytes(26, 30, 62), 0.36f), 201),
        ["Loc_winter"] = new("winter", () => new WinterScenery(), Snow, 301),
        ["Loc_winter_night"] = new("winter", () => new WinterScenery(), Snow.AtNight(Color.FromBytes(14, 22, 48), 0.34f), 301),
        ["Loc_forest"] = new("forest", () => new ForestScenery(), Woods, 401),
        ["Loc_forest_night"] = new("forest", () => new ForestScenery(), Woods.AtNight(Color.FromBytes(12, 22, 40), 0.38f), 401),
        ["Loc_city_godzilla"] = new("city", () => new GodzillaScenery(), Ominous, 103),
    };

    public static IEnumerable<string> Names => ByScene.Keys;

    public static void Register()
    {
        // Each pass has its own name and entry, so every callback keeps the pair it was registered
        // with.
        foreach (var (name, entry) in ByScene) Scenes.Register(name, () => LocationSceneBuilder.Build(name, entry));
    }
}
