/*
 * Switches tabs in two halves: CloseCurrent takes down what the old tab showed, then ShowCurrent
 * records the new tab in _current and brings up its parts. The tab buttons and the Set methods
 * both go through Switch, which ignores the tab already shown. AllowRespondToButtons attaches or
 * detaches the handlers of all the buttons together. PlayLevel checks the saved front rows, locks
 * the buttons and hands over to the scene switcher.
 */
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Moves the home screen between its tabs (the board, the map, the talents, and the quests and race
/// popups over the map) and starts the current level from the play button.
/// </summary>
public sealed class TabsSwitcher : Behaviour, IMergeTabsSwitcher
{
    private const string LogName = nameof(TabsSwitcher);
    public const string FrontRowsEmptyMessage = "Put a creature in the two front rows to go hunting";

    internal GameObject _mergeParent = null!;
    internal TabsSwitcherUI _tabsUI = null!;
    internal IMergeManager _board = null!;
    internal StatsUI _stats = null!;
    internal MergePurchaseButtonsUI _purchasePanel = null!;
    internal MapManager _map = null!;
    internal EggsManager _eggs = null!;
    /// <summary>
    /// Whether the handlers are attached now; AllowRespondToButtons compares against it to skip
    /// repeated calls.
    /// </summary>
    internal bool _buttonsSwitchOn;
    /// <summary>
    /// Set when a level starts loading and not cleared in this class, so a second play press does
    /// nothing.
    /// </summary>
    internal bool _isLoadingLevel;
    /// <summary>
    /// None until the first tab is shown, so the first switch has nothing to close.
    /// </summary>
    internal ETabType _current = ETabType.None;

    public ETabType Current => _current;
    public bool IsLoadingLevel => _isLoadingLevel;

    public void SetMerge() => Switch(ETabType.Merge);
    public void SetMap() => Switch(ETabType.Map);
    public void SetTalents() => Switch(ETabType.Talents);
    public void SetQuests() => Switch(ETabType.Quests);
    public void SetRaces() => Switch(ETabType.Races);

    /// <summary>The tab already shown stays as it is: closing it first would leave it blank.</summary>
    private void Switch(ETabType tab)
    {
        if (tab != ETabType.None && tab == _current) return;
        // Closing comes first, because ShowCurrent overwrites _current and the old tab would no
        // longer be known.
        CloseCurrent(_current);
        ShowCurrent(tab);
    }

    public void AllowRespondToButtons(bool allow)
    {
        if (allow == _buttonsSwitchOn) return;
        _buttonsSwitchOn = allow;
        CLog.Log(string.Format("[{0}] Allow Switching: {1}", LogName, allow));
        (Button Button, Action Handler)[] wiring =
        [
            (_tabsUI.btnMerge, OnMergeBtn), (_tabsUI.btnMap, OnMapBtn), (_tabsUI.btnPlay, OnPlayBtn), (_tabsUI.btnTalents, OnTalentsBtn),
            (_tabsUI.btnSettings, OnSettingsBtn), (_tabsUI.btnQuests, OnQuestsBtn), (_tabsUI.btnRaces, OnRacesBtn),
        ];
        foreach (var (button, handler) in wiring)
        {
            // Removed before it is added, so a handler is not attached twice and one press does
            // not act twice.
            button.OnClick.RemoveListener(handler);
            if (allow) button.OnClick.AddListener(handler);
        }
    }

    /// <summary>Once only: the front rows go hunting through the loading scene. An empty front line says so instead.</summary>
    public void PlayLevel()
    {
        if (_isLoadingLevel) return;
        // Tested before the loading flag is set, so after a refusal the player can fill the rows
        // and press play again.
        if (!FrontRowsHaveACreature())
        {
            CLog.Log($"[{LogName}] Play Level refused: the front rows are empty");
            _tabsUI.ShowMessage(FrontRowsEmptyMessage);
            return;
        }
        _isLoadingLevel = true;
        CLog.Log($"[{LogName}] Play Level");
        AllowRespondToButtons(false);
        _eggs.Hide();
        ServiceLocator.Get<SceneSwitcher>().LoadCurrentLevel();
    }

    /// <summary>
    /// Leaves _current as it is; the caller goes on to ShowCurrent. Quests, races and None have no
    /// case, so nothing is taken down for them here.
    /// </summary>
    public void CloseCurrent(ETabType tab)
    {
        switch (tab)
        {
            case ETabType.Merge:
                _mergeParent.SetActive(false);
                // Also returns a creature still held by the finger to its cell, since turning
                // input off ends the drag.
                _board.AllowControls(false);
                break;
            case ETabType.Map:
                _eggs.Hide();
                _map.Off();
                _tabsUI.ShowSideButtons(false);
                break;
            case ETabType.Talents:
                UIManager.Inst.GetTalents().Off();
                break;
        }
    }

    public void ShowCurrent(ETabType tab)
    {
        if (tab != ETabType.None && tab == _current) return;
        // Set before the tab's parts are shown, so a popup's BackToMap finds the popup's own tab
        // as the current one and the map counts as a change.
        _current = tab;
        CLog.Log("[Modes switcher] Show current: " + tab);
        _stats.SetAll();
        switch (tab)
        {
            case ETabType.Merge:
                _mergeParent.SetActive(true);
                // Picks again between the buy and the ad button, because the map and talents tabs
                // hide both.
                _purchasePanel.UpdateButtons();
                _tabsUI.SetMerge();
                _tabsUI.ShowSideButtons(true);
                _tabsUI.ShowQuestsIfOpened();
                _tabsUI.ShowRacesIfOpened();
                // Input comes last, once the board's objects are active and its buttons are up to
                // date.
                _board.AllowControls(true);
                break;
            case ETabType.Map:
                UIManager.Inst.CloseAllPopups();
                _tabsUI.SetMap();
                _purchasePanel.SetActiveAll(false);
                _tabsUI.ShowSideButtons(true);
                _tabsUI.ShowQuestsIfOpened();
                _tabsUI.ShowRacesIfOpened();
                _map.On();
                _map.AllowControls(true);
                _eggs.Show();
                break;
            case ETabType.Talents:
                UIManager.Inst.CloseAllPopups();
                _tabsUI.SetTalents();
                _tabsUI.ShowSideButtons(false);
                _purchasePanel.SetActiveAll(false);
                UIManager.Inst.GetTalents().Show(this);
                break;
            case ETabType.Quests:
                // The popup gets BackToMap as its callback, so the way back leads to the map even
                // when the popup was opened from the board.
                UIManager.Inst.GetAsTopMostPopup<QuestsManagerUI>(GlobalConfig.UIQuests).Show(BackToMap);
                break;
            case ETabType.Races:
                UIManager.Inst.GetAsTopMostPopup<RaceManagerUI>(GlobalConfig.UIRace).Show(BackToMap);
                break;
        }
    }

    private void BackToMap()
    {
        CloseCurrent(_current);
        ShowCurrent(ETabType.Map);
    }

    /// <summary>
    /// Reads the saved grid, not the creatures on screen. Row 0 is the front one, and the search
    /// ends at the first creature found. Without a save store it returns false, and PlayLevel then
    /// refuses to start.
    /// </summary>
    private static bool FrontRowsHaveACreature()
    {
        var grid = DataSaver.Inst?.MergeGrid;
        if (grid == null) return false;
        for (int row = 0; row < MergeSceneBuilder.ActiveRowsCount && row < grid.mergeRows.Count; row++)
            foreach (var cell in grid.mergeRows[row].cells)
                if (cell.holdsCreature) return true;
        return false;
    }

    private static void Click() => HuntFXPlayer.Inst?.PlayBtnClick();

    private void OnMergeBtn() => OnTabBtn(ETabType.Merge);
    private void OnMapBtn() => OnTabBtn(ETabType.Map);
    private void OnTalentsBtn() => OnTabBtn(ETabType.Talents);

    /// <summary>
    /// The click sounds even when the tab is already open; only the switch is skipped then.
    /// </summary>
    private void OnTabBtn(ETabType tab)
    {
        Click();
        Switch(tab);
    }

    private void OnQuestsBtn()
    {
        Click();
        Switch(ETabType.Quests);
    }

    private void OnRacesBtn()
    {
        Click();
        Switch(ETabType.Races);
    }

    private void OnPlayBtn()
    {
        Click();
        PlayLevel();
    }

    private void OnSettingsBtn()
    {
        Click();
        // The callback turns the tab buttons on; if they are on already, the call returns at once
        // and changes nothing.
        UIManager.Inst.GetAsTopMostPopup<SettingsScreen>(GlobalConfig.UISettings).Show(() => AllowRespondToButtons(true));
    }
}
