namespace Tuskvale;

/// <summary>How our own ad network answers: fill every request, refuse, fail to show, or finish at once.</summary>
public enum AdNetworkMode : byte
{
    Fill,
    NoFill,
    /// <summary>Ads load but fail to display.</summary>
    Fail,
    /// <summary>Ads load on the next frame and finish, watched to the end, on the frame after showing.</summary>
    Instant,
}
