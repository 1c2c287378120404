/*
 * Puts together the objects that start the game, either as a full boot scene or as a strap that
 * lets one game scene run alone. Build and AddSoloBootStrap take their core services and timed
 * saver from the same private helpers, then connect everything by filling the fields of a GameBoot
 * or SoloSceneBootStrap component. Build puts ads, analytics and sound straight on the boot
 * object, while the solo strap instantiates them from a separate template and expects the child
 * order that BuildMandatory lays down. The work here is creating and connecting; in the solo case,
 * loading saves and setting up the service locator wait for the strap's Awake.
 */
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>The boot scene: the persistent boot object (with the slow motion manager) and the loader with its progress bar.</summary>
public static class BootSceneBuilder
{
    public static void Build()
    {
        var camera = new GameObject("BootCamera").AddComponent<Camera>();
        camera.ClearColor = Palette.Night;

        var boot = new GameObject("GameBoot");
        var ads = AddAdsManager(boot);
        var analytics = AddAnalyticsManager(boot);
        var sound = AddSoundController(boot);
        var setter = AddCoreServices(boot);
        boot.AddComponent<SlowMotionManager>();

        var loader = BuildLoader();
        AddTimedSaver(boot);
        // Comes after the parts it refers to, because its fields take the finished loader, sound,
        // ads, analytics and service setter.
        var gameBoot = boot.AddComponent<GameBoot>();
        gameBoot._soundController = sound;
        gameBoot._sceneLoader = loader;
        gameBoot._savesInitializer = SavesInitializer.FromConfiguration();
        // The saves initializer must hold the same QuestsManager instance as the service setter.
        // With a second instance, quest state touched through one would not be seen through the
        // other.
        gameBoot._savesInitializer._questsManager = setter._questsManager;
        gameBoot._huntFXPlayerPrefab = Resources.LoadTemplate(GameContent.HuntFXPlayerPath)!;
        gameBoot._serviceLocatorSoSetter = setter;
        gameBoot._analytics = analytics;
        gameBoot._ads = ads;
    }

    /// <summary>
    /// The start-up a game scene carries for when it is opened on its own (during development):
    /// after a normal boot it removes itself at once.
    /// </summary>
    public static void AddSoloBootStrap()
    {
        var owner = new GameObject("SoloSceneBootStrap");
        var setter = AddCoreServices(owner);
        AddTimedSaver(owner);
        // SoloSceneBootStrap.Awake uses these fields without null checks, so all five have to be
        // filled before it runs. No ads, analytics or sound are added to this owner, since Awake
        // instantiates them from the _mandatory template under its own transform.
        var strap = owner.AddComponent<SoloSceneBootStrap>();
        strap._savesInitializer = SavesInitializer.FromConfiguration();
        strap._savesInitializer._questsManager = setter._questsManager;
        strap._huntFXPlayerPrefab = Resources.LoadTemplate(GameContent.HuntFXPlayerPath)!;
        strap._mandatory = Resources.LoadTemplate(GameContent.MandatoryPath)!;
        strap._serviceLocatorSoSetter = setter;
    }

    private static CoreServiceLocatorSetter AddCoreServices(GameObject owner)
    {
        var setter = owner.AddComponent<CoreServiceLocatorSetter>();
        setter._levels = LevelsDataBase.Load();
        setter._questsManager = new QuestsManager();
        // A missing record falls back to a default object, so the setter's field is not null; the
        // global config below follows the same pattern.
        setter._questsDataBase = Resources.LoadRecord<QuestsDataBaseSo>(QuestsDataBaseSo.ResourcePath) ?? new QuestsDataBaseSo();
        setter._raceManager = new RaceManager { _raceDataBase = RaceDataBase.Load() };
        setter._rewardsRepository = EggRewardsDataBase.Load();
        setter._globalConfigSo = Resources.LoadRecord<GlobalConfigSo>(GlobalConfigSo.ResourcePath) ?? new GlobalConfigSo();
        // The switcher is a component of the owner and lives only as long as it does. In the solo
        // case the strap marks that object DontDestroyOnLoad, so the switcher outlasts the scene
        // it changes.
        setter._sceneSwitcher = owner.AddComponent<SceneSwitcher>();
        setter._mergeCreaturesDataBase = MergeCreaturesDataBase.Load();
        return setter;
    }

