/*
 * Boots the merge scene over saves written beforehand, plays it with taps, clock jumps and direct
 * writes to the progress counters, and compares the cards' text with the saved quests record. Most
 * tests build that record with Q and Record; those that give none start from the game's own first
 * set, whose ids begin with "start_". The wall clock, the ad mode and the store are static, so one
 * scene must be disposed before the next boots. Restart tests share a folder between scenes and
 * call Quit before leaving each one.
 */
using Engine;
using Tuskvale.Tests.Ads;
using Tuskvale.Tests.Merge;
using static Tuskvale.Tests.Meta.QuestsScene;

namespace Tuskvale.Tests.Meta;

/// <summary>The quests popup and its manager: counting, the daily set, claims, replacing for an ad, the badge, and restarts.</summary>
[Collection(GameCollections.Meta)]
public sealed class QuestsTests
{
    /// <summary>
    /// Refresh time for records whose set must not change during a test: no test that uses it moves
    /// the clock, so the refresh stays out of reach.
    /// </summary>
    private static readonly DateTime InTwelveHours = Start.AddHours(12);

    /// <summary>The boot takes a few seconds of game time before the quests read the clock.</summary>
    private static void AboutADayAfter(DateTime from, DateTimeSerialized end) =>
        Assert.InRange(end.GetDateTime(), from.AddHours(24).AddSeconds(-1), from.AddHours(24).AddMinutes(1));

    /// <summary>
    /// Each row writes a single progress field, so a kind that read another kind's field would show
    /// 0/10 on its card.
    /// </summary>
    public static TheoryData<QuestType, Action<GameProgressData, int>> Counters => new()
    {
        { QuestType.CompleteLevels, (p, n) => p.levelsCompleted = n },
        { QuestType.KillsPreys, (p, n) => p.killsMade = n },
        { QuestType.OpenEggs, (p, n) => p.eggsOpened = n },
        { QuestType.BuyPredators, (p, n) => p.mergePurchaseCount = n },
        { QuestType.MergePredators, (p, n) => p.mergesMade = n },
    };

    /// <summary>
    /// The counter is written after the boot and before the popup opens, so the cards have to pick
    /// up the value as it stands at opening.
    /// </summary>
    [Theory]
    [MemberData(nameof(Counters))]
    public void EachKindCountsItsOwnCounterAndACountPastTheTargetShowsAFullBarReadyToClaim(QuestType type, Action<GameProgressData, int> count)
    {
        // The tested kind and the two after it, wrapping at five so the three cards differ: a kind
        // of value 4 is joined by 0 and 1. This relies on the kinds being numbered 0 to 4 without
        // gaps.
        var active = new[] { type, (QuestType)(((int)type + 1) % 5), (QuestType)(((int)type + 2) % 5) };
        using var scene = new QuestsScene(Record(active.Select(t => Q(t, t.ToString(), 10)), active.Select(t => t.ToString()), InTwelveHours));
        count(scene.Progress, 15);

        scene.OpenQuests();

        // The text keeps the raw count, 15/10, while the bar below stops at 1.
        Assert.Equal([$"{active[0]} 15/10", $"{active[1]} 0/10", $"{active[2]} 0/10"], scene.Cards());
        var card = scene.Popup.Cards[0];
        Assert.Equal(1f, card._progressImage.FillAmount);
        Assert.True(card._btn.Interactable && card._completedGlow.ActiveSelf);
        // With the "or" inside, this passes only if the button and the glow are both off.
        Assert.False(scene.Popup.Cards[1]._btn.Interactable || scene.Popup.Cards[1]._completedGlow.ActiveSelf);
        // The card's format: the coloured target carries its own space, then one more before the words after.
        Assert.Equal("Do 10  things", card._descriptions.PlainText);
    }

    /// <summary>
    /// Counts come from real play here: one merge by dragging and one purchase by its button, with
    /// no counter written by the test.
    /// </summary>
    [Fact]
    public void AMergeAndAPurchaseOnTheBoardCountTowardsTheirQuests()
    {
        var pool = new[] { Q(QuestType.MergePredators, "merge", 2), Q(QuestType.BuyPredators, "buy", 1), Q(QuestType.KillsPreys, "kills", 5) };
        using var scene = new QuestsScene(Record(pool, ["merge", "buy", "kills"], InTwelveHours));

        scene.Drag(BoardScene.ScreenOf(1, 0), BoardScene.ScreenOf(3, 0));
        scene.Tap("purchaseBtn");
        scene.OpenQuests();

        Assert.Equal(["merge 1/2", "buy 1/1", "kills 0/5"], scene.Cards());
        // Only "buy" has reached its target, so only the middle card can be claimed; 1/2 is not
        // enough.
        Assert.Equal((false, true, false), (scene.Popup.Cards[0]._btn.Interactable, scene.Popup.Cards[1]._btn.Interactable, scene.Popup.Cards[2]._btn.Interactable));
    }

