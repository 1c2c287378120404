/*
 * Drives the mediation SDK through a cycle of load, show and reload. Init subscribes to the SDK's
 * start-up event and starts it; OnSdkInitialized then sets up the formats enabled in the settings,
 * and the full-screen ones request their first ad. A failed load is retried after a delay, while a
 * closed ad or one that failed to display is replaced at once. Outcomes leave through the public
 * events, and ShowedInfo marks a rewarded ad whose outcome is still open.
 */
using System.Collections;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The kit's adapter between the ad layer and the mediation SDK (our <see cref="AdNetwork"/>): it
/// starts the SDK, keeps one rewarded ad and one interstitial loaded, runs the banner, and turns the
/// SDK's events into the few the ad layer listens to.
/// </summary>
public sealed class AppLovinComp : Behaviour
{
    public const float RetryDelaySeconds = 3f;

    internal AdNetwork _network = null!;
    internal bool bShowDebug;
    private string _bannerId = "";
    private string _interstitialId = "";
    private string _rewardedId = "";
    /// <summary>
    /// These two flags make the first load of each format copy its unit ID from the settings; later
    /// loads reuse the stored ID.
    /// </summary>
    private bool isFirstLoad_inter = true;
    private bool isFirstLoad_rew = true;
    /// <summary>
    /// Set only when the SDK key is blank, so that code waiting on IsSettled isn't left waiting for
    /// a start-up that can't come.
    /// </summary>
    private bool _initRefused;

    public MAXCustomSettings? Settings { get; private set; }
    public bool bInitialized { get; private set; }
    /// <summary>Initialised, or given up for good (no SDK key): nothing more will happen at start-up.</summary>
    public bool IsSettled => bInitialized || _initRefused;
    /// <summary>The rewarded ad loaded or showing whose result has not been reported yet.</summary>
    public AdNetworkAdInfo? ShowedInfo { get; private set; }

    /// <summary>
    /// True when the reward was earned, false when the ad was closed without one or cancelled. A
    /// display failure goes to onErrorEvent instead.
    /// </summary>
    public event Action<bool>? onFinishAdsEvent;
    public event Action<AdNetworkAdInfo?, AdNetworkError, AdsManager.EAdType>? onErrorEvent;
    public event Action? onInterDismissedEvent;
    public event Action? OnBannerInitialized;
    /// <summary>
    /// True for a rewarded ad, false for an interstitial.
    /// </summary>
    public event Action<bool>? onAdLoadedEvent;
    /// <summary>
    /// Carries the ad on success or the error on failure, with the other argument null.
    /// </summary>
    public event Action<string, AdNetworkAdInfo?, AdNetworkError?>? onBannerLoadedEvent;
    public event Action<string, AdNetworkAdInfo>? onBannerRevenueEvent;

    public void Init(MAXCustomSettings settings)
    {
        Settings = settings;
        if (string.IsNullOrWhiteSpace(settings.APPLOVIN_SDK_KEY))
        {
            _initRefused = true;
            CLog.LogError("Lunoria", "Cant init SDK with a null SDK key!");
            return;
        }
        // Removing a handler that isn't there does nothing, so this pair leaves one subscription
        // however often Init runs. It comes before InitializeSdk so that an early start-up event
        // isn't missed.
        _network.OnSdkInitializedEvent -= OnSdkInitialized;
        _network.OnSdkInitializedEvent += OnSdkInitialized;
        _network.SetSdkKey(settings.APPLOVIN_SDK_KEY);
        _network.InitializeSdk();
        _network.SetVerboseLogging(bShowDebug);
    }

    public bool IsReady(bool isRewarded)
    {
        if (!bInitialized) return false;
        return isRewarded ? _network.IsRewardedAdReady(_rewardedId) : _network.IsInterstitialReady(_interstitialId);
    }

    /// <summary>
    /// Does nothing when no ad is ready and raises no event, so a caller that needs to know must
    /// check IsReady(true) first.
    /// </summary>
    public void ShowRewarded(string placement)
    {
        if (IsReady(true)) _network.ShowRewardedAd(_rewardedId, placement);
    }

    public bool ShowInterstitial(string placement)
    {
        if (!IsReady(false)) return false;
        _network.ShowInterstitial(_interstitialId, placement);
        return true;
    }

    public void ShowBanner(bool show, BannerPosition position)
    {
        if (!bInitialized) return;
        if (!show)
        {
            _network.HideBanner(_bannerId);
            return;
        }
        // The position is set before showing, so the banner doesn't appear in its old place first.
        _network.UpdateBannerPosition(_bannerId, position);
        _network.ShowBanner(_bannerId);
    }

