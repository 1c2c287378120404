using System.Text;

namespace Engine;

/// <summary>Whole-file text storage that never leaves a half-written file behind.</summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Writes beside the target, flushes to disk, then renames over it. When any step fails the
    /// temporary file is removed and the failure goes on to the caller; the target stays as it was.
    /// </summary>
    public static void WriteAllText(string path, string text)
    {
        var directory = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Utf8.GetBytes(text);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            Replace(temporary, path);
        }
        catch
        {
            DeleteLeftover(temporary);
            throw;
        }
    }

    [ThreadStatic] private static Action<string, string>? _replace;

    /// <summary>The rename step; replaceable so tests can make it fail half way.</summary>
    public static Action<string, string> Replace
    {
        get => _replace ?? DefaultReplace;
        set => _replace = value;
    }

    public static void DefaultReplace(string temporary, string path) => File.Move(temporary, path, overwrite: true);

    private static void DeleteLeftover(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"[AtomicFile] cannot remove {Path.GetFileName(temporary)}: {e.Message}");
        }
    }

    /// <summary>Moves an unreadable file aside as "name.corrupt-UTC" and returns the new path.</summary>
    public static string MoveAside(string path)
    {
        var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddTHHmmssfffZ}";
        File.Move(path, aside, overwrite: false);
        return aside;
    }

    internal static void Reset() => _replace = null;
}
