namespace Tuskvale;

/// <summary>Which lifetime counter a quest reads; saved as a number.</summary>
public enum QuestType
{
    CompleteLevels = 0,
    KillsPreys = 1,
    OpenEggs = 2,
    BuyPredators = 3,
    MergePredators = 4,
}
