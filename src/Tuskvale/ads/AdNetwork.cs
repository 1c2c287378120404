/*
 * Takes three ad slots (rewarded, interstitial, banner) through loading, showing and finishing,
 * with routines doing the waiting and each slot's events reporting the outcome. A caller sets the
 * key, calls InitializeSdk and waits for OnSdkInitializedEvent, because a load that ends before
 * then fails. Load fills a slot's Loaded ad; Show takes that ad out and hands it to Showing, which
 * ends in Finish or a display failure. Rewarded and interstitial ads share one set of showing
 * fields, so one is up at a time, while the banner follows its own path through RefreshBanner.
 * Mode decides how long steps take and which of them fail.
 */
using System.Collections;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Our own ad network, standing in for the mediation SDK this machine lacks. It loads ads after a
/// short delay, shows rewarded and interstitial ads as a full-screen overlay that counts down on real
/// time (so it runs while the game is paused) and can be closed early, shows a banner strip, and pays
/// revenue per impression. How a request ends (loaded, failed, rewarded, hidden) arrives as an event on
/// a later frame, never inside the call that asked.
/// </summary>
public sealed class AdNetwork : Behaviour
{
    public const int SdkKeyLength = 86;

    internal AdNetworkSettings _settings = new();
    /// <summary>
    /// Held per thread, so a thread sees only a network whose Awake ran on it.
    /// </summary>
    [ThreadStatic] private static AdNetwork? _current;
    private readonly AdSlot _rewarded;
    private readonly AdSlot _interstitial;
    private readonly AdSlot _banner;
    private string _sdkKey = "";
    private bool _initializing;
    private bool _verbose;
    /// <summary>
    /// Remembers a ShowBanner call made while the ad is still loading, so Loading can reveal the
    /// strip when the ad arrives. HideBanner clears it, which keeps a late load from bringing the
    /// strip back.
    /// </summary>
    private bool _bannerWanted;
    private Color _bannerColor = Palette.Night;
    private AdBanner? _bannerView;
    private AdOverlay? _overlay;
    /// <summary>
    /// This and the next two fields are set by Show and cleared together by ClearShowing; a
    /// non-null _showingAd is the test for an ad being up.
    /// </summary>
    private AdSlot? _showingSlot;
    private AdNetworkAdInfo? _showingAd;
    private Routine? _showing;

    public AdNetwork()
    {
        // Property initialisers run before the constructor body, so the three event objects
        // already exist when the slots receive them.
        _rewarded = new AdSlot(AdFormat.REWARDED, Rewarded);
        _interstitial = new AdSlot(AdFormat.INTER, Interstitial);
        _banner = new AdSlot(AdFormat.BANNER, Banner);
    }

    /// <summary>Set from the command line; wins over the configured mode.</summary>
    [field: ThreadStatic] public static AdNetworkMode? ModeOverride { get; set; }

    /// <summary>The live network, if there is one (the SDK is process-wide).</summary>
    public static AdNetwork? Current => _current is { IsAlive: true } ? _current : null;

    public AdNetworkMode Mode { get; set; }
    public bool IsSdkInitialized { get; private set; }
    public bool IsBannerShowing => _bannerView is { IsVisible: true };
    public AdFormatEvents Rewarded { get; } = new();
    public AdFormatEvents Interstitial { get; } = new();
    public AdFormatEvents Banner { get; } = new();
    public event Action? OnSdkInitializedEvent;

    protected override void Awake()
    {
        _current = this;
        // The override is read only here, so it must be set before this object awakes; setting it
        // later leaves Mode as it is.
        Mode = ModeOverride ?? _settings.Mode();
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this object, so destroying an old network does
        // not forget a newer one that has already awoken.
        if (_current == this) _current = null;
    }

    public void SetSdkKey(string key) => _sdkKey = key ?? "";

    public void SetVerboseLogging(bool verbose) => _verbose = verbose;

