using System.Text.Json;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Reads one save file onto a record. A save file never stops the game: garbage, or a record of
/// another shape, is set aside as "name.corrupt-UTC" (kept, never deleted) and the record keeps its
/// default; a file with a few bad values loads the rest and a copy of it is kept the same way.
/// </summary>
public static class SaveFileReader
{
    private const string Writer = "DataSaver";
    private static readonly JsonDocumentOptions ParseOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static SaveReadResult Read(string path, object target)
    {
        if (!File.Exists(path)) return SaveReadResult.Missing;
        string name = Path.GetFileName(path);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(path), ParseOptions);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            SetAside(path, $"cannot read {name} ({e.Message})");
            return SaveReadResult.SetAside;
        }
        using (document)
        {
            var root = document.RootElement;
            if (!RecordOverlay.LooksLike(root, target.GetType()))
            {
                SetAside(path, $"{name} does not hold a {target.GetType().Name}");
                return SaveReadResult.SetAside;
            }
            var overlay = new RecordOverlay();
            overlay.Fill(target, root);
            if (overlay.Missing.Count > 0)
                CLog.Log($"[{Writer}] {name} has no {string.Join(", ", overlay.Missing)}; defaults used");
            if (overlay.Wrong.Count == 0) return SaveReadResult.Loaded;
            string kept = KeepCopy(path);
            CLog.LogError(Writer, $"{name}: unreadable {string.Join(", ", overlay.Wrong)} kept their defaults; the file as it was is kept as {kept}");
            return SaveReadResult.Partial;
        }
    }

    private static void SetAside(string path, string problem)
    {
        try
        {
            string aside = AtomicFile.MoveAside(path);
            CLog.LogError(Writer, $"{problem}; moved it aside as {Path.GetFileName(aside)} and started from the default");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.LogError(Writer, $"{problem}; could not move it aside ({e.Message}); started from the default");
        }
    }

    private static string KeepCopy(string path)
    {
        string copy = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddTHHmmssfffZ}";
        try
        {
            File.Copy(path, copy, overwrite: false);
            return Path.GetFileName(copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"nothing (copy failed: {e.Message})";
        }
    }
}
