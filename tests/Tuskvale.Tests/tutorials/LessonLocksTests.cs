/*
 * Plays the talents lessons to their end and then checks that the map and tabs respond again. The
 * two rows reach the same lesson by different routes, straight after the egg lesson or resumed at
 * start-up, because locks taken on one route could be missed on the other. From
 * TutorialEnterTalents onwards both follow the same steps.
 */
using Engine;
using Tuskvale.Tests.Eggs;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Tutorials;

/// <summary>Whatever a lesson locks on the home screen is free again once the lessons are over.</summary>
[Collection(GameCollections.Tutorials)]
public sealed class LessonLocksTests
{
    private static MergeTutorialsManager Tutorials => ServiceLocator.Get<MergeTutorialsManager>();
    private static TabsSwitcher Switcher => ServiceLocator.Get<TabsSwitcher>();

    /// <summary>The talents lessons after the first egg lesson, or resumed at the start when that lesson was left before them.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterTheTalentsLessonsTheMapScrollsAndTheTabsAnswer(bool afterTheEggLesson)
    {
        using var scene = afterTheEggLesson
            ? new EggsScene([EggsScene.New(1)], beforeTheBoard: Passed(t => t.TutorEggOpenPassed = t.TutorTalentsPassed = false))
            : new EggsScene([], beforeTheBoard: Passed(t => t.TutorTalentsPassed = false));
        if (afterTheEggLesson)
        {
            scene.Tap("displayedEgg_0");
            scene.Tap("btnStartOpen");
            // The free skip makes the egg ready, so the next press of the same button opens it
            // rather than starting a countdown.
            scene.Tap("btnSkipFree");
            scene.Tap("btnStartOpen");
            scene.Game.FramesUntil(() => scene.Reveal._continueBtn.Interactable, 1200);
            scene.Tap("continueBtn");
        }
        Assert.IsType<TutorialEnterTalents>(Tutorials.Running);
        scene.Tap("btnTalents");
        Assert.IsType<TutorialBuyTalent>(Tutorials.Running);
        scene.Tap("btn");
        var talents = UIManager.Inst.GetTalents();
        // The purchase animation has to finish before the tabs are tried.
        scene.Game.FramesUntil(() => !talents.IsAnimating, 1200);
        Assert.Null(Tutorials.Running);

        scene.Tap("btnMap");
        Assert.Equal(ETabType.Map, Switcher.Current);
        // Blockers are counted, so a lesson that adds one without removing it leaves the number
        // above 0 even if the others were released.
        Assert.Equal((0, true), (scene.Map.BlockersCount, scene.Map.ControlsOn));
        Assert.True(Switcher._buttonsSwitchOn);
        scene.Tap("btnMerge");
        Assert.Equal(ETabType.Merge, Switcher.Current);
    }

    /// <summary>
    /// Passes all lessons before undo reopens some, so nothing else can start and hold a lock of
    /// its own.
    /// </summary>
    private static Action<DataSaver> Passed(Action<TutorialsData> undo) => saves =>
    {
        GameHarness.PassTutorials(saves.GameSaves.tutorials);
        undo(saves.GameSaves.tutorials);
    };
}
