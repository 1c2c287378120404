/*
 * Drives the hunt's curtains frame by frame through the harness and measures how far they are open
 * from the sizes of their blocks. One test follows an opening to its end with game time stopped,
 * the other replaces a running opening with a closing. Both count callbacks and keep playing
 * frames afterwards to catch a late or repeated one.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Boot;

/// <summary>The hunt's curtains: opened and closed on real time, each callback once, one frame after the last size.</summary>
[Collection(GameCollections.Boot)]
public sealed class CurtainsLoadingScreenTests : IDisposable
{
    /// <summary>
    /// Field initializers run in written order, so the harness exists before the camera object is
    /// created; keep it first.
    /// </summary>
    private readonly GameHarness _game = new();
    private readonly CurtainsLoadingScreen _curtains;
    private readonly Camera _uiCamera = new GameObject("UICamera").AddComponent<Camera>();

    public CurtainsLoadingScreenTests()
    {
        StaticContainer.UICamera = _uiCamera;
        new GameObject("UIManager").AddComponent<UIManager>();
        _curtains = UIManager.Inst.Get<CurtainsLoadingScreen>(GlobalConfig.UIHuntCurtains);
    }

    public void Dispose()
    {
        // The camera reference and the time scale are static, so they are put back before the
        // harness goes.
        StaticContainer.UICamera = null;
        Time.TimeScale = 1f;
        _game.Dispose();
    }

    /// <summary>How far the curtains are open, 0 to 1, read from every block (they must agree).</summary>
    private float Openness()
    {
        var blocks = _curtains.Blocks;
        Assert.Equal(2, blocks.Count);
        var first = blocks[0];
        // The share of the way from size1 to size2, by width: from 100 to 500, a width of 300
        // gives 0.5. The first block's two widths must differ.
        float t = (first.rect.SizeDelta.X - first.size1.X) / (first.size2.X - first.size1.X);
        foreach (var block in blocks) Assert.Equal(block.size1 + (block.size2 - block.size1) * t, block.rect.SizeDelta);
        return t;
    }

    [Fact]
    public void OpeningRunsOverTheScreensTimeEvenWithTheGameFrozenAndCallsBackOnceAFrameLater()
    {
        Assert.False(_curtains.GameObject.ActiveSelf);
        Time.TimeScale = 0f;
        int calls = 0;

        _curtains.AnimateWithLimits(() => calls++);

        Assert.True(_curtains.GameObject.ActiveSelf);
        Assert.Same(_uiCamera, _curtains.Canvas.WorldCamera);
        Assert.Equal(4.2f, _curtains.Canvas.PlaneDistance);
        Assert.Equal(0f, Openness());
        // Frames in half the animation: 1 s at 0.02 s a frame would give 25.
        int half = (int)MathF.Round(_curtains.AnimationTime / 2f / GameHarness.FrameTime);
        _game.Frames(half);
        Assert.Equal(0.5f, Openness(), 0.05f);
        // Stops on the first frame that is fully open, so the callback can be pinned to the very
        // next one.
        _game.FramesUntil(() => Openness() == 1f, max: half * 3);
        Assert.Equal(0, calls);
        _game.Frames(1);
        Assert.Equal(1, calls);
        _game.Frames(30);
        Assert.Equal(1, calls);
        Assert.Equal(1f, Openness());
    }

    [Fact]
    public void ClosingTakesTheTimeItIsGivenAndAReplacedMoveNeverCallsBack()
    {
        var calls = new List<string>();
        _curtains.AnimateWithLimits(() => calls.Add("open"));
        _game.Frames(3);

        _curtains.AnimateWithLimitsBackwards(0.2f, () => calls.Add("close"));
        // The closing starts from fully open, not from where the interrupted opening stood.
        Assert.Equal(1f, Openness());
        _game.Frames(6);
        Assert.Equal(0.5f, Openness(), 0.05f);
        // Either callback ends the wait, so a call from the replaced opening would show up in the
        // list.
        _game.FramesUntil(() => calls.Count > 0, max: 10);

        Assert.Equal(["close"], calls);
        Assert.Equal(0f, Openness());
        Assert.Equal(1f, _curtains._loading.Alpha);
        _game.Frames(60);
        Assert.Equal(["close"], calls);
    }
}
