namespace Engine;

/// <summary>How an image's <see cref="Image.FillAmount"/> reveals it.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A full turn around the centre, clockwise unless <see cref="Image.FillClockwise"/> is off.</summary>
    Radial360,
}
