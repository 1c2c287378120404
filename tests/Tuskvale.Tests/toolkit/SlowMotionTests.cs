/*
 * Checks how SlowMotionManager drives the game clock: Time.TimeScale and, for effects that scale
 * physics, Time.FixedDeltaTime along with it. Tests begin or exit a SlowMotionEffect on
 * SlowMotionManager.Inst, step Runtime.Tick by eighths of a second and read the clock on exact
 * frames. The clock and the manager are static state, so the constructor resets the game before
 * each case. Later tests cover who owns the manager and what happens to the clock when it or its
 * scene goes away.
 */
using Engine;
using Ostrel;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Toolkit;

[Collection(GameCollections.Toolkit)]
public sealed class SlowMotionTests
{
    /// <summary>An eighth of a second: sums of it are exact, so frame counts land on whole seconds.</summary>
    private const float Frame = 0.125f;
    private const float Tolerance = 1e-5f;

    public SlowMotionTests() => GameProcess.Reset();

    private static void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Tick(Frame);
    }

    /// <summary>
    /// The normal physics step is 0.02 s, and a scaling effect multiplies it by the time scale:
    /// 0.25 gives 0.005.
    /// </summary>
    private static void AssertClock(float scale, float fixedStep)
    {
        Assert.Equal(scale, Time.TimeScale, Tolerance);
        Assert.Equal(fixedStep, Time.FixedDeltaTime, Tolerance);
    }

    [Fact]
    public void AnEffectWithADurationSlowsAtOnceAndReturnsAfterItsGameTimeThatIsTwiceAsMuchRealTime()
    {
        SlowMotionManager.Inst.Begin(new SlowMotionEffect(0.5f, 2f));
        Assert.Equal(0.5f, Time.TimeScale);

        // The duration counts game time: at half speed a frame adds 0.0625 s, so 2 s take 32
        // frames, or 4 real seconds. Stopping at 31 and then adding one pins the exact frame.
        Frames(31);
        Assert.Equal(0.5f, Time.TimeScale);
        Frames(1);
        Assert.Equal(4f, Time.UnscaledTime, Tolerance);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Game time stands still in a freeze, so the duration counts real time: 2 s / 0.125 s = 16
    /// frames. With ramps, 1 s takes 8 frames, the first 4 of them ramping in, and the ramp out
    /// adds 4, making 12.
    /// </summary>
    [Theory]
    // enter (= exit) ramp seconds, duration -> frames until the clock is back to normal
    [InlineData(0f, 2f, 16)]
    [InlineData(0f, 0.5f, 4)]
    // The ramp in begins the duration, the ramp out follows it.
    [InlineData(0.5f, 1f, 12)]
    public void AFreezeWithADurationEndsAfterItInRealSeconds(float rampSeconds, float duration, int frames)
    {
        SlowMotionManager.Inst.Begin(new SlowMotionEffect(0f, duration, rampSeconds).SetPhysics(true));
        Frames(frames - 1);
        Assert.True(Time.TimeScale < 1f, $"the clock is back at {Time.UnscaledTime} s");
        Frames(1);
        AssertClock(1f, 0.02f);
        Assert.Equal(frames * Frame, Time.UnscaledTime, Tolerance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEffectWithoutDurationStaysUntilExitOrNormalTime(bool byExit)
    {
        var manager = SlowMotionManager.Inst;
        // A duration of -1 means no end of its own; the 200 frames below are 25 real seconds.
        var effect = new SlowMotionEffect(0.3f, -1f).SetPhysics(true);
        manager.Begin(effect);
        Frames(200);
        AssertClock(0.3f, 0.006f);

        if (byExit) manager.Exit(effect);
        else manager.SetNormalTime();
        AssertClock(1f, 0.02f);
    }

    /// <summary>
    /// No effect has begun here, so Exit has nothing to undo and must keep the 0.7 set by hand. The
    /// effect carries a one-second ramp out, 8 frames, and 16 are run so that a ramp started by
    /// mistake would show.
    /// </summary>
    [Fact]
    public void ExitAtNormalScaleLeavesTheClockAloneEvenWithARampOut()
    {
        var manager = SlowMotionManager.Inst;
        Time.TimeScale = 0.7f;
        manager.Exit(new SlowMotionEffect(0.5f, -1f, enterTime: 1f));
        Frames(16);
        Assert.Equal(0.7f, Time.TimeScale);
    }

    [Fact]
    public void AConfiguredEffectScalesThePhysicsStepWithTheClockAndStopRestoresBoth()
    {
        const string json = """{ "_effect": { "_timeScale": 0.25, "_duration": -1, "_enterTime": 0, "_exitTime": 0, "_scalePhysics": true } }""";
        var configured = JsonRecords.Deserialize<SlowMotionEffectSO>(json)!;

        // Begin and Stop take effect without a frame in between, as both ramp times are 0.
        configured.Begin();
        AssertClock(0.25f, 0.005f);
        configured.Stop();
        AssertClock(1f, 0.02f);
    }

    /// <summary>
    /// The ramp is linear in real time: from 1 to 0.2 over 8 frames, frame 4 is at 0.6 and frame 7
    /// at 1 - 0.8 * 7 / 8 = 0.3.
    /// </summary>
    [Theory]
    // from, to, ramp seconds, frames, expected scale
    [InlineData(1f, 0.2f, 1f, 4, 0.6f)]
    [InlineData(1f, 0.2f, 1f, 7, 0.3f)]
    [InlineData(1f, 0.2f, 1f, 8, 0.2f)]
    [InlineData(0f, 1f, 1f, 4, 0.5f)]
    [InlineData(0f, 1f, 1f, 8, 1f)]
    [InlineData(0.5f, 1f, 2f, 8, 0.75f)]
    public void ARampFollowsRealTimeEvenWhenTheClockIsFrozen(float from, float to, float rampSeconds, int frames, float expected)
    {
        var manager = SlowMotionManager.Inst;
        // An effect without a ramp puts the clock at the starting scale at once; 1 is already the
        // normal scale.
        if (from != 1f) manager.Begin(new SlowMotionEffect(from, -1f));
        var ramp = new SlowMotionEffect(from, -1f, rampSeconds).SetPhysics(true);
        // A ramp to 1 is a ramp out, so it goes through Exit, which takes its length from the
        // effect it is given. Other targets ramp in through Begin.
        if (to == 1f) manager.Exit(ramp);
        else manager.Begin(ramp.SetTimeScale(to));

        Frames(frames);
        AssertClock(expected, 0.02f * expected);
        // The longest ramp lasts 16 frames, so by now each has ended and the scale must hold.
        Frames(16);
        AssertClock(to, 0.02f * to);
    }

    [Fact]
    public void ANewBeginCancelsTheRunningRampAndThePendingReturn()
    {
        var manager = SlowMotionManager.Inst;
        manager.Begin(new SlowMotionEffect(0.2f, 1f, enterTime: 1f));
        Frames(4);
        Assert.Equal(0.6f, Time.TimeScale, Tolerance);

        // This one has no end, so a change within the 100 frames could only come from the first
        // effect's ramp or return.
        manager.Begin(new SlowMotionEffect(0.5f, -1f));
        Frames(100);
        Assert.Equal(0.5f, Time.TimeScale);

        // One game second at half speed is 16 frames. The second Begin comes after 12, and the
        // return must wait 16 from there, not the 4 left of the first.
        manager.Begin(new SlowMotionEffect(0.5f, 1f));
        Frames(12);
        manager.Begin(new SlowMotionEffect(0.5f, 1f));
        Frames(15);
        Assert.Equal(0.5f, Time.TimeScale);
        Frames(1);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The ways a running slow motion can lose its manager or its scene. In the last, the manager
    /// survives the load and only the scene changes.
    /// </summary>
    public enum Departure { SceneChange, Destroyed, Disabled, LoadUnderAManagerThatStays }

    [Theory]
    [InlineData(Departure.SceneChange, true)]
    [InlineData(Departure.SceneChange, false)]
    [InlineData(Departure.Destroyed, true)]
    [InlineData(Departure.Destroyed, false)]
    [InlineData(Departure.Disabled, true)]
    [InlineData(Departure.Disabled, false)]
    [InlineData(Departure.LoadUnderAManagerThatStays, true)]
    [InlineData(Departure.LoadUnderAManagerThatStays, false)]
    public void AManagerThatGoesAwayOrASceneLeftBehindPutsTheClockBackToNormal(Departure departure, bool midRamp)
    {
        // The scene brings its own manager, so Inst finds that one, as the name check confirms.
        Scenes.Register("slowmo_a", () => new GameObject("SceneSlowMotion").AddComponent<SlowMotionManager>());
        Scenes.Register("slowmo_b", () => { });
        Runtime.LoadFirstScene("slowmo_a");
        var manager = SlowMotionManager.Inst;
        Assert.Equal("SceneSlowMotion", manager.Name);
        if (departure == Departure.LoadUnderAManagerThatStays) GameObject.DontDestroyOnLoad(manager.GameObject);

        // After 4 frames the first effect is halfway through its 8-frame ramp, while the second
        // holds 0.25 with its return still pending: 3 game seconds at that scale take 96 frames.
        var effect = midRamp ? new SlowMotionEffect(0.25f, -1f, enterTime: 1f) : new SlowMotionEffect(0.25f, 3f);
        manager.Begin(effect.SetPhysics(true));
        Frames(4);
        Assert.True(Time.TimeScale < 1f);
        Assert.True(Time.FixedDeltaTime < 0.02f);

        switch (departure)
        {
            case Departure.SceneChange:
            case Departure.LoadUnderAManagerThatStays: Scenes.Load("slowmo_b"); break;
            case Departure.Destroyed: GameObject.Destroy(manager.GameObject); break;
            default: manager.Enabled = false; break;
        }
        Frames(1);
        AssertClock(1f, 0.02f);
        // Long enough for the 4 ramp frames left over to show if they still ran.
        Frames(40);
        AssertClock(1f, 0.02f);
        Assert.Equal(departure is Departure.Disabled or Departure.LoadUnderAManagerThatStays, manager.IsAlive);
    }

    [Fact]
    public void ARampThatHasNotMovedYetStopsWhenTheManagerIsDisabled()
    {
        var manager = SlowMotionManager.Inst;
        manager.Begin(new SlowMotionEffect(0.25f, -1f, enterTime: 1f));
        // Disabled before any frame, the manager has not yet slowed the clock, but the waiting
        // ramp must be dropped all the same. Left running, it would reach 0.625 after 4 frames.
        manager.Enabled = false;
        Frames(4);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void ASecondManagerRemovesItselfWithoutTouchingTheClock()
    {
        var first = SlowMotionManager.Inst;
        first.Begin(new SlowMotionEffect(0.5f, -1f));
        // A manager that goes away normally resets the clock; this surplus one must leave the
        // first one's 0.5 in place.
        var second = new GameObject("second").AddComponent<SlowMotionManager>();
        Frames(1);

        Assert.False(second.IsAlive);
        Assert.Same(first, SlowMotionManager.Inst);
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void ASceneOpenedOnItsOwnGetsOnePersistentManagerOnFirstUse()
    {
        Scenes.Register("solo_a", () => new GameObject("prop"));
        Scenes.Register("solo_b", () => new GameObject("prop"));
        Runtime.LoadFirstScene("solo_a");

        // Neither scene has a manager, so this first use of Inst creates one, and it must outlive
        // the scene change.
        var manager = SlowMotionManager.Inst;
        manager.Begin(new SlowMotionEffect(0.5f, -1f));
        Scenes.Load("solo_b");
        Frames(1);

        Assert.True(manager.IsAlive);
        Assert.Same(manager, SlowMotionManager.Inst);
        // The manager stays, its slow motion stays behind with the scene it began in.
        Assert.Equal(1f, Time.TimeScale);
        int managers = 0;
        // Counting over all objects shows that the second scene did not get another manager.
        Runtime.WalkObjects(go => managers += go.GetComponent<SlowMotionManager>() != null ? 1 : 0);
        Assert.Equal(1, managers);
    }

    [Fact]
    public void AfterANormalBootTheManagerIsTheOneOnTheBootObject()
    {
        using var game = new GameHarness();
        game.BootToMergeScene();
        Assert.Equal("GameBoot", SlowMotionManager.Inst.Name);
        // Inst is read first, so the search also covers an object that reading it might have
        // added.
        Assert.Null(GameObject.Find("go_SlowMotionManager"));
    }

    [Fact]
    public void TheThreeArgumentConstructorRampsOutAsLongAsItRampsInAndSetEnterTimeCanKeepTheExitTime()
    {
        var effect = new SlowMotionEffect(0.4f, 3f, 0.6f);
        Assert.Equal((0.4f, 3f, 0.6f, 0.6f, false), (effect.TimeScale, effect.Duration, effect.EnterTime, effect.ExitTime, effect.ScalePhysics));

        // Without equalExitTime: false the exit time would follow the enter time; here it must
        // stay at 0.6.
        effect.SetEnterTime(0.2f, equalExitTime: false);
        Assert.Equal((0.2f, 0.6f), (effect.EnterTime, effect.ExitTime));

        var defaults = new SlowMotionEffect();
        Assert.Equal((1f, -1f, 0f, 0f), (defaults.TimeScale, defaults.Duration, defaults.EnterTime, defaults.ExitTime));
    }
}
