using Engine;

namespace Tuskvale;

/// <summary>The ad layer's own rules.</summary>
[Serializable]
public sealed class AdsManagerSettings
{
    public const string ResourcePath = "config/ads_manager";

    /// <summary>Real seconds after an interstitial closes before the next one may show.</summary>
    public float interCooldownSeconds = 30f;

    public static AdsManagerSettings Load()
    {
        var asset = Resources.LoadRecord<AdsManagerSettings>(ResourcePath);
        return asset != null ? JsonRecords.Clone(asset) : new AdsManagerSettings();
    }
}
