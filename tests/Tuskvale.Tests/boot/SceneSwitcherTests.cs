/*
 * Checks which scenes a switch passes through and when the game's files are written. The
 * constructor boots to the board, then starts recording scene loads and file replacements, so the
 * lists hold only what the tested route causes. Each test requests a switch, runs frames until it
 * has arrived, and compares the recorded order. The recording hooks are static and have to be
 * undone after each test.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Boot;

/// <summary>The routes between the board and the levels: through the loading scene, saving once there.</summary>
[Collection(GameCollections.Boot)]
public sealed class SceneSwitcherTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly List<string> _loads = new();
    private readonly List<(string File, string Scene)> _writes = new();

    public SceneSwitcherTests()
    {
        _game.BootToMergeScene();
        Scenes.Loaded += _loads.Add;
        // Notes the file and the scene active at that moment, then still performs the default
        // replacement, so saving works as usual.
        AtomicFile.Replace = (temporary, path) =>
        {
            _writes.Add((Path.GetFileName(path), Scenes.ActiveName));
            AtomicFile.DefaultReplace(temporary, path);
        };
    }

    public void Dispose()
    {
        // Removal works although this creates a new delegate: two delegates with the same target
        // and method compare equal.
        Scenes.Loaded -= _loads.Add;
        AtomicFile.Replace = AtomicFile.DefaultReplace;
        _game.Dispose();
    }

    private static SceneSwitcher Switcher => ServiceLocator.Get<SceneSwitcher>();

    /// <summary>
    /// Keep these names in ordinal order, because the recorded names are sorted that way before the
    /// comparison. A file written twice also fails, as the sequences would differ in length.
    /// </summary>
    private static readonly string[] EverySaveFile =
        ["Eggs.json", "Talents.json", "Tuskvale_MergeGrid.json", "Tuskvale_Quests.json", "Tuskvale_Races.json", "Tuskvale_Saves.json"];

    private void AssertSavedOnceInTheLoadingScene()
    {
        Assert.Equal(EverySaveFile, _writes.Select(w => w.File).Order(StringComparer.Ordinal));
        Assert.All(_writes, w => Assert.Equal(GlobalConfig.SceneLoading, w.Scene));
    }

    [Fact]
    public void TheHuntRouteLoadsTheCurrentLevelsSceneAfterTheLoadingScene()
    {
        // A bare object stands in for the city scene, so the route is tested without building real
        // scenery.
        Scenes.Register("Loc_city", () => new GameObject("city"));
        DataSaver.Inst!.LevelIndex = 0;
        Switcher.LoadCurrentLevel();
        _game.FramesUntil(() => Scenes.ActiveName == "Loc_city" && Switcher.Progress >= 1f);
        Assert.Equal([GlobalConfig.SceneLoading, "Loc_city"], _loads);
        AssertSavedOnceInTheLoadingScene();
    }

    [Fact]
    public void TheMergeRouteComesBackToTheBoardThroughTheLoadingScene()
    {
        Switcher.LoadMergeScene();
        _game.FramesUntil(() => _loads.Count == 2);
        Assert.Equal([GlobalConfig.SceneLoading, GlobalConfig.SceneNameMain], _loads);
        AssertSavedOnceInTheLoadingScene();
    }

    [Fact]
    public void ALevelWhoseSceneDoesNotExistLeadsBackToTheBoardWithAnError()
    {
        DataSaver.Inst!.LevelIndex = 5;
        // Points level 5 at a scene name nothing here registers. The expected loads are still two,
        // the loading scene and the board, so the failed name never shows up as a load.
        ServiceLocator.Get<LevelsDataBase>().GetLevel(5)!.sceneType = "Loc_nowhere";
        Switcher.LoadCurrentLevel();
        _game.FramesUntil(() => _loads.Count == 2);
        Assert.Equal([GlobalConfig.SceneLoading, GlobalConfig.SceneNameMain], _loads);
        Assert.Contains(_game.Log, l => l.Level == LogLevel.Error && l.Line.StartsWith("[SceneSwitcher] the level's scene", StringComparison.Ordinal));
    }
}
