/*
 * Builds the level panel in code for MapBuilder, which hands it to MapManager to show and hide.
 * Build makes a root, a canvas and a panel, then has Block draw two complete cards on that panel,
 * one plain and one for bosses, and gives both to a MapLevelInfoUI along with the map's camera.
 * Shapes are laid back to front, so the order of the calls decides what covers what.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The map's level panel: a card that stands over the current marker with "Level N" and a deer
/// head with the prey count; on a boss level the card turns dark red with a skull and a "BOSS" tag.
/// Nothing on it takes touches, so a drag that starts on it still scrolls the map.
/// </summary>
internal static class MapLevelInfoTemplate
{
    /// <summary>
    /// Labels and icons sit at fixed offsets inside the card, so they do not follow a change of
    /// this size; the panel, the card layers and the boss tag's height do.
    /// </summary>
    private static readonly Vector2 CardSize = new(320f, 180f);
    private static readonly Color BossCard = Color.FromBytes(150, 34, 40);
    private static readonly Color Fur = Color.FromBytes(176, 116, 64);
    private static readonly Color Antler = Color.FromBytes(240, 222, 186);

    public static MapLevelInfoUI Build(Transform parent, Camera camera)
    {
        var root = new GameObject("mapLevelInfo", parent);
        var canvas = UiFactory.CreateCanvas("mapLevelInfoCanvas", 1, root.Transform);
        var panel = UiFactory.CreateRect("levelInfoPanel", canvas.Transform, CardSize);
        // With the pivot at the middle of the bottom edge, the card rises from the point the panel
        // is placed at instead of covering it.
        panel.Pivot = new Vector2(0.5f, 0f);

        var info = root.AddComponent<MapLevelInfoUI>();
        info._canvas = canvas;
        info._panel = panel;
        info._camera = camera;
        info._blockDefault = Block(panel.Transform, "levelInfoDefault", Palette.Dusk, boss: false);
        info._blockBoss = Block(panel.Transform, "levelInfoBoss", BossCard, boss: true);
        // Both cards fill the same panel, so just one may be active at a time; the plain one is
        // the starting choice.
        info._blockBoss.go.SetActive(false);
        root.SetActive(false);
        return info;
    }

    private static LevelInfoUIOption Block(Transform panel, string name, Color color, bool boss)
    {
        var card = UiFactory.CreateImage(name, panel, CardSize, color);
        card.RectTransform.Stretch();
        card.Shape = ImageShape.RoundedRectangle;
        card.CornerRadius = 40f;
        // A press has to pass through to the screen-wide input button that drives the map's drag,
        // so an image added to the card needs this line too.
        card.RaycastTarget = false;
        var border = UiFactory.CreateImage("border", card.Transform, CardSize - new Vector2(14f, 14f), boss ? Palette.Amber : Palette.Cream);
        border.Shape = ImageShape.RoundedRectangle;
        border.CornerRadius = 34f;
        border.RaycastTarget = false;
        // In the card's own colour, this covers the middle of the border and leaves a thin frame:
        // widths of 320, 306 and 296 give a 7-unit rim outside a 5-unit line.
        var inner = UiFactory.CreateImage("inner", card.Transform, CardSize - new Vector2(24f, 24f), color);
        inner.Shape = ImageShape.RoundedRectangle;
        inner.CornerRadius = 30f;
        inner.RaycastTarget = false;

        var level = UiFactory.CreateLabel("levelText", card.Transform, "", 54f, new Vector2(280f, 70f), new Vector2(0f, 38f));
        level.Color = Palette.Cream;
        level.Bold = true;
        // The boss card also holds a skull at -90, so the deer head and the count move right to
        // make room: the head from -44 to -26, the count from 58 to 74.
        DeerHead(card.Transform, new Vector2(boss ? -26f : -44f, -46f));
        var count = UiFactory.CreateLabel("countText", card.Transform, "", 52f, new Vector2(120f, 64f), new Vector2(boss ? 74f : 58f, -42f), LabelAlignment.MiddleLeft);
        count.Color = Palette.Amber;
        count.Bold = true;
        if (boss)
        {
            Skull(card.Transform, new Vector2(-90f, -42f));
            // Centred 96 above the card's middle (180 * 0.5 + 6) and 48 high, the tag spans 72 to
            // 120 and so straddles the top edge at 90.
            var tag = UiFactory.CreateImage("bossTag", card.Transform, new Vector2(128f, 48f), Palette.Amber, new Vector2(0f, CardSize.Y * 0.5f + 6f));
            tag.Shape = ImageShape.RoundedRectangle;
            tag.CornerRadius = 24f;
            tag.RaycastTarget = false;
            var label = UiFactory.CreateLabel("bossLabel", tag.Transform, "BOSS", 34f, new Vector2(128f, 48f));
            label.Color = Palette.Night;
            label.Bold = true;
        }
        return new LevelInfoUIOption { go = card.GameObject, countText = count, levelText = level };
    }

    /// <summary>The prey: a deer's head with ears and antlers.</summary>
    private static void DeerHead(Transform parent, Vector2 at)
    {
        // Scales sizes and offsets alike, so the head keeps its proportions around its centre; the
        // 38 by 42 face becomes 51.3 by 56.7.
        const float k = 1.35f;
        Part(parent, new Vector2(9f, 34f) * k, at + new Vector2(-16f, 27f) * k, Antler);
        Part(parent, new Vector2(9f, 34f) * k, at + new Vector2(16f, 27f) * k, Antler);
        Part(parent, new Vector2(18f, 8f) * k, at + new Vector2(-23f, 33f) * k, Antler);
        Part(parent, new Vector2(18f, 8f) * k, at + new Vector2(23f, 33f) * k, Antler);
        Part(parent, new Vector2(24f, 14f) * k, at + new Vector2(-23f, 9f) * k, Fur, ImageShape.Circle);
        Part(parent, new Vector2(24f, 14f) * k, at + new Vector2(23f, 9f) * k, Fur, ImageShape.Circle);
        Part(parent, new Vector2(38f, 42f) * k, at, Fur, ImageShape.Circle);
        Part(parent, new Vector2(22f, 20f) * k, at + new Vector2(0f, -15f) * k, Antler, ImageShape.Circle);
        Part(parent, new Vector2(10f, 8f) * k, at + new Vector2(0f, -12f) * k, Palette.Night, ImageShape.Circle);
    }

    private static void Skull(Transform parent, Vector2 at)
    {
        Part(parent, new Vector2(46f, 40f), at + new Vector2(0f, 4f), Palette.Cream, ImageShape.Circle);
        Part(parent, new Vector2(26f, 18f), at + new Vector2(0f, -16f), Palette.Cream);
        Part(parent, new Vector2(12f, 12f), at + new Vector2(-9f, 4f), Palette.Night, ImageShape.Circle);
        Part(parent, new Vector2(12f, 12f), at + new Vector2(9f, 4f), Palette.Night, ImageShape.Circle);
    }

    /// <summary>
    /// The corner radius follows the shorter side, so thin parts stay rounded bars: a 26 by 18 jaw
    /// gets 7.2.
    /// </summary>
    private static void Part(Transform parent, Vector2 size, Vector2 at, Color color, ImageShape shape = ImageShape.RoundedRectangle)
    {
        var part = UiFactory.CreateImage("icon", parent, size, color, at);
        part.Shape = shape;
        part.CornerRadius = MathF.Min(size.X, size.Y) * 0.4f;
        part.RaycastTarget = false;
    }
}
