using System.Numerics;

namespace Engine;

/// <summary>
/// The pointer (a finger, or the left mouse button). Positions are window pixels with the origin
/// at the bottom-left and y up. The frame driver sets the raw state before each tick.
/// </summary>
public static class Input
{
    [ThreadStatic] private static bool _rawHeld;
    [ThreadStatic] private static Vector2 _rawPosition;

    [field: ThreadStatic] public static Vector2 PointerPosition { get; private set; }
    [field: ThreadStatic] public static bool PointerHeld { get; private set; }
    /// <summary>The pointer went down this frame.</summary>
    [field: ThreadStatic] public static bool PointerDown { get; private set; }
    /// <summary>The pointer went up this frame.</summary>
    [field: ThreadStatic] public static bool PointerUp { get; private set; }

    /// <summary>Raw state for the next frame, from the window or a script.</summary>
    public static void SetPointer(bool held, Vector2 position)
    {
        _rawHeld = held;
        _rawPosition = position;
    }

    internal static void BeginFrame()
    {
        PointerDown = _rawHeld && !PointerHeld;
        PointerUp = !_rawHeld && PointerHeld;
        PointerHeld = _rawHeld;
        PointerPosition = _rawPosition;
    }

    internal static void Reset()
    {
        _rawHeld = false;
        _rawPosition = Vector2.Zero;
        PointerPosition = Vector2.Zero;
        PointerHeld = PointerDown = PointerUp = false;
    }
}
