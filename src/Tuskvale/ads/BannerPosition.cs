namespace Tuskvale;

/// <summary>Where the network places its banner strip.</summary>
public enum BannerPosition : byte
{
    TopCenter,
    BottomCenter,
}
