namespace Tuskvale;

/// <summary>A quest's pay: an egg of a level, or an amount of money or diamonds, maybe with race stars.</summary>
[Serializable]
public sealed class QuestReward
{
    public RewardType RewardType;
    public int value;
    public bool starsExist;
    public int starsCount;

    public QuestReward()
    {
    }

    public QuestReward(QuestReward other)
    {
        RewardType = other.RewardType;
        value = other.value;
        starsExist = other.starsExist;
        starsCount = other.starsCount;
    }
}
