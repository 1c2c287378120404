using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>Tuning of our own ad network: how it answers, how long loads and ads take, what an impression pays.</summary>
[Serializable]
public sealed class AdNetworkSettings
{
    public const string ResourcePath = "config/ad_network";

    /// <summary>"fill", "nofill", "fail" or "instant".</summary>
    public string mode = "fill";
    public string networkName = "Ostrel Ads";
    public string waterfallName = "Ostrel default waterfall";
    public string waterfallTestName = "control";
    /// <summary>Frames the SDK takes to initialise.</summary>
    public int initFrames = 3;
    /// <summary>Real seconds a load takes.</summary>
    public float loadSeconds = 1.5f;
    public float rewardedSeconds = 5f;
    public float interstitialSeconds = 3f;
    /// <summary>Real seconds before the banner tries again after a failed load.</summary>
    public float bannerRetrySeconds = 30f;
    public double rewardedRevenue = 0.012;
    public double interstitialRevenue = 0.006;
    public double bannerRevenue = 0.0004;

    /// <summary>A private copy of the shipped settings (defaults when the file is missing).</summary>
    public static AdNetworkSettings Load()
    {
        var asset = Resources.LoadRecord<AdNetworkSettings>(ResourcePath);
        return asset != null ? JsonRecords.Clone(asset) : new AdNetworkSettings();
    }

    /// <summary>The configured mode; an unknown name is reported and filled.</summary>
    public AdNetworkMode Mode()
    {
        if (TryParseMode(mode, out var parsed)) return parsed;
        CLog.LogError(nameof(AdNetworkSettings), $"unknown ad mode '{mode}', using fill");
        return AdNetworkMode.Fill;
    }

    public static bool TryParseMode(string text, out AdNetworkMode mode)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "fill": mode = AdNetworkMode.Fill; return true;
            case "nofill": mode = AdNetworkMode.NoFill; return true;
            case "fail": mode = AdNetworkMode.Fail; return true;
            case "instant": mode = AdNetworkMode.Instant; return true;
            default: mode = AdNetworkMode.Fill; return false;
        }
    }
}
