using Engine;

namespace Tuskvale;

/// <summary>
/// Puts the merge scene's services in the registry for the code that still asks it (the state
/// dump, the tests) while the scene lives, all in one scope that the scene's end clears, so the
/// next load of the scene binds afresh. The scene's own components and its lessons get their
/// references from the builder instead.
/// </summary>
public sealed class MergeSceneServiceLocator : Behaviour
{
    internal Camera _cameraUI = null!;
    internal Camera _cameraMain = null!;
    internal StatsUI _statsUI = null!;
    internal MergePurchaseButtonsUI _purchaseButtonsUI = null!;
    internal MergeItemPurchaser _mergeItemPurchaser = null!;
    internal MergeManager _mergeManager = null!;
    internal CreatureSpawner _creatureSpawner = null!;
    internal MergeLocationsSpawner _locationsSpawner = null!;
    internal TabsSwitcherUI _tabsSwitcherUI = null!;
    internal MapManager _mapManager = null!;
    internal TabsSwitcher _tabsSwitcher = null!;
    internal EggsManager _eggsManager = null!;
    internal EggsManagerUI _eggsManagerUI = null!;
    internal TutorialHand _tutorialHand = null!;
    internal MergeTutorialsManager _tutorialsManager = null!;
    private readonly ServiceScope _scope = new();

    public void Init()
    {
        StaticContainer.UICamera = _cameraUI;
        StaticContainer.MainCamera = _cameraMain;
        _scope
            .Bind<IMergeLocationSpawner>(_locationsSpawner)
            .Bind<IMergeManager>(_mergeManager)
            .Bind<ICreatureSpawner>(_creatureSpawner)
            .Bind<IMergeItemPurchaser>(_mergeItemPurchaser)
            .Bind(_tutorialHand)
            .Bind(_tabsSwitcherUI)
            .Bind(_statsUI)
            .Bind(_purchaseButtonsUI)
            .Bind<IMergeTabsSwitcher>(_tabsSwitcher)
            .Bind(_tabsSwitcher)
            .Bind(_mapManager)
            .Bind(_eggsManager)
            .Bind(_eggsManagerUI)
            .Bind(_tutorialsManager);
    }

    protected override void OnDestroy()
    {
        _scope.Clear();
        if (StaticContainer.UICamera == _cameraUI) StaticContainer.UICamera = null;
        if (StaticContainer.MainCamera == _cameraMain) StaticContainer.MainCamera = null;
    }
}
