using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// How a hunt level is left: back to the board, replayed, or on to the next level, with the reward
/// paid and the post-level ads played. One scene change is asked for per level run, so a double tap
/// on a result screen or on the leave button never loads two scenes. A won level is paid once, at the
/// moment the reward is chosen, before anything is animated.
/// </summary>
public sealed class LevelUtils : IWinPayout
{
    public const string RewardPlacementFormat = "{0}_level_finish_ad";

    public IRewardCalculator rewardCalculator = null!;
    public LevelsDataBase levels = null!;
    public IHuntCurtains huntUI = null!;
    public HuntStartPositionsCache positionsCache = null!;
    /// <summary>The level of the egg this win awards, if it awards one; it joins the queue with the pay-out.</summary>
    public int? rewardEggLevel;
    internal IScreenUI? _loadingScreen;
    private Action<bool>? _rewardCallback;
    private bool _sceneChangeCalled;
    private bool _multipliedRewardTaken;
    private int? _paidLevelIndex;

    /// <summary>The waiting overlay while a rewarded ad starts; the scene's own unless one was given.</summary>
    private IScreenUI LoadingScreen => _loadingScreen ??= AdLoadingScreen.Screen;

    /// <summary>The level this run plays: once paid the saved index has moved on, so the paid one is kept.</summary>
    private int RunLevelIndex => _paidLevelIndex ?? Saves.LevelIndex;

    private static SceneSwitcher Switcher => ServiceLocator.Get<SceneSwitcher>();

    private static DataSaver Saves => DataSaver.Inst!;

    /// <summary>The leave button: this level's start positions are kept for the next try, and the board loads once the curtains are shut.</summary>
    public void MoveToMergeBeforeLevelEnd()
    {
        if (!ClaimSceneChange()) return;
        CLog.Log("[LevelUtils] MoveToMergeBeforeLevelEnd");
        positionsCache.WasRecorded = true;
        huntUI.CloseCurtains(Switcher.LoadMergeScene);
    }

    public void ReplayLevel()
    {
        if (!ClaimSceneChange()) return;
        CLog.Log("[LevelUtils] ReplayLevel call");
        Switcher.LoadCurrentLevel();
    }

    public void MoveToMergeScene()
    {
        if (!ClaimSceneChange()) return;
        CLog.Log("[LevelUtils] MoveToMergeScene");
        Switcher.LoadMergeScene();
    }

    /// <summary>
    /// Takes the multiplied reward: on the first level at once and back to the board, later through a
    /// rewarded ad. True when the reward is taken (paid, or its ad is running), false when the ad could
    /// not start or the plain reward was already paid; a repeated call gives the same answer and pays
    /// nothing again. <paramref name="callback"/> hears whether the ad was watched to its end.
    /// </summary>
    public bool AcceptReward(Action<bool>? callback)
    {
        CLog.Log("[LevelUtils] AcceptReward");
        if (_multipliedRewardTaken) return true;
        int levelIndex = RunLevelIndex;
        if (levelIndex == LevelGates.FirstLevel)
        {
            // The screen may have paid at the tap already; this is the way back to the board.
            if (!ClaimSceneChange()) return false;
            _multipliedRewardTaken = true;
            PayMultipliedReward();
            Switcher.LoadMergeScene();
            return true;
        }
        if (_paidLevelIndex != null || _sceneChangeCalled) return false;
        _rewardCallback = callback;
        LoadingScreen.On();
        var (started, message) = AdsPlayer.Instance.PlayReward(OnRewardFinish, string.Format(RewardPlacementFormat, levelIndex + 1));
        CLog.Log(message);
        if (started)
        {
            Analytics.OnReward(levelIndex);
            _multipliedRewardTaken = true;
            return true;
        }
        _rewardCallback = null;
        LoadingScreen.Off();
        return false;
    }

    /// <summary>
    /// The rewarded ad closed: watched to its end it pays the multiplied reward, otherwise the plain one
    /// (an ad network pays only for a finished ad); the level moves on either way.
    /// </summary>
    public void OnRewardFinish(bool watched)
    {
        LoadingScreen.Off();
        if (watched) PayMultipliedReward();
        else PayPlainReward();
        var callback = _rewardCallback;
        _rewardCallback = null;
        callback?.Invoke(watched);
    }

    /// <summary>
    /// The plain reward, paid and written the moment it is chosen together with the level's egg and the
    /// move to the next level; false when this win was already paid.
    /// </summary>
    public bool PayPlainReward() => PayWin(rewardCalculator.ApplyWithoutMultiplier);

    public bool PayMultipliedReward() => PayWin(rewardCalculator.ApplyWithRewardMultiplier);

    public void MoveToMergeAfterWin()
    {
        if (!ClaimSceneChange()) return;
        CLog.Log("[LevelUtils] MoveToMergeAfterWin");
        PayPlainReward();
        Switcher.LoadMergeScene();
    }

    public void MoveToNextLevelAfterReward()
    {
        if (!ClaimSceneChange()) return;
        CLog.Log("[LevelUtils] Move To Next Level after reward");
        PayPlainReward();
        Switcher.LoadCurrentLevel();
    }

    /// <summary>The plain reward, paid at once, then an interstitial; the board loads when it closes, or at once when it cannot show.</summary>
    public void SkipRewardAndMoveToNextLevel()
    {
        if (!ClaimSceneChange()) return;
        CLog.Log("[LevelUtils] === SkipRewardAndMoveToNextLevel");
        int levelIndex = Saves.LevelIndex;
        PayPlainReward();
        var (shown, message) = AdsPlayer.Instance.PlayInter(_ => Switcher.LoadMergeScene(), GlobalConfig.InterPlacement_NextLevel);
        CLog.Log(message);
        if (shown) Analytics.OnInter(levelIndex);
        else Switcher.LoadMergeScene();
    }

    /// <summary>One pay-out per won level: the reward, the egg and the level's advance land on disk as one claim.</summary>
    private bool PayWin(Action pay)
    {
        if (_paidLevelIndex != null) return false;
        int levelIndex = Saves.LevelIndex;
        _paidLevelIndex = levelIndex;
        // The win's cage is on the board already; written first, it can only stand once (a cage waiting keeps the next away).
        DataSaver.SaveMergeGrid();
        IReadOnlyList<int> eggs = rewardEggLevel is { } egg ? [egg] : [];
        RewardClaim.Pay(RewardClaim.LevelKey(levelIndex), eggs, () =>
        {
            pay();
            AdvanceLevel(levelIndex);
        }, null);
        return true;
    }

    /// <summary>The first level is the lesson's: it moves on without counting towards the level totals.</summary>
    private void AdvanceLevel(int levelIndex)
    {
        if (levelIndex != LevelGates.FirstLevel)
        {
            levels.SetNextLevel();
            return;
        }
        Saves.LevelIndex = levelIndex + 1;
        Prefs.SetInt(PrefsKeys.BuyTutorial, 1);
    }

    /// <summary>False when a scene change was already asked for in this run; otherwise claims it.</summary>
    private bool ClaimSceneChange()
    {
        if (_sceneChangeCalled) return false;
        _sceneChangeCalled = true;
        return true;
    }
}
