using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Bot;

/// <summary>The bot's board policies: the good one takes the board's ad offers, the plain one declines them as the first bot did.</summary>
public sealed class BotPolicyTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tuskvale-bot-policy-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>With seed 1 the first merge into level 4, the first double-merge offer, comes on the way to level 22 under both policies.</summary>
    [Theory]
    [InlineData("good", true)]
    [InlineData("plain", false)]
    public void TheGoodPolicyTakesTheDoubleMergeAndTheFreeCreatureAndThePlainOneDeclines(string policy, bool takes)
    {
        var run = DesktopProcess.RunBot(Timeout, "--levels", "22", "--seed", "1", "--policy", policy, "--out", _dir, "--quiet");
        Assert.True(run.ExitCode == 0, run.Errors + run.Output);

        var rows = File.ReadAllLines(Path.Combine(_dir, "levels.csv"));
        Assert.EndsWith(",policy", rows[0]);
        Assert.All(rows.Skip(1), r => Assert.EndsWith("," + policy, r));

        var log = File.ReadAllLines(Path.Combine(_dir, "bot.log"));
        int Count(string start) => log.Count(l => l.StartsWith(start, StringComparison.Ordinal));
        Assert.Equal(takes, Count("[DoubleMergeOffer] on result True") > 0);
        Assert.Equal(!takes, Count("[DoubleMergeOffer] on result False") > 0);
        // The board keeps the second creature: the level is marked only once it stands on a cell.
        var grid = new MergeGrid();
        Assert.Equal(SaveReadResult.Loaded, SaveFileReader.Read(Path.Combine(_dir, "save", GlobalConfig.MergeGridSaveFileName), grid));
        Assert.Equal(takes, grid.mergedBeforeFlags[GlobalConfig.MinMergeItemLevelForDoubleMerge - 1]);

        // Every free-creature ad watched put its creature on the board.
        int watched = Count("[MergePurchaseButtonsUI] OnAdPlayed True");
        Assert.Equal(takes, watched > 0);
        Assert.Equal(watched, Count("[MergeItemPurchaser] Added free item_level: "));
    }

    [Theory]
    [InlineData("--policy: 'best' is not good or plain", "--policy", "best")]
    [InlineData("--policy needs a value", "--policy")]
    public void ABadPolicyIsABadCommandLine(string message, params string[] args)
    {
        var run = DesktopProcess.RunBot(Timeout, ["--out", _dir, .. args]);
        Assert.Equal(64, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }
}
