using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// OpenGL's flush, which Raylib does not expose: it hands the commands recorded so far to the
/// driver. A software renderer only starts rasterizing what it has been handed, so flushing after
/// a camera's meshes lets that work run on its threads while the rest of the frame is recorded.
/// Where the system's OpenGL library cannot be found, frames are drawn as before.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    public static void Run()
    {
        if (Flush != null) Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (var name in (string[])["libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"])
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
                return (delegate* unmanaged<void>)flush;
        return null;
    }
}
