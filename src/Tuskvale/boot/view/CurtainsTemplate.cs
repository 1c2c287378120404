using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The hunt's curtains: two halves meeting in the middle of the screen, night blue with an amber
/// edge, and "LOADING..." across the seam. Open, each half has shrunk to nothing at its side.
/// </summary>
public static class CurtainsTemplate
{
    public const string Path = UIManager.ScreensPath + GlobalConfig.UIHuntCurtains;
    private const float AnimationTime = 0.6f;
    /// <summary>Each half reaches a little past the middle so no gap shows where they meet; the two edges then make one seam on the middle.</summary>
    private const float ClosedWidth = 546f;
    private const float EdgeWidth = 10f;

    public static void Register() => Resources.RegisterTemplate(Path, () => Build().GameObject);

    public static CurtainsLoadingScreen Build()
    {
        var canvas = UiFactory.CreateCanvas(GlobalConfig.UIHuntCurtains, 0);
        var screen = canvas.GameObject.AddComponent<CurtainsLoadingScreen>();
        screen._canvas = canvas;
        screen._animationTime = AnimationTime;
        screen._blocks.Add(Half("curtainLeft", canvas.Transform, side: 0f));
        screen._blocks.Add(Half("curtainRight", canvas.Transform, side: 1f));
        var label = UiFactory.CreateLabel("loading", canvas.Transform, "LOADING...", 84f, new Vector2(900f, 140f));
        label.Color = Palette.Cream;
        label.Bold = true;
        screen._loading = label;
        canvas.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>A half pinned to the left (side 0) or right (side 1) edge, full height, growing towards the middle.</summary>
    private static CurtainsLoadingScreen.Block Half(string name, Transform parent, float side)
    {
        var curtain = new GameObject(name, parent).AddComponent<Image>();
        curtain.Color = Palette.Night;
        var rect = curtain.RectTransform;
        rect.AnchorMin = new Vector2(side, 0f);
        rect.AnchorMax = new Vector2(side, 1f);
        rect.Pivot = new Vector2(side, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        // The edge sits inside the inner side, so it slides off screen with a fully open half.
        var edge = new GameObject("edge", curtain.Transform).AddComponent<Image>();
        edge.Color = Palette.Amber;
        edge.RaycastTarget = false;
        var edgeRect = edge.RectTransform;
        edgeRect.AnchorMin = new Vector2(1f - side, 0f);
        edgeRect.AnchorMax = new Vector2(1f - side, 1f);
        edgeRect.Pivot = new Vector2(1f - side, 0.5f);
        edgeRect.AnchoredPosition = Vector2.Zero;
        edgeRect.SizeDelta = new Vector2(EdgeWidth, 0f);
        var block = new CurtainsLoadingScreen.Block { rect = rect, size1 = new Vector2(ClosedWidth, 0f), size2 = Vector2.Zero };
        block.SetOpenness(0f);
        return block;
    }
}
