/*
 * Drives the world map inside the booted merge scene and checks it through the map's own state:
 * markers, camera, control blockers and log lines. Each scene test builds a MapScene at a level
 * index, which writes a save, boots the board and taps the map tab, so some frames have already
 * run when the first check is made. Drags and taps go through the pointer, and frames are stepped
 * by hand, which makes scrolling and glides countable. Disposing the scene ends the harness and
 * deletes its save directory.
 */
using System.Numerics;
using Engine;
using Ostrel;
using Tuskvale.Tests.Merge;

namespace Tuskvale.Tests.Levels;

/// <summary>The world map on the merge scene's map tab: the markers it lays, the reveal, scrolling and the tap that plays.</summary>
[Collection(GameCollections.Levels)]
public sealed class MapTests
{
    /// <summary>
    /// The window reaches 11 levels back and 20 ahead, cut off at the ends of the campaign: 50
    /// gives 39 to 70, 0 has nothing behind it and gives 0 to 20, and 95 stops at the last index,
    /// 99.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20)]
    [InlineData(50, 39, 70)]
    [InlineData(95, 84, 99)]
    public void TheWindowOfMarkersStartsAtThePathsStartAndFollowsTheLevelRecords(int levelIndex, int first, int last)
    {
        using var scene = new MapScene(levelIndex);
        var map = scene.Map;
        Assert.Equal(Enumerable.Range(first, last - first + 1), scene.Placed());
        // The first placed marker sits at distance zero of the path whichever level it stands for,
        // so the road is laid anew for each window.
        Assert.Equal(map._pathCreator.WorldPointAtDistance(0f), map.MapPoints[first].Transform.Position);
        var levels = ServiceLocator.Get<LevelsDataBase>();
        foreach (int i in scene.Placed())
        {
            var record = Resources.LoadRecord<Level>(Level.ResourceFolder + levels.LevelIds[i])!;
            Assert.Equal((i + 1).ToString(), map.MapPoints[i].LevelText);
            Assert.Equal(record.isLevelWithBoss, map.MapPoints[i].IsBoss);
        }
        var current = map.MapPoints[levelIndex];
        Assert.Equal(current._selectedScale, current.Transform.LocalScale);
        Assert.Equal(current.Transform.Position, map._playLevelCollider.Transform.Position);
        // The camera has two offsets from the current marker, and the level index decides between
        // them: the second applies from _levelForOffset2 on.
        Assert.Equal(current.Transform.Position + (levelIndex < map._levelForOffset2 ? map._cameraOffset : map._cameraOffset2), map.MainCameraPosition);
        Assert.Equal(map.MainCameraPosition, map.CameraTransform.Position);
        Assert.All(scene.Placed().Where(i => i != levelIndex), i => Assert.Equal(map.MapPoints[i]._basicScale, map.MapPoints[i].Transform.LocalScale));
    }

    [Fact]
    public void TheMapReplacesTheBoardCameraAndTheBoardTabBringsItBack()
    {
        using var scene = new MapScene(12);
        var mapCamera = scene.Map.CameraTransform.GameObject.GetComponent<Camera>()!;
        Assert.Same(mapCamera, Camera.Main);
        // Together with the check above, this shows that the board's camera has left the list
        // while the map is up; two live cameras would fail here.
        Assert.Single(Camera.AllCameras);
        scene.Board.TapUi("btnMerge");
        Assert.False(scene.Map.IsShown);
        Assert.Same(StaticContainer.MainCamera, Camera.Main);
        Assert.Single(Camera.AllCameras);
    }

    [Fact]
    public void NumbersAppearOnePerFrameFromTheFirstLevelAndStopBeforeTheLastMarker()
    {
        using var scene = new MapScene(0);
        var counts = new List<int>();
        for (int frame = 0; frame < 120; frame++)
        {
            var shown = Shown(scene);
            // The numbers shown must form an unbroken run from index 0, whatever count has been
            // reached on this frame.
            Assert.Equal(Enumerable.Range(0, shown.Count), shown);
            counts.Add(shown.Count);
            scene.Game.Frames(1);
        }
        Assert.Equal(99, counts[^1]);
        // Each frame adds exactly one number until 99 are shown, indices 0 to 98, and from then on
        // the count must hold still.
        for (int i = 1; i < counts.Count; i++) Assert.Equal(counts[i - 1] < 99 ? counts[i - 1] + 1 : 99, counts[i]);
    }

    [Fact]
    public void NumbersSpreadOutwardFromALevelInTheMiddleOneStepAFrame()
    {
        using var scene = new MapScene(50);
        // Opening the map has already used some frames, so the starting spread is worked out from
        // the count: 7 numbers shown mean 3 on each side of the current one, 47 to 53.
        int spread = (Shown(scene).Count - 1) / 2;
        // At a spread of 49 the run covers 1 to 99, the last index.
        while (spread < 49)
        {
            Assert.Equal(Enumerable.Range(50 - spread, 2 * spread + 1), Shown(scene));
            scene.Game.Frames(1);
            spread++;
        }
        // The extra frames show that the spread has ended: index 0 still has no number.
        scene.Game.Frames(10);
        Assert.Equal(Enumerable.Range(1, 99), Shown(scene));
    }

