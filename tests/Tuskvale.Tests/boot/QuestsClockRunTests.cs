/*
 * Opens the quests popup in two launches of the desktop program, a day apart by --clock, and
 * compares the labels on screen with the quest file on disk. The first launch claims a quest of
 * the starting set; the second finds that set expired and then lets a further day pass with the
 * popup open. The second launch depends on the file left by the first, so their order is fixed.
 */
using System.Text.Json;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Boot;

/// <summary>Quests claimed in one run stay claimed in the files; a run started a day later, or a popup left open across the refresh, brings a new set.</summary>
public sealed class QuestsClockRunTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    /// <summary>
    /// In the order the popup shows them, which matches the order of the ids checked in the file.
    /// </summary>
    private static readonly string[] StartLabels = ["Into the wild", "First catch", "Pack builder"];
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tuskvale-quests-clock-" + Guid.NewGuid().ToString("N"));

    public QuestsClockRunTests()
    {
        Directory.CreateDirectory(_dir);
        PastTutorialsSave.Write(_dir, levelIndex: 11);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Leaves the popup open, so the commands added after it can claim, dump or close at once.
    /// </summary>
    private static readonly string[] OpenQuests = ["wait-scene Scene_2_main_rev 600", "wait 30", "tap-ui btnMap", "wait 30", "tap-ui btnQuests", "wait 30"];

    private void Run(string clock, IEnumerable<string> lines)
    {
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script, lines);
        var run = DesktopProcess.Run(Timeout, "--headless", "--save-dir", _dir, "--script", script, "--seed", "7", "--ads", "nofill", "--clock", clock);
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    private static List<string> Labels(string dump)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        // Keeps elements named "label" in the order of the dump; other texts on screen are left
        // out.
        return json.RootElement.GetProperty("ui").EnumerateArray()
            .Where(e => e.GetProperty("name").GetString() == "label")
            .Select(e => e.GetProperty("text").GetString()!).ToList();
    }

    private JsonElement QuestsFile()
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, GlobalConfig.QuestsFileName)));
        // The clone outlives the document, which is disposed on return.
        return json.RootElement.Clone();
    }

    private static List<string> Active(JsonElement quests) =>
        quests.GetProperty("activeQuestIds").EnumerateArray().Select(e => e.GetString()!).ToList();

    private static (int Day, int Hour, int Minute) End(JsonElement quests)
    {
        var end = quests.GetProperty("updateEndTime");
        return (end.GetProperty("day").GetInt32(), end.GetProperty("hour").GetInt32(), end.GetProperty("minute").GetInt32());
    }

    [Fact]
    public void AClaimSurvivesARestartAndTheSetIsReplacedByAStartADayLaterAndByThePopupsCountdown()
    {
        string first = Path.Combine(_dir, "first.json"), later = Path.Combine(_dir, "later.json"), refreshed = Path.Combine(_dir, "refreshed.json");
        Run("2026-12-24T10:00:00", [.. OpenQuests, $"dump {first}", "tap-ui btnClaim_0", "wait 10", "tap-ui btnClose", "wait 10", "quit"]);
        Assert.Equal(StartLabels, Labels(first));
        var quests = QuestsFile();
        Assert.Equal(["start_levels", "start_kills", "start_buy"], Active(quests));
        Assert.True(quests.GetProperty("startQuests")[0].GetProperty("isClaimed").GetBoolean());
        // One day after the first start: the 24th at 10:00 gives the 25th at 10:00.
        Assert.Equal((25, 10, 0), End(quests));
        // Claiming the first quest put an egg of level 0 in the first slot.
        using (var eggs = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, GlobalConfig.EggsSaveFileName))))
            Assert.Equal(0, eggs.RootElement.GetProperty("EggsList")[0].GetProperty("level").GetInt32());

        // 10:30 is half an hour past the saved end, so the set is already replaced when the popup
        // opens. The 86400 seconds are one more day, spent with the popup open, so the second
        // change has to come from its countdown.
        Run("2026-12-25T10:30:00", [.. OpenQuests, $"dump {later}", "advance-clock 86400", "wait 5", $"dump {refreshed}", "tap-ui btnClose", "wait 10", "quit"]);
        var drawn = Labels(later);
        Assert.Equal(3, drawn.Count);
        Assert.Empty(drawn.Intersect(StartLabels));
        Assert.Equal(3, Labels(refreshed).Count);
        quests = QuestsFile();
        Assert.DoesNotContain(Active(quests), id => id.StartsWith("start_"));
        // The claim stays on record although the starting quests are no longer active.
        Assert.True(quests.GetProperty("startQuests")[0].GetProperty("isClaimed").GetBoolean());
        var end = End(quests);
        // The set drawn on the 25th at 10:30 ends on the 26th, and the one that replaces it on the
        // 27th. Day 26 would mean that the open popup never refreshed.
        Assert.Equal((27, 10), (end.Day, end.Hour));
        // One minute of slack for the time that passes while the script plays.
        Assert.InRange(end.Minute, 30, 31);
    }
}
