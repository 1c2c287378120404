namespace Engine;

public enum LogLevel : byte { Info, Error }

/// <summary>
/// The engine's log: every line goes to the console and to any added sink. Sinks and the console
/// switch belong to the thread that set them, so a test hears only its own game.
/// </summary>
public static class EngineLog
{
    [ThreadStatic] private static List<Action<LogLevel, string>>? _sinks;
    [ThreadStatic] private static bool _quietConsole;

    private static List<Action<LogLevel, string>> Sinks => _sinks ??= new();

    public static bool WriteToConsole
    {
        get => !_quietConsole;
        set => _quietConsole = !value;
    }

    public static void AddSink(Action<LogLevel, string> sink) => Sinks.Add(sink);
    /// <summary>
    /// Removal needs an equal delegate, so keep the one passed to AddSink.
    /// </summary>
    public static void RemoveSink(Action<LogLevel, string> sink) => Sinks.Remove(sink);

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        if (WriteToConsole)
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(message);
            else Console.WriteLine(message);
        }
        var sinks = _sinks;
        if (sinks == null) return;
        for (int i = 0; i < sinks.Count; i++) sinks[i](level, message);
    }

    internal static void Reset()
    {
        _sinks = null;
        _quietConsole = false;
    }
}
