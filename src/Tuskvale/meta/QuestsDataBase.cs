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

    private static List<QuestData> CopyAll(List<QuestData> source)
    {
        var copy = new List<QuestData>(source.Count);
        foreach (var quest in source) copy.Add(new QuestData(quest));
        return copy;
    }
}
