/*
 * Puts the quests through used-up pools, missing ids, a kill after a claim and a clock set back. A
 * scene boots with a hand-made or default quest record and a controlled clock; a seeded random
 * generator or a shared data folder is added where a test needs it. Tests with a shared folder
 * boot several scenes one after another, and what a later scene finds is what the earlier one left
 * on disk. The scenes use process-wide state such as the clock and the saves, so one must be
 * disposed before the next is built.
 */
using Engine;
using Tuskvale.Tests.Support;
using static Tuskvale.Tests.Meta.QuestsScene;

namespace Tuskvale.Tests.Meta;

/// <summary>What the quests do when the pool is used up, the saves name a quest that is gone, the app dies after a claim, or the clock goes back.</summary>
[Collection(GameCollections.Meta)]
public sealed class QuestsFaultsTests
{
    /// <summary>
    /// The seed changes which kinds are drawn first, but each one must end in the same three kinds.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ASlotNoQuestOfItsDrawnKindCanFillTakesAnotherKindAndWhenNoneIsLeftTheUsedUpPoolStartsAgain(int seed)
    {
        var done = Q(QuestType.BuyPredators, "buy_done", 3);
        done.isClaimed = true;
        done.isCompleted = true;
        done.currentCount = 3;
        // Three slots need three kinds, but only kills and merge still have open quests. The
        // second kills quest cannot fill the gap, because its kind is already there, so the
        // claimed buy_done has to come back with its count at 0.
        var pool = new[] { Q(QuestType.KillsPreys, "kills", 5), Q(QuestType.KillsPreys, "kills_2", 9), Q(QuestType.MergePredators, "merge", 5), done };
        // Yesterday's set is over: the start draws a new one.
        using var scene = new QuestsScene(Record(pool, ["buy_done"], Start.AddHours(-1)), beforeBoot: () => Rng.Seed(seed));

        var drawn = scene.Data.activeQuestIds.Select(scene.Quest).ToList();
        // Sorted by enum value, because the order of the draw depends on the seed.
        Assert.Equal([QuestType.KillsPreys, QuestType.BuyPredators, QuestType.MergePredators], drawn.Select(q => q.questType).Order());
        Assert.Contains("buy_done", scene.Data.activeQuestIds);
        var renewed = scene.Quest("buy_done");
        Assert.Equal((0, false, false), (renewed.currentCount, renewed.isCompleted, renewed.isClaimed));
        Assert.Contains(scene.Game.Log, e => e.Line == "[QuestsManager] every quest left to draw is done; the pool starts again");

        scene.OpenQuests();
        Assert.Equal(3, scene.Cards().Count);
        Assert.Contains("buy_done 0/3", scene.Cards());
    }

    [Fact]
    public void RoundAfterRoundOfClaimsAdsAndDailySetsThePopupAlwaysHoldsThreeQuestsOfThreeKinds()
    {
        // Two quests of each kind: a few rounds use the whole pool up, again and again.
        var pool = Enum.GetValues<QuestType>().SelectMany(t => new[] { Q(t, t + "_a", 2), Q(t, t + "_b", 4) }).ToArray();
        using var scene = new QuestsScene(Record(pool, ["KillsPreys_a", "MergePredators_a", "BuyPredators_a"], Start.AddHours(12)), beforeBoot: () => Rng.Seed(3), ads: AdNetworkMode.Instant);
        var drawnIds = new HashSet<string>();
        int claims = 0;

        // Checks the saved set and the visible cards together, since either could be right alone.
        // It also collects the ids for the final check that the whole pool was drawn.
        void HoldsThree(string when)
        {
            var active = scene.Data.activeQuestIds.Select(scene.Quest).ToList();
            Assert.True(active.Count == 3, $"{when}: {active.Count} quests active");
            Assert.Equal(3, active.Select(q => q.questType).Distinct().Count());
            Assert.Equal(3, scene.Cards().Count);
            drawnIds.UnionWith(active.Select(q => q.id));
        }

        for (int round = 0; round < 8; round++)
        {
            // Setting the counter to the target completes the quest, so all three cards can be
            // claimed once the popup opens.
            foreach (var quest in scene.Data.activeQuestIds.Select(scene.Quest)) QuestsManager.SetCounter(quest.questType, quest.targetCount);
            scene.OpenQuests();
            HoldsThree($"round {round} opened");
            for (int card = 0; card < 3; card++) scene.Tap("btnClaim_" + card);
            claims += 3;
            // Splitting at spaces works because these quests carry labels without spaces; a label
            // of two words would move the state out of position 1.
            Assert.Equal(Enumerable.Repeat("claimed", 3), scene.Cards().Select(c => c.Split(' ')[1]));

            // The remainder moves the replaced card through slots 0, 1 and 2 from round to round.
            scene.Tap("btnAd_" + round % 3);
            scene.Game.Frames(5);
            HoldsThree($"round {round} replaced for an ad");
            Assert.Equal(2, scene.Cards().Count(c => c.EndsWith("claimed")));

            // The day's end with the popup open draws a new set, every quest of it to do.
            WallClock.Advance(scene.Data.updateEndTime.GetDateTime() - WallClock.Now + TimeSpan.FromSeconds(1));
            scene.Game.Frames(2);
            HoldsThree($"round {round} new day");
            Assert.All(scene.Data.activeQuestIds.Select(scene.Quest), q => Assert.False(q.isClaimed || q.isCompleted, q.id));
            scene.Tap("btnClose");
        }
        // Eight rounds of three claims make 24, which is more than twice the pool only below 12
        // quests. At two quests a kind, a sixth kind would need more rounds.
        Assert.True(claims > pool.Length * 2, "the rounds did not use the pool up twice");
        Assert.Equal(pool.Length, drawnIds.Count);
    }

