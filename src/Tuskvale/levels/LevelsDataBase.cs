using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The campaign: level ids in order (index i is level number i + 1). Indices 0 to 98 are played in
/// order; past them the campaign goes on with levels drawn from the upper half of the list.
/// </summary>
[Serializable]
public sealed class LevelsDataBase
{
    public const string ResourcePath = "config/levels_database";
    /// <summary>Indices below this are addressed directly; the list must hold at least this many ids.</summary>
    public const int DirectLevelsCount = 99;
    private const string Name = nameof(LevelsDataBase);

    [SerializeField] internal List<string> _levelIds = new();

    /// <summary>The shipped campaign; an empty one (no level can load) when it cannot be read.</summary>
    public static LevelsDataBase Load()
    {
        var loaded = Resources.LoadRecord<LevelsDataBase>(ResourcePath);
        if (loaded != null) return loaded;
        CLog.LogError(Name, $"cannot read {ResourcePath}; there are no levels");
        return new LevelsDataBase();
    }

    public int Count => _levelIds.Count;

    public IReadOnlyList<string> LevelIds => _levelIds;

    /// <summary>The level of the saved level index.</summary>
    public Level? GetCurrentLevel() => GetLevel(SavedIndex());

    public Level? GetLevel(int index)
    {
        if (_levelIds.Count == 0)
        {
            CLog.LogError(Name, "no level ids");
            return null;
        }
        int corrected = CorrectIndex(index);
        if (corrected >= _levelIds.Count)
        {
            CLog.LogError(Name, $"index {corrected} is past the {_levelIds.Count} level ids; the last level is used");
            corrected = _levelIds.Count - 1;
        }
        var id = _levelIds[corrected];
        var level = Resources.LoadRecord<Level>(Level.ResourceFolder + id);
        if (level == null) CLog.LogError(Name, $"no level record {Level.ResourceFolder}{id}");
        return level;
    }

    /// <summary>Moves the saved position to the next level (a random one past index 98), counts the advance, and returns the new index.</summary>
    public int SetNextLevel()
    {
        int next = SavedIndex() + 1;
        if (next >= DirectLevelsCount) next = GetRandomIndex();
        var saves = DataSaver.Inst;
        if (saves != null)
        {
            saves.LevelIndex = next;
            saves.LevelTotal += 1;
        }
        return next;
    }

    /// <summary>A uniform index in [count / 2, count - 2]: the upper half of the list, never its last id.</summary>
    public int GetRandomIndex() => Rng.Range(_levelIds.Count / 2, _levelIds.Count - 1);

    private int CorrectIndex(int index)
    {
        if (index < 0)
        {
            CLog.LogError(Name, $"level index {index} is below 0; level index 0 is used");
            return 0;
        }
        return index < DirectLevelsCount ? index : GetRandomIndex();
    }

    /// <summary>The saved level index, a value below 0 read as 0.</summary>
    private static int SavedIndex()
    {
        int saved = DataSaver.Inst?.LevelIndex ?? 0;
        if (saved >= 0) return saved;
        CLog.LogError(Name, $"saved level index {saved} is below 0; it is read as 0");
        return 0;
    }
}
