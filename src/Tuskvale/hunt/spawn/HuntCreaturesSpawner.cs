using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Places every creature of a hunt level. This part picks who hunts and where everyone starts:
/// the hunters from the board's front rows, and for each prey (the boss first, on its own loop)
/// and each hunter after the first a loop and a distance along it, drawn at random or reused from
/// the last attempt when a replay keeps its start.
/// </summary>
[Serializable]
public sealed partial class HuntCreaturesSpawner
{
    public const int DefaultCapacity = 10;
    public const int ActiveRows = 2;

    [SerializeField] internal int _bossPathIndex = 5;
    [SerializeField] internal List<int> _indicesOfPathsForPreyWithBoss = new();
    [SerializeField] internal AnimalsDatabase _creaturesPack = new();
    internal HuntConfig _config = new();
    internal HuntStartPositionsCache _startPositionsCache = new();

    /// <summary>
    /// The hunters' catalogue indices, rows 0 and 1 in board order: a creature of level n is hunter
    /// n - 1; empty cells, cages and levels past the catalogue (logged) are skipped.
    /// </summary>
    public List<int> GetHunterIndices(MergeGrid grid)
    {
        int huntersInCatalogue = _creaturesPack.PredatorsCount;
        var indices = new List<int>(DefaultCapacity);
        for (int row = 0; row < ActiveRows && row < grid.mergeRows.Count; row++)
            foreach (var cell in grid.mergeRows[row].cells)
            {
                if (!cell.holdsCreature) continue;
                if (cell.itemLevel > huntersInCatalogue)
                {
                    CLog.LogError(nameof(HuntCreaturesSpawner), $"a level {cell.itemLevel} creature on the board has no hunter (the catalogue has {huntersInCatalogue}); it stays home");
                    continue;
                }
                indices.Add(cell.itemLevel - 1);
            }
        return indices;
    }

    /// <summary>
    /// The slots of the prey (boss first) and of the hunters after the first. With reuse on and a
    /// recorded cache, a list of the right length is kept; every list drawn is stored in the cache.
    /// The spawner gets copies, so spawning never changes the cache.
    /// </summary>
    public void GetPathOptions(Level level, int huntersOnLevel, out List<PathData> preyOptions, out List<PathData> hunterOptions)
    {
        bool reuse = _config.reuseCreaturePositionsWhenReplay;
        var cache = _startPositionsCache;
        int preyCount = level.preyOnTheHunt.Length + (level.isLevelWithBoss ? 1 : 0);
        int huntersCount = huntersOnLevel - 1;
        bool keep = reuse && cache.WasRecorded;
        var prey = keep && cache.preyPathData.Count == preyCount ? cache.preyPathData : null;
        if (prey == null)
        {
            prey = level.isLevelWithBoss ? DrawWithBoss(level, preyCount) : DrawPrey(level, preyCount);
            cache.preyPathData = prey;
        }
        var hunters = keep && cache.huntersPathData.Count == huntersCount ? cache.huntersPathData : null;
        if (hunters == null)
        {
            hunters = Draw(Math.Max(level.availablePathesForPredators, huntersCount), huntersCount, level.minPredatorsShift, level.maxPredatorsShift);
            cache.huntersPathData = hunters;
        }
        preyOptions = new List<PathData>(prey);
        hunterOptions = new List<PathData>(hunters);
    }

    private static List<PathData> DrawPrey(Level level, int count) =>
        Draw(Math.Max(level.availablePathesForPrey, count), count, level.minPreyShift, level.maxPreyShift);

    /// <summary>The boss's loop first, then the prey from the boss level's own loops; once those run out, loop 0 at its start.</summary>
    private List<PathData> DrawWithBoss(Level level, int count)
    {
        var result = new List<PathData>(DefaultCapacity) { new(_bossPathIndex, Rng.Range(level.minBossShift, level.maxBossShift)) };
        var pool = new List<PathData>(_indicesOfPathsForPreyWithBoss.Count);
        foreach (int index in _indicesOfPathsForPreyWithBoss) pool.Add(new PathData(index, Rng.Range(level.minPreyShift, level.maxPreyShift)));
        for (int i = 1; i < count; i++) result.Add(Pick(pool));
        return result;
    }

    /// <summary><paramref name="count"/> different loops out of the first <paramref name="poolSize"/>, each at a random distance.</summary>
    private static List<PathData> Draw(int poolSize, int count, float minShift, float maxShift)
    {
        var pool = new List<PathData>(poolSize);
        for (int index = 0; index < poolSize; index++) pool.Add(new PathData(index, Rng.Range(minShift, maxShift)));
        var result = new List<PathData>(DefaultCapacity);
        for (int i = 0; i < count; i++) result.Add(Pick(pool));
        return result;
    }

    private static PathData Pick(List<PathData> pool)
    {
        if (pool.Count == 0) return new PathData(0, 0f);
        int at = Rng.Range(0, pool.Count);
        var picked = pool[at];
        pool.RemoveAt(at);
        return picked;
    }
}
