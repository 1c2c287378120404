/*
 * Checks the rectangle arithmetic that turns anchors, pivot, offsets and local scale into screen
 * pixels. Each test builds RectTransforms under a canvas and compares GetScreenRect with
 * hand-computed values. The canvas scale links the two spaces: 0.5 on the 540x960 screen that the
 * constructor's reset leaves, other values once a test changes Screen.
 */
using System.Numerics;

namespace Engine.Tests.UI;

[Collection("Engine")]
public sealed class UiLayoutTests
{
    public UiLayoutTests() => ProcessState.Reset();

    /// <summary>
    /// Shares its name with the Rect type: Rect(...) calls this helper, while new Rect(...) builds
    /// an expected value.
    /// </summary>
    private static RectTransform Rect(Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var rect = new GameObject("r", parent).AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    /// <summary>
    /// Compares to three decimals because scaling leaves float rounding behind.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    [Fact]
    public void PointAnchorsPlaceThePivotAndStretchAnchorsFollowTheParentOnAHalfSizeScreen()
    {
        var canvas = UiFactory.CreateCanvas("c", 0);
        Assert.Equal(0.5f, canvas.ScaleFactor, 5);
        AssertRect(new Rect(0, 0, 540, 960), canvas.RectTransform.GetScreenRect());

        // Top-right corner anchor, pivot at the rect's top-right, pushed 40 left and 100 down.
        var corner = Rect(canvas.Transform, Vector2.One, Vector2.One, Vector2.One, new(-40, -100), new(200, 80));
        // The pivot lands at (540 - 20, 960 - 50) = (520, 910), and the 100x40 pixel rect extends
        // left and down from it. The local Rect below is unscaled and measured from the pivot.
        AssertRect(new Rect(420, 870, 100, 40), corner.GetScreenRect());
        AssertRect(new Rect(-200, -80, 200, 80), corner.Rect);

        // The left half of the screen, inset 20 on each side, then a centred child inside it.
        var half = Rect(canvas.Transform, Vector2.Zero, new(0.5f, 1f), new(0.5f), Vector2.Zero, Vector2.Zero);
        half.OffsetMin = new(20, 20);
        half.OffsetMax = new(-20, -20);
        AssertRect(new Rect(10, 10, 250, 940), half.GetScreenRect());
        // SizeDelta is OffsetMax minus OffsetMin, -20 - 20 on both axes: the difference from the
        // size the anchors span.
        Assert.Equal(new Vector2(-40, -40), half.SizeDelta);

        var child = Rect(half.Transform, new(0.5f), new(0.5f), new(0f, 0f), new(10, 0), new(100, 50));
        // The parent's centre is (10 + 125, 10 + 470). With its pivot at the lower left, the child
        // starts there, plus 10 units or 5 pixels.
        AssertRect(new Rect(135 + 5, 480, 50, 25), child.GetScreenRect());

        // The anchors span 540 units, so reaching 300 has to change the size delta and leave the
        // anchors alone.
        half.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300);
        Assert.Equal(300, half.Rect.Width, 3);
        Assert.Equal(0.5f, half.AnchorMax.X);
    }

    [Fact]
    public void AWiderScreenKeepsTheReferenceAreaUnstretchedAndCentred()
    {
        Screen.Width = 1280;
        Screen.Height = 1024;
        var canvas = UiFactory.CreateCanvas("c", 0);
        // The smaller ratio wins: 1024/1920 is about 0.533, against 1280/1080. The canvas then
        // becomes 2400 units wide, and the 576-pixel reference area has (1280 - 576) / 2 = 352
        // pixels on each side.
        float scale = 1024f / 1920f;
        Assert.Equal(scale, canvas.ScaleFactor, 5);
        Assert.Equal(new Vector2(1280 / scale, 1920), canvas.Size);

        var full = Rect(canvas.Transform, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        AssertRect(new Rect(0, 0, 1280, 1024), full.GetScreenRect());

        var reference = Rect(canvas.Transform, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(1080, 1920));
        AssertRect(new Rect(352, 0, 576, 1024), reference.GetScreenRect());

        var square = Rect(canvas.Transform, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(300, 300));
        var rect = square.GetScreenRect();
        Assert.Equal(rect.Width, rect.Height, 3);
    }

    [Fact]
    public void LocalScaleAndPositionActAroundThePivotAndCarryToChildren()
    {
        var canvas = UiFactory.CreateCanvas("c", 0);
        var popup = Rect(canvas.Transform, new(0.5f), new(0.5f), new(0.5f, 0f), Vector2.Zero, new(400, 200));
        var inner = Rect(popup.Transform, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-100, -100));
        AssertRect(new Rect(170, 480, 200, 100), popup.GetScreenRect());
        AssertRect(new Rect(195, 505, 150, 50), inner.GetScreenRect());

        popup.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // The bottom-centre pivot stays put while the rect shrinks towards it.
        AssertRect(new Rect(220, 480, 100, 50), popup.GetScreenRect());
        AssertRect(new Rect(232.5f, 492.5f, 75, 25), inner.GetScreenRect());

        // Twenty units move it 10 pixels, not 5: a rect's own scale doesn't shrink its own offset.
        popup.Transform.LocalPosition = new Vector3(20, 0, 0);
        AssertRect(new Rect(230, 480, 100, 50), popup.GetScreenRect());
    }
}
