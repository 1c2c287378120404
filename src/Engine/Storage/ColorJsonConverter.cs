/*
 * Reads a colour from a hex string or an object of channels, and writes it as an object with all
 * four channels.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>Colours in records read and write as {"r","g","b","a"}.</summary>
internal sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A string that does not parse as hex falls through to the next check and throws there.
        if (reader.TokenType == JsonTokenType.String && Color.TryParseHex(reader.GetString() ?? "", out var hex)) return hex;
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("a colour is an object or a hex string");
        // Channels missing from the object keep these defaults, so {"r":1} reads as opaque red.
        float r = 0, g = 0, b = 0, a = 1;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = reader.GetString();
            reader.Read();
            // Runs before the key is looked at, so a key outside the four is ignored only if its
            // value is a number; GetSingle throws on other tokens.
            var value = reader.GetSingle();
            switch (key)
            {
                case "r": r = value; break;
                case "g": g = value; break;
                case "b": b = value; break;
                case "a": a = value; break;
            }
        }
        return new Color(r, g, b, a);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("r", value.R);
        writer.WriteNumber("g", value.G);
        writer.WriteNumber("b", value.B);
        writer.WriteNumber("a", value.A);
        writer.WriteEndObject();
    }
}
