/*
 * Follows the merge scene from its start through a reload, a departure to a hunt and an open
 * settings popup, and finally through a run of the desktop program. The first tests boot the game
 * inside the test process and look at the services bound in the static locator and at what is
 * visible. The last one starts a separate process with a script and its own save folder, then
 * judges it by its exit code, the dump and the saved grid.
 */
using System.Text.Json;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Merge;

/// <summary>The merge scene's start-up, a second load of it, and a scripted drag in the desktop program.</summary>
[Collection(GameCollections.Merge)]
public sealed class MergeSceneTests
{
    [Fact]
    public void StartUpBindsTheBoardShowsTheBarsAndTheBoardPlaysAgainAfterASecondLoad()
    {
        using var scene = new BoardScene();
        var first = scene.Board;
        Assert.True(first.InputIsOn);
        Assert.Same(first.GameObject, ((CreatureSpawner)ServiceLocator.Get<ICreatureSpawner>()).GameObject);
        Assert.Same(Camera.Main, StaticContainer.MainCamera);
        Assert.Equal(("Level 1", "100"), (Text("levelText"), ServiceLocator.Get<StatsUI>()._moneyUI._text.Text));
        Assert.Equal(("10", "20"), (Text("costText"), Text("powerText")));
        Assert.True(scene.Visible("purchaseBtn"));
        Assert.Equal(20, scene.Board.CellViews.Count);
        // These two cells hold the level 1 creatures of a new game, the pair that the drags in
        // this class merge.
        Assert.Equal(new[] { "cell_1_0", "cell_3_0" }, scene.Board.GetAllCellViewsWithNonEmpty().Select(v => v.Name));

        Scenes.Load(GlobalConfig.SceneNameMain);
        scene.Game.Frames(3);

        // The old board is kept in a local because scene.Board gives the new one after the load;
        // both are needed to show that the first was destroyed and replaced.
        Assert.False(first.IsAlive);
        Assert.NotSame(first, scene.Board);
        Assert.True(scene.Board.InputIsOn);
        scene.Drag(BoardScene.ScreenOf(1, 0), BoardScene.ScreenOf(3, 0));
        // Ten characters cover the row here, because the emptied cell reads -1 and takes two. The
        // two level 1 creatures have become one of level 2 in the target cell.
        Assert.Equal("0 -1 0 2 0", scene.Levels()[..10]);
    }

    /// <summary>
    /// Names are paired with checks that run when called, not when the table is built, so the same
    /// table can be asked before and after the scene is left. A service bound by the scene belongs
    /// here, one that must outlive it in the next table.
    /// </summary>
    private static readonly (string Key, Func<bool> Bound)[] SceneServices =
    [
        (nameof(IMergeLocationSpawner), ServiceLocator.Has<IMergeLocationSpawner>), (nameof(IMergeManager), ServiceLocator.Has<IMergeManager>),
        (nameof(ICreatureSpawner), ServiceLocator.Has<ICreatureSpawner>), (nameof(IMergeItemPurchaser), ServiceLocator.Has<IMergeItemPurchaser>),
        (nameof(TutorialHand), ServiceLocator.Has<TutorialHand>), (nameof(TabsSwitcherUI), ServiceLocator.Has<TabsSwitcherUI>),
        (nameof(StatsUI), ServiceLocator.Has<StatsUI>), (nameof(MergePurchaseButtonsUI), ServiceLocator.Has<MergePurchaseButtonsUI>),
        (nameof(IMergeTabsSwitcher), ServiceLocator.Has<IMergeTabsSwitcher>), (nameof(TabsSwitcher), ServiceLocator.Has<TabsSwitcher>),
        (nameof(MapManager), ServiceLocator.Has<MapManager>), (nameof(EggsManager), ServiceLocator.Has<EggsManager>),
        (nameof(EggsManagerUI), ServiceLocator.Has<EggsManagerUI>), (nameof(MergeTutorialsManager), ServiceLocator.Has<MergeTutorialsManager>),
    ];