    private static List<int> Shown(MapScene scene) =>
        Enumerable.Range(0, scene.Map.MapPoints.Count).Where(i => scene.Map.MapPoints[i].LevelTextShown).ToList();

    [Fact]
    public void UnblocksNeverCountBelowZeroAndABlockStopsTheDrag()
    {
        using var scene = new MapScene(50);
        var map = scene.Map;
        Assert.Equal((true, 0), (map.ControlsOn, map.BlockersCount));
        // Two surplus unblocks must leave the count at zero. If it went to -2, the single block
        // further down would not stop the drag.
        map.AllowControls(true);
        map.AllowControls(true);
        Assert.Equal((true, 0), (map.ControlsOn, map.BlockersCount));
        float z = scene.CameraZ;
        scene.Drag(MapScene.Aside, 20f, 5);
        Assert.NotEqual(z, scene.CameraZ);

        map.AllowControls(false);
        Assert.Equal((false, 1), (map.ControlsOn, map.BlockersCount));
        Assert.Contains(scene.Game.Log, l => l.Line == "BLockers count: 1");
        z = scene.CameraZ;
        scene.Drag(MapScene.Aside, 20f, 5);
        Assert.Equal(z, scene.CameraZ);

        map.AllowControls(true);
        scene.Drag(MapScene.Aside, 20f, 5);
        // Compared with the position taken while blocked, so this movement comes from the drag
        // made after the unblock.
        Assert.NotEqual(z, scene.CameraZ);
        scene.Board.TapUi("btnMerge");
        // Leaving the map tab puts one blocker of its own on the map.
        Assert.Equal((false, 1), (map.ControlsOn, map.BlockersCount));
    }

    /// <summary>
    /// The second value is the expected direction of the scroll. A move of one pixel a frame gives
    /// none, two pixels are enough for a step, and 150 pixels give the same step as two.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(2f, 1)]
    [InlineData(40f, 1)]
    [InlineData(-40f, -1)]
    [InlineData(150f, 1)]
    public void ADragStepsAFixedAmountEachFrameWhateverTheFingersSpeed(float pixelsPerFrame, int direction)
    {
        using var scene = new MapScene(50);
        float z = scene.CameraZ;
        scene.Drag(MapScene.Aside, pixelsPerFrame, 4);
        // Four moving frames add four steps of the configured speed, so at 2, 40 or 150 pixels a
        // frame the camera ends at the same place.
        Assert.Equal(z + direction * 4 * scene.Speed, scene.CameraZ, 3);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    [InlineData(50, 1)]
    [InlineData(95, -1)]
    public void ScrollingStopsAtBothEnds(int levelIndex, int direction)
    {
        using var scene = new MapScene(levelIndex);
        var limits = scene.Map.CameraLimits;
        // Twelve drags of ten frames push far enough to reach the limit. The start is moved 300
        // pixels against the drag to give the finger more room on the screen.
        for (int i = 0; i < 12; i++) scene.Drag(MapScene.Aside + new Vector2(0f, direction < 0 ? 300f : -300f), direction * 60f, 10);
        // X is the lower end of the camera's range and Y the upper; dragging up raises Z. The
        // match is exact, so the camera must stop on the limit itself.
        Assert.Equal(direction > 0 ? limits.Y : limits.X, scene.CameraZ);
        var lastPlaced = scene.Map.MapPoints[scene.Placed()[^1]].Transform.Position;
        // At the lower end the last placed marker must be in view, at the upper end the first one,
        // each between a fifth and three fifths of the screen's height.
        if (direction < 0) Assert.InRange(scene.ScreenOf(lastPlaced).Y, Screen.Height * 0.2f, Screen.Height * 0.6f);
        else Assert.InRange(scene.ScreenOf(scene.Map.MapPoints[scene.Placed()[0]].Transform.Position).Y, Screen.Height * 0.2f, Screen.Height * 0.6f);
    }

    [Fact]
    public void BackOnTheMapTheCameraGlidesHomeAndEndsExactlyThere()
    {
        using var scene = new MapScene(50);
        var home = scene.Map.MainCameraPosition;
        // Dragging down lowers Z, which is why the range checks below take the away position as
        // the minimum and home as the maximum.
        scene.Drag(MapScene.Aside, -40f, 12);
        var away = scene.Map.CameraTransform.Position;
        Assert.NotEqual(home, away);
        scene.Board.TapUi("btnMerge");
        scene.Board.TapUi("btnMap");
        Assert.True(scene.Map.IsMovingCameraBack);
        float z = scene.CameraZ;
        // The tap on the tab has already run frames of the glide, so the camera may be anywhere
        // between the two points.
        Assert.InRange(z, away.Z, home.Z);
        scene.Game.Frames(10);
        Assert.InRange(scene.CameraZ, z, home.Z);
        // The time allowed is the configured glide time in frames, at 60 a second, plus five to
        // spare.
        scene.Game.FramesUntil(() => !scene.Map.IsMovingCameraBack, (int)(scene.Map._config.config.mapScrollBackTime * 60f) + 5);
        Assert.Equal(home, scene.Map.CameraTransform.Position);
    }

    [Fact]
    public void APressStopsTheGlideHome()
    {
        using var scene = new MapScene(50);
        scene.Drag(MapScene.Aside, -40f, 12);
        scene.Map.MoveCameraBack();
        scene.Game.Frames(5);
        // The finger is pressed and not released, so it rests on the map through the ten frames
        // below; a still finger must neither scroll nor let the glide go on.
        scene.Board.Press(MapScene.Aside);
        float z = scene.CameraZ;
        scene.Game.Frames(10);
        Assert.Equal(z, scene.CameraZ);
        Assert.False(scene.Map.IsMovingCameraBack);
    }

    [Fact]
    public void ATapBesideTheCurrentMarkerNeverPlaysAndATapOnItPlaysOnce()
    {
        // The creature stands in the front row here, and the start goes through. The refused start
        // in the next test has its creature in the third row and an empty front row.
        using var scene = new MapScene(12, "1 0 0 0 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0");
        scene.Board.Tap(MapScene.Aside);
        scene.Board.Tap(scene.CurrentMarker + new Vector2(0f, 120f));
        scene.Game.Frames(3);
        Assert.Equal(0, scene.LogCount("[Map] Player clicked on map marker to play level"));
        Assert.Equal(GlobalConfig.SceneNameMain, Scenes.ActiveName);

        var marker = scene.CurrentMarker;
        var map = scene.Map;
        scene.Board.Press(marker);
        // The press alone blocks the controls, before the finger is lifted.
        Assert.Equal((false, 1), (map.ControlsOn, map.BlockersCount));
        scene.Board.Release();
        // A second tap at the same point, while the first start is under way, must not be counted;
        // both log lines below are expected once.
        scene.Board.Tap(marker);
        scene.Game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneLoading);
        Assert.Equal(1, scene.LogCount("[Map] Player clicked on map marker to play level"));
        Assert.Equal(1, scene.LogCount("[TabsSwitcher] Play Level"));
    }

