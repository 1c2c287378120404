using Ostrel;

namespace Tuskvale;

/// <summary>What a claimed quest pays: an egg, money or diamonds, maybe race stars, and in fury mode a fury charge.</summary>
public sealed partial class QuestsManager
{
    /// <summary>
    /// The egg, the currencies, the counter and the fury charge are one claim: a kill at any moment
    /// leaves the quest either paid and claimed or unpaid and still claimable.
    /// </summary>
    private static void PayForQuest(QuestData quest)
    {
        var reward = quest.reward;
        IReadOnlyList<int> eggs = reward.RewardType == RewardType.Egg ? [reward.value] : [];
        RewardClaim.Pay(RewardClaim.QuestKey(quest.id), eggs, () =>
        {
            SetCounter(quest.questType, 0);
            if (reward.RewardType == RewardType.Diamond) GameMoney.AddDiamonds(reward.value, EMoneyReason.Quest);
            else if (reward.RewardType == RewardType.Meat) GameMoney.AddMoney(reward.value, EMoneyReason.Quest);
            if (FuryCharges.ModeOn && DataSaver.Inst != null)
            {
                CLog.Log("[QuestsManager] Adding a fury charge");
                FuryCharges.Add(1);
            }
        }, () =>
        {
            quest.isCompleted = true;
            quest.isClaimed = true;
            DataSaver.SaveQuests();
            if (!reward.starsExist) return;
            TuskvaleUtils.TryAddRaceStar(reward.starsCount);
            DataSaver.SaveRace();
        });
    }
}
