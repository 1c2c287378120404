/*
 * Drives the egg and talents lessons through EggsScene by tapping named controls, then reads the
 * result from static access points such as ServiceLocator, DataSaver.Inst and UIManager.Inst.
 * Because that state is process-wide, the class joins a shared xUnit collection, whose tests do
 * not run in parallel with each other. Each scene starts from saves in which Passed has marked the
 * lessons done and reopened the ones under test, so the flags decide which lesson starts. The
 * first theory checks that choice alone, without a scene; the facts then follow the lessons from
 * start to hand-over, including an interrupted one and one with no suitable egg.
 */
using Engine;
using Tuskvale.Tests.Ads;
using Tuskvale.Tests.Eggs;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Tutorials;

/// <summary>The egg lessons and the talents lessons after the first one, on the real map tab.</summary>
[Collection(GameCollections.Tutorials)]
public sealed class EggLessonsTests
{
    private static MergeTutorialsManager Tutorials => ServiceLocator.Get<MergeTutorialsManager>();
    private static TabsSwitcher Switcher => ServiceLocator.Get<TabsSwitcher>();

    /// <summary>
    /// The order matters: all lessons are passed first and undo then clears chosen flags, so a
    /// lesson the test did not name cannot start and lock the screen. The additional-lessons switch
    /// sits in GlobalConfig rather than in the saves, so it is written on each call, off unless
    /// asked for.
    /// </summary>
    private static Action<DataSaver> Passed(Action<TutorialsData> undo, bool additional = false) => saves =>
    {
        GameHarness.PassTutorials(saves.GameSaves.tutorials);
        undo(saves.GameSaves.tutorials);
        ServiceLocator.Get<GlobalConfig>().showAdditionalEggTutorials = additional;
    };

    /// <summary>
    /// Cuts each parameter text at its quotes and takes the fourth piece, which is the first value
    /// when key and value are both quoted: {"a":"b"} splits into {, a, :, b and }, and index 3 is
    /// b. It relies on the lesson's name being the first parameter.
    /// </summary>
    private static List<string> TutorialEvents(EggsScene scene) =>
        AnalyticsLines.Parameters(scene.DataDir, "tutorial_completed").Select(p => p.Split('"')[3]).ToList();

    /// <summary>
    /// The continue button answers once the reveal has run its course, so the tap has to wait for
    /// it; 1200 frames is the limit.
    /// </summary>
    private static void ContinueAfterTheReel(EggsScene scene)
    {
        scene.Game.FramesUntil(() => scene.Reveal._continueBtn.Interactable, 1200);
        scene.Tap("continueBtn");
    }

    /// <summary>
    /// Each None row lacks one condition. Level index 0 or an empty queue gives nothing, while
    /// index 1 with one egg gives First even with the setting off and no egg ready. Once First is
    /// passed the setting has to be on, as rows four and five show. Third also needs a ready egg:
    /// with ready false the sixth row gives None, with true the seventh gives Third.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, false, false, true, true, EEggTutorial.None)]
    [InlineData(2, 0, false, false, false, true, true, EEggTutorial.None)]
    [InlineData(1, 1, false, false, false, false, false, EEggTutorial.First)]
    [InlineData(2, 1, true, false, false, false, true, EEggTutorial.None)]
    [InlineData(2, 1, true, false, false, true, false, EEggTutorial.Second)]
    [InlineData(2, 1, true, true, false, true, false, EEggTutorial.None)]
    [InlineData(2, 1, true, true, false, true, true, EEggTutorial.Third)]
    [InlineData(2, 1, true, true, true, true, true, EEggTutorial.None)]
    public void TheEggLessonDueFollowsTheLevelTheQueueTheFlagsAndTheSetting(int levelIndex, int eggs, bool first, bool second, bool third, bool additional, bool ready, EEggTutorial due)
    {
        var flags = new TutorialsData { TutorEggOpenPassed = first, TutorEggOpen2Passed = second, TutorEggOpen3Passed = third };
        Assert.Equal(due, MergeTutorialsManager.ChooseEggTutorial(levelIndex, eggs, flags, additional, ready));
    }

