/*
 * Checks the two tutorial overlays: a spotlight that darkens the screen around a target, and a
 * caption that cues a drag. The spotlight is compared with its target in screen pixels after each
 * move and tick, using `Overlap` and `Covers` on the dimming images. The caption is sampled once a
 * frame while the game is paused, and its text changes are matched against a timetable. Both tests
 * rely on the constructor's reset and template registration.
 */
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale.Tests.Tutorials;

[Collection(GameCollections.Tutorials)]
public sealed class TutorialScreensTests : IDisposable
{
    private const float Frame = 1f / 60f;

    public TutorialScreensTests()
    {
        GameProcess.Reset();
        TutorialTemplates.Register();
    }

    public void Dispose() => GameProcess.Reset();

    /// <summary>
    /// Rectangles that only touch do not count, nor do overlaps of up to 0.01 pixel: with one
    /// spanning 0 to 100 and the next starting at 100, the result is false. The dims can thus
    /// border the hole despite rounding.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width - 0.01f && b.X < a.X + a.Width - 0.01f && a.Y < b.Y + b.Height - 0.01f && b.Y < a.Y + a.Height - 0.01f;

    private static bool Covers(Rect r, Vector2 p) => p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height;

    [Fact]
    public void TheSpotlightHoleFollowsItsTargetAndOnlyTheHoleStaysClear()
    {
        var board = UiFactory.CreateCanvas("board", 0);
        var button = UiFactory.CreateImage("button", board.Transform, new Vector2(400f, 140f), Color.White, new Vector2(0f, -500f)).RectTransform;
        var spotlight = Resources.LoadTemplate(TutorialScreenTemplates.SpotlightPath)!.Instantiate().GetComponent<TutorSpotlightUI>()!;
        const float padding = 20f;
        spotlight.Show();
        spotlight.Follow(button, padding);

        foreach (var place in new[] { new Vector2(0f, -500f), new Vector2(-250f, 600f), new Vector2(300f, 0f) })
        {
            button.AnchoredPosition = place;
            Runtime.Tick(Frame);
            var target = button.GetScreenRect();
            // Padding is given in canvas units but the rectangles are in pixels. At a scale of
            // 0.5, 20 units become 10 pixels on each side, so the hole is 20 pixels wider than its
            // target.
            float pad = padding * board.ScaleFactor;
            var hole = spotlight.Spotlight.GetScreenRect();
            Assert.Equal(target.X - pad, hole.X, 0.01f);
            Assert.Equal(target.Y - pad, hole.Y, 0.01f);
            Assert.Equal(target.Width + 2f * pad, hole.Width, 0.01f);
            Assert.Equal(target.Height + 2f * pad, hole.Height, 0.01f);

            var dims = spotlight.Spotlight.GameObject.GetComponentsInChildren<Image>();
            Assert.DoesNotContain(dims, dim => Overlap(dim.RectTransform.GetScreenRect(), hole));
            foreach (var corner in new[] { Vector2.Zero, new Vector2(Screen.Width, Screen.Height), new Vector2(0f, Screen.Height), new Vector2(Screen.Width, 0f) })
                Assert.Contains(dims, dim => Covers(dim.RectTransform.GetScreenRect(), corner));
        }

        // Following must end before the size and position are set, or the next tick could put the
        // hole back on the button. Moving the button before that tick proves that the link is
        // gone.
        spotlight.Follow(null);
        spotlight.SetDefaultSize();
        spotlight.SetPosition(Vector2.Zero);
        button.AnchoredPosition = new Vector2(100f, 100f);
        Runtime.Tick(Frame);
        Assert.Equal(new Vector2(200f), spotlight.Spotlight.SizeDelta);
        Assert.Equal(Vector2.Zero, spotlight.Spotlight.AnchoredPosition);
    }

    [Fact]
    public void TheDragCaptionCuesTapHoldReleaseInOrderOnRealTimeAndAPressPutsItAway()
    {
        var canvas = UiFactory.CreateCanvas("board", 0);
        var caption = Resources.LoadTemplate(TutorialScreenTemplates.DragCaptionPath)!.Instantiate(canvas.Transform);
        var label = caption.GetComponentInChildren<Label>()!;
        Time.TimeScale = 0f;
        caption.GetComponent<DragTutorialTimeline>()!.Play(0.25f, 0.5f, 1f);

        // Seeded before the first tick, so `Play` must show "Tap" at once. After that only changes
        // of text are added, each with its unscaled time, because game time stands still here.
        var seen = new List<(string Text, float At)> { (label.Text, 0f) };
        float started = Time.UnscaledTime;
        // 110 frames are about 1.83 seconds: past the sixth cue at 1.75, but short of the third
        // round at 2.
        for (int i = 0; i < 110; i++)
        {
            Runtime.Tick(Frame);
            if (label.Text != seen[^1].Text) seen.Add((label.Text, Time.UnscaledTime - started));
        }

        Assert.Equal(["Tap", "Hold", "Release", "Tap", "Hold", "Release"], seen.Select(s => s.Text));
        // "Tap" lasts 0.25 and "Hold" 0.5, so "Release" comes at 0.75; the round repeats after 1
        // second, which adds 1 to each time.
        float[] expected = [0f, 0.25f, 0.75f, 1f, 1.25f, 1.75f];
        for (int i = 0; i < expected.Length; i++) Assert.InRange(seen[i].At, expected[i] - Frame, expected[i] + 2 * Frame);

        Input.SetPointer(true, new Vector2(10f, 10f));
        Runtime.Tick(Frame);
        Assert.False(caption.ActiveSelf);
    }
}
