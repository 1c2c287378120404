/*
 * Turns ad network callbacks and callers' events into reports to one analytics service, which
 * Awake activates and keeps. The flags must be set before Subscribe is called, because Subscribe
 * reads them once to decide which handlers to attach. Load and failure handlers meet in
 * SendLatency, which builds the parameters and goes out through SendCustomEvent like an event from
 * a caller, while revenue goes straight to the service. The network is remembered so that a later
 * Subscribe, or OnDestroy, can detach the handlers again.
 */
using System.Text;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The kit's adapter to the mobile analytics service: sends the game's events, and on its own reports
/// how long ads took to load (bucketed) and what they paid, by listening to the ad network.
/// </summary>
public sealed class AppMetricaComp : Behaviour
{
    public const string Currency = "USD";

    /// <summary>
    /// Exclusive upper bounds in milliseconds, ascending, paired by index with LatencyLabels. Both
    /// arrays must keep the same length and order, since the search stops at the first bound that
    /// is greater.
    /// </summary>
    private static readonly long[] LatencyUpperBounds = [1000, 6000, 10000, 15000, 20000, 25000, 30000, 40000, 50000, 60000, 90000, 120000];
    private static readonly string[] LatencyLabels = ["<1", "1-5", "5-10", "10-15", "15-20", "20-25", "25-30", "30-40", "40-50", "50-60", "60-90", "90-120"];

    /// <summary>
    /// Read only while subscribing: a change made later has no effect on handlers until Subscribe
    /// runs again.
    /// </summary>
    internal bool bSendAdRevenue;
    internal bool bSendLatencyEvents;
    internal bool bLogEventsOnDevice;
    private AnalyticsService? _service;
    private AdNetwork? _network;

    protected override void Awake() => _service = Activate();

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>Activates a service with the key of the kit's settings.</summary>
    public static AnalyticsService Activate()
    {
        // Load applies the environment on top of the shipped settings, so a key set there wins.
        // Each call builds a new service; only the one made by Awake is kept by this component.
        var settings = MAXCustomSettings.Load();
        var service = new AnalyticsService();
        service.Activate(new AnalyticsServiceConfig(settings.appmetricaKey)
        {
            CrashReporting = true,
            SessionTimeoutSeconds = 300,
            FirstActivationAsUpdate = false,
            LocationTracking = false,
            Logs = false,
            DataSendingEnabled = true,
        });
        return service;
    }

    public void SendCustomEvent(string eventName, OrderedDictionary<string, object>? parameters, bool bSendEventsBuffer)
    {
        // The service exists from Awake on. An event sent earlier is logged and dropped, not
        // queued.
        if (_service == null)
        {
            CLog.LogError(nameof(AppMetricaComp), "not activated; event " + eventName + " dropped");
            return;
        }
        // Null means no parameters; the empty dictionary lets both the JSON writer and the device
        // log go on without their own null checks.
        parameters ??= new OrderedDictionary<string, object>();
        _service.ReportEvent(eventName, AnalyticsJson.Write(parameters));
        // The buffer is sent after the report, so that the event just reported can be part of it.
        if (bSendEventsBuffer) _service.SendEventsBuffer();
        if (bLogEventsOnDevice) CLog.Log("Event: " + eventName + " and params: " + Describe(parameters));
    }

    /// <summary>Listens to the ad network's loads (latency) and payments (revenue), as the settings ask.</summary>
    public void Subscribe(AdNetwork network)
    {
        // Detaching first keeps a second call from attaching the handlers twice, which would
        // report each load and payment double.
        Unsubscribe();
        _network = network;
        AdFormatEvents[] formats = [network.Interstitial, network.Rewarded, network.Banner];
        foreach (var format in formats)
        {
            if (bSendLatencyEvents) format.OnAdLoadedEvent += OnAdLoaded;
            if (bSendAdRevenue) format.OnAdRevenuePaidEvent += OnAdRevenuePaid;
        }
        // The failure handlers serve latency only, so revenue-only listening ends here.
        if (!bSendLatencyEvents) return;
        network.Interstitial.OnAdLoadFailedEvent += OnInterstitialLoadFailed;
        network.Rewarded.OnAdLoadFailedEvent += OnRewardedLoadFailed;
        network.Banner.OnAdLoadFailedEvent += OnBannerLoadFailed;
    }

