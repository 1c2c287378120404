/*
 * Turns the command-line arguments into a typed set of options and holds the help texts that
 * describe them. Parse walks the arguments once, and small converters check each value and throw
 * ArgumentException with a message meant for the user. Nullable properties stay null when their
 * flag is absent, which leaves the choice of a default to the code that reads them. The setters
 * are private, so the options do not change from outside once Parse has returned.
 */
using System.Globalization;

namespace Tuskvale.Desktop;

/// <summary>The command line of the desktop program.</summary>
public sealed class RunOptions
{
    public bool Headless { get; private set; }
    /// <summary>
    /// Null means no limit. Parse refuses values below 1, so a given limit allows at least one
    /// frame.
    /// </summary>
    public int? Frames { get; private set; }
    /// <summary>
    /// When null, GameRun uses 1/60 second for headless or driven runs and real time for a window
    /// played by hand. Setting it makes a windowed run use fixed steps too.
    /// </summary>
    public float? FixedDt { get; private set; }
    /// <summary>
    /// Zero and negative numbers are valid seeds; only null means that none was given.
    /// </summary>
    public int? Seed { get; private set; }
    /// <summary>
    /// Held as local time, whatever offset the argument was written with; Moment does the
    /// conversion.
    /// </summary>
    public DateTime? Clock { get; private set; }
    public string? SaveDir { get; private set; }
    public string? LogFile { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Stats { get; private set; }
    public string? Script { get; private set; }
    /// <summary>A registered scene to start in instead of the boot.</summary>
    public string? Scene { get; private set; }
    public AdNetworkMode? AdsMode { get; private set; }

    /// <summary>Asked for the usage with --help or -h; nothing else is run.</summary>
    public bool Help { get; private set; }

    /// <summary>
    /// The flags are listed by hand here, in HelpText and in Parse's switch, so a new option needs
    /// a change in all three places.
    /// </summary>
    public const string Usage =
        "usage: Tuskvale.Desktop [--headless] [--frames N] [--fixed-dt S] [--seed N] [--clock ISO-TIME]\n" +
        "                        [--save-dir DIR] [--log FILE] [--screenshot FILE] [--stats] [--script FILE]\n" +
        "                        [--ads fill|nofill|fail|instant] [--scene NAME] [--help]";

    /// <summary>
    /// Several facts are repeated here as plain text, such as the 1200-frame wait that ScriptRunner
    /// keeps as DefaultSceneWaitFrames, the 1/60 frame time in GameRun and the exit codes. Changing
    /// one of those constants does not update this text.
    /// </summary>
    public const string HelpText =
        Usage + "\n\n" +
        "Plays Tuskvale in a 540x960 window (the left mouse button is your finger).\n\n" +
        "options:\n" +
        "  --headless          no window; a virtual 540x960 screen\n" +
        "  --frames N          quit after N frames through the normal quit path (saves are written)\n" +
        "  --fixed-dt S        fixed frame time in seconds (default 1/60 when headless or scripted)\n" +
        "  --seed N            random seed, so a run repeats\n" +
        "  --clock ISO-TIME    starting wall clock, e.g. 2026-12-22T10:00:00; it then advances with the game\n" +
        "  --save-dir DIR      where saves go instead of the default folder\n" +
        "  --log FILE          every log line also goes to FILE\n" +
        "  --screenshot FILE   with a window: a PNG of the window after the last frame\n" +
        "  --stats             print update and draw milliseconds, draw calls and triangles at exit\n" +
        "  --script FILE       play a script (below); the run quits when the script ends\n" +
        "  --scene NAME        start in a registered scene instead of the boot\n" +
        "  --ads MODE          the built-in ad network: fill (default), nofill, fail or instant\n" +
        "  --help, -h          this text\n\n" +
        "script lines (# starts a comment; points are pixels of the game area, origin top-left):\n" +
        "  wait N                          let N frames pass\n" +
        "  wait-scene NAME [MAX]           wait until scene NAME is loaded (at most MAX frames, default 1200)\n" +
        "  down X Y | move X Y | up X Y    press, move or release the pointer\n" +
        "  tap X Y                         press and release at a point\n" +
        "  drag X1 Y1 X2 Y2 FRAMES         press, move over FRAMES frames, release\n" +
        "  tap-ui NAME                     tap the centre of the visible UI object NAME\n" +
        "  tap-world NAME                  tap the screen point of the world object NAME\n" +
        "  drag-world NAME1 NAME2 FRAMES   drag from one world object to another\n" +
        "  advance-clock SECONDS           move the wall clock on\n" +
        "  screenshot FILE                 a PNG of the next frame (window only)\n" +
        "  dump FILE                       the game's state as JSON (with the hunt's, in a hunt)\n" +
        "  hunt-aim hit|miss               drag the current hunter onto the current prey, or clearly past every prey, and wait for the turn\n" +
        "  hunt-aim hold|release           drag onto the current prey and keep the finger down (the arc drawn); let go and wait for the turn\n" +
        "  quit                            quit through the normal quit path\n\n" +
        "exit codes: 0 success, 2 a script step failed, 3 an exception escaped a frame,\n" +
        "            4 no window could be opened (use --headless), 64 a bad command line";

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a readable message.</summary>
    public static RunOptions Parse(IReadOnlyList<string> args)
    {
        // An empty argument list returns this object unchanged. When a flag with a value is
        // repeated, the last one wins.
        var options = new RunOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            // Moves the loop's own index, so the value is not read again as a flag. For "--frames
            // 10 --stats", the call at index 0 returns "10" and leaves i at 1, and the loop goes
            // on at 2 with "--stats". The next argument is taken as it stands, even with a leading
            // dash, which is what lets "--seed -5" through.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{flag} needs a value");
            // Flags match exactly, including case, and a value must be a separate argument:
            // "--frames=10" ends up in the default branch as an unknown option.
            switch (flag)
            {
                // Help does not stop the parsing, so a bad option after it still throws.
                case "--help" or "-h": options.Help = true; break;
                case "--headless": options.Headless = true; break;
                case "--stats": options.Stats = true; break;
                case "--frames": options.Frames = PositiveInt(flag, Value()); break;
                case "--fixed-dt": options.FixedDt = PositiveFloat(flag, Value()); break;
                case "--seed": options.Seed = Int(flag, Value()); break;
                case "--clock": options.Clock = Moment(Value()); break;
                case "--save-dir": options.SaveDir = Value(); break;
                case "--log": options.LogFile = Value(); break;
                case "--screenshot": options.Screenshot = Value(); break;
                case "--script": options.Script = Value(); break;
                case "--scene": options.Scene = Value(); break;
                case "--ads": options.AdsMode = ParseAdsMode(Value()); break;
                default: throw new ArgumentException($"unknown option '{flag}'");
            }
        }
        return options;
    }

