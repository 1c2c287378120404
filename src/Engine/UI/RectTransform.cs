using System.Numerics;

namespace Engine;

/// <summary>
/// The placement of a UI object inside its parent's rect, in reference units (a 1080x1920 screen).
/// The corners sit at <see cref="AnchorMin"/> and <see cref="AnchorMax"/> (fractions of the parent's
/// rect) moved by the offsets; when both anchors meet, <see cref="SizeDelta"/> is the size and
/// <see cref="AnchoredPosition"/> places the pivot. The object's Transform adds its local position
/// (x, y, reference units) and scales the rect and its children around the pivot, so move, punch and
/// scale tweens show on screen. A root canvas's rect is the whole screen.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f);
    /// <summary>The point of the rect (fractions of its size) that is placed and scaled around.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);
    public Vector2 AnchoredPosition { get; set; }
    /// <summary>Size beyond the span of the anchors; the plain size when the anchors meet.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f);

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>The rect in its own reference units, relative to the pivot, before any scale.</summary>
    public Rect Rect
    {
        get
        {
            var size = UiTree.Resolve(GameObject).Size;
            var min = -Pivot * size;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>
    /// Window pixels, origin bottom-left, y up, with local scales applied. Objects on a world-space
    /// canvas answer in that canvas's own units instead.
    /// </summary>
    public Rect GetScreenRect() => UiTree.Resolve(GameObject).ScreenRect;

    /// <summary>Makes the rect this many reference units long on one axis without moving its anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        // Size = parent span * (anchor max - min) + size delta, so only the delta changes.
        var current = UiTree.Resolve(GameObject).Size;
        var delta = SizeDelta;
        if (axis == RectAxis.Horizontal) delta.X += size - current.X;
        else delta.Y += size - current.Y;
        SizeDelta = delta;
    }

    /// <summary>Fills the parent's rect exactly.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = Vector2.Zero;
        OffsetMax = Vector2.Zero;
    }
}
