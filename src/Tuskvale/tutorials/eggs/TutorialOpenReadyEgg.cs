/*
 * Points a hand at the first egg that is ready to open, then waits for two presses: the egg, which
 * brings up its popup, and the popup's button, which ends the lesson through Finish. PlayTutorial,
 * Clicked and OnOpenBtn run in that order, each setting up the handler for the next.
 */
using Ostrel;

namespace Tuskvale;

/// <summary>The third egg: once a countdown is over, the hand taps the ready egg and OPEN!.</summary>
public sealed class TutorialOpenReadyEgg : MergeSceneTutorial
{
    private readonly TutorHandHelper _handHelper = new();

    public override void PlayTutorial(Action callback)
    {
        CLog.LogWhite("[TutorialOpenReadyEgg] Started");
        base.PlayTutorial(callback);
        DisplayedEgg? ready = null;
        foreach (var egg in Scene.Eggs.displayedEggs)
            if (egg.Data.hasEgg && egg.Data.readyToOpen)
            {
                ready = egg;
                break;
            }
        // With no ready egg there is nothing to tap, so the lesson finishes at once and its
        // callback still runs.
        if (ready == null)
        {
            CLog.LogRed("Did not find Displayed EGG ready to open. Error. Return");
            Finish();
            return;
        }
        _handHelper.SpawnHandForDisplayedEgg(ready);
        _handHelper.SetActive(true);
        EggTutorialSteps.SetEggsClicked(Scene, Clicked);
    }

    private void Clicked(DisplayedEgg egg)
    {
        if (!egg.Data.hasEgg) return;
        // The egg's popup takes over: it blocks the map itself while it shows.
        GiveLocksBack();
        // An empty handler replaces Clicked on the eggs, so another tap cannot add OnOpenBtn a
        // second time.
        EggTutorialSteps.SetEggsClicked(Scene, _ => { });
        _handHelper.Destroy();
        EggTutorialSteps.Click();
        var eggs = Scene.Eggs;
        eggs.Hide();
        eggs.ShowOpeningEggPanelForDisplayedEgg(egg);
        var popup = eggs.openingEggUI;
        popup.AllowCloseButton(false);
        popup.btnStartOpen.OnClick.AddListener(OnOpenBtn);
        EggTutorialSteps.ShowPointingHand(Scene, true);
    }

    private void OnOpenBtn()
    {
        // The popup belongs to the scene, so a listener left here would call Finish on later
        // presses too.
        Scene.Eggs.openingEggUI.btnStartOpen.OnClick.RemoveListener(OnOpenBtn);
        EggTutorialSteps.ShowPointingHand(Scene, false);
        Finish();
    }
}
