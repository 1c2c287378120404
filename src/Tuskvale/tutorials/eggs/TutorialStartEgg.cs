/*
 * Leads the player through two presses, an egg and then the start button in its popup, and
 * finishes on the second. Clicked swaps the egg handlers for a button listener, and OnStartBtn
 * undoes what Clicked set on the popup.
 */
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
        if (EggTutorialSteps.FirstWithEgg(Scene) is { } egg) _handHelper.SpawnHandForDisplayedEgg(egg);
        _handHelper.SetActive(true);
        EggTutorialSteps.SetEggsClicked(Scene, Clicked);
    }

    private void Clicked(DisplayedEgg egg)
    {
        // A tap on an empty slot changes nothing; the handlers stay set and the lesson keeps
        // waiting.
        if (!egg.Data.hasEgg) return;
        EggTutorialSteps.Click();
        EggTutorialSteps.SetEggsClicked(Scene, null);
        var eggs = Scene.Eggs;
        eggs.Hide();
        _handHelper.SetActive(false);
        eggs.ShowOpeningEggPanelForDisplayedEgg(egg);
        var popup = eggs.openingEggUI;
        // Closing stays barred until OnStartBtn, since only that press ends the lesson.
        popup.AllowCloseButton(false);
        popup.btnStartOpen.OnClick.AddListener(OnStartBtn);
        EggTutorialSteps.ShowPointingHand(Scene, true);
    }

    private void OnStartBtn()
    {
        var popup = Scene.Eggs.openingEggUI;
        popup.AllowCloseButton(true);
        popup.btnStartOpen.OnClick.RemoveListener(OnStartBtn);
        EggTutorialSteps.ShowPointingHand(Scene, false);
        _handHelper.Destroy();
        Finish();
    }
}
