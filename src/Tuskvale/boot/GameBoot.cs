/*
 * Starts the game from one persistent object: the first enable creates the service registry and
 * launches a routine that runs the remaining steps in sequence. The routine waits a limited time
 * for the ad layer, then sets up the social SDK, ads, saves, sound and shared services, and last
 * asks the scene loader for the merge scene. Yields between the groups spread the work over
 * several frames.
 */
using System.Collections;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>Brings the process up in a fixed order, frame by frame, then loads the merge scene.</summary>
public sealed class GameBoot : Behaviour
{
    internal SoundController _soundController = null!;
    internal SceneSwitcherUI _sceneLoader = null!;
    internal SavesInitializer _savesInitializer = null!;
    internal Template _huntFXPlayerPrefab = null!;
    internal CoreServiceLocatorSetter _serviceLocatorSoSetter = null!;
    internal AnalyticsManager? _analytics;
    internal AdsManager? _ads;
    /// <summary>How long the boot waits for the ad layer before going on without ads.</summary>
    internal float _adsReadyTimeout = 10f;
    private Routine? _initializing;
    private bool _didEnable;

    [field: ThreadStatic] public static bool Initialized { get; private set; }

    protected override void OnEnable()
    {
        if (_didEnable) return;
        _didEnable = true;
        Application.TargetFrameRate = 60;
        // Comes before the routine because ServiceLocator.Bind and Get throw until a registry
        // exists; an existing registry is kept.
        ServiceLocator.Create();
        GameObject.DontDestroyOnLoad(GameObject);
        _initializing = StartRoutine(Initializing());
    }

    private IEnumerator Initializing()
    {
        // Raised before the first wait, so true means that the boot has begun, not that saves or
        // sounds are ready.
        Initialized = true;
        CLog.Log("[GameBoot] Started Initialization");
        // Unscaled time keeps the time scale from stretching the limit. With the default of 10, a
        // wait begun at 2 s gives up at 12 s.
        float waitEnds = Time.UnscaledTime + _adsReadyTimeout;
        yield return Wait.Until(() => AdsManager.Ready() || Time.UnscaledTime >= waitEnds);
        if (!AdsManager.Ready())
            CLog.LogError(nameof(GameBoot), $"ad layer not ready after {_adsReadyTimeout} s, going on without ads");

        for (int i = 0; i < 3; i++) yield return null;

        CLog.Log("[GameBoot] Init facebook call");
        SocialSdk.Init();
        yield return null;

        CLog.Log("[GameBoot] Init ad player");
        // The property is read only for the effect of its getter; the value itself is not needed
        // here.
        _ = AdsPlayer.Instance;
        DataSaver.Create();
        CLog.Log("[GameBoot] Init saved data");
        _savesInitializer.LoadSaves();
        CLog.Log("[GameBoot] Init sounds");
        _soundController.Init();
        GameObject.Instantiate(_huntFXPlayerPrefab, Transform);
        _serviceLocatorSoSetter.Setup();
        yield return null;

        CLog.Log("[GameBoot] Loading Merge Scene");
        _sceneLoader.LoadWithUI(GlobalConfig.SceneNameMain);
        _initializing = null;
    }

    protected override void OnApplicationQuit()
    {
        // SceneSwitcher writes the same pair on its routes, so this covers what changed since the
        // last one.
        DataSaver.Save();
        DataSaver.SaveRace();
    }

    public void ClearSaves()
    {
        CLog.Log("Cleared all saves");
        DataSaver.Create();
        DataSaver.ClearAllSaves();
    }

    /// <summary>Forgets the once-per-process flag; only a fresh in-process run (tests) does this.</summary>
    internal static void ResetProcessState() => Initialized = false;
}
