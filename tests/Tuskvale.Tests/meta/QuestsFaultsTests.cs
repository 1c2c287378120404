using Engine;
using Tuskvale.Tests.Support;
using static Tuskvale.Tests.Meta.QuestsScene;

namespace Tuskvale.Tests.Meta;

/// <summary>What the quests do when the pool runs dry, the saves name a quest that is gone, the app dies after a claim, or the clock goes back.</summary>
[Collection("Game")]
public sealed class QuestsFaultsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ASlotNoQuestOfItsDrawnKindCanFillTakesAnotherKindAndOnlyWhenNoneIsLeftStaysEmptyWithItsCardHidden(int seed)
    {
        var done = Q(QuestType.BuyPredators, "buy_done", 3);
        done.isClaimed = true;
        var pool = new[] { Q(QuestType.KillsPreys, "kills", 5), Q(QuestType.KillsPreys, "kills_2", 9), Q(QuestType.MergePredators, "merge", 5), done };
        // Yesterday's set is over: the start draws a new one.
        using var scene = new QuestsScene(Record(pool, ["buy_done"], Start.AddHours(-1)), beforeBoot: () => Rng.Seed(seed));

        var drawn = scene.Data.activeQuestIds.Select(scene.Quest).ToList();
        Assert.Equal([QuestType.KillsPreys, QuestType.MergePredators], drawn.Select(q => q.questType).Order());
        Assert.Contains(scene.Game.Log, e => e.Line == "[QuestsManager] slot 2 stays empty: no quest left to draw");

        scene.OpenQuests();
        Assert.Equal(2, scene.Cards().Count);
        Assert.False(scene.Visible("questCard_2"));
        Assert.True(scene.Visible("btnClose"));
    }

    [Fact]
    public void AnActiveQuestMissingFromTheCatalogueIsDroppedWithALogLineAndWithNoneLeftANewSetIsDrawn()
    {
        var pool = new[] { Q(QuestType.KillsPreys, "kills", 5), Q(QuestType.MergePredators, "merge", 5), Q(QuestType.OpenEggs, "eggs", 2) };
        using (var scene = new QuestsScene(Record(pool, ["kills", "gone", "merge"], Start.AddHours(5))))
        {
            Assert.Equal(["kills", "merge"], scene.Data.activeQuestIds);
            Assert.Contains(scene.Game.Log, e => e.Level == LogLevel.Error && e.Line == "[QuestsManager] active quest gone is not in the catalogue; dropped");
            scene.OpenQuests();
            Assert.Equal(["kills 0/5", "merge 0/5"], scene.Cards());
        }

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
                DataSaver.Save();
                open.Tap("btnClaim_0");
            }
            // Killed with the popup open: the claim and its egg were written at the tap.
            using (var killed = new QuestsScene(dataDir: dir))
            {
                Assert.True(killed.Quest("start_levels").isClaimed);
                Assert.Equal([0], killed.Saves.EggSaves.EggsList.Select(e => e.level));
                killed.OpenQuests();
                Assert.False(killed.Visible("btnClaim_0"));
                killed.Tap("btnClose");
            }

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
                WallClock.StartAt(back);
                scene.OpenQuests();
                Assert.Equal(["start_levels", "start_kills", "start_buy"], scene.Data.activeQuestIds);
                Assert.Equal("First catch claimed", scene.Cards()[1]);
                Assert.InRange(scene.Data.updateEndTime.GetDateTime(), back.AddHours(24), back.AddHours(24).AddMinutes(1));
                Assert.StartsWith("23h: 59m: 5", scene.Text("timerText"));
                scene.Manager.Claim(scene.Quest("start_kills"));
                Assert.Equal(money, scene.Saves.Money);
                scene.Tap("btnClose");
                scene.Game.Quit();
            }

            using (var earlier = new QuestsScene(dataDir: dir, clock: Start.AddDays(-3).AddHours(2)))
            {
                Assert.Equal(["start_levels", "start_kills", "start_buy"], earlier.Data.activeQuestIds);
                Assert.True(earlier.Quest("start_kills").isClaimed);
                earlier.Game.Quit();
            }

            using var later = new QuestsScene(dataDir: dir, clock: Start.AddDays(-1));
            Assert.DoesNotContain(later.Data.activeQuestIds, id => id.StartsWith("start_"));
            Assert.True(later.Quest("start_kills").isClaimed);
            Assert.Equal(money, later.Saves.Money);
            Assert.All(later.Data.activeQuestIds, id => Assert.False(later.Quest(id).isCompleted));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
