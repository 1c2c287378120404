/*
 * Checks how the level index and the tutorial flags decide the way the board opens. The choice
 * itself is tested as a static function over a table of cases, with no game running. The other two
 * tests boot the game and read the result from the saves, the running tutorial, the log and the
 * tab buttons.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Merge;

/// <summary>What the board starts with, by the saved level index and the tutorial flags.</summary>
[Collection(GameCollections.Merge)]
public sealed class MergeStartTests
{
    /// <summary>
    /// The level index picks the flags that matter. At 0 the merge lesson comes before the play
    /// lesson, at 1 only the purchase flag is open, and at 5 even a player with no flags starts
    /// freely. The quests lesson runs at exactly 10 while its flag is unset; 11 no longer starts
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, false, EMergeStartMode.MergeTutorial, false)]
    [InlineData(0, true, false, false, false, EMergeStartMode.PlayTutorial, false)]
    [InlineData(0, true, true, false, false, EMergeStartMode.FreeMode, false)]
    [InlineData(1, true, true, false, false, EMergeStartMode.PurchaseTutorial, false)]
    [InlineData(1, true, true, true, false, EMergeStartMode.FreeMode, false)]
    [InlineData(5, false, false, false, false, EMergeStartMode.FreeMode, false)]
    [InlineData(10, true, true, true, false, EMergeStartMode.FreeMode, true)]
    [InlineData(10, true, true, true, true, EMergeStartMode.FreeMode, false)]
    [InlineData(11, true, true, true, false, EMergeStartMode.FreeMode, false)]
    public void TheStartFollowsTheLevelIndexAndTheTutorialFlags(int levelIndex, bool merge, bool play, bool purchase, bool quests, EMergeStartMode mode, bool questsTutorial) =>
        Assert.Equal((mode, questsTutorial), MergeTutorialsManager.ChooseStart(levelIndex,
            new TutorialsData { TutorMergePassed = merge, TutorPlayPassed = play, TutorPurchasePassed = purchase, TutorQuestsPassed = quests }));

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    public void QuestsAndRacesOpenFromLevelIndex10(int levelIndex, bool open)
    {
        using var game = new GameHarness();
        game.Boot();
        game.FramesUntil(() => DataSaver.Inst != null);
        // The index has to be set in this gap, once the saves exist but before the main scene is
        // active, so that the scene starts with it already in place.
        DataSaver.Inst!.LevelIndex = levelIndex;
        game.FramesUntil(() => Engine.Scenes.ActiveName == GlobalConfig.SceneNameMain);
        game.Frames(2);
        Assert.Equal((open, open), (DataSaver.Inst.QuestsUnlocked, DataSaver.Inst.RacesUnlocked));
    }

    [Fact]
    public void ANewGameStartsTheMergeTutorialWithTheTalentsQuestsAndRacesButtonsHidden()
    {
        using var game = new GameHarness();
        game.BootToMergeScene(newPlayer: true);
        game.Frames(2);
        Assert.IsType<TutorialMerge>(ServiceLocator.Get<MergeTutorialsManager>().Running);
        // Rules out a free start logged alongside the tutorial, which the type check alone would
        // miss.
        Assert.DoesNotContain(game.Log, l => l.Line.StartsWith("LaunchFreeMode", StringComparison.Ordinal));
        var tabs = ServiceLocator.Get<TabsSwitcherUI>();
        Assert.Equal((false, false, false), (tabs.btnTalents.GameObject.ActiveSelf, tabs.btnQuests.GameObject.ActiveSelf, tabs.btnRaces.GameObject.ActiveSelf));
    }
}
