using System.Net.NetworkInformation;
using Engine;

namespace Tuskvale;

/// <summary>
/// The kit's ad layer: starts the mediation through its adapter, answers rewarded and interstitial
/// requests with a result code (the result itself comes later by callback), keeps the interstitial
/// cooldown, drives the banner and tells its listeners (the analytics) how each ad went.
/// </summary>
public sealed class AdsManager : Behaviour
{
    public enum EResultCode : byte
    {
        OK = 0,
        NOT_LOADED = 1,
        ON_COOLDOWN = 3,
        ERROR = 4,
    }

    public enum EAdType : byte
    {
        REWARDED = 0,
        INTER = 1,
        BANNER = 2,
    }

    internal AppLovinComp _appLovin = null!;
    internal MAXCustomSettings _settings = new();
    internal AdsManagerSettings _rules = new();
    internal bool _initOnAwake = true;
    [ThreadStatic] private static AdsManager? _instance;
    private bool _mediationStarted;
    private PendingAd? _rewarded;
    private PendingAd? _inter;
    private float? _interClosedAt;
    private bool _bannerWanted;
    private BannerPosition _bannerPosition = BannerPosition.BottomCenter;

    public static AdsManager? Instance => _instance is { IsAlive: true } ? _instance : null;

    /// <summary>Seconds of real time until an interstitial may show again; 0 when it may.</summary>
    public float InterCooldownLeft =>
        _interClosedAt is { } closed ? MathF.Max(0f, closed + _rules.interCooldownSeconds - Time.UnscaledTime) : 0f;

    public bool IsShowingAd => _rewarded != null || _inter != null;

    public event Action<AdInfo>? OnAdAvailable;
    public event Action<AdInfo>? OnAdStarted;
    public event Action<AdInfo>? OnAdWatched;
    public event Action<AdNetworkAdInfo?, AdNetworkError, AdInfo>? OnAdDisplayError;

    protected override void Awake()
    {
        _instance = this;
        if (_initOnAwake) InitMediation();
    }

    protected override void OnEnable()
    {
        _appLovin.onFinishAdsEvent += OnRewardedFinished;
        _appLovin.onInterDismissedEvent += OnInterDismissed;
        _appLovin.onErrorEvent += OnAdError;
        _appLovin.OnBannerInitialized += OnBannerInitialized;
    }

    protected override void OnDisable()
    {
        _appLovin.onFinishAdsEvent -= OnRewardedFinished;
        _appLovin.onInterDismissedEvent -= OnInterDismissed;
        _appLovin.onErrorEvent -= OnAdError;
        _appLovin.OnBannerInitialized -= OnBannerInitialized;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Starts the mediation once; later calls do nothing.</summary>
    public void InitMediation()
    {
        if (_mediationStarted) return;
        _mediationStarted = true;
        _appLovin.Init(_settings);
    }

    /// <summary>The mediation has started up, or has given up for want of a key (the game then plays without ads).</summary>
    public static bool Ready() =>
        Instance is { _mediationStarted: true } layer && layer._appLovin is { IsAlive: true, IsSettled: true };

    /// <summary>On <see cref="EResultCode.OK"/>, <paramref name="OnFinishAds"/> later hears whether the reward was earned.</summary>
    public EResultCode ShowRewarded(Behaviour? ObjectRef, Action<bool> OnFinishAds, string Placement)
    {
        if (IsShowingAd) return EResultCode.ERROR;
        bool ready = _appLovin.IsReady(true);
        OnAdAvailable?.Invoke(Info(Placement, EAdType.REWARDED, ready ? "success" : "not_available"));
        if (!ready) return EResultCode.NOT_LOADED;
        _rewarded = new PendingAd(ObjectRef, OnFinishAds, Placement);
        _appLovin.ShowRewarded(Placement);
        OnAdStarted?.Invoke(Info(Placement, EAdType.REWARDED, "start"));
        return EResultCode.OK;
    }

    /// <summary>On <see cref="EResultCode.OK"/>, <paramref name="OnAdDismissed"/> later hears true, or false when the ad failed to show.</summary>
    public EResultCode ShowInter(Behaviour? ObjectRef, Action<bool> OnAdDismissed, string Placement)
    {
        if (IsShowingAd) return EResultCode.ERROR;
        if (InterCooldownLeft > 0f) return EResultCode.ON_COOLDOWN;
        bool ready = _appLovin.IsReady(false);
        OnAdAvailable?.Invoke(Info(Placement, EAdType.INTER, ready ? "success" : "not_available"));
        if (!ready) return EResultCode.NOT_LOADED;
        _inter = new PendingAd(ObjectRef, OnAdDismissed, Placement);
        _appLovin.ShowInterstitial(Placement);
        OnAdStarted?.Invoke(Info(Placement, EAdType.INTER, "start"));
        return EResultCode.OK;
    }

    /// <summary>Remembered, so a banner asked for before the mediation is up appears once it is.</summary>
    public void ToggleBanner(bool bShow, BannerPosition NewPosition)
    {
        _bannerWanted = bShow;
        _bannerPosition = NewPosition;
        _appLovin.ShowBanner(bShow, NewPosition);
    }

    private void OnBannerInitialized()
    {
        if (_bannerWanted) _appLovin.ShowBanner(true, _bannerPosition);
    }

    private void OnRewardedFinished(bool rewarded)
    {
        var pending = _rewarded;
        if (pending == null) return;
        _rewarded = null;
        OnAdWatched?.Invoke(Info(pending.Placement, EAdType.REWARDED, rewarded ? "watched" : "canceled"));
        pending.Finish(rewarded);
    }

    private void OnInterDismissed()
    {
        var pending = _inter;
        if (pending == null) return;
        _inter = null;
        _interClosedAt = Time.UnscaledTime;
        OnAdWatched?.Invoke(Info(pending.Placement, EAdType.INTER, "watched"));
        pending.Finish(true);
    }

    private void OnAdError(AdNetworkAdInfo? ad, AdNetworkError error, EAdType kind)
    {
        var pending = kind == EAdType.REWARDED ? _rewarded : _inter;
        if (kind == EAdType.REWARDED) _rewarded = null;
        else _inter = null;
        OnAdDisplayError?.Invoke(ad, error, Info(pending?.Placement ?? ad?.Placement ?? "", kind, "error"));
        pending?.Finish(false);
    }

    private static AdInfo Info(string placement, EAdType type, string availability) =>
        new(placement, type, HasInternet(), availability);

    private static bool HasInternet()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    /// <summary>A request that has started and waits for its result; the result is dropped if the asker is gone.</summary>
    private sealed class PendingAd(Behaviour? owner, Action<bool> callback, string placement)
    {
        public string Placement { get; } = placement;

        public void Finish(bool result)
        {
            if (owner == null || owner.IsAlive) callback(result);
        }
    }

    /// <summary>Forgets the ad layer; only a fresh in-process run (tests) does this.</summary>
    internal static void ResetProcessState() => _instance = null;
}
