/*
 * Writes each message to the console, if enabled, and then calls the added sinks in order on the
 * caller's thread.
 */
namespace Engine;

public enum LogLevel : byte { Info, Error }

/// <summary>The engine's log: every line goes to the console and to any added sink.</summary>
public static class EngineLog
{
    private static readonly List<Action<LogLevel, string>> Sinks = new();

    public static bool WriteToConsole { get; set; } = true;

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
        // Indexing lets a sink add or remove sinks mid-call, where foreach would throw.
        for (int i = 0; i < Sinks.Count; i++) Sinks[i](level, message);
    }
}
