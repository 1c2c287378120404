/*
 * Carries one ad format's callbacks from the network to its listeners: anyone may subscribe, but
 * the raise methods are internal to the assembly. Handlers run synchronously inside the raise
 * call, and raising with no subscriber does nothing.
 */
namespace Tuskvale;

/// <summary>The ad network's events for one ad format. Each passes the ad unit id first.</summary>
public sealed class AdFormatEvents
{
    public event Action<string, AdNetworkAdInfo>? OnAdLoadedEvent;
    public event Action<string, AdNetworkError>? OnAdLoadFailedEvent;
    public event Action<string, AdNetworkAdInfo>? OnAdDisplayedEvent;
    public event Action<string, AdNetworkError, AdNetworkAdInfo>? OnAdDisplayFailedEvent;
    public event Action<string, AdNetworkAdInfo>? OnAdHiddenEvent;
    public event Action<string, AdNetworkAdInfo>? OnAdReceivedRewardEvent;
    public event Action<string, AdNetworkAdInfo>? OnAdRevenuePaidEvent;

    internal void RaiseLoaded(AdNetworkAdInfo ad) => OnAdLoadedEvent?.Invoke(ad.AdUnitIdentifier, ad);
    /// <summary>
    /// A failed load has no ad record to read the unit id from, so the caller passes it.
    /// </summary>
    internal void RaiseLoadFailed(string unitId, AdNetworkError error) => OnAdLoadFailedEvent?.Invoke(unitId, error);
    internal void RaiseDisplayed(AdNetworkAdInfo ad) => OnAdDisplayedEvent?.Invoke(ad.AdUnitIdentifier, ad);
    /// <summary>
    /// The network builds an ad record even for a show with nothing loaded, so the id here is the
    /// one that was asked for.
    /// </summary>
    internal void RaiseDisplayFailed(AdNetworkError error, AdNetworkAdInfo ad) => OnAdDisplayFailedEvent?.Invoke(ad.AdUnitIdentifier, error, ad);
    internal void RaiseHidden(AdNetworkAdInfo ad) => OnAdHiddenEvent?.Invoke(ad.AdUnitIdentifier, ad);
    internal void RaiseReceivedReward(AdNetworkAdInfo ad) => OnAdReceivedRewardEvent?.Invoke(ad.AdUnitIdentifier, ad);
    internal void RaiseRevenuePaid(AdNetworkAdInfo ad) => OnAdRevenuePaidEvent?.Invoke(ad.AdUnitIdentifier, ad);
}
