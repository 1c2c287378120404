using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Brings the merge scene up: binds its services, prepares the screen manager and the board when
/// the scene is created, and when it starts loads the board, puts the current level's decoration
/// around it, shows the bars and asks the lessons' owner to start the lesson due or free play.
/// </summary>
public sealed class MergeSceneStarter : Behaviour
{
    /// <summary>From this level index on, quests and races are open.</summary>
    public const int LevelIndexForQuestsUnlock = LevelGates.QuestsAndRace;

    internal MergeSceneServiceLocator _serviceLocator = null!;
    private bool _started;

    protected override void Awake()
    {
        _serviceLocator.Init();
        var screens = UIManager.Inst;
        screens.Refresh();
        screens.LoadInputBtn();
        ServiceLocator.Get<IMergeManager>().Init();
    }

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        var saver = DataSaver.Inst;
        CLog.LogBlue(string.Format("Level: {0}, tutor merge: {1}", saver?.LevelIndex ?? 0, saver?.TutorMergePassed ?? false));
        ServiceLocator.Get<IMergeManager>().LoadGridAndCreatures();
        if (ServiceLocator.Has<LevelsDataBase>() && ServiceLocator.Get<LevelsDataBase>().GetCurrentLevel() is { } level)
            ServiceLocator.Get<IMergeLocationSpawner>().SetLocation(level.sceneType);
        var stats = ServiceLocator.Get<StatsUI>();
        stats.Show();
        stats.SetAll();
        ServiceLocator.Get<TabsSwitcherUI>().On();
        ServiceLocator.Get<IMergeTabsSwitcher>().SetMerge();
        int levelIndex = Math.Max(0, saver?.LevelIndex ?? 0);
        if (saver != null && levelIndex >= LevelIndexForQuestsUnlock)
        {
            saver.QuestsUnlocked = true;
            saver.RacesUnlocked = true;
            var race = ServiceLocator.Get<RaceManager>();
            // Ended first: rivals gain no stars for the hours after the race was over.
            race.EndIfTimeRanOut();
            race.ManageRaceData();
        }
        ServiceLocator.Get<MergeTutorialsManager>().StartDue(levelIndex, LaunchFreeMode);
        AdsPlayer.Instance.ShowBanner();
    }

    private void LaunchFreeMode()
    {
        var saver = DataSaver.Inst;
        CLog.LogRed(string.Format("LaunchFreeMode, talents: {0}, quests: {1}", saver?.TalentsUnlocked ?? false, saver?.QuestsUnlocked ?? false));
        ServiceLocator.Get<IMergeTabsSwitcher>().AllowRespondToButtons(true);
        ServiceLocator.Get<IMergeManager>().AllowControls(true);
        ServiceLocator.Get<MergePurchaseButtonsUI>().UpdateButtons();
        var tabsUI = ServiceLocator.Get<TabsSwitcherUI>();
        // Locked talents stay out of sight: the talents lesson brings the button in.
        tabsUI.SetTalentsActive(saver?.TalentsUnlocked ?? false);
        tabsUI.ShowQuestsIfOpened();
        tabsUI.ShowRacesIfOpened();
    }
}
