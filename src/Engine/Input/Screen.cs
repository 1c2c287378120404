namespace Engine;

/// <summary>The game's screen in window pixels (540x960 when headless); each thread has its own.</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    [ThreadStatic] private static Size? _size;

    private static Size Current => _size ??= new Size();

    public static int Width
    {
        get => Current.Width;
        set => Current.Width = value;
    }

    public static int Height
    {
        get => Current.Height;
        set => Current.Height = value;
    }

    /// <summary>The area free of notches and system bars; the whole screen on the desktop.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    internal static void Reset() => _size = null;

    private sealed class Size
    {
        public int Width = DefaultWidth;
        public int Height = DefaultHeight;
    }
}
