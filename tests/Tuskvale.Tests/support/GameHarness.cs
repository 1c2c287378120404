using Engine;

namespace Tuskvale.Tests.Support;

/// <summary>
/// Runs the real game in-process: fresh state, a temporary data folder (or a given one, for a
/// second run over the first run's saves), fixed frame time. The game's state belongs to the
/// thread that made the harness, so the harness is used on that thread only.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float FrameTime = 1f / 60f;
    private readonly List<(int Frame, LogLevel Level, string Line)> _log = new();
    private readonly bool _ownsDataDir;
    private readonly int _thread = Environment.CurrentManagedThreadId;

    public string DataDir { get; }
    public IReadOnlyList<(int Frame, LogLevel Level, string Line)> Log => _log;

    /// <summary>
    /// A given <paramref name="dataDir"/> is left in place when the harness is disposed. Without
    /// <paramref name="withContent"/> no scene or template is registered.
    /// </summary>
    public GameHarness(string? dataDir = null, bool withContent = true)
    {
        _ownsDataDir = dataDir == null;
        DataDir = dataDir ?? NewDataDir();
        GameProcess.Reset();
        EngineLog.WriteToConsole = false;
        EngineLog.AddSink(Record);
        Application.PersistentDataPath = DataDir;
        if (withContent) GameContent.Register();
    }

    public static string NewDataDir() => Path.Combine(Path.GetTempPath(), "tuskvale-test-" + Guid.NewGuid().ToString("N"));

    private void Record(LogLevel level, string line) => _log.Add((Time.FrameCount, level, line));

    public void Boot() => Runtime.LoadFirstScene(GlobalConfig.SceneNameBoot);

    /// <summary>
    /// Boots to the board. Unless <paramref name="newPlayer"/>, the player is past every lesson, so
    /// the board starts free the way the tests of the board, the eggs and the meta-game expect.
    /// </summary>
    public void BootToMergeScene(bool newPlayer = false) => BootToMergeScene(newPlayer ? null : PastEveryLesson);

    /// <summary>Edits loaded saves into a player who has been through every lesson.</summary>
    public static void PastEveryLesson(DataSaver saves) => PassTutorials(saves.GameSaves.tutorials);

    /// <summary>Boots to the board; <paramref name="beforeTheBoard"/> edits the loaded saves before the board starts.</summary>
    public void BootToMergeScene(Action<DataSaver>? beforeTheBoard)
    {
        Boot();
        if (beforeTheBoard != null)
        {
            FramesUntil(() => DataSaver.Inst != null);
            beforeTheBoard(DataSaver.Inst!);
        }
        FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneNameMain);
    }

    public static void PassTutorials(TutorialsData flags)
    {
        flags.TutorMergePassed = flags.TutorPlayPassed = flags.TutorPurchasePassed = flags.TutorQuestsPassed = true;
        flags.TutorEggOpenPassed = flags.TutorEggOpen2Passed = flags.TutorEggOpen3Passed = true;
        flags.TutorTalentsPassed = flags.TutorFuryPassed = true;
    }

    /// <summary>The quit path of the program: every live behaviour hears the quit, then preferences are written.</summary>
    public void Quit() => Runtime.Shutdown();

    public void Frames(int count)
    {
        RequireOwnThread();
        for (int i = 0; i < count; i++) Runtime.Tick(FrameTime);
    }

    /// <summary>Runs frames until the condition holds; fails the test after <paramref name="max"/> frames.</summary>
    public void FramesUntil(Func<bool> condition, int max = 600)
    {
        RequireOwnThread();
        for (int i = 0; i < max; i++)
        {
            if (condition()) return;
            Runtime.Tick(FrameTime);
        }
        Assert.Fail($"condition not met after {max} frames");
    }

    /// <summary>Another thread would drive another thread's game, or none.</summary>
    private void RequireOwnThread()
    {
        if (Environment.CurrentManagedThreadId != _thread)
            throw new InvalidOperationException($"the harness made on thread {_thread} is used on thread {Environment.CurrentManagedThreadId}");
    }

    public int FrameOf(string line)
    {
        foreach (var entry in _log)
            if (entry.Line == line) return entry.Frame;
        return -1;
    }

    public void Dispose()
    {
        RequireOwnThread();
        EngineLog.RemoveSink(Record);
        EngineLog.WriteToConsole = true;
        if (_ownsDataDir && Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
    }
}
