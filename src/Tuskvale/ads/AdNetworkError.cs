namespace Tuskvale;

/// <summary>A failed load or display, as the ad network reports it.</summary>
public sealed record AdNetworkError(AdNetworkErrorCode Code, string Message, string? AdLoadFailureInfo, AdWaterfallInfo? WaterfallInfo);
