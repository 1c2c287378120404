/*
 * Assembles the home scene in code, in three stages. Build first creates the objects, passing on
 * early results such as the camera, the ground and the catalogue to what needs them; then it
 * connects the managers to each other, which has to wait because several refer to one another;
 * last it fills the service locator and the starter. The private methods each make one piece and
 * return the component that Build goes on to connect, apart from the light, which is set in
 * RenderSettings.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The merge scene: the screen manager, the board camera looking down at the board at an angle,
/// the board with its manager, spawner and purchaser, the stats bar, the pack-power label and the
/// purchase panel, the world map with the egg screens, and last the starter that binds and starts them.
/// </summary>
public static class MergeSceneBuilder
{
    /// <summary>
    /// Taken from the board's row length, so the number of rows given to the manager follows any
    /// change made there.
    /// </summary>
    public const int RowCount = BoardBuilder.RowLength;
    /// <summary>
    /// Goes both to BoardBuilder, which makes the cells, and to the manager, which runs them; the
    /// two must get the same number.
    /// </summary>
    public const int ActiveRowsCount = 2;
    /// <summary>How steeply the board camera looks down; the level badges lean back by the same angle.</summary>
    public const float CameraPitch = 50f;
    /// <summary>
    /// Works together with the field of view: a longer distance or a wider angle shows more around
    /// the board, including the band where MergeDecorations puts its props.
    /// </summary>
    private const float CameraDistance = 25.75f;
    private const float CameraFieldOfView = 35f;
    /// <summary>The camera aims below the board's middle so the board sits in the upper part of the screen.</summary>
    private static readonly Vector3 AimOffset = new(0f, 0f, -2.6f);

    /// <summary>
    /// Creates the whole scene and returns nothing; the results live on as scene objects. A new
    /// manager should be created in the first part, connected in the middle one, and added to the
    /// locator if others look it up there.
    /// </summary>
    public static void Build()
    {
        BootSceneBuilder.AddSoloBootStrap();
        new GameObject("UIManager").AddComponent<UIManager>();
        // Made early because the map is built with it and the locator hands it out later.
        var camera = BuildCamera();
        BuildLight();
        var ground = BuildGround();

        // The board and its panel hide together when another tab is shown.
        var mergeRoot = new GameObject("MergeRoot");
        var board = new GameObject("Board", mergeRoot.Transform);
        var cells = BoardBuilder.Build(board.Transform, ActiveRowsCount);
        // Loaded once here, so the spawner and the manager work from the same catalogue object.
        var catalogue = MergeCreaturesDataBase.Load();
        var managerObject = new GameObject("MergeManager");
        var spawner = managerObject.AddComponent<CreatureSpawner>();
        spawner._creaturesRepository = catalogue;
        var manager = managerObject.AddComponent<MergeManager>();
        manager._cellViews = cells;
        manager._rowCount = RowCount;
        manager._activeRowsCount = ActiveRowsCount;
        // Holds only the board's layer, so the manager's cell mask leaves out objects on other
        // layers.
        manager._cellsMask = LayerMask.GetMask(BoardBuilder.BoardLayer);
        manager._creaturesDataBase = catalogue;
        manager._mergeSoundsPlayer = BuildSounds(managerObject.Transform);
        var purchaser = new GameObject("MergeItemPurchaser").AddComponent<MergeItemPurchaser>();

        // The stats bar template has to be registered before this runs. The ! marks perform no
        // check, so a missing template or component is not handled here.
        var stats = GameObject.Instantiate(Resources.LoadTemplate(StatsBarTemplate.Path)!).GetComponent<StatsUI>()!;
        var panelCanvas = UiFactory.CreateCanvas("merge_panel", 0, mergeRoot.Transform);
        manager._powerDisplay = MergePanelBuilder.BuildPowerLabel(panelCanvas.Transform);
        var panel = MergePanelBuilder.BuildPurchasePanel(panelCanvas.Transform);
        var tabsUI = TabBarBuilder.Build();
        var tabs = new GameObject("TabsSwitcher").AddComponent<TabsSwitcher>();
        tabs._mergeParent = mergeRoot;
        var starterObject = new GameObject("MergeSceneStarter");
        var locator = starterObject.AddComponent<MergeSceneServiceLocator>();
        // Receives the ground's renderer, since each location brings its own ground colour along
        // with its props.
        var locations = BuildLocationsSpawner(ground);
        var map = MapBuilder.Build(camera);
        var eggs = EggScreensTemplates.Build();
        var hand = BuildBoardHand();
        var tutorials = BuildTutorials(tabsUI);

        // Who talks to whom on the home screen.
        manager._spawner = spawner;
        manager._purchasePanel = panel;
        manager._eggs = eggs;
        purchaser._board = manager;
        purchaser._spawner = spawner;
        panel._board = manager;
        panel._purchaser = purchaser;
        tabs._tabsUI = tabsUI;
        tabs._board = manager;
        tabs._stats = stats;
        tabs._purchasePanel = panel;
        tabs._map = map;
        tabs._eggs = eggs;
        // Map and tabs point at each other, as do several pairs here, so neither could be complete
        // when it was created.
        map._tabs = tabs;
        eggs._board = manager;
        eggs._tabsUI = tabsUI;
        eggs._map = map;
        eggs._tutorials = tutorials;
        // Reads eggs._eggsManagerUI at this moment, so the egg screens must already have set it,
        // and the hand, the tabs and the map must all exist. Moving this line up among the
        // creation steps would pass on missing parts.
        tutorials._scene = new LessonScene(manager, purchaser, panel, tabs, tabsUI, hand, eggs, eggs._eggsManagerUI, map);

        // One camera fills both roles, so code asking for the interface camera or the main one
        // gets the same object.
        locator._cameraUI = camera;
        locator._cameraMain = camera;
        locator._mergeManager = manager;
        locator._creatureSpawner = spawner;
        locator._locationsSpawner = locations;
        locator._mergeItemPurchaser = purchaser;
        locator._statsUI = stats;
        locator._purchaseButtonsUI = panel;
        locator._tabsSwitcherUI = tabsUI;
        locator._tabsSwitcher = tabs;
        locator._mapManager = map;
        locator._eggsManager = eggs;
        locator._eggsManagerUI = eggs._eggsManagerUI;
        locator._tutorialHand = hand;
        locator._tutorialsManager = tutorials;
        // Added after the locator is filled, so everything the starter is given already exists and
        // is connected.
        var starter = starterObject.AddComponent<MergeSceneStarter>();
        starter._serviceLocator = locator;
        starter._board = manager;
        starter._locations = locations;
        starter._stats = stats;
        starter._tabsUI = tabsUI;
        starter._tabs = tabs;
        starter._purchasePanel = panel;
        starter._tutorials = tutorials;
    }

    /// <summary>
    /// Hidden at once, so the hand does not show on the board before a lesson calls for it.
    /// </summary>
    private static TutorialHand BuildBoardHand()
    {
        var hand = Resources.LoadTemplate(TutorialHandTemplates.BoardHandPath)!.Instantiate().GetComponent<TutorialHand>()!;
        hand.Hide();
        return hand;
    }

    /// <summary>The tutorials' manager, with the talents-tab lesson and its hand waiting on the talents button.</summary>
    private static MergeTutorialsManager BuildTutorials(TabsSwitcherUI tabsUI)
    {
        var managerObject = new GameObject("MergeTutorialsManager");
        var enterTalents = managerObject.AddComponent<TutorialEnterTalents>();
        // The hand belongs to the talents button, at the tab bar's click place. Its angle is the
        // usual hint angle plus the tab's own turn, so a change to either constant reaches it.
        enterTalents._handAnimator = TutorialHandTemplates.PlaceHintHand("talentsHand", tabsUI.btnTalents.Transform, TabBarBuilder.TabClickPlace, TutorialHandTemplates.HintHandAngle + TabBarBuilder.TabClickTurn);
        var manager = managerObject.AddComponent<MergeTutorialsManager>();
        manager._talentsEnterTutorial = enterTalents;
        return manager;
    }

    private static Camera BuildCamera()
    {
        var camera = new GameObject("MainCamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearColor = Palette.Sky;
        camera.FieldOfView = CameraFieldOfView;
        // The aim point lies 2.6 nearer to the camera than the board's centre, and that is what
        // lifts the board on the screen.
        var target = BoardBuilder.Centre + AimOffset;
        float pitch = CameraPitch * MathF.PI / 180f;
        // Sine and cosine of one angle form a direction of length 1, so the camera ends exactly
        // CameraDistance from the target. At 50 degrees and 25.75 that is about 19.7 up and 16.6
        // back along negative Z; LookAt then gives the matching downward pitch.
        camera.Transform.Position = target + new Vector3(0f, MathF.Sin(pitch), -MathF.Cos(pitch)) * CameraDistance;
        camera.Transform.LookAt(target);
        return camera;
    }

    private static void BuildLight()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(55f, -25f, 0f);
        sun.CastShadows = true;
        // Creating the light is not enough for the render settings to refer to it, so it is also
        // named there as the sun.
        RenderSettings.Sun = sun;
        RenderSettings.AmbientColor = new Color(0.42f, 0.45f, 0.5f);
    }

    private static MeshRenderer BuildGround()
    {
        var ground = Primitives.CreateObject(PrimitiveType.Plane, "Ground");
        // The height matches MergeDecorations.GroundY, so the props stand on this plane.
        ground.Transform.Position = new Vector3(0f, -0.38f, 3f);
        ground.Transform.LocalScale = new Vector3(6f, 1f, 6f);
        var renderer = ground.GetComponent<MeshRenderer>()!;
        // The same grass colour that the plains decoration carries as its ground.
        renderer.Material.Color = Palette.Grass;
        return renderer;
    }

    private static MergeLocationsSpawner BuildLocationsSpawner(MeshRenderer ground)
    {
        var spawner = new GameObject("MergeLocationsSpawner").AddComponent<MergeLocationsSpawner>();
        // Gives the spawner a separate parent in the scene, apart from MergeRoot and the board
        // under it.
        spawner._parent = new GameObject("Locations").Transform;
        spawner._ground = ground;
        return spawner;
    }

    /// <summary>
    /// The player is a plain object held by the manager; its sources are the scene objects, one per
    /// sound, placed under the given parent.
    /// </summary>
    private static MergeSoundsPlayer BuildSounds(Transform parent) => new()
    {
        mergeSound = Source("mergeSound", parent, SoundBank.Merge),
        missSound = Source("missSound", parent, SoundBank.Miss),
        swapSound = Source("swapSound", parent, SoundBank.Swap),
        tapSound = Source("tapSound", parent, SoundBank.Tap),
    };

    private static AudioSource Source(string name, Transform parent, AudioClip clip)
    {
        var source = new GameObject(name, parent).AddComponent<AudioSource>();
        source.Clip = clip;
        // Keeps the clips from sounding as the scene opens; they wait until they are played.
        source.PlayOnAwake = false;
        return source;
    }
}
