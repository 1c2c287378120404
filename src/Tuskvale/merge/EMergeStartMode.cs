namespace Tuskvale;

/// <summary>What the board starts with when the merge scene starts.</summary>
public enum EMergeStartMode : byte
{
    FreeMode,
    MergeTutorial,
    PlayTutorial,
    PurchaseTutorial,
}
