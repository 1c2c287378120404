/*
 * Plays whole levels with hits or misses and checks what is left in the save, the HUD and the
 * active scene. HuntPlay starts the level and performs each aim, while the tests loop until the
 * hunt is complete or one hunter remains. Changes to the save go in through the prepare callback,
 * so they are in place before the level loads. Winning, losing and leaving differ in whether the
 * level index moves on and whether the recorded start positions are kept.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>Level 1 played from the board through the pointer: hits win it and pay, misses lose it.</summary>
[Collection(GameCollections.Hunt)]
public sealed class HuntFlowTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly HuntPlay _play;

    public HuntFlowTests() => _play = new HuntPlay(_game);

    public void Dispose() => _game.Dispose();

    private HuntManager StartLevel(Action<DataSaver>? prepare = null) => _play.StartLevel(prepare);

    private void Aim(HuntManager hunt, bool hit) => _play.Aim(hunt, hit);

    [Fact]
    public void HitsKillEveryPreyWinTheLevelAndTheFirstLevelPaysItsMultipliedRewardWithoutAnAd()
    {
        var hunt = StartLevel();
        var saver = DataSaver.Inst!;
        // Read before the first bite, so the final balance can be compared with the one the level
        // began with.
        int money = saver.Money;
        Assert.Equal(2, hunt.ActiveData.TotalPreyCount);
        while (!hunt.IsComplete) Aim(hunt, hit: true);

        Assert.True(hunt.Won);
        Assert.Equal(0, hunt.ActiveData.ActivePreyCount);
        Assert.Equal(0, hunt.ActiveData.MissCount);
        // Two bites for two prey: the first level's spare hunter is left unused.
        Assert.Equal(1, hunt.ActiveData.ActiveHuntersCount);
        int earned = hunt.ActiveData.TotalReward;
        Assert.True(earned > 0);
        Assert.False(hunt.HuntUI.Stats._backToMergeButton.Interactable, "the won level is left through its result screen");
        // No skip on the first level: only the multiplied reward, and no ad for it; a hand shows the way.
        _game.FramesUntil(() => HuntPlay.Visible("tutorialHand"), 300);
        Assert.False(HuntPlay.Visible("btnSkip"));
        _play.TapWhenReady("btnMultiply");
        Assert.False(HuntPlay.Visible("tutorialHand"));
        _game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneNameMain, 900);
        // The payout is three times the earnings in all, not the earnings plus three times as
        // much: from a balance of 50, earning 20 ends at 110.
        Assert.Equal(money + earned * 3, saver.Money);
        Assert.Equal(1, saver.LevelIndex);
        Assert.Equal((1, true), (saver.RewardMultiplierLevel, saver.WasRewardMultiplierTaken));
        // A win drops the recorded start positions. Leaving or losing keeps them, as the tests
        // below check.
        Assert.False(saver.GameSaves.startPositionsCache.WasRecorded);
    }

    [Fact]
    public void TheStatsBarCountsThePreyCaughtAndShowsTheEarningsOnTopOfTheBalance()
    {
        var hunt = StartLevel();
        int money = DataSaver.Inst!.Money;
        _game.FramesUntil(() => HuntPlay.Visible("preyCount"), 120);
        Assert.Equal(("0/2", money.ToString()), (HuntPlay.Text("preyCount"), HuntPlay.Text("text")));
        Aim(hunt, hit: true);
        Assert.Equal(1, hunt.ActiveData.TotalPreyCount - hunt.ActiveData.ActivePreyCount);
        // The bar shows the starting balance plus the level's earnings so far, so the expected sum
        // uses the balance read before the kill.
        Assert.Equal(("1/2", (money + hunt.ActiveData.TotalReward).ToString()), (HuntPlay.Text("preyCount"), hunt.HuntUI.Stats.MoneyUI._text.PlainText));
        Assert.True(hunt.HuntUI.AddMoney._animatedGo.ActiveInHierarchy, "the kill popup plays");
    }

    [Fact]
    public void TheLeaveButtonShutsTheCurtainsThenGoesToTheBoardKeepingTheStartForTheNextTry()
    {
        var hunt = StartLevel();
        // Tapped as soon as it shows and stands still: the curtains must be out of the way by then.
        _play.TapWhenReady("backToMergeButton");
        Assert.Equal("Loc_city", Scenes.ActiveName);
        // The scene changes only after the curtains have shut; right after the tap the city is
        // still active, which the check above relies on.
        _game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneNameMain, 900);
        Assert.True(DataSaver.Inst!.GameSaves.startPositionsCache.WasRecorded);
        Assert.Equal(0, DataSaver.Inst!.LevelIndex);
        Assert.Contains(_game.Log, l => l.Line == "[LevelUtils] MoveToMergeBeforeLevelEnd");
        Assert.False(hunt.IsAlive);
    }

    [Fact]
    public void WithTheComboTalentEachKillPaysTheBonusOfTheBitesInARow()
    {
        var hunt = StartLevel(saver => saver.TalentsSaves.talentsArray[2] = true);
        // Copied in list order before play starts. The sum below relies on the prey being killed
        // in that same order.
        var rewards = hunt.ActiveData.Prey.Select(p => p.Reward).ToList();
        while (!hunt.IsComplete) Aim(hunt, hit: true);

        Assert.True(hunt.Won);
        // The first kill pays 10 % more, the second 20 %.
        Assert.Equal(HuntCombo.KillReward(rewards[0], 10) + HuntCombo.KillReward(rewards[1], 20), hunt.ActiveData.TotalReward);
        Assert.Equal((2, 20), (hunt.Talents.HuntCombo!.level, hunt.Talents.HuntCombo.comboPercent));
    }

    [Fact]
    public void WithTheFuryTalentAndNoCritTheLastHunterGrowsAndBitesTenTimesHarder()
    {
        var hunt = StartLevel(saver => saver.TalentsSaves.talentsArray[4] = true);
        var first = hunt.ActiveData.CurrentHunter!;
        // The baseline: with more than one hunter left the talent changes nothing, so the next
        // bite is the hunter's own damage.
        Assert.Equal(first.Damage, hunt.NextDamage.totalAmount);

        while (hunt.ActiveData.ActiveHuntersCount > 1) Aim(hunt, hit: false);
        var last = hunt.ActiveData.CurrentHunter!;
        Assert.NotSame(first, last);
        Assert.Equal(1, hunt.ActiveData.ActiveHuntersCount);
        // The tenfold bite must come from the talent alone, so a damage of 12 becomes 120 and the
        // check after it rules out a critical hit.
        Assert.Equal(last.Damage * 10, hunt.NextDamage.totalAmount);
        Assert.False(hunt.NextDamage.isCrit);
        Assert.True(last.IsScaledUp);
    }

    [Fact]
    public void ALevelOpenedWithEmptyFrontRowsSpawnsNothingAndGoesBackToTheBoard()
    {
        // Boots by hand instead of through StartLevel, because the rows have to be emptied once
        // the save exists and before the level loads.
        _game.BootToMergeScene();
        foreach (var row in DataSaver.Inst!.MergeGrid.mergeRows.Take(2))
            foreach (var cell in row.cells) cell.itemLevel = 0;
        // Where the creatures start is drawn at random: a fixed seed makes each test play the same level.
        Rng.Seed(11);
        ServiceLocator.Get<SceneSwitcher>().LoadCurrentLevel();
        // Waiting for the city first matters: the board is the active scene before the load, so
        // waiting for the board alone would succeed at once without the level ever opening.
        _game.FramesUntil(() => Scenes.ActiveName == "Loc_city", 900);
        _game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneNameMain, 900);
        Assert.Contains(_game.Log, l => l.Level == LogLevel.Error && l.Line.Contains("no creature in the front rows", StringComparison.Ordinal));
        Assert.DoesNotContain(_game.Log, l => l.Line.StartsWith("[HuntCreaturesSpawner] Spawning", StringComparison.Ordinal));
    }

    [Fact]
    public void MissesSpendEveryHunterLoseTheLevelAndKeepTheStartForAReplay()
    {
        var hunt = StartLevel();
        while (!hunt.IsComplete) Aim(hunt, hit: false);

        Assert.False(hunt.Won);
        Assert.Equal(hunt.ActiveData.TotalPreyCount, hunt.ActiveData.ActivePreyCount);
        // As many misses as jumps means that no leap hit anything, so the loss comes from running
        // out of hunters.
        Assert.Equal(hunt.ActiveData.JumpsCount, hunt.ActiveData.MissCount);
        Assert.True(DataSaver.Inst!.GameSaves.startPositionsCache.WasRecorded);
        _play.TapWhenReady("btnMerge");
        _game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneNameMain, 900);
        Assert.Equal(0, DataSaver.Inst!.LevelIndex);
    }
}
