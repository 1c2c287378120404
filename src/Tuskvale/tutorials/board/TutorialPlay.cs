
namespace Tuskvale;

/// <summary>The hand leads from the board to the map tab, then to the play button.</summary>
public sealed class TutorialPlay : MapLeadTutorial
{
    protected override void OnMapPressed()
    {
        var tabs = Tabs;
        tabs.btnPlay.GameObject.SetActive(true);
        tabs.btnPlay.OnClick.AddListener(OnPlayButton);
        tabs.btnPlay.Interactable = true;
        _tutorHandHelper.ChangePoint(tabs.playBtnClickPoint);
        Scene.Tabs.SetMap();
        HuntFXPlayer.Inst?.PlayBtnClick();
    }

    private void OnPlayButton()
    {
        Tabs.btnPlay.OnClick.RemoveListener(OnPlayButton);
        _tutorHandHelper.Destroy();
        Scene.Hand.Hide();
        Finish();
    }
}
