namespace Tuskvale;

/// <summary>When quests open, the hand leads to the map tab and then to the quests button.</summary>
public sealed class TutorialQuests : MapLeadTutorial
{
    public override void PlayTutorial(Action callback)
    {
        base.PlayTutorial(callback);
        Scene.PurchasePanel.SetActiveAll(false);
    }

    /// <summary>The tab switcher opens the map on the same press.</summary>
    protected override void OnMapPressed()
    {
        var tabs = Tabs;
        _tutorHandHelper.ChangePoint(tabs.questsBtnClickPoint);
        tabs.btnRaces.Interactable = false;
        tabs.btnQuests.Interactable = true;
        tabs.btnQuests.OnClick.AddListener(OnQuestsBtn);
        Scene.Eggs.Hide();
    }

    /// <summary>The tab switcher opens the quests popup on the same press.</summary>
    private void OnQuestsBtn()
    {
        _tutorHandHelper.Destroy();
        var tabs = Tabs;
        tabs.btnQuests.OnClick.RemoveListener(OnQuestsBtn);
        Finish();
    }
}
