/*
 * Runs the desktop program once in a window and judges the two pictures it leaves behind. The test
 * writes a script that saves the boot picture and then waits for the merge scene, while the second
 * picture is asked for by the --screenshot option. Exit code and stats are checked first, then
 * each picture's presence, size and colour count, and last that the two differ.
 */
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Boot;

/// <summary>The desktop program in a real window on a virtual display: the boot and the merge scene are drawn.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowRunTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    /// <summary>Far more than a cleared window (one colour) or a lone flat rectangle gives.</summary>
    private const int ManyColors = 24;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tuskvale-window-" + Guid.NewGuid().ToString("N"));

    public WindowRunTests() => Directory.CreateDirectory(_dir);

    /// <summary>
    /// Delete throws on a missing directory, so this relies on the constructor having created it.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void TheBootAndTheMergeSceneAreDrawnIntoTheWindow()
    {
        var boot = Path.Combine(_dir, "boot.png");
        var merge = Path.Combine(_dir, "merge.png");
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script, ["wait 5", $"screenshot {boot}", "wait-scene Scene_2_main_rev 600", "wait 120"]);

        var run = DesktopProcess.RunInWindow(Timeout, "--save-dir", _dir, "--script", script, "--screenshot", merge, "--stats");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("[Stats] frames", run.Output);
        foreach (var (name, file) in new[] { ("boot", boot), ("merge scene", merge) })
        {
            Assert.True(File.Exists(file), $"no screenshot of the {name}\n{run.Output}");
            var picture = PngPixels.Read(file);
            Assert.Equal((540, 960), (picture.Width, picture.Height));
            int colors = picture.DistinctColors();
            Assert.True(colors >= ManyColors, $"the {name} screenshot has only {colors} distinct colours");
        }
        // A second picture still showing the boot could pass the size and colour checks; comparing
        // the bytes catches one that is identical.
        Assert.NotEqual(File.ReadAllBytes(boot), File.ReadAllBytes(merge));
    }
}
