/*
 * Steps the tutorial hands through their motions frame by frame with the time scale at zero. The
 * constructor builds a camera, runs one frame, pauses and only then notes the game time, so a test
 * can end by checking that game time stood still. `FramesUntil` does the timing: it ticks until a
 * state is reached, and the next call counts on from there, so the waits in a test must stay in
 * the order of the motion. Durations are compared as frames times `Frame`, with a little slack.
 */
using System.Numerics;
using Engine;

namespace Tuskvale.Tests.Tutorials;

/// <summary>The hands run on real time, so they must finish their motions while the game is paused.</summary>
[Collection(GameCollections.Tutorials)]
public sealed class TutorialHandMotionTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly float _pausedAt;

    public TutorialHandMotionTests()
    {
        GameProcess.Reset();
        TutorialTemplates.Register();
        new GameObject("MainCamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Runtime.Tick(Frame);
        Time.TimeScale = 0f;
        _pausedAt = Time.GameTime;
    }

    public void Dispose() => GameProcess.Reset();

    /// <summary>
    /// Ticks before it tests, so the result is at least 1 even when the condition already holds.
    /// The limit of 600 frames is ten seconds at this step; after it the test fails instead of
    /// hanging, and the last return only satisfies the compiler.
    /// </summary>
    private static int FramesUntil(Func<bool> condition, int max = 600)
    {
        for (int i = 1; i <= max; i++)
        {
            Runtime.Tick(Frame);
            if (condition()) return i;
        }
        Assert.Fail($"condition not met after {max} frames");
        return -1;
    }

    /// <summary>
    /// Turns the centre of a screen rectangle into an offset from the canvas centre: dividing by
    /// the scale gives canvas units, and half the size moves the origin. On a 500 by 1000 canvas at
    /// scale 2, pixel (500, 1000) becomes (250, 500) and then (0, 0).
    /// </summary>
    private static Vector2 Anchor(RectTransform rect, Canvas canvas) =>
        rect.GetScreenRect().Center / canvas.ScaleFactor - canvas.Size * 0.5f;

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1f)]
    public void TheBoardHandPressesDragsReleasesAndStartsOverOnRealTime(float hoverTime)
    {
        var board = UiFactory.CreateCanvas("board", 0);
        var from = UiFactory.CreateRect("from", board.Transform, new Vector2(100f), new Vector2(-200f, 100f));
        var to = UiFactory.CreateRect("to", board.Transform, new Vector2(100f), new Vector2(300f, -400f));
        var hand = Resources.LoadTemplate(TutorialHandTemplates.BoardHandPath)!.Instantiate().GetComponent<TutorialHand>()!;
        var canvas = hand.GetComponent<Canvas>()!;
        var movable = hand.Movable;
        Runtime.Tick(Frame);
        var start = Anchor(from, canvas);
        var end = Anchor(to, canvas);

        hand.ShowMovingBetweenPoints(from.Transform, to.Transform, 0.5f, hoverTime);
        Assert.True(movable.GameObject.ActiveInHierarchy);
        Assert.Equal(start, movable.AnchoredPosition);
        Assert.Equal(TutorialHandTemplates.BoardHandAngle, hand._rotatablePart.Angle);

        // The exact comparison needs the motion to end on the value itself; one that only came
        // close would run into the frame limit.
        int pressed = FramesUntil(() => movable.Transform.LocalScale.X == hand._downScale);
        Assert.InRange(pressed * Frame, hand._scaleTime - Frame, hand._scaleTime + 2 * Frame);
        Assert.Equal(start, movable.AnchoredPosition);
        int arrived = FramesUntil(() => movable.AnchoredPosition == end);
        // Counted from the end of the press. Half a second is 30 frames, and the range accepts 29
        // to 32.
        Assert.InRange(arrived * Frame, 0.5f - Frame, 0.5f + 2 * Frame);
        Assert.Equal(hand._downScale, movable.Transform.LocalScale.X);
        FramesUntil(() => movable.Transform.LocalScale.X == 1f);
        Assert.Equal(end, movable.AnchoredPosition);

        int restarted = FramesUntil(() => movable.AnchoredPosition == start);
        // Growing back to full size has already used up `_scaleTime` of the hover, so only the
        // rest is left to wait. With a scale time of 0.3, a hover of 1 leaves 0.7 and a hover of
        // 0.2 leaves nothing.
        float wait = MathF.Max(0f, hoverTime - hand._scaleTime);
        Assert.InRange(restarted * Frame, wait, wait + 3 * Frame);
        Assert.Equal(_pausedAt, Time.GameTime);

        hand.Stop();
        Runtime.Tick(Frame);
        Assert.Equal(start, movable.AnchoredPosition);
    }

    [Fact]
    public void PointingDownDipsAndGrowsThenRisesBack()
    {
        var hand = Resources.LoadTemplate(TutorialHandTemplates.BoardHandPath)!.Instantiate().GetComponent<TutorialHand>()!;
        var point = new GameObject("point").Transform;
        point.Position = new Vector3(0f, 0f, 10f);
        var movable = hand.Movable;
        hand.Play(hand.PointingDown(point, 2f, 0.5f, 0.4f));
        Runtime.Tick(Frame);
        Assert.Equal(hand._pointDownAngle, hand._rotatablePart.Angle);
        var top = movable.AnchoredPosition;

        // Full growth marks the bottom of the dip, so the position read next is the lowest one.
        FramesUntil(() => movable.Transform.LocalScale.X == 1.1f);
        var low = movable.AnchoredPosition;
        Assert.True(low.Y < top.Y);
        FramesUntil(() => movable.AnchoredPosition == top);
        Assert.Equal(1f, movable.Transform.LocalScale.X);
    }

    [Fact]
    public void TheTweenHandTapsAndShuttlesWhilePaused()
    {
        var hint = Resources.LoadTemplate(TutorHandHelper.HandPath)!.Instantiate();
        var hand = hint.GetComponent<Ostrel.TutorialHand>()!;
        var rect = hand.Movable;
        hand.StopMoving();

        hand.LoopClicking(new Vector2(40f, 60f));
        Assert.Equal(new Vector2(40f, 60f), rect.AnchoredPosition);
        int down = FramesUntil(() => rect.Transform.LocalScale.X <= hand.downScale + 1e-4f);
        Assert.InRange(down * Frame, hand.clickTime - Frame, hand.clickTime + 2 * Frame);
        FramesUntil(() => rect.Transform.LocalScale.X >= 1f - 1e-4f);
        // A second press proves that the clicking loops, and it leaves the hand shrunk. The scale
        // check after `MoveBetween` therefore shows that the new motion restores the full size at
        // once.
        FramesUntil(() => rect.Transform.LocalScale.X <= hand.downScale + 1e-4f);

        hand.MoveBetween(Vector2.Zero, new Vector2(300f, 0f), 0.5f);
        Assert.Equal(1f, rect.Transform.LocalScale.X);
        int there = FramesUntil(() => rect.AnchoredPosition.X >= 300f - 1e-3f);
        Assert.InRange(there * Frame, 0.5f - Frame, 0.5f + 2 * Frame);
        FramesUntil(() => rect.AnchoredPosition.X <= 1e-3f);

        hand.WarpTo(Vector2.Zero);
        // The distance equals the speed, so the trip must take one second whatever `moveSpeed` is
        // set to; 59 to 62 frames pass.
        hand.MoveTo(new Vector2(0f, hand.moveSpeed));
        int moved = FramesUntil(() => rect.AnchoredPosition.Y >= hand.moveSpeed - 1e-3f);
        Assert.InRange(moved * Frame, 1f - Frame, 1f + 2 * Frame);
        Assert.Equal(_pausedAt, Time.GameTime);
    }
}
