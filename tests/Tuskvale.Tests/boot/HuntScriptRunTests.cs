using System.Text.Json;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Boot;

/// <summary>Two levels won by a script through the desktop program, paid as the player chose: the saves hold the money, the multiplier and the level.</summary>
public sealed class HuntScriptRunTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tuskvale-hunt-script-" + Guid.NewGuid().ToString("N"));

    public HuntScriptRunTests() => PastTutorialsSave.Write(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static IEnumerable<string> PlayLevel(string dump) =>
    [
        "wait-scene Scene_2_main_rev 600", "wait 30", "tap-ui btnMap", "wait 30", "tap-ui btnPlay",
        "wait-scene Loc_city 600", "wait 60",
        "hunt-aim hit", "hunt-aim hit", "hunt-aim hit", "hunt-aim hit", "hunt-aim hit", "hunt-aim hit",
        "wait 240", $"dump {dump}",
    ];

    [Theory]
    // The second level's ad: with an ad to watch it would pay, without one the offer fails and skip still pays.
    [InlineData("instant", false)]
    [InlineData("nofill", true)]
    public void TheFirstLevelPaysItsMultipliedRewardAndTheSecondItsPlainOne(string ads, bool tryTheAdFirst)
    {
        string first = Path.Combine(_dir, "first.json"), second = Path.Combine(_dir, "second.json"), end = Path.Combine(_dir, "end.json");
        var lines = new List<string> { "wait-scene Scene_2_main_rev 600", $"dump {Path.Combine(_dir, "start.json")}" };
        lines.AddRange(PlayLevel(first));
        lines.Add("tap-ui btnMultiply");
        lines.AddRange(PlayLevel(second));
        if (tryTheAdFirst) lines.AddRange(["tap-ui btnMultiply", "wait 30"]);
        lines.AddRange(["tap-ui btnSkip", "wait-scene Scene_2_main_rev 600", "wait 10", $"dump {end}", "quit"]);
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script, lines);
        var log = Path.Combine(_dir, "log.txt");

        var run = DesktopProcess.Run(Timeout, "--headless", "--save-dir", _dir, "--log", log, "--script", script, "--seed", "7", "--ads", ads);
        Assert.True(run.ExitCode == 0, run.Errors);
        int start = Read(Path.Combine(_dir, "start.json")).GetProperty("money").GetInt32();
        int earned1 = Earned(first), earned2 = Earned(second);
        Assert.True(earned1 > 0 && earned2 > 0);
        var saves = Read(Path.Combine(_dir, "Tuskvale_Saves.json")).GetProperty("playerData");
        Assert.Equal((start + earned1 * 3 + earned2, 2), (saves.GetProperty("money").GetInt32(), saves.GetProperty("levelIndex").GetInt32()));
        // The first win's ad was taken, so the second offered three times and was declined: the next offers four.
        Assert.Equal((2, false), (saves.GetProperty("rewardMultiplierLevel").GetInt32(), saves.GetProperty("wasRewardMultiplierTaken").GetBoolean()));
        var logLines = File.ReadAllLines(log);
        Assert.Equal(tryTheAdFirst, logLines.Contains("[HuntWinUI] Hunt reward accept failed"));
        Assert.Contains("[LevelUtils] === SkipRewardAndMoveToNextLevel", logLines);
    }

    private static int Earned(string dump) => Read(dump).GetProperty("hunt").GetProperty("moneyEarned").GetInt32();

    private static JsonElement Read(string path)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        return json.RootElement.Clone();
    }
}
