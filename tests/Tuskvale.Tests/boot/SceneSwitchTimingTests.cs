/*
 * Boots the game to the board, then times two round trips between the board and a level, holding
 * each direction to the same budget. Both timers start just before the switch is requested and
 * stop one frame after the target scene is active with progress complete. Each helper assumes the
 * game is in the opposite scene when called.
 */
using System.Diagnostics;
using Engine;
using Tuskvale.Tests.Support;
using Xunit.Abstractions;

namespace Tuskvale.Tests.Boot;

/// <summary>How long the player waits between the board and a level, headless (no drawing).</summary>
[Collection(GameCollections.Boot)]
public sealed class SceneSwitchTimingTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(300);
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    private static SceneSwitcher Switcher => ServiceLocator.Get<SceneSwitcher>();

    private TimeSpan ToLevel()
    {
        var watch = Stopwatch.StartNew();
        Switcher.LoadCurrentLevel();
        // The active scene's name alone is not enough: the switch counts as finished only when
        // progress has also reached 1.
        _game.FramesUntil(() => Scenes.ActiveName == "Loc_city" && Switcher.Progress >= 1f);
        _game.Frames(1);
        return watch.Elapsed;
    }

    private TimeSpan ToBoard()
    {
        var watch = Stopwatch.StartNew();
        Switcher.LoadMergeScene();
        _game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneNameMain && Switcher.Progress >= 1f);
        _game.Frames(1);
        return watch.Elapsed;
    }

    [Fact]
    public void TheBoardAndALevelSwitchEachWayWithinTheBudget()
    {
        _game.BootToMergeScene();
        // Ten frames run first, so work left over from the boot is less likely to fall into the
        // first measurement.
        _game.Frames(10);
        // Tuple items are evaluated left to right, so ToLevel finishes before ToBoard starts and
        // each trip ends back on the board.
        var first = (ToLevel(), ToBoard());
        var again = (ToLevel(), ToBoard());
        output.WriteLine($"first: to level {first.Item1.TotalMilliseconds:0} ms, to board {first.Item2.TotalMilliseconds:0} ms; again: {again.Item1.TotalMilliseconds:0} ms, {again.Item2.TotalMilliseconds:0} ms");
        // The first visit builds the location's scenery; later ones reuse it.
        foreach (var (toLevel, toBoard) in new[] { first, again })
        {
            Assert.True(toLevel < Budget, $"board to level took {toLevel.TotalMilliseconds:0} ms");
            Assert.True(toBoard < Budget, $"level to board took {toBoard.TotalMilliseconds:0} ms");
        }
    }
}