    /// <summary>The label of a load latency: lower bounds inclusive, in whole seconds.</summary>
    public static string LatencyBucket(long milliseconds)
    {
        // The first bound above the value wins: 12000 is not below 10000 but is below 15000, so
        // index 3 gives "10-15". Zero and negative values fall under the first bound and give
        // "<1".
        for (int i = 0; i < LatencyUpperBounds.Length; i++)
            if (milliseconds < LatencyUpperBounds[i]) return LatencyLabels[i];
        // Reached from 120000 up: 179999 still gives "120-180", and 180000 gives ">180".
        return milliseconds > 179999 ? ">180" : "120-180";
    }

    private void Unsubscribe()
    {
        // A null network means nothing is attached, so repeated calls do nothing.
        if (_network == null) return;
        AdFormatEvents[] formats = [_network.Interstitial, _network.Rewarded, _network.Banner];
        foreach (var format in formats)
        {
            // Handlers are removed whatever the flags say now, as they may have changed since
            // Subscribe; removing one that was not attached has no effect.
            format.OnAdLoadedEvent -= OnAdLoaded;
            format.OnAdRevenuePaidEvent -= OnAdRevenuePaid;
        }
        _network.Interstitial.OnAdLoadFailedEvent -= OnInterstitialLoadFailed;
        _network.Rewarded.OnAdLoadFailedEvent -= OnRewardedLoadFailed;
        _network.Banner.OnAdLoadFailedEvent -= OnBannerLoadFailed;
        _network = null;
    }

    private void OnAdLoaded(string unitId, AdNetworkAdInfo ad) => SendLatency("on_ad_loaded", ad.WaterfallInfo, AdTypeName(ad.AdFormat));

    /// <summary>
    /// Failures have one handler per format because each supplies its ad type as a literal, whereas
    /// a loaded ad carries its format.
    /// </summary>
    private void OnInterstitialLoadFailed(string unitId, AdNetworkError error) => SendLatency("on_ad_load_fail", error.WaterfallInfo, "interstitial");
    private void OnRewardedLoadFailed(string unitId, AdNetworkError error) => SendLatency("on_ad_load_fail", error.WaterfallInfo, "rewarded");
    private void OnBannerLoadFailed(string unitId, AdNetworkError error) => SendLatency("on_ad_load_fail", error.WaterfallInfo, "banner");

    /// <summary>
    /// Without waterfall data the latency counts as 0, hence "&lt;1", and the name is empty. The
    /// buffer is not flushed for these events.
    /// </summary>
    private void SendLatency(string eventName, AdWaterfallInfo? waterfall, string adType) =>
        SendCustomEvent(eventName, new OrderedDictionary<string, object>
        {
            ["latency"] = LatencyBucket(waterfall?.LatencyMillis ?? 0),
            ["waterfall_name"] = waterfall?.TestName ?? "",
            ["ad_type"] = adType,
        }, false);

    private void OnAdRevenuePaid(string unitId, AdNetworkAdInfo ad) => _service?.ReportAdRevenue(ad.Revenue, Currency);

    /// <summary>
    /// Every format other than rewarded and banner is reported as "interstitial".
    /// </summary>
    private static string AdTypeName(AdFormat format) => format switch
    {
        AdFormat.REWARDED => "rewarded",
        AdFormat.BANNER => "banner",
        _ => "interstitial",
    };

    /// <summary>
    /// Each pair starts on a new line of its own, so the text follows the log's heading directly;
    /// no parameters give an empty text.
    /// </summary>
    private static string Describe(OrderedDictionary<string, object> parameters)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in parameters) text.Append('\n').Append(key).Append(": ").Append(AnalyticsJson.Text(value));
        return text.ToString();
    }
}
