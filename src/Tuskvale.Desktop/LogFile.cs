using Engine;

namespace Tuskvale.Desktop;

/// <summary>Copies every log line into a file, flushed line by line so a crash keeps the tail.</summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter _writer;

    public LogFile(string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        EngineLog.AddSink(Write);
    }

    private void Write(LogLevel level, string line) =>
        _writer.WriteLine(level == LogLevel.Error ? "error: " + line : line);

    public void Dispose()
    {
        EngineLog.RemoveSink(Write);
        _writer.Dispose();
    }
}
