using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>The end of a level: won when no prey is left, lost when no hunter is; the pay-out and the way out.</summary>
public sealed partial class HuntManager
{
    /// <summary>Real seconds from the end of the level to its result: the last kill's slow motion must not stretch it.</summary>
    public const float ResultDelay = 0.7f;
    private readonly RewardCalculator _rewardCalculator = new();

    public RewardCalculator RewardCalculator => _rewardCalculator;

    public void Win()
    {
        if (_didComplete) return;
        var saver = DataSaver.Inst;
        if (saver != null)
        {
            saver.ProgressData.levelsCompleted++;
            saver.GameSaves.startPositionsCache.Clear();
        }
        _didComplete = true;
        Won = true;
        Analytics.OnWin(_levelIndex, LevelMode, _levelPlayTime, ActiveData.MissCount);
        _rewardCalculator.SetRaw(ActiveData.TotalReward);
        if (_talentsManager.useAdditionalReward) _rewardCalculator.AddRewardBonus(_huntConfig.additionalRewardPercentForTalent);
        _rewardCalculator.InitWithMultiplier();
        _levelUtils.rewardCalculator = _rewardCalculator;
        if (_levelIndex >= LevelGates.Cages) TryAddCageAsReward();
        StopLevel();
        if (DataSaver.Inst?.RateUs.ShallShow(_levelIndex) == true) DelayRealtime(OfferRating, ResultDelay);
        else DelayRealtime(ShowWinScreen, ResultDelay);
    }

    /// <summary>The rating prompt comes once the last kill has landed; the win screen follows its answer.</summary>
    private void OfferRating() => new RateUsOffer(ShowWinScreen).Show();

    public void Fail()
    {
        if (_didComplete) return;
        _didComplete = true;
        if (DataSaver.Inst is { } saver) saver.GameSaves.startPositionsCache.WasRecorded = saver.GameSaves.startPositionsCache.LastAttemptLost = true;
        Analytics.OnFailed(_levelIndex, LevelMode, _levelPlayTime, ActiveData.MissCount);
        StopLevel();
        _rewardCalculator.SetRaw(ActiveData.TotalReward);
        _rewardCalculator.ApplyRawReward();
        // A last bite that fells a boss slows time even when it loses the level.
        DelayRealtime(ShowFailScreen, ResultDelay);
    }

    /// <summary>Aiming stops and the clock; the convoy keeps moving behind the result.</summary>
    public void StopLevel()
    {
        Analytics.MissCount = ActiveData.MissCount;
        _aimer.SetActive(false);
        _huntUI.Stats.LockLeave();
        StopRoutine(_timing);
        _timing = null;
    }

    /// <summary>Ends the level as won with every living prey paid.</summary>
    public void ForceWin()
    {
        if (_didComplete)
        {
            CLog.Log("[HuntManager] [ForceWin] Already did complete");
            return;
        }
        _aimer.SetActive(false);
        // The percent is read once, so it does not climb from prey to prey: at 30 percent, a
        // reward of 50 pays 65 for each such prey.
        int percent = _talentsManager.HuntCombo?.comboPercent ?? 0;
        foreach (var prey in ActiveData.Prey) ActiveData.TotalReward += HuntCombo.KillReward(prey.Reward, percent);
        // With the count at zero the win screen, which shows total minus active, reports every
        // prey as caught.
        ActiveData.ActivePreyCount = 0;
        ActiveData.Prey.Clear();
        Win();
    }

    /// <summary>A cage to open waits on the board's first free bought cell, unless one already stands there.</summary>
    public void TryAddCageAsReward()
    {
        if (DataSaver.Inst?.MergeGrid is { } grid) AddCage(grid);
    }

    /// <summary>
    /// Puts the cage into the first free bought cell in row-then-column order; a cell emptied by a
    /// move or a merge (-1) is as free as one never filled (0).
    /// </summary>
    /// <returns>The cell that now holds the cage; none when a cage already waits or no cell is free.</returns>
    public static MergeCell? AddCage(MergeGrid grid)
    {
        MergeCell? free = null;
        foreach (var row in grid.mergeRows)
            foreach (var cell in row.cells)
            {
                if (!cell.isPurchased) continue;
                if (cell.itemLevel == GlobalConfig.CageRewardItemId)
                {
                    CLog.Log("Already has cage reward unopened");
                    return null;
                }
                if (free == null && cell.isFree) free = cell;
            }
        if (free != null) free.itemLevel = GlobalConfig.CageRewardItemId;
        return free;
    }

    public void ShowWinScreen()
    {
        _huntUI.OffAll();
        var screen = UIManager.Inst.GetAsTopMost<HuntWinUI>(GlobalConfig.UIHuntWin);
        bool egg = _level.awardEggToPlayer;
        if (egg)
        {
            screen.SetLayout2();
            if (!Prefs.HasKey(PrefsKeys.FirstEgg)) Prefs.SetInt(PrefsKeys.FirstEgg, 1);
        }
        else screen.SetLayout1();
        _levelUtils.rewardEggLevel = egg ? _level.eggLevel : null;
        screen.Payout = _levelUtils;
        var calculator = _rewardCalculator;
        screen.Show(calculator.rawReward, calculator.multiplierLevel * 100, calculator.maxPossibleReward,
            ActiveData.TotalPreyCount - ActiveData.ActivePreyCount, ActiveData.TotalPreyCount,
            _levelUtils.SkipRewardAndMoveToNextLevel, _levelUtils.AcceptReward,
            _levelUtils.MoveToMergeAfterWin, _levelUtils.MoveToNextLevelAfterReward);
        if (_talentsManager.useAdditionalReward)
            screen.ShowAdditionalReward(_huntConfig.additionalRewardPercentForTalent, calculator.rewardWithBonus);
        if (egg && _eggRewardManager.GetEggPrefab(_level.eggLevel) is { } template)
        {
            screen.EggsUI.AddEgg(template);
            screen.EggsUI.Show();
        }
        _fx?.PlayWin();
    }

    public void ShowFailScreen()
    {
        _huntUI.OffAll();
        var screen = UIManager.Inst.GetAsTopMost<HuntFailUI>(GlobalConfig.UIHuntFail);
        screen.SetCause(ActiveData.MissCount);
        screen.Show(ActiveData.TotalReward, ActiveData.TotalPreyCount - ActiveData.ActivePreyCount, ActiveData.TotalPreyCount,
            _levelUtils.ReplayLevel, _levelUtils.MoveToMergeScene);
        _fx?.PlayFail();
    }
}
