namespace Tuskvale;

/// <summary>The configuration asset that holds the shipped <see cref="GlobalConfig"/>.</summary>
[Serializable]
public sealed class GlobalConfigSo
{
    public const string ResourcePath = "config/global_config";

    public GlobalConfig config = new();
}
