using Ostrel;

namespace Tuskvale;

/// <summary>
/// The grid of a new player: the front row bought with level-1 creatures in columns 1 and 3, the
/// rest of the hunting rows locked, every row behind them bought and empty.
/// </summary>
public static class MergeFirstGrid
{
    public static MergeGrid Build(int rowsCount, int rowLength, int activeRowsCount)
    {
        var grid = new MergeGrid(rowsCount, rowLength);
        for (int r = 0; r < rowsCount; r++)
            for (int c = 0; c < rowLength; c++)
                grid.mergeRows[r].cells[c] = CellAt(c, r, activeRowsCount);
        return grid;
    }

    public static MergeCell CellAt(int column, int row, int activeRowsCount) => new()
    {
        Coord = new Vector2Int(column, row),
        itemLevel = row == 0 && (column == 1 || column == 3) ? MergeManager.StartItemsLevel : 0,
        isPurchased = row == 0 || row >= activeRowsCount,
    };
}
