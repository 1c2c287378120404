/*
 * Switches talents on in the saves before a level loads, then compares the announced damage, the
 * prey's lost health and the pay with sums worked out from the config. Talents are array indices:
 * 3 adds damage, 0 allows critical bites and 1 raises the reward. NextDamage describes the coming
 * bite, so it is read before the turn is played.
 */
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>The bought talents in a level played through: extra damage, critical bites, the last hunter with every talent, the reward bonus.</summary>
[Collection(GameCollections.Hunt)]
public sealed class HuntTalentsTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly HuntPlay _play;

    public HuntTalentsTests() => _play = new HuntPlay(_game);

    public void Dispose() => _game.Dispose();

    private HuntManager StartWith(params int[] talents) =>
        _play.StartLevel(saver =>
        {
            foreach (int talent in talents) saver.TalentsSaves.talentsArray[talent] = true;
        });

    /// <summary>The health every prey of the level lost in one turn.</summary>
    private int DamageOfOneTurn(HuntManager hunt, bool hit)
    {
        // The list is copied so that a prey which dies still counts in the second sum, even if it
        // leaves the level's own list.
        var prey = hunt.ActiveData.Prey.ToList();
        int before = prey.Sum(p => p.HealthAmount);
        _play.Aim(hunt, hit);
        return before - prey.Sum(p => p.HealthAmount);
    }

    /// <summary>
    /// Halves go to the even number, so 12.5 gives 12 and 13.5 gives 14; the expected value must
    /// round this way to match the damage dealt.
    /// </summary>
    private static int Crit(HuntManager hunt, int damage) =>
        (int)Math.Round((decimal)hunt.Config.critDamageMultiplier * damage, MidpointRounding.ToEven);

    [Fact]
    public void SharpTeethAddTheTuningsDamageToABite()
    {
        var hunt = StartWith(3);
        int damage = hunt.ActiveData.CurrentHunter!.Damage + hunt.Config.additionalDamageForTalent;
        Assert.True(hunt.Config.additionalDamageForTalent > 0);
        Assert.Equal((damage, false), (hunt.NextDamage.totalAmount, hunt.NextDamage.isCrit));
        Assert.Equal(damage, DamageOfOneTurn(hunt, hit: true));
    }

    [Fact]
    public void ACriticalBiteDealsTheMultipliedDamageWithItsBurst()
    {
        var hunt = StartWith(0);
        // The chance changes after the level has started, so one leap is spent on a miss and the
        // next hunter's damage is the one checked.
        hunt.Config.critChance = 1f;
        _play.Aim(hunt, hit: false);
        var hunter = hunt.ActiveData.CurrentHunter!;
        int damage = Crit(hunt, hunter.Damage);
        Assert.True(damage > hunter.Damage);
        Assert.Equal((damage, true), (hunt.NextDamage.totalAmount, hunt.NextDamage.isCrit));
        Assert.Equal(damage, DamageOfOneTurn(hunt, hit: true));
        Assert.True(Engine.GameObject.Find("fx_crit") is { ActiveInHierarchy: true }, "the crit's burst plays at the prey");
    }

    [Fact]
    public void WithEveryTalentTheLastHunterGrowsButBitesWithoutTheTenfold()
    {
        var hunt = StartWith(0, 1, 2, 3, 4);
        // No crit may blur the sum, and the misses below use up the hunters until one is left.
        hunt.Config.critChance = 0f;
        while (hunt.ActiveData.ActiveHuntersCount > 1) _play.Aim(hunt, hit: false);
        var last = hunt.ActiveData.CurrentHunter!;
        Assert.Equal(1, hunt.ActiveData.ActiveHuntersCount);
        Assert.True(last.IsScaledUp);
        // Growing leaves the damage alone: only the flat talent bonus is added to the hunter's
        // own.
        Assert.Equal(last.Damage + hunt.Config.additionalDamageForTalent, hunt.NextDamage.totalAmount);
    }

    [Fact]
    public void TheRewardTalentRaisesTheWinsPayByItsPercentAndTheWinScreenShowsIt()
    {
        var hunt = StartWith(1);
        int money = DataSaver.Inst!.Money;
        _play.PlayOut(hunt, hit: true);
        Assert.True(hunt.Won);
        int raw = hunt.ActiveData.TotalReward;
        int percent = hunt.Config.additionalRewardPercentForTalent;
        // Multiplied before dividing, as whole-number division drops the rest: 15 with 10 percent
        // gives 1650 / 100 = 16.
        int withBonus = raw * (100 + percent) / 100;
        Assert.True(withBonus > raw);
        Assert.Equal(withBonus, hunt.RewardCalculator.rewardWithBonus);
        _game.FramesUntil(() => HuntPlay.Visible("additionalRewardPercent"), 300);
        Assert.Equal($"+{percent}%", HuntPlay.Text("additionalRewardPercent"));
        // The first level pays only its multiplied reward, three times the raised one.
        _play.TapWhenReady("btnMultiply");
        // The level was started with ads that have no fill, so this pay-out does not hang on an
        // ad, and the main scene follows without btnNextLevel.
        _game.FramesUntil(() => Engine.Scenes.ActiveName == GlobalConfig.SceneNameMain, 900);
        Assert.Equal(money + withBonus * 3, DataSaver.Inst!.Money);
    }
}
