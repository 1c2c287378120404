using Engine;

namespace Tuskvale;

/// <summary>The board's colours and shared materials: tiles, tints, lock, badges and labels.</summary>
public static class BoardLook
{
    public static readonly Color HuntTile = Color.FromBytes(206, 156, 92);
    public static readonly Color BackTile = Color.FromBytes(156, 174, 120);
    public static readonly Color GreenTile = Color.FromBytes(120, 214, 110);
    public static readonly Color RedTile = Color.FromBytes(226, 92, 80);
    public static readonly Color LockedTile = Color.FromBytes(92, 100, 118);
    public static readonly Color Frame = Color.FromBytes(120, 84, 52);
    public static readonly Color Lock = Color.FromBytes(250, 196, 60);
    public static readonly Color Coin = Color.FromBytes(255, 196, 40);
    /// <summary>The coin of a price out of reach: grey, like a button that cannot be used.</summary>
    public static readonly Color ShortCoin = Color.FromBytes(140, 144, 152);
    public static readonly Color BadgeText = Color.FromBytes(255, 255, 255);
    public static readonly Color NewMarker = Color.FromBytes(255, 236, 90);
    /// <summary>The dark plate under world labels that stand over the light cells.</summary>
    public static readonly Color LabelPlate = Color.FromBytes(14, 16, 24);
    public static readonly Color Highlight = Color.FromBytes(150, 128, 60);

    /// <summary>Badge plates by tier: bronze, silver, gold, ruby, then violet for the last creatures.</summary>
    private static readonly Color[] BadgeTiers =
    {
        Color.FromBytes(150, 84, 40),
        Color.FromBytes(70, 96, 130),
        Color.FromBytes(160, 104, 0),
        Color.FromBytes(170, 34, 56),
        Color.FromBytes(104, 50, 176),
    };
    private const int LevelsPerTier = 9;

    public static Color BadgeColor(int level) => BadgeTiers[Math.Clamp((level - 1) / LevelsPerTier, 0, BadgeTiers.Length - 1)];

    public static Material Solid(string name, Color color) => new(color) { Name = name };
}
