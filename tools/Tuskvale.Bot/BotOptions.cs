/*
 * Turns the bot's command line into one settings object and holds the usage and help texts that
 * describe it. Parse starts from the property defaults and walks the arguments once, replacing a
 * default for each option it meets; numeric values go through Number, which checks their range.
 * Bad input ends in an ArgumentException whose message names the option, so a returned object
 * holds only values within range. The setters are private, so BotRun and BotPlayer can only read
 * the result.
 */
using System.Globalization;

namespace Tuskvale.Bot;

/// <summary>The bot's command line.</summary>
public sealed class BotOptions
{
    public int Levels { get; private set; } = 120;
    public double Skill { get; private set; } = 0.8;
    public int Seed { get; private set; } = 1;
    public string Out { get; private set; } = "bot-out";
    public RewardPolicy Reward { get; private set; } = RewardPolicy.Multiply;
    public BoardPolicy Policy { get; private set; } = BoardPolicy.Good;
    /// <summary>
    /// Minutes of game time, not wall time; BotRun multiplies by 60 before handing it to the
    /// driver, so 15 becomes 900 seconds.
    /// </summary>
    public double StuckMinutes { get; private set; } = 15;
    public bool Quiet { get; private set; }
    /// <summary>Game seconds per frame; physics keeps its own fixed step whatever this is.</summary>
    public float FrameTime { get; private set; } = 0.05f;
    public bool Help { get; private set; }
    /// <summary>The physical aim's release error, in pixels (standard deviation per axis); null plays by <see cref="Skill"/>.</summary>
    public double? AimError { get; private set; }
    /// <summary>The physical aim's seconds from the aim turning green to the release; null plays by <see cref="Skill"/>.</summary>
    public double? Reaction { get; private set; }
    /// <summary>
    /// Tests for null rather than zero, so --aim-error 0 alone already switches to aiming by hand.
    /// The setting left out is then read as 0 by the player, and Skill no longer decides the hits.
    /// </summary>
    public bool IsPhysical => AimError != null || Reaction != null;

    public const string Usage =
        "usage: Tuskvale.Bot [--levels N] [--skill S] [--seed N] [--out DIR] [--reward multiply|skip|alternate]\n" +
        "                    [--policy good|plain] [--aim-error PX] [--reaction S] [--stuck-minutes M]\n" +
        "                    [--frame-time S] [--quiet] [--help]";

    /// <summary>
    /// The defaults, ranges and names here are plain text, not taken from the properties, so a
    /// changed default or a new policy must be edited here as well.
    /// </summary>
    public const string HelpText =
        Usage + "\n\n" +
        "Plays Tuskvale headless from a new game, through the same pointer a player uses, and writes\n" +
        "what happened to DIR: levels.csv (one row per level attempt) and PNG plots of the campaign.\n\n" +
        "options:\n" +
        "  --levels N         stop once N levels are won (default 120)\n" +
        "  --skill S          the share of leaps that hit, 0 to 1 (default 0.8)\n" +
        "  --aim-error PX     aim by hand instead of by skill: the release point is off by a normal error of\n" +
        "                     PX pixels per axis (default 0 once --reaction is given); the game decides each hit\n" +
        "  --reaction S       aim by hand: let go S game seconds after the aim turned green (default 0 once\n" +
        "                     --aim-error is given)\n" +
        "  --seed N           the game's and the bot's random seed (default 1)\n" +
        "  --out DIR          where the save folder, the log, levels.csv and the plots go (default bot-out)\n" +
        "  --reward POLICY    on a win: multiply (watch the ad), skip, or alternate (default multiply)\n" +
        "  --policy NAME      the board's play: good (takes the double merge and the free creature, saves for a\n" +
        "                     near cell, merges when the merged creature hunts as hard as the pair) or plain (the\n" +
        "                     first bot's play, to repeat older measurements) (default good); hunts are played alike\n" +
        "  --stuck-minutes M  fail when no level attempt ends for M game minutes (default 15)\n" +
        "  --frame-time S     game seconds per frame (default 0.05; physics keeps its own 0.02 s step)\n" +
        "  --quiet            no progress bar\n\n" +
        "exit codes: 0 done, 1 the game got stuck, threw or left an unreadable save, 64 a bad command line";

    /// <summary>
    /// Options may come in any order, and a repeated one keeps its last value. Help is only
    /// recorded: parsing goes on, so a bad option after --help still throws.
    /// </summary>
    public static BotOptions Parse(IReadOnlyList<string> args)
    {
        var options = new BotOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            // Moves the loop's own index onto the value, so the loop's i++ then lands on the next
            // flag: in "--seed 7 --quiet", i goes from 0 to 1 here and to 2 in the loop. Call it
            // once per option, as each call consumes an argument. The value is taken as it is, so
            // "--out --quiet" names a folder "--quiet".
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{flag} needs a value");
            switch (flag)
            {
                case "--help" or "-h": options.Help = true; break;
                case "--quiet": options.Quiet = true; break;
                // The lower bound also keeps BotPlayer's division of the reaction by the frame
                // time away from zero: a reaction of 0.25 s at 0.05 s per frame becomes 5 frames.
                case "--frame-time": options.FrameTime = (float)Number(flag, Value(), 0.005, 0.1); break;
                // The cast drops a fraction after the range check, so 2.7 gives 2 levels. The
                // minimum of 1 makes the bot play at least one level.
                case "--levels": options.Levels = (int)Number(flag, Value(), 1, 10000); break;
                case "--skill": options.Skill = Number(flag, Value(), 0, 1); break;
                // A double holds each int exactly, so no seed is changed by the trip through
                // Number.
                case "--seed": options.Seed = (int)Number(flag, Value(), int.MinValue, int.MaxValue); break;
                case "--out": options.Out = Value(); break;
                case "--aim-error": options.AimError = Number(flag, Value(), 0, 2000); break;
                case "--reaction": options.Reaction = Number(flag, Value(), 0, 5); break;
                case "--stuck-minutes": options.StuckMinutes = Number(flag, Value(), 0.1, 10000); break;
                case "--reward":
                    // Names match by exact case, so "Skip" is refused.
                    options.Reward = Value() switch
                    {
                        "multiply" => RewardPolicy.Multiply,
                        "skip" => RewardPolicy.Skip,
                        "alternate" => RewardPolicy.Alternate,
                        var other => throw new ArgumentException($"--reward: '{other}' is not multiply, skip or alternate"),
                    };
                    break;
                case "--policy":
                    options.Policy = Value() switch
                    {
                        "good" => BoardPolicy.Good,
                        "plain" => BoardPolicy.Plain,
                        var other => throw new ArgumentException($"--policy: '{other}' is not good or plain"),
                    };
                    break;
                default: throw new ArgumentException($"unknown option '{flag}'");
            }
        }
        return options;
    }

    /// <summary>
    /// Both ends of the range are allowed. The invariant culture makes "0.8" read the same on each
    /// machine, and NaN parses but fails the comparisons, so it is refused like any other bad text.
    /// </summary>
    private static double Number(string flag, string text, double min, double max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max
            ? v : throw new ArgumentException($"{flag}: '{text}' is not a number from {min} to {max}");
}