    [Fact]
    public void TheFirstSetHandsOutAllButItsLastQuestDoneAndADayLaterTheOpenPopupDrawsANewSetFromZero()
    {
        // Forty kills would read 40/10 if they were merely counted, as 15/10 does above. The card
        // reads 10/10, so handing out the first set puts the counters at the values it wants.
        using var scene = new QuestsScene(gameSaves: """{ "playerData": { "levelIndex": 11 }, "progressData": { "_killsMade": 40, "_levelsCompleted": 30 } }""");
        scene.OpenQuests();
        Assert.Equal(["Into the wild 1/1", "First catch 10/10", "Pack builder 0/3"], scene.Cards());
        AboutADayAfter(Start, scene.Data.updateEndTime);
        // The text is compared only to the tens of seconds, because boot and taps use up a few
        // seconds of the 24 hours.
        Assert.StartsWith("23h: 59m: 5", scene.Text("timerText"));
        scene.Tap("btnClaim_0");

        // The jump is worked out from the saved end, since the boot's exact length is not fixed.
        // It lands five seconds short; one frame later slightly less than five remain, which reads
        // as 04s.
        WallClock.Advance(scene.Data.updateEndTime.GetDateTime() - WallClock.Now - TimeSpan.FromSeconds(5));
        scene.Game.Frames(1);
        Assert.Equal(["start_levels", "start_kills", "start_buy"], scene.Data.activeQuestIds);
        Assert.Equal("00h: 00m: 04s", scene.Text("timerText"));

        // This lands about five seconds past the refresh with the popup still open, so its running
        // countdown has to draw the new set.
        WallClock.Advance(TimeSpan.FromSeconds(10));
        scene.Game.Frames(2);
        var fresh = scene.Data.activeQuestIds.Select(scene.Quest).ToList();
        Assert.Equal(3, fresh.Count);
        Assert.Equal(3, fresh.Select(q => q.questType).Distinct().Count());
        Assert.All(fresh, q => Assert.False(q.id.StartsWith("start_") || q.isCompleted || q.isClaimed));
        // A new set starts from nothing: kills stood at 10 after the first set, and would show at
        // once on a new kills quest if the counter were kept.
        Assert.All(fresh, q => Assert.Equal(0, QuestsManager.GetCounter(q.questType)));
        Assert.Equal(fresh.Select(q => q.presentationData.label + " 0/" + q.targetCount), scene.Cards());
        Assert.StartsWith("23h: 59m: 5", scene.Text("timerText"));
        AboutADayAfter(WallClock.Now, scene.Data.updateEndTime);

        // Past the next refresh with the popup closed: opening it only starts a new day's countdown.
        scene.Tap("btnClose");
        // ToList takes a copy, so the comparison below cannot end up comparing the live list with
        // itself.
        var kept = scene.Data.activeQuestIds.ToList();
        WallClock.Advance(TimeSpan.FromHours(25));
        scene.OpenQuests();
        Assert.Equal(kept, scene.Data.activeQuestIds);
        Assert.StartsWith("23h: 59m: 5", scene.Text("timerText"));
    }

