namespace Tuskvale;

/// <summary>Why the ad network could not load or show an ad.</summary>
public enum AdNetworkErrorCode
{
    NoFill = 204,
    InvalidAdUnit = 400,
    NotInitialized = 401,
    AdNotReady = 402,
    AlreadyShowing = 409,
    DisplayFailed = 500,
}
