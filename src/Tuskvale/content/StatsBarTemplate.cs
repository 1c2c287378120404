/*
 * Builds the bar that MergeSceneBuilder instantiates from Path when it assembles the board scene.
 * Build makes the canvas and bar, then wires the level label and two counters into a StatsUI on
 * the canvas root, where the scene builder looks for it. The object is left active, so the bar is
 * visible from the start.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The merge scene's top bar: "Level N" on the left, money and diamonds on the right.</summary>
public static class StatsBarTemplate
{
    public const string Path = UIManager.ScreensPath + "stats_bar";
    private const float BarHeight = 150f;
    private static readonly Color DiamondBlue = Color.FromBytes(110, 214, 255);

    public static GameObject Build()
    {
        var canvas = UiFactory.CreateCanvas("stats_bar", 0);
        // The width of 0 is added to the anchors' span. Anchored from the top left to the top
        // right corner, the bar fills the screen's width, and its top pivot makes it hang 150
        // units down from the edge.
        var bar = UiFactory.CreateImage("bar", canvas.Transform, new Vector2(0f, BarHeight), Palette.Shade);
        bar.RectTransform.AnchorMin = new Vector2(0f, 1f);
        bar.RectTransform.AnchorMax = Vector2.One;
        bar.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // Lets touches on the bar's background reach what lies behind it.
        bar.RaycastTarget = false;

        var level = UiFactory.CreateLabel("levelText", bar.Transform, "Level 1", 56f, new Vector2(360, 100), new Vector2(-330, 0), LabelAlignment.MiddleLeft);
        level.Color = Palette.Cream;
        level.Bold = true;

        var stats = canvas.GameObject.AddComponent<StatsUI>();
        stats._canvas = canvas;
        stats._levelText = level;
        stats._moneyUI = BuildCounter("moneyUI", bar.Transform, new Vector2(110, 0), Palette.Amber, ImageShape.Circle);
        stats._diamondsUI = BuildCounter("diamondsUI", bar.Transform, new Vector2(390, 0), DiamondBlue, ImageShape.RoundedRectangle);
        return canvas.GameObject;
    }

    /// <summary>
    /// Builds an icon with a number to its right. Each block is 260 wide, so the money counter
    /// covers -20 to 240 and the diamonds 260 to 520, leaving a gap of 20.
    /// </summary>
    private static MoneyUI BuildCounter(string name, Transform parent, Vector2 position, Color iconColor, ImageShape iconShape)
    {
        var block = UiFactory.CreateRect(name, parent, new Vector2(260, 100), position);
        var icon = UiFactory.CreateImage("icon", block.Transform, new Vector2(72, 72), iconColor, new Vector2(-90, 0));
        icon.Shape = iconShape;
        icon.CornerRadius = 16;
        icon.RaycastTarget = false;
        var text = UiFactory.CreateLabel("text", block.Transform, "0", 52f, new Vector2(170, 90), new Vector2(40, 0), LabelAlignment.MiddleLeft);
        text.Color = Palette.Cream;
        text.Bold = true;
        var label = block.GameObject.AddComponent<MoneyUI>();
        label._text = text;
        // The whole block is handed over, so scaling it moves icon and number together.
        label._scalable = block.Transform;
        return label;
    }
}
