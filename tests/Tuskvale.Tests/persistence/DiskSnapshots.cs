namespace Tuskvale.Tests.Persistence;

/// <summary>
/// Copies of a data folder's save files, one taken now and one after every file the game writes while
/// watching: each copy is what the disk would hold if the game were killed at that moment.
/// </summary>
internal sealed class DiskSnapshots : IDisposable
{
    private readonly string _source;
    private readonly string _root = Path.Combine(Path.GetTempPath(), "tuskvale-kill-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _taken = new();

    public DiskSnapshots(string dataDir)
    {
        _source = dataDir;
        Take();
    }

    public IReadOnlyList<string> Taken => _taken;

    public void Watch() => DataSaver.FileWritten += OnWritten;

    public void StopWatching() => DataSaver.FileWritten -= OnWritten;

    /// <summary>A fresh folder holding snapshot <paramref name="index"/>, for one more start of the game.</summary>
    public string CopyOf(int index)
    {
        string copy = Path.Combine(_root, $"start_{index}");
        CopyFiles(_taken[index], copy);
        return copy;
    }

    public void Dispose()
    {
        StopWatching();
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    private void OnWritten(string path) => Take();

    private void Take()
    {
        string target = Path.Combine(_root, $"kill_{_taken.Count}");
        CopyFiles(_source, target);
        _taken.Add(target);
    }

    private static void CopyFiles(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*.json")) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }
}
