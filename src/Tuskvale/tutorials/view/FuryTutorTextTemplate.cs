using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The sure-bite lesson's hint: a dark card in the lower left corner saying what the button across
/// from it does, gently pulsing. The hunter stands at the bottom middle with the prey ahead of it and
/// the arc between them, so the corner leaves all three in sight. It sits on the full-screen layer of
/// the fury panel, above the dimmer.
/// </summary>
public static class FuryTutorTextTemplate
{
    public const string Title = "SURE BITE!";
    public const string Hint = "Tap it \u2192\nyour next leap\ncan't miss!";
    private static readonly Vector2 Size = new(400, 360);
    /// <summary>The card's middle from the screen's lower left corner: clear of the ad banner below and of the hunter to its right.</summary>
    private static readonly Vector2 FromCorner = new(24 + 200, 176 + 180);

    public static GameObject Build()
    {
        var root = new GameObject("fury_tutor_text_animated").AddComponent<RectTransform>();
        root.AnchorMin = root.AnchorMax = Vector2.Zero;
        root.SizeDelta = Size;
        root.AnchoredPosition = FromCorner;
        HudParts.Pill("back", root.Transform, Size, Vector2.Zero, Palette.Night.WithAlpha(0.92f)).CornerRadius = 56f;
        HudParts.Text("title", root.Transform, Title, 56f, new Vector2(380, 80), new Vector2(0, 118), Palette.Amber);
        HudParts.Text("hint", root.Transform, Hint, 42f, new Vector2(370, 200), new Vector2(0, -36), Palette.Cream);
        root.GameObject.AddComponent<TutorTextPulse>();
        return root.GameObject;
    }
}
