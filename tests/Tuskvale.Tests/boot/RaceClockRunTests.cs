/*
 * Runs the game as a separate headless process three times over one save folder, each time with a
 * chosen start clock, and checks what a race does while the app is closed. The first run creates
 * the race, the second starts ten minutes after its saved end, and the third claims the reward
 * half an hour after that end. State passes between runs through the save files alone, so the
 * order of the runs matters. After each run the test reads the race file, and the later runs also
 * dump the UI for inspection.
 */
using System.Text.Json;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Boot;

/// <summary>
/// The race on the wall clock across app starts: a race left alone gains its rivals their stars for
/// its hour, the first start after its end closes it and lights the race button, and the next start
/// pays the player's place once and begins the pause.
/// </summary>
public sealed class RaceClockRunTests : IDisposable
{
    private const int StartMoney = 1000;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private static readonly string[] OpenRace = ["tap-ui btnRaces", "wait 90"];
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tuskvale-race-clock-" + Guid.NewGuid().ToString("N"));

    public RaceClockRunTests()
    {
        Directory.CreateDirectory(_dir);
        // The save must exist before the first run: the player starts at level index 11 with known
        // money, and the prize is later checked as an exact sum on top of it.
        File.WriteAllText(Path.Combine(_dir, GlobalConfig.MainSaveFileName), $$"""{ "playerData": { "levelIndex": 11, "money": {{StartMoney}} } }""");
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Starts a new process on the same folder, overwriting the previous script. The seed is fixed,
    /// and a non-zero exit code fails the test with the process's error text.
    /// </summary>
    private void Run(string clock, IEnumerable<string> lines)
    {
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script, ["wait-scene Scene_2_main_rev 600", "wait 30", "tap-ui btnMap", "wait 30", .. lines, "quit"]);
        var run = DesktopProcess.Run(Timeout, "--headless", "--save-dir", _dir, "--script", script, "--seed", "7", "--ads", "nofill", "--clock", clock);
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    private RaceSavedData RaceFile() => JsonRecords.Deserialize<RaceSavedData>(File.ReadAllText(Path.Combine(_dir, GlobalConfig.RacesSaveFileName)))!;

    /// <summary>
    /// Ids must be unique among the saved racers, since ToDictionary throws on a repeated key.
    /// </summary>
    private static Dictionary<int, int> StarsById(RaceSavedData race) => race.saves.ToDictionary(p => p.id, p => p.starsCount);

    private static List<(string Name, string Text)> Shown(string dump)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        // ToList has to run before the method returns: the query is lazy and reads from the
        // JsonDocument, which is disposed on exit.
        return json.RootElement.GetProperty("ui").EnumerateArray()
            .Select(e => (e.GetProperty("name").GetString()!, e.GetProperty("text").GetString() ?? "")).ToList();
    }

    [Fact]
    public void RivalsGainTheHourOfARaceLeftAloneTheNextStartEndsItAndTheOneAfterPaysThePlaceOnce()
    {
        // The board's start makes the race; no later check comes before its end.
        Run("2026-12-24T10:00:00", []);
        var fresh = RaceFile();
        Assert.Equal((RaceManager.MaxCount, false), (fresh.saves.Count, fresh.isDelayed));
        var config = Resources.LoadRecord<RaceDataBase>(RaceDataBase.ResourcePath)!;
        var raceEnd = fresh.raceEndTime.GetDateTime();

        string map = Path.Combine(_dir, "map.json");
        Run(raceEnd.AddMinutes(10).ToString("yyyy-MM-ddTHH:mm:ss"), [$"dump {map}"]);
        var over = RaceFile();
        var before = StarsById(fresh);
        var after = StarsById(over);
        var rivals = fresh.saves.Where(p => !p.isPlayer).Select(p => p.id).ToList();
        int hours = config.DelayBetweenRacesHours;
        // A single rival may gain nothing, so zero is allowed here; the sum below then demands
        // that at least one of them moved.
        Assert.All(rivals, id => Assert.InRange(after[id] - before[id], 0, hours * 31));
        Assert.True(rivals.Sum(id => after[id] - before[id]) > 0, "no rival gained a star in the race's hours");
        Assert.Equal(fresh.playerStarsCount, over.playerStarsCount);
        Assert.Equal((true, false), (over.isDelayed, over.isRewardClaimed));
        Assert.Contains(Shown(map), e => e.Name == "btnRacesBadge");

        string reward = Path.Combine(_dir, "reward.json");
        var claimAt = raceEnd.AddMinutes(30);
        // The race is opened a second time after the claim, so a prize paid again on reopening
        // would break the exact money check below.
        Run(claimAt.ToString("yyyy-MM-ddTHH:mm:ss"), [.. OpenRace, $"dump {reward}", "tap-ui btnClaimReward", "wait 10", "tap-ui btnClose", "wait 10", .. OpenRace, "tap-ui btnClose", "wait 10"]);
        // The index is zero-based while the screen shows a place, so index 0 appears as "1".
        Assert.Contains(("finalPlayerPlaceText", (over.indexOfPlayer + 1).ToString()), Shown(reward));
        var prize = config.GetReward(over.indexOfPlayer);
        using (var saves = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, GlobalConfig.MainSaveFileName))))
        {
            var player = saves.RootElement.GetProperty("playerData");
            Assert.Equal((StartMoney + prize.meatCount, prize.diamondsCount), (player.GetProperty("money").GetInt32(), player.GetProperty("diamonds").GetInt32()));
        }
        var paused = RaceFile();
        Assert.Equal((true, true), (paused.isDelayed, paused.isRewardClaimed));
        // The new end counts from the claim, not from the old race end. The claim happens some
        // frames after the process starts, hence the minute of slack above the lower bound.
        Assert.InRange(paused.raceEndTime.GetDateTime(), claimAt.AddHours(hours), claimAt.AddHours(hours).AddMinutes(1));
    }
}
