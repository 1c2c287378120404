namespace Tuskvale;

/// <summary>The hunt's prey and bosses by id, read from "config/creatures/prey_catalogue".</summary>
[Serializable]
public sealed class PreyCatalogue
{
    public const string ResourcePath = "config/creatures/prey_catalogue";

    public List<PreyEntry> prey = new();
    public List<PreyEntry> bosses = new();

    /// <summary>The prey or boss of an id, or null when the catalogue has none.</summary>
    public PreyEntry? Find(string id)
    {
        foreach (var entry in prey)
            if (entry.id == id) return entry;
        foreach (var entry in bosses)
            if (entry.id == id) return entry;
        return null;
    }
}
