using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The catalogue of board creatures: template names, display models and hunting strength, each
/// list indexed by level - 1. The last entry is the cage's model.
/// </summary>
[Serializable]
public sealed class MergeCreaturesDataBase
{
    public const string ResourcePath = "config/merge_creatures_database";

    [SerializeField] internal string _path = "";
    [SerializeField] internal string _pathVisualizations = "";
    [SerializeField] internal List<HunterStats> _hunterStats = new();
    [SerializeField] internal List<string> _itemIds = new();
    [SerializeField] internal List<string> _visualizationsIds = new();

    /// <summary>The shipped catalogue; an empty one (nothing can spawn) when it cannot be read.</summary>
    public static MergeCreaturesDataBase Load()
    {
        var loaded = Resources.LoadRecord<MergeCreaturesDataBase>(ResourcePath);
        if (loaded != null) return loaded;
        CLog.LogError(nameof(MergeCreaturesDataBase), $"cannot read {ResourcePath}; the board has no creatures");
        return new MergeCreaturesDataBase();
    }

    public int Count => _itemIds.Count;

    public List<string> itemIds => _itemIds;

    public Template? GetPrefabAtIndex(int i) => Resources.LoadTemplate(_path + _itemIds[i]);

    public Template? GetVisualizationPrefabAtIndex(int i) => Resources.LoadTemplate(_pathVisualizations + _visualizationsIds[i]);

    /// <summary>The strength of catalogue index <paramref name="level"/> (callers pass level - 1).</summary>
    public int GetStatsForLevel(int level) => _hunterStats[level].Damage;
}
