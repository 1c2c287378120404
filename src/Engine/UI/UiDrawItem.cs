using System.Numerics;

namespace Engine;

/// <summary>
/// One graphic to draw, resolved: rects in window pixels (origin bottom-left, y up) for screen
/// canvases, or in the canvas's own units around its pivot for world canvases (place those with
/// the canvas's transform).
/// </summary>
public readonly struct UiDrawItem
{
    internal UiDrawItem(Graphic graphic, in UiState state)
    {
        Graphic = graphic;
        Canvas = state.Canvas!;
        Rect = state.ScreenRect;
        ContentRect = graphic is Image image ? image.FitRect(Rect) : Rect;
        PixelsPerUnit = new Vector2(MathF.Abs(state.PixelsPerUnit.X), MathF.Abs(state.PixelsPerUnit.Y));
        var color = graphic.Color * graphic.Tint;
        Color = color.WithAlpha(Math.Clamp(color.A * state.Alpha, 0f, 1f));
        Clipped = state.Clipped;
        Clip = state.Clip;
    }

    /// <summary>An <see cref="Image"/> or a <see cref="Label"/>.</summary>
    public Graphic Graphic { get; }
    public Canvas Canvas { get; }
    /// <summary>The graphic's rect, which is also where it takes presses.</summary>
    public Rect Rect { get; }
    /// <summary>Where the picture goes: <see cref="Rect"/>, narrowed to the sprite's aspect when the image preserves it.</summary>
    public Rect ContentRect { get; }
    /// <summary>Pixels per reference unit: multiply font sizes and corner radii by it.</summary>
    public Vector2 PixelsPerUnit { get; }
    /// <summary>The graphic's colour with its button tint and the alpha of the canvas groups above.</summary>
    public Color Color { get; }
    /// <summary>When set, nothing outside <see cref="Clip"/> may be drawn.</summary>
    public bool Clipped { get; }
    public Rect Clip { get; }

    /// <summary>A label run's colour: its tag colour faded with the label, or the label's colour.</summary>
    public Color RunColor(TextRun run) => run.Color is { } tagged ? tagged.WithAlpha(tagged.A * Color.A) : Color;
}
