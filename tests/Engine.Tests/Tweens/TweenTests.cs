/*
 * Checks individual tweens: end values, easing, loops, delays, killing by target, time scale,
 * destroyed objects and allocation. Most tests start tweens on a fresh transform, advance the
 * engine through Frames in steps of a sixtieth of a second, and compare with values computed from
 * the elapsed time. They run a few frames past the nominal end, since the summed frame times may
 * fall just short of it. The tween list is static, so the constructor resets it before each case.
 */
using System.Numerics;

namespace Engine.Tests;

[Collection("Engine")]
public sealed class TweenTests
{
    private const float Frame = 1f / 60f;

    public TweenTests() => ProcessState.Reset();

    private static void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Tick(Frame);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0f, false)]
    public void PunchScaleRingsAroundTheStartAndEndsExactlyOnIt(float elasticity, bool swingsBelowStart)
    {
        var t = new GameObject("punched").Transform;
        t.LocalScale = new Vector3(2f);
        var tween = t.DoPunchScale(new Vector3(0.5f), 0.5f, vibrato: 5, elasticity: elasticity);
        float lowest = float.MaxValue, highest = float.MinValue;
        // 40 frames are 0.67 s, past the 0.5 s duration, so the extremes cover the whole swing and
        // the final value is settled.
        for (int i = 0; i < 40; i++)
        {
            Frames(1);
            lowest = MathF.Min(lowest, t.LocalScale.X);
            highest = MathF.Max(highest, t.LocalScale.X);
        }
        Assert.True(highest > 2.3f, $"the kick reached only {highest}");
        // With zero elasticity the punch only moves to the kicked side and never swings below the
        // start of 2; the small margin ignores rounding.
        Assert.Equal(swingsBelowStart, lowest < 1.99f);
        // Exact equality is intended: any leftover from the oscillation would add up over repeated
        // punches.
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.False(tween.IsActive);
    }

    public enum Channel { Scale, LocalMove, Move }

    [Theory]
    [InlineData(Channel.Scale, Ease.Linear)]
    [InlineData(Channel.Scale, Ease.OutBack)]
    [InlineData(Channel.LocalMove, Ease.Linear)]
    [InlineData(Channel.LocalMove, Ease.OutBack)]
    [InlineData(Channel.Move, Ease.Linear)]
    [InlineData(Channel.Move, Ease.OutBack)]
    public void TransformTweensLandOnTheirEndAndOnlyOutBackOvershoots(Channel channel, Ease ease)
    {
        // The parent's offset and scale make world and local positions differ. The child starts at
        // world X 10, so the world move ends at 12, which is a local X of 1; mixing up the spaces
        // would miss the target.
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.LocalScale = new Vector3(2f);
        var t = new GameObject("mover", parent).Transform;
        // Each channel is read back through the property it animates, so one set of assertions
        // serves all three.
        Func<float> read = channel switch
        {
            Channel.Scale => () => t.LocalScale.X,
            Channel.LocalMove => () => t.LocalPosition.X,
            _ => () => t.Position.X,
        };
        float start = read();
        float end = start + 2f;
        var tween = channel switch
        {
            Channel.Scale => t.DoScale(end, 0.5f),
            Channel.LocalMove => t.DoLocalMove(new Vector3(end, 0f, 0f), 0.5f),
            _ => t.DoMove(new Vector3(end, 0f, 0f), 0.5f),
        };
        tween.SetEase(ease);
        float highest = float.MinValue;
        for (int i = 0; i < 33; i++)
        {
            Frames(1);
            highest = MathF.Max(highest, read());
            // Index 14 is the 15th frame, or 0.25 s: half of the duration, so a linear tween has
            // covered 1 of its 2 units.
            if (i == 14 && ease == Ease.Linear) Assert.Equal(start + 1f, read(), 3);
        }
        Assert.Equal(end, read(), 4);
        // Checked in both directions: OutBack has to go clearly past the end before settling, and
        // linear must not.
        Assert.Equal(ease == Ease.OutBack, highest > end + 0.05f);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void RotateTurnsToTheGivenAngles()
    {
        var t = new GameObject("turner").Transform;
        // A yaw of 90 turns the forward axis from +Z to +X, which the two components below
        // confirm.
        t.DoRotate(new Vector3(0f, 90f, 0f), 0.25f).SetEase(Ease.InOutSine);
        Frames(20);
        var forward = t.Forward;
        Assert.Equal(1f, forward.X, 4);
        Assert.Equal(0f, forward.Z, 4);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    public void LoopsEndWhereTheLastCycleEnds(LoopType loopType, int loops, float expectedEnd)
    {
        var t = new GameObject("looper").Transform;
        int completions = 0;
        var tween = t.DoLocalMove(Vector3.UnitX, 0.25f).SetEase(Ease.Linear).SetLoops(loops, loopType).OnComplete(() => completions++);
        // 22 frames are 0.367 s, so the second 0.25 s cycle is about 47 percent done: X is 0.47
        // when restarting and 0.53 on the way back, and both fit the range.
        Frames(22);
        Assert.True(tween.IsActive);
        Assert.InRange(t.LocalPosition.X, 0.3f, 0.8f);
        Frames(15 * loops);
        // Each yoyo cycle reverses direction, so an even number ends at the start value and an odd
        // one at the target. Completion is reported once, not per cycle.
        Assert.Equal(expectedEnd, t.LocalPosition.X);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ADelayedTweenStartsFromTheValueAtTheEndOfItsDelay()
    {
        var t = new GameObject("late").Transform;
        t.DoLocalMove(new Vector3(4f, 0f, 0f), 0.25f).SetDelay(0.25f).SetEase(Ease.Linear);
        Frames(5);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        // Moved while the delay still runs. The tween reads its start afterwards, so at frame 23
        // (0.133 s after the delay) it is 53 percent of the way from 2 to 4, about 3.07.
        t.LocalPosition = new Vector3(2f, 0f, 0f);
        Frames(10 + 8);
        Assert.InRange(t.LocalPosition.X, 2.9f, 3.1f);
    }

    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweensAndCompleteJumpsToTheEnd()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        bool aCompleted = false;
        a.DoScale(3f, 1f).SetEase(Ease.Linear).OnComplete(() => aCompleted = true);
        a.DoLocalMove(Vector3.One, 1f);
        b.DoScale(3f, 1f).SetEase(Ease.Linear);
        Frames(15);
        var frozen = a.LocalScale;

        // Kill returns how many tweens it removed. Without completion the values stay where they
        // were and OnComplete is not called.
        Assert.Equal(2, Tweens.Kill(a));
        Frames(15);
        Assert.Equal(frozen, a.LocalScale);
        Assert.False(aCompleted);
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b));

        bool bCompleted = false;
        b.DoLocalMove(new Vector3(0f, 5f, 0f), 1f).OnComplete(() => bCompleted = true);
        // Completing covers a tween started a moment ago and one that is halfway: both jump to
        // their end values and the callback fires before the call returns.
        Assert.Equal(2, b.DoKill(complete: true));
        Assert.Equal(new Vector3(3f), b.LocalScale);
        Assert.Equal(new Vector3(0f, 5f, 0f), b.LocalPosition);
        Assert.True(bCompleted);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void RealTimeTweensRunAtTimeScaleZeroWhileGameTimeTweensFreeze()
    {
        var t = new GameObject("paused").Transform;
        var scaled = t.DoScale(2f, 0.5f).SetEase(Ease.Linear);
        var realTime = t.DoLocalMove(Vector3.UnitY, 0.5f).SetEase(Ease.Linear).SetUpdate(realTime: true);
        // A time scale of zero stops game time only; the tween set to real time still finishes its
        // 0.5 s within the 33 frames.
        Time.TimeScale = 0f;
        Frames(33);
        Assert.Equal(Vector3.UnitY, t.LocalPosition);
        Assert.False(realTime.IsActive);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.True(scaled.IsActive);

        Time.TimeScale = 1f;
        // The frozen tween resumes without having lost or gained time: 15 frames are half of its
        // 0.5 s, hence 1.5.
        Frames(15);
        Assert.Equal(1.5f, t.LocalScale.X, 2);
    }

    [Fact]
    public void TweensOnADestroyedObjectAreDroppedSilently()
    {
        var go = new GameObject("doomed");
        int updatesAfterDestroy = 0;
        bool destroyed = false;
        bool completed = false;
        // Updates are counted only once the flag is set, so a call made during the frame of the
        // destruction does not matter.
        go.Transform.DoScale(2f, 0.5f).OnUpdate(() => { if (destroyed) updatesAfterDestroy++; }).OnComplete(() => completed = true);
        // A sequence has to be dropped too when the object of its only step is gone, otherwise it
        // would stay active or report completion.
        var sequence = Tweens.Sequence().Append(go.Transform.DoLocalMove(Vector3.One, 0.5f)).OnComplete(() => completed = true);
        Frames(5);

        GameObject.Destroy(go);
        // Gives the destruction one frame to take effect before updates start to count.
        Frames(1);
        destroyed = true;
        Frames(40);
        Assert.Equal(0, updatesAfterDestroy);
        Assert.False(completed);
        Assert.False(sequence.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void CallbacksMayKillAndStartTweensDuringTheTick()
    {
        var t = new GameObject("busy").Transform;
        Tween? later = null;
        Tween? started = null;
        // The callback changes the set of running tweens while it is being walked. It may use the
        // variable assigned below because it first runs during a later tick.
        t.DoScale(2f, 0.1f).OnComplete(() =>
        {
            later!.Kill();
            started = t.DoLocalMove(Vector3.UnitZ, 0.1f);
        });
        later = Tweens.To(() => 0f, _ => { }, 1f, 1f);
        // Eight frames are 0.133 s, enough for the 0.1 s scale to complete and trigger the
        // callback; the next eight do the same for the move it started.
        Frames(8);
        Assert.False(later.IsActive);
        Assert.NotNull(started);
        Frames(8);
        Assert.Equal(Vector3.UnitZ, t.LocalPosition);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>
    /// A plain object rather than a transform, showing that fade and fill need only the interfaces
    /// and that the object itself serves as the target key.
    /// </summary>
    private sealed class Fader : IFadeTarget, IFillTarget
    {
        public float Alpha { get; set; } = 1f;
        public float FillAmount { get; set; }
    }

    [Fact]
    public void FadeAndFillTargetTheirObject()
    {
        var fader = new Fader();
        fader.DoFade(0f, 0.25f);
        fader.DoFillAmount(1f, 0.5f);
        Assert.True(Tweens.IsTweening(fader));
        // At 0.33 s the fade of 0.25 s is done but the fill of 0.5 s is not, so the object still
        // counts as tweening until the second stretch.
        Frames(20);
        Assert.Equal(0f, fader.Alpha);
        Assert.True(Tweens.IsTweening(fader));
        Frames(15);
        Assert.Equal(1f, fader.FillAmount);
        Assert.False(Tweens.IsTweening(fader));
    }

    [Fact]
    public void TwoHundredTweensTickWithoutAllocating()
    {
        for (int i = 0; i < 200; i++)
        {
            var t = new GameObject($"t{i}").Transform;
            // These two kinds outlast the measurement: one loops without end, the other takes 10
            // s. They are the 200 expected at the end.
            if (i % 2 == 0) t.DoScale(2f, 10f).SetLoops(-1, LoopType.Yoyo);
            else t.DoPunchScale(Vector3.One, 10f);
        }
        // Some finish while measured, so dropping finished tweens is measured too.
        for (int i = 0; i < 20; i++) new GameObject($"short{i}").Transform.DoLocalMove(Vector3.One, 0.2f + i * 0.01f);
        // One tick before the first reading keeps work done on a tween's start out of the
        // measurement.
        Tweens.Tick(Frame, Frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Sixty ticks are one second, and the short tweens last 0.2 to 0.39 s, so all 20 finish
        // and are removed while allocation is measured. Ticking the tweens directly excludes the
        // rest of the engine.
        for (int i = 0; i < 60; i++) Tweens.Tick(Frame, Frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(200, Tweens.ActiveCount);
    }
}
