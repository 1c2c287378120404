using Engine;

namespace Tuskvale;

/// <summary>The ad layer: reports ready once its mediation has started up.</summary>
public sealed class AdsManager : Behaviour
{
    /// <summary>Frames the mediation takes to start up once initialised.</summary>
    internal int _framesUntilReady = 3;
    internal bool _initOnAwake = true;
    private int _readyAtFrame = -1;

    public static AdsManager? Instance { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        if (_initOnAwake) InitMediation();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void InitMediation()
    {
        if (_readyAtFrame >= 0) return;
        _readyAtFrame = Time.FrameCount + _framesUntilReady;
    }

    public static bool Ready() =>
        Instance is { IsAlive: true } layer && layer._readyAtFrame >= 0 && Time.FrameCount >= layer._readyAtFrame;
}
