/*
 * Builds a full-width strip on its own canvas, then lets its owner recolour it, move it between
 * the screen edges and toggle it. The canvas object's active state is the only record of
 * visibility, and AdNetwork reads it through IsVisible to tell a new appearance from a repeated
 * request.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The banner strip our network shows across the top or bottom of the screen.</summary>
public sealed class AdBanner : Behaviour
{
    /// <summary>
    /// Lower than AdOverlay's 30000, so a full-screen ad covers the strip.
    /// </summary>
    public const int SortingOrder = 29000;
    /// <summary>A standard phone banner: 50 of a 360 wide screen.</summary>
    public const float Height = 150f;

    internal Image _strip = null!;

    public bool IsVisible => GameObject.ActiveSelf;

    public static AdBanner Create(Transform parent, string networkName)
    {
        var canvas = UiFactory.CreateCanvas("AdBanner", SortingOrder, parent);
        var strip = UiFactory.CreateImage("AdBannerStrip", canvas.Transform, new Vector2(0, Height), Palette.Night);
        var text = UiFactory.CreateLabel("AdBannerText", strip.Transform, AdOverlay.Title + "  |  " + networkName, 44f, Vector2.Zero);
        text.RectTransform.Stretch();
        text.Color = Palette.Cream;
        var banner = canvas.GameObject.AddComponent<AdBanner>();
        banner._strip = strip;
        banner.SetPosition(BannerPosition.BottomCenter);
        canvas.GameObject.SetActive(false);
        return banner;
    }

    public void SetColor(Color color) => _strip.Color = color;

    public void SetPosition(BannerPosition position)
    {
        // Anchors and pivot share this value: at 1 the strip hangs from the top edge, at 0 it
        // stands on the bottom one.
        float edge = position == BannerPosition.TopCenter ? 1f : 0f;
        var rect = _strip.RectTransform;
        rect.AnchorMin = new Vector2(0f, edge);
        rect.AnchorMax = new Vector2(1f, edge);
        rect.Pivot = new Vector2(0.5f, edge);
        // The anchors already span the parent's width, so a width of 0 means no extra.
        rect.SizeDelta = new Vector2(0f, Height);
        rect.AnchoredPosition = Vector2.Zero;
    }

    public void SetVisible(bool visible) => GameObject.SetActive(visible);
}
