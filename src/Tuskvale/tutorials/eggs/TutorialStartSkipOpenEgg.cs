using Ostrel;

namespace Tuskvale;

/// <summary>
/// The first egg: the hand taps the egg, then START!, a free skip of the countdown and OPEN!;
/// the egg always gives the last reward of the first table.
/// </summary>
public sealed class TutorialStartSkipOpenEgg : MergeSceneTutorial
{
    private readonly TutorHandHelper _handHelper = new();

    public override void PlayTutorial(Action callback)
    {
        CLog.LogWhite("[TutorialStartSkipOpenEgg] Started");
        base.PlayTutorial(callback);
        EggTutorialSteps.SetEggsClicked(Scene, Clicked);
        if (EggTutorialSteps.FirstWithEgg(Scene) is { } egg) _handHelper.SpawnHandForDisplayedEgg(egg);
        _handHelper.SetActive(true);
    }

    private void Clicked(DisplayedEgg egg)
    {
        if (!egg.Data.hasEgg) return;
        EggTutorialSteps.Click();
        EggTutorialSteps.SetEggsClicked(Scene, null);
        var eggs = Scene.Eggs;
        eggs.Hide();
        _handHelper.SetActive(false);
        var popup = eggs.openingEggUI;
        popup.SetNormalButtonsCallbacks();
        popup.AllowCloseButton(false);
        popup.Show(egg.Data, egg.EggView, null, eggs.OpenCurrentEgg);
        // An egg already started or ready still goes through the lesson's three presses.
        popup.ShowStartBtn();
        popup.btnStartOpen.OnClick.RemoveAllListeners();
        popup.btnStartOpen.OnClick.AddListener(OnStartBtn);
        EggTutorialSteps.ShowPointingHand(Scene, true);
    }

    private void OnStartBtn()
    {
        EggTutorialSteps.Click();
        var popup = Scene.Eggs.openingEggUI;
        popup.ShowSkipForFreeBtn();
        popup.btnSkipFree.OnClick.AddListener(Skip);
        popup.btnStartOpen.OnClick.RemoveListener(OnStartBtn);
    }

    private void Skip()
    {
        EggTutorialSteps.Click();
        var popup = Scene.Eggs.openingEggUI;
        popup.ShowOpenBtn();
        popup.btnSkipFree.OnClick.RemoveListener(Skip);
        popup.btnStartOpen.OnClick.RemoveListener(OnStartBtn);
        popup.btnStartOpen.OnClick.AddListener(Open);
        popup.SkipTimerUI();
    }

    private void Open()
    {
        EggTutorialSteps.Click();
        var eggs = Scene.Eggs;
        var popup = eggs.openingEggUI;
        popup.btnStartOpen.OnClick.RemoveListener(Open);
        EggTutorialSteps.ShowPointingHand(Scene, false);
        eggs.EggRewardScrollEndCallback = OnRewardSeen;
        popup.ClosedCallback = null;
        popup.Close();
        eggs.OpenCurrentEggForceLevelAndRewardAsLast();
    }

    /// <summary>Runs once: later reveals no longer come back to this lesson.</summary>
    private void OnRewardSeen()
    {
        var eggs = Scene.Eggs;
        if (eggs.EggRewardScrollEndCallback == OnRewardSeen) eggs.EggRewardScrollEndCallback = null;
        CLog.Log("[TutorialStartSkipOpenEgg] Tutorial finished");
        _handHelper.Destroy();
        Finish();
    }
}
