using System.Numerics;

namespace Engine;

/// <summary>
/// A UI object resolved for drawing and hit tests: where its rect lands on screen and what its
/// ancestors hand down (canvas, group alpha and flags, clip).
/// </summary>
internal struct UiState
{
    public Canvas? Canvas;
    /// <summary>Screen point of the rect's lower-left corner (before a negative scale flips it).</summary>
    public Vector2 Origin;
    /// <summary>Window pixels per reference unit along x and y, local scales included.</summary>
    public Vector2 PixelsPerUnit;
    /// <summary>The rect's size in its own reference units.</summary>
    public Vector2 Size;
    public float Alpha;
    public bool Interactable;
    public bool BlocksRaycasts;
    public bool Clipped;
    public Rect Clip;

    public readonly Rect ScreenRect
    {
        get
        {
            var far = Origin + PixelsPerUnit * Size;
            return Rect.FromMinMax(Vector2.Min(Origin, far), Vector2.Max(Origin, far));
        }
    }

    public readonly bool IsScreenSpace => Canvas is { RenderMode: CanvasRenderMode.ScreenSpaceCamera };

    /// <summary>Whether any of the rect survives the clip.</summary>
    public readonly bool IsInsideClip(Rect rect) =>
        !Clipped || (rect.XMax >= Clip.X && rect.X <= Clip.XMax && rect.YMax >= Clip.Y && rect.Y <= Clip.YMax);

    /// <summary>The whole screen in reference units (or a world canvas's own extent).</summary>
    public static UiState Root(Canvas? canvas)
    {
        var state = new UiState { Canvas = canvas, Alpha = 1f, Interactable = true, BlocksRaycasts = true };
        if (canvas != null && canvas.RenderMode == CanvasRenderMode.WorldSpace)
        {
            // World canvases resolve in their own units around their pivot; the backend places them.
            var rect = canvas.RectTransform;
            state.Size = rect.SizeDelta;
            state.PixelsPerUnit = Vector2.One;
            state.Origin = -rect.Pivot * rect.SizeDelta;
            return state;
        }
        float scale = Canvas.ScreenScale;
        state.Size = Canvas.ScreenSize;
        state.PixelsPerUnit = new Vector2(scale);
        return state;
    }

    /// <summary>A child's rect placed in this (parent) state.</summary>
    public readonly UiState Enter(RectTransform rect, Vector3 localPosition, Vector3 localScale)
    {
        var child = this;
        var span = rect.AnchorMax - rect.AnchorMin;
        var size = Size * span + rect.SizeDelta;
        var pivotInParent = Size * (rect.AnchorMin + span * rect.Pivot) + rect.AnchoredPosition
            + new Vector2(localPosition.X, localPosition.Y);
        child.PixelsPerUnit = PixelsPerUnit * new Vector2(localScale.X, localScale.Y);
        child.Origin = Origin + PixelsPerUnit * pivotInParent - child.PixelsPerUnit * (rect.Pivot * size);
        child.Size = size;
        return child;
    }

    public void Apply(CanvasGroup group)
    {
        Alpha *= group.Alpha;
        Interactable &= group.Interactable;
        BlocksRaycasts &= group.BlocksRaycasts;
    }

    /// <summary>What this object hands its children: its own state, clipped to it when it masks.</summary>
    public readonly UiState ForChildren(RectMask? mask)
    {
        if (mask == null) return this;
        var children = this;
        var rect = ScreenRect;
        children.Clip = Clipped ? Clip.Intersect(rect) : rect;
        children.Clipped = true;
        return children;
    }
}