    private static void AddTimedSaver(GameObject owner)
    {
        // Both start-up routes come through here, so a changed delay applies to a normal boot and
        // a solo scene alike.
        var timedSaver = owner.AddComponent<TimedDataSaver>();
        timedSaver._shallStart = true;
        timedSaver._saveDelay = 30f;
    }

    /// <summary>What a scene started on its own needs: ads (0), analytics (1), event system (2), sound (3).</summary>
    public static GameObject BuildMandatory()
    {
        // SoloSceneBootStrap.InitMandatory fetches these children by index: 1, then 0, then 3. Add
        // new children at the end, because one inserted earlier shifts the rest, and the
        // null-conditional calls there would then skip a manager without an error.
        var group = new GameObject("Mandatory");
        // Waking must not start the ads here: InitMandatory calls InitMediation itself, one frame
        // after analytics has been initialised.
        AddAdsManager(new GameObject("AdsManager", group.Transform))._initOnAwake = false;
        AddAnalyticsManager(new GameObject("AnalyticsManager", group.Transform));
        new GameObject("EventSystem", group.Transform);
        AddSoundController(new GameObject("SoundController", group.Transform));
        return group;
    }

    /// <summary>The ad network goes first: the ad layer starts it as soon as the layer wakes.</summary>
    private static AdsManager AddAdsManager(GameObject owner)
    {
        var network = owner.AddComponent<AdNetwork>();
        network._settings = AdNetworkSettings.Load();
        // The references form a chain, with AdsManager holding the AppLovinComp and that holding
        // the network, so each link is built before the one that needs it.
        var appLovin = owner.AddComponent<AppLovinComp>();
        appLovin._network = network;
        var ads = owner.AddComponent<AdsManager>();
        ads._appLovin = appLovin;
        ads._settings = MAXCustomSettings.Load();
        ads._rules = AdsManagerSettings.Load();
        return ads;
    }

    private static AnalyticsManager AddAnalyticsManager(GameObject owner)
    {
        var appMetrica = owner.AddComponent<AppMetricaComp>();
        appMetrica.bSendAdRevenue = true;
        appMetrica.bSendLatencyEvents = true;
        owner.AddComponent<FirebaseComp>();
        var analytics = owner.AddComponent<AnalyticsManager>();
        analytics._appMetrica = appMetrica;
        return analytics;
    }

    private static SoundController AddSoundController(GameObject owner)
    {
        // Music hangs under the sound owner, so in BuildMandatory it is a grandchild of the group
        // and leaves the group's child indices alone.
        var music = new GameObject("Music", owner.Transform).AddComponent<AudioSource>();
        music.Loop = true;
        music.Clip = SoundBank.Music;
        music.PlayOnAwake = false;
        // The controller has to exist before the mixer groups, since both groups are registered
        // under ids read from it. Only the music source is routed here; the sounds group is
        // reached through the mixer.
        var controller = owner.AddComponent<SoundController>();
        var mixer = new AudioMixer("GameMixer");
        music.OutputGroup = mixer.AddGroup("Music", controller._musicId);
        mixer.AddGroup("Sounds", controller._soundId);
        controller._mixer = mixer;
        controller._musicSource = music;
        return controller;
    }

    private static SceneSwitcherUI BuildLoader()
    {
        var canvas = UiFactory.CreateCanvas("BootCanvas", 0);
        UiFactory.CreatePanel("Background", canvas.Transform, Palette.Night);
        var title = UiFactory.CreateLabel("Title", canvas.Transform, "Tuskvale", 150f, new Vector2(1000, 220), new Vector2(0, 260));
        title.Color = Palette.Amber;
        title.Bold = true;
        var tagline = UiFactory.CreateLabel("Tagline", canvas.Transform, "merge the pack, hunt the town", 48f, new Vector2(1000, 80), new Vector2(0, 120));
        tagline.Color = Palette.Cream;

        var fill = ProgressBarBuilder.Build(canvas.Transform, -560);
        var percentage = UiFactory.CreateLabel("ProgressPercentage", canvas.Transform, "%", 44f, new Vector2(400, 70), new Vector2(0, -640));
        percentage.Color = Palette.Cream;

        // The loader sits on the canvas object itself, and Build passes it to GameBoot as
        // _sceneLoader. It gets the bar's fill and the label 80 units below the bar, whose bare
        // "%" is only the starting text.
        var loader = canvas.GameObject.AddComponent<SceneSwitcherUI>();
        loader._progressFill = fill;
        loader._progressPercentage = percentage;
        return loader;
    }
}
