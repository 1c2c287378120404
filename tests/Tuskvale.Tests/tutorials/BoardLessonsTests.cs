/*
 * Runs the merge board's lessons in a BoardScene, whose starting grid and save are prepared before
 * the board loads. Tests act as a player would, by dragging between cells and tapping buttons,
 * then read which lesson is running, which tabs respond, what the save holds and which completion
 * events were logged. Grids are written as four rows of five cells, front row first, and cells are
 * addressed as (x, y) from 0.
 */
using System.Numerics;
using Engine;
using Tuskvale.Tests.Ads;
using Tuskvale.Tests.Merge;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Tutorials;

/// <summary>The board's lessons on the real merge scene: what each one locks, what ends it, and what it leaves behind.</summary>
[Collection(GameCollections.Tutorials)]
public sealed class BoardLessonsTests
{
    /// <summary>
    /// Level 1 creatures stand at (1, 0) and (3, 0), ready to merge, with a spare at (2, 2) behind
    /// the row of L cells.
    /// </summary>
    private const string FirstBoard = "0 1 0 1 0 | L L L L L | 0 0 1 0 0 | 0 0 0 0 0";

    /// <summary>
    /// Looked up on each use, so every test gets the services of its own scene and none left from
    /// an earlier one.
    /// </summary>
    private static MergeTutorialsManager Tutorials => ServiceLocator.Get<MergeTutorialsManager>();
    private static TabsSwitcherUI Tabs => ServiceLocator.Get<TabsSwitcherUI>();
    private static TabsSwitcher Switcher => ServiceLocator.Get<TabsSwitcher>();

    /// <summary>
    /// Returns the edit for BoardScene to apply to the save before the board. A money of null
    /// leaves the saved amount alone, whereas 0 really sets it to zero.
    /// </summary>
    private static Action<DataSaver> Player(int levelIndex, Action<TutorialsData>? passed = null, int? money = null) => saves =>
    {
        saves.LevelIndex = levelIndex;
        if (money is { } coins) saves.Money = coins;
        passed?.Invoke(saves.GameSaves.tutorials);
    };

    /// <summary>
    /// Takes the first value of each parameter record: {"k":"v"} split at the quotes gives {, k, :,
    /// v and }, so index 3 is v.
    /// </summary>
    private static List<string> TutorialEvents(BoardScene scene) =>
        AnalyticsLines.Parameters(scene.Game.DataDir, "tutorial_completed").Select(p => p.Split('"')[3]).ToList();

    [Fact]
    public void TheMergeLessonWaitsForAMergeThenThePlayLessonLeadsThroughTheMapIntoTheHunt()
    {
        using var scene = new BoardScene(FirstBoard, beforeTheBoard: Player(0));
        var hand = ServiceLocator.Get<TutorialHand>();
        Assert.IsType<TutorialMerge>(Tutorials.Running);
        Assert.False(scene.Visible("purchaseBtn") || scene.Visible("purchaseForAdBtn"));
        Assert.False(Tabs.btnMap.Interactable || Tabs.btnMerge.Interactable || Tabs.btnSettings.Interactable);
        // Kept so that identity can tell a restarted hand motion from the same one still running.
        var firstMotion = hand.Working;
        Assert.NotNull(firstMotion);

        // A move onto an empty cell is no merge: the hand starts over.
        scene.Drag(BoardScene.ScreenOf(3, 0), BoardScene.ScreenOf(4, 0));
        Assert.Equal(EMergePutType.PutToEmpty, scene.Puts[^1].resultType);
        Assert.IsType<TutorialMerge>(Tutorials.Running);
        Assert.NotSame(firstMotion, hand.Working);

        // The creature now stands at (4, 0) after the empty move, so the merge starts there; 1
        // onto 1 leaves a 2 at (1, 0).
        scene.Drag(BoardScene.ScreenOf(4, 0), BoardScene.ScreenOf(1, 0));
        // The spare from the back steps into the front row for the first hunt.
        Assert.Equal("1 2 0 -1 -1 | 0 0 0 0 0 | 0 0 -1 0 0 | 0 0 0 0 0", scene.Levels());
        scene.Game.FramesUntil(() => scene.Saves.TutorMergePassed, 120);
        Assert.IsType<TutorialPlay>(Tutorials.Running);
        Assert.Equal((true, false, false), (Tabs.btnMap.Interactable, Tabs.btnMerge.Interactable, Tabs.btnSettings.Interactable));

        scene.TapUi("btnMap");
        Assert.Equal(ETabType.Map, Switcher.Current);
        Assert.True(Tabs.btnPlay.Interactable);
        scene.TapUi("btnPlay");
        Assert.True(Switcher.IsLoadingLevel);
        Assert.True(scene.Saves.TutorPlayPassed);
        Assert.Equal(["tutorial_merge", "tutorial_play"], TutorialEvents(scene));
        // The passed lessons are written at once: a restart now starts with the hunt, not the lessons again.
        Assert.Contains("\"TutorPlayPassed\": true", File.ReadAllText(Path.Combine(scene.Game.DataDir, GlobalConfig.MainSaveFileName)));
    }

