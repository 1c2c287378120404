using Engine;
using Ostrel;
using Tuskvale.Tests.Ads;
using Tuskvale.Tests.Merge;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Levels;

/// <summary>One level number on every screen that names the current level, and in its events.</summary>
[Collection(GameCollections.Levels)]
public sealed class LevelNumberTests
{
    /// <summary>
    /// Saved index, saved count of advances, whether the first level's reward was claimed, and the
    /// number shown. A claimed first level moves the index without counting an advance; past the
    /// campaign the index is drawn at random while the count goes on.
    /// </summary>
    public static TheoryData<int, int, bool, int> SavedPositions => new()
    {
        { 0, 0, false, 1 },
        { 4, 3, true, 5 },
        { 12, 11, true, 13 },
        { 12, 12, false, 13 },
        { 60, 120, true, 122 },
        { 60, 120, false, 121 },
    };

    [Theory]
    [MemberData(nameof(SavedPositions))]
    public void TheTopBarTheMapTheLoadingTitleAndTheLevelEventsNameTheSameLevel(int levelIndex, int levelTotals, bool firstLevelClaimed, int shown)
    {
        using var scene = new BoardScene(beforeTheBoard: saves =>
        {
            GameHarness.PastEveryLesson(saves);
            (saves.LevelIndex, saves.LevelTotal) = (levelIndex, levelTotals);
            if (firstLevelClaimed) Prefs.SetInt(PrefsKeys.BuyTutorial, 1);
        });
        var expected = $"Level {shown}";
        Assert.Equal(expected, ServiceLocator.Get<StatsUI>()._levelText.Text);

        scene.TapUi("btnMap");
        var map = ServiceLocator.Get<MapManager>();
        Assert.Equal(shown.ToString(), map.MapPoints[levelIndex].LevelText);
        if (levelIndex > 0) Assert.Equal((shown - 1).ToString(), map.MapPoints[levelIndex - 1].LevelText);
        var info = map._mapLevelInfoUI;
        Assert.Contains(expected, new[] { info._blockDefault.levelText.Text, info._blockBoss.levelText.Text });

        Analytics.OnStarted(levelIndex, "default");
        Assert.Equal($$"""{"level_number":{{shown}},"level_type":"default"}""", AnalyticsLines.Parameters(scene.Game.DataDir, "level_start").Last());

        scene.TapUi("btnPlay");
        scene.Game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneLoading);
        scene.Game.Frames(2);
        Assert.Equal(expected, GameObject.Find("loadingTitle")!.GetComponent<Label>()!.Text);
    }
}
