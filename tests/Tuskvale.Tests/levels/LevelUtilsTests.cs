using Engine;
using Ostrel;
using Tuskvale.Tests.Ads;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Levels;

/// <summary>Leaving a hunt level: one scene change per run, the level advanced and the reward paid once, the ads of a level's end.</summary>
[Collection(GameCollections.Levels)]
public sealed class LevelUtilsTests : IDisposable
{
    /// <summary>
    /// The two amounts differ so that the change in money alone tells which payment was made.
    /// </summary>
    private const int MultipliedReward = 300;
    private const int PlainReward = 100;
    private readonly GameHarness _game = new();
    private readonly List<string> _loads = new();
    private readonly Calculator _calculator = new();
    private readonly Curtains _curtains = new();
    private readonly HuntStartPositionsCache _positions = new();

    /// <summary>Pays like the real calculator would, and remembers each payment.</summary>
    private sealed class Calculator : IRewardCalculator
    {
        public readonly List<string> Paid = new();

        public void ApplyWithRewardMultiplier()
        {
            Paid.Add("multiplied");
            GameMoney.AddMoney(MultipliedReward, EMoneyReason.LevelWinAd);
        }

        public void ApplyWithoutMultiplier()
        {
            Paid.Add("plain");
            GameMoney.AddMoney(PlainReward, EMoneyReason.LevelWin);
        }
    }

    /// <summary>Holds the callback, so the test decides when the curtains are shut.</summary>
    private sealed class Curtains : IHuntCurtains
    {
        public readonly List<Action> Closing = new();

        /// <summary>
        /// Only stores the callback, so whatever the code under test postponed until closing stays
        /// undone until Shut runs.
        /// </summary>
        public void CloseCurtains(Action callback) => Closing.Add(callback);

        /// <summary>
        /// Does nothing when no callback was stored, which lets the theory call it after operations
        /// that never use the curtains. The list is not emptied, so a second call would run the
        /// same callbacks again.
        /// </summary>
        public void Shut()
        {
            foreach (var callback in Closing) callback();
        }
    }

    /// <summary>
    /// Unsubscribes before the harness goes, because the event belongs to Scenes and would
    /// otherwise keep adding to this finished test's list. Removing a handler that was never added
    /// is harmless.
    /// </summary>
    public void Dispose()
    {
        Scenes.Loaded -= _loads.Add;
        _game.Dispose();
    }

    private static DataSaver Saves => DataSaver.Inst!;
    private static LevelsDataBase Levels => ServiceLocator.Get<LevelsDataBase>();

