namespace Tuskvale;

/// <summary>A quest card's texts: the title, and the words before and after the target number.</summary>
[Serializable]
public sealed class QuestsPresentationData
{
    public string label = "";
    public List<string> descriptions = new();

    public QuestsPresentationData()
    {
    }

    public QuestsPresentationData(QuestsPresentationData other)
    {
        label = other.label;
        descriptions = new List<string>(other.descriptions);
    }
}
