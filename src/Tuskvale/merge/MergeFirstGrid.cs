using Ostrel;

namespace Tuskvale;

/// <summary>
/// The grid of a new player: the front row bought with level-1 creatures in columns 1 and 3, the
/// rest of the hunting rows locked, every row behind them bought and empty but for one more level-1
/// creature in the middle of the first of them. The first lesson merges the front pair; the back one
/// then steps forward, so the first hunt has two board hunters for its two prey (the hunt adds a spare).
/// </summary>
public static class MergeFirstGrid
{
    private const int SpareColumn = 2;

    public static MergeGrid Build(int rowsCount, int rowLength, int activeRowsCount)
    {
        var grid = new MergeGrid(rowsCount, rowLength);
        for (int r = 0; r < rowsCount; r++)
            for (int c = 0; c < rowLength; c++)
                grid.mergeRows[r].cells[c] = CellAt(c, r, activeRowsCount);
        if (activeRowsCount < rowsCount && SpareColumn < rowLength) grid.mergeRows[activeRowsCount].cells[SpareColumn].itemLevel = MergeManager.StartItemsLevel;
        return grid;
    }

    /// <summary>A cell as a new grid lays it out, without the spare creature: repairs rebuild cells from this and gift nothing.</summary>
    public static MergeCell CellAt(int column, int row, int activeRowsCount) => new()
    {
        Coord = new Vector2Int(column, row),
        itemLevel = row == 0 && (column == 1 || column == 3) ? MergeManager.StartItemsLevel : 0,
        isPurchased = row == 0 || row >= activeRowsCount,
    };
}
