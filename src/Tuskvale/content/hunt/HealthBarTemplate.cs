/*
 * Supplies the prey health bar by registering a build function under its resource path, so the
 * object is put together in code. Build makes a world-space canvas, stacks a back plate, a pale
 * trail, a red fill and a number on it, then hands the last three to the HealthBar component that
 * drives them.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The prey health bar "prefabs/ui/ui_prey_health": a small world panel with a red fill, a pale trail and the number.</summary>
public static class HealthBarTemplate
{
    public const string Path = "prefabs/ui/ui_prey_health";
    private static readonly Vector2 Size = new(220f, 46f);
    /// <summary>World units per reference unit: the bar is a little wider than a hare.</summary>
    private const float Scale = 0.005f;

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    private static GameObject Build()
    {
        var root = new GameObject("ui_prey_health");
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = Size;
        // Sizes inside the canvas stay in reference units; 220 x 46 at 0.005 comes out at 1.1 x
        // 0.23 world units.
        root.Transform.LocalScale = new Vector3(Scale);
        var back = UiFactory.CreateImage("back", root.Transform, Size, Palette.BarBack);
        back.Shape = ImageShape.RoundedRectangle;
        back.CornerRadius = 14f;
        // Both fills share one size and place, so the trail is created first to lie under the red
        // fill.
        var trail = Fill("whiteHealth", root.Transform, Palette.Cream);
        var current = Fill("currentHealth", root.Transform, Color.FromBytes(232, 64, 52));
        var label = UiFactory.CreateLabel("text", root.Transform, "0", 34f, Size);
        label.Color = Color.White;
        label.Bold = true;
        var bar = root.AddComponent<HealthBar>();
        bar._text = label;
        bar._currentHealth = current;
        bar._whiteHealth = trail;
        return root;
    }

    private static Image Fill(string name, Transform parent, Color color)
    {
        // Taking 10 off each dimension leaves 210 x 36, a rim of 5 units of back plate on every
        // side.
        var fill = UiFactory.CreateImage(name, parent, Size - new Vector2(10f, 10f), color);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        return fill;
    }
}
