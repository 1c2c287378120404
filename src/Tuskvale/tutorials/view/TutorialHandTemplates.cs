using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The pointer hands: the board's hand screen and the small hint hand that taps where it is placed.</summary>
public static class TutorialHandTemplates
{
    public const string BoardHandPath = "prefabs/ui/tutor_hand";
    public const float BoardHandAngle = 20f;
    public const float HintHandAngle = 25f;

    public static GameObject BuildBoardHand()
    {
        var canvas = UiFactory.CreateCanvas("tutor_hand", 60);
        var movable = UiFactory.CreateRect("movable", canvas.Transform, new Vector2(10f));
        var hand = canvas.GameObject.AddComponent<TutorialHand>();
        hand._canvas = canvas;
        hand._movable = movable;
        hand._rotatablePart = TutorialHandDrawing.Draw(movable.Transform, 1.05f);
        hand._scaleTime = 0.25f;
        hand._downScale = 0.82f;
        hand._defaultAngle = BoardHandAngle;
        hand._pointDownAngle = 180f;
        movable.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>A hint hand laid in a screen, hidden until a tutorial shows it; it draws over what was built before it.</summary>
    public static GameObject PlaceHintHand(string name, Transform parent, Vector2 at, float angle = HintHandAngle)
    {
        var hand = BuildHintHand();
        hand.GetComponentInChildren<HandShapeTurner>()!.SetAngle(angle);
        hand.Name = name;
        hand.Transform.SetParent(parent, false);
        hand.GetComponent<RectTransform>()!.AnchoredPosition = at;
        hand.SetActive(false);
        return hand;
    }

    public static GameObject BuildHintHand()
    {
        var node = new GameObject("tutor_hand_egg").AddComponent<RectTransform>();
        node.SizeDelta = new Vector2(10f);
        var hand = node.GameObject.AddComponent<Ostrel.TutorialHand>();
        hand.movable = node;
        hand.downScale = 0.84f;
        hand.clickTime = 0.3f;
        hand.upTime = 0.4f;
        TutorialHandDrawing.Draw(node.Transform, 0.75f).SetAngle(HintHandAngle);
        node.GameObject.AddComponent<TutorialHandTapping>()._hand = hand;
        return node.GameObject;
    }
}
