namespace Tuskvale;

/// <summary>The merge scene's objects the lessons drive, handed to the lessons' owner by the scene's builder.</summary>
internal sealed record LessonScene(
    IMergeManager Board,
    IMergeItemPurchaser Purchaser,
    MergePurchaseButtonsUI PurchasePanel,
    IMergeTabsSwitcher Tabs,
    TabsSwitcherUI TabBar,
    TutorialHand Hand,
    EggsManager Eggs,
    EggsManagerUI EggsPanel,
    MapManager Map);
