/*
 * Starts the platform's own opener program with the address as its argument, and logs a failed
 * start instead of letting the exception reach the caller.
 */
using System.Diagnostics;
using Engine;

namespace Tuskvale.Desktop;

/// <summary>Opens an address in the desktop's browser; the engine has already checked it is http(s).</summary>
public static class SystemBrowser
{
    public static void Open(string url)
    {
        var start = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The argument list does its own escaping, so spaces or ampersands in the address need no
        // quoting.
        start.ArgumentList.Add(url);
        try
        {
            // Disposing releases the process handle only; the opener itself keeps running.
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            EngineLog.Error($"[SystemBrowser] cannot open {url}: {e.Message}");
        }
    }
}
