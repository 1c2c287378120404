/*
 * Holds one fixed table that pairs each location icon id with its colours, flags, roadside prop
 * painter and sign painter. The night rows repeat the day rows' colours and painters and change
 * just the id and the Night flag, so a change to a day look usually belongs in its night row too.
 */
using Engine;

namespace Tuskvale;

/// <summary>The map look of every location icon of the hunt locations table.</summary>
internal static class MapLooks
{
    private static readonly Color CityGrass = Color.FromBytes(138, 190, 98);
    private static readonly Color ForestGrass = Color.FromBytes(82, 150, 72);
    private static readonly Color Sand = Color.FromBytes(236, 204, 140);
    private static readonly Color Snow = Color.FromBytes(236, 243, 252);
    private static readonly Color Asphalt = Color.FromBytes(96, 100, 112);
    private static readonly Color Kerb = Color.FromBytes(214, 214, 206);
    private static readonly Color Dirt = Color.FromBytes(184, 140, 92);
    private static readonly Color DirtEdge = Color.FromBytes(146, 108, 70);
    private static readonly Color PackedSand = Color.FromBytes(192, 134, 84);
    private static readonly Color SandEdge = Color.FromBytes(150, 98, 60);
    /// <summary>
    /// Darker than the snow ground, so that the road stands out on it.
    /// </summary>
    private static readonly Color PackedSnow = Color.FromBytes(150, 172, 200);
    private static readonly Color SnowEdge = Color.FromBytes(104, 126, 160);

    /// <summary>
    /// Must stay below the colour fields: static initialisers run in textual order, and rows built
    /// earlier would take unset colours. The two flags are Night, then Dashes; dashes go with the
    /// asphalt roads alone.
    /// </summary>
    public static IReadOnlyList<MapLocationLook> All { get; } =
    [
        new("VIS_UI_0City_Icon", CityGrass, Asphalt, Kerb, false, true, MapProps.City, MapSignIcons.House),
        new("VIS_UI_1City_Chase_Icon", CityGrass, Asphalt, Kerb, false, true, MapProps.CityChase, MapSignIcons.HouseAndCar),
        new("VIS_UI_2City_Night_Icon", CityGrass, Asphalt, Kerb, true, true, MapProps.City, MapSignIcons.House),
        new("VIS_UI_3Desert_Icon", Sand, PackedSand, SandEdge, false, false, MapProps.Desert, MapSignIcons.Cactus),
        new("VIS_UI_4Desert_Night_Icon", Sand, PackedSand, SandEdge, true, false, MapProps.Desert, MapSignIcons.Cactus),
        new("VIS_UI_5Winter_Icon", Snow, PackedSnow, SnowEdge, false, false, MapProps.Winter, MapSignIcons.Snowflake),
        new("VIS_UI_6Winter_Night_Icon", Snow, PackedSnow, SnowEdge, true, false, MapProps.Winter, MapSignIcons.Snowflake),
        new("VIS_UI_7Forest_Icon", ForestGrass, Dirt, DirtEdge, false, false, MapProps.Forest, MapSignIcons.Pine),
        new("VIS_UI_8Forest_Night_Icon", ForestGrass, Dirt, DirtEdge, true, false, MapProps.Forest, MapSignIcons.Pine),
    ];

}
