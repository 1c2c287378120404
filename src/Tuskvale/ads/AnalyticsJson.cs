/*
 * Serialises parameter maps with Utf8JsonWriter, either into a string or into a writer the caller
 * already has open. Both routes end in WriteValue, which picks the JSON type from the value's
 * runtime type.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tuskvale;

/// <summary>Writes an event's parameter map as a JSON object, keys in the order they were added, values typed.</summary>
public static class AnalyticsJson
{
    public static string Write(OrderedDictionary<string, object> parameters)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        // The writer is disposed before the buffer is read, because disposing flushes it;
        // otherwise the text could be cut short.
        using (var writer = new Utf8JsonWriter(buffer, AnalyticsJournal.WriterOptions)) Write(writer, parameters);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static void Write(Utf8JsonWriter writer, OrderedDictionary<string, object> parameters)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in parameters)
        {
            writer.WritePropertyName(key);
            WriteValue(writer, value);
        }
        writer.WriteEndObject();
    }

    /// <summary>The value as the log shows it: invariant numbers, "True"/"False".</summary>
    public static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static void WriteValue(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case string s: writer.WriteStringValue(s); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case int i: writer.WriteNumberValue(i); break;
            case long l: writer.WriteNumberValue(l); break;
            // JSON has no NaN or infinity and the writer throws on them, so such values fall to
            // the default case: float.NaN becomes the string "NaN". Types without a case become
            // text too, and null becomes an empty string.
            case float f when float.IsFinite(f): writer.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): writer.WriteNumberValue(d); break;
            default: writer.WriteStringValue(Text(value)); break;
        }
    }
}
