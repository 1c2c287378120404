using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// A level's pay-out: the money earned, raised by the reward talent's bonus, and the multiplied sum
/// a rewarded ad pays, whose factor grows with each win whose ad was declined and drops back once taken.
/// </summary>
public sealed class RewardCalculator : IRewardCalculator
{
    public const int minMult = 2;

    public int rawReward;
    public int rewardWithBonus;
    public int maxPossibleReward;
    public int multiplierLevel;

    public void SetRaw(int reward) => rawReward = rewardWithBonus = maxPossibleReward = reward;

    /// <summary>The talent's bonus: the whole part of the reward raised by <paramref name="percent"/>, worked out exactly.</summary>
    public void AddRewardBonus(int percent) =>
        rewardWithBonus = maxPossibleReward = (int)decimal.Truncate(rawReward * (100m + percent) / 100m);

    public void InitWithMultiplier()
    {
        var saver = DataSaver.Inst;
        int level = saver?.RewardMultiplierLevel ?? 1;
        bool taken = saver?.WasRewardMultiplierTaken ?? false;
        level = taken ? minMult : Math.Max(level, 1) + 1;
        if (saver != null) saver.RewardMultiplierLevel = level;
        int m = Math.Clamp(level, minMult, GlobalConfig.MaxRewardMultiplyLevel);
        maxPossibleReward *= m + 1;
        multiplierLevel = m;
        CLog.Log($"Was reward taken: {taken}, multiplier level: {m}", Color.Yellow);
    }

    public void InitRawOnly(int reward) => rawReward = reward;

    public void ApplyWithRewardMultiplier()
    {
        if (DataSaver.Inst is not { } saver) return;
        saver.WasRewardMultiplierTaken = true;
        saver.RewardMultiplierLevel = 1;
        GameMoney.AddMoney(maxPossibleReward, EMoneyReason.LevelWinAd);
    }

    public void ApplyWithoutMultiplier()
    {
        if (DataSaver.Inst is not { } saver) return;
        saver.WasRewardMultiplierTaken = false;
        GameMoney.AddMoney(rewardWithBonus, EMoneyReason.LevelWin);
        CLog.Log($"===== ApplyWithoutMultiplier ==== {rewardWithBonus}", Color.Yellow);
    }

    public void ApplyRawReward() => GameMoney.AddMoney(rawReward, EMoneyReason.LevelFail);
}
