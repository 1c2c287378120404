namespace Engine;

/// <summary>Settings of the running game: frame rate, data folder, quitting (per thread, see <see cref="ProcessState"/>).</summary>
public static class Application
{
    public const string ProductName = "Tuskvale";
    private const int DefaultFrameRate = 60;

    [ThreadStatic] private static Settings? _settings;

    private static Settings Current => _settings ??= new Settings();

    public static int TargetFrameRate
    {
        get => Current.TargetFrameRate;
        set => Current.TargetFrameRate = value;
    }

    public static bool IsQuitting
    {
        get => Current.IsQuitting;
        internal set => Current.IsQuitting = value;
    }

    public static bool QuitRequested => Current.QuitRequested;

    /// <summary>The folder for saves: the user's data home + "/Tuskvale" unless overridden.</summary>
    public static string PersistentDataPath
    {
        get => Current.PersistentDataPath ??= DefaultDataPath();
        set => Current.PersistentDataPath = value;
    }

    /// <summary>Asks the frame driver to stop after this frame; the quit callbacks then run.</summary>
    public static void Quit() => Current.QuitRequested = true;

    /// <summary>Opens an address in the system browser, when the platform allows it; false when nothing took it.</summary>
    public static Func<string, bool>? UrlOpener
    {
        get => Current.UrlOpener;
        set => Current.UrlOpener = value;
    }

    /// <summary>Puts text on the system clipboard, when the platform has one.</summary>
    public static Action<string>? ClipboardWriter
    {
        get => Current.ClipboardWriter;
        set => Current.ClipboardWriter = value;
    }

    /// <summary>True when a browser was asked to show the address; false for a refused address or no way to open it.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            EngineLog.Error($"[Application] refused to open '{url}': not an http(s) address");
            return false;
        }
        EngineLog.Info($"[Application] open url {uri}");
        if (UrlOpener is { } open && open(uri.ToString())) return true;
        EngineLog.Info($"[Application] no browser opened {uri}");
        return false;
    }

    /// <summary>True when the text went to a clipboard.</summary>
    public static bool CopyToClipboard(string text)
    {
        if (ClipboardWriter is not { } write) return false;
        write(text);
        return true;
    }

    private static string DefaultDataPath()
    {
        var home = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(home))
            home = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(home, ProductName);
    }

    internal static void Reset() => _settings = null;

    private sealed class Settings
    {
        public int TargetFrameRate = DefaultFrameRate;
        public bool IsQuitting;
        public bool QuitRequested;
        public string? PersistentDataPath;
        public Func<string, bool>? UrlOpener;
        public Action<string>? ClipboardWriter;
    }
}
