namespace Tuskvale;

/// <summary>
/// The campaign's gates: the level indices (0 is the first level) at which lessons run and features
/// open. Every check of a level index against a feature reads its gate here.
/// </summary>
public static class LevelGates
{
    /// <summary>The first level is the lessons' own: merge and play lessons on the board, the reward lesson after it.</summary>
    public const int FirstLevel = 0;
    /// <summary>The second visit to the board teaches buying a creature.</summary>
    public const int PurchaseLesson = 1;
    /// <summary>Up to this level the tabs for talents, quests and the race stay hidden.</summary>
    public const int LastLevelWithHiddenTabs = 1;
    /// <summary>Up to this level an arrow over the first prey shows whom to leap at.</summary>
    public const int LastLevelWithTutorArrow = 1;
    /// <summary>Up to this level a level played again after it was lost runs slower prey and a longer aim grace.</summary>
    public const int LastLevelWithReplayHelp = 1;
    /// <summary>Up to this level the ring that turns the aim green on a prey is the first levels' wider one.</summary>
    public const int LastLevelWithWideAim = 4;
    /// <summary>From this level the egg lessons may run when the eggs panel shows.</summary>
    public const int EggLessons = 1;
    /// <summary>From this level a won hunt leaves a cage on the board.</summary>
    public const int Cages = 2;
    /// <summary>From this level fury is offered in the hunt (and taught the first time).</summary>
    public const int Fury = 2;
    /// <summary>From this level a win may ask for a rating.</summary>
    public const int RateUs = 3;
    /// <summary>Up to this level the talents tab never offers fury charges for an ad.</summary>
    public const int LastLevelWithoutFuryOffer = 3;
    /// <summary>From this level quests and the race are open; on it, the quests lesson runs.</summary>
    public const int QuestsAndRace = 10;
}
