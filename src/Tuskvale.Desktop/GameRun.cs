using Engine;
using Ostrel;

namespace Tuskvale.Desktop;

/// <summary>One run of the game: set-up from the options, the frame loop, the quit path.</summary>
public sealed class GameRun(RunOptions options)
{
    private const float HeadlessFrameTime = 1f / 60f;
    private readonly FrameStats _stats = new();
    private volatile bool _interrupted;

    public int Run()
    {
        Configure();
        ScriptRunner? script;
        try
        {
            script = options.Script != null ? ScriptRunner.FromFile(options.Script, TakeScreenshot) : null;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"cannot read script {options.Script}: {e.Message}");
            return Program.ExitUsage;
        }
        Console.CancelKeyPress += OnInterrupt;
        int code = Loop(script);
        Console.CancelKeyPress -= OnInterrupt;
        if (options.Stats) Console.WriteLine("[Stats] " + _stats.Summary());
        return code;
    }

    private void OnInterrupt(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        _interrupted = true;
    }

    private void Configure()
    {
        MoneyConverter.InitCulture();
        if (options.SaveDir != null) Application.PersistentDataPath = Path.GetFullPath(options.SaveDir);
        Directory.CreateDirectory(Application.PersistentDataPath);
        if (options.Seed.HasValue) Rng.Seed(options.Seed.Value);
        if (options.Clock.HasValue) WallClock.StartAt(options.Clock.Value);
        Application.IsHeadless = true;
        if (!options.Headless) EngineLog.Info("[Desktop] no window backend in this build; running headless");
        GameContent.Register();
    }

    private int Loop(ScriptRunner? script)
    {
        float frameTime = options.FixedDt ?? HeadlessFrameTime;
        int frame = 0;
        try
        {
            Runtime.LoadFirstScene(GlobalConfig.SceneNameBoot);
            while (!Application.QuitRequested && !_interrupted)
            {
                if (options.Frames.HasValue && frame >= options.Frames.Value) break;
                if (script != null)
                {
                    script.BeforeFrame();
                    if (script.Finished) break;
                }
                Runtime.Tick(frameTime);
                _stats.Add(Runtime.LastUpdateMs, Runtime.LastDrawMs);
                frame++;
            }
        }
        catch (ScriptException e)
        {
            EngineLog.Error("[Desktop] " + e.Message);
            Quit();
            return Program.ExitScriptFailed;
        }
        catch (Exception e)
        {
            EngineLog.Error($"[Desktop] exception in frame {Time.FrameCount}: {e}");
            Quit();
            return Program.ExitFrameException;
        }
        return Quit() ? Program.ExitOk : Program.ExitFrameException;
    }

    /// <summary>The normal quit path (saves are written); false when it threw.</summary>
    private static bool Quit()
    {
        try
        {
            Runtime.Shutdown();
            return true;
        }
        catch (Exception e)
        {
            EngineLog.Error($"[Desktop] exception while quitting: {e}");
            return false;
        }
    }

    private static void TakeScreenshot(string file) =>
        EngineLog.Info($"[Desktop] screenshot {file} skipped: no window");
}
