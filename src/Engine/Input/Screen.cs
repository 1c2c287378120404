namespace Engine;

/// <summary>The game's screen in window pixels (540x960 when headless).</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static int Width { get; set; } = DefaultWidth;
    public static int Height { get; set; } = DefaultHeight;

    /// <summary>The area free of notches and system bars; the whole screen on the desktop.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    internal static void Reset()
    {
        Width = DefaultWidth;
        Height = DefaultHeight;
    }
}
