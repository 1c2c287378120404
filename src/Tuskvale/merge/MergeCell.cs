using Ostrel;

namespace Tuskvale;

/// <summary>One board cell: where it is, which creature level it holds (0 or -1 none, 38 a cage), bought or not.</summary>
[Serializable]
public sealed class MergeCell
{
    public Vector2Int Coord;
    public int itemLevel;
    public bool isPurchased;
    public bool isBlocked;

    public MergeCell()
    {
    }

    public MergeCell(MergeCell other)
    {
        Coord = other.Coord;
        itemLevel = other.itemLevel;
        isPurchased = other.isPurchased;
        isBlocked = other.isBlocked;
    }

    /// <summary>No creature and not blocked (a blocked cell counts as occupied).</summary>
    public bool isEmpty => itemLevel <= 0 && !isBlocked;
    /// <summary>Bought and empty: a creature can be put here.</summary>
    public bool isFree => isPurchased && isEmpty;
    /// <summary>A creature stands here (levels 1 to 37; not empty, not the cage).</summary>
    public bool holdsCreature => itemLevel >= 1 && itemLevel < GlobalConfig.CageRewardItemId;

    public void SetEmpty() => itemLevel = -1;
}
