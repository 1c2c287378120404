using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The eggs of the merge scene: the egg queue's slots under the map, the popup that starts and opens
/// an egg, and the reveal of what it gave.
/// </summary>
public sealed partial class EggsManager : Behaviour
{
    public const int SlotCount = 3;

    [SerializeField] internal List<DisplayedEgg> _displayedEggs = new();
    [SerializeField] internal OpeningEggUI _eggUI = null!;
    [SerializeField] internal OpeningEggRewardScrollUI _rewardScrollUI = null!;
    [SerializeField] internal EggsDataBase _eggsRepository = new();
    [SerializeField] internal EggRewardsDataBase _rewardsRepository = new();
    [SerializeField] internal EggsManagerUI _eggsManagerUI = null!;
    internal EggDataSaves _eggsSaves = new();
    /// <summary>The board rewards go to; without one, creatures are paid in coins.</summary>
    internal IMergeManager? _board;
    internal TabsSwitcherUI? _tabsUI;
    internal MapManager? _map;
    internal MergeTutorialsManager? _tutorials;

    public EggsDataBase eggsRepository => _eggsRepository;
    public OpeningEggUI openingEggUI => _eggUI;
    public EggDataSaves eggsSaves => _eggsSaves;
    public IReadOnlyList<DisplayedEgg> displayedEggs => _displayedEggs;
    public Action OpeningEggClosedCallback => OnOpeningEggClosed;
    /// <summary>Run each time the reveal has been dismissed; it stays set.</summary>
    public Action? EggRewardScrollEndCallback { get; set; }

    /// <summary>An egg is ready once its end moment has come, or when it has none; a ready egg stays ready.</summary>
    public static void CheckEggTime(EggData eggData)
    {
        if (!eggData.timerEnd.TryGetDateTime(out var end) || WallClock.Now >= end) eggData.readyToOpen = true;
    }

    public void Show()
    {
        _eggsSaves = DataSaver.Inst?.EggSaves ?? new EggDataSaves();
        if (_eggsSaves.CurrentCount == 0)
        {
            CLog.Log("[EggsManager] No eggs to show");
            _eggsManagerUI.Off();
            return;
        }
        _eggsManagerUI.On();
        RefreshEggsPanel();
        _tutorials?.OnEggsPanelShown(DataSaver.Inst?.LevelIndex ?? 0, _eggsSaves, _eggsSaves.CheckIfHasReadyEggs(SlotCount));
    }

    public void Hide() => _eggsManagerUI.Off();

    /// <summary>The slots stay in view but ignore taps until the panel is shown again: a tutorial leads the way.</summary>
    public void DisablePanel()
    {
        foreach (var slot in _displayedEggs) slot.ClickedCallback = null;
    }

    /// <summary>Drops the empty records, then lays the first three eggs of the queue in the slots.</summary>
    public void RefreshEggsPanel()
    {
        TuskvaleUtils.RemoveEmptyEggs(_eggsSaves);
        KeepCountdownsWithinTheirDelay();
        int count = _eggsSaves.EggsList.Count;
        for (int i = 0; i < SlotCount; i++)
        {
            var record = i < count ? _eggsSaves.EggsList[i] : new EggData();
            var slot = _displayedEggs[i];
            slot.ClickedCallback = OnClicked;
            slot.Clear();
            if (record.hasEgg)
            {
                slot.Data = record;
                slot.SpawnEgg(_eggsRepository.GetEggPrefab(record.level));
                if (record.isOpening) CheckEggTime(record);
                else slot.SetTimerText(_eggsRepository.GetOpenDelay(record.level));
            }
            slot.UpdateView();
        }
    }

    public void AddEgg(int level) => DataSaver.Inst?.EggSaves.EggsList.Add(new EggData(level));

    public void ShowOpeningEggPanelForDisplayedEgg(DisplayedEgg slot)
    {
        if (!slot.Data.hasEgg) return;
        _map?.AllowControls(false);
        _eggsManagerUI.Off();
        _eggUI.Show(slot.Data, slot.EggView, OnOpeningEggClosed, OpenCurrentEgg);
        _eggUI.SetNormalButtonsCallbacks();
    }

    public void OnClicked(DisplayedEgg slot)
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        ShowOpeningEggPanelForDisplayedEgg(slot);
    }

    public void OnOpeningEggClosed()
    {
        Show();
        _map?.AllowControls(true);
    }

    /// <summary>The popup's egg leaves the queue, its reward is drawn and granted (written as one opening), and the reveal shows it.</summary>
    public void OpenCurrentEgg()
    {
        if (CurrentEgg() is not { } egg) return;
        GetRewardAndOptionsForLevel(egg.level, out var options, out var reward);
        Open(egg, reward);
        Reveal(reward, options, egg.level);
    }

    /// <summary>The first egg tutorial's opening: always the last reward of the first level's table.</summary>
    public void OpenCurrentEggForceLevelAndRewardAsLast()
    {
        if (CurrentEgg() is not { } egg) return;
        GetRewardAndOptionsForLevel(0, out var options, out _);
        var reward = options.Count == 0 ? null : options[^1];
        Open(egg, reward);
        Reveal(reward, options, 0);
    }

    public void OnRewardScrollEnd()
    {
        Show();
        _map?.AllowControls(true);
        EggRewardScrollEndCallback?.Invoke();
    }

    /// <summary>Every counting egg of the queue, shown or not, so the next one up does not bring an overlong wait along; an end moved is written at once.</summary>
    private void KeepCountdownsWithinTheirDelay()
    {
        bool moved = false;
        foreach (var egg in _eggsSaves.EggsList)
            if (egg.isOpening && !egg.readyToOpen) moved |= _eggsRepository.KeepEndWithinOpenDelay(egg);
        if (moved) DataSaver.SaveEggs();
    }

    private EggData? CurrentEgg()
    {
        if (_eggUI.EggData is { } egg) return egg;
        CLog.LogError(nameof(EggsManager), "open requested with no egg in the popup");
        return null;
    }

    private void Open(EggData egg, string? reward) => OpenedRewardClaim.OpenEgg(egg, () =>
    {
        if (DataSaver.Inst is { } saver) saver.ProgressData.eggsOpened += 1;
        egg.isOpening = false;
        egg.hasEgg = false;
        egg.readyToOpen = false;
        if (reward != null) GiveReward(reward);
    });

    /// <summary>The reel shows what was granted; an egg whose tables gave nothing skips it and the player is back at the panel at once.</summary>
    private void Reveal(string? reward, List<string> options, int analyticsLevel)
    {
        if (reward == null)
        {
            CLog.Log($"[EggsManager] The egg held no reward (level {analyticsLevel} tables are empty); nothing is granted");
            if (_eggUI.EggView is { IsAlive: true } egg) egg.Destroy();
            OnRewardScrollEnd();
        }
        else _rewardScrollUI.Show(_eggUI.EggView, reward, options, OnRewardScrollEnd);
        Analytics.OnEggOpened(analyticsLevel);
        _eggUI.EggData = null;
        _eggUI.EggView = null;
    }
}
