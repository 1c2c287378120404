namespace Tuskvale;

/// <summary>The game's addresses: the privacy policy the settings screen links to, the store page a rating opens.</summary>
[Serializable]
public sealed class SettingsConfig
{
    public const string ResourcePath = "config/settings";

    public string privacyPolicyUrl = "";
    public string storePageUrl = "";
}
