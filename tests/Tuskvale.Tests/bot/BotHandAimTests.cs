/*
 * Plays short bot games as a separate process with a chosen aim error and reaction time, and reads
 * the outcome from the levels.csv the run writes. The two game tests go through Play, which adds
 * the seed and output directory and sums the table; the option and help tests start the process
 * themselves and look at its exit code and text.
 */
using System.Globalization;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Bot;

/// <summary>The bot aiming by hand: its leaps hit or miss as the game's own leap lands, and its options are checked.</summary>
public sealed class BotHandAimTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tuskvale-bot-hand-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Nothing here creates the directory, and the help test does not even pass it on, so it
        // may not exist.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private (int Leaps, int Hits, int Attempts) Play(params string[] args)
    {
        var run = DesktopProcess.RunBot(Timeout, [.. args, "--seed", "2", "--out", _dir, "--quiet"]);
        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        var rows = File.ReadAllLines(Path.Combine(_dir, "levels.csv")).Skip(1).Select(l => l.Split(',')).ToList();
        // Columns count from zero and the header is already skipped. Each remaining row is one
        // attempt, so the row count is the number of attempts.
        int Sum(int column) => rows.Sum(r => int.Parse(r[column], CultureInfo.InvariantCulture));
        return (Sum(10), Sum(11), rows.Count);
    }

    [Fact]
    public void APerfectHandHitsEveryLeap()
    {
        var (leaps, hits, attempts) = Play("--levels", "2", "--aim-error", "0", "--reaction", "0");
        // Two levels in two attempts means that neither had to be played again.
        Assert.Equal(2, attempts);
        Assert.True(leaps >= 4, $"{leaps} leaps");
        Assert.Equal(leaps, hits);
    }

    [Fact]
    public void AWildHandMissesMostLeaps()
    {
        // The first level takes as many tries as it needs: with this error, many.
        var (leaps, hits, attempts) = Play("--levels", "1", "--aim-error", "400");
        Assert.True(attempts > 1, $"{attempts} attempts");
        // Doubling the hits avoids integer division: 4 of 9 passes as 8 < 9, while 5 of 10 fails.
        Assert.True(hits * 2 < leaps, $"{hits} of {leaps} leaps hit");
    }

    [Theory]
    [InlineData("--aim-error: '-1' is not a number from 0 to 2000", "--aim-error", "-1")]
    [InlineData("--aim-error: 'far' is not a number", "--aim-error", "far")]
    [InlineData("--reaction: '6' is not a number from 0 to 5", "--reaction", "6")]
    [InlineData("--reaction needs a value", "--reaction")]
    public void ABadHandOptionIsABadCommandLine(string message, params string[] args)
    {
        var run = DesktopProcess.RunBot(Timeout, ["--out", _dir, .. args]);
        Assert.Equal(64, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    [Fact]
    public void TheHelpNamesTheHandOptions()
    {
        var run = DesktopProcess.RunBot(Timeout, "--help");
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--aim-error PX", run.Output);
        Assert.Contains("--reaction S", run.Output);
    }
}
