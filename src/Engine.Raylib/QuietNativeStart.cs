using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Runs a native start-up step with the process's error stream pointed at /dev/null and Raylib's
/// own log switched off: the sound libraries probe every device they know and print each failure
/// straight to the terminal, which on a machine without sound is a screenful of noise.
/// </summary>
internal static partial class QuietNativeStart
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Run(Action step, TraceLogLevel restoredLogLevel)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        int saved = OperatingSystem.IsWindows() ? -1 : Hide();
        try
        {
            step();
        }
        finally
        {
            if (saved >= 0) Restore(saved);
            Raylib.SetTraceLogLevel(restoredLogLevel);
        }
    }

    private static int Hide()
    {
        Console.Error.Flush();
        int saved = Dup(StandardError);
        if (saved < 0) return -1;
        int sink = Open("/dev/null", WriteOnly);
        if (sink < 0)
        {
            Close(saved);
            return -1;
        }
        Dup2(sink, StandardError);
        Close(sink);
        return saved;
    }

    private static void Restore(int saved)
    {
        Dup2(saved, StandardError);
        Close(saved);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
