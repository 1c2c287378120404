namespace Tuskvale;

/// <summary>A board lesson that begins with the hand on the map tab, the only tab button lit.</summary>
public abstract class MapLeadTutorial : MergeSceneTutorial
{
    protected readonly TutorHandHelper _tutorHandHelper = new();

    private protected TabsSwitcherUI Tabs => Scene.TabBar;

    public override void PlayTutorial(Action callback)
    {
        base.PlayTutorial(callback);
        Scene.Board.AllowControls(false);
        var tabs = Tabs;
        tabs.btnMap.OnClick.AddListener(OnMapButton);
        tabs.btnMap.Interactable = true;
        _tutorHandHelper.SpawnForPoint(tabs.mapBtnClickPoint);
        _tutorHandHelper.SetActive(true);
    }

    /// <summary>The map tab was pressed once; the lesson's next step.</summary>
    protected abstract void OnMapPressed();

    private void OnMapButton()
    {
        Tabs.btnMap.OnClick.RemoveListener(OnMapButton);
        OnMapPressed();
    }
}