    [Fact]
    public void TheFirstEggLessonStartsSkipsAndOpensTheEggThenTheTalentsLessonsBuyTheFirstTalentAndItEndsOnlyOnce()
    {
        // Two eggs are queued because the lesson consumes one and the end of the test needs
        // another to open in the usual way.
        using var scene = new EggsScene([EggsScene.New(1), EggsScene.New(0)],
            beforeTheBoard: Passed(t => t.TutorEggOpenPassed = t.TutorTalentsPassed = false));
        var saves = DataSaver.Inst!;
        Assert.IsType<TutorialStartSkipOpenEgg>(Tutorials.Running);
        // The flag is already set while the lesson is still running: it is marked at the start,
        // not at the end.
        Assert.True(saves.TutorEggOpenPassed);
        // The tabs and the map are locked: only the eggs answer.
        scene.Tap("btnMerge");
        Assert.Equal(ETabType.Map, Switcher.Current);
        Assert.Equal(1, scene.Map.BlockersCount);

        scene.Tap("displayedEgg_0");
        Assert.True(scene.Popup.IsShown);
        Assert.False(scene.Popup.btnClose.Interactable);
        Assert.True(scene.Visible("handButtons"));
        scene.Tap("btnStartOpen");
        Assert.True(scene.Visible("btnSkipFree"));
        // The skip brings the timer to zero and turns the same button from starting the countdown
        // into opening the egg, which is why btnStartOpen is tapped a second time below.
        scene.Tap("btnSkipFree");
        Assert.Equal((OpeningEggUI.OpenText, EggsDataBase.ZeroTimeText), (scene.Text("startBtnText"), scene.Text("timerText")));
        scene.Tap("btnStartOpen");
        // The opened egg leaves the queue at once, before the reel has stopped, so two eggs have
        // become one here.
        Assert.Single(scene.Queue);
        scene.Game.FramesUntil(() => scene.Reveal._continueBtn.Interactable, 1200);
        // Whatever the egg's level, the lesson's egg gives the first table's last reward.
        Assert.Equal("creature_2", scene.Reveal.Correct!.Name);
        scene.Tap("continueBtn");

        Assert.Equal(["tutorial_egg_open"], TutorialEvents(scene));
        Assert.IsType<TutorialEnterTalents>(Tutorials.Running);
        Assert.True(saves.TutorTalentsPassed && saves.TalentsUnlocked);
        Assert.True(scene.Visible("talentsHand"));
        scene.Tap("btnTalents");
        Assert.Equal(ETabType.Talents, Switcher.Current);
        Assert.IsType<TutorialBuyTalent>(Tutorials.Running);
        var talents = UIManager.Inst.GetTalents();
        // Too few diamonds are raised to exactly the price, so the purchase cannot fail.
        Assert.Equal(talents.CurrentCost, saves.Diamonds);
        scene.Tap("btn");
        Assert.Equal(0, saves.Diamonds);
        Assert.Equal(1, saves.TalentsSaves.talentsArray.Count(owned => owned));
        Assert.Equal(["tutorial_egg_open", "tutorial_talents_purchase"], TutorialEvents(scene));

        // The next egg opens the usual way and does not come back to the finished lesson.
        scene.Game.FramesUntil(() => !talents.IsAnimating, 1200);
        scene.Tap("btnMap");
        scene.Tap("displayedEgg_0");
        scene.Tap("btnStartOpen");
        // Setting the field replaces waiting for the countdown. The popup is closed and reopened
        // before the next press, which then opens the egg instead of starting it.
        scene.Queue[0].readyToOpen = true;
        scene.Tap("btnClose");
        scene.Tap("displayedEgg_0");
        scene.Tap("btnStartOpen");
        ContinueAfterTheReel(scene);
        Assert.Equal(["tutorial_egg_open", "tutorial_talents_purchase"], TutorialEvents(scene));
        // A callback still set here would run the lesson's ending again for an ordinary egg; the
        // unchanged event list above checks the same from the outside.
        Assert.Null(scene.Eggs.EggRewardScrollEndCallback);
    }

