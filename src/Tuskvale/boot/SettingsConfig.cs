namespace Tuskvale;

/// <summary>What the settings screen links to.</summary>
[Serializable]
public sealed class SettingsConfig
{
    public const string ResourcePath = "config/settings";

    public string privacyPolicyUrl = "";
}
