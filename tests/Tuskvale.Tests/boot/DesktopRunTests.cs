/*
 * Starts the desktop program as a separate process and judges it from outside, by its exit code,
 * its output, its log and the files left in the save folder. The constructor makes a temporary
 * folder for the test case and Dispose deletes it with whatever the run wrote there.
 * DesktopProcess.Run waits for the program to end by itself; the termination test uses Start
 * instead, because it has to signal a game that is still running. The exit codes pinned here are 0
 * for a normal end, 2 for a failed script step, 4 for a missing display and 64 for a bad command
 * line.
 */
using System.Text.Json;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Boot;

/// <summary>The desktop program run headless as a process: flags, scripts, exit codes.</summary>
public sealed class DesktopRunTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    /// <summary>
    /// xunit builds a new instance for each test case, so the GUID gives every case its own folder
    /// and no saves leak between them.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tuskvale-desktop-" + Guid.NewGuid().ToString("N"));

    public DesktopRunTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The file name is fixed, so a second call in the same test would overwrite the first script.
    /// </summary>
    private string Script(params string[] lines)
    {
        var path = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    [Fact]
    public void AHeadlessRunLogsTheBootStepsAndAScriptDumpsTheMergeScene()
    {
        var dump = Path.Combine(_dir, "dump.json");
        var log = Path.Combine(_dir, "log.txt");
        var script = Script("# boot, then look", "wait-scene Scene_2_main_rev 120", "wait 2", $"dump {dump}", "quit");
        var run = DesktopProcess.Run(Timeout, "--headless", "--save-dir", _dir, "--log", log, "--script", script, "--seed", "3");
        Assert.True(run.ExitCode == 0, run.Errors);
        var lines = File.ReadAllLines(log);
        // IndexOf gives -1 for a missing line, so demanding 0 checks both that the line is there
        // and that it opens the log.
        Assert.Equal(0, Array.IndexOf(lines, "[GameBoot] Started Initialization"));
        Assert.True(Array.IndexOf(lines, "[GameBoot] Loading Merge Scene") > Array.IndexOf(lines, "[GameBoot] Init sounds"));
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal("Scene_2_main_rev", json.RootElement.GetProperty("scene").GetString());
        Assert.True(json.RootElement.GetProperty("frame").GetInt32() > 8);
    }

    [Theory]
    [InlineData("tap-ui nowhere", 2, "script line 2 'tap-ui nowhere'")]
    [InlineData("wait-scene Scene_3_loading 5", 2, "script line 2 'wait-scene Scene_3_loading 5'")]
    [InlineData("jump 1 2", 2, "unknown command")]
    public void AFailingScriptStepEndsTheRunWithItsLine(string step, int exitCode, string message)
    {
        var run = DesktopProcess.Run(Timeout, "--headless", "--save-dir", _dir, "--script", Script("wait 1", step, "quit"));
        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    [Fact]
    public void ATerminatedRunStillWritesItsSaves()
    {
        var log = Path.Combine(_dir, "log.txt");
        using var game = DesktopProcess.Start("--headless", "--save-dir", _dir, "--log", log);
        var deadline = DateTime.UtcNow + Timeout;
        // The existence check comes first because the game may not have created the log yet, and
        // reading a missing file would throw.
        while (!File.Exists(log) || !File.ReadAllText(log).Contains("[GameBoot] Loading Merge Scene"))
        {
            // Checked on every pass, so a game that hangs in boot fails the test instead of
            // looping forever.
            Assert.True(DateTime.UtcNow < deadline, "the game did not reach the merge scene");
            Thread.Sleep(50);
        }
        // WaitForExit here waits for the kill command itself, not for the game; the next line
        // waits for the game to stop. This needs a Unix kill command on the path.
        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", game.Id.ToString()])) kill.WaitForExit();
        Assert.True(game.WaitForExit(Timeout), "the game did not stop after SIGTERM");
        Assert.Equal(0, game.ExitCode);
        // The folder started empty and no script asked for a quit, so these files come from this
        // run, which the signal ended.
        Assert.True(File.Exists(Path.Combine(_dir, GlobalConfig.MainSaveFileName)));
        Assert.True(File.Exists(Path.Combine(_dir, GlobalConfig.MergeGridSaveFileName)));
    }

    [Fact]
    public void TheMergeSceneStartedOnItsOwnBootsItselfAndSavesAtQuit()
    {
        // No script is given: the run ends by its limit of 30 frames, and that normal end must
        // write the saves too.
        var run = DesktopProcess.Run(Timeout, "--headless", "--scene", GlobalConfig.SceneNameMain, "--frames", "30", "--save-dir", _dir);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(File.Exists(Path.Combine(_dir, GlobalConfig.MergeGridSaveFileName)));
        Assert.True(File.Exists(Path.Combine(_dir, GlobalConfig.RacesSaveFileName)));
    }

    [Theory]
    [InlineData(null, "no display (DISPLAY is not set)")]
    [InlineData(":987", "cannot open the display ':987'")]
    public void WithoutADisplayTheWindowRunSaysWhatIsMissingAndExits4(string? display, string reason)
    {
        // Both display variables are set here so that the result does not depend on the desktop
        // session the tests run in.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };
        var run = DesktopProcess.Run(environment, Timeout, "--save-dir", _dir, "--frames", "5");
        Assert.True(run.ExitCode == 4, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // Single fails unless there is exactly one non-empty line, and returns it, so the reason
        // and the --headless hint must share that line.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line);
        Assert.Contains("--headless", line);
    }

    [Fact]
    public void HelpListsEveryFlagAndScriptCommandAndExits0()
    {
        var run = DesktopProcess.Run(Timeout, "--help");
        Assert.Equal(0, run.ExitCode);
        string[] flags = ["--headless", "--frames", "--fixed-dt", "--seed", "--clock", "--save-dir", "--log", "--screenshot", "--stats", "--script", "--scene", "--ads"];
        string[] commands = ["wait N", "wait-scene", "down X Y", "move X Y", "up X Y", "tap X Y", "drag X1", "tap-ui", "tap-world", "drag-world", "advance-clock", "screenshot FILE", "dump FILE", "quit"];
        // The lists are kept by hand: a new flag or command is not covered until its word is added
        // above.
        foreach (var word in flags.Concat(commands)) Assert.Contains(word, run.Output);
        Assert.Equal("", run.Errors);
    }

    [Fact]
    public void ABadCommandLineIsRefusedWithUsage()
    {
        var run = DesktopProcess.Run(Timeout, "--frames", "zero");
        Assert.Equal(64, run.ExitCode);
        Assert.Contains("--frames", run.Errors);
        Assert.Contains("usage:", run.Errors);
    }
}
