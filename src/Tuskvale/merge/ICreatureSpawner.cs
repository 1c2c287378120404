namespace Tuskvale;

/// <summary>Puts board creatures into cells.</summary>
public interface ICreatureSpawner
{
    /// <summary>Whether two creatures of <paramref name="level"/> can merge into the next level.</summary>
    bool CanUpgrade(int level);

    MergeCreature? SpawnAtCell(MergeCellView view, int level);
}
