using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The home screen's tab bar above the banner (board, map or play in one slot, talents, settings),
/// and the quests and race side buttons at the right edge.
/// </summary>
public static class TabBarBuilder
{
    private const float BarHeight = 190f;
    /// <summary>The banner strip's height: the bar stands on it.</summary>
    private const float BannerHeight = 150f;
    private static readonly Vector2 TabSize = new(236f, 166f);
    /// <summary>Where a lesson's hand taps a tab: the right edge of its icon, drawn about 22 units above the tab's centre.</summary>
    internal static readonly Vector2 TabClickPlace = new(40f, 40f);
    internal const float TabClickTurn = 70f;
    private static readonly float[] Slots = [-405f, -135f, 135f, 405f];
    private static readonly Color TabColor = Palette.Dusk;
    private static readonly Color Badge = Color.FromBytes(226, 64, 56);

    public static TabsSwitcherUI Build()
    {
        var canvas = UiFactory.CreateCanvas("ui_tabs", 5);
        var bar = UiFactory.CreateImage("tabBar", canvas.Transform, new Vector2(1080f, BarHeight), Palette.Night);
        MergePanelBuilder.Bottom(bar.RectTransform, BannerHeight + BarHeight * 0.5f);

        var ui = canvas.GameObject.AddComponent<TabsSwitcherUI>();
        ui._canvas = canvas;
        ui._btnMerge = Tab(bar.Transform, "btnMerge", "Board", Slots[0], TabColor, BoardIcon);
        ui._btnMap = Tab(bar.Transform, "btnMap", "Map", Slots[1], TabColor, MapIcon);
        ui._btnPlay = Tab(bar.Transform, "btnPlay", "Play", Slots[1], Palette.Amber, PlayIcon);
        ui._btnPlay.GetComponentInChildren<Label>()!.Color = Palette.Night;
        ui._btnPlay.GameObject.SetActive(false);
        ui._btnTalents = Tab(bar.Transform, "btnTalents", "Talents", Slots[2], TabColor, TalentsIcon);
        ui._btnSettings = Tab(bar.Transform, "btnSettings", "Settings", Slots[3], TabColor, SettingsIcon);
        ui._mapBtnClickPoint = TabClickPoint("mapBtnClickPoint", ui._btnMap);
        ui._playBtnClickPoint = TabClickPoint("playBtnClickPoint", ui._btnPlay);

        // Under the stats bar's right end, over the scenery behind the board, never over the board.
        var side = UiFactory.CreateRect("sideButtons", canvas.Transform, new Vector2(400f, 170f));
        side.AnchorMin = side.AnchorMax = new Vector2(1f, 1f);
        side.AnchoredPosition = new Vector2(-230f, -250f);
        ui._sideButtonsParent = side.GameObject;
        ui._btnQuests = SideButton(side, "btnQuests", "Quests", -95f, out ui._highlightQuests);
        ui._btnRaces = SideButton(side, "btnRaces", "Race", 95f, out ui._highlightRaces);
        // In the round button's lower rim: the hand hangs below it, clear of its caption.
        ui._questsBtnClickPoint = UiFactory.CreateRect("questsBtnClickPoint", ui._btnQuests.Transform, new Vector2(10f, 10f), new Vector2(0f, -62f));

        ui._message = UiFactory.CreateLabel("tabsMessage", canvas.Transform, "", 46f, new Vector2(1000f, 110f));
        MergePanelBuilder.Bottom(ui._message.RectTransform, BannerHeight + BarHeight + 60f);
        ui._message.Color = Palette.Amber;
        ui._message.Bold = true;
        ui._message.GameObject.SetActive(false);
        return ui;
    }

