/*
 * Entry point that parses the options, runs one bot game and returns its exit code to the shell.
 */
using System.Globalization;

namespace Tuskvale.Bot;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 64;
    /// <summary>Every run starts its wall clock here, so egg timers and quest days repeat with the seed.</summary>
    private const string StartClock = "2026-12-24T10:00:00";

    public static int Main(string[] args)
    {
        // Set before anything is parsed or printed; the first line covers threads started later,
        // the second this one.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        BotOptions options;
        try
        {
            options = BotOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(BotOptions.Usage);
            return ExitUsage;
        }
        // Checked after the whole line has parsed, so "--help" beside an unknown option still
        // returns ExitUsage.
        if (options.Help)
        {
            Console.WriteLine(BotOptions.HelpText);
            return ExitOk;
        }
        return new BotRun(options, StartClock).Run();
    }
}
