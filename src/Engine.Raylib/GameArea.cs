using System.Numerics;

namespace Engine;

/// <summary>
/// The part of the window the game draws into: the largest rectangle of the reference aspect
/// (9:16 portrait) centred in the window, so layouts never stretch; the bars beside it stay dark.
/// Engine points are pixels of this area with the origin at its bottom-left and y up.
/// </summary>
public readonly record struct GameArea(int X, int Top, int Width, int Height, int WindowWidth, int WindowHeight)
{
    public static GameArea Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float aspect = Canvas.ReferenceResolution.X / Canvas.ReferenceResolution.Y;
        int width = windowWidth, height = windowHeight;
        if (windowWidth > windowHeight * aspect) width = Math.Max(1, (int)MathF.Round(windowHeight * aspect));
        else height = Math.Max(1, (int)MathF.Round(windowWidth / aspect));
        return new GameArea((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, windowWidth, windowHeight);
    }

    /// <summary>The gap below the area: where OpenGL's bottom-left viewports start.</summary>
    public int Bottom => WindowHeight - Top - Height;

    /// <summary>A window point (origin top-left, y down) as an engine point of the area.</summary>
    public Vector2 ToEngine(Vector2 window) => new(window.X - X, Top + Height - window.Y);

    /// <summary>An engine point of the area as a window point (origin top-left, y down).</summary>
    public Vector2 ToWindow(float x, float y) => new(X + x, Top + Height - y);
}