    /// <summary>
    /// Reports an unrewarded finish. Clearing ShowedInfo afterwards keeps a later hidden event from
    /// reporting the same ad again.
    /// </summary>
    public void CancelRewardedAd()
    {
        onFinishAdsEvent?.Invoke(false);
        ShowedInfo = null;
    }

    /// <summary>
    /// Interstitials carry no result, so listeners see a cancel exactly as they see a normal close.
    /// </summary>
    public void CancelInterAd() => onInterDismissedEvent?.Invoke();

    /// <summary>
    /// Mirrors the subscriptions in Init and the three format set-ups; a handler added there must
    /// be removed here. Formats that were never enabled need no check, since removing an absent
    /// handler has no effect.
    /// </summary>
    public void UnsubscribeAll()
    {
        _network.OnSdkInitializedEvent -= OnSdkInitialized;
        var rewarded = _network.Rewarded;
        rewarded.OnAdLoadedEvent -= OnRewardedLoaded;
        rewarded.OnAdLoadFailedEvent -= OnRewardedLoadFailed;
        rewarded.OnAdDisplayedEvent -= OnRewardedDisplayed;
        rewarded.OnAdHiddenEvent -= OnRewardedHidden;
        rewarded.OnAdDisplayFailedEvent -= OnRewardedDisplayFailed;
        rewarded.OnAdReceivedRewardEvent -= OnRewardReceived;
        var interstitial = _network.Interstitial;
        interstitial.OnAdLoadedEvent -= OnInterLoaded;
        interstitial.OnAdLoadFailedEvent -= OnInterLoadFailed;
        interstitial.OnAdHiddenEvent -= OnInterHidden;
        interstitial.OnAdDisplayFailedEvent -= OnInterDisplayFailed;
        var banner = _network.Banner;
        banner.OnAdLoadedEvent -= OnBannerLoaded;
        banner.OnAdLoadFailedEvent -= OnBannerLoadFailed;
        banner.OnAdRevenuePaidEvent -= OnBannerRevenuePaid;
    }

    // The SDK's listeners go too, initialised or not: a destroyed adapter must not hear a late start-up.
    protected override void OnDestroy()
    {
        // The network object may be destroyed before this one, so it is touched only while alive.
        if (_network is { IsAlive: true }) UnsubscribeAll();
    }

    private void OnSdkInitialized()
    {
        // Marked first so that a banner asked for before start-up can be shown from OnBannerInitialized.
        bInitialized = true;
        // Init stores the settings before it subscribes this handler, so they can't be null here.
        var settings = Settings!;
        if (settings.bShowMediationDebugger) _network.ShowMediationDebugger();
        if (settings.bUseBanners) InitBanners(settings);
        if (settings.bUseRewardeds) InitRewarded();
        if (settings.bUseInters) InitInterstitials();
        CLog.Log("[Lunoria] AppLovin is initialized");
        // Analytics is optional for ads: when it is missing, an error is logged and the formats
        // set up above carry on.
        var analytics = AnalyticsManager.Instance;
        if (analytics == null) CLog.LogError("Lunoria", "Error in initializing Analytics! It doesn't exist on Scene!");
        else if (analytics.InitAutomatically) analytics.Init();
    }

    private void InitBanners(MAXCustomSettings settings)
    {
        var banner = _network.Banner;
        banner.OnAdLoadedEvent += OnBannerLoaded;
        banner.OnAdLoadFailedEvent += OnBannerLoadFailed;
        banner.OnAdRevenuePaidEvent += OnBannerRevenuePaid;
        if (string.IsNullOrWhiteSpace(settings.BannerID)) CLog.LogError("Lunoria", "Banner ID in Settings is Empty!");
        else _bannerId = settings.BannerID;
        _network.CreateBanner(_bannerId, BannerPosition.BottomCenter);
        _network.SetBannerBackgroundColor(_bannerId, settings.BannerBackground);
        // Raised only after the banner is created, so a listener can call ShowBanner straight
        // away.
        OnBannerInitialized?.Invoke();
    }

    private void InitRewarded()
    {
        var rewarded = _network.Rewarded;
        rewarded.OnAdLoadedEvent += OnRewardedLoaded;
        rewarded.OnAdLoadFailedEvent += OnRewardedLoadFailed;
        rewarded.OnAdDisplayedEvent += OnRewardedDisplayed;
        rewarded.OnAdHiddenEvent += OnRewardedHidden;
        rewarded.OnAdDisplayFailedEvent += OnRewardedDisplayFailed;
        rewarded.OnAdReceivedRewardEvent += OnRewardReceived;
        // The load comes after the subscriptions, so even an immediate answer from the SDK is
        // heard.
        LoadRewardedAd();
    }

