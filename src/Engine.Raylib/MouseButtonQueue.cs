using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Every press and release of the left mouse button, in order, as the window layer (GLFW inside
/// the Raylib library) reports them. Raylib keeps only the button's state at the end of each event
/// poll, so a click whose press and release arrive within one frame would vanish; this queue sits
/// in front of Raylib's own button callback (which still runs) and keeps both.
/// </summary>
internal static unsafe class MouseButtonQueue
{
    private const int LeftButton = 0;
    private const int Press = 1;
    private const int Release = 0;
    /// <summary>Enough for a burst of taps; a backlog beyond this is dropped oldest first.</summary>
    private const int Capacity = 64;

    private static readonly Queue<ButtonEvent> Events = new();
    private static delegate* unmanaged<IntPtr, int, int, int, void> _raylibCallback;

    public static bool Installed { get; private set; }

    /// <summary>Puts the queue in front of Raylib's callback on the open window; false when the library gives no way in.</summary>
    public static bool TryInstall()
    {
        if (Installed) return true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, nameof(Raylib.PollInputEvents), out var anchor)
            || !LibrarySymbols.TryFind(anchor, nameof(Raylib.PollInputEvents), "glfwSetMouseButtonCallback", out var setCallback)) return false;
        var window = (IntPtr)Raylib.GetWindowHandle();
        if (window == IntPtr.Zero) return false;
        var set = (delegate* unmanaged<IntPtr, IntPtr, IntPtr>)setCallback;
        _raylibCallback = (delegate* unmanaged<IntPtr, int, int, int, void>)set(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnMouseButton);
        Installed = true;
        return true;
    }

    public static bool TryTake(out ButtonEvent next) => Events.TryDequeue(out next);

    public static void Clear() => Events.Clear();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton && action is Press or Release)
        {
            if (Events.Count == Capacity) Events.Dequeue();
            // Raylib's cursor position is up to date with the events handled before this one.
            Events.Enqueue(new ButtonEvent(action == Press, Raylib.GetMousePosition()));
        }
        if (_raylibCallback != null) _raylibCallback(window, button, action, mods);
    }
}