    [Fact]
    public void ARefusedStartLeavesTheMapScrolling()
    {
        using var scene = new MapScene(12, "0 0 0 0 0 | L L L L L | 1 0 0 0 0 | 0 0 0 0 0");
        scene.Board.Tap(scene.CurrentMarker);
        Assert.Equal(1, scene.LogCount("[Map] Player clicked on map marker to play level"));
        // The click was accepted and logged, yet the blocker it added must be gone again, or the
        // map would stay frozen after the refusal.
        Assert.Equal((true, 0), (scene.Map.ControlsOn, scene.Map.BlockersCount));
        Assert.True(scene.Board.Visible("tabsMessage"));
    }

    [Fact]
    public void ThePanelShowsTheCurrentLevelAndItsPreyInTheBossLookOnBossLevels()
    {
        // Index 12 is level 13, an ordinary one; index 14 is level 15, which has a boss.
        foreach (var (levelIndex, boss) in new[] { (12, false), (14, true) })
        {
            using var scene = new MapScene(levelIndex);
            var record = ServiceLocator.Get<LevelsDataBase>().GetLevel(levelIndex)!;
            var block = boss ? "levelInfoBoss" : "levelInfoDefault";
            Assert.True(scene.Board.Visible(block));
            Assert.False(scene.Board.Visible(boss ? "levelInfoDefault" : "levelInfoBoss"));
            var labels = UiQuery.FindVisible(block)!.GetComponentsInChildren<Label>();
            Assert.Contains(labels, l => l.Text == $"Level {levelIndex + 1}");
            // The boss counts as one more animal, so a boss level with three prey shows x 4.
            Assert.Contains(labels, l => l.Text == $"x {record.preyOnTheHunt.Length + (boss ? 1 : 0)}");
        }
    }

    [Fact]
    public void EveryLocationHasItsTilesAndSign()
    {
        using var game = new Support.GameHarness();
        // Locations can share an icon, so each icon is checked once.
        foreach (var icon in EnvironmentState.Locations.Select(l => l.IconId).Distinct())
        {
            Assert.NotNull(Resources.LoadTemplate(MapLandscape.SignsPath + icon));
            // Each icon needs five tiles, numbered 0 to 4, and a wild variant of each.
            for (int step = 0; step < 5; step++)
            {
                Assert.NotNull(Resources.LoadTemplate(MapLandscape.TilesPath + icon + "_" + step));
                Assert.NotNull(Resources.LoadTemplate(MapLandscape.TilesPath + icon + "_" + step + MapLandscape.WildSuffix));
            }
        }
    }
}
