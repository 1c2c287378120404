/*
 * Connects components placed in the merge scene to the global ServiceLocator and StaticContainer,
 * where the rest of the scene looks them up. Init must run before any of these services is
 * requested; MergeSceneStarter calls it first in Awake, then fetches the board. Require turns each
 * scene object into the component to bind, and OnDestroy undoes the bindings type by type.
 */
using Engine;

namespace Tuskvale;

/// <summary>
/// Binds the merge scene's services into the registry when the scene starts and clears them when
/// it is destroyed, so the next load of the scene binds afresh.
/// </summary>
public sealed class MergeSceneServiceLocator : Behaviour
{
    internal Camera _cameraUI = null!;
    internal Camera _cameraMain = null!;
    internal GameObject _statsUI = null!;
    internal GameObject _purchaseButtonsUI = null!;
    internal GameObject _mergeItemPurchaser = null!;
    internal GameObject _mergeManager = null!;
    internal GameObject _creatureSpawner = null!;
    internal GameObject _locationsSpawner = null!;
    internal GameObject _tabsSwitcherUI = null!;
    internal GameObject _mapManager = null!;
    internal GameObject _tabsSwitcher = null!;
    internal GameObject _eggsManager = null!;
    internal GameObject _eggsManagerUI = null!;
    internal GameObject _tutorialHand = null!;
    internal GameObject _tutorialsManager = null!;
    /// <summary>
    /// True only between a completed Init and OnDestroy, so an instance that never finished binding
    /// clears nothing from the shared registry.
    /// </summary>
    private bool _bound;

    public void Init()
    {
        StaticContainer.UICamera = _cameraUI;
        StaticContainer.MainCamera = _cameraMain;
        // Each type bound here has its own Clear in OnDestroy; a service added to one list must be
        // added to the other.
        ServiceLocator.Bind(Require<IMergeLocationSpawner>(_locationsSpawner));
        ServiceLocator.Bind(Require<IMergeManager>(_mergeManager));
        ServiceLocator.Bind(Require<ICreatureSpawner>(_creatureSpawner));
        ServiceLocator.Bind(Require<IMergeItemPurchaser>(_mergeItemPurchaser));
        ServiceLocator.Bind(Require<TutorialHand>(_tutorialHand));
        ServiceLocator.Bind(Require<TabsSwitcherUI>(_tabsSwitcherUI));
        ServiceLocator.Bind(Require<StatsUI>(_statsUI));
        ServiceLocator.Bind(Require<MergePurchaseButtonsUI>(_purchaseButtonsUI));
        // The same scene object is bound under two keys: callers that only change tabs use the
        // interface, while those that start a level need the concrete TabsSwitcher. Both keys are
        // cleared separately.
        ServiceLocator.Bind(Require<IMergeTabsSwitcher>(_tabsSwitcher));
        ServiceLocator.Bind(Require<TabsSwitcher>(_tabsSwitcher));
        ServiceLocator.Bind(Require<MapManager>(_mapManager));
        ServiceLocator.Bind(Require<EggsManager>(_eggsManager));
        ServiceLocator.Bind(Require<EggsManagerUI>(_eggsManagerUI));
        ServiceLocator.Bind(Require<MergeTutorialsManager>(_tutorialsManager));
        // Set last, because Require throws when a component is missing and this line is then not
        // reached.
        _bound = true;
    }

    protected override void OnDestroy()
    {
        if (!_bound) return;
        _bound = false;
        ServiceLocator.Clear<IMergeLocationSpawner>();
        ServiceLocator.Clear<IMergeManager>();
        ServiceLocator.Clear<ICreatureSpawner>();
        ServiceLocator.Clear<IMergeItemPurchaser>();
        ServiceLocator.Clear<TutorialHand>();
        ServiceLocator.Clear<TabsSwitcherUI>();
        ServiceLocator.Clear<StatsUI>();
        ServiceLocator.Clear<MergePurchaseButtonsUI>();
        ServiceLocator.Clear<IMergeTabsSwitcher>();
        ServiceLocator.Clear<TabsSwitcher>();
        ServiceLocator.Clear<MapManager>();
        ServiceLocator.Clear<EggsManager>();
        ServiceLocator.Clear<EggsManagerUI>();
        ServiceLocator.Clear<MergeTutorialsManager>();
        // The cameras are static, so each is reset only if it is still this scene's own; a camera
        // that another scene has set in the meantime is kept.
        if (StaticContainer.UICamera == _cameraUI) StaticContainer.UICamera = null;
        if (StaticContainer.MainCamera == _cameraMain) StaticContainer.MainCamera = null;
    }

    /// <summary>A scene object without the component it is bound for is a broken scene: the registry's misuse rule applies.</summary>
    private static T Require<T>(GameObject owner) where T : class =>
        owner.GetComponent<T>() ?? throw new InvalidOperationException($"[MergeSceneServiceLocator] {owner.Name} has no {typeof(T).Name}");
}
