/*
 * Turns paid-ad events from the network's interstitial, rewarded and banner units into events of a
 * revenue analytics service. Enabling starts a routine that runs the dependency check one frame
 * later; only a passing check creates the service, raises the shared flag and subscribes to the
 * network. Destroying the component detaches the handlers again.
 */
using System.Collections;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Reports every paid ad impression to the second analytics service as "ad_impression", once that
/// service's dependencies are resolved.
/// </summary>
public sealed class FirebaseComp : Behaviour
{
    private RevenueAnalyticsService? _service;
    private AdNetwork? _network;
    private bool _didEnable;

    /// <summary>
    /// Thread-static, so each thread has its own flag, which starts out false.
    /// </summary>
    [field: ThreadStatic] public static bool bInitialized { get; private set; }

    protected override void OnEnable()
    {
        if (_didEnable) return;
        _didEnable = true;
        StartRoutine(CheckDependencies());
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        // Only an instance that got as far as creating the service lowers the flag; one whose
        // check failed leaves it as it was.
        if (_service != null) bInitialized = false;
    }

    /// <summary>The check answers on a later frame, as the real one does.</summary>
    private IEnumerator CheckDependencies()
    {
        yield return null;
        var status = RevenueAnalyticsService.CheckDependencies();
        if (status != DependencyStatus.Available)
        {
            CLog.LogError(nameof(FirebaseComp), string.Format("Could not resolve all Firebase dependencies: {0}", status));
            yield break;
        }
        _service = new RevenueAnalyticsService();
        CLog.Log("Analytics exist");
        _service.SetAnalyticsCollectionEnabled(true);
        bInitialized = true;
        Subscribe(AdNetwork.Current);
    }

    private void Subscribe(AdNetwork? network)
    {
        // Remembered so that Unsubscribe detaches from this very object, even if AdNetwork.Current
        // has changed by then.
        _network = network;
        if (network == null) return;
        network.Interstitial.OnAdRevenuePaidEvent += OnAdRevenuePaid;
        network.Rewarded.OnAdRevenuePaidEvent += OnAdRevenuePaid;
        network.Banner.OnAdRevenuePaidEvent += OnAdRevenuePaid;
    }

    private void Unsubscribe()
    {
        if (_network == null) return;
        _network.Interstitial.OnAdRevenuePaidEvent -= OnAdRevenuePaid;
        _network.Rewarded.OnAdRevenuePaidEvent -= OnAdRevenuePaid;
        _network.Banner.OnAdRevenuePaidEvent -= OnAdRevenuePaid;
        _network = null;
    }

    private void OnAdRevenuePaid(string unitId, AdNetworkAdInfo ad)
    {
        // Impressions without a positive revenue are dropped: 0 or -1 sends nothing, while 0.002
        // is logged.
        if (ad.Revenue <= 0 || _service == null) return;
        _service.LogEvent("ad_impression", new OrderedDictionary<string, object>
        {
            ["ad_platform"] = "AppLovin",
            ["ad_source"] = ad.NetworkName,
            ["ad_unit_name"] = ad.AdUnitIdentifier,
            ["ad_format"] = ad.AdFormat.ToString(),
            ["value"] = ad.Revenue,
            ["currency"] = AppMetricaComp.Currency,
        });
        CLog.Log(string.Format("Revenue logged {0}", ad));
    }

    /// <summary>Forgets that the service was set up; only a fresh in-process run (tests) does this.</summary>
    internal static void ResetProcessState() => bInitialized = false;
}
