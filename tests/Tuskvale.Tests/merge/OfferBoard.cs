using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Merge;

/// <summary>
/// The board of <see cref="BoardScene"/> with the ad network in a chosen mode from boot and a rewarded
/// ad ready when the mode fills.
/// </summary>
public sealed class OfferBoard : IDisposable
{
    public OfferBoard(string grid, AdNetworkMode ads = AdNetworkMode.Instant, bool eggTutorialPassed = true, string? dataDir = null)
    {
        AdNetwork.ModeOverride = ads;
        try
        {
            Scene = new BoardScene(grid, dataDir);
        }
        finally
        {
            AdNetwork.ModeOverride = null;
        }
        Scene.Saves.TutorEggOpenPassed = eggTutorialPassed;
        if (ads == AdNetworkMode.NoFill) return;
        var adapter = GameObject.Find("GameBoot")!.GetComponent<AppLovinComp>()!;
        Game.FramesUntil(() => adapter.IsReady(true));
    }

    public BoardScene Scene { get; }
    public GameHarness Game => Scene.Game;
    public DataSaver Saves => Scene.Saves;

    public T? Screen<T>(string id) where T : class, IScreenUI =>
        UIManager.Inst.GetIfLoaded<T>(id, out var screen) ? screen : null;

    public void TapCell(int x, int y) => Scene.Tap(BoardScene.ScreenOf(x, y));

    /// <summary>How many board cells hold a creature of <paramref name="level"/>.</summary>
    public int CountOf(int level) => Saves.MergeGrid.mergeRows.Sum(r => r.cells.Count(c => c.itemLevel == level));

    public bool Logged(string line) => Game.Log.Any(e => e.Line == line);

    public void Dispose() => Scene.Dispose();
}
