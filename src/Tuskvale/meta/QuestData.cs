namespace Tuskvale;

/// <summary>One quest: the counter it reads, its target and progress, its texts and its pay.</summary>
[Serializable]
public sealed class QuestData
{
    public QuestType questType;
    public string id = "";
    public int targetCount;
    public int currentCount;
    public bool isCompleted;
    public bool isClaimed;
    public QuestsPresentationData presentationData = new();
    public QuestReward reward = new();

    public QuestData()
    {
    }

    /// <summary>The reward is copied too, so a live quest can never change the configured catalogue.</summary>
    public QuestData(QuestData other)
    {
        questType = other.questType;
        id = other.id;
        targetCount = other.targetCount;
        currentCount = other.currentCount;
        isCompleted = other.isCompleted;
        isClaimed = other.isClaimed;
        presentationData = new QuestsPresentationData(other.presentationData);
        reward = new QuestReward(other.reward);
    }
}
