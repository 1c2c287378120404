using Ostrel;

namespace Tuskvale;

/// <summary>What a claimed quest pays: an egg, money or diamonds, maybe race stars, and in fury mode a fury charge.</summary>
public sealed partial class QuestsManager
{
    private static void GiveRewardForQuest(QuestData quest)
    {
        var reward = quest.reward;
        switch (reward.RewardType)
        {
            case RewardType.Egg:
                AddEgg(reward.value);
                break;
            case RewardType.Diamond:
                GameMoney.AddDiamondsAndUpdateUI(reward.value);
                break;
            case RewardType.Meat:
                GameMoney.AddMoneyAndUpdateUI(reward.value);
                break;
        }
        if (reward.starsExist) TuskvaleUtils.TryAddRaceStar(reward.starsCount);
        if (ServiceLocator.Has<GlobalConfig>() && ServiceLocator.Get<GlobalConfig>().useFurySpecialMode && DataSaver.Inst is { } saver)
        {
            CLog.Log("[QuestsManager] Adding a fury charge");
            saver.GameSaves.furyData.chargesCount += 1;
        }
    }

    /// <summary>Into the merge scene's egg queue, or straight into the saved queue outside it.</summary>
    private static void AddEgg(int level)
    {
        if (ServiceLocator.Has<EggsManager>()) ServiceLocator.Get<EggsManager>().AddEgg(level);
        else DataSaver.Inst?.EggSaves.EggsList.Add(new EggData(level));
    }
}