    /// <summary>Starts the SDK; a key that is not well formed is refused and the SDK never initialises.</summary>
    public void InitializeSdk()
    {
        // Repeated calls do nothing while starting or once started. A rejected key sets neither
        // flag, so the caller can set another key and call again.
        if (IsSdkInitialized || _initializing) return;
        if (!IsWellFormedKey(_sdkKey))
        {
            CLog.LogError(nameof(AdNetwork), $"SDK key rejected: it must be {SdkKeyLength} letters, digits or underscores");
            return;
        }
        _initializing = true;
        StartRoutine(Initializing());
    }

    public static bool IsWellFormedKey(string key)
    {
        if (key.Length != SdkKeyLength) return false;
        // Only ASCII counts: "é" is a letter but is refused, as is a hyphen or a space.
        foreach (char c in key)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_') return false;
        return true;
    }

    public void ShowMediationDebugger() =>
        CLog.Log($"[AdNetwork] Mediation debugger: mode {Mode}, SDK initialised {IsSdkInitialized}, " +
                 $"rewarded ready {_rewarded.Loaded != null}, interstitial ready {_interstitial.Loaded != null}, banner loaded {_banner.Loaded != null}");

    public void LoadRewardedAd(string unitId) => Load(_rewarded, unitId);
    public void LoadInterstitial(string unitId) => Load(_interstitial, unitId);
    public bool IsRewardedAdReady(string unitId) => IsReady(_rewarded, unitId);
    public bool IsInterstitialReady(string unitId) => IsReady(_interstitial, unitId);
    public void ShowRewardedAd(string unitId, string placement) => Show(_rewarded, unitId, placement);
    public void ShowInterstitial(string unitId, string placement) => Show(_interstitial, unitId, placement);

    /// <summary>Creates the banner for a unit (hidden) and starts loading it.</summary>
    public void CreateBanner(string unitId, BannerPosition position)
    {
        // The view is built once and reused, so a later call only moves and recolours it, and
        // loads if the unit has no ad ready.
        _bannerView ??= AdBanner.Create(Transform, _settings.networkName);
        _bannerView.SetPosition(position);
        _bannerView.SetColor(_bannerColor);
        Load(_banner, unitId);
    }

    public void SetBannerBackgroundColor(string unitId, Color color)
    {
        // Calls naming a unit other than the one the banner slot holds are ignored, here and in
        // the other banner methods. The colour is kept in a field so that CreateBanner can apply
        // it again.
        if (unitId != _banner.UnitId) return;
        _bannerColor = color;
        _bannerView?.SetColor(color);
    }

    public void ShowBanner(string unitId)
    {
        if (unitId != _banner.UnitId || _bannerView == null) return;
        _bannerWanted = true;
        RefreshBanner();
    }

    public void HideBanner(string unitId)
    {
        if (unitId != _banner.UnitId || _bannerView == null) return;
        _bannerWanted = false;
        _bannerView.SetVisible(false);
    }

    public void UpdateBannerPosition(string unitId, BannerPosition position)
    {
        if (unitId != _banner.UnitId || _bannerView == null) return;
        _bannerView.SetPosition(position);
    }

    /// <summary>The close button: ends the ad at once; a rewarded ad closed before its end pays no reward.</summary>
    public void CloseAd()
    {
        if (_showingAd == null) return;
        // The countdown must stop first; otherwise it would run on to its own Finish after the
        // showing fields had been cleared.
        StopRoutine(_showing);
        Finish(watchedToEnd: false);
    }

    private IEnumerator Initializing()
    {
        // At least one frame passes even when initFrames is zero or negative, leaving the caller
        // time to subscribe after InitializeSdk returns.
        int frames = Mode == AdNetworkMode.Instant ? 1 : Math.Max(1, _settings.initFrames);
        for (int i = 0; i < frames; i++) yield return null;
        _initializing = false;
        // Set before the event, so handlers already see the SDK as initialised.
        IsSdkInitialized = true;
        OnSdkInitializedEvent?.Invoke();
    }

    private static bool IsReady(AdSlot slot, string unitId) => slot.Loaded != null && slot.UnitId == unitId;

