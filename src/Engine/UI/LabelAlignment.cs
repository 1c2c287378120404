namespace Engine;

/// <summary>Where a label's text block sits inside its rect.</summary>
public enum LabelAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
