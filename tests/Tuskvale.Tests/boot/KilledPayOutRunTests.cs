using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Boot;

/// <summary>
/// The desktop program killed (SIGKILL, no quit path) at a step of a won level's pay-out: what it left
/// on disk, and what the next start makes of it, is the reward paid once, with its egg and the next level.
/// </summary>
public sealed class KilledPayOutRunTests : IDisposable
{
    private const int LevelIndex = 1;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tuskvale-killed-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The log line at which the program is killed: the tap's payment (the coins start to fly), the
    /// interstitial after the fly-in, the loading scene on the way to the board.
    /// </summary>
    [Theory]
    [InlineData("[RewardClaim] level:1 paid")]
    [InlineData("[LevelUtils] === SkipRewardAndMoveToNextLevel")]
    [InlineData("[SceneSwitcher] loading Scene_2_main_rev")]
    public void AWinKilledAfterTheTapIsPaidOnceWithItsEggAndTheNextLevel(string killAt)
    {
        string saves = Path.Combine(_dir, "save");
        PastTutorialsSave.Write(saves, LevelIndex);
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script,
        [
            "wait-scene Scene_2_main_rev 600", "wait 30", "tap-ui btnMap", "wait 30", "tap-ui btnPlay",
            "wait-scene Loc_city 600", "wait 60",
            "hunt-aim hit", "hunt-aim hit", "hunt-aim hit", "hunt-aim hit", "hunt-aim hit", "hunt-aim hit",
            "wait 240", "tap-ui btnSkip", "wait 100000",
        ]);
        var log = Path.Combine(_dir, "log.txt");
        using (var game = DesktopProcess.Start("--headless", "--save-dir", saves, "--script", script, "--log", log, "--seed", "5", "--ads", "fill"))
        {
            var deadline = DateTime.UtcNow + Timeout;
            while (!Logged(log, killAt))
            {
                Assert.False(game.HasExited, "the program ended before " + killAt);
                Assert.True(DateTime.UtcNow < deadline, "no line " + killAt);
                Thread.Sleep(5);
            }
            game.Kill();
            game.WaitForExit();
        }
        int paid = PaidInLog(log);
        Assert.True(paid > 0, "the log shows no payment");

        var next = DesktopProcess.Run(Timeout, "--headless", "--save-dir", saves, "--frames", "120", "--log", Path.Combine(_dir, "next.txt"));
        Assert.True(next.ExitCode == 0, next.Errors);
        var main = Engine.JsonRecords.Deserialize<GameSaves>(File.ReadAllText(Path.Combine(saves, GlobalConfig.MainSaveFileName)))!;
        var eggs = Engine.JsonRecords.Deserialize<EggDataSaves>(File.ReadAllText(Path.Combine(saves, GlobalConfig.EggsSaveFileName)))!;
        Assert.Equal((paid, LevelIndex + 1, 0), (main.playerData.money, main.playerData.levelIndex, main.playerData.pendingClaims.Count));
        Assert.Equal([0], eggs.EggsList.Select(e => e.level));
    }

    private static bool Logged(string log, string start) =>
        File.Exists(log) && ReadShared(log).Split('\n').Any(l => l.StartsWith(start, StringComparison.Ordinal));

    /// <summary>The balance after the level's pay-out, as the wallet logged it.</summary>
    private static int PaidInLog(string log)
    {
        var line = ReadShared(log).Split('\n').LastOrDefault(l => l.StartsWith("[GameMoney] +", StringComparison.Ordinal) && l.Contains("(LevelWin)"));
        return line == null ? 0 : int.Parse(line[(line.LastIndexOf(' ') + 1)..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
