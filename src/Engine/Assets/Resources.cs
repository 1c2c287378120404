namespace Engine;

/// <summary>
/// Templates registered under resource paths, and configuration records read from JSON files under
/// <see cref="AssetsRoot"/>. Paths are case-insensitive.
/// </summary>
public static class Resources
{
    [ThreadStatic] private static Dictionary<string, Template>? _templates;
    [ThreadStatic] private static Dictionary<(string, Type), object?>? _records;

    private static Dictionary<string, Template> Templates => _templates ??= new(StringComparer.OrdinalIgnoreCase);
    private static Dictionary<(string, Type), object?> Records => _records ??= new();

    /// <summary>The folder that holds the JSON configuration (an "assets" folder beside the program).</summary>
    public static string AssetsRoot { get; } = System.IO.Path.Combine(AppContext.BaseDirectory, "assets");

    public static Template RegisterTemplate(string path, Func<GameObject> build)
    {
        var template = new Template(Normalize(path), build);
        Templates[template.Path] = template;
        return template;
    }

    public static Template? LoadTemplate(string path) =>
        Templates.TryGetValue(Normalize(path), out var template) ? template : null;

    /// <summary>A template (when <typeparamref name="T"/> is <see cref="Template"/>) or a configuration record.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Template)) return LoadTemplate(path) as T;
        return LoadRecord<T>(path);
    }

    /// <summary>The record in "{AssetsRoot}/{path}.json", parsed once and cached; null when absent or broken.</summary>
    public static T? LoadRecord<T>(string path) where T : class
    {
        var key = (Normalize(path), typeof(T));
        if (Records.TryGetValue(key, out var cached)) return (T?)cached;
        T? record = null;
        var file = FilePath(path);
        if (File.Exists(file))
        {
            try
            {
                record = JsonRecords.Deserialize<T>(File.ReadAllText(file));
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or IOException or NotSupportedException)
            {
                EngineLog.Error($"[Resources] cannot read {path}: {e.Message}");
            }
        }
        Records[key] = record;
        return record;
    }

    public static bool RecordExists(string path) => File.Exists(FilePath(path));

    /// <summary>Resource paths under a folder, e.g. every level record.</summary>
    public static IReadOnlyList<string> ListRecords(string folder)
    {
        var dir = System.IO.Path.Combine(AssetsRoot, Normalize(folder));
        if (!Directory.Exists(dir)) return Array.Empty<string>();
        var names = Directory.GetFiles(dir, "*.json")
            .Select(f => Normalize(folder).TrimEnd('/') + "/" + System.IO.Path.GetFileNameWithoutExtension(f))
            .ToList();
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    private static string FilePath(string path) => System.IO.Path.Combine(AssetsRoot, Normalize(path) + ".json");

    private static string Normalize(string path) => path.Trim().Trim('/').ToLowerInvariant();

    internal static void Reset()
    {
        _templates = null;
        _records = null;
    }
}
