using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Where our own analytics services deliver: one JSON object per line in analytics.jsonl in the data
/// folder, each with the local time and the service's name. Every line is appended and closed at once,
/// so quitting (or crashing) loses nothing already reported.
/// </summary>
public static class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";
    internal static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    /// <summary>Appends one line: "time" and "service", then what <paramref name="writeBody"/> writes.</summary>
    public static void Append(string service, Action<Utf8JsonWriter> writeBody)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("time", WallClock.Now.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture));
            writer.WriteString("service", service);
            writeBody(writer);
            writer.WriteEndObject();
        }
        buffer.Write("\n"u8);
        try
        {
            Directory.CreateDirectory(Application.PersistentDataPath);
            using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(buffer.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.LogError(nameof(AnalyticsJournal), $"cannot write {FileName}: {e.Message}");
        }
    }

    /// <summary>Makes the lines written so far durable on disk, not only handed to the system.</summary>
    public static void FlushToDisk()
    {
        try
        {
            if (!File.Exists(FilePath)) return;
            using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.LogError(nameof(AnalyticsJournal), $"cannot flush {FileName}: {e.Message}");
        }
    }
}
