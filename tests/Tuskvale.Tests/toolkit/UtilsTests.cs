/*
 * Checks small engine helpers without booting the game: collecting components from a tree, random
 * picks, and delayed calls on a behaviour. The constructor resets the process state before each
 * test, and the delay tests move time on by hand with Runtime.Tick. Marker and DelayHost exist
 * only to give the helpers something to work on.
 */
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale.Tests.Toolkit;

[Collection(GameCollections.Toolkit)]
public sealed class UtilsTests
{
    private sealed class Marker : Behaviour
    {
        public int Id;
    }

    public UtilsTests() => GameProcess.Reset();

    [Fact]
    public void GetFromAllChildrenCollectsParentFirstThenDepthFirst()
    {
        var root = new GameObject("root");
        // The ids follow the expected visiting order: root 0, a 1, a1 2, b 3. A breadth-first walk
        // would give 0, 1, 3, 2.
        root.AddComponent<Marker>().Id = 0;
        var a = new GameObject("a", root.Transform);
        a.AddComponent<Marker>().Id = 1;
        new GameObject("a1", a.Transform).AddComponent<Marker>().Id = 2;
        new GameObject("b", root.Transform).AddComponent<Marker>().Id = 3;
        var all = MiscUtils.GetFromAllChildren<Marker>(root.Transform, null);
        Assert.Equal(new[] { 0, 1, 2, 3 }, all.Select(m => m.Id));
        var odd = MiscUtils.GetFromAllChildren<Marker>(root.Transform, m => m.Id % 2 == 1);
        Assert.Equal(new[] { 1, 3 }, odd.Select(m => m.Id));
    }

    [Fact]
    public void RandomOnAnEmptyListGivesTheDefaultWithoutADraw()
    {
        Rng.Seed(5);
        Assert.Equal(0, new List<int>().Random());
        Assert.Null(new List<string>().Random());
        int next = Rng.Range(0, 1000);
        // Seeding again replays the sequence from its start. Had either empty pick used a draw,
        // the number kept in next would be a later one of the sequence.
        Rng.Seed(5);
        Assert.Equal(next, Rng.Range(0, 1000));
        Assert.Equal(2.5f, new Vector2(2.5f, 2.5f).Random());
    }

    [Fact]
    public void DelayWaitsInGameTimeAndDelayRealtimeDoesNot()
    {
        var host = new GameObject("host").AddComponent<DelayHost>();
        bool game = false, real = false;
        Time.TimeScale = 0f;
        host.Delay(() => game = true, 0.1f);
        host.DelayRealtime(() => real = true, 0.1f);
        // Ten ticks of 0.02 make 0.2 seconds, twice the delay, but with a time scale of 0 none of
        // it counts as game time.
        for (int i = 0; i < 10; i++) Runtime.Tick(0.02f);
        Assert.True(real);
        Assert.False(game);
    }

    [Theory]
    [InlineData("without a handle")]
    [InlineData("handle kept by the subclass")]
    public void StopDelayedActionStopsTheHeldDelayedCallBeforeItFires(string start)
    {
        var host = new GameObject("host").AddComponent<DelayHost>();
        bool stopped = false, untouched = false;
        if (start == "without a handle") host.DelayNoReturn(() => stopped = true, 0.1f);
        else host.DelayHeld(() => stopped = true, 0.1f);
        var other = new GameObject("other").AddComponent<DelayHost>();
        other.DelayNoReturn(() => untouched = true, 0.1f);

        host.StopDelayedAction();
        // The second stop finds no pending call and must do nothing, without throwing or touching
        // the other host's delay.
        host.StopDelayedAction();
        for (int i = 0; i < 10; i++) Runtime.Tick(0.02f);

        Assert.False(stopped);
        Assert.True(untouched);
    }

    private sealed class DelayHost : MonoExtended
    {
        /// <summary>
        /// Storing the handle in _delayedAction is what lets StopDelayedAction find a call started
        /// through Delay.
        /// </summary>
        public void DelayHeld(Action callback, float time) => _delayedAction = Delay(callback, time);
    }
}
