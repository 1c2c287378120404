using Engine;

namespace Tuskvale.Tests.Support;

/// <summary>Runs the real game in-process: fresh state, a temporary data folder, fixed frame time.</summary>
public sealed class GameHarness : IDisposable
{
    public const float FrameTime = 1f / 60f;
    private readonly List<(int Frame, LogLevel Level, string Line)> _log = new();

    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "tuskvale-test-" + Guid.NewGuid().ToString("N"));
    public IReadOnlyList<(int Frame, LogLevel Level, string Line)> Log => _log;

    public GameHarness()
    {
        Runtime.Reset();
        ServiceLocator.Discard();
        DataSaver.Discard();
        GameBoot.ResetProcessState();
        SoloSceneBootStrap.ResetProcessState();
        EngineLog.WriteToConsole = false;
        EngineLog.AddSink(Record);
        Application.PersistentDataPath = DataDir;
        GameContent.Register();
    }

    private void Record(LogLevel level, string line) => _log.Add((Time.FrameCount, level, line));

    public void Boot() => Runtime.LoadFirstScene(GlobalConfig.SceneNameBoot);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Tick(FrameTime);
    }

    /// <summary>Runs frames until the condition holds; fails the test after <paramref name="max"/> frames.</summary>
    public void FramesUntil(Func<bool> condition, int max = 600)
    {
        for (int i = 0; i < max; i++)
        {
            if (condition()) return;
            Runtime.Tick(FrameTime);
        }
        Assert.Fail($"condition not met after {max} frames");
    }

    public int FrameOf(string line)
    {
        foreach (var entry in _log)
            if (entry.Line == line) return entry.Frame;
        return -1;
    }

    public void Dispose()
    {
        EngineLog.RemoveSink(Record);
        EngineLog.WriteToConsole = true;
        if (Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
    }
}