    /// <summary>Boots to the board with the ad network in <paramref name="mode"/> from the start, the hunt scenes standing in as empty ones.</summary>
    private void BootToBoard(AdNetworkMode mode = AdNetworkMode.NoFill)
    {
        _game.Boot();
        // Set before any frame runs, so ad requests made during start-up already meet the chosen
        // mode.
        AdNetwork.Current!.Mode = mode;
        foreach (var location in EnvironmentState.Locations)
        {
            string scene = location.Scene;
            Scenes.Register(scene, () => new GameObject(scene));
        }
        _game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneNameMain);
        // Both kinds of ad must be ready before the test acts, or a refusal could merely mean that
        // loading was not finished. NoFill skips the wait, as its tests expect the refusal.
        if (mode != AdNetworkMode.NoFill)
        {
            var adapter = GameObject.Find("GameBoot")!.GetComponent<AppLovinComp>()!;
            _game.FramesUntil(() => adapter.IsReady(true) && adapter.IsReady(false));
        }
        // Subscribed last, so the loads of the boot itself stay out of the list and tests can
        // compare it exactly.
        Scenes.Loaded += _loads.Add;
    }

    /// <summary>
    /// A new object stands for a new run, while the recorders are shared, so payments and curtain
    /// calls of several runs add up in one test.
    /// </summary>
    private LevelUtils NewRun() => new()
    {
        rewardCalculator = _calculator,
        levels = Levels,
        huntUI = _curtains,
        positionsCache = _positions,
    };

    /// <summary>Waits for the route to arrive, then long enough for a second one to show too.</summary>
    private void SettleRoutes()
    {
        // One route is two loads, the loading scene and then the target. The extra frames give a
        // wrongly started second route time to add a third entry.
        _game.FramesUntil(() => _loads.Count >= 2);
        _game.Frames(30);
    }

    private static string SceneOfLevel(int index) => Levels.GetLevel(index)!.sceneType;

    /// <summary>
    /// Reads as false when the overlay was never loaded, because the right side is evaluated only
    /// after a successful lookup.
    /// </summary>
    private static bool LoadingOverlayShows =>
        UIManager.Inst.GetIfLoaded<SimpleScreenUI>(GlobalConfig.UILoadingShop, out var overlay) && overlay!.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Keyed by name because InlineData accepts only constants, not delegates.
    /// </summary>
    private static readonly Dictionary<string, Action<LevelUtils>> Operations = new()
    {
        ["back"] = u => u.MoveToMergeBeforeLevelEnd(),
        ["replay"] = u => u.ReplayLevel(),
        ["merge"] = u => u.MoveToMergeScene(),
        ["mergeAfterWin"] = u => u.MoveToMergeAfterWin(),
        ["nextLevel"] = u => u.MoveToNextLevelAfterReward(),
        ["skip"] = u => u.SkipRewardAndMoveToNextLevel(),
    };

    [Theory]
    [InlineData("back", "back", false, false)]
    [InlineData("replay", "replay", true, false)]
    [InlineData("merge", "merge", false, false)]
    [InlineData("mergeAfterWin", "mergeAfterWin", false, true)]
    [InlineData("nextLevel", "nextLevel", true, true)]
    [InlineData("skip", "skip", false, true)]
    [InlineData("replay", "merge", true, false)]
    [InlineData("merge", "replay", false, false)]
    [InlineData("back", "replay", false, false)]
    [InlineData("skip", "mergeAfterWin", false, true)]
    [InlineData("mergeAfterWin", "nextLevel", false, true)]
    public void OnlyTheFirstSceneChangeOfARunHappens(string first, string second, bool toLevel, bool advances)
    {
        BootToBoard();
        Saves.LevelIndex = 4;
        Saves.LevelTotal = 4;
        var run = NewRun();

        Operations[first](run);
        Operations[second](run);
        _curtains.Shut();
        SettleRoutes();

        int index = advances ? 5 : 4;
        Assert.Equal((index, index), (Saves.LevelIndex, Saves.LevelTotal));
        Assert.Equal([GlobalConfig.SceneLoading, toLevel ? SceneOfLevel(index) : GlobalConfig.SceneNameMain], _loads);
        Assert.True(_curtains.Closing.Count <= 1, "the curtains were closed twice");
        // Leaving a won level pays it once: the plain reward unless something else was paid first.
        Assert.Equal(advances ? new[] { "plain" } : [], _calculator.Paid);
    }

    [Fact]
    public void LeavingEarlyKeepsTheStartPositionsAndLoadsTheBoardOnlyOnceTheCurtainsAreShut()
    {
        BootToBoard();
        var run = NewRun();

        run.MoveToMergeBeforeLevelEnd();
        // The curtains stay open for these frames, so the empty load list below shows that time
        // alone does not start the route.
        _game.Frames(60);

        Assert.True(_positions.WasRecorded);
        Assert.Single(_curtains.Closing);
        Assert.Empty(_loads);
        Assert.Contains(_game.Log, l => l.Line == "[LevelUtils] MoveToMergeBeforeLevelEnd");

        _curtains.Shut();
        SettleRoutes();
        Assert.Equal([GlobalConfig.SceneLoading, GlobalConfig.SceneNameMain], _loads);
    }

    [Fact]
    public void WinsPlayIndex98ThenDrawFromTheUpperHalfCountingEveryAdvance()
    {
        BootToBoard();
        Saves.LevelIndex = 97;
        Saves.LevelTotal = 97;

        NewRun().MoveToMergeAfterWin();
        SettleRoutes();
        Assert.Equal((98, 98), (Saves.LevelIndex, Saves.LevelTotal));

        // Needs a second run, because the first has already used its scene change. From index 98
        // the pick is random: with 100 levels it lies between 50 and 98, while the total simply
        // goes from 98 to 99.
        NewRun().MoveToMergeAfterWin();
        Assert.InRange(Saves.LevelIndex, Levels.Count / 2, Levels.Count - 2);
        Assert.Equal(99, Saves.LevelTotal);
    }

    [Fact]
    public void TheFirstLevelsRewardIsPaidWithoutAnAdOnceAndMovesOnWithoutCountingALevel()
    {
        BootToBoard(AdNetworkMode.Fill);
        Saves.LevelIndex = 0;
        Saves.LevelTotal = 0;
        int money = Saves.Money;
        int callbacks = 0;
        var run = NewRun();

        Assert.True(run.AcceptReward(_ => callbacks++));
        Assert.True(run.AcceptReward(_ => callbacks++));
        run.MoveToMergeScene();
        SettleRoutes();

        Assert.Equal(["multiplied"], _calculator.Paid);
        Assert.Equal(money + MultipliedReward, Saves.Money);
        Assert.Equal((1, 0), (Saves.LevelIndex, Saves.LevelTotal));
        Assert.Equal(1, Prefs.GetInt(PrefsKeys.BuyTutorial));
        Assert.Equal([GlobalConfig.SceneLoading, GlobalConfig.SceneNameMain], _loads);
        Assert.Equal(0, callbacks);
        Assert.Empty(AnalyticsLines.Parameters(_game.DataDir, "ad_reward"));
    }

    /// <summary>
    /// Mode, whether the ad starts, the reason logged, and what its close pays: the multiplied reward
    /// only for an ad watched to its end; a failed one pays the plain reward; one that cannot start pays
    /// nothing yet (the plain reward is still there to take).
    /// </summary>
    [Theory]
    [InlineData(AdNetworkMode.NoFill, false, "Rewarded not loaded", null)]
    [InlineData(AdNetworkMode.Instant, true, "", "multiplied")]
    [InlineData(AdNetworkMode.Fail, true, "", "plain")]
    public void TheMultipliedRewardIsPaidOnceOnlyForAnAdWatchedToItsEnd(AdNetworkMode mode, bool starts, string reason, string? pays)
    {
        BootToBoard(mode);
        Saves.LevelIndex = 4;
        Saves.LevelTotal = 4;
        int money = Saves.Money;
        var heard = new List<bool>();
        var run = NewRun();

        Assert.Equal(starts, run.AcceptReward(heard.Add));
        Assert.Equal(starts, LoadingOverlayShows);
        _game.Frames(5);
        // A second tap neither starts another ad nor pays again; it answers as the first did.
        Assert.Equal(starts, run.AcceptReward(heard.Add));
        _game.Frames(5);

        Assert.Equal(pays == null ? [] : [pays], _calculator.Paid);
        int paid = pays switch { "multiplied" => MultipliedReward, "plain" => PlainReward, _ => 0 };
        Assert.Equal(money + paid, Saves.Money);
        Assert.Equal(pays == null ? [] : [pays == "multiplied"], heard);
        Assert.False(LoadingOverlayShows);
        // A paid win has moved on to the next level already, in the same write as the money.
        int index = pays == null ? 4 : 5;
        Assert.Equal((index, index), (Saves.LevelIndex, Saves.LevelTotal));
        if (pays != null)
        {
            var onDisk = JsonRecords.Deserialize<GameSaves>(File.ReadAllText(DataSaver.PathGameData))!.playerData;
            Assert.Equal((money + paid, 5), (onDisk.money, onDisk.levelIndex));
        }
        Assert.Empty(_loads);
        Assert.Contains(_game.Log, l => l.Line == "[AdsPlayer] Show rewarded 5_level_finish_ad. " + reason);
        // One ad_reward per ad that started, none for the refusals.
        Assert.Equal(starts ? ["{\"level_number\":5}"] : [], AnalyticsLines.Parameters(_game.DataDir, "ad_reward"));

        run.MoveToNextLevelAfterReward();
        SettleRoutes();
        Assert.Equal(pays == null ? ["plain"] : [pays], _calculator.Paid);
        Assert.Equal(5, Saves.LevelIndex);
    }

    [Theory]
    [InlineData(AdNetworkMode.NoFill)]
    [InlineData(AdNetworkMode.Fill)]
    public void SkippingPaysThePlainRewardAtOnceThenGoesToTheBoardWhenTheInterstitialIsOverOrAtOnceWithoutOne(AdNetworkMode mode)
    {
        BootToBoard(mode);
        Saves.LevelIndex = 4;
        int money = Saves.Money;

        NewRun().SkipRewardAndMoveToNextLevel();

        Assert.Equal(["plain"], _calculator.Paid);
        Assert.Equal(money + PlainReward, Saves.Money);
        Assert.Equal(5, Saves.LevelIndex);
        bool refused = mode == AdNetworkMode.NoFill;
        // An interstitial that never showed is not reported as one.
        Assert.Equal(refused ? [] : ["{\"level_number\":5}"], AnalyticsLines.Parameters(_game.DataDir, "ad_inter"));
        if (!refused)
        {
            _game.Frames(60 * 2);
            Assert.Empty(_loads);
        }
        SettleRoutes();
        Assert.Equal(5, Saves.LevelIndex);
        Assert.Equal([GlobalConfig.SceneLoading, GlobalConfig.SceneNameMain], _loads);
    }
}
