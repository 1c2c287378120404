using System.Diagnostics;
using Engine;

namespace Tuskvale.Desktop;

/// <summary>Opens an address in the desktop's browser; the engine has already checked it is http(s).</summary>
public static class SystemBrowser
{
    /// <summary>How long an opener may take to say it found no browser; most hand over and return at once.</summary>
    private const int AnswerMilliseconds = 1500;

    /// <summary>False when there is no opener program or it reports that no browser took the address.</summary>
    public static bool Open(string url)
    {
        var start = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return false;
            // Explorer answers 1 even when it opened the page.
            if (OperatingSystem.IsWindows() || !process.WaitForExit(AnswerMilliseconds)) return true;
            if (process.ExitCode == 0) return true;
            EngineLog.Error($"[SystemBrowser] the opener could not show {url} (exit {process.ExitCode})");
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            EngineLog.Error($"[SystemBrowser] cannot open {url}: {e.Message}");
            return false;
        }
    }
}