    private void InitInterstitials()
    {
        var interstitial = _network.Interstitial;
        interstitial.OnAdLoadedEvent += OnInterLoaded;
        interstitial.OnAdLoadFailedEvent += OnInterLoadFailed;
        interstitial.OnAdHiddenEvent += OnInterHidden;
        interstitial.OnAdDisplayFailedEvent += OnInterDisplayFailed;
        LoadInterstitial();
    }

    private void LoadRewardedAd()
    {
        if (isFirstLoad_rew)
        {
            isFirstLoad_rew = false;
            if (string.IsNullOrWhiteSpace(Settings!.RewardedID)) CLog.LogError("Lunoria", "Rewarded ID in Settings is Empty!");
            else _rewardedId = Settings.RewardedID;
        }
        _network.LoadRewardedAd(_rewardedId);
    }

    private void LoadInterstitial()
    {
        if (isFirstLoad_inter)
        {
            isFirstLoad_inter = false;
            if (string.IsNullOrWhiteSpace(Settings!.InterstitialID)) CLog.LogError("Lunoria", "Interstitial ID in Settings is Empty!");
            else _interstitialId = Settings.InterstitialID;
        }
        _network.LoadInterstitial(_interstitialId);
    }

    /// <summary>
    /// Another failure starts this routine again, so with RetryDelaySeconds at 3 a lasting outage
    /// means a new attempt about 3 seconds after each failure, with no limit or growing delay.
    /// </summary>
    private IEnumerator RetryLoad(bool isRewarded)
    {
        yield return Wait.RealSeconds(RetryDelaySeconds);
        if (isRewarded) LoadRewardedAd();
        else LoadInterstitial();
    }

    private void OnRewardedLoaded(string unitId, AdNetworkAdInfo ad)
    {
        onAdLoadedEvent?.Invoke(true);
        ShowedInfo = ad;
    }

    private void OnRewardedLoadFailed(string unitId, AdNetworkError error) => StartRoutine(RetryLoad(isRewarded: true));

    private void OnRewardedDisplayed(string unitId, AdNetworkAdInfo ad) => ShowedInfo = ad;

    /// <summary>
    /// The usual order is loaded, displayed, reward, hidden: ShowedInfo is set by the first two, so
    /// this reports true and clears it, and OnRewardedHidden then stays silent. If the ad was
    /// cancelled earlier, ShowedInfo is already null and this reports false.
    /// </summary>
    private void OnRewardReceived(string unitId, AdNetworkAdInfo ad)
    {
        onFinishAdsEvent?.Invoke(ShowedInfo != null);
        ShowedInfo = null;
    }

    private void OnRewardedHidden(string unitId, AdNetworkAdInfo ad)
    {
        // ShowedInfo still being set means no reward came before the close, so the ad counts as
        // unrewarded.
        if (ShowedInfo != null) onFinishAdsEvent?.Invoke(false);
        ShowedInfo = null;
        LoadRewardedAd();
    }

    /// <summary>
    /// Listeners get only the error event, which must serve them as the end of the ad. ShowedInfo
    /// is cleared after they run and before the next load can fill it again.
    /// </summary>
    private void OnRewardedDisplayFailed(string unitId, AdNetworkError error, AdNetworkAdInfo ad)
    {
        onErrorEvent?.Invoke(ad, error, AdsManager.EAdType.REWARDED);
        ShowedInfo = null;
        LoadRewardedAd();
    }

    private void OnInterLoaded(string unitId, AdNetworkAdInfo ad) => onAdLoadedEvent?.Invoke(false);

    private void OnInterLoadFailed(string unitId, AdNetworkError error) => StartRoutine(RetryLoad(isRewarded: false));

    /// <summary>
    /// The next ad is requested before listeners hear of the close, so a reload is already under
    /// way when they react.
    /// </summary>
    private void OnInterHidden(string unitId, AdNetworkAdInfo ad)
    {
        LoadInterstitial();
        onInterDismissedEvent?.Invoke();
    }

    private void OnInterDisplayFailed(string unitId, AdNetworkError error, AdNetworkAdInfo ad)
    {
        LoadInterstitial();
        onErrorEvent?.Invoke(ad, error, AdsManager.EAdType.INTER);
        CLog.LogYellow($"[Lunoria] Interstitial failed to display: {error.Code}");
    }

    private void OnBannerLoaded(string unitId, AdNetworkAdInfo ad) => onBannerLoadedEvent?.Invoke(unitId, ad, null);

    private void OnBannerLoadFailed(string unitId, AdNetworkError error) => onBannerLoadedEvent?.Invoke(unitId, null, error);

    private void OnBannerRevenuePaid(string unitId, AdNetworkAdInfo ad) => onBannerRevenueEvent?.Invoke(unitId, ad);
}
