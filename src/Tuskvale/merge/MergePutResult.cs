/*
 * Describes how one drop on the merge board ended, so that listeners of the board's put event get
 * the outcome, both cells and the levels in one value. The constructor is private, and one static
 * factory per outcome picks the matching type and decides which fields are filled. Log writes a
 * finished result as a single line.
 */
using Ostrel;

namespace Tuskvale;

/// <summary>One finished drop: what happened, the levels involved, and the cells it went from and to.</summary>
public struct MergePutResult
{
    public EMergePutType resultType;
    /// <summary>
    /// Stays 0, like mergedTo, unless the result comes from MergeFailed, MergeSuccessful or Swap.
    /// </summary>
    public int mergedFrom;
    public int mergedTo;
    public Vector2Int originalCell;
    public Vector2Int destinationCell;

    /// <summary>
    /// Takes the destination before the origin, as the two-cell factories do. Both are Vector2Int,
    /// so swapped arguments still compile.
    /// </summary>
    private MergePutResult(EMergePutType type, Vector2Int toCell, Vector2Int fromCell, int from = 0, int to = 0)
    {
        resultType = type;
        mergedFrom = from;
        mergedTo = to;
        originalCell = fromCell;
        destinationCell = toCell;
    }

    /// <summary>
    /// No target cell was hit, so the origin also serves as the destination.
    /// </summary>
    public static MergePutResult MissCase(Vector2Int fromCell) => new(EMergePutType.MissedCell, fromCell, fromCell);

    public static MergePutResult CellUnavailableCase(Vector2Int toCell, Vector2Int fromCell) => new(EMergePutType.CellUnavailable, toCell, fromCell);

    public static MergePutResult PutToSame(Vector2Int fromCell) => new(EMergePutType.PutToSame, fromCell, fromCell);

    public static MergePutResult PutToEmpty(Vector2Int toCell, Vector2Int fromCell) => new(EMergePutType.PutToEmpty, toCell, fromCell);

    public static MergePutResult MergeFailed(Vector2Int toCell, Vector2Int fromCell, int mergeLevelFrom, int mergeLevelTo) =>
        new(EMergePutType.MergeFailed, toCell, fromCell, mergeLevelFrom, mergeLevelTo);

    public static MergePutResult MergeSuccessful(Vector2Int toCell, Vector2Int fromCell, int mergeLevelFrom, int mergeLevelTo) =>
        new(EMergePutType.MergeSuccessful, toCell, fromCell, mergeLevelFrom, mergeLevelTo);

    public static MergePutResult Swap(Vector2Int toCell, Vector2Int fromCell, int mergeLevelFrom, int mergeLevelTo) =>
        new(EMergePutType.Swap, toCell, fromCell, mergeLevelFrom, mergeLevelTo);

    public readonly void Log() =>
        CLog.Log(string.Format("{0}, original: {1}, destination: {2}, from: {3}, to: {4}", resultType, originalCell, destinationCell, mergedFrom, mergedTo));
}
