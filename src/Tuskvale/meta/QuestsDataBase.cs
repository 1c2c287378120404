using Ostrel;

namespace Tuskvale;

/// <summary>The quest catalogue and the active set, written as "Tuskvale_Quests.json".</summary>
[Serializable]
public sealed class QuestsDataBase
{
    public bool firstTimeOpened;
    public DateTimeSerialized updateEndTime = new();
    public List<QuestData> quests = new();
    public List<QuestData> startQuests = new();
    public List<string> activeQuestIds = new();

    /// <summary>Every quest of the pool and of the start set by id; built at run time, never saved.</summary>
    public Dictionary<string, QuestData> mapById { get; } = new();

    /// <summary>The pool's quests of each type; the start quests are not here, so they are never drawn again.</summary>
    public Dictionary<QuestType, List<QuestData>> mapByType { get; } = new();

    public QuestsDataBase()
    {
    }

    public QuestsDataBase(QuestsDataBase other)
    {
        firstTimeOpened = other.firstTimeOpened;
        updateEndTime = new DateTimeSerialized(other.updateEndTime);
        quests = CopyAll(other.quests);
        startQuests = CopyAll(other.startQuests);
        activeQuestIds = new List<string>(other.activeQuestIds);
    }

    /// <summary>Fills both lookups from the lists; a repeated id keeps its first quest, with a log line.</summary>
    public void BuildLookups()
    {
        mapById.Clear();
        mapByType.Clear();
        for (int type = 0; type < QuestsManager.typesCount; type++) mapByType[(QuestType)type] = new List<QuestData>(10);
        foreach (var quest in quests)
        {
            if (!AddById(quest)) continue;
            if (mapByType.TryGetValue(quest.questType, out var ofType)) ofType.Add(quest);
            else CLog.LogError(nameof(QuestsDataBase), $"quest {quest.id} has an unknown type {(int)quest.questType}");
        }
        foreach (var quest in startQuests) AddById(quest);
    }

    /// <summary>
    /// An empty pool is the configured pool again, so a new set can always be drawn; a refresh moment
    /// that cannot be read is a full delay from now, so the active quests stay.
    /// </summary>
    public void Repair(SaveRepair repair, QuestsDataBase defaults, TimeSpan refreshDelay)
    {
        if (quests.Count == 0 && defaults.quests.Count > 0)
        {
            quests = CopyAll(defaults.quests);
            repair.Warn("quests empty, set to the configured quests");
        }
        if (SaveRepair.CannotRead(updateEndTime)) updateEndTime = repair.Restart(updateEndTime, nameof(updateEndTime), refreshDelay);
    }

    private bool AddById(QuestData quest)
    {
        if (mapById.TryAdd(quest.id, quest)) return true;
        CLog.LogError(nameof(QuestsDataBase), $"quest id {quest.id} is used twice; the first one counts");
        return false;
    }

    private static List<QuestData> CopyAll(List<QuestData> source)
    {
        var copy = new List<QuestData>(source.Count);
        foreach (var quest in source) copy.Add(new QuestData(quest));
        return copy;
    }
}
