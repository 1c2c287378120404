/*
 * Checks what RewardCalculator works out and what it pays into the save. A win goes through
 * SetRaw, an optional AddRewardBonus, InitWithMultiplier and then one Apply method, while a
 * failure calls ApplyRawReward straight after SetRaw. The multiplier level and the taken flag live
 * in DataSaver, so they carry over from one calculator to the next, and the test of repeated wins
 * relies on that.
 */
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>A level's pay-out: the talent's bonus in whole coins, the ad's factor growing with each declined ad, the three ways to pay.</summary>
[Collection(GameCollections.Hunt)]
public sealed class RewardCalculatorTests : IDisposable
{
    private readonly GameHarness _game = new();

    public RewardCalculatorTests() => _game.BootToMergeScene();

    public void Dispose() => _game.Dispose();

    private static DataSaver Saves => DataSaver.Inst!;

    /// <summary>
    /// For 99 and 15 percent the bonus reward is 113.85, cut to 113, and the offer is 113 * (2 + 1)
    /// = 339. m is the saved level plus one, held at 9, so saved levels 8 and 15 give the same
    /// offer; once an ad was taken, the saved 7 is ignored and m is 2.
    /// </summary>
    [Theory]
    // raw, talent percent (0: none), saved level, taken before -> bonus, m, offer
    [InlineData(100, 20, 1, false, 120, 2, 360)]
    [InlineData(99, 15, 1, false, 113, 2, 339)]
    // 1.15 in floating point is a hair under, which would pay 114 here.
    [InlineData(100, 15, 1, false, 115, 2, 345)]
    [InlineData(100, 0, 2, false, 100, 3, 400)]
    [InlineData(100, 0, 8, false, 100, 9, 1000)]
    [InlineData(100, 0, 15, false, 100, 9, 1000)]
    [InlineData(100, 0, 7, true, 100, 2, 300)]
    [InlineData(0, 20, 1, false, 0, 2, 0)]
    public void TheOfferIsTheBonusRewardTimesOneMoreThanTheMultiplier(int raw, int percent, int savedLevel, bool taken, int bonus, int m, int offer)
    {
        Saves.RewardMultiplierLevel = savedLevel;
        Saves.WasRewardMultiplierTaken = taken;
        var calculator = new RewardCalculator();
        calculator.SetRaw(raw);
        // Zero percent skips the call altogether, so those rows show that the bonus reward equals
        // the raw one when no bonus was ever added.
        if (percent > 0) calculator.AddRewardBonus(percent);
        calculator.InitWithMultiplier();
        Assert.Equal((raw, bonus, m, offer), (calculator.rawReward, calculator.rewardWithBonus, calculator.multiplierLevel, calculator.maxPossibleReward));
    }

    [Fact]
    public void EachDeclinedAdRaisesTheNextOfferUntilNineAndTakingOneStartsAgainAtTwo()
    {
        var offered = new List<int>();
        for (int win = 0; win < 9; win++)
        {
            var calculator = Win(100);
            offered.Add(calculator.multiplierLevel);
            calculator.ApplyWithoutMultiplier();
        }
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 9], offered);
        // The saved level counts on past the cap: nine declined ads take it from 1 to 10, though
        // the offer stays at nine.
        Assert.Equal(10, Saves.RewardMultiplierLevel);

        int money = Saves.Money;
        Win(100).ApplyWithRewardMultiplier();
        // At multiplier nine the pay is 100 * (9 + 1) = 1000.
        Assert.Equal((money + 1000, 1, true), (Saves.Money, Saves.RewardMultiplierLevel, Saves.WasRewardMultiplierTaken));
        Assert.Equal(2, Win(100).multiplierLevel);
    }

    [Fact]
    public void SkipPaysTheBonusRewardAndAFailurePaysWhatWasEarnedAtOnce()
    {
        int money = Saves.Money;
        var calculator = new RewardCalculator();
        calculator.SetRaw(100);
        calculator.AddRewardBonus(20);
        calculator.InitWithMultiplier();
        calculator.ApplyWithoutMultiplier();
        Assert.Equal((money + 120, false), (Saves.Money, Saves.WasRewardMultiplierTaken));

        var failure = new RewardCalculator();
        failure.SetRaw(45);
        failure.ApplyRawReward();
        // The 120 paid above plus the raw 45, with neither bonus nor multiplier.
        Assert.Equal(money + 165, Saves.Money);
    }

    /// <summary>
    /// Stops short of paying, so the caller chooses which Apply method ends the win.
    /// </summary>
    private static RewardCalculator Win(int raw)
    {
        var calculator = new RewardCalculator();
        calculator.SetRaw(raw);
        calculator.InitWithMultiplier();
        return calculator;
    }
}