    private static Button Tab(Transform bar, string name, string caption, float x, Color color, Action<Transform> icon)
    {
        var button = UiFactory.CreateButton(name, bar, "", TabSize, new Vector2(x, 0f), color);
        var image = button.GetComponent<Image>()!;
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = 36f;
        // The first child is the marker that lights up on the current tab.
        var marker = UiFactory.CreateImage("marker", button.Transform, new Vector2(150f, 12f), Palette.Amber, new Vector2(0f, TabSize.Y * 0.5f - 14f));
        marker.Shape = ImageShape.RoundedRectangle;
        marker.CornerRadius = 6f;
        marker.RaycastTarget = false;
        marker.GameObject.SetActive(false);
        marker.Transform.SetSiblingIndex(0);
        var label = button.GetComponentInChildren<Label>()!;
        label.Text = caption;
        label.FontSize = 40f;
        label.Bold = true;
        label.Color = Palette.Cream;
        label.RectTransform.AnchorMin = new Vector2(0f, 0f);
        label.RectTransform.AnchorMax = new Vector2(1f, 0f);
        label.RectTransform.SizeDelta = new Vector2(0f, 56f);
        label.RectTransform.AnchoredPosition = new Vector2(0f, 34f);
        icon(button.Transform);
        return button;
    }

    /// <summary>
    /// At the right of the tab's icon, turned near a quarter round: the finger points back at the icon and
    /// the hand lies along the bar, above the caption under the icon and below the purchase buttons.
    /// </summary>
    private static RectTransform TabClickPoint(string name, Button tab)
    {
        var point = UiFactory.CreateRect(name, tab.Transform, new Vector2(10f, 10f), TabClickPlace);
        point.Transform.LocalEulerAngles = new Vector3(0f, 0f, TabClickTurn);
        return point;
    }

    private static Button SideButton(RectTransform parent, string name, string caption, float x, out GameObject badge)
    {
        var button = UiFactory.CreateButton(name, parent.Transform, caption, new Vector2(160f, 160f), new Vector2(x, 0f), TabColor, 36f);
        button.GetComponent<Image>()!.Shape = ImageShape.Circle;
        var label = button.GetComponentInChildren<Label>()!;
        label.Color = Palette.Cream;
        label.Bold = true;
        // A band as tall as the caption across the middle, so a hand on the rim is known to leave it clear.
        label.RectTransform.AnchorMin = new Vector2(0f, 0.5f);
        label.RectTransform.AnchorMax = new Vector2(1f, 0.5f);
        label.RectTransform.SizeDelta = new Vector2(0f, 50f);
        var dot = UiFactory.CreateImage(name + "Badge", button.Transform, new Vector2(50f, 50f), Badge, new Vector2(56f, 56f));
        dot.Shape = ImageShape.Circle;
        dot.RaycastTarget = false;
        dot.GameObject.SetActive(false);
        badge = dot.GameObject;
        button.GameObject.SetActive(false);
        return button;
    }

    private static Image IconPart(Transform parent, Vector2 size, Vector2 at, Color color, ImageShape shape = ImageShape.RoundedRectangle)
    {
        var part = UiFactory.CreateImage("icon", parent, size, color, at);
        part.Shape = shape;
        part.CornerRadius = MathF.Min(size.X, size.Y) * 0.25f;
        part.RaycastTarget = false;
        return part;
    }

    private static void BoardIcon(Transform tab)
    {
        foreach (var (x, y) in new[] { (-19f, 42f), (19f, 42f), (-19f, 4f), (19f, 4f) })
            IconPart(tab, new Vector2(32f, 32f), new Vector2(x, y), BoardLook.HuntTile);
    }

    private static void MapIcon(Transform tab)
    {
        IconPart(tab, new Vector2(76f, 60f), new Vector2(0f, 22f), BoardLook.BackTile);
        IconPart(tab, new Vector2(26f, 26f), new Vector2(10f, 28f), Badge, ImageShape.Circle);
    }

    private static void PlayIcon(Transform tab)
    {
        IconPart(tab, new Vector2(70f, 70f), new Vector2(0f, 22f), Palette.Night, ImageShape.Circle);
        IconPart(tab, new Vector2(22f, 30f), new Vector2(4f, 22f), Palette.Amber);
    }

    private static void TalentsIcon(Transform tab)
    {
        IconPart(tab, new Vector2(56f, 56f), new Vector2(0f, 22f), Color.FromBytes(110, 200, 240), ImageShape.Circle);
        IconPart(tab, new Vector2(20f, 20f), new Vector2(0f, 22f), Palette.Cream, ImageShape.Circle);
    }

    private static void SettingsIcon(Transform tab)
    {
        for (int i = -1; i <= 1; i++) IconPart(tab, new Vector2(60f, 10f), new Vector2(0f, 22f + i * 18f), Palette.Cream);
    }
}
