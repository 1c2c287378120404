using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The fury lesson's hint: a dark pill above the fury button saying what the button does, gently
/// pulsing. It sits on the full-screen layer of the fury panel, above the dimmer.
/// </summary>
public static class FuryTutorTextTemplate
{
    public const string Title = "FURY!";
    public const string Hint = "Tap it and your next leap\ncan't miss!";
    private static readonly Vector2 Size = new(900, 290);
    /// <summary>Above the button, clear of its charges badge.</summary>
    private static readonly Vector2 Position = new(0, -170);

    public static GameObject Build()
    {
        var root = new GameObject("fury_tutor_text_animated").AddComponent<RectTransform>();
        root.SizeDelta = Size;
        root.AnchoredPosition = Position;
        HudParts.Pill("back", root.Transform, Size, Vector2.Zero, Palette.Night.WithAlpha(0.92f));
        HudParts.Text("title", root.Transform, Title, 84f, new Vector2(840, 100), new Vector2(0, 78), Palette.Amber);
        HudParts.Text("hint", root.Transform, Hint, 52f, new Vector2(840, 140), new Vector2(0, -46), Palette.Cream);
        root.GameObject.AddComponent<TutorTextPulse>();
        return root.GameObject;
    }
}
