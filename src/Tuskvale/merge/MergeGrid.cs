namespace Tuskvale;

/// <summary>The saved board, written as "Tuskvale_MergeGrid.json": rows from the front row backwards.</summary>
[Serializable]
public sealed class MergeGrid
{
    private const int MergedFlagsCount = 50;

    public bool[] mergedBeforeFlags = new bool[MergedFlagsCount];
    public List<MergeRow> mergeRows = new();
    /// <summary>Keys of egg and cage openings whose reward this file took while they are being written; empty between them.</summary>
    public List<string> claimKeys = new();

    public MergeGrid()
    {
    }

    public MergeGrid(int rowsCount, int perRowCount)
    {
        mergeRows = new List<MergeRow>(rowsCount);
        for (int i = 0; i < rowsCount; i++) mergeRows.Add(new MergeRow(perRowCount));
    }

    public MergeGrid(MergeGrid other)
    {
        mergedBeforeFlags = (bool[])other.mergedBeforeFlags.Clone();
        mergeRows = new List<MergeRow>(other.mergeRows.Count);
        foreach (var row in other.mergeRows) mergeRows.Add(new MergeRow(row));
        claimKeys = new List<string>(other.claimKeys);
    }
}
