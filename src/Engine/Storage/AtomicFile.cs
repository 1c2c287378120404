using System.Text;

namespace Engine;

/// <summary>Whole-file text storage that never leaves a half-written file behind.</summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes beside the target, flushes to disk, then renames over it.</summary>
    public static void WriteAllText(string path, string text)
    {
        var directory = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = Utf8.GetBytes(text);
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: true);
        }
        Replace(temporary, path);
    }

    /// <summary>The rename step; replaceable so tests can make it fail half way.</summary>
    public static Action<string, string> Replace { get; set; } = DefaultReplace;

    public static void DefaultReplace(string temporary, string path) => File.Move(temporary, path, overwrite: true);

    /// <summary>Moves an unreadable file aside as "name.corrupt-UTC" and returns the new path.</summary>
    public static string MoveAside(string path)
    {
        var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddTHHmmssfffZ}";
        File.Move(path, aside, overwrite: false);
        return aside;
    }
}
