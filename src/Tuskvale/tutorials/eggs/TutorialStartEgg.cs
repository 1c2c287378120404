using Ostrel;

namespace Tuskvale;

/// <summary>The second egg: the hand taps the egg and START!; the countdown then runs as usual.</summary>
public sealed class TutorialStartEgg : MergeSceneTutorial
{
    private readonly TutorHandHelper _handHelper = new();

    public override void PlayTutorial(Action callback)
    {
        CLog.LogWhite("[TutorialStartEgg] Started");
        base.PlayTutorial(callback);
        if (EggTutorialSteps.FirstWithEgg() is { } egg) _handHelper.SpawnHandForDisplayedEgg(egg);
        _handHelper.SetActive(true);
        EggTutorialSteps.SetEggsClicked(Clicked);
    }

    private void Clicked(DisplayedEgg egg)
    {
        if (!egg.Data.hasEgg) return;
        EggTutorialSteps.Click();
        EggTutorialSteps.SetEggsClicked(null);
        var eggs = EggTutorialSteps.Eggs;
        eggs.Hide();
        _handHelper.SetActive(false);
        eggs.ShowOpeningEggPanelForDisplayedEgg(egg);
        var popup = eggs.openingEggUI;
        popup.AllowCloseButton(false);
        popup.btnStartOpen.OnClick.AddListener(OnStartBtn);
        EggTutorialSteps.ShowPointingHand(true);
    }

    private void OnStartBtn()
    {
        var popup = EggTutorialSteps.Popup;
        popup.AllowCloseButton(true);
        popup.btnStartOpen.OnClick.RemoveListener(OnStartBtn);
        EggTutorialSteps.ShowPointingHand(false);
        _handHelper.Destroy();
        Finish();
    }
}
