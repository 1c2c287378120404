using System.Globalization;

namespace Tuskvale.Desktop;

/// <summary>The command line of the desktop program.</summary>
public sealed class RunOptions
{
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public float? FixedDt { get; private set; }
    public int? Seed { get; private set; }
    public DateTime? Clock { get; private set; }
    public string? SaveDir { get; private set; }
    public string? LogFile { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Stats { get; private set; }
    public string? Script { get; private set; }
    /// <summary>A registered scene to start in instead of the boot.</summary>
    public string? Scene { get; private set; }
    public AdNetworkMode? AdsMode { get; private set; }

    public const string Usage =
        "usage: Tuskvale.Desktop [--headless] [--frames N] [--fixed-dt S] [--seed N] [--clock ISO-TIME]\n" +
        "                        [--save-dir DIR] [--log FILE] [--screenshot FILE] [--stats] [--script FILE]\n" +
        "                        [--ads fill|nofill|fail|instant] [--scene NAME]";

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a readable message.</summary>
    public static RunOptions Parse(IReadOnlyList<string> args)
    {
        var options = new RunOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{flag} needs a value");
            switch (flag)
            {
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

    private static int Int(string flag, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new ArgumentException($"{flag}: '{text}' is not a whole number");

    private static int PositiveInt(string flag, string text)
    {
        int v = Int(flag, text);
        return v > 0 ? v : throw new ArgumentException($"{flag} must be at least 1");
    }

    private static float PositiveFloat(string flag, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0
            ? v : throw new ArgumentException($"{flag}: '{text}' is not a positive number of seconds");

    private static AdNetworkMode ParseAdsMode(string text) =>
        AdNetworkSettings.TryParseMode(text, out var mode) ? mode : throw new ArgumentException($"--ads: '{text}' is not fill, nofill, fail or instant");

    private static DateTime Moment(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal | DateTimeStyles.AdjustToUniversal, out var v)
            ? v.ToLocalTime() : throw new ArgumentException($"--clock: '{text}' is not an ISO time such as 2026-12-22T10:00:00");
}
