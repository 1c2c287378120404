using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The aiming lesson's screen: the board's pointer hand with a caption card near the top, clear of the
/// hunter at the bottom and the prey ahead of it. None of it takes a press, so the finger (or the bot)
/// under the hand still aims.
/// </summary>
public static class AimLessonTemplate
{
    public const string Path = "prefabs/ui/ui_aim_lesson";
    public const string Name = "ui_aim_lesson";
    public const string CaptionName = "aimLessonCaption";
    public const string CaptionTextName = "aimLessonText";
    public const string Caption = "Drag back and aim until the arc turns green, then let go";
    private static readonly Vector2 CardSize = new(860, 170);
    private static readonly Vector2 CardPlace = new(0, 640);

    public static GameObject Build()
    {
        var root = TutorialHandTemplates.BuildBoardHand();
        root.Name = Name;
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var card = HudParts.Pill(CaptionName, root.Transform, CardSize, CardPlace, Palette.Night.WithAlpha(0.88f));
        card.CornerRadius = 60f;
        var text = HudParts.Text(CaptionTextName, card.Transform, Caption, 50f, CardSize - new Vector2(80, 30), Vector2.Zero, Palette.Cream);
        text.WordWrap = true;
        return root;
    }
}
