/*
 * Shows a hand until a button is pressed. Play subscribes to the click and shows the hand;
 * OnClicked unsubscribes, hides it and runs the stored action.
 */
using Engine;

namespace Tuskvale;

/// <summary>Points a hand at a button until it is pressed, then runs the caller's action once.</summary>
public sealed class TutorialAtButton : Behaviour
{
    private Action? _btnCallback;
    private GameObject? _tutorialHand;
    private Routine? _working;
    private Button? _button;

    public void Play(Button btn, RectTransform point, Action btnCallback, GameObject hand)
    {
        _btnCallback = btnCallback;
        _button = btn;
        _tutorialHand = hand;
        btn.OnClick.AddListener(OnClicked);
        var handRect = hand.GetComponent<RectTransform>();
        // An anchored position is only copied between siblings; under another parent the hand
        // stays where the caller put it.
        if (handRect != null && hand.Transform.Parent == point.Transform.Parent) handRect.AnchoredPosition = point.AnchoredPosition;
        hand.SetActive(true);
    }

    public void OnClicked()
    {
        if (_working != null) StopRoutine(_working);
        _working = null;
        _button?.OnClick.RemoveListener(OnClicked);
        _button = null;
        HuntFXPlayer.Inst?.PlayBtnClick();
        _tutorialHand?.SetActive(false);
        // Cleared before the call, so the action may call Play again without losing its new
        // callback.
        var callback = _btnCallback;
        _btnCallback = null;
        callback?.Invoke();
    }
}
