using System.Globalization;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Bot;

/// <summary>A short bot game through the real program: it wins levels, writes its table and plots, and leaves saves that load.</summary>
public sealed class BotGameTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tuskvale-bot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private static List<string[]> Rows(string dir) =>
        File.ReadAllLines(Path.Combine(dir, "levels.csv")).Skip(1).Select(l => l.Split(',')).ToList();

    [Fact]
    public void TenLevelsAreWonTwiceAlikeFromOneSeedAndTheSavesLoad()
    {
        string first = Path.Combine(_dir, "first"), second = Path.Combine(_dir, "second");
        foreach (var dir in new[] { first, second })
        {
            var run = DesktopProcess.RunBot(Timeout, "--levels", "10", "--seed", "3", "--out", dir, "--quiet");
            Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        }

        var rows = Rows(first);
        Assert.Equal(10, rows.Count(r => r[9] == "win"));
        // The campaign is played in order: each win moves one level on.
        var won = rows.Where(r => r[9] == "win").Select(r => int.Parse(r[1], CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(Enumerable.Range(0, 10), won);
        Assert.All(rows, r => Assert.True(int.Parse(r[10], CultureInfo.InvariantCulture) >= int.Parse(r[11], CultureInfo.InvariantCulture)));
        // A won level from the third on leaves a cage on a board with room (most boards have it); the first two never do.
        var wins = rows.Where(r => r[9] == "win").ToList();
        Assert.All(wins.Take(2), r => Assert.Equal("0", r[21]));
        Assert.True(wins.Skip(2).Count(r => r[21] == "1") >= 4, "too few cages after won levels: " + string.Join(' ', wins.Select(r => r[21])));
        // The same seed plays the same game: every column but the wall time.
        Assert.Equal(rows.Select(WithoutWallTime), Rows(second).Select(WithoutWallTime));

        foreach (var plot in new[] { "money_diamonds.png", "power_difficulty.png", "attempts_per_level.png", "top_creature_pack.png" })
            Assert.True(new FileInfo(Path.Combine(first, plot)).Length > 10_000, plot);
        var saves = Path.Combine(first, "save");
        var game = new GameSaves();
        Assert.Equal(SaveReadResult.Loaded, SaveFileReader.Read(Path.Combine(saves, GlobalConfig.MainSaveFileName), game));
        Assert.Equal(10, game.playerData.levelIndex);
        Assert.Equal(SaveReadResult.Loaded, SaveFileReader.Read(Path.Combine(saves, GlobalConfig.MergeGridSaveFileName), new MergeGrid()));
    }

    [Fact]
    public void AGameThatStopsMakingProgressEndsTheRunWithTheScreenNamed()
    {
        // No attempt can end within six game seconds: the first lessons alone take longer.
        var run = DesktopProcess.RunBot(Timeout, "--levels", "1", "--out", _dir, "--quiet", "--stuck-minutes", "0.1");
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("stuck: no level attempt ended for 0.1 game minutes (scene ", run.Errors);
        Assert.True(File.Exists(Path.Combine(_dir, "failure.json")));
    }

    private static string WithoutWallTime(string[] row) => string.Join(',', row.Take(19).Concat(row.Skip(20)));
}
