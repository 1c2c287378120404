/*
 * Builds three pieces of tutorial UI in code and returns the root object of each. The spotlight is
 * the involved one: its hole is an empty rect, and everything dark around it is a child anchored
 * to that rect's edges, so moving or resizing the rect carries the shade along. The dimmer and the
 * caption come without a canvas and rely on the parent they are put under. Components are added
 * first and get their underscore fields filled in straight after.
 */
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>The tutorials' screens: the plain dimmer, the dim with a spotlight hole, and the drag caption.</summary>
public static class TutorialScreenTemplates
{
    public const string SpotlightPath = "prefabs/ui/ui_tutor_spotlight";
    public const string DragCaptionPath = "prefabs/ui/ui_drag_tutorial";

    private static readonly Color Dim = Color.FromBytes(6, 10, 20, 170);
    /// <summary>Far enough past the hole to cover any window.</summary>
    private const float Reach = 6000f;
    private const int SoftBands = 8;
    private const float BandWidth = 5f;

    public static GameObject BuildDarkening()
    {
        var dim = new GameObject("ui_darkening").AddComponent<Image>();
        dim.Color = Dim;
        dim.RectTransform.Stretch();
        return dim.GameObject;
    }

    /// <summary>
    /// The spotlight's rect is the clear hole: around it bands grow from faint to the full dim so the
    /// rim looks soft, and four dim blocks hang off the outermost band.
    /// </summary>
    public static GameObject BuildSpotlight()
    {
        var canvas = UiFactory.CreateCanvas("ui_tutor_spotlight", 55);
        var root = UiFactory.CreateRect("root", canvas.Transform, Vector2.Zero);
        root.Stretch();
        var spotlight = UiFactory.CreateRect("spotlight", root.Transform, new Vector2(200f));
        // With 8 bands of 5 units the soft rim is 40 wide, so the four solid blocks start 40 units
        // out from the hole.
        float rim = SoftBands * BandWidth;
        Block(spotlight, "top", new(0f, 1f), new(1f, 1f), new(0.5f, 0f), new(2f * Reach, Reach), new(0f, rim), Dim);
        Block(spotlight, "bottom", new(0f, 0f), new(1f, 0f), new(0.5f, 1f), new(2f * Reach, Reach), new(0f, -rim), Dim);
        // The side blocks are only as tall as the hole plus the rim above and below it. The top
        // and bottom blocks already cover the corners, and an overlap of two translucent images
        // would show as a darker patch.
        Block(spotlight, "left", new(0f, 0f), new(0f, 1f), new(1f, 0.5f), new(Reach, 2f * rim), new(-rim, 0f), Dim);
        Block(spotlight, "right", new(1f, 0f), new(1f, 1f), new(0f, 0.5f), new(Reach, 2f * rim), new(rim, 0f), Dim);
        for (int band = 0; band < SoftBands; band++) Band(spotlight, band);

        var ui = canvas.GameObject.AddComponent<TutorSpotlightUI>();
        ui._canvas = canvas;
        ui._go = root.GameObject;
        ui._spotlight = spotlight;
        // Matches the 200 units the spotlight rect was created with above.
        ui._defaultSize = 200f;
        return canvas.GameObject;
    }

    public static GameObject BuildDragCaption()
    {
        var pill = new GameObject("ui_drag_tutorial").AddComponent<Image>();
        pill.RectTransform.SizeDelta = new Vector2(300f, 96f);
        pill.Color = Palette.Dusk;
        pill.Shape = ImageShape.RoundedRectangle;
        // Half of the 96 unit height, which makes the ends full half circles.
        pill.CornerRadius = 48f;
        pill.RaycastTarget = false;
        var label = UiFactory.CreateLabel("text", pill.Transform, DragTutorialUI.TapText, 56f, Vector2.Zero);
        label.RectTransform.Stretch();
        label.Color = Palette.Cream;
        label.Bold = true;
        var ui = pill.GameObject.AddComponent<DragTutorialUI>();
        ui._text = label;
        pill.GameObject.AddComponent<DragTutorialTimeline>()._ui = ui;
        return pill.GameObject;
    }

    /// <summary>A frame around the hole, the band-th out, darker the further out.</summary>
    private static void Band(RectTransform spotlight, int band)
    {
        // Opacity climbs in ninths: band 0 gets 1/9 of the dim, band 7 gets 8/9, and the solid
        // blocks beyond supply the last step.
        var color = Dim.WithAlpha(Dim.A * (band + 1f) / (SoftBands + 1f));
        float gap = band * BandWidth;
        string name = "soft" + band;
        // The horizontal strips take the corners and the vertical ones stop short of them, so
        // nothing is shaded twice. Band 1 has a gap of 5: its strips are the hole's width plus 20
        // across and the hole's height plus 10 along the sides.
        var across = new Vector2(2f * (gap + BandWidth), BandWidth);
        Block(spotlight, name, new(0f, 1f), new(1f, 1f), new(0.5f, 0f), across, new(0f, gap), color);
        Block(spotlight, name, new(0f, 0f), new(1f, 0f), new(0.5f, 1f), across, new(0f, -gap), color);
        var along = new Vector2(BandWidth, 2f * gap);
        Block(spotlight, name, new(0f, 0f), new(0f, 1f), new(1f, 0.5f), along, new(-gap, 0f), color);
        Block(spotlight, name, new(1f, 0f), new(1f, 1f), new(0f, 0.5f), along, new(gap, 0f), color);
    }

    /// <summary>
    /// Where the anchors span an edge, sizeDelta is added to the hole's own length on that axis; on
    /// the other axis it is the plain thickness. The pivot sits on the side facing the hole, so
    /// thickness grows outwards.
    /// </summary>
    private static void Block(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 sizeDelta, Vector2 position, Color color)
    {
        var image = new GameObject(name, parent.Transform).AddComponent<Image>();
        image.Color = color;
        var rect = image.RectTransform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = position;
    }
}