    [Fact]
    public void AnActiveQuestMissingFromTheCatalogueIsDroppedWithALogLineAndWithNoneLeftANewSetIsDrawn()
    {
        var pool = new[] { Q(QuestType.KillsPreys, "kills", 5), Q(QuestType.MergePredators, "merge", 5), Q(QuestType.OpenEggs, "eggs", 2) };
        // The set still has five hours to run, so the two known quests stay and the dropped one's
        // slot is not refilled.
        using (var scene = new QuestsScene(Record(pool, ["kills", "gone", "merge"], Start.AddHours(5))))
        {
            Assert.Equal(["kills", "merge"], scene.Data.activeQuestIds);
            Assert.Contains(scene.Game.Log, e => e.Level == LogLevel.Error && e.Line == "[QuestsManager] active quest gone is not in the catalogue; dropped");
            scene.OpenQuests();
            Assert.Equal(["kills 0/5", "merge 0/5"], scene.Cards());
        }

        // With no known quest left, a new set is drawn although the end time is still ahead. The
        // pool has three quests of three kinds, so the result is the whole pool whatever the draw.
        using var emptied = new QuestsScene(Record(pool, ["gone", "lost"], Start.AddHours(5)));
        Assert.Equal(["eggs", "kills", "merge"], emptied.Data.activeQuestIds.Order());
        emptied.OpenQuests();
        Assert.Equal(3, emptied.Cards().Count);
    }

    [Fact]
    public void AClaimIsWrittenAtTheTapSoAnAppKilledWithThePopupStillOpenKeepsItPaidOnce()
    {
        string dir = GameHarness.NewDataDir();
        try
        {
            using (var open = new QuestsScene(dataDir: dir))
            {
                open.OpenQuests();
                // Puts the unclaimed state on disk just before the tap. If the claim were not
                // written at once, the next scene would load this state and find the quest still
                // open.
                DataSaver.Save();
                open.Tap("btnClaim_0");
            }
            // Killed with the popup open: the claim and its egg were written at the tap.
            using (var killed = new QuestsScene(dataDir: dir))
            {
                Assert.True(killed.Quest("start_levels").isClaimed);
                // The list holds one egg of level 0; a second payment would add another entry.
                Assert.Equal([0], killed.Saves.EggSaves.EggsList.Select(e => e.level));
                killed.OpenQuests();
                Assert.False(killed.Visible("btnClaim_0"));
                killed.Tap("btnClose");
            }

            // A third boot shows that loading the claim and closing the popup did not pay the egg
            // again.
            using var after = new QuestsScene(dataDir: dir);
            Assert.True(after.Quest("start_levels").isClaimed);
            Assert.Equal([0], after.Saves.EggSaves.EggsList.Select(e => e.level));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void AClockMovedBackwardsNeverPaysAClaimAgainAndNeverStretchesTheWaitPastADay()
    {
        string dir = GameHarness.NewDataDir();
        try
        {
            int money;
            using (var scene = new QuestsScene(dataDir: dir))
            {
                scene.OpenQuests();
                scene.Tap("btnClaim_1");
                money = scene.Saves.Money;
                scene.Tap("btnClose");

                var back = Start.AddDays(-3);
                // The clock goes back three days, which would leave the old end time days away.
                // Opening the popup must pull it in to 24 hours from the new time.
                WallClock.StartAt(back);
                scene.OpenQuests();
                Assert.Equal(["start_levels", "start_kills", "start_buy"], scene.Data.activeQuestIds);
                Assert.Equal("First catch claimed", scene.Cards()[1]);
                Assert.InRange(scene.Data.updateEndTime.GetDateTime(), back.AddHours(24), back.AddHours(24).AddMinutes(1));
                // The prefix leaves out the last digit, so a timer read from 59 down to 50 seconds
                // passes.
                Assert.StartsWith("23h: 59m: 5", scene.Text("timerText"));
                // A direct call gets past the card, which no longer offers the claim, so the
                // manager itself must refuse to pay twice.
                scene.Manager.Claim(scene.Quest("start_kills"));
                Assert.Equal(money, scene.Saves.Money);
                scene.Tap("btnClose");
                scene.Game.Quit();
            }

            // Two hours after the moved clock is still inside the shortened day, so the same set
            // must survive the restart.
            using (var earlier = new QuestsScene(dataDir: dir, clock: Start.AddDays(-3).AddHours(2)))
            {
                Assert.Equal(["start_levels", "start_kills", "start_buy"], earlier.Data.activeQuestIds);
                Assert.True(earlier.Quest("start_kills").isClaimed);
                earlier.Game.Quit();
            }

            // One day before Start is 48 hours after the moved clock and past the 24-hour end, so
            // a new set is due. The old claim and the money must come through unchanged.
            using var later = new QuestsScene(dataDir: dir, clock: Start.AddDays(-1));
            Assert.DoesNotContain(later.Data.activeQuestIds, id => id.StartsWith("start_"));
            Assert.True(later.Quest("start_kills").isClaimed);
            Assert.Equal(money, later.Saves.Money);
            Assert.All(later.Data.activeQuestIds, id => Assert.False(later.Quest(id).isCompleted));
        }
        finally
        {
            // The folder may not exist if the first scene failed early, and a failed delete here
            // would hide the real error.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
