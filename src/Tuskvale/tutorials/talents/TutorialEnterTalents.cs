/*
 * Shows the talents tab with a hand on it, and on the first press opens the talents screen and
 * finishes.
 */
using Engine;

namespace Tuskvale;

/// <summary>The talents tab appears and the hand taps it.</summary>
public sealed class TutorialEnterTalents : MergeSceneTutorial
{
    [SerializeField] internal GameObject _handAnimator = null!;

    public override void PlayTutorial(Action callback)
    {
        base.PlayTutorial(callback);
        var tabs = Scene.TabBar;
        tabs.SetTalentsActive(true);
        tabs.btnTalents.Interactable = true;
        // Clearing the button leaves OnClicked to handle the press, which is why it plays the
        // click and switches the tab itself.
        tabs.btnTalents.OnClick.RemoveAllListeners();
        tabs.btnTalents.OnClick.AddListener(OnClicked);
        _handAnimator.SetActive(true);
    }

    private void OnClicked()
    {
        _handAnimator.SetActive(false);
        Scene.TabBar.btnTalents.OnClick.RemoveListener(OnClicked);
        HuntFXPlayer.Inst?.PlayBtnClick();
        Scene.Tabs.SetTalents();
        Finish();
    }
}
