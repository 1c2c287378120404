using System.Numerics;

namespace Engine;

/// <summary>
/// Scrolls <see cref="Content"/> inside its parent rect (the viewport), by dragging or from code.
/// Normalized positions run 0 to 1: horizontally 0 shows the left edge of the content, vertically
/// 1 shows its top. The content never leaves the viewport's edges; along an axis where it fits,
/// it stays where it is.
/// </summary>
public sealed class ScrollView : Behaviour
{
    public RectTransform RectTransform { get; private set; } = null!;
    public RectTransform? Content { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    public bool IsDragging { get; private set; }

    /// <summary>The rect the content scrolls in: the content's parent.</summary>
    public RectTransform? Viewport => Content?.Transform.Parent?.GameObject.GetComponent<RectTransform>();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    internal override void OnAttached() => RectTransform = UiParts.RequireRect(GameObject);

    protected internal override void OnDisable() => IsDragging = false;

    internal void BeginDrag() => IsDragging = true;

    internal void EndDrag() => IsDragging = false;

    /// <summary>Moves the content with the pointer by a movement in window pixels.</summary>
    internal void Drag(Vector2 pixels)
    {
        if (!TryMeasure(out var layout)) return;
        var units = new Vector2(Divide(pixels.X, layout.PixelsPerUnit.X), Divide(pixels.Y, layout.PixelsPerUnit.Y));
        if (Horizontal) MoveContentMin(0, layout, layout.ContentMin.X + units.X);
        if (Vertical) MoveContentMin(1, layout, layout.ContentMin.Y + units.Y);
    }

    private float Normalized(int axis)
    {
        if (!TryMeasure(out var layout)) return 0f;
        float hidden = Get(layout.ContentSize, axis) - Get(layout.ViewSize, axis);
        if (hidden <= 0f) return 0f;
        // The content's lower-left corner runs from 0 (left or bottom edges together) to -hidden
        // (right or top edges together), on both axes.
        return Math.Clamp(-Get(layout.ContentMin, axis) / hidden, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (!TryMeasure(out var layout)) return;
        float hidden = Get(layout.ContentSize, axis) - Get(layout.ViewSize, axis);
        MoveContentMin(axis, layout, -hidden * Math.Clamp(value, 0f, 1f));
    }

    private void MoveContentMin(int axis, in Layout layout, float wantedMin)
    {
        float hidden = Get(layout.ContentSize, axis) - Get(layout.ViewSize, axis);
        if (hidden <= 0f || Content == null) return;
        float shift = Math.Clamp(wantedMin, -hidden, 0f) - Get(layout.ContentMin, axis);
        var position = Content.AnchoredPosition;
        if (axis == 0) position.X += shift;
        else position.Y += shift;
        Content.AnchoredPosition = position;
    }

    private bool TryMeasure(out Layout layout)
    {
        layout = default;
        var viewport = Viewport;
        if (Content == null || viewport == null) return false;
        var view = UiTree.Resolve(viewport.GameObject);
        var content = Content;
        var span = content.AnchorMax - content.AnchorMin;
        var offset = new Vector2(content.Transform.LocalPosition.X, content.Transform.LocalPosition.Y);
        layout = new Layout(
            view.Size,
            view.Size * span + content.SizeDelta,
            view.Size * content.AnchorMin + content.OffsetMin + offset,
            view.PixelsPerUnit);
        return true;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-9f ? 0f : a / b;

    /// <summary>Viewport and content in the viewport's units, measured from its lower-left corner.</summary>
    private readonly record struct Layout(Vector2 ViewSize, Vector2 ContentSize, Vector2 ContentMin, Vector2 PixelsPerUnit);
}
