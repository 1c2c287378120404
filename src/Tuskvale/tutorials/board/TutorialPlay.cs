using Engine;

namespace Tuskvale;

/// <summary>The hand leads from the board to the map tab, then to the play button.</summary>
public sealed class TutorialPlay : MergeSceneTutorial
{
    private readonly TutorHandHelper _tutorHandHelper = new();

    private static TabsSwitcherUI Tabs => ServiceLocator.Get<TabsSwitcherUI>();

    public override void PlayTutorial(Action callback)
    {
        base.PlayTutorial(callback);
        ServiceLocator.Get<IMergeManager>().AllowControls(false);
        var tabs = Tabs;
        tabs.AllButtonsStatus(false);
        tabs.btnMap.OnClick.AddListener(OnMapButton);
        tabs.btnMap.Interactable = true;
        _tutorHandHelper.SpawnForPoint(tabs.mapBtnClickPoint);
        _tutorHandHelper.SetActive(true);
    }

    private void OnMapButton()
    {
        var tabs = Tabs;
        tabs.btnMap.OnClick.RemoveListener(OnMapButton);
        tabs.btnPlay.GameObject.SetActive(true);
        tabs.btnPlay.OnClick.AddListener(OnPlayButton);
        tabs.btnPlay.Interactable = true;
        _tutorHandHelper.ChangePoint(tabs.playBtnClickPoint);
        ServiceLocator.Get<IMergeTabsSwitcher>().SetMap();
        HuntFXPlayer.Inst?.PlayBtnClick();
    }

    private void OnPlayButton()
    {
        Tabs.btnPlay.OnClick.RemoveListener(OnPlayButton);
        _tutorHandHelper.Destroy();
        ServiceLocator.Get<TutorialHand>().Hide();
        Finish();
    }
}
