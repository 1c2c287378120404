/*
 * Follows a fury charge through a hunt: the unlock, the arming by the panel's button, the sure hit
 * and the refusals. The save and the global config are set before the level loads; afterwards the
 * tests compare three things that must agree, namely the hunt's Fury object, the aimer's forced
 * hit and the charge count in the save. Log lines are counted to prove that an unlock or a refusal
 * happened exactly once.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>Fury charges in the hunt: the panel and the unlock from the third level, arming, a sure hit, refusals.</summary>
[Collection(GameCollections.Hunt)]
public sealed class FuryTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly HuntPlay _play;

    public FuryTests() => _play = new HuntPlay(_game);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up through DataSaver on each use, so assertions read the current save and not a copy
    /// taken before the level started.
    /// </summary>
    private static FuryData Charges => DataSaver.Inst!.GameSaves.furyData;

    private int LogCount(string line) => _game.Log.Count(l => l.Line == line);

    [Theory]
    // level index, fury mode -> panel shown and fury unlocked with a charge
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(2, false, false)]
    public void FromTheThirdLevelTheFuryPanelShowsAndFuryUnlocksWithACharge(int levelIndex, bool furyMode, bool unlocked)
    {
        var hunt = _play.StartLevel(saver =>
        {
            ServiceLocator.Get<GlobalConfig>().useFurySpecialMode = furyMode;
            saver.LevelIndex = levelIndex;
            saver.GameSaves.tutorials.TutorFuryPassed = false;
            // Starts at zero, so the single charge seen later must have come with the unlock.
            saver.GameSaves.furyData.chargesCount = 0;
        });
        _game.Frames(60);
        // The Fury object follows the mode alone: at index 1 it exists although fury is still
        // locked and has no charge.
        Assert.Equal(furyMode, hunt.Fury != null);
        Assert.Equal((unlocked, unlocked ? 1 : 0), (DataSaver.Inst!.PlayerData.furyUnlocked, Charges.chargesCount));
        Assert.Equal(unlocked ? 1 : 0, LogCount("Unlocked fury. Delaying tutorial"));
        Assert.Equal(unlocked, HuntPlay.Visible("useBtn"));
        // The first time, aiming waits for the fury lesson.
        Assert.Equal(!unlocked, hunt.Aimer.IsActive);
    }

    [Fact]
    public void AChargeArmedTwiceIsSpentOnceAndALeapAimedToMissStillBites()
    {
        var hunt = _play.StartLevel(saver =>
        {
            saver.LevelIndex = 2;
            saver.PlayerData.furyUnlocked = true;
            saver.GameSaves.tutorials.TutorFuryPassed = true;
            saver.GameSaves.furyData.chargesCount = 3;
        });
        // The panel is there from the start, under the curtains until they open with the stats panel.
        _game.FramesUntil(() => HuntPlay.Visible("preyCount"), 300);
        _play.TapWhenReady("useBtn");
        // The first tap takes the count from 3 to 2 and arms the hunter; the second is refused
        // with a log line and costs nothing.
        _play.TapWhenReady("useBtn");
        Assert.Equal(2, Charges.chargesCount);
        Assert.Equal(1, LogCount("[FuryModeManager] Is already charged"));
        Assert.Equal("x2", HuntPlay.Text("chargesCountText"));
        Assert.True(hunt.Fury!.IsCharged && hunt.Aimer.AlwaysAimToHitClosestTarget);
        Assert.True(GameObject.Find("fx_fury 2") is { ActiveInHierarchy: true }, "the armed hunter burns");

        // Copied to a list of its own so that a prey leaving the active data stays in the sum.
        // Health is summed over the prey because the forced hit chooses its target itself.
        var prey = hunt.ActiveData.Prey.ToList();
        int health = prey.Sum(p => p.HealthAmount);
        // Read while the charge is still armed, before the leap uses it up.
        int damage = hunt.NextDamage.totalAmount;
        _play.Aim(hunt, hit: false);
        Assert.Equal(0, hunt.ActiveData.MissCount);
        Assert.Equal(damage, health - prey.Sum(p => p.HealthAmount));
        // The leap clears both flags together; a forced hit left on would make the next hunter's
        // miss impossible.
        Assert.False(hunt.Fury.IsCharged || hunt.Aimer.AlwaysAimToHitClosestTarget);
        Assert.Null(GameObject.Find("fx_fury 2"));
        Assert.Equal(2, Charges.chargesCount);

        _play.PlayOut(hunt, hit: false);
        Assert.Equal(0, hunt.ActiveData.ActiveHuntersCount);
        // With no hunter left the call must be refused without spending a charge, so the count
        // stays at 2.
        hunt.Fury.UseCharge();
        Assert.Equal(1, LogCount("[FuryModeManager] No active hunter"));
        Assert.Equal(2, Charges.chargesCount);
    }
}
