using System.Collections;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Lets a game scene start on its own (during development): does the essential part of the boot,
/// and removes itself at once after a normal boot.
/// </summary>
public sealed class SoloSceneBootStrap : Behaviour
{
    internal SavesInitializer _savesInitializer = null!;
    internal Template _huntFXPlayerPrefab = null!;
    internal CoreServiceLocatorSetter _serviceLocatorSoSetter = null!;
    internal Template _mandatory = null!;
    private GameObject? _spawnedMandatory;
    private bool _didStartUp;

    [field: ThreadStatic] public static bool Initialized { get; private set; }

    protected override void Awake()
    {
        if (GameBoot.Initialized || Initialized)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        ServiceLocator.Create();
        DataSaver.Create();
        Initialized = true;
        _didStartUp = true;
        _savesInitializer.LoadSaves();
        GameObject.Instantiate(_huntFXPlayerPrefab, Transform);
        _spawnedMandatory = GameObject.Instantiate(_mandatory, Transform);
        StartRoutine(InitMandatory(_spawnedMandatory.Transform));
        _serviceLocatorSoSetter.Setup();
        GameObject.DontDestroyOnLoad(GameObject);
    }

    // Only the strap that did the start-up owns the quit save; a normal boot's GameBoot has its own.
    protected override void OnApplicationQuit()
    {
        if (!_didStartUp) return;
        DataSaver.Save();
        DataSaver.SaveRace();
    }

    private static IEnumerator InitMandatory(Transform group)
    {
        group.GetChild(1).GetComponent<AnalyticsManager>()?.Init();
        yield return null;
        group.GetChild(0).GetComponent<AdsManager>()?.InitMediation();
        yield return null;
        group.GetChild(3).GetComponent<SoundController>()?.Init();
    }

    public static void ClearPrefs() => Prefs.DeleteAll();

    public static void ClearAllSaves()
    {
        Prefs.DeleteAll();
        if (!GameBoot.Initialized && !Initialized) DataSaver.Create();
        DataSaver.ClearAllSaves();
    }

    internal static void ResetProcessState() => Initialized = false;
}
