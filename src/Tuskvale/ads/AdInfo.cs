namespace Tuskvale;

/// <summary>What the ad layer tells its listeners about an ad request: where, what kind, online or not, and how it went.</summary>
public sealed record AdInfo(string Placement, AdsManager.EAdType AdType, bool HasInternet, string Availability);
