namespace Tuskvale;

/// <summary>How a drop on the board ended.</summary>
public enum EMergePutType
{
    MissedCell = 0,
    CellUnavailable = 1,
    PutToSame = 2,
    PutToEmpty = 3,
    MergeFailed = 4,
    MergeSuccessful = 5,
    Swap = 6,
}
