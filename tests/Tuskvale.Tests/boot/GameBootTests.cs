/*
 * Boots the game through the harness and watches it reach the merge scene, judging by log lines,
 * frame numbers and surviving objects. The tests cover the normal order of steps, a boot whose ad
 * manager is destroyed, and the texts the progress label passes through. All of them call Boot
 * first and then advance frames themselves.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Boot;

[Collection(GameCollections.Boot)]
public sealed class GameBootTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void BootRunsItsStepsInOrderAndRequestsTheMergeSceneFiveFramesAfterAdsAreReady()
    {
        _game.Boot();
        int readyFrame = -1;
        // One frame at a time, to catch the first frame on which ads are ready; -1 means not seen
        // yet.
        for (int i = 0; i < 40 && Scenes.ActiveName != GlobalConfig.SceneNameMain; i++)
        {
            _game.Frames(1);
            if (readyFrame < 0 && AdsManager.Ready()) readyFrame = Time.FrameCount;
        }
        string[] steps =
        {
            "[GameBoot] Started Initialization", "[GameBoot] Init facebook call", "[GameBoot] Init ad player",
            "[GameBoot] Init saved data", "[GameBoot] Init sounds", "[GameBoot] Loading Merge Scene",
        };
        var lines = _game.Log.Select(e => e.Line).ToList();
        var positions = steps.Select(s => lines.IndexOf(s)).ToList();
        // Checked before the order, because a missing first step would give -1, which sorts first
        // and would pass as ordered.
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.OrderBy(p => p), positions);
        Assert.True(readyFrame > 0);
        // If ads are ready on frame 20, the loading line must be logged on frame 25.
        Assert.Equal(readyFrame + 5, _game.FrameOf("[GameBoot] Loading Merge Scene"));
        Assert.Equal(GlobalConfig.SceneNameMain, Scenes.ActiveName);
        Assert.NotNull(GameObject.Find("GameBoot"));
        Assert.NotNull(GameObject.Find("go_AdsPlayer"));
        Assert.Null(GameObject.Find("BootCanvas"));
        Assert.NotNull(ServiceLocator.Get<GlobalConfig>());
        Assert.NotNull(ServiceLocator.Get<SceneSwitcher>());
    }

    [Fact]
    public void BootGoesOnWithoutAdsWhenTheAdLayerNeverGetsReady()
    {
        _game.Boot();
        var ads = GameObject.Find("GameBoot")!.GetComponent<AdsManager>()!;
        // With the component gone, readiness can't be reported, so the boot has to give up waiting
        // by itself.
        GameObject.Destroy(ads);
        _game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneNameMain, max: 60 * 12);
        Assert.Contains(_game.Log, e => e.Level == LogLevel.Error && e.Line.StartsWith("[GameBoot] ad layer not ready"));
    }

    /// <summary>Reads the label late in each frame, when the frame is drawn.</summary>
    private sealed class LabelWatcher : Behaviour
    {
        public Label? Watched;
        public readonly List<string> Seen = new();

        protected override void LateUpdate()
        {
            // Only changes are added, so a text held for many frames appears once. The label may
            // be destroyed with its scene, hence the alive check.
            if (Watched is { IsAlive: true } && (Seen.Count == 0 || Seen[^1] != Watched.Text)) Seen.Add(Watched.Text);
        }
    }

    [Fact]
    public void TheProgressLabelShowsRealProgressOfTheLoad()
    {
        _game.Boot();
        var watcher = new GameObject("watcher").AddComponent<LabelWatcher>();
        // The watcher has to outlive the scene change to see the last text.
        GameObject.DontDestroyOnLoad(watcher.GameObject);
        watcher.Watched = GameObject.Find("ProgressPercentage")!.GetComponent<Label>();
        _game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneNameMain);
        Assert.Equal(new[] { "%", "33.33%", "66.67%", "100%" }, watcher.Seen);
    }
}
