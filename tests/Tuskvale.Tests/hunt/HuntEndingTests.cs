/*
 * Tests what happens around the end of a level by playing it out through HuntPlay and then
 * watching the screens, the camera and the canvases. StartLevel prepares the save before the level
 * loads, and SecondsUntilShown counts frames until a screen appears. The timing tests need time to
 * be slowed when the level ends, because only then do real and scaled delays differ.
 */
using Engine;
using Ostrel;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>How a level's end feels: its result comes on real time through the slow motion, bites leave the camera still, the rating prompt covers the HUD.</summary>
[Collection(GameCollections.Hunt)]
public sealed class HuntEndingTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly HuntPlay _play;

    public HuntEndingTests() => _play = new HuntPlay(_game);

    public void Dispose() => _game.Dispose();

    /// <summary>The fourth level is the first to ask for a rating; strong hunters make sure it is won.</summary>
    private HuntManager StartLevel(int levelIndex) => _play.StartLevel(saver =>
    {
        saver.LevelIndex = levelIndex;
        // Raises every cell of the first merge row, which must happen before the level loads for
        // the hunters to be strong.
        foreach (var cell in saver.MergeGrid.mergeRows[0].cells) cell.itemLevel = 9;
    });

    private static Canvas? CanvasOf(GameObject go)
    {
        // Starts at the object itself and climbs through its parents, so the nearest canvas wins;
        // null means there is none above it.
        for (var node = go.Transform; node != null; node = node.Parent)
            if (node.GameObject.GetComponent<Canvas>() is { } canvas) return canvas;
        return null;
    }

    /// <summary>
    /// A screen that was never loaded counts as not shown, as does a loaded one whose object or any
    /// parent is inactive.
    /// </summary>
    private static bool Shown(string key) =>
        UIManager.Inst.GetIfLoaded<IScreenUI>(key, out var screen) && screen is Behaviour { GameObject.ActiveInHierarchy: true };

    /// <summary>Real seconds from the frame the level ended until the screen <paramref name="key"/> shows.</summary>
    private float SecondsUntilShown(string key)
    {
        // Gives 0 when the screen is already up. Each frame counts as one full FrameTime whatever
        // the time scale, and the cap of 600 turns a screen that never comes into a failure
        // instead of an endless loop.
        int frames = 0;
        while (!Shown(key))
        {
            Assert.True(frames < 600, $"'{key}' never showed");
            _game.Frames(1);
            frames++;
        }
        return frames * GameHarness.FrameTime;
    }

    public static TheoryData<int, string> Wins => new()
    {
        // level index, the screen that follows the last kill
        { 1, GlobalConfig.UIHuntWin },
        { LevelGates.RateUs, GlobalConfig.UIRateUs },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void TheResultOfAWinComesSevenTenthsOfARealSecondAfterTheLastKillThroughItsSlowMotion(int levelIndex, string key)
    {
        var hunt = StartLevel(levelIndex);
        _play.PlayOut(hunt, hit: true);
        Assert.True(hunt.Won);
        // Without slowed time this test would prove nothing. At a time scale of 0.5, a delay of
        // 0.7 scaled seconds would take 1.4 real ones and miss the range below.
        Assert.True(Time.TimeScale < 1f, "the last kill slows time");
        Assert.False(Shown(GlobalConfig.UIHuntWin) || Shown(GlobalConfig.UIRateUs));
        float seconds = SecondsUntilShown(key);
        // The lower bound rejects a screen that comes early; two frames of slack above cover
        // rounding to whole frames.
        Assert.InRange(seconds, HuntManager.ResultDelay, HuntManager.ResultDelay + 2 * GameHarness.FrameTime);
    }

    [Fact]
    public void TheFailScreenTooComesSevenTenthsOfARealSecondAfterTheLastLeapWhileTimeIsSlowed()
    {
        var hunt = StartLevel(1);
        while (hunt.ActiveData.ActiveHuntersCount > 1) _play.Aim(hunt, hit: false);
        // As a boss felled by the last hunter slows time.
        SlowMotionManager.Inst.Begin(new SlowMotionEffect(0.25f, -1f));
        // This miss spends the only hunter left and so ends the level as a loss, with the slow
        // motion already running.
        _play.Aim(hunt, hit: false);
        Assert.True(hunt.IsComplete && !hunt.Won);
        float seconds = SecondsUntilShown(GlobalConfig.UIHuntFail);
        Assert.InRange(seconds, HuntManager.ResultDelay, HuntManager.ResultDelay + 2 * GameHarness.FrameTime);
    }

    [Fact]
    public void BitesAndKillsLeaveTheCameraStillWhileItsShakerStillShakesWhenAsked()
    {
        var hunt = StartLevel(1);
        var camera = hunt._huntCamera;
        var watch = camera.GameObject.AddComponent<ShakeWatch>();
        watch.Shaker = camera._shaker!;
        _play.PlayOut(hunt, hit: true);
        Assert.True(hunt.Won);
        Assert.Equal(0, hunt.ActiveData.ActivePreyCount);
        // Keeps watching for another 60 frames after the win, so a shake that starts late is
        // counted too.
        _game.Frames(60);
        Assert.Equal(0, watch.ShakenFrames);

        // Proves that the watch works: without a shake it can see, the zero above could just mean
        // that it was not watching.
        camera.Shake();
        _game.Frames(5);
        Assert.True(watch.ShakenFrames > 0, "the watch does not see a shake");
    }

    [Fact]
    public void TheRatingPromptOfAHuntDrawsAndTakesPressesAboveTheFuryButton()
    {
        var hunt = StartLevel(LevelGates.RateUs);
        _game.FramesUntil(() => HuntPlay.Visible("useBtn"), 600);
        _play.PlayOut(hunt, hit: true);
        _game.FramesUntil(() => HuntPlay.Visible("skipBtn"), 300);
        // The button has to be still visible behind the prompt, or there would be nothing for the
        // prompt to cover.
        var fury = UiQuery.FindVisible("useBtn");
        Assert.NotNull(fury);

        var popup = UIManager.Inst.Get<RateUsPopup>(GlobalConfig.UIRateUs).Canvas;
        var furyCanvas = CanvasOf(fury)!;
        var canvases = Canvas.EnabledCanvases.ToList();
        Assert.True(canvases.IndexOf(popup) > canvases.IndexOf(furyCanvas),
            $"the prompt's canvas at {popup.SortingOrder} draws under the HUD's at {furyCanvas.SortingOrder}");
        var drawn = UiQuery.DrawList().Select(item => item.Canvas).ToList();
        // Needed for the next check: if the HUD were not drawn at all, LastIndexOf would give -1
        // and the comparison would pass for nothing.
        Assert.Contains(furyCanvas, drawn);
        Assert.True(drawn.LastIndexOf(furyCanvas) < drawn.IndexOf(popup), "a part of the HUD is drawn over the prompt");
        // Presses where the fury button is; the hit must belong to the prompt's canvas, so
        // covering the button also blocks it.
        var pressed = Ui.Raycast(UiQuery.ScreenCenter(fury));
        Assert.NotNull(pressed);
        Assert.Same(popup, CanvasOf(pressed));
    }
}
