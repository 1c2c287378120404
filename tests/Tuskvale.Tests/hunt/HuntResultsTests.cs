/*
 * Plays the second level to a win or a loss and reads the result screen, the saved progress and
 * the balance. WinSecondLevel returns before any reward is paid, so money read then is the base
 * for the later sums. The tests differ in the ad network's mode, the saved multiplier level and
 * the button tapped. Saves, ads and time scale are reached through statics, so the shared
 * collection keeps tests in it from running side by side.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>The result screens of a later level played through: the offer counted up, the ad's pay-out, a refused ad, the fail screen.</summary>
[Collection(GameCollections.Hunt)]
public sealed class HuntResultsTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly HuntPlay _play;

    public HuntResultsTests() => _play = new HuntPlay(_game);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The saves are set before the level loads. LevelIndex counts from zero, so 1 is the second
    /// level; multiplier level 1 offers three times the reward and level 3 five times.
    /// </summary>
    private HuntManager WinSecondLevel(AdNetworkMode ads, int savedMultiplierLevel = 1, bool taken = false)
    {
        var hunt = _play.StartLevel(saver =>
        {
            saver.LevelIndex = 1;
            saver.RewardMultiplierLevel = savedMultiplierLevel;
            saver.WasRewardMultiplierTaken = taken;
        }, ads);
        _play.PlayOut(hunt, hit: true);
        Assert.True(hunt.Won);
        Assert.True(Time.TimeScale < 1f, "the last kill slows time");
        return hunt;
    }

    [Fact]
    public void TheOfferCountsUpToTheMultipliedSumAndTheAdPaysItBeforeTheWayOn()
    {
        var hunt = WinSecondLevel(AdNetworkMode.Instant);
        var saver = DataSaver.Inst!;
        int money = saver.Money;
        int raw = hunt.ActiveData.TotalReward;
        _play.TapWhenReady("btnSkip");
        Assert.Equal(1f, Time.TimeScale);
        // The skip button takes a press only once the count-up is over.
        Assert.Equal(("+200%", (raw * 3).ToString(), "2/2", "+" + raw),
            (HuntPlay.Text("textRewardMultiply"), HuntPlay.Text("textRewardTotal"), HuntPlay.Text("textKills"), HuntPlay.Text("textReward")));
        Assert.True(HuntPlay.Visible("eggsUI"), "level 2 awards an egg: the second layout shows it");
        Assert.Equal([0], saver.EggSaves.EggsList.Select(e => e.level));
        Assert.True(saver.EggSaves.EggsList[0] is { hasEgg: true, isOpening: false, readyToOpen: false });
        _game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneNameMain, 900);
        // Declining moves the offer on: the saved multiplier level rises from 1 to 2, along with
        // the level index.
        Assert.Equal((money + raw, 2, false, 2), (saver.Money, saver.LevelIndex, saver.WasRewardMultiplierTaken, saver.RewardMultiplierLevel));
    }

    [Fact]
    public void TakingTheAdPaysThreeTimesShowsTheSecondStageAndTheNextLevelFollows()
    {
        var hunt = WinSecondLevel(AdNetworkMode.Instant);
        var saver = DataSaver.Inst!;
        int money = saver.Money;
        int raw = hunt.ActiveData.TotalReward;
        _play.TapWhenReady("btnMultiply");
        // btnNextLevel belongs to the second stage, after the ad has paid, so it marks the moment
        // when the money can be checked.
        _game.FramesUntil(() => HuntPlay.Visible("btnNextLevel"), 300);
        Assert.Equal(money + raw * 3, saver.Money);
        Assert.Equal("+" + raw * 3, HuntPlay.Text("textReward"));
        Assert.False(HuntPlay.Visible("btnSkip") || HuntPlay.Visible("btnMultiply"));
        // A taken offer is only flagged here: the multiplier level itself stays at 1, while a
        // declined one raises it.
        Assert.Equal((1, true), (saver.RewardMultiplierLevel, saver.WasRewardMultiplierTaken));

        _play.TapWhenReady("btnNextLevel");
        // The old manager is passed so that the level being left cannot be taken for the new one.
        _play.WaitForLevel(hunt);
        Assert.Equal((2, money + raw * 3), (saver.LevelIndex, saver.Money));
    }

    [Fact]
    public void AnAdThatCannotStartLeavesThePlainRewardToTakeAndPaysNothingMultiplied()
    {
        // Three declined ads in a row before this win: it offers five times the reward.
        var hunt = WinSecondLevel(AdNetworkMode.NoFill, savedMultiplierLevel: 3);
        var saver = DataSaver.Inst!;
        int money = saver.Money;
        int raw = hunt.ActiveData.TotalReward;
        _play.TapWhenReady("btnMultiply");
        // A fixed wait, because some of the checks are for things that must not happen: a missing
        // pay-out or btnNextLevel means something only after they had time to come.
        _game.Frames(90);
        Assert.Contains(_game.Log, l => l.Line == "[HuntWinUI] Hunt reward accept failed");
        Assert.Equal(money, saver.Money);
        Assert.True(HuntPlay.Visible("textAdFailed"));
        Assert.False(HuntPlay.Visible("btnNextLevel"));
        Assert.Equal(("+" + raw, "+400%"), (HuntPlay.Text("textReward"), HuntPlay.Text("textRewardMultiply")));

        _play.TapWhenReady("btnSkip");
        _game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneNameMain, 900);
        // Once the plain reward is taken, an ad that failed counts like a declined one: the
        // multiplier level goes from 3 to 4.
        Assert.Equal((money + raw, 2, 4, false), (saver.Money, saver.LevelIndex, saver.RewardMultiplierLevel, saver.WasRewardMultiplierTaken));
    }

    [Fact]
    public void NoThanksIsReadableTheMomentTheOfferTakesAPress()
    {
        WinSecondLevel(AdNetworkMode.Instant);
        // Only waits, without tapping, so the contrast is measured at the earliest moment the
        // player could choose.
        _game.FramesUntil(() => UiQuery.FindVisible("btnMultiply")?.GetComponent<Button>() is { IsInteractable: true }, 600);
        double contrast = LabelContrast.Of("skipText");
        Assert.True(contrast >= 4.5, $"\"No, thanks\" is drawn at {contrast:0.00}:1 when the offer can be taken");
    }

    [Fact]
    public void TheInterstitialAfterNoThanksWaitsUntilThePaidBalanceHasBeenSeen()
    {
        var hunt = WinSecondLevel(AdNetworkMode.Fill);
        var saver = DataSaver.Inst!;
        int paidBalance = saver.Money + hunt.RewardCalculator.rewardWithBonus;
        _game.FramesUntil(() => HuntPlay.Visible("balance"), 300);
        var balance = UiQuery.FindVisible("balance")!.GetComponent<MoneyUI>()!._text;
        // -1 means no ad has shown yet; the handler below freezes the count and the balance at the
        // moment the interstitial appears.
        int framesSeen = 0, framesSeenAtAd = -1, moneyAtAd = -1;
        AdNetwork.Current!.Interstitial.OnAdDisplayedEvent += (_, _) => (framesSeenAtAd, moneyAtAd) = (framesSeen, saver.Money);
        _play.TapWhenReady("btnSkip");
        _game.FramesUntil(() =>
        {
            // The wait's condition doubles as the counter: each check that finds the paid sum on
            // screen adds one, and counting starts only after the tap.
            if (balance.PlainText == paidBalance.ToString()) framesSeen++;
            return framesSeenAtAd >= 0;
        }, 900);
        Assert.Equal(paidBalance, moneyAtAd);
        // A third of a second at 60 frames a second: long enough to read the new balance.
        Assert.True(framesSeenAtAd >= 20, $"the paid balance stood for {framesSeenAtAd} frames before the ad");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoThanksStandsBesideThePlainRewardItPays(bool rewardTalent)
    {
        var hunt = _play.StartLevel(saver =>
        {
            saver.LevelIndex = 1;
            saver.TalentsSaves.talentsArray[1] = rewardTalent;
        }, AdNetworkMode.Instant);
        _play.PlayOut(hunt, hit: true);
        var saver = DataSaver.Inst!;
        int money = saver.Money;
        int plain = hunt.RewardCalculator.rewardWithBonus;
        // Guards the premise: the bonus must lift the reward exactly when the talent is on, or
        // both cases would test the same sum.
        Assert.Equal(rewardTalent, plain > hunt.ActiveData.TotalReward);
        _game.FramesUntil(() => UiQuery.FindVisible("btnSkip")?.GetComponent<Button>() is { IsInteractable: true }, 600);
        Assert.True(HuntPlay.Visible("textSkipReward"), "the plain reward shows beside \"No, thanks\"");
        Assert.Equal("+" + plain, HuntPlay.Text("textSkipReward"));
        var skip = UiQuery.ScreenRect(UiQuery.FindVisible("btnSkip")!);
        Assert.True(skip.Contains(UiQuery.ScreenCenter(UiQuery.FindVisible("textSkipReward")!)), "the amount sits on the skip button");
        Assert.True(LabelContrast.Of("textSkipReward") >= 4.5);

        _play.TapWhenReady("btnSkip");
        _game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneNameMain, 900);
        Assert.Equal(money + plain, saver.Money);
    }

    [Fact]
    public void TheFailScreenShowsThePaidEarningsAndTheCatchAndReplaysTheSameLevel()
    {
        var hunt = _play.StartLevel(saver => saver.LevelIndex = 1);
        // Read before the first leap: a loss pays its earnings without a button, so they are
        // already in the balance when btnReplay shows.
        int money = DataSaver.Inst!.Money;
        // One hit comes first so that there are earnings to show; the misses after it use up the
        // hunters and lose the level.
        _play.Aim(hunt, hit: true);
        _play.PlayOut(hunt, hit: false);
        Assert.False(hunt.Won);
        var data = hunt.ActiveData;
        int kills = data.TotalPreyCount - data.ActivePreyCount;
        Assert.True(data.TotalReward > 0);
        _game.FramesUntil(() => HuntPlay.Visible("btnReplay"), 300);
        Assert.Equal(("+" + data.TotalReward, $"{kills}/{data.TotalPreyCount}"), (HuntPlay.Text("moneyText"), HuntPlay.Text("killsText")));
        Assert.Equal(money + data.TotalReward, DataSaver.Inst!.Money);

        _play.TapWhenReady("btnReplay");
        _play.WaitForLevel(hunt);
        // A replay neither advances the level nor pays the same earnings again.
        Assert.Equal(1, DataSaver.Inst!.LevelIndex);
        Assert.Equal(money + data.TotalReward, DataSaver.Inst!.Money);
    }
}
