/*
 * Plays a text script by turning its lines into steps and running them as a chain of lazy
 * iterators, where each yielded value stands for one game frame. The constructor parses the lines,
 * and each BeforeFrame call resumes the chain until the next yield. Steps act through one shared
 * ScreenFinger, so a press made by one line lasts into the lines after it. A step that cannot be
 * carried out throws a ScriptException carrying its line, which comes out of BeforeFrame.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Tuskvale.Desktop;

/// <summary>
/// Plays a script one frame at a time: <see cref="BeforeFrame"/> sets the pointer for the coming
/// frame. Script coordinates are window pixels with the origin at the top-left.
/// </summary>
public sealed class ScriptRunner : IFrameDriver
{
    private const int DefaultSceneWaitFrames = 1200;
    /// <summary>
    /// The suspended script: its position between frames lives in this iterator, so it can be
    /// played only once.
    /// </summary>
    private readonly IEnumerator<bool> _steps;
    private readonly Action<string> _screenshot;
    private readonly ScreenFinger _finger = new();

    public bool Finished { get; private set; }

    public ScriptRunner(IEnumerable<string> lines, Action<string> screenshot)
    {
        _screenshot = screenshot;
        // Parse runs at once, but the body of Run waits for the first MoveNext. An unknown command
        // or a bad argument is therefore reported only when its line is reached.
        _steps = Run(Parse(lines)).GetEnumerator();
    }

    public static ScriptRunner FromFile(string path, Action<string> screenshot) =>
        new(File.ReadAllLines(path), screenshot);

    /// <summary>Advances to the next frame's state; throws <see cref="ScriptException"/> when a step fails.</summary>
    public void BeforeFrame()
    {
        if (Finished) return;
        // Steps without a yield use no frame: "advance-clock 5" followed by "wait 1" are both
        // carried out in a single call. The script finishes on the call after its last yielded
        // frame.
        if (!_steps.MoveNext()) Finished = true;
    }

    private sealed record Step(int Line, string Text, string Command, string[] Args);

    private static List<Step> Parse(IEnumerable<string> lines)
    {
        var steps = new List<Step>();
        int number = 0;
        foreach (var raw in lines)
        {
            // Counted before blank and comment lines are skipped, so error messages give the line
            // number in the file.
            number++;
            // Everything from the first # is dropped, so an argument cannot contain one. "Tap 10
            // 20 # go" becomes the command "tap" with the arguments "10" and "20".
            var text = raw.Split('#')[0].Trim();
            if (text.Length == 0) continue;
            var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            // Only the command is lower-cased. Arguments keep their case because they can be
            // object names, scene names or file paths.
            steps.Add(new Step(number, text, parts[0].ToLowerInvariant(), parts[1..]));
        }
        return steps;
    }

    private IEnumerable<bool> Run(List<Step> steps)
    {
        foreach (var step in steps)
            foreach (var frame in Execute(step))
            {
                // Runs after the step has acted for this frame, and sends a held pointer again.
                // This keeps a finger down through steps that do not touch it, such as "wait".
                _finger.Hold();
                yield return frame;
            }
    }

    private IEnumerable<bool> Execute(Step s)
    {
        switch (s.Command)
        {
            case "wait":
                // Zero or a negative count yields nothing, and the next line runs in the same
                // frame.
                for (int i = Int(s, 0); i > 0; i--) yield return true;
                break;
            case "wait-scene":
                int max = s.Args.Length > 1 ? Int(s, 1) : DefaultSceneWaitFrames;
                // A scene that is already active costs no frame. Otherwise the step yields up to
                // max frames and throws if the name still does not match.
                for (int waited = 0; Scenes.ActiveName != Arg(s, 0); waited++)
                {
                    if (waited >= max) throw Fail(s, $"scene '{Arg(s, 0)}' not loaded after {max} frames (now '{Scenes.ActiveName}')");
                    yield return true;
                }
                break;
            // Point flips y: on a screen 960 high, "down 100 200" presses at (100, 760).
            case "down": _finger.Press(true, Point(s, 0)); yield return true; break;
            // Keeps the current press state, so a move with the finger up only shifts the pointer.
            case "move": _finger.Press(_finger.IsHeld, Point(s, 0)); yield return true; break;
            case "up": _finger.Press(false, Point(s, 0)); yield return true; break;
            case "tap":
                foreach (var f in _finger.Tap(Point(s, 0))) yield return f;
                break;
            case "drag":
                // Takes two frames more than its count, one for the press and one for the release:
                // a count of 3 uses 5 frames.
                foreach (var f in _finger.Drag(Point(s, 0), Point(s, 2), Int(s, 4))) yield return f;
                break;
            case "tap-ui":
                // The centre is looked up once, when the step starts, so press and release share a
                // point even if the object moves between them.
                foreach (var f in _finger.Tap(UiCenter(s, Arg(s, 0)))) yield return f;
                break;
            case "tap-world":
                foreach (var f in _finger.Tap(WorldPoint(s, Arg(s, 0)))) yield return f;
                break;
            case "drag-world":
                foreach (var f in _finger.Drag(WorldPoint(s, Arg(s, 0)), WorldPoint(s, Arg(s, 1)), Int(s, 2))) yield return f;
                break;
            case "hunt-aim":
                foreach (var f in HuntAim(s, Arg(s, 0))) yield return f;
                break;
            case "advance-clock":
                WallClock.Advance(TimeSpan.FromSeconds(Float(s, 0)));
                break;
            case "screenshot":
                _screenshot(Arg(s, 0));
                break;
            case "dump":
                StateDump.WriteTo(Arg(s, 0));
                break;
            case "quit":
                Application.Quit();
                // The yield ends this frame's turn, so lines after "quit" do not run in the same
                // call.
                yield return true;
                break;
            default:
                throw Fail(s, "unknown command");
        }
    }

    private IEnumerable<bool> HuntAim(Step s, string mode)
    {
        if (mode is not ("hit" or "miss" or "hold" or "release")) throw Fail(s, $"'{mode}' is not hit, miss, hold or release");
        // Handled before the check for a finished level, so a held finger is still let go when the
        // level is over.
        if (mode == "release") return _finger.ReleaseAim(reason => Fail(s, reason));
        if (GameObject.Find(HuntRigBuilder.ManagerName)?.GetComponent<HuntManager>() is { IsComplete: true })
        {
            // Scripts play "until it ends" with a few spare aims.
            EngineLog.Info($"[Desktop] script line {s.Line} 'hunt-aim {mode}': the level is over, nothing to aim");
            return [];
        }
        // "hold" aims as a hit does, but the finger stays down until a later "release".
        return _finger.HuntAim(mode != "miss", reason => Fail(s, reason), hold: mode == "hold");
    }

    private Vector2 UiCenter(Step s, string name)
    {
        var go = UiQuery.FindVisible(name) ?? throw Fail(s, $"no visible UI object named '{name}'");
        return UiQuery.ScreenCenter(go);
    }

    private Vector2 WorldPoint(Step s, string name)
    {
        var go = GameObject.Find(name) ?? throw Fail(s, $"no active object named '{name}'");
        var camera = Camera.Main ?? throw Fail(s, "no camera to project with");
        var p = camera.WorldToScreenPoint(go.Transform.Position);
        // Z is the depth in front of the camera; at or below zero there is no usable screen point
        // to tap.
        if (p.Z <= 0) throw Fail(s, $"'{name}' is behind the camera");
        // Already in engine coordinates with the origin at the bottom, so y is not flipped as it
        // is for typed points.
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A script point (top-left origin) as an engine point (bottom-left origin).</summary>
    private static Vector2 Point(Step s, int index) => new(Float(s, index), Screen.Height - Float(s, index + 1));

    /// <summary>
    /// The index counts from 0 and the message from 1: "tap 10" fails with "missing argument 2".
    /// </summary>
    private static string Arg(Step s, int index) =>
        index < s.Args.Length ? s.Args[index] : throw Fail(s, $"missing argument {index + 1}");

    private static int Int(Step s, int index) =>
        int.TryParse(Arg(s, index), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw Fail(s, $"'{Arg(s, index)}' is not a whole number");

    private static float Float(Step s, int index) =>
        float.TryParse(Arg(s, index), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : throw Fail(s, $"'{Arg(s, index)}' is not a number");

    /// <summary>
    /// Builds the exception without throwing it, so it fits in "?? throw" expressions and can be
    /// passed to ScreenFinger as a factory.
    /// </summary>
    private static ScriptException Fail(Step s, string reason) => new(s.Line, s.Text, reason);
}