    /// <summary>
    /// Three app starts over one folder: below the unlock level, three days later still below it,
    /// and an hour after that with the level raised.
    /// </summary>
    [Fact]
    public void TheFirstSetWaitsUntouchedThroughRestartsBeforeTheUnlockAndIsHandedOutWhenItsButtonFirstShows()
    {
        string dir = Support.GameHarness.NewDataDir();
        try
        {
            using (var before = new QuestsScene(dataDir: dir, gameSaves: """{ "playerData": { "levelIndex": 4 } }"""))
            {
                Assert.Equal(["start_levels", "start_kills", "start_buy"], before.Data.activeQuestIds);
                // A count the player earned while quests were locked; it must outlive the restart
                // and not be zeroed as a newly drawn set would do.
                before.Progress.killsMade = 7;
                before.Game.Quit();
            }
            // No saves text is needed: the scene writes its default only when the file is missing,
            // so level 4 from the first start still holds.
            using (var days = new QuestsScene(dataDir: dir, clock: Start.AddDays(3)))
            {
                Assert.Equal(["start_levels", "start_kills", "start_buy"], days.Data.activeQuestIds);
                Assert.Equal(7, days.Progress.killsMade);
                Assert.False(days.Data.firstTimeOpened);
                // The first end is long past, yet the set stays and only its end moves, to a day
                // after this start.
                AboutADayAfter(Start.AddDays(3), days.Data.updateEndTime);
                days.Saves.LevelIndex = 11;
                days.Game.Quit();
            }

            // Declared inside the try so that the scene is disposed before the finally block
            // deletes its folder.
            using var open = new QuestsScene(dataDir: dir, clock: Start.AddDays(3).AddHours(1));
            open.Tap("btnMap");
            Assert.True(open.Visible("btnQuestsBadge"));
            open.Tap("btnQuests");
            // The seven saved kills are brought up to the ten the quest asks for.
            Assert.Equal(["Into the wild 1/1", "First catch 10/10", "Pack builder 0/3"], open.Cards());
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The last column is the expected change. The diamond row offers 5 stars but pays none because
    /// the race is paused; the egg row pays one fury charge because that mode is on. An egg's value
    /// is its level, so it is checked apart from the tuple.
    /// </summary>
    public static TheoryData<RewardType, int, int, bool, bool, (int Money, int Diamonds, int Stars, int Fury)> Rewards => new()
    {
        { RewardType.Meat, 300, 5, false, false, (300, 0, 5, 0) },
        { RewardType.Diamond, 15, 5, true, false, (0, 15, 0, 0) },
        { RewardType.Egg, 2, 0, false, true, (0, 0, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void AClaimPaysItsRewardOnceResetsItsCounterAndIsSentToAnalytics(RewardType type, int value, int stars, bool racePaused, bool fury,
        (int Money, int Diamonds, int Stars, int Fury) paid)
    {
        var pool = new[] { Q(QuestType.KillsPreys, "kills", 5, type, value, stars), Q(QuestType.OpenEggs, "eggs", 5), Q(QuestType.CompleteLevels, "levels", 5) };
        using var scene = new QuestsScene(Record(pool, ["kills", "eggs", "levels"], InTwelveHours));
        var config = ServiceLocator.Get<GlobalConfig>();
        // Switched off again in the finally block, so the mode does not stay on when an assert
        // throws.
        config.useFurySpecialMode = fury;
        try
        {
            var saves = scene.Saves;
            saves.RaceSaves.isDelayed = racePaused;
            saves.ProgressData.killsMade = 7;
            saves.GameSaves.furyData.chargesCount = 3;
            // Taken after the setup and before the claim, so the asserts measure the claim alone.
            // The last element takes the name Count from EggsList.Count: it is the number of eggs,
            // not the size of the tuple.
            var before = (saves.Money, saves.Diamonds, saves.RaceSaves.playerStarsCount, saves.GameSaves.furyData.chargesCount, saves.EggSaves.EggsList.Count);
            scene.OpenQuests();

            scene.Tap("btnClaim_0");
            // Two claims made past the card's button: one repeats a claim already paid, the next
            // asks for a quest at 0/5. Neither may pay or reach analytics.
            scene.Manager.Claim(scene.Quest("kills"));
            scene.Manager.Claim(scene.Quest("eggs"));

            Assert.Equal((before.Money + paid.Money, before.Diamonds + paid.Diamonds, before.playerStarsCount + paid.Stars, 3 + paid.Fury),
                (saves.Money, saves.Diamonds, saves.RaceSaves.playerStarsCount, saves.GameSaves.furyData.chargesCount));
            Assert.Equal(type == RewardType.Egg ? [2] : Array.Empty<int>(), saves.EggSaves.EggsList.Skip(before.Count).Select(e => e.level));
            Assert.Equal(0, saves.ProgressData.killsMade);
            Assert.Equal(["kills claimed", "eggs 0/5", "levels 0/5"], scene.Cards());
            Assert.False(scene.Quest("eggs").isClaimed);
            Assert.Equal(["""{"quest_id":"kills"}"""], AnalyticsLines.Parameters(scene.DataDir, "quest_completed"));
        }
        finally
        {
            config.useFurySpecialMode = false;
        }
    }

    /// <summary>
    /// With an ad shown the claimed card gets a new quest; with no fill the card stays claimed and
    /// its ad button greys.
    /// </summary>
    [Theory]
    [InlineData(AdNetworkMode.Instant, true)]
    [InlineData(AdNetworkMode.NoFill, false)]
    public void AClaimedQuestIsReplacedForAWatchedAdByOneOfAKindNotOnTheOtherCards(AdNetworkMode ads, bool replaced)
    {
        // After "kills" is claimed, "merge" and "buy" stay on the other cards, which rules out
        // "merge_2". "kills_2" is allowed, as no other card counts kills.
        var pool = new[]
        {
            Q(QuestType.KillsPreys, "kills", 1), Q(QuestType.MergePredators, "merge", 5), Q(QuestType.BuyPredators, "buy", 5),
            Q(QuestType.KillsPreys, "kills_2", 50), Q(QuestType.CompleteLevels, "levels", 3), Q(QuestType.OpenEggs, "eggs", 4),
            Q(QuestType.MergePredators, "merge_2", 9),
        };
        using var scene = new QuestsScene(Record(pool, ["kills", "merge", "buy"], InTwelveHours), ads: ads);
        // Levels and eggs stand at 8, above their targets of 3 and 4, so a replacement whose
        // counter was not reset would show as done at once. The two merges belong to a card that
        // stays and must survive.
        var progress = scene.Progress;
        (progress.killsMade, progress.levelsCompleted, progress.eggsOpened, progress.mergesMade) = (1, 8, 8, 2);
        scene.OpenQuests();
        scene.Tap("btnClaim_0");

        scene.Tap("btnAd_0");
        scene.Game.Frames(5);

        var first = scene.Data.activeQuestIds[0];
        Assert.Equal(["merge", "buy"], scene.Data.activeQuestIds.Skip(1));
        // The claim button is back only if the card has left its claimed state.
        Assert.Equal(replaced, scene.Visible("btnClaim_0"));
        if (replaced)
        {
            // The draw is random, so any of the three allowed quests is accepted.
            Assert.Contains(first, new[] { "kills_2", "levels", "eggs" });
            var quest = scene.Quest(first);
            Assert.Equal(0, QuestsManager.GetCounter(quest.questType));
            Assert.Equal($"{first} 0/{quest.targetCount}", scene.Cards()[0]);
            Assert.Equal(["merge 2/5", "buy 0/5"], scene.Cards().Skip(1));
        }
        else
        {
            Assert.Equal("kills", first);
            Assert.False(scene.Popup.Cards[0]._btnAd.Interactable);
            Assert.Contains(scene.Game.Log, e => e.Line == "Quest manager returned false!");
        }
    }

    /// <summary>
    /// The pool holds just the three quests already on the cards. An ad is ready, so its absence
    /// from the log shows that the search for a replacement comes before the ad.
    /// </summary>
    [Fact]
    public void WithNoQuestLeftToTakeItsPlaceNoAdIsPlayedAndTheAdButtonGreys()
    {
        var pool = new[] { Q(QuestType.KillsPreys, "kills", 1), Q(QuestType.MergePredators, "merge", 5), Q(QuestType.BuyPredators, "buy", 5) };
        using var scene = new QuestsScene(Record(pool, ["kills", "merge", "buy"], InTwelveHours), ads: AdNetworkMode.Instant);
        scene.Progress.killsMade = 1;
        scene.OpenQuests();
        scene.Tap("btnClaim_0");

        scene.Tap("btnAd_0");
        scene.Game.Frames(5);

        Assert.Equal(["kills", "merge", "buy"], scene.Data.activeQuestIds);
        Assert.False(scene.Popup.Cards[0]._btnAd.Interactable);
        Assert.DoesNotContain(scene.Game.Log, e => e.Line.Contains("Show rewarded " + GlobalConfig.RewardPlacement_SkipQuestsTimer));
    }

    [Fact]
    public void TheBadgeLightsWhileADoneQuestWaitsEvenBeforeThePopupIsOpenedAndGoesOutOnceItIsClaimed()
    {
        var pool = new[] { Q(QuestType.KillsPreys, "kills", 5), Q(QuestType.MergePredators, "merge", 5), Q(QuestType.BuyPredators, "buy", 5) };
        // The block ends this scene before the locked one boots, as both use the same static store
        // and clock.
        using (var scene = new QuestsScene(Record(pool, ["kills", "merge", "buy"], InTwelveHours)))
        {
            scene.Tap("btnMap");
            Assert.True(scene.Visible("btnQuests"));
            Assert.False(scene.Visible("btnQuestsBadge"));

            scene.Progress.killsMade = 5;
            // The counter was written directly, so the map is left and entered again before the
            // badge is read.
            scene.Tap("btnMerge");
            scene.Tap("btnMap");
            Assert.True(scene.Visible("btnQuestsBadge"));

            scene.Tap("btnQuests");
            scene.Tap("btnClaim_0");
            scene.Tap("btnClose");
            Assert.True(scene.Visible("btnQuests"));
            Assert.False(scene.Visible("btnQuestsBadge"));
        }

        // The first scene worked on quests read back from its file, so its claim did not touch
        // these objects. The count must be set before the next scene is built, because its
        // constructor writes the record out.
        var done = Record(pool, ["kills", "merge", "buy"], InTwelveHours);
        done.quests[0].currentCount = 5;
        using var locked = new QuestsScene(done, gameSaves: """{ "playerData": { "levelIndex": 4 }, "progressData": { "_killsMade": 5 } }""");
        locked.Tap("btnMap");
        // The manager does report a reward, so it is the locked level that hides the button and
        // the badge.
        Assert.True(locked.Manager.HasUncollectedReward());
        Assert.False(locked.Visible("btnQuests") || locked.Visible("btnQuestsBadge"));
    }

    [Fact]
    public void ARestartKeepsTheSetItsProgressAndItsClaimsAndOnePastTheRefreshDrawsANewSetADayFromThatStart()
    {
        string dir = Support.GameHarness.NewDataDir();
        try
        {
            int money;
            DateTime refresh;
            using (var first = new QuestsScene(dataDir: dir))
            {
                first.OpenQuests();
                first.Tap("btnClaim_0");
                first.Tap("btnClaim_1");
                first.Tap("btnClose");
                money = first.Saves.Money;
                refresh = first.Data.updateEndTime.GetDateTime();
                first.Game.Quit();
            }

            // 23 hours is short of the 24-hour refresh, so set, claims and end time must all come
            // back unchanged.
            using (var second = new QuestsScene(dataDir: dir, clock: Start.AddHours(23)))
            {
                Assert.Equal(["start_levels", "start_kills", "start_buy"], second.Data.activeQuestIds);
                Assert.Equal((true, true, false), (second.Quest("start_levels").isClaimed, second.Quest("start_kills").isClaimed, second.Quest("start_buy").isClaimed));
                Assert.Equal(refresh, second.Data.updateEndTime.GetDateTime());
                Assert.Equal(money, second.Saves.Money);
                Assert.Equal([0], second.Saves.EggSaves.EggsList.Select(e => e.level));
                second.Progress.mergePurchaseCount = 2;
                second.OpenQuests();
                Assert.Equal(["Into the wild claimed", "First catch claimed", "Pack builder 2/3"], second.Cards());
                second.Game.Quit();
            }

            // Six hours past the refresh. A start draws a new set here, unlike opening the closed
            // popup late, and the next end is counted from this start and not from the missed one.
            var late = Start.AddHours(30);
            using var third = new QuestsScene(dataDir: dir, clock: late);
            Assert.Equal(3, third.Data.activeQuestIds.Count);
            Assert.DoesNotContain(third.Data.activeQuestIds, id => id.StartsWith("start_"));
            AboutADayAfter(late, third.Data.updateEndTime);
            Assert.Equal(money, third.Saves.Money);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Hours are not folded into days, so 24 hours reads 24h where a plain "hh" format of a
    /// TimeSpan would give 00. A negative time left, -30, reads as zero.
    /// </summary>
    [Theory]
    [InlineData(23 * 3600 + 59 * 60 + 59, "23h: 59m: 59s")]
    [InlineData(24 * 3600, "24h: 00m: 00s")]
    [InlineData(48 * 3600 + 15 * 60, "48h: 15m: 00s")]
    [InlineData(723 * 3600, "723h: 00m: 00s")]
    [InlineData(61, "00h: 01m: 01s")]
    [InlineData(0, "00h: 00m: 00s")]
    [InlineData(-30, "00h: 00m: 00s")]
    public void TheCountdownReadsHoursMinutesAndSecondsLeftAndZeroOnceDue(int seconds, string text) =>
        Assert.Equal(text, ShopTimer.TimeLeftText(TimeSpan.FromSeconds(seconds)));
}
