/*
 * Carries the process from command line to exit code. Main sets the invariant culture, parses the
 * arguments, answers help or a bad command line without starting the game, and otherwise returns
 * what GameRun.Run gives, using the exit constants they share.
 */
using System.Globalization;
using Engine;

namespace Tuskvale.Desktop;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitUsage = 64;
    public const int ExitScriptFailed = 2;
    public const int ExitFrameException = 3;
    public const int ExitNoWindow = 4;

    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        RunOptions options;
        try
        {
            options = RunOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(RunOptions.Usage);
            return ExitUsage;
        }
        if (options.Help)
        {
            Console.WriteLine(RunOptions.HelpText);
            return ExitOk;
        }
        // Disposed only after Run has returned, so lines logged while quitting still reach the
        // file.
        using var log = options.LogFile != null ? new LogFile(options.LogFile) : null;
        return new GameRun(options).Run();
    }
}
