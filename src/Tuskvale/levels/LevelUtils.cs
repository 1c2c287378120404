using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// How a hunt level is left: back to the board, replayed, or on to the next level, with the reward
/// paid and the post-level ads played. One scene change is asked for per level run, so a double tap
/// on a result screen or on the leave button never loads two scenes; the multiplied reward is paid
/// at most once.
/// </summary>
public sealed class LevelUtils
{
    public const string RewardPlacementFormat = "{0}_level_finish_ad";

    public IRewardCalculator rewardCalculator = null!;
    public LevelsDataBase levels = null!;
    public IHuntCurtains huntUI = null!;
    public HuntStartPositionsCache positionsCache = null!;
    internal IScreenUI? _loadingScreen;
    private Action? _rewardCallback;
    private bool _sceneChangeCalled;
    private bool _multipliedRewardTaken;

    /// <summary>The waiting overlay while a rewarded ad starts; the scene's own unless one was given.</summary>
    private IScreenUI LoadingScreen => _loadingScreen ??= AdLoadingScreen.Screen;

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
    /// rewarded ad that pays when it closes. True when the reward is taken (paid, or its ad is
    /// running), false when the ad could not start, or when the level is already being left without
    /// it; a repeated call gives the same answer and pays nothing again.
    /// </summary>
    public bool AcceptReward(Action? callback)
    {
        CLog.Log("[LevelUtils] AcceptReward");
        if (_multipliedRewardTaken) return true;
        if (_sceneChangeCalled) return false;
        int levelIndex = Saves.LevelIndex;
        if (levelIndex == 0)
        {
            _multipliedRewardTaken = true;
            _sceneChangeCalled = true;
            rewardCalculator.ApplyWithRewardMultiplier();
            // The first level is the tutorial's: it moves on without counting towards the level totals.
            Saves.LevelIndex = levelIndex + 1;
            Prefs.SetInt(PrefsKeys.BuyTutorial, 1);
            Switcher.LoadMergeScene();
            return true;
        }
        _rewardCallback = callback;
        LoadingScreen.On();
        Analytics.OnReward(levelIndex);
        var (started, message) = AdsPlayer.Instance.PlayReward(OnRewardFinish, string.Format(RewardPlacementFormat, levelIndex + 1));
        CLog.Log(message);
        if (started)
        {
            _multipliedRewardTaken = true;
            return true;
        }
        _rewardCallback = null;
        LoadingScreen.Off();
        return false;
    }

    /// <summary>The rewarded ad closed: the multiplied reward is paid whatever its result, and the level stays where it is.</summary>
    public void OnRewardFinish(bool result)
    {
        LoadingScreen.Off();
        rewardCalculator.ApplyWithRewardMultiplier();
        var callback = _rewardCallback;
        _rewardCallback = null;
        callback?.Invoke();
    }

    public void MoveToMergeAfterWin()
    {
        if (!ClaimSceneChange()) return;
        CLog.Log("[LevelUtils] MoveToMergeAfterWin");
        levels.SetNextLevel();
        Switcher.LoadMergeScene();
    }

    public void MoveToNextLevelAfterReward()
    {
        if (!ClaimSceneChange()) return;
        CLog.Log("[LevelUtils] Move To Next Level after reward");
        levels.SetNextLevel();
        Switcher.LoadCurrentLevel();
    }

    /// <summary>The plain reward, then an interstitial; the level advances to the board when it closes, or at once when it cannot show.</summary>
    public void SkipRewardAndMoveToNextLevel()
    {
        if (!ClaimSceneChange()) return;
        CLog.Log("[LevelUtils] === SkipRewardAndMoveToNextLevel");
        rewardCalculator.ApplyWithoutMultiplier();
        Analytics.OnInter(Saves.LevelIndex);
        var (shown, message) = AdsPlayer.Instance.PlayInter(_ => AdvanceToBoard(), GlobalConfig.InterPlacement_NextLevel);
        CLog.Log(message);
        if (!shown) AdvanceToBoard();
    }

    private void AdvanceToBoard()
    {
        levels.SetNextLevel();
        Switcher.LoadMergeScene();
    }

    /// <summary>False when a scene change was already asked for in this run; otherwise claims it.</summary>
    private bool ClaimSceneChange()
    {
        if (_sceneChangeCalled) return false;
        _sceneChangeCalled = true;
        return true;
    }
}
