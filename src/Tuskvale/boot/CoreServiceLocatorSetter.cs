/*
 * Hands the long-lived services to the ServiceLocator, where screens and the scene switcher look
 * them up. GameBoot calls Setup after it has created the locator and loaded the saves, and before
 * it loads the merge scene.
 */
namespace Tuskvale;

/// <summary>Binds the services that live for the whole process, once.</summary>
public sealed class CoreServiceLocatorSetter : Engine.Behaviour
{
    /// <summary>
    /// The references must be filled in before Setup runs.
    /// </summary>
    internal LevelsDataBase _levels = null!;
    internal QuestsManager _questsManager = null!;
    internal QuestsDataBaseSo _questsDataBase = null!;
    internal RaceManager _raceManager = null!;
    internal EggRewardsDataBase _rewardsRepository = null!;
    internal GlobalConfigSo _globalConfigSo = null!;
    internal SceneSwitcher _sceneSwitcher = null!;
    internal MergeCreaturesDataBase _mergeCreaturesDataBase = null!;

    public void Setup()
    {
        ServiceLocator.Bind(_levels);
        ServiceLocator.Bind(_questsManager);
        ServiceLocator.Bind(_questsDataBase);
        ServiceLocator.Bind(_raceManager);
        ServiceLocator.Bind(_rewardsRepository);
        // The inner config is bound, not the asset around it, so consumers ask for GlobalConfig.
        ServiceLocator.Bind(_globalConfigSo.config);
        ServiceLocator.Bind(_sceneSwitcher);
        ServiceLocator.Bind(_mergeCreaturesDataBase);
    }
}
