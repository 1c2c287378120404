namespace Engine;

/// <summary>Process-wide settings: frame rate, data folder, quitting.</summary>
public static class Application
{
    public static int TargetFrameRate { get; set; } = 60;
    public static bool IsQuitting { get; internal set; }
    public static bool QuitRequested { get; private set; }
    public static bool IsHeadless { get; set; } = true;

    private static string? _persistentDataPath;

    /// <summary>The folder for saves: the user's data home + "/Tuskvale" unless overridden.</summary>
    public static string PersistentDataPath
    {
        get => _persistentDataPath ??= DefaultDataPath();
        set => _persistentDataPath = value;
    }

    public static string ProductName { get; set; } = "Tuskvale";

    /// <summary>Asks the frame driver to stop after this frame; the quit callbacks then run.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Opens an address in the system browser, when the platform allows it.</summary>
    public static Action<string>? UrlOpener { get; set; }

    public static void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            EngineLog.Error($"[Application] refused to open '{url}': not an http(s) address");
            return;
        }
        EngineLog.Info($"[Application] open url {uri}");
        UrlOpener?.Invoke(uri.ToString());
    }

    private static string DefaultDataPath()
    {
        var home = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(home))
            home = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(home, ProductName);
    }

    internal static void Reset()
    {
        TargetFrameRate = 60;
        IsQuitting = false;
        QuitRequested = false;
    }
}
