/*
 * Draws the reward tiles in code and registers a factory for each reward under its id. Each
 * factory starts from a common tile that carries the loot data, then adds a picture and a caption
 * on top. The id builders supply both the registered path and the object's name, which keeps the
 * two in step. The level count and amount lists decide which rewards exist as templates, so a
 * reward outside them has none here.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The rewards of eggs and cages, "prefabs/loot/{id}": creatures of levels 1 to 16, money from 100 to
/// 10000 and diamonds from 5 to 40, each a tile that pictures it (the reel and the cage popup show them).
/// </summary>
public static class LootTemplates
{
    /// <summary>
    /// The reveal sizes its reel frame and shades from this, so changing it alters the reel's
    /// layout as well; the pictures inside the tile use fixed sizes and would not follow.
    /// </summary>
    public const float TileSize = 180f;
    public const int CreatureLevels = 16;
    /// <summary>
    /// Each amount becomes both part of an id and the reward stored on the tile, so a new entry
    /// here registers a new template.
    /// </summary>
    public static readonly int[] MoneyAmounts = [100, 250, 500, 1000, 2500, 5000, 10000];
    public static readonly int[] DiamondAmounts = [5, 10, 20, 30, 40];
    private static readonly Color DiamondBlue = Color.FromBytes(110, 214, 255);
    private static readonly Color[] CreatureTints =
    [
        Color.FromBytes(150, 204, 110), Color.FromBytes(110, 180, 230), Color.FromBytes(186, 130, 230),
        Color.FromBytes(240, 170, 80), Color.FromBytes(236, 98, 98), Color.FromBytes(255, 214, 80),
    ];

    public static string CreatureId(int level) => "creature_" + level;
    /// <summary>
    /// Money goes by "meat" in its ids, matching the loot type given to its tiles; code that looks
    /// a tile up has to use the same prefix.
    /// </summary>
    public static string MoneyId(int amount) => "meat_" + amount;
    public static string DiamondId(int amount) => "diamond_" + amount;

    public static void Register()
    {
        const string folder = "prefabs/loot/";
        for (int level = 1; level <= CreatureLevels; level++)
        {
            // Copied because the for loop's variable is shared: without it every factory would
            // build level 17. The foreach loops below get a fresh variable each pass and need no
            // copy.
            int captured = level;
            Resources.RegisterTemplate(folder + CreatureId(level), () => Creature(captured));
        }
        foreach (int amount in MoneyAmounts) Resources.RegisterTemplate(folder + MoneyId(amount), () => Money(amount));
        foreach (int amount in DiamondAmounts) Resources.RegisterTemplate(folder + DiamondId(amount), () => Diamonds(amount));
    }

    private static GameObject Creature(int level)
    {
        // Levels count from 1 but the stored index from 0, so level 16 is stored as 15; the reward
        // amount stays 0 for creatures.
        var (tile, loot) = Tile(CreatureId(level), LootCreature.CreatureType, level - 1, 0, Palette.Dusk);
        // Six tints repeat over the sixteen levels: level 7 has index 6, wraps to 0 and looks like
        // level 1, so the caption is what tells them apart.
        var tint = CreatureTints[(level - 1) % CreatureTints.Length];
        var head = UiFactory.CreateImage("head", tile.Transform, new Vector2(96, 86), tint, new Vector2(0, 22));
        head.Shape = ImageShape.Circle;
        Ear(tile.Transform, tint, -34f);
        Ear(tile.Transform, tint, 34f);
        Dot(tile.Transform, -18f, 28f);
        Dot(tile.Transform, 18f, 28f);
        Caption(tile.Transform, "Lv " + level);
        return loot.GameObject;
    }

    private static GameObject Money(int amount)
    {
        var (tile, loot) = Tile(MoneyId(amount), LootCreature.MeatType, 0, amount, Palette.Night);
        HudParts.Coin("coin", tile.Transform, 70, new Vector2(-18, 14));
        // Created second, up and to the right by 36 and 16 units, so it overlaps the first coin
        // and the two read as a small pile.
        HudParts.Coin("coin2", tile.Transform, 70, new Vector2(18, 30));
        Caption(tile.Transform, amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return loot.GameObject;
    }

    private static GameObject Diamonds(int amount)
    {
        var (tile, loot) = Tile(DiamondId(amount), LootCreature.DiamondType, 0, amount, Palette.Night);
        var gem = UiFactory.CreateImage("gem", tile.Transform, new Vector2(80, 80), DiamondBlue, new Vector2(0, 22));
        gem.Shape = ImageShape.RoundedRectangle;
        gem.CornerRadius = 18f;
        // Parented to the gem, so its offset counts from the gem's centre and puts the highlight
        // in the upper left.
        var shine = UiFactory.CreateImage("shine", gem.Transform, new Vector2(26, 26), Palette.Cream.WithAlpha(0.8f), new Vector2(-16, 16));
        shine.Shape = ImageShape.Circle;
        Caption(tile.Transform, amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return loot.GameObject;
    }

    /// <summary>
    /// Returns two components of one object: the image to parent the picture to, and the loot whose
    /// object is the finished template. Index 0 is also a valid creature, so a reader must check
    /// the loot type before using the index or the amount.
    /// </summary>
    private static (Image Tile, LootCreature Loot) Tile(string id, string type, int creatureIndex, int amount, Color back)
    {
        var tile = new GameObject(id).AddComponent<Image>();
        tile.RectTransform.SizeDelta = new Vector2(TileSize);
        tile.Color = back;
        tile.Shape = ImageShape.RoundedRectangle;
        tile.CornerRadius = 32f;
        tile.RaycastTarget = false;
        var loot = tile.GameObject.AddComponent<LootCreature>();
        loot._id = creatureIndex;
        loot._reward = amount;
        loot._lootType = type;
        return (tile, loot);
    }

    private static void Ear(Transform parent, Color tint, float x)
    {
        // The ear spans 45 to 79 in height while the head ends at 65, so it overlaps the head and
        // still stays inside the tile's top edge at 90.
        var ear = UiFactory.CreateImage("ear", parent, new Vector2(34, 34), tint, new Vector2(x, 62));
        ear.Shape = ImageShape.Circle;
        ear.RaycastTarget = false;
    }

    private static void Dot(Transform parent, float x, float y)
    {
        var eye = UiFactory.CreateImage("eye", parent, new Vector2(14, 14), Palette.Night, new Vector2(x, y));
        eye.Shape = ImageShape.Circle;
        eye.RaycastTarget = false;
    }

    /// <summary>
    /// The text box spans -84 to -28, between the tile's bottom edge at -90 and the creature's
    /// head, which ends at -21.
    /// </summary>
    private static void Caption(Transform parent, string text) =>
        HudParts.Text("caption", parent, text, 44f, new Vector2(TileSize, 56), new Vector2(0, -56), Palette.Cream);
}
