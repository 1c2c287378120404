using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Checks that a window can be opened before asking Raylib for one: its window layer (GLFW on
/// X11) carries on into OpenGL set-up after a failed start and crashes the process, so a missing
/// display has to be caught here, the way GLFW itself would find it.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Null when a window can be opened, else what is missing.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 }
                ? "no X display (DISPLAY is not set; on Wayland the game needs XWayland)"
                : "no display (DISPLAY is not set)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "no X11 client library (libX11.so.6)";
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return "an unusable X11 client library (libX11.so.6)";
        var display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
        if (display == IntPtr.Zero) return $"cannot open the display '{name}'";
        try
        {
            return HasOpenGl(display) ? null : $"the display '{name}' offers no OpenGL (GLX)";
        }
        finally
        {
            ((delegate* unmanaged<IntPtr, int>)close)(display);
        }
    }

    private static bool HasOpenGl(IntPtr display)
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryGetExport(gl, "glXQueryExtension", out var query)) return false;
        int errorBase, eventBase;
        return ((delegate* unmanaged<IntPtr, int*, int*, int>)query)(display, &errorBase, &eventBase) != 0;
    }
}
