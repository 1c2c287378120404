/*
 * Plays one whole bot game and turns its outcome into an exit code. Run prepares the output
 * folder, wires the player, progress bar and driver together, and lets the game run until it
 * returns. The table and plots are written before any check, so a stuck game still leaves its
 * finished attempts behind. Then the driver's failure, the game's exit code and the save files are
 * checked in that order, and the first problem found is the one reported.
 */
using System.Diagnostics;
using Engine;
using Tuskvale.Desktop;

namespace Tuskvale.Bot;

/// <summary>One bot game: a fresh save folder, the headless game driven by the bot, then the table, the plots and the checks.</summary>
public sealed class BotRun(BotOptions options, string startClock)
{
    /// <summary>
    /// Run deletes this folder with all it holds, so nothing worth keeping between runs belongs in
    /// it.
    /// </summary>
    private const string SaveFolder = "save";
    private const string LogName = "bot.log";
    private const string FailureDump = "failure.json";

    public int Run()
    {
        string outDir = Path.GetFullPath(options.Out);
        string saveDir = Path.Combine(outDir, SaveFolder);
        Directory.CreateDirectory(outDir);
        // A bot game is a new game: saves left from an earlier run would start it half-way.
        if (Directory.Exists(saveDir)) Directory.Delete(saveDir, recursive: true);
        // The frame time is written with a decimal point whatever the machine's culture, since a
        // comma form such as 0,05 would depend on who reads it.
        var runOptions = RunOptions.Parse(["--headless", "--save-dir", saveDir, "--seed", options.Seed.ToString(), "--ads", "instant", "--clock", startClock,
            "--fixed-dt", options.FrameTime.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        var progress = new ProgressBar(options.Levels, options.Quiet);
        BotPlayer? player = null;
        // The callback captures the variable, which is set by the time an attempt ends. The player
        // adds the attempt and counts the win before calling, so the bar shows both.
        player = new BotPlayer(options, _ => progress.Update(player!.Wins, player.Attempts.Count, player.GameSeconds));
        var driver = new BotDriver(player, options.StuckMinutes * 60, Path.Combine(outDir, FailureDump));
        var wall = Stopwatch.StartNew();
        int code;
        using (new LogFile(Path.Combine(outDir, LogName)))
        {
            EngineLog.WriteToConsole = false;
            code = new GameRun(runOptions, driver).Run();
            EngineLog.WriteToConsole = true;
        }
        wall.Stop();
        progress.Done();

        LevelsCsv.Write(Path.Combine(outDir, LevelsCsv.FileName), player.Attempts);
        BalancePlots.Write(outDir, player.Attempts, $" ({Model(options)}, seed {options.Seed}, reward {options.Reward.ToString().ToLowerInvariant()}, policy {options.Policy.ToString().ToLowerInvariant()})");
        // The floor of 0.001 s keeps the speed from dividing by zero.
        Console.WriteLine($"{player.Wins} levels won in {player.Attempts.Count} attempts; {wall.Elapsed.TotalSeconds:0.0} s of wall time for " +
                          $"{player.GameSeconds / 60:0.0} game minutes ({player.GameSeconds / Math.Max(0.001, wall.Elapsed.TotalSeconds):0}x real time). Written to {outDir}");

        // An attempt is listed only once the bot is back on the board, so after 12 listed attempts
        // the failure belongs to number 13.
        if (driver.Failure is { } failure) return Fail($"{failure.Message} (attempt {player.Attempts.Count + 1}; the screen is in {Path.Combine(outDir, FailureDump)})");
        if (code != Program.ExitOk) return Fail($"the game stopped with exit code {code}; see {Path.Combine(outDir, LogName)}");
        var unreadable = SaveCheck.Unreadable(saveDir);
        if (unreadable.Count > 0) return Fail("unreadable save: " + string.Join("; ", unreadable));
        return Program.ExitOk;
    }

    /// <summary>
    /// Names in the plot titles how hits were decided; an aim setting left out shows as 0, the
    /// value the player uses.
    /// </summary>
    private static string Model(BotOptions options) =>
        options.IsPhysical ? $"aim error {options.AimError ?? 0:0.#} px, reaction {options.Reaction ?? 0:0.##} s" : $"skill {options.Skill:0.##}";

    private static int Fail(string message)
    {
        Console.Error.WriteLine("Tuskvale.Bot: " + message);
        return Program.ExitFailed;
    }
}
