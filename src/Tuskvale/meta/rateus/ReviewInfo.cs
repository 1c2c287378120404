namespace Tuskvale;

/// <summary>What the review flow needs to show itself: here, the store page's address.</summary>
public sealed record ReviewInfo(string StorePageUrl);
