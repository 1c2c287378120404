/*
 * Forwards messages to EngineLog at two levels: LogError writes errors, the other logging methods
 * write plain information, LogRed included. Header and Color only build strings and log nothing.
 */
using Engine;

namespace Ostrel;

/// <summary>The game's log facade. Colours are accepted for readability at call sites and not written.</summary>
public static class CLog
{
    public static void Log(string message) => EngineLog.Info(message);
    public static void Log(string message, Color color) => EngineLog.Info(message);
    public static void LogWhite(string message) => EngineLog.Info(message);
    public static void LogBlue(string message) => EngineLog.Info(message);
    public static void LogGreen(string message) => EngineLog.Info(message);
    public static void LogRed(string message) => EngineLog.Info(message);
    public static void LogPink(string message) => EngineLog.Info(message);
    public static void LogYellow(string message) => EngineLog.Info(message);

    /// <summary>
    /// The name becomes a bracketed tag: "StatsUI" and "no store" give "[StatsUI] no store".
    /// </summary>
    public static void LogError(string name, string msg) => EngineLog.Error("[" + name + "] " + msg);

    /// <summary>
    /// Ends with a space so a message can be appended directly; the colour has no effect on the
    /// result.
    /// </summary>
    public static string Header(string name, Color color = default) => "[" + name + "] ";

    public static void LogWHeader(string header, string message, Color headerColor, Color messageColor) =>
        EngineLog.Info(Header(header) + message);

    public static void LogWHeader(string header, string message, Color color) => EngineLog.Info(Header(header) + message);

    /// <summary>
    /// Returns the message unchanged, with no colour markup added.
    /// </summary>
    public static string Color(string message, Color color) => message;
}
