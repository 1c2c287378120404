using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Boot;

/// <summary>
/// The real program in a window on a display of the test's own, driven by a real X client: clicks
/// whose press and release arrive within one frame, and a drag faster than a frame.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class WindowInputTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private const int WindowHeight = 960;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tuskvale-input-" + Guid.NewGuid().ToString("N"));

    public WindowInputTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void InstantClicksBuyOneCreatureEachAndAQuickDragMerges()
    {
        var layout = BoardLayout();
        var game = Path.Combine(_dir, "game");
        PastTutorialsSave.Write(game);
        var log = Path.Combine(_dir, "game.log");
        using var display = VirtualDisplay.Start();
        using var process = DesktopProcess.Start(new Dictionary<string, string> { ["DISPLAY"] = display.Name }, "--save-dir", game, "--log", log, "--seed", "1");
        try
        {
            WaitForLine(log, "[AdsPlayer] ShowBanner");
            Thread.Sleep(1000);
            string window = display.XDoTool("search", "--sync", "--name", "^Tuskvale$").Split('\n')[0];

            var (buyX, buyY) = layout.Buy;
            for (int i = 0; i < 5; i++)
            {
                // xdotool's click sends the press and the release 12 ms apart: within one frame.
                display.XDoTool("mousemove", "--window", window, buyX, buyY, "click", "1");
                Thread.Sleep(250);
            }
            var bought = WaitForPurchases(log, 5);
            Assert.Equal(5, bought.Count);

            // A creature bought onto the board is dropped, in one motion, on the creature the first board had there.
            var (fromX, fromY) = layout.Cells[bought[0]];
            var (toX, toY) = layout.Cells["cell_1_0"];
            display.XDoTool("mousemove", "--window", window, fromX, fromY, "mousedown", "1",
                "mousemove", "--window", window, toX, toY, "mouseup", "1");
            WaitForLine(log, "MergeSuccessful");

            using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", process.Id.ToString()])) kill.WaitForExit();
            Assert.True(process.WaitForExit(Timeout), "the game did not stop after SIGTERM");
            var levels = SavedLevels(game);
            Assert.Equal(2, levels["cell_1_0"]);
            Assert.True(levels[bought[0]] <= 0, $"{bought[0]} still holds level {levels[bought[0]]}");
            // The five bought, less the one merged, and the first board's spare in the back.
            Assert.Equal(6, levels.Values.Count(level => level == 1));
            Assert.Single(File.ReadAllLines(log), line => line.StartsWith("MergeSuccessful", StringComparison.Ordinal));
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
    }

    private sealed record Layout((string X, string Y) Buy, Dictionary<string, (string X, string Y)> Cells);

    /// <summary>Where the buy button and the cells are, from a headless run's dump (the same 540x960 layout).</summary>
    private Layout BoardLayout()
    {
        var dump = Path.Combine(_dir, "layout.json");
        var script = Path.Combine(_dir, "layout.txt");
        File.WriteAllLines(script, [$"wait-scene {GlobalConfig.SceneNameMain}", "wait 5", $"dump {dump}", "quit"]);
        PastTutorialsSave.Write(Path.Combine(_dir, "layout"));
        var run = DesktopProcess.Run(Timeout, "--headless", "--save-dir", Path.Combine(_dir, "layout"), "--script", script);
        Assert.True(run.ExitCode == 0, run.Errors);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var buy = json.RootElement.GetProperty("ui").EnumerateArray().First(u => u.GetProperty("name").GetString() == "purchaseBtn").GetProperty("rect");
        var buyPoint = WindowPoint(buy[0].GetSingle() + buy[2].GetSingle() / 2f, buy[1].GetSingle() + buy[3].GetSingle() / 2f);
        var cells = new Dictionary<string, (string, string)>();
        foreach (var cell in json.RootElement.GetProperty("cells").EnumerateObject())
            cells[cell.Name] = WindowPoint(cell.Value[0].GetSingle(), cell.Value[1].GetSingle());
        return new Layout(buyPoint, cells);
    }

    /// <summary>A dump point (origin bottom-left) as xdotool's window point (origin top-left).</summary>
    private static (string, string) WindowPoint(float x, float y) =>
        (((int)MathF.Round(x)).ToString(CultureInfo.InvariantCulture), ((int)MathF.Round(WindowHeight - y)).ToString(CultureInfo.InvariantCulture));

    private static void WaitForLine(string log, string start)
    {
        var deadline = DateTime.UtcNow + Timeout;
        while (!File.Exists(log) || !File.ReadAllLines(log).Any(line => line.StartsWith(start, StringComparison.Ordinal)))
        {
            Assert.True(DateTime.UtcNow < deadline, $"no line starting '{start}' in the game's log");
            Thread.Sleep(50);
        }
    }

    /// <summary>The cells the purchases went to, once <paramref name="count"/> were logged or a second passed without more.</summary>
    private static List<string> WaitForPurchases(string log, int count)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(1);
        List<string> cells;
        while (true)
        {
            cells = File.ReadAllLines(log).Select(line => PurchasedCell().Match(line)).Where(m => m.Success).Select(m => m.Groups[1].Value).ToList();
            if (cells.Count >= count || DateTime.UtcNow > deadline) return cells;
            Thread.Sleep(50);
        }
    }

    private static Dictionary<string, int> SavedLevels(string saveDir)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(saveDir, GlobalConfig.MergeGridSaveFileName)));
        var levels = new Dictionary<string, int>();
        foreach (var row in json.RootElement.GetProperty("mergeRows").EnumerateArray())
            foreach (var cell in row.GetProperty("cells").EnumerateArray())
            {
                var coord = cell.GetProperty("Coord");
                levels[$"cell_{coord.GetProperty("x").GetInt32()}_{coord.GetProperty("y").GetInt32()}"] = cell.GetProperty("itemLevel").GetInt32();
            }
        return levels;
    }

    [GeneratedRegex(@"^\[MergeItemPurchaser\] Purchased .* cell: (cell_\d+_\d+),")]
    private static partial Regex PurchasedCell();
}
