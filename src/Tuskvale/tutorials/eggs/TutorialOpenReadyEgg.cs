/*
 * Locks the tabs and map, then looks for an egg that is ready and puts the hand on it. A click on
 * an egg unlocks the screen and opens the popup, whose button press ends the lesson. With no ready
 * egg the lesson ends at once.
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
        LessonLocks.LockTabsAndMap(true);
        DisplayedEgg? ready = null;
        foreach (var egg in EggTutorialSteps.Eggs.displayedEggs)
            if (egg.Data.hasEgg && egg.Data.readyToOpen)
            {
                // The first match in display order wins, so two ready eggs still get one hand.
                ready = egg;
                break;
            }
        if (ready == null)
        {
            CLog.LogRed("Did not find Displayed EGG ready to open. Error. Return");
            // The lesson ends here, so the screen it locked is given back.
            LessonLocks.LockTabsAndMap(false);
            Finish();
            return;
        }
        _handHelper.SpawnHandForDisplayedEgg(ready);
        _handHelper.SetActive(true);
        EggTutorialSteps.SetEggsClicked(Clicked);
    }

    private void Clicked(DisplayedEgg egg)
    {
        // A click on a slot without an egg returns before anything is undone, so the lock, hand
        // and callback stay and the lesson keeps waiting.
        if (!egg.Data.hasEgg) return;
        LessonLocks.LockTabsAndMap(false);
        // An empty callback replaces this one, so a second click cannot reopen the popup or add
        // OnOpenBtn twice.
        EggTutorialSteps.SetEggsClicked(_ => { });
        _handHelper.Destroy();
        EggTutorialSteps.Click();
        var eggs = EggTutorialSteps.Eggs;
        eggs.Hide();
        eggs.ShowOpeningEggPanelForDisplayedEgg(egg);
        var popup = eggs.openingEggUI;
        popup.AllowCloseButton(false);
        popup.btnStartOpen.OnClick.AddListener(OnOpenBtn);
        EggTutorialSteps.ShowPointingHand(true);
    }

    private void OnOpenBtn()
    {
        EggTutorialSteps.Popup.btnStartOpen.OnClick.RemoveListener(OnOpenBtn);
        EggTutorialSteps.ShowPointingHand(false);
        Finish();
    }
}