    [Fact]
    public void AFirstEggLessonLeftHalfWayBringsTheTalentsLessonAtTheNextStart()
    {
        // The egg lesson counts as passed, the talents lesson does not and the queue is empty,
        // which is the state left by a player who quit between the two.
        using var scene = new EggsScene([], beforeTheBoard: Passed(t => t.TutorTalentsPassed = false));
        Assert.IsType<TutorialEnterTalents>(Tutorials.Running);
        Assert.True(DataSaver.Inst!.TalentsUnlocked);
        Assert.Contains(scene.Game.Log, l => l.Line == "[TutorManager]  Resuming the talents tutorial");
    }

    [Fact]
    public void TheSecondEggLessonHandsBackTheScreenOnceTheCountdownIsStarted()
    {
        // Both later lessons are open, but the single egg has not been started, so the second is
        // due. Starting its countdown does not make it ready, so no third lesson follows and
        // Running is null below.
        using var scene = new EggsScene([EggsScene.New(0)], beforeTheBoard: Passed(t => t.TutorEggOpen2Passed = t.TutorEggOpen3Passed = false, additional: true));
        Assert.IsType<TutorialStartEgg>(Tutorials.Running);
        scene.Tap("displayedEgg_0");
        Assert.False(scene.Popup.btnClose.Interactable);
        scene.Tap("btnStartOpen");
        Assert.Null(Tutorials.Running);
        Assert.True(scene.Queue[0].isOpening);
        Assert.True(scene.Popup.btnClose.Interactable);
        Assert.False(scene.Visible("handButtons"));
        scene.Tap("btnClose");
        scene.Tap("btnMerge");
        Assert.Equal(ETabType.Merge, Switcher.Current);
    }

    [Fact]
    public void TheThirdEggLessonOpensAReadyEggAndWithoutOneLogsItsErrorAndEndsAtOnce()
    {
        // The second egg's countdown began a minute before the scene's start time and is over,
        // while the first was never started. The lesson therefore concerns displayedEgg_1, not the
        // first slot.
        using (var scene = new EggsScene([EggsScene.New(0), EggsScene.Started(0, EggsScene.Start.AddMinutes(-1))],
                   beforeTheBoard: Passed(t => t.TutorEggOpen3Passed = false, additional: true)))
        {
            Assert.IsType<TutorialOpenReadyEgg>(Tutorials.Running);
            scene.Tap("displayedEgg_1");
            Assert.Equal(OpeningEggUI.OpenText, scene.Text("startBtnText"));
            scene.Tap("btnStartOpen");
            Assert.Null(Tutorials.Running);
            Assert.True(scene.Reveal.IsShown);
        }
        // The previous scene is disposed before this one is built, as both are reached through the
        // same static services.
        using (var scene = new EggsScene([EggsScene.New(0)], beforeTheBoard: Passed(t => t.TutorEggOpen3Passed = false, additional: true)))
        {
            Assert.Null(Tutorials.Running);
            // With no ready egg the lesson is not chosen at start, so it is called directly to
            // reach its own check. The merge tab answering afterwards shows that the early return
            // left no lock behind.
            Tutorials.PlayEggsTutorial3();
            Assert.Contains(scene.Game.Log, l => l.Line == "Did not find Displayed EGG ready to open. Error. Return");
            Assert.Null(Tutorials.Running);
            scene.Tap("btnMerge");
            Assert.Equal(ETabType.Merge, Switcher.Current);
        }
    }
}
