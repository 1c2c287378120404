using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The health bars over prey: "prefabs/ui/ui_prey_health", a small world panel with a red fill, a
/// pale trail and the number, and the boss's wider panel "ui_boss_health", which grows in when shown.
/// </summary>
public static class HealthBarTemplate
{
    public const string Path = "prefabs/ui/ui_prey_health";
    public const string BossPath = UIManager.ScreensPath + GlobalConfig.UIBossHealth;
    private static readonly Vector2 Size = new(220f, 46f);
    private static readonly Vector2 BossSize = new(360f, 64f);
    private static readonly Color PreyRed = Color.FromBytes(232, 64, 52);
    private static readonly Color BossRed = Color.FromBytes(196, 30, 58);
    /// <summary>World units per reference unit: the bar is a little wider than a hare.</summary>
    private const float Scale = 0.005f;
    /// <summary>A boss towers over the prey: its panel reads from across the level.</summary>
    private const float BossScale = 0.009f;

    public static void Register()
    {
        Resources.RegisterTemplate(Path, Build);
        Resources.RegisterTemplate(BossPath, BuildBoss);
    }

    private static GameObject Build()
    {
        var root = Root("ui_prey_health", Size, Scale);
        Fill(root.AddComponent<HealthBar>(), root.Transform, Size, PreyRed, 34f);
        return root;
    }

    /// <summary>The boss's panel: its parts under one node, so the grow-in scales them all from the middle.</summary>
    private static GameObject BuildBoss()
    {
        var root = Root(GlobalConfig.UIBossHealth, BossSize, BossScale);
        var scalable = UiFactory.CreateRect("scalable", root.Transform, BossSize);
        var rim = UiFactory.CreateImage("rim", scalable.Transform, BossSize + new Vector2(14f, 14f), Palette.Amber);
        rim.Shape = ImageShape.RoundedRectangle;
        rim.CornerRadius = 22f;
        var bar = root.AddComponent<BossHealthUI>();
        Fill(bar, scalable.Transform, BossSize, BossRed, 44f);
        // The number stays out of the grow-in: drawn at full size from its first frame, never a speck of text.
        bar._text.Transform.SetParent(root.Transform, false);
        bar._scalable = scalable.Transform;
        bar._canvas = root.GetComponent<Canvas>()!;
        root.SetActive(false);
        return root;
    }

    private static GameObject Root(string name, Vector2 size, float scale)
    {
        var root = new GameObject(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        root.Transform.LocalScale = new Vector3(scale);
        return root;
    }

    private static void Fill(HealthBar bar, Transform parent, Vector2 size, Color fill, float fontSize)
    {
        var back = UiFactory.CreateImage("back", parent, size, Palette.BarBack);
        back.Shape = ImageShape.RoundedRectangle;
        back.CornerRadius = 14f;
        bar._whiteHealth = FillImage("whiteHealth", parent, size, Palette.Cream);
        bar._currentHealth = FillImage("currentHealth", parent, size, fill);
        var label = UiFactory.CreateLabel("text", parent, "0", fontSize, size);
        label.Color = Color.White;
        label.Bold = true;
        bar._text = label;
    }

    private static Image FillImage(string name, Transform parent, Vector2 size, Color color)
    {
        var fill = UiFactory.CreateImage(name, parent, size - new Vector2(10f, 10f), color);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        return fill;
    }
}
