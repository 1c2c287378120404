using Engine;

namespace Ostrel;

/// <summary>The one facade through which the game plays rewarded, interstitial and banner ads.</summary>
public sealed class AdsPlayer : Behaviour
{
    private static AdsPlayer? _instance;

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
}
