/*
 * Starts the desktop program as a separate process and judges it from outside, by exit code, error
 * output and the analytics journal it leaves in a temporary save folder. One test runs a fixed
 * number of frames per ad mode, the other passes a mode the program must refuse.
 */
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Ads;

/// <summary>The desktop program's --ads flag, run headless as a process.</summary>
public sealed class AdsFlagTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    /// <summary>
    /// The GUID gives each test instance its own folder, so journals of separate runs never mix.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tuskvale-ads-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The refused run is not told this path, so the folder may not exist.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Theory]
    [InlineData("nofill", "on_ad_load_fail")]
    [InlineData("fill", "on_ad_loaded")]
    public void TheFlagDecidesWhetherAdsLoad(string mode, string loadEvent)
    {
        var run = DesktopProcess.Run(Timeout, "--headless", "--frames", "150", "--save-dir", _dir, "--ads", mode);

        Assert.True(run.ExitCode == 0, run.Errors);
        // One load result per ad format: rewarded, interstitial and banner. Failed loads are
        // retried, so a much longer run would raise the nofill count.
        Assert.Equal(3, AnalyticsLines.Parameters(_dir, loadEvent).Count);
    }

    [Fact]
    public void AnUnknownModeIsRefusedWithUsage()
    {
        var run = DesktopProcess.Run(Timeout, "--ads", "sometimes");

        Assert.Equal(64, run.ExitCode);
        Assert.Contains("--ads: 'sometimes'", run.Errors);
    }
}
