using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The kit's analytics layer: hands events to its adapter, and once initialised reports the ad
/// layer's ad events and lets the adapter listen to the ad network for latency and revenue.
/// </summary>
public sealed class AnalyticsManager : Behaviour
{
    internal AppMetricaComp? _appMetrica;
    internal bool _initAutomatically = true;
    [ThreadStatic] private static AnalyticsManager? _instance;
    /// <summary>
    /// The ad manager Init subscribed to, kept so that the handlers are removed from that same
    /// object.
    /// </summary>
    private AdsManager? _ads;

    /// <summary>
    /// A destroyed manager reads as null, so callers need only a null check.
    /// </summary>
    public static AnalyticsManager? Instance => _instance is { IsAlive: true } ? _instance : null;

    public bool IsInitialized { get; private set; }
    /// <summary>Whether the ad adapter initialises this layer once the ad SDK is up.</summary>
    public bool InitAutomatically => _initAutomatically;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        // If a newer manager has already taken the slot in its Awake, it must stay published.
        if (_instance == this) _instance = null;
        UnsubscribeFromAds();
    }

    public void Init()
    {
        // A second run would subscribe twice and send each ad event twice. The flag is set before
        // the lookups below, so the ad manager must exist by the first call; later calls return
        // here.
        if (IsInitialized) return;
        IsInitialized = true;
        CLog.Log("[AnalyticsManager] Init");
        var network = AdNetwork.Current;
        if (network != null && _appMetrica is { IsAlive: true } adapter) adapter.Subscribe(network);
        _ads = AdsManager.Instance;
        if (_ads == null) return;
        _ads.OnAdAvailable += OnAdAvailable;
        _ads.OnAdStarted += OnAdStarted;
        _ads.OnAdWatched += OnAdWatched;
        _ads.OnAdDisplayError += OnAdDisplayError;
    }

    /// <summary>Sends an event through the adapter; without a manager or adapter the event is dropped with an error.</summary>
    public static void CustomEvent(string eventName, OrderedDictionary<string, object>? parameters, bool bSendEventsBuffer)
    {
        if (Instance?._appMetrica is not { IsAlive: true } adapter)
        {
            CLog.LogError(nameof(AnalyticsManager), "no analytics manager or adapter; event " + eventName + " dropped");
            return;
        }
        adapter.SendCustomEvent(eventName, parameters, bSendEventsBuffer);
    }

    private void UnsubscribeFromAds()
    {
        if (_ads == null) return;
        _ads.OnAdAvailable -= OnAdAvailable;
        _ads.OnAdStarted -= OnAdStarted;
        _ads.OnAdWatched -= OnAdWatched;
        _ads.OnAdDisplayError -= OnAdDisplayError;
        _ads = null;
    }

    private void OnAdAvailable(AdInfo info) => CustomEvent("video_ads_available", AdAttributes(info), false);
    private void OnAdStarted(AdInfo info) => CustomEvent("video_ads_started", AdAttributes(info), false);
    private void OnAdWatched(AdInfo info) => CustomEvent("video_ads_watch", AdAttributes(info), false);

    /// <summary>
    /// The ad may be null, hence "unknown" for its network, while the placement comes from the ad
    /// layer's own info.
    /// </summary>
    private void OnAdDisplayError(AdNetworkAdInfo? ad, AdNetworkError error, AdInfo info) =>
        CustomEvent("ad_display_error", new OrderedDictionary<string, object>
        {
            ["network"] = ad?.NetworkName ?? "unknown",
            ["error_message"] = error.Message ?? "NULL",
            ["error_code"] = error.Code.ToString(),
            ["ad_load_failure_info"] = error.AdLoadFailureInfo ?? "NULL",
            ["placement"] = info.Placement,
        }, false);

    /// <summary>
    /// Any type other than rewarded or banner is reported as "interstitial"; the connection is sent
    /// as the number 1 or 0.
    /// </summary>
    private static OrderedDictionary<string, object> AdAttributes(AdInfo info) => new()
    {
        ["ad_type"] = info.AdType switch
        {
            AdsManager.EAdType.REWARDED => "rewarded",
            AdsManager.EAdType.BANNER => "banner",
            _ => "interstitial",
        },
        ["placement"] = info.Placement,
        ["connection"] = info.HasInternet ? 1 : 0,
        ["result"] = info.Availability,
    };

    /// <summary>Forgets the analytics layer; only a fresh in-process run (tests) does this.</summary>
    internal static void ResetProcessState() => _instance = null;
}
