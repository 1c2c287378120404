/*
 * Serves preferences from a per-thread dictionary of JSON values, loaded from disk on first
 * access. Setters and deletions change only that dictionary and set a dirty flag; Save then writes
 * the whole dictionary through AtomicFile. An unreadable file is moved aside and replaced by an
 * empty dictionary, so callers get their fallbacks.
 */
using System.Text.Json;

namespace Engine;

/// <summary>
/// Key-value preferences (integers, floats, strings) kept in "prefs.json" in the data folder;
/// read on first use, written by <see cref="Save"/> and at quit.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";
    [ThreadStatic] private static Dictionary<string, JsonElement>? _values;
    [ThreadStatic] private static bool _dirty;

    private static Dictionary<string, JsonElement> Values => _values ??= Read();

    private static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A number that does not fit an Int32 also yields the fallback, for example a stored 2.5 or
    /// 3000000000.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        Values.TryGetValue(key, out var v) ? ReadFloat(v, fallback) : fallback;

    /// <summary>
    /// Text is accepted because JSON numbers cannot express NaN or infinity. Invariant culture
    /// makes "1.5" read as 1.5 under any locale.
    /// </summary>
    private static float ReadFloat(JsonElement v, float fallback) => v.ValueKind switch
    {
        JsonValueKind.Number => v.GetSingle(),
        JsonValueKind.String when float.TryParse(v.GetString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var named) => named,
        _ => fallback,
    };

    public static string GetString(string key, string fallback = "") =>
        Values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : fallback;

    public static void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value, JsonRecords.Options));
    public static void SetFloat(string key, float value) => Set(key, JsonSerializer.SerializeToElement(value, JsonRecords.Options));
    public static void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value, JsonRecords.Options));

    public static void DeleteKey(string key)
    {
        // Deleting an absent key leaves the flag alone, so it causes no write.
        if (Values.Remove(key)) _dirty = true;
    }

    public static void DeleteAll()
    {
        Values.Clear();
        _dirty = true;
    }

    private static void Set(string key, JsonElement value)
    {
        Values[key] = value;
        _dirty = true;
    }

    /// <summary>Writes the file when anything changed; a failed write is logged, never thrown.</summary>
    public static void Save()
    {
        // Tests the field rather than Values, which would read the file just to find nothing to
        // save.
        if (!_dirty || _values == null) return;
        try
        {
            AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(_values, JsonRecords.Options));
            // Cleared only after the write succeeds, so a failed Save keeps the changes pending
            // for the next one.
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"[Prefs] cannot write {FileName}: {e.Message}");
        }
    }

    private static Dictionary<string, JsonElement> Read()
    {
        var path = FilePath;
        if (!File.Exists(path)) return new Dictionary<string, JsonElement>();
        try
        {
            // A file containing just the JSON literal null deserializes to null, hence the empty
            // dictionary.
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path)) ?? new();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Once moved, the unreadable content is out of the way of the next Save, which would
            // replace it.
            KeepAside(path, e.Message);
            return new Dictionary<string, JsonElement>();
        }
    }

    private static void KeepAside(string path, string reason)
    {
        try
        {
            var aside = AtomicFile.MoveAside(path);
            EngineLog.Error($"[Prefs] unreadable {FileName} kept as {Path.GetFileName(aside)}: {reason}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Logged and swallowed, so the access that triggered the load still gets its empty
            // dictionary.
            EngineLog.Error($"[Prefs] unreadable {FileName} ({reason}) could not be moved aside: {e.Message}");
        }
    }

    /// <summary>
    /// Drops unsaved changes; the next access reads the file again.
    /// </summary>
    internal static void Reset()
    {
        _values = null;
        _dirty = false;
    }
}