    /// <summary>
    /// Accepts a leading sign and surrounding spaces, but no decimal point or digit grouping. A
    /// number too large for an int fails with the same message as a word.
    /// </summary>
    private static int Int(string flag, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new ArgumentException($"{flag}: '{text}' is not a whole number");

    private static int PositiveInt(string flag, string text)
    {
        // Int throws first for text that is no number, so "abc" is reported as not a whole number,
        // while "0" gets the message about the minimum.
        int v = Int(flag, text);
        return v > 0 ? v : throw new ArgumentException($"{flag} must be at least 1");
    }

    /// <summary>
    /// The invariant culture makes "0.02" mean the same on each machine, and exponents such as
    /// "1e-2" work. The comparison also turns away NaN, since NaN &gt; 0 is false.
    /// </summary>
    private static float PositiveFloat(string flag, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0
            ? v : throw new ArgumentException($"{flag}: '{text}' is not a positive number of seconds");

    private static AdNetworkMode ParseAdsMode(string text) =>
        AdNetworkSettings.TryParseMode(text, out var mode) ? mode : throw new ArgumentException($"--ads: '{text}' is not fill, nofill, fail or instant");

    /// <summary>
    /// A time without an offset is read as local, and one with an offset is honoured; both pass
    /// through UTC and come back as local time. On a machine two hours ahead of UTC, 10:00:00 stays
    /// 10:00 and 10:00:00Z becomes 12:00.
    /// </summary>
    private static DateTime Moment(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal | DateTimeStyles.AdjustToUniversal, out var v)
            ? v.ToLocalTime() : throw new ArgumentException($"--clock: '{text}' is not an ISO time such as 2026-12-22T10:00:00");
}