    private static readonly (string Key, Func<bool> Bound)[] ProcessServices =
    [
        (nameof(LevelsDataBase), ServiceLocator.Has<LevelsDataBase>), (nameof(QuestsManager), ServiceLocator.Has<QuestsManager>),
        (nameof(QuestsDataBaseSo), ServiceLocator.Has<QuestsDataBaseSo>), (nameof(RaceManager), ServiceLocator.Has<RaceManager>),
        (nameof(EggRewardsDataBase), ServiceLocator.Has<EggRewardsDataBase>), (nameof(GlobalConfig), ServiceLocator.Has<GlobalConfig>),
        (nameof(SceneSwitcher), ServiceLocator.Has<SceneSwitcher>), (nameof(MergeCreaturesDataBase), ServiceLocator.Has<MergeCreaturesDataBase>),
    ];

    /// <summary>
    /// Returns the names whose check says false, in table order; the hunt test relies on that order
    /// when it compares whole lists.
    /// </summary>
    private static string[] Unbound(IEnumerable<(string Key, Func<bool> Bound)> keys) => keys.Where(k => !k.Bound()).Select(k => k.Key).ToArray();

    [Fact]
    public void LeavingTheBoardForAHuntUnbindsEveryServiceOfTheSceneAndKeepsTheProcessWideOnes()
    {
        using var scene = new BoardScene();
        // Without this check, a service that was never bound would pass below as one that was
        // unbound.
        Assert.Empty(Unbound(SceneServices.Concat(ProcessServices)));

        ServiceLocator.Get<SceneSwitcher>().LoadCurrentLevel();
        scene.Game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneLoading);
        scene.Game.Frames(1);

        // Comparing names instead of a count makes a failure show which service is still bound.
        Assert.Equal(SceneServices.Select(k => k.Key), Unbound(SceneServices));
        Assert.Empty(Unbound(ProcessServices));
    }

    [Fact]
    public void TheSettingsButtonOpensTheSoundSwitchesAndTheBoardIsBlockedUnderThem()
    {
        using var scene = new BoardScene();
        scene.TapUi("btnSettings");
        Assert.True(scene.Visible("musicButton"));
        scene.Drag(BoardScene.ScreenOf(1, 0), BoardScene.ScreenOf(3, 0));
        // The drag is the one that would merge the pair, so an unchanged front row shows that the
        // popup kept it from the board.
        Assert.Equal(BoardScene.NewGame[..9], scene.Levels()[..9]);
        scene.TapUi("musicButton");
        Assert.False(scene.Saves.MusicOn);
        scene.TapUi("closeButton");
        Assert.False(scene.Visible("musicButton"));
    }

    [Fact]
    public void AScriptDragOnANewGameMergesIntoLevel2AndTheQuitSavesIt()
    {
        // A fresh folder makes the program start as a new game and keeps parallel or earlier runs
        // from sharing its files.
        var dir = Path.Combine(Path.GetTempPath(), "tuskvale-merge-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var dump = Path.Combine(dir, "dump.json");
            var script = Path.Combine(dir, "script.txt");
            File.WriteAllLines(script, new[] { "wait-scene Scene_2_main_rev 300", "wait 3", "drag-world cell_1_0 cell_3_0 30", "wait 2", $"dump {dump}", "quit" });

            var run = DesktopProcess.Run(TimeSpan.FromSeconds(90), "--headless", "--save-dir", dir, "--script", script);

            // The exit code comes first, with the program's errors as the message; otherwise a
            // failed run would show up only as a missing dump file.
            Assert.True(run.ExitCode == 0, run.Errors);
            using var json = JsonDocument.Parse(File.ReadAllText(dump));
            var levels = json.RootElement.GetProperty("grid").GetProperty("levels");
            // The dump is indexed by row and then column, so cell_3_0 is levels[0][3].
            Assert.Equal((2, -1), (levels[0][3].GetInt32(), levels[0][1].GetInt32()));
            var saved = JsonRecords.Deserialize<MergeGrid>(File.ReadAllText(Path.Combine(dir, GlobalConfig.MergeGridSaveFileName)))!;
            // The merge lesson takes the drag and brings the spare from the back into the front row.
            Assert.Equal("1 -1 0 2 0 | L L L L L | 0 0 -1 0 0 | 0 0 0 0 0", BoardScene.Notation(saved));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Gives null when nothing visible has that name or it has no label, so a comparison fails with
    /// a readable difference instead of an exception.
    /// </summary>
    private static string? Text(string name) => UiQuery.FindVisible(name)?.GetComponent<Label>()?.Text;
}
