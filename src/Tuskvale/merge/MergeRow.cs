/*
 * Holds the cells of one row in a serializable list, which starts empty, filled with new cells, or
 * copied from another row.
 */
namespace Tuskvale;

/// <summary>One board row: its cells in column order.</summary>
[Serializable]
public sealed class MergeRow
{
    public List<MergeCell> cells = new();

    public MergeRow()
    {
    }

    public MergeRow(int size)
    {
        cells = new List<MergeCell>(size);
        for (int i = 0; i < size; i++) cells.Add(new MergeCell());
    }

    public MergeRow(MergeRow other)
    {
        cells = new List<MergeCell>(other.cells.Count);
        // Copies cell by cell, so the new row gets its own cells.
        foreach (var cell in other.cells) cells.Add(new MergeCell(cell));
    }
}
