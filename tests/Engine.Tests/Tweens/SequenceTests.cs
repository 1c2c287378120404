/*
 * Checks that a sequence plays its tweens, pauses and callbacks along one timeline, including
 * inserted steps, loops and early completion. Each test builds a sequence, advances it through
 * Frames in steps of a sixtieth of a second, and compares the transform with values worked out
 * from the frame count. Tweens live in static state, so the constructor resets it before each
 * case.
 */
using System.Numerics;

namespace Engine.Tests;

[Collection("Engine")]
public sealed class SequenceTests
{
    private const float Frame = 1f / 60f;

    public SequenceTests() => ProcessState.Reset();

    private static void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Tick(Frame);
    }

    [Fact]
    public void AppendJoinIntervalAndCallbacksPlayInTimelineOrder()
    {
        var t = new GameObject("actor").Transform;
        var log = new List<string>();
        // Stamps each entry with the frame number, so the log proves both order and timing.
        void Note(string what) => log.Add($"{what}@{Time.FrameCount}");

        // Join starts together with the step appended before it and adds no length here, so three
        // stretches of 0.25 s make 0.75 s. The sequence counts as one active tween, whatever it
        // contains.
        var sequence = Tweens.Sequence()
            .Append(t.DoLocalMove(new Vector3(1f, 0f, 0f), 0.25f).SetEase(Ease.Linear))
            .Join(t.DoScale(3f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => Note("joined done"))
            .AppendInterval(0.25f)
            .AppendCallback(() => Note("interval done"))
            .Append(t.DoLocalMove(new Vector3(1f, 2f, 0f), 0.25f).SetEase(Ease.Linear).OnComplete(() => Note("second move")))
            .OnComplete(() => Note("sequence"));
        Assert.Equal(0.75f, sequence.Duration, 5);
        Assert.Equal(1, Tweens.ActiveCount);

        // Eight frames are 0.133 s, or 53 percent of the first step: X is about 0.53 and the scale
        // about 1 + 2 × 0.53 = 2.07.
        Frames(8);
        Assert.InRange(t.LocalPosition.X, 0.45f, 0.6f);
        Assert.InRange(t.LocalScale.X, 1.9f, 2.2f);
        Assert.Empty(log);

        Frames(40);
        // 0.25 s, 0.5 s and 0.75 s are frames 15, 30 and 45 (give or take float rounding of the frame sum).
        Assert.Equal(4, log.Count);
        Assert.Matches("^joined done@(15|16)$", log[0]);
        Assert.Matches("^interval done@(30|31)$", log[1]);
        Assert.Matches("^second move@(45|46)$", log[2]);
        // The last step and the sequence end in the same frame, with the step's callback first.
        Assert.Equal(log[2].Split('@')[1], log[3].Split('@')[1]);
        Assert.StartsWith("sequence", log[3]);
        Assert.Equal(new Vector3(1f, 2f, 0f), t.LocalPosition);
        Assert.Equal(new Vector3(3f), t.LocalScale);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void ATweenPlacedInASequenceStartsWhenTheTimelineReachesIt()
    {
        var t = new GameObject("actor").Transform;
        var inserted = t.DoLocalMove(new Vector3(0f, 0f, 4f), 0.25f).SetEase(Ease.Linear);
        // Once inserted, the tween obeys the timeline and no longer runs by itself; after 10
        // frames (0.167 s) it has not begun.
        Tweens.Sequence().AppendInterval(0.5f).Insert(0.25f, inserted);
        Frames(10);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        // The start value is read when the step begins, not when the tween is created. At frame 23
        // it is 53 percent of the way from 2 to 4, about 3.07; starting from 0 would give about
        // 2.1.
        t.LocalPosition = new Vector3(0f, 0f, 2f);
        Frames(5 + 8);
        Assert.InRange(t.LocalPosition.Z, 2.9f, 3.2f);
        Frames(10);
        Assert.Equal(4f, t.LocalPosition.Z);
    }

    [Fact]
    public void ARestartingSequenceRewindsItsTweensAndRepeatsItsCallbacks()
    {
        var t = new GameObject("actor").Transform;
        int calls = 0;
        Tweens.Sequence()
            .Append(t.DoScale(2f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .Append(t.DoLocalMove(Vector3.UnitX, 0.25f).SetEase(Ease.Linear))
            .SetLoops(2);
        // 38 frames are 0.633 s, so the second 0.5 s cycle is 0.133 s in: the scale is back near
        // 1.53, and the move, which comes later in the cycle, has been rewound to zero.
        Frames(38);
        Assert.Equal(1, calls);
        Assert.InRange(t.LocalScale.X, 1.4f, 1.6f);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Frames(30);
        Assert.Equal(2, calls);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.Equal(Vector3.UnitX, t.LocalPosition);
    }

    [Fact]
    public void KillWithCompleteFinishesEveryStepOfASequence()
    {
        var t = new GameObject("actor").Transform;
        var log = new List<string>();
        // SetTarget ties the whole sequence to the transform, which is what lets Kill find it by
        // that key.
        var sequence = Tweens.Sequence()
            .Append(t.DoScale(2f, 1f))
            .AppendCallback(() => log.Add("middle"))
            .Append(t.DoLocalMove(Vector3.One, 1f))
            .OnComplete(() => log.Add("end"))
            .SetTarget(t);
        Frames(3);
        // Only 0.05 s have been played, so completing must jump over all remaining steps, apply
        // their end values and fire the callbacks in timeline order.
        Tweens.Kill(t, complete: true);
        Assert.Equal(new[] { "middle", "end" }, log);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.Equal(Vector3.One, t.LocalPosition);
        Assert.False(sequence.IsActive);
    }
}
