/*
 * Takes one set of parsed options through a complete play session and turns the outcome into a
 * process exit code. Run applies the options, checks the scene name, opens a window unless the run
 * is headless, and passes control to RunFrames. That method picks the script or the driver,
 * installs the signal handlers and calls Loop. Loop ticks the engine until one of its stop
 * conditions holds, then shuts down through Quit. Configure comes first, so the scene
 * registrations it triggers are made before the name is checked.
 */
using System.Runtime.InteropServices;
using Engine;
using Ostrel;

namespace Tuskvale.Desktop;

/// <summary>One run of the game: set-up from the options, the frame loop, the quit path.</summary>
/// <remarks>A <paramref name="driver"/> plays instead of the mouse when no script is given.</remarks>
public sealed class GameRun(RunOptions options, IFrameDriver? driver = null)
{
    private const float HeadlessFrameTime = 1f / 60f;
    private const string WindowTitle = "Tuskvale";
    private readonly FrameStats _stats = new();
    /// <summary>
    /// Set by OnSignal, which runs on another thread, and read by Loop before each frame. Volatile
    /// makes the loop see the change.
    /// </summary>
    private volatile bool _interrupted;
    private GameWindow? _window;

    public int Run()
    {
        Configure();
        if (options.Scene != null && !Scenes.IsRegistered(options.Scene))
        {
            Console.Error.WriteLine($"--scene: no scene named '{options.Scene}'");
            return Program.ExitUsage;
        }
        if (!options.Headless)
        {
            _window = GameWindow.TryOpen(WindowTitle, Screen.DefaultWidth, Screen.DefaultHeight, out var problem);
            if (_window == null)
            {
                Console.Error.WriteLine($"Tuskvale cannot open its window: {problem}. Run with --headless to play without a window.");
                return Program.ExitNoWindow;
            }
            _window.Install();
        }
        // From here on the window is released on each way out, including the early return for an
        // unreadable script.
        try
        {
            return RunFrames();
        }
        finally
        {
            _window?.Dispose();
        }
    }

    private int RunFrames()
    {
        IFrameDriver? script;
        try
        {
            // A script file wins over the driver. It is read whole here, before a scene loads, so
            // a missing file ends the run with the usage code and no frame played.
            script = options.Script != null ? ScriptRunner.FromFile(options.Script, TakeScreenshot) : driver;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"cannot read script {options.Script}: {e.Message}");
            return Program.ExitUsage;
        }
        // Ctrl-C, a closed terminal, kill or a service stop end the loop through the quit path,
        // so the saves are written instead of losing the session.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);
        using var quit = PosixSignalRegistration.Create(PosixSignal.SIGQUIT, OnSignal);
        // The four registrations last until this method returns, so a signal that arrives while
        // Loop is shutting down is still cancelled and does not cut the saving short.
        int code = Loop(script);
        if (options.Stats) Console.WriteLine("[Stats] " + _stats.Summary());
        return code;
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Cancelling the default action keeps the process alive. The flag then lets the current
        // frame finish before the loop stops.
        context.Cancel = true;
        _interrupted = true;
    }

    private void Configure()
    {
        MoneyConverter.InitCulture();
        if (options.SaveDir != null) Application.PersistentDataPath = Path.GetFullPath(options.SaveDir);
        Directory.CreateDirectory(Application.PersistentDataPath);
        // Testing HasValue rather than the number lets a seed of 0 count as given.
        if (options.Seed.HasValue) Rng.Seed(options.Seed.Value);
        if (options.Clock.HasValue) WallClock.StartAt(options.Clock.Value);
        Application.UrlOpener = SystemBrowser.Open;
        if (options.AdsMode.HasValue) AdNetwork.ModeOverride = options.AdsMode.Value;
        GameContent.Register();
        ShowcaseScene.Register();
        CreatureGallery.Register();
        CurtainsShowcase.Register();
        TutorialShowcase.Register();
        VehicleGallery.Register();
        PreyGallery.Register();
        HuntCrowd.Register();
        RagdollShowcase.Register();
    }

    private int Loop(IFrameDriver? script)
    {
        float fixedFrameTime = options.FixedDt ?? HeadlessFrameTime;
        // A window plays in real time unless a fixed frame time or a script asks for repeatable frames.
        bool realTime = _window != null && options.FixedDt == null && script == null;
        int frame = 0;
        try
        {
            Runtime.LoadFirstScene(options.Scene ?? GlobalConfig.SceneNameBoot);
            while (!Application.QuitRequested && !_interrupted)
            {
                // Counts finished ticks and is tested before the next one: with a limit of 3,
                // ticks run at frame 0, 1 and 2, and the loop leaves at 3.
                if (options.Frames.HasValue && frame >= options.Frames.Value) break;
                if (_window is { CloseRequested: true }) break;
                // With a script or driver the real mouse is not read, so it cannot replace the
                // scripted pointer. Without a window the null result falls back to the fixed frame
                // time.
                float realDelta = _window?.BeginFrame(readPointer: script == null) ?? fixedFrameTime;
                if (script != null)
                {
                    // Must precede Tick, which plays the frame with the input set here. A driver
                    // that reports it has finished gets no further tick.
                    script.BeforeFrame();
                    if (script.Finished) break;
                }
                Runtime.Tick(realTime ? realDelta : fixedFrameTime);
                if (options.Stats) _stats.Add(Runtime.LastUpdateMs, Runtime.LastDrawMs, Runtime.Renderer?.LastCounts ?? default);
                frame++;
                _window?.EndFrame();
            }
            // Taken before Quit, while the engine has not yet been shut down.
            if (_window != null) _window.SaveScreenshotNow(options.Screenshot);
            else if (options.Screenshot != null) TakeScreenshot(options.Screenshot);
        }
        catch (ScriptException e)
        {
            // A failed step still goes through Quit so that saves are written. Quit's result is
            // ignored here to keep the script exit code.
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
        // A clean loop followed by a failing shutdown still reports an error, so a caller can tell
        // that saving may not have completed.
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

    private void TakeScreenshot(string file)
    {
        // Without a window this only logs, so a script with screenshot steps also runs headless.
        if (_window != null) _window.RequestScreenshot(file);
        else EngineLog.Info($"[Desktop] screenshot {file} skipped: no window");
    }
}
