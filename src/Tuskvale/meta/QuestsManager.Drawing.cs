using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Drawing quests from the pool: never one done or claimed, never one of an excluded type or id.
/// Once every quest left to draw is done, the pool starts again, so a card is never left empty.
/// </summary>
public sealed partial class QuestsManager
{
    private readonly List<QuestType> _openTypes = new(typesCount);
    private readonly List<QuestData> _candidates = new(16);

    /// <summary>
    /// A type drawn among those not excluded that still hold a quest to do, then one of its quests.
    /// When every such type is used up, their quests not excluded start again from zero and the
    /// draw is made among them; null only when the pool holds no such quest at all.
    /// </summary>
    internal QuestData? GetUnfinishedQuest(List<QuestType> excludedTypes, List<string> excludedQuests)
    {
        var data = dataBase;
        if (CollectOpenTypes(data, excludedTypes, excludedQuests) == 0)
        {
            CLog.LogRed("[QuestsManager] every quest left to draw is done; the pool starts again");
            RenewPool(data, excludedTypes, excludedQuests);
            if (CollectOpenTypes(data, excludedTypes, excludedQuests) == 0)
            {
                CLog.LogRed("[QuestsManager] itCount >= itMaxCount. No more unfinished quests");
                return null;
            }
        }
        CollectCandidates(data, _openTypes[Rng.Range(0, _openTypes.Count)], excludedQuests);
        return _candidates[Rng.Range(0, _candidates.Count)];
    }

    /// <summary>Whether another quest, to do or done and due to start again, could take this active quest's place.</summary>
    private bool CanReplace(QuestData quest)
    {
        var data = dataBase;
        int index = data.activeQuestIds.IndexOf(quest.id);
        if (index < 0) return false;
        CollectOthers(data, index, out var excludedTypes, out var excludedIds);
        foreach (var (type, ofType) in data.mapByType)
        {
            if (excludedTypes.Contains(type)) continue;
            foreach (var other in ofType)
                if (!excludedIds.Contains(other.id)) return true;
        }
        return false;
    }

    /// <summary>The other active quests' types and ids; the replaced quest's own type stays open.</summary>
    private static void CollectOthers(QuestsDataBase data, int index, out List<QuestType> types, out List<string> ids)
    {
        types = new List<QuestType>(data.activeQuestIds.Count);
        ids = new List<string>(data.activeQuestIds.Count);
        for (int i = 0; i < data.activeQuestIds.Count; i++)
        {
            string id = data.activeQuestIds[i];
            ids.Add(id);
            if (i != index && data.mapById.TryGetValue(id, out var other)) types.Add(other.questType);
        }
    }

    private int CollectOpenTypes(QuestsDataBase data, List<QuestType> excludedTypes, List<string> excludedQuests)
    {
        _openTypes.Clear();
        for (int type = 0; type < typesCount; type++)
        {
            var questType = (QuestType)type;
            if (excludedTypes.Contains(questType)) continue;
            if (CollectCandidates(data, questType, excludedQuests) > 0) _openTypes.Add(questType);
        }
        return _openTypes.Count;
    }

    /// <summary>The done and claimed quests of the types still open, other than the excluded ones, are to do again.</summary>
    private static void RenewPool(QuestsDataBase data, List<QuestType> excludedTypes, List<string> excludedQuests)
    {
        foreach (var (type, ofType) in data.mapByType)
        {
            if (excludedTypes.Contains(type)) continue;
            foreach (var quest in ofType)
            {
                if (excludedQuests.Contains(quest.id)) continue;
                quest.currentCount = 0;
                quest.isCompleted = false;
                quest.isClaimed = false;
            }
        }
    }

    private int CollectCandidates(QuestsDataBase data, QuestType type, List<string> excludedQuests)
    {
        _candidates.Clear();
        if (!data.mapByType.TryGetValue(type, out var ofType)) return 0;
        foreach (var quest in ofType)
            if (!quest.isCompleted && !quest.isClaimed && !excludedQuests.Contains(quest.id)) _candidates.Add(quest);
        return _candidates.Count;
    }
}
