using Engine;

namespace Tuskvale;

/// <summary>When quests open, the hand leads to the map tab and then to the quests button.</summary>
public sealed class TutorialQuests : MergeSceneTutorial
{
    private readonly TutorHandHelper _tutorHandHelper = new();

    private static TabsSwitcherUI Tabs => ServiceLocator.Get<TabsSwitcherUI>();

    public override void PlayTutorial(Action callback)
    {
        base.PlayTutorial(callback);
        ServiceLocator.Get<IMergeManager>().AllowControls(false);
        ServiceLocator.Get<MergePurchaseButtonsUI>().SetActiveAll(false);
        var tabs = Tabs;
        tabs.AllButtonsStatus(false);
        tabs.btnMap.OnClick.AddListener(OnMapButton);
        tabs.btnMap.Interactable = true;
        _tutorHandHelper.SpawnForPoint(tabs.mapBtnClickPoint);
        _tutorHandHelper.SetActive(true);
    }

    /// <summary>The tab switcher opens the map on the same press.</summary>
    private void OnMapButton()
    {
        var tabs = Tabs;
        tabs.btnMap.OnClick.RemoveListener(OnMapButton);
        _tutorHandHelper.ChangePoint(tabs.questsBtnClickPoint);
        tabs.btnRaces.Interactable = false;
        tabs.btnQuests.Interactable = true;
        tabs.btnQuests.OnClick.AddListener(OnQuestsBtn);
        ServiceLocator.Get<EggsManager>().Hide();
    }

    /// <summary>The tab switcher opens the quests popup on the same press.</summary>
    private void OnQuestsBtn()
    {
        _tutorHandHelper.Destroy();
        var tabs = Tabs;
        tabs.btnQuests.OnClick.RemoveListener(OnQuestsBtn);
        tabs.AllButtonsStatus(true);
        Finish();
    }
}