    private void Load(AdSlot slot, string unitId)
    {
        // A slot holds one unit at a time: while it is loading, a request for any unit is dropped.
        // Otherwise a different unit replaces the current one and discards its loaded ad.
        if (slot.Loading || IsReady(slot, unitId)) return;
        slot.UnitId = unitId ?? "";
        slot.Loaded = null;
        slot.Loading = true;
        StartRoutine(Loading(slot));
    }

    private IEnumerator Loading(AdSlot slot)
    {
        float started = Time.UnscaledTime;
        if (Mode == AdNetworkMode.Instant) yield return null;
        else yield return Wait.RealSeconds(_settings.loadSeconds);
        // Cleared before any event is raised, so a load-failed handler can call Load again
        // straight away without being dropped.
        slot.Loading = false;
        var waterfall = new AdWaterfallInfo(_settings.waterfallName, _settings.waterfallTestName, MillisecondsSince(started));
        var failure = LoadFailure(slot, waterfall);
        if (failure != null)
        {
            Verbose($"{slot.Format} load failed: {failure.Message}");
            slot.Events.RaiseLoadFailed(slot.UnitId, failure);
            // Only the banner retries by itself; for rewarded and interstitial ads the listener
            // has to ask again.
            if (slot == _banner) StartRoutine(RetryBanner());
            yield break;
        }
        slot.Loaded = new AdNetworkAdInfo(slot.UnitId, slot.Format, _settings.networkName, "", RevenueOf(slot.Format), waterfall);
        Verbose($"{slot.Format} loaded in {waterfall.LatencyMillis} ms");
        slot.Events.RaiseLoaded(slot.Loaded);
        if (slot == _banner) RefreshBanner();
    }

    /// <summary>
    /// The first matching cause wins, so an empty unit id before initialisation reports
    /// NotInitialized. Fail mode is not tested here: its ads load normally and fail in Showing.
    /// </summary>
    private AdNetworkError? LoadFailure(AdSlot slot, AdWaterfallInfo waterfall)
    {
        if (!IsSdkInitialized)
            return new AdNetworkError(AdNetworkErrorCode.NotInitialized, "The SDK is not initialised", null, waterfall);
        if (string.IsNullOrWhiteSpace(slot.UnitId))
            return new AdNetworkError(AdNetworkErrorCode.InvalidAdUnit, "The ad unit id is empty", "no ad unit", waterfall);
        if (Mode == AdNetworkMode.NoFill)
            return new AdNetworkError(AdNetworkErrorCode.NoFill, "No fill", $"{waterfall.Name}: no network had an ad", waterfall);
        return null;
    }

    private IEnumerator RetryBanner()
    {
        yield return Wait.RealSeconds(_settings.bannerRetrySeconds);
        // The unit is read after the wait, so a unit set meanwhile is the one retried, and Load
        // ignores the call if that unit is already loading or ready.
        Load(_banner, _banner.UnitId);
    }

    /// <summary>Shows the strip when it is wanted and an ad is loaded; each time it appears is one paid impression.</summary>
    private void RefreshBanner()
    {
        // The visibility test stops double payment: show, show, hide, show pays twice, not three
        // times, and a new ad loaded under a visible strip pays nothing.
        if (_bannerView == null || !_bannerWanted || _banner.Loaded == null || _bannerView.IsVisible) return;
        _bannerView.SetVisible(true);
        _banner.Events.RaiseRevenuePaid(_banner.Loaded);
    }

    private void Show(AdSlot slot, string unitId, string placement)
    {
        if (_showingAd != null)
        {
            StartRoutine(DisplayFailure(slot, unitId, AdNetworkErrorCode.AlreadyShowing, "Another ad is showing"));
            return;
        }
        if (!IsReady(slot, unitId))
        {
            StartRoutine(DisplayFailure(slot, unitId, AdNetworkErrorCode.AdNotReady, "The ad is not ready"));
            return;
        }
        var ad = slot.Loaded! with { Placement = placement };
        // The ad is used up here even if it then fails to display, so each showing needs a fresh
        // load, which may start while this ad is still up.
        slot.Loaded = null;
        _showingSlot = slot;
        _showingAd = ad;
        _showing = StartRoutine(Showing(slot, ad));
    }

