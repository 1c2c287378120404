using Engine;
using Tuskvale;

namespace Ostrel;

/// <summary>
/// The one facade through which the game plays ads. A request answers at once whether the ad started
/// (with the reason in the message when it did not); the bool result of a started ad comes later.
/// </summary>
public sealed class AdsPlayer : Behaviour
{
    [ThreadStatic] private static AdsPlayer? _instance;
    private Action<bool>? _currentCallback;
    private bool _bannerCalled;

    public static AdsPlayer Instance
    {
        get
        {
            if (_instance is { IsAlive: true }) return _instance;
            var go = new GameObject("go_AdsPlayer");
            GameObject.DontDestroyOnLoad(go);
            _instance = go.AddComponent<AdsPlayer>();
            return _instance;
        }
    }

    /// <summary>Whether the banner was last asked to show.</summary>
    public bool BannerCalled => _bannerCalled;

    /// <summary>When not started, <paramref name="callback"/> is never called; the caller undoes what it prepared.</summary>
    public (bool started, string message) PlayReward(Action<bool> callback, string placement)
    {
        string message = "[AdsPlayer] Show rewarded " + placement + ". ";
        var code = AdsManager.Instance?.ShowRewarded(this, OnRewardedClosed, placement) ?? AdsManager.EResultCode.NOT_LOADED;
        if (code == AdsManager.EResultCode.OK)
        {
            _currentCallback = callback;
            return (true, message);
        }
        return (false, message + Reason(code, "Rewarded not loaded"));
    }

    public (bool shown, string message) PlayInter(Action<bool> callback, string placement)
    {
        string message = "[AdsPlayer] Show inter ad " + placement + ". ";
        var code = AdsManager.Instance?.ShowInter(this, OnInterClosed, placement) ?? AdsManager.EResultCode.NOT_LOADED;
        if (code == AdsManager.EResultCode.OK)
        {
            _currentCallback = callback;
            return (true, message);
        }
        return (false, message + Reason(code, "Inter not loaded"));
    }

    public void OnRewardedClosed(bool result)
    {
        CLog.LogGreen(string.Format("[{0}] OnRewardedShown. Result: {1}", nameof(AdsPlayer), result));
        InvokeCurrentCallback(result);
    }

    public void OnInterClosed(bool result)
    {
        CLog.LogGreen(string.Format("[{0}] OnInterClosed. Result: {1}", nameof(AdsPlayer), result));
        InvokeCurrentCallback(result);
    }

    public void ShowBanner()
    {
        CLog.Log("[AdsPlayer] ShowBanner");
        AdsManager.Instance?.ToggleBanner(true, BannerPosition.BottomCenter);
        _bannerCalled = true;
    }

    public void HideBanner()
    {
        CLog.Log("[AdsPlayer] HideBanner");
        AdsManager.Instance?.ToggleBanner(false, BannerPosition.BottomCenter);
        _bannerCalled = false;
    }

    private void InvokeCurrentCallback(bool result)
    {
        var callback = _currentCallback;
        _currentCallback = null;
        callback?.Invoke(result);
    }

    private static string Reason(AdsManager.EResultCode code, string notLoaded) => code switch
    {
        AdsManager.EResultCode.NOT_LOADED => notLoaded,
        AdsManager.EResultCode.ON_COOLDOWN => "On Cooldown",
        AdsManager.EResultCode.ERROR => "EResultCode.Error",
        _ => "",
    };

    /// <summary>Forgets the ad player; only a fresh in-process run (tests) does this.</summary>
    internal static void ResetProcessState() => _instance = null;
}
