using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The reward tables of opened eggs and cages: per egg level the ids drawn while the board has a free
/// cell, and those drawn when it has none (money and diamonds only). Each id names a loot template
/// under <see cref="_pathLoot"/>.
/// </summary>
[Serializable]
public sealed class EggRewardsDataBase
{
    public const string ResourcePath = "config/egg_rewards_database";

    [SerializeField] internal string _pathLoot = "prefabs/loot";
    [SerializeField] internal List<PerLevelRewardOptions> _perLevelLoot = new();
    [SerializeField] internal List<PerLevelRewardOptions> _perLevelLootCurrency = new();
    [SerializeField] internal int[] _gridEggLevels = [];

    [field: ThreadStatic] public static EggRewardsDataBase? Inst { get; private set; }

    public int[] GridEggLevels => _gridEggLevels;

    /// <summary>The shipped tables, checked: every id must name a loot template. An unreadable file gives empty tables.</summary>
    public static EggRewardsDataBase Load()
    {
        var loaded = Resources.LoadRecord<EggRewardsDataBase>(ResourcePath);
        if (loaded == null) CLog.LogError(nameof(EggRewardsDataBase), $"cannot read {ResourcePath}; eggs and cages grant nothing");
        Inst = loaded ?? new EggRewardsDataBase();
        Inst.CheckIds();
        return Inst;
    }

    public List<string> GetRewardsAtLevel(int level) => At(_perLevelLoot, level, "[EggRewardsDataBase] level >= _perLevelLoot.Count ERROR");

    public List<string> GetRewardsCurrencyAtLevel(int level) =>
        At(_perLevelLootCurrency, level, "[EggRewardsDataBase] level >= _perLevelLootCurrency.Count ERROR");

    /// <summary>The loot template of an id, without making an instance, or null when there is none.</summary>
    public Template? GetLootTemplate(string name) => Resources.LoadTemplate(_pathLoot + "/" + name);

    /// <summary>Every id of both tables must name a loot template; the missing ones are named in one error line.</summary>
    public int CheckIds()
    {
        var missing = new List<string>();
        foreach (var table in (List<PerLevelRewardOptions>[])[_perLevelLoot, _perLevelLootCurrency])
            foreach (var options in table)
                foreach (var id in options.rewards)
                    if (GetLootTemplate(id) == null && !missing.Contains(id)) missing.Add(id);
        if (missing.Count > 0) CLog.LogError(nameof(EggRewardsDataBase), $"{missing.Count} reward ids have no loot template: {string.Join(", ", missing)}");
        return missing.Count;
    }

    private static List<string> At(List<PerLevelRewardOptions> table, int level, string error)
    {
        if (table.Count == 0) return [];
        int entry = EggLevel.InTable(level, table.Count);
        if (entry != level) CLog.Log(error, Color.Red);
        return table[entry].rewards;
    }

    /// <summary>Forgets the loaded tables; only a fresh in-process run (tests) does this.</summary>
    internal static void ResetProcessState() => Inst = null;
}
