using System.Collections;
using System.Text.Json;
using Engine;

namespace Tuskvale;

/// <summary>
/// Lays a parsed save file over a record field by field, so one bad value costs only that value:
/// a missing key keeps the record's own value, a value of the wrong type keeps it too and is
/// reported, nested records are read the same way.
/// </summary>
internal sealed class RecordOverlay
{
    private readonly List<string> _missing = new();
    private readonly List<string> _wrong = new();

    public IReadOnlyList<string> Missing => _missing;
    public IReadOnlyList<string> Wrong => _wrong;

    /// <summary>True when the object has at least one key of the record, so it is meant to be one.</summary>
    public static bool LooksLike(JsonElement json, Type type)
    {
        if (json.ValueKind != JsonValueKind.Object) return false;
        foreach (var field in JsonRecords.SerializedFields(type))
            if (json.TryGetProperty(JsonRecords.KeyOf(field), out _)) return true;
        return false;
    }

    public void Fill(object target, JsonElement json, string where = "")
    {
        foreach (var field in JsonRecords.SerializedFields(target.GetType()))
        {
            string key = JsonRecords.KeyOf(field);
            if (!json.TryGetProperty(key, out var value))
            {
                _missing.Add(where + key);
                continue;
            }
            if (TryRead(field.FieldType, value, field.GetValue(target), where + key, out var result)) field.SetValue(target, result);
        }
    }

    private bool TryRead(Type type, JsonElement value, object? current, string where, out object? result)
    {
        result = null;
        if (RecordFields.IsRecord(type))
        {
            if (value.ValueKind != JsonValueKind.Object) return Reject(where);
            var record = current ?? Activator.CreateInstance(type)!;
            Fill(record, value, where + ".");
            result = record;
            return true;
        }
        var element = RecordFields.ElementOf(type);
        if (element != null)
        {
            if (value.ValueKind != JsonValueKind.Array) return Reject(where);
            result = type.IsArray ? ReadArray(element, value, current as Array, where) : ReadList(type, element, value, where);
            return true;
        }
        if (value.ValueKind == JsonValueKind.Null && !type.IsValueType) return Reject(where);
        try
        {
            result = value.Deserialize(type, JsonRecords.Options);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return Reject(where);
        }
    }

    /// <summary>Arrays are positional flags: an unreadable entry, or one the file lacks, keeps the record's value.</summary>
    private Array ReadArray(Type element, JsonElement value, Array? current, string where)
    {
        int fileLength = value.GetArrayLength();
        int currentLength = current?.Length ?? 0;
        var array = Array.CreateInstance(element, Math.Max(fileLength, currentLength));
        if (current != null) Array.Copy(current, array, currentLength);
        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            object? start = i < currentLength ? current!.GetValue(i) : Fresh(element);
            if (TryRead(element, item, start, $"{where}[{i}]", out var read)) array.SetValue(read, i);
            i++;
        }
        return array;
    }

    /// <summary>Lists are content: an unreadable record entry becomes a fresh record, any other unreadable entry is dropped.</summary>
    private IList ReadList(Type type, Type element, JsonElement value, string where)
    {
        var list = (IList)Activator.CreateInstance(type, value.GetArrayLength())!;
        bool isRecord = RecordFields.IsRecord(element);
        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (TryRead(element, item, Fresh(element), $"{where}[{i}]", out var read)) list.Add(read);
            else if (isRecord) list.Add(Fresh(element));
            i++;
        }
        return list;
    }

    private static object? Fresh(Type type) =>
        type.IsValueType || RecordFields.IsRecord(type) ? Activator.CreateInstance(type) : null;

    private bool Reject(string where)
    {
        _wrong.Add(where);
        return false;
    }
}
