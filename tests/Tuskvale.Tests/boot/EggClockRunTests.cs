/*
 * Launches the desktop program twice over one save folder, with a different start time given by
 * --clock, to show that an egg's timer runs on wall time and not on time played. The first script
 * wins two levels, starts the egg, moves the clock on and quits; the test then reads the dump and
 * the egg save. The second launch depends on the files the first one left, so the two runs cannot
 * be swapped or split. The constructor writes a save past the tutorials before either launch,
 * because the scripts tap straight through to the map.
 */
using System.Text.Json;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Boot;

/// <summary>An egg won, started and left counting on the wall clock: the next launch, past its delay, finds it ready; the queue is saved as it stands.</summary>
public sealed class EggClockRunTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tuskvale-egg-clock-" + Guid.NewGuid().ToString("N"));

    public EggClockRunTests() => PastTutorialsSave.Write(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Ends on the tap of the reward button without waiting for the board, so whatever follows has
    /// to begin with its own wait for the merge scene, as this list does.
    /// </summary>
    private static IEnumerable<string> WinLevel(string take) =>
    [
        "wait-scene Scene_2_main_rev 600", "wait 30", "tap-ui btnMap", "wait 30", "tap-ui btnPlay",
        "wait-scene Loc_city 600", "wait 60",
        "hunt-aim hit", "hunt-aim hit", "hunt-aim hit", "hunt-aim hit", "hunt-aim hit", "hunt-aim hit",
        "wait 240", $"tap-ui {take}",
    ];

    private DesktopProcess.Result Run(string clock, IEnumerable<string> lines)
    {
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script, lines);
        return DesktopProcess.Run(Timeout, "--headless", "--save-dir", _dir, "--script", script, "--seed", "7", "--ads", "instant", "--clock", clock);
    }

    private static List<string> Texts(string dump)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        // OfType drops elements whose text is null.
        return json.RootElement.GetProperty("ui").EnumerateArray()
            .Select(e => e.GetProperty("text").GetString()).OfType<string>().ToList();
    }

    [Fact]
    public void AStartedEggCountsOnTheWallClockAndIsReadyAfterARestartPastItsDelay()
    {
        string counting = Path.Combine(_dir, "counting.json"), later = Path.Combine(_dir, "later.json");
        var first = new List<string>();
        first.AddRange(WinLevel("btnMultiply"));
        // The second level awards a common egg: fifteen minutes to open.
        first.AddRange(WinLevel("btnSkip"));
        // The 600 seconds take ten of the fifteen minutes away, so the dump should show a little
        // under five.
        first.AddRange(["wait-scene Scene_2_main_rev 600", "wait 30", "tap-ui btnMap", "wait 30", "tap-ui displayedEgg_0", "wait 30",
            "tap-ui btnStartOpen", "wait 10", "tap-ui btnClose", "wait 10", "advance-clock 600", "wait 5", $"dump {counting}", "quit"]);
        var run = Run("2026-12-24T10:00:00", first);
        Assert.True(run.ExitCode == 0, run.Errors);
        // The fixed-width format lets text order stand for time order: the countdown must lie
        // between four and five minutes.
        Assert.Contains(Texts(counting), t => t.StartsWith("00h:0", StringComparison.Ordinal) && t.CompareTo("00h:05m:00s") < 0 && t.CompareTo("00h:04m:00s") > 0);

        using (var eggs = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "Eggs.json"))))
        {
            var egg = eggs.RootElement.GetProperty("EggsList")[0];
            Assert.Equal((true, true, false, 0), (egg.GetProperty("hasEgg").GetBoolean(), egg.GetProperty("isOpening").GetBoolean(),
                egg.GetProperty("readyToOpen").GetBoolean(), egg.GetProperty("level").GetInt32()));
            var end = egg.GetProperty("timerEnd");
            Assert.Equal((2026, 12, 24, 10), (end.GetProperty("year").GetInt32(), end.GetProperty("month").GetInt32(), end.GetProperty("day").GetInt32(), end.GetProperty("hour").GetInt32()));
            // The end is stored as a moment: a start shortly after 10:00 plus fifteen minutes. The
            // later clock advance does not move it.
            Assert.InRange(end.GetProperty("minute").GetInt32(), 15, 20);
        }

        // 10:30 is at least ten minutes past the latest end accepted above.
        run = Run("2026-12-24T10:30:00", ["wait-scene Scene_2_main_rev 600", "wait 30", "tap-ui btnMap", "wait 30", $"dump {later}", "quit"]);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("Ready!", Texts(later));
    }
}
