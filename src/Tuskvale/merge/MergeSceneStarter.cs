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
    internal IMergeManager _board = null!;
    internal IMergeLocationSpawner _locations = null!;
    internal StatsUI _stats = null!;
    internal TabsSwitcherUI _tabsUI = null!;
    internal IMergeTabsSwitcher _tabs = null!;
    internal MergePurchaseButtonsUI _purchasePanel = null!;
    internal MergeTutorialsManager _tutorials = null!;
    private bool _started;

    protected override void Awake()
    {
        _serviceLocator.Init();
        var screens = UIManager.Inst;
        screens.Refresh();
        screens.LoadInputBtn();
    }

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        var saver = DataSaver.Inst;
        CLog.LogBlue(string.Format("Level: {0}, tutor merge: {1}", saver?.LevelIndex ?? 0, saver?.TutorMergePassed ?? false));
        _board.LoadGridAndCreatures();
        if (ServiceLocator.Has<LevelsDataBase>() && ServiceLocator.Get<LevelsDataBase>().GetCurrentLevel() is { } level)
            _locations.SetLocation(level.sceneType);
        _stats.Show();
        _stats.SetAll();
        _tabsUI.On();
        _tabs.SetMerge();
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
        _tutorials.StartDue(levelIndex, LaunchFreeMode);
        AdsPlayer.Instance.ShowBanner();
    }

    private void LaunchFreeMode()
    {
        var saver = DataSaver.Inst;
        CLog.LogRed(string.Format("LaunchFreeMode, talents: {0}, quests: {1}", saver?.TalentsUnlocked ?? false, saver?.QuestsUnlocked ?? false));
        _tabs.AllowRespondToButtons(true);
        _board.AllowControls(true);
        _purchasePanel.UpdateButtons();
        // Locked talents stay out of sight: the talents lesson brings the button in.
        _tabsUI.SetTalentsActive(saver?.TalentsUnlocked ?? false);
        _tabsUI.ShowQuestsIfOpened();
        _tabsUI.ShowRacesIfOpened();
    }
}
