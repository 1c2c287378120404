namespace Engine;

/// <summary>The shape an image is drawn as when it has no textured sprite.</summary>
public enum ImageShape
{
    Rectangle,
    /// <summary>A rectangle with corners of <see cref="Image.CornerRadius"/>.</summary>
    RoundedRectangle,
    /// <summary>An ellipse filling the rect (a circle when the rect is square).</summary>
    Circle,
}
