namespace Tuskvale;

/// <summary>The board's creatures by level, read from "config/creatures/catalogue".</summary>
[Serializable]
public sealed class CreatureCatalogue
{
    public const string ResourcePath = "config/creatures/catalogue";

    public List<CreatureEntry> creatures = new();

    public int Count => creatures.Count;

    /// <summary>The entry of a level, or null when the catalogue has none.</summary>
    public CreatureEntry? Find(int level)
    {
        int index = level - 1;
        if (index >= 0 && index < creatures.Count && creatures[index].level == level) return creatures[index];
        foreach (var entry in creatures)
            if (entry.level == level) return entry;
        return null;
    }
}
