using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// The desktop window: opens it, keeps <see cref="Screen"/> the size of the letterboxed game area,
/// turns every press and release of the left mouse button into the pointer, paces frames to
/// <see cref="Application.TargetFrameRate"/>, and owns the renderer and the audio backend.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const int FallbackFrameRate = 60;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly SceneRenderer _renderer;
    private readonly RaylibAudio _audio;
    private double _lastFrameStart = -1;
    private double _nextFrameDue;
    private Vector2? _releaseAt;

    private GameWindow()
    {
        // Escape is a key like any other; only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(90, 160);
        Area = GameArea.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _renderer = new SceneRenderer(() => Area);
        _audio = new RaylibAudio();
        if (!MouseButtonQueue.TryInstall())
            EngineLog.Info("[Window] mouse buttons are read once a frame: a click shorter than a frame may be missed");
    }

    /// <summary>Opens the window; null, with <paramref name="problem"/> saying why, when there is no display to open it on.</summary>
    public static GameWindow? TryOpen(string title, int width, int height, out string? problem)
    {
        problem = DisplayProbe.FindProblem();
        if (problem != null) return null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (Raylib.IsWindowReady()) return new GameWindow();
        problem = "the window could not be created";
        return null;
    }

    public GameArea Area { get; private set; }

    /// <summary>The user closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Puts the renderer and the audio backend in the engine's slots (again after any reset).</summary>
    public void Install()
    {
        Runtime.Renderer = _renderer;
        Audio.Backend = _audio;
        Application.ClipboardWriter = Raylib.SetClipboardText;
    }

    /// <summary>
    /// Before a tick: the game area for this window size, the pointer unless a script drives it,
    /// and the audio streams. Returns the real seconds since the previous frame began.
    /// </summary>
    public float BeginFrame(bool readPointer)
    {
        double now = _clock.Elapsed.TotalSeconds;
        float delta = _lastFrameStart < 0 ? 1f / FrameRate : (float)(now - _lastFrameStart);
        _lastFrameStart = now;
        Area = GameArea.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Screen.Width = Area.Width;
        Screen.Height = Area.Height;
        if (readPointer) ReadPointer();
        else MouseButtonQueue.Clear();
        _audio.Update();
        return delta;
    }

    /// <summary>
    /// One button change per frame, oldest first, so a click within one frame still becomes a press
    /// and then a release at its points; with none waiting, the button and cursor as they are now.
    /// A release away from where the pointer was last held is preceded by one held frame at the
    /// release point, so a drag faster than a frame still moves to where it was let go.
    /// </summary>
    private void ReadPointer()
    {
        if (_releaseAt is { } release)
        {
            _releaseAt = null;
            Input.SetPointer(false, release);
        }
        else if (MouseButtonQueue.TryTake(out var change))
        {
            var point = Area.ToEngine(change.Position);
            bool movedWhileUnseen = !change.Pressed && Input.PointerHeld && point != Input.PointerPosition;
            if (movedWhileUnseen) _releaseAt = point;
            Input.SetPointer(change.Pressed || movedWhileUnseen, point);
        }
        else Input.SetPointer(Raylib.IsMouseButtonDown(MouseButton.Left), Area.ToEngine(Raylib.GetMousePosition()));
    }

    /// <summary>After a tick: waits out the rest of the frame's time slot.</summary>
    public void EndFrame()
    {
        double period = 1.0 / FrameRate;
        double now = _clock.Elapsed.TotalSeconds;
        _nextFrameDue = Math.Max(_nextFrameDue + period, now - period);
        double wait = _nextFrameDue - now;
        if (wait > 0.002) Thread.Sleep(TimeSpan.FromSeconds(wait - 0.001));
        while (_clock.Elapsed.TotalSeconds < _nextFrameDue) Thread.SpinWait(64);
    }

    /// <summary>Saves the next frame drawn (a script's screenshot) as a PNG.</summary>
    public void RequestScreenshot(string file) => _renderer.RequestScreenshot(file);

    /// <summary>Draws the current state once more and saves it, with any screenshot still waiting.</summary>
    public void SaveScreenshotNow(string? file)
    {
        if (file != null) _renderer.RequestScreenshot(file);
        if (_renderer.ScreenshotPending) _renderer.Draw();
    }

    private static int FrameRate => Application.TargetFrameRate > 0 ? Application.TargetFrameRate : FallbackFrameRate;

    public void Dispose()
    {
        if (Runtime.Renderer == _renderer) Runtime.Renderer = null;
        if (Audio.Backend == _audio) Audio.Backend = null;
        _audio.Dispose();
        _renderer.Dispose();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
