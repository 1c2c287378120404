/*
 * Registers a scene holding only a bootstrap object and tests it in two situations. Loaded as the
 * very first scene, it must bring up the essential services itself, spread over several frames.
 * Loaded after a normal boot, it must remove itself and leave the existing services alone. The
 * scene's factory runs at load time, so both tests start from the same hand-wired components.
 */
using Engine;
using Ostrel;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Boot;

[Collection(GameCollections.Boot)]
public sealed class SoloSceneBootStrapTests : IDisposable
{
    private const string SoloScene = "solo_test_scene";
    private readonly GameHarness _game = new();

    public SoloSceneBootStrapTests()
    {
        Scenes.Register(SoloScene, () =>
        {
            // The references are filled in by hand because no scene data supplies them; they have
            // to be set before the bootstrap's steps use them.
            var strap = new GameObject("SoloSceneBootStrap").AddComponent<SoloSceneBootStrap>();
            strap._savesInitializer = new SavesInitializer();
            strap._huntFXPlayerPrefab = Resources.LoadTemplate(GameContent.HuntFXPlayerPath)!;
            strap._mandatory = Resources.LoadTemplate(GameContent.MandatoryPath)!;
            var setter = strap.GameObject.AddComponent<CoreServiceLocatorSetter>();
            setter._levels = new LevelsDataBase();
            setter._questsManager = new QuestsManager();
            setter._questsDataBase = new QuestsDataBaseSo();
            setter._raceManager = new RaceManager();
            setter._rewardsRepository = new EggRewardsDataBase();
            setter._globalConfigSo = new GlobalConfigSo();
            setter._sceneSwitcher = strap.GameObject.AddComponent<SceneSwitcher>();
            setter._mergeCreaturesDataBase = new MergeCreaturesDataBase();
            strap._serviceLocatorSoSetter = setter;
        });
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ASceneStartedOnItsOwnBootsTheEssentialsOneStepPerFrame()
    {
        Runtime.LoadFirstScene(SoloScene);
        Assert.True(SoloSceneBootStrap.Initialized);
        Assert.NotNull(DataSaver.Inst);
        Assert.NotNull(ServiceLocator.Get<GlobalConfig>());
        var group = GameObject.Find("Mandatory")!.Transform;
        var analytics = group.GetChild(1).GetComponent<AnalyticsManager>()!;
        Assert.True(analytics.IsInitialized);
        // The checks follow the steps in time: right after the load analytics is up but ads are
        // not, after one frame the music is still silent, after two it plays, and after five in
        // all ads are ready. Changing the frame counts or the order of the steps breaks this.
        Assert.False(AdsManager.Ready());
        _game.Frames(1);
        // Children are fetched by position, so reordering the group's children in the template
        // breaks these lookups.
        var sound = group.GetChild(3).GetComponent<SoundController>()!;
        Assert.False(sound._musicSource!.IsPlaying);
        _game.Frames(1);
        Assert.True(sound._musicSource!.IsPlaying);
        _game.Frames(3);
        Assert.True(AdsManager.Ready());
    }

    [Fact]
    public void AfterANormalBootTheBootStrapRemovesItselfAndChangesNothing()
    {
        // The normal boot has to reach the main scene first, so that the config is already bound
        // when the solo scene loads.
        _game.Boot();
        _game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneNameMain);
        var config = ServiceLocator.Get<GlobalConfig>();
        Scenes.Load(SoloScene);
        _game.Frames(2);
        Assert.Null(GameObject.Find("SoloSceneBootStrap"));
        // Still false, which shows that the solo boot sequence did not run; the config being the
        // same instance shows that nothing was bound over it.
        Assert.False(SoloSceneBootStrap.Initialized);
        Assert.Same(config, ServiceLocator.Get<GlobalConfig>());
    }
}