    [Fact]
    public void AfterTheMergeTheSpareGlidesIntoTheFrontRowWhileTheHandWaits()
    {
        using var scene = new BoardScene(FirstBoard, beforeTheBoard: Player(0));
        var hand = ServiceLocator.Get<TutorialHand>();
        var back = scene.View(2, 2).SpawnPoint.Position;
        var front = scene.View(0, 0).SpawnPoint.Position;

        scene.Drag(BoardScene.ScreenOf(3, 0), BoardScene.ScreenOf(1, 0));
        // The front cell already owns the spare although its model is still on its way, so the
        // board's data runs ahead of the picture.
        var spare = scene.View(0, 0).Item!;
        Assert.Equal(1, spare.MyLevel);
        // It sets off from its back cell, not from the front one.
        Assert.True(Vector3.Distance(spare.Transform.Position, back) < Vector3.Distance(spare.Transform.Position, front));
        // Five frames in, the glide is unfinished: the merge lesson still runs with no hand
        // motion, and neither the flag nor the event has been written.
        scene.Game.Frames(5);
        Assert.IsType<TutorialMerge>(Tutorials.Running);
        Assert.Null(hand.Working);
        Assert.False(scene.Saves.TutorMergePassed);
        Assert.Empty(TutorialEvents(scene));

        scene.Game.FramesUntil(() => Tutorials.Running is TutorialPlay, 120);
        Assert.True(Vector3.Distance(spare.Transform.Position, front) < Vector3.Distance(spare.Transform.Position, back));
        Assert.Equal(["tutorial_merge"], TutorialEvents(scene));
    }

    /// <summary>
    /// The last four numbers are the drag, from x, y to x, y. In the first case the lowest creature
    /// is the 1 at (2, 2), so a second 1 appears at (0, 0) and the drag goes from (2, 2) to (0, 0).
    /// </summary>
    [Theory]
    // A restart after the merge but before its flag was saved: a twin of the lowest creature is given.
    [InlineData("0 2 0 0 0 | L L L L L | 0 0 1 0 0 | 0 0 0 0 0", "1 2 0 0 0 | L L L L L | 0 0 1 0 0 | 0 0 0 0 0", 2, 2, 0, 0)]
    [InlineData("0 2 0 0 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0", "2 2 0 0 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0", 0, 0, 1, 0)]
    // No creature at all: two of the first level.
    [InlineData("0 0 0 0 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0", "1 1 0 0 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0", 0, 0, 1, 0)]
    public void AMergeLessonWithNoPairToMergeGivesOneAndReportsCompletionOnlyOnTheMerge(string grid, string given, int fromX, int fromY, int toX, int toY)
    {
        using var scene = new BoardScene(grid, beforeTheBoard: Player(0));
        // The gift is already in the saved grid once the scene is up, before any drag.
        Assert.Equal(given, BoardScene.Notation(scene.Saves.MergeGrid));
        Assert.IsType<TutorialMerge>(Tutorials.Running);
        Assert.NotNull(ServiceLocator.Get<TutorialHand>().Working);
        Assert.False(scene.Saves.TutorMergePassed);
        Assert.Empty(TutorialEvents(scene));

        scene.Drag(BoardScene.ScreenOf(fromX, fromY), BoardScene.ScreenOf(toX, toY));
        scene.Game.FramesUntil(() => scene.Saves.TutorMergePassed, 120);
        Assert.IsType<TutorialPlay>(Tutorials.Running);
        Assert.Equal(["tutorial_merge"], TutorialEvents(scene));
    }