    private IEnumerator DisplayFailure(AdSlot slot, string unitId, AdNetworkErrorCode code, string message)
    {
        yield return null;
        // No loaded ad stands behind this failure, so the event carries a record built on the spot
        // with zero revenue and zero latency.
        var ad = new AdNetworkAdInfo(unitId, slot.Format, _settings.networkName, "", 0, new AdWaterfallInfo(_settings.waterfallName, _settings.waterfallTestName, 0));
        slot.Events.RaiseDisplayFailed(new AdNetworkError(code, message, null, null), ad);
    }

    private IEnumerator Showing(AdSlot slot, AdNetworkAdInfo ad)
    {
        if (Mode == AdNetworkMode.Fail)
        {
            yield return null;
            // The state is cleared before the event so a handler can show another ad. Neither a
            // displayed nor a revenue event is raised on this path.
            ClearShowing();
            slot.Events.RaiseDisplayFailed(new AdNetworkError(AdNetworkErrorCode.DisplayFailed, "The ad failed to display", null, null), ad);
            yield break;
        }
        if (Mode == AdNetworkMode.Instant)
        {
            yield return null;
            Displayed(slot, ad);
            Finish(watchedToEnd: true);
            yield break;
        }
        float seconds = slot == _rewarded ? _settings.rewardedSeconds : _settings.interstitialSeconds;
        // The end is fixed on unscaled time, so a slow frame shortens the remaining count rather
        // than lengthening the ad.
        float ends = Time.UnscaledTime + seconds;
        _overlay ??= AdOverlay.Create(this, Transform);
        _overlay.Open(slot.Format, _settings.networkName, seconds);
        Displayed(slot, ad);
        while (Time.UnscaledTime < ends)
        {
            _overlay.SetSecondsLeft(ends - Time.UnscaledTime);
            yield return null;
        }
        Finish(watchedToEnd: true);
    }

    private static void Displayed(AdSlot slot, AdNetworkAdInfo ad)
    {
        slot.Events.RaiseDisplayed(ad);
        // Revenue is paid on display, so an ad closed early has still paid even though its reward
        // is withheld.
        slot.Events.RaiseRevenuePaid(ad);
    }

    /// <summary>Clears the showing state before raising events, so a handler may show the next ad at once.</summary>
    private void Finish(bool watchedToEnd)
    {
        // Both are copied to locals because ClearShowing empties the fields the events below
        // depend on.
        var slot = _showingSlot!;
        var ad = _showingAd!;
        ClearShowing();
        _overlay?.Close();
        Verbose($"{slot.Format} hidden, watched to the end: {watchedToEnd}");
        // The reward comes before the hidden event, so a listener that settles up on hidden
        // already knows whether it was earned.
        if (slot == _rewarded && watchedToEnd) slot.Events.RaiseReceivedReward(ad);
        slot.Events.RaiseHidden(ad);
    }

    private void ClearShowing()
    {
        _showingSlot = null;
        _showingAd = null;
        _showing = null;
    }

    private double RevenueOf(AdFormat format) => format switch
    {
        AdFormat.REWARDED => _settings.rewardedRevenue,
        AdFormat.INTER => _settings.interstitialRevenue,
        _ => _settings.bannerRevenue,
    };

    /// <summary>
    /// Both times are unscaled seconds: a start of 10.0 read at 10.25 gives 250.
    /// </summary>
    private static long MillisecondsSince(float unscaledStart) =>
        (long)MathF.Round((Time.UnscaledTime - unscaledStart) * 1000f);

    private void Verbose(string message)
    {
        if (_verbose) CLog.Log("[AdNetwork] " + message);
    }

    /// <summary>Forgets the live network and the command line's mode; only a fresh in-process run (tests) does this.</summary>
    internal static void ResetProcessState()
    {
        _current = null;
        ModeOverride = null;
    }
}
