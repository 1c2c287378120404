using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>The talents' price list (assets/config/talents_database.json): the diamonds the next talent costs, by talents owned.</summary>
[Serializable]
public sealed class TalentsDataBase
{
    public const string ResourcePath = "config/talents_database";
    public const int TalentsMaxCount = 5;

    public List<int> costsByLevel = new();

    public int GetCost(int level) => costsByLevel[level];

    /// <summary>The shipped price list; an empty one, with an error logged, when it cannot be read.</summary>
    public static TalentsDataBase Load()
    {
        var loaded = Resources.LoadRecord<TalentsDataBase>(ResourcePath);
        if (loaded != null) return loaded;
        CLog.LogError(nameof(TalentsDataBase), $"cannot read {ResourcePath}; no talent has a price");
        return new TalentsDataBase();
    }
}
