using Engine;

namespace Tuskvale;

/// <summary>
/// The tab bar (board, map or play, talents, settings) with a lit marker on the current tab, and the
/// side buttons for quests and the race with their badges.
/// </summary>
public sealed class TabsSwitcherUI : CameraCanvas
{
    internal Button _btnMerge = null!;
    internal Button _btnMap = null!;
    internal Button _btnPlay = null!;
    internal Button _btnTalents = null!;
    internal Button _btnSettings = null!;
    internal GameObject _sideButtonsParent = null!;
    internal Button _btnQuests = null!;
    internal Button _btnRaces = null!;
    internal GameObject _highlightQuests = null!;
    internal GameObject _highlightRaces = null!;
    internal RectTransform _mapBtnClickPoint = null!;
    internal RectTransform _playBtnClickPoint = null!;
    internal RectTransform _questsBtnClickPoint = null!;
    internal Label _message = null!;
    internal float _messageTime = 2.5f;
    private GameObject? _highlight;
    private Routine? _messageRoutine;

    public Button btnMerge => _btnMerge;
    public Button btnMap => _btnMap;
    public Button btnPlay => _btnPlay;
    public Button btnTalents => _btnTalents;
    public Button btnSettings => _btnSettings;
    public Button btnQuests => _btnQuests;
    public Button btnRaces => _btnRaces;
    public RectTransform mapBtnClickPoint => _mapBtnClickPoint;
    public RectTransform playBtnClickPoint => _playBtnClickPoint;
    public RectTransform questsBtnClickPoint => _questsBtnClickPoint;

    public void ShowSideButtons(bool show) => _sideButtonsParent.SetActive(show);

    public void SetTalentsActive(bool active) => _btnTalents.GameObject.SetActive(active);

    public void SetQuestsActive(bool active) => _btnQuests.GameObject.SetActive(active);

    public void SetRaces(bool active) => _btnRaces.GameObject.SetActive(active);

    /// <summary>The quests button only once quests are open; its badge lights while a done quest waits to be claimed.</summary>
    public void ShowQuestsIfOpened()
    {
        bool unlocked = DataSaver.Inst?.QuestsUnlocked ?? false;
        SetQuestsActive(unlocked);
        _highlightQuests.SetActive(unlocked && ServiceLocator.Has<QuestsManager>() && QuestsWaitToBeClaimed(ServiceLocator.Get<QuestsManager>()));
    }

    /// <summary>The counts are brought up to the counters first: prey killed in a hunt count before the popup is opened.</summary>
    private static bool QuestsWaitToBeClaimed(QuestsManager quests)
    {
        quests.UpdateActiveQuestsData();
        return quests.HasUncollectedReward();
    }

    /// <summary>The race button only once races are open; its badge lights while a finished race's prize waits.</summary>
    public void ShowRacesIfOpened()
    {
        bool unlocked = DataSaver.Inst?.RacesUnlocked ?? false;
        SetRaces(unlocked);
        _highlightRaces.SetActive(unlocked && ServiceLocator.Has<RaceManager>() && ServiceLocator.Get<RaceManager>().IsRaceRewardWaiting());
    }

    public void AllButtonsStatus(bool interactable)
    {
        _btnSettings.Interactable = interactable;
        _btnTalents.Interactable = interactable;
        _btnPlay.Interactable = interactable;
        _btnMerge.Interactable = interactable;
        _btnMap.Interactable = interactable;
        _btnRaces.Interactable = interactable;
    }

    public void SetMerge() => LightUp(_btnMerge);

    public void SetTalents() => LightUp(_btnTalents);

    public void SetMap()
    {
        HideAndNullHighlight();
        _btnMap.GameObject.SetActive(false);
        _btnPlay.GameObject.SetActive(true);
    }

    public void HideAndNullHighlight()
    {
        _highlight?.SetActive(false);
        _highlight = null;
    }

    /// <summary>A short line over the tab bar that fades on its own.</summary>
    public void ShowMessage(string text)
    {
        _message.Text = text;
        _message.GameObject.SetActive(true);
        if (_messageRoutine != null) StopRoutine(_messageRoutine);
        _messageRoutine = StartRoutine(HideMessageLater());
    }

    private System.Collections.IEnumerator HideMessageLater()
    {
        yield return Wait.Seconds(_messageTime);
        _message.GameObject.SetActive(false);
        _messageRoutine = null;
    }

    /// <summary>The marker is the tab button's first child.</summary>
    private void LightUp(Button tab)
    {
        HideAndNullHighlight();
        _btnMap.GameObject.SetActive(true);
        _btnPlay.GameObject.SetActive(false);
        if (tab.Transform.ChildCount == 0) return;
        _highlight = tab.Transform.GetChild(0).GameObject;
        _highlight.SetActive(true);
    }
}
