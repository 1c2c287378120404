using Engine;

namespace Tuskvale;

/// <summary>
/// The kit's ad and analytics settings. Keys and ad unit ids are deployment settings: they come from
/// config/maxcustomsettings.json or, overriding it, from the environment variables named below, and
/// are never written to the log.
/// </summary>
[Serializable]
public sealed class MAXCustomSettings
{
    public const string ResourcePath = "config/maxcustomsettings";

    public bool bUseRewardeds = true;
    public bool bUseInters = true;
    public bool bUseBanners = true;
    public bool bShowMediationDebugger;
    public string BannerID = "";
    public string InterstitialID = "";
    public string RewardedID = "";
    public string BannerID_IOS = "";
    public string InterstitialID_IOS = "";
    public string RewardedID_IOS = "";
    public Color BannerBackground = Color.Black;
    public string appmetricaKey = "";
    public string appsFlyerID_ios = "";
    public string APPLOVIN_SDK_KEY = "";
    public string APPSFLYER_SDK_KEY = "";

    /// <summary>Copies every field but <see cref="appsFlyerID_ios"/>.</summary>
    public void Set(MAXCustomSettings other)
    {
        bUseRewardeds = other.bUseRewardeds;
        bUseInters = other.bUseInters;
        bUseBanners = other.bUseBanners;
        bShowMediationDebugger = other.bShowMediationDebugger;
        BannerID = other.BannerID;
        InterstitialID = other.InterstitialID;
        RewardedID = other.RewardedID;
        BannerID_IOS = other.BannerID_IOS;
        InterstitialID_IOS = other.InterstitialID_IOS;
        RewardedID_IOS = other.RewardedID_IOS;
        BannerBackground = other.BannerBackground;
        appmetricaKey = other.appmetricaKey;
        APPLOVIN_SDK_KEY = other.APPLOVIN_SDK_KEY;
        APPSFLYER_SDK_KEY = other.APPSFLYER_SDK_KEY;
    }

    /// <summary>A private copy of the shipped settings with the deployment's environment applied.</summary>
    public static MAXCustomSettings Load()
    {
        var asset = Resources.LoadRecord<MAXCustomSettings>(ResourcePath);
        var settings = asset != null ? JsonRecords.Clone(asset) : new MAXCustomSettings();
        settings.ApplyEnvironment();
        return settings;
    }

    private void ApplyEnvironment()
    {
        APPLOVIN_SDK_KEY = FromEnvironment("TUSKVALE_APPLOVIN_SDK_KEY", APPLOVIN_SDK_KEY);
        APPSFLYER_SDK_KEY = FromEnvironment("TUSKVALE_APPSFLYER_SDK_KEY", APPSFLYER_SDK_KEY);
        appmetricaKey = FromEnvironment("TUSKVALE_APPMETRICA_KEY", appmetricaKey);
        appsFlyerID_ios = FromEnvironment("TUSKVALE_APPSFLYER_ID_IOS", appsFlyerID_ios);
        BannerID = FromEnvironment("TUSKVALE_BANNER_ID", BannerID);
        InterstitialID = FromEnvironment("TUSKVALE_INTERSTITIAL_ID", InterstitialID);
        RewardedID = FromEnvironment("TUSKVALE_REWARDED_ID", RewardedID);
        BannerID_IOS = FromEnvironment("TUSKVALE_BANNER_ID_IOS", BannerID_IOS);
        InterstitialID_IOS = FromEnvironment("TUSKVALE_INTERSTITIAL_ID_IOS", InterstitialID_IOS);
        RewardedID_IOS = FromEnvironment("TUSKVALE_REWARDED_ID_IOS", RewardedID_IOS);
    }

    private static string FromEnvironment(string variable, string configured) =>
        Environment.GetEnvironmentVariable(variable) ?? configured;

    /// <summary>Keeps keys and ids out of anything that prints the settings.</summary>
    public override string ToString() => nameof(MAXCustomSettings);
}
