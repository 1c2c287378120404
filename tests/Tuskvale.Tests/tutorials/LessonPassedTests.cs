/*
 * Checks a lesson's passed flag in three places: in memory through Flag, in the save file through
 * WrittenAsPassed, and in the lesson a second BoardScene starts from the same folder. Plan
 * supplies the board, the player and the steps, split so that the flag can be read just before and
 * just after the last one. The board lessons must be written when that step is done; the first egg
 * lesson is different, as it is marked when it starts. Each test owns its data folder and deletes
 * it at the end.
 */
using Engine;
using Tuskvale.Tests.Merge;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Tutorials;

/// <summary>The moment each lesson is marked passed, on disk as well as in memory, and what a restart makes of it.</summary>
[Collection(GameCollections.Tutorials)]
public sealed class LessonPassedTests
{
    private const string FirstBoard = "0 1 0 1 0 | L L L L L | 0 0 1 0 0 | 0 0 0 0 0";
    private const string SecondBoard = "1 2 0 0 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0";

    private static MergeTutorialsManager Tutorials => ServiceLocator.Get<MergeTutorialsManager>();

    private static Action<DataSaver> Player(int levelIndex, Action<TutorialsData> passed, int money = 0) => saves =>
    {
        saves.LevelIndex = levelIndex;
        saves.Money = money;
        passed(saves.GameSaves.tutorials);
    };

    /// <summary>
    /// Reads the flag by reflection so that one theory serves several lessons. The name has to be
    /// that of a public field of TutorialsData, which the rows ensure with nameof.
    /// </summary>
    private static bool Flag(DataSaver saves, string flag) => (bool)typeof(TutorialsData).GetField(flag)!.GetValue(saves.GameSaves.tutorials)!;

    /// <summary>
    /// Looks for the exact text "name": true, with one space after the colon, so it depends on how
    /// the save is laid out. A file not yet written counts as not passed, which suits the check
    /// before the last step.
    /// </summary>
    private static bool WrittenAsPassed(string dataDir, string flag)
    {
        var path = Path.Combine(dataDir, GlobalConfig.MainSaveFileName);
        return File.Exists(path) && File.ReadAllText(path).Contains($"\"{flag}\": true");
    }

    /// <summary>Each lesson's board and player, the steps up to its last and the last step itself.</summary>
    private static (string Grid, Action<DataSaver> Player, Action<BoardScene> UpToLast, Action<BoardScene> Last) Plan(string lesson) => lesson switch
    {
        "merge" => (FirstBoard, Player(0, _ => { }),
            scene => scene.Drag(BoardScene.ScreenOf(3, 0), BoardScene.ScreenOf(4, 0)),
            scene =>
            {
                scene.Drag(BoardScene.ScreenOf(4, 0), BoardScene.ScreenOf(1, 0));
                // The spare glides into the front row before the lesson hands over.
                scene.Game.FramesUntil(() => Tutorials.Running is not TutorialMerge, 120);
            }),
        "purchase" => (SecondBoard, Player(1, t => t.TutorMergePassed = t.TutorPlayPassed = true, money: 500),
            scene =>
            {
                // The lesson takes three presses: two here bring it up to its last step and the
                // third, below, completes it.
                scene.TapUi("purchaseBtn");
                scene.TapUi("purchaseBtn");
                scene.Game.Frames(1);
            },
            scene =>
            {
                scene.TapUi("purchaseBtn");
                scene.Game.Frames(1);
            }),
        "quests" => (BoardScene.NewGame, Player(10, t =>
            {
                // Passing everything comes first, then the quests flag is cleared, leaving that as
                // the lesson due at level index 10.
                GameHarness.PassTutorials(t);
                t.TutorQuestsPassed = false;
            }),
            scene => scene.TapUi("btnMap"),
            scene => scene.TapUi("btnQuests")),
        _ => throw new ArgumentOutOfRangeException(nameof(lesson)),
    };

    /// <summary>
    /// A null in the last column means that no lesson runs after the restart. Passing the merge
    /// lesson at level index 0 leads on to the play lesson instead.
    /// </summary>
    [Theory]
    // lesson, its flag, the lesson running, what the board starts with after a restart
    [InlineData("merge", nameof(TutorialsData.TutorMergePassed), typeof(TutorialMerge), typeof(TutorialPlay))]
    [InlineData("purchase", nameof(TutorialsData.TutorPurchasePassed), typeof(TutorialPurchaseAnimal), null)]
    [InlineData("quests", nameof(TutorialsData.TutorQuestsPassed), typeof(TutorialQuests), null)]
    public void ABoardLessonIsMarkedPassedAndWrittenWhenItsLastStepIsDoneAndARestartGoesOnPastIt(string lesson, string flag, Type running, Type? afterRestart)
    {
        var (grid, player, upToLast, last) = Plan(lesson);
        string dir = GameHarness.NewDataDir();
        try
        {
            using (var scene = new BoardScene(grid, dir, player))
            {
                Assert.IsType(running, Tutorials.Running);
                upToLast(scene);
                // The lesson must still be running before its last step; otherwise the unset flag
                // checked next would prove little.
                Assert.IsType(running, Tutorials.Running);
                Assert.False(Flag(scene.Saves, flag), "not passed before the last step");
                Assert.False(WrittenAsPassed(dir, flag));

                last(scene);
                // Written as "not this type" because the next lesson may already be running or
                // there may be none; both are accepted.
                Assert.False(running.IsInstanceOfType(Tutorials.Running));
                Assert.True(Flag(scene.Saves, flag));
                Assert.True(WrittenAsPassed(dir, flag), "written the moment it is passed, not at the next save point");
            }

            // The game killed right after: no quit writes the saves.
            using var again = new BoardScene(grid, dir, _ => { });
            Assert.Equal(afterRestart, Tutorials.Running?.GetType());
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void TheFirstEggLessonIsMarkedPassedAsItStartsSoAGameClosedHalfWayGoesOnToTheTalentsLessons()
    {
        string dir = GameHarness.NewDataDir();
        Directory.CreateDirectory(dir);
        // The egg is put on disk before the board is built, so the lesson finds it in the loaded
        // queue.
        File.WriteAllText(Path.Combine(dir, GlobalConfig.EggsSaveFileName), JsonRecords.Serialize(new EggDataSaves { EggsList = [new EggData(0)] }));
        try
        {
            using (var scene = new BoardScene(BoardScene.NewGame, dir, Player(3, t =>
                   {
                       GameHarness.PassTutorials(t);
                       t.TutorEggOpenPassed = t.TutorTalentsPassed = false;
                   })))
            {
                scene.TapUi("btnMap");
                Assert.IsType<TutorialStartSkipOpenEgg>(Tutorials.Running);
                Assert.True(scene.Saves.TutorEggOpenPassed);
                scene.TapUi("displayedEgg_0");
                // Unlike the test above, this one ends with a regular quit, with the popup open
                // and the egg not yet started.
                scene.Game.Quit();
            }

            using var again = new BoardScene(BoardScene.NewGame, dir, _ => { });
            Assert.IsType<TutorialEnterTalents>(Tutorials.Running);
            // The egg was not used up by the interrupted lesson: it is still queued, though its
            // lesson does not come back.
            Assert.Single(again.Saves.EggSaves.EggsList);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
