namespace Tuskvale;

/// <summary>The kinds of ad the network serves, named as the network reports them.</summary>
public enum AdFormat : byte
{
    REWARDED,
    INTER,
    BANNER,
}
