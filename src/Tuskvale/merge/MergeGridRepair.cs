using Ostrel;

namespace Tuskvale;

/// <summary>
/// Makes a saved grid fit the board before it is bound: missing rows and cells are filled by the
/// first-grid rules, a short merge-flag array is lengthened (its values kept), and a level the
/// catalogue does not know is replaced by the first grid's level for that cell. Each repair is logged.
/// </summary>
public static class MergeGridRepair
{
    private const string Name = nameof(MergeGridRepair);
    private const int MinFlagsCount = 50;

    /// <returns>How many repairs were made.</returns>
    public static int Repair(MergeGrid grid, int rowsCount, int rowLength, int activeRowsCount, int catalogueCount)
    {
        int repairs = 0;
        int flagsNeeded = Math.Max(MinFlagsCount, catalogueCount);
        var flags = grid.mergedBeforeFlags ?? [];
        if (flags.Length < flagsNeeded)
        {
            var longer = new bool[flagsNeeded];
            Array.Copy(flags, longer, flags.Length);
            grid.mergedBeforeFlags = longer;
            Log($"mergedBeforeFlags had {flags.Length} entries, lengthened to {flagsNeeded}");
            repairs++;
        }
        grid.mergeRows ??= new List<MergeRow>(rowsCount);
        for (int r = 0; r < rowsCount; r++)
        {
            if (r >= grid.mergeRows.Count || grid.mergeRows[r] == null)
            {
                var row = new MergeRow(0);
                for (int c = 0; c < rowLength; c++) row.cells.Add(MergeFirstGrid.CellAt(c, r, activeRowsCount));
                if (r < grid.mergeRows.Count) grid.mergeRows[r] = row;
                else grid.mergeRows.Add(row);
                Log($"row {r} missing, built as in a first grid");
                repairs++;
                continue;
            }
            var cells = grid.mergeRows[r].cells ??= new List<MergeCell>(rowLength);
            if (cells.Count < rowLength)
            {
                Log($"row {r} had {cells.Count} cells, cells {cells.Count} to {rowLength - 1} built as in a first grid");
                for (int c = cells.Count; c < rowLength; c++) cells.Add(MergeFirstGrid.CellAt(c, r, activeRowsCount));
                repairs++;
            }
            for (int c = 0; c < rowLength; c++)
            {
                if (cells[c] == null)
                {
                    cells[c] = MergeFirstGrid.CellAt(c, r, activeRowsCount);
                    Log($"cell ({c}, {r}) missing, built as in a first grid");
                    repairs++;
                    continue;
                }
                var cell = cells[c];
                if (IsKnownLevel(cell.itemLevel, catalogueCount)) continue;
                int level = MergeFirstGrid.CellAt(c, r, activeRowsCount).itemLevel;
                Log($"cell ({c}, {r}) held unknown level {cell.itemLevel}, set to {level}");
                cell.itemLevel = level;
                repairs++;
            }
        }
        return repairs;
    }

    /// <summary>No creature, a catalogue creature (the last entry is the cage's model), or a cage; anything goes without a catalogue.</summary>
    private static bool IsKnownLevel(int level, int catalogueCount) =>
        catalogueCount <= 0 || level <= 0 || level < catalogueCount || level == GlobalConfig.CageRewardItemId;

    private static void Log(string message) => CLog.Log($"[{Name}] {message}");
}