    [Fact]
    public void AMergeLessonOnAFullBoardWithNoPairWaitsWithTheHandHiddenAndReportsNothing()
    {
        // Fifteen different levels leave no pair, and with the L row offering no room there is no
        // cell for a twin either.
        using var scene = new BoardScene("1 2 3 4 5 | L L L L L | 6 7 8 9 10 | 11 12 13 14 15", beforeTheBoard: Player(0));
        scene.Game.Frames(30);
        Assert.IsType<TutorialMerge>(Tutorials.Running);
        Assert.Null(ServiceLocator.Get<TutorialHand>().Working);
        Assert.False(scene.Saves.TutorMergePassed);
        Assert.Empty(TutorialEvents(scene));
    }

    [Fact]
    public void ThePurchaseLessonEndsOnTheThirdPressAndLaterPressesKeepBuying()
    {
        // The money has to cover all four purchases made below, or the last press would prove
        // nothing.
        using var scene = new BoardScene("1 2 0 0 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0",
            beforeTheBoard: Player(1, t => t.TutorMergePassed = t.TutorPlayPassed = true, money: 500));
        Assert.IsType<TutorialPurchaseAnimal>(Tutorials.Running);
        // The tabs do not respond while the lesson runs.
        scene.TapUi("btnMap");
        Assert.Equal(ETabType.Merge, Switcher.Current);

        scene.TapUi("purchaseBtn");
        scene.TapUi("purchaseBtn");
        Assert.IsType<TutorialPurchaseAnimal>(Tutorials.Running);
        scene.TapUi("purchaseBtn");
        scene.Game.Frames(1);
        Assert.True(scene.Saves.TutorPurchasePassed);
        // The play lesson follows although the save started with TutorPlayPassed set, so that flag
        // alone does not hold it back here.
        Assert.IsType<TutorialPlay>(Tutorials.Running);
        scene.TapUi("purchaseBtn");
        // Two creatures at the start and four purchases make six, so the press after the lesson
        // bought one too.
        Assert.Equal(6, scene.Saves.MergeGrid.mergeRows.Sum(r => r.cells.Count(c => c.holdsCreature)));
    }

    [Fact]
    public void APurchaseLessonWithNoMoneyToBuyEndsAtOnceAndThePlayLessonFollows()
    {
        // With zero money no press could ever complete the lesson, so it must pass by itself or
        // the player would be stuck with locked tabs.
        using var scene = new BoardScene("1 2 0 0 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0",
            beforeTheBoard: Player(1, t => t.TutorMergePassed = t.TutorPlayPassed = true, money: 0));
        scene.Game.Frames(1);
        Assert.True(scene.Saves.TutorPurchasePassed);
        Assert.IsType<TutorialPlay>(Tutorials.Running);
        Assert.True(scene.Visible("purchaseForAdBtn"));
    }

    [Fact]
    public void AtLevelIndex10TheQuestsLessonLeadsThroughTheMapToTheQuestsAndKeepsTheEggLessonWaiting()
    {
        var data = GameHarness.NewDataDir();
        Directory.CreateDirectory(data);
        // The egg save must be on disk before the scene loads it; it gives the egg lesson at the
        // end something to open.
        File.WriteAllText(Path.Combine(data, GlobalConfig.EggsSaveFileName), JsonRecords.Serialize(new EggDataSaves { EggsList = [new EggData(0)] }));
        using var scene = new BoardScene(BoardScene.NewGame, data, Player(10, t =>
        {
            // All lessons are marked as passed first and two are then reopened; the other way
            // round, the helper would close them again.
            GameHarness.PassTutorials(t);
            t.TutorQuestsPassed = t.TutorEggOpenPassed = false;
        }));
        try
        {
            Assert.IsType<TutorialQuests>(Tutorials.Running);
            Assert.False(scene.Visible("purchaseBtn"));
            scene.TapUi("btnMap");
            Assert.Equal(ETabType.Map, Switcher.Current);
            // The map tab would start the first egg lesson; it waits for the quests lesson.
            Assert.IsType<TutorialQuests>(Tutorials.Running);
            Assert.False(scene.Saves.TutorEggOpenPassed);
            // Only the quests button answers on the map while the lesson runs; the races button is
            // freed once the quests have been opened.
            Assert.Equal((false, true), (Tabs.btnRaces.Interactable, Tabs.btnQuests.Interactable));

            scene.TapUi("btnQuests");
            Assert.True(scene.Saves.TutorQuestsPassed);
            Assert.Null(Tutorials.Running);
            Assert.True(Tabs.btnRaces.Interactable && Tabs.btnMerge.Interactable);
            // Closing the quests is what lets the waiting egg lesson start; until then no lesson
            // is running.
            scene.TapUi("btnClose");
            Assert.IsType<TutorialStartSkipOpenEgg>(Tutorials.Running);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
