using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Brings the merge scene up: binds its services, prepares the screen manager and the board when
/// the scene is created, and when it starts loads the board, puts the current level's decoration
/// around it, shows the bars and starts the lesson due or free play.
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
        var tabsUI = _tabsUI;
        tabsUI.On();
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
        if (levelIndex <= LevelGates.LastLevelWithHiddenTabs)
        {
            tabsUI.SetTalentsActive(false);
            tabsUI.SetRaces(false);
            tabsUI.SetQuestsActive(false);
        }
        var (mode, questsTutorial) = saver == null
            ? (EMergeStartMode.FreeMode, false)
            : ChooseStart(levelIndex, saver.TutorMergePassed, saver.TutorPlayPassed, saver.TutorPurchasePassed, saver.TutorQuestsPassed);
        switch (mode)
        {
            case EMergeStartMode.MergeTutorial: LaunchMergeTutorial(); break;
            case EMergeStartMode.PlayTutorial: LaunchPlayTutorial(); break;
            case EMergeStartMode.PurchaseTutorial: LaunchPurchaseTutorial(); break;
            default:
                LaunchFreeMode();
                if (questsTutorial) LaunchQuestsTutorial();
                else Tutorials.TryResumeTalentsTutorial();
                break;
        }
        AdsPlayer.Instance.ShowBanner();
    }

    /// <summary>
    /// The start by the saved level index and the tutorial flags: on the first level the merge
    /// tutorial, then the play tutorial; on the second the purchase tutorial; otherwise free mode,
    /// with the quests tutorial when level index 10 is reached for the first time.
    /// </summary>
    public static (EMergeStartMode Mode, bool QuestsTutorial) ChooseStart(int levelIndex, bool mergePassed, bool playPassed, bool purchasePassed, bool questsPassed) =>
        levelIndex switch
        {
            LevelGates.FirstLevel => (!mergePassed ? EMergeStartMode.MergeTutorial : playPassed ? EMergeStartMode.FreeMode : EMergeStartMode.PlayTutorial, false),
            LevelGates.PurchaseLesson => (purchasePassed ? EMergeStartMode.FreeMode : EMergeStartMode.PurchaseTutorial, false),
            _ => (EMergeStartMode.FreeMode, levelIndex == LevelIndexForQuestsUnlock && !questsPassed),
        };

    private MergeTutorialsManager Tutorials => _tutorials;

    private void LaunchMergeTutorial() => Tutorials.Run(GameObject.AddComponent<TutorialMerge>(), OnTutorMergeCompleted);

    private void OnTutorMergeCompleted()
    {
        CLog.LogGreen("[MergeSceneStarter] OnTutorMergeCompleted");
        if (DataSaver.Inst is { } saver) saver.TutorMergePassed = true;
        Analytics.OnTutorialCompleted("tutorial_merge");
        LaunchPlayTutorial();
    }

    private void LaunchPlayTutorial() => Tutorials.Run(GameObject.AddComponent<TutorialPlay>(), OnPlayTutorCompleted);

    private void OnPlayTutorCompleted()
    {
        CLog.Log("[MergeSceneStarter] OnPlayTutorCompleted");
        if (DataSaver.Inst is { } saver) saver.TutorPlayPassed = true;
        Analytics.OnTutorialCompleted("tutorial_play");
        var tabs = _tabs;
        tabs.PlayLevel();
        // Refused (the front rows were emptied during the lesson): the player is free to fix the board.
        if (!tabs.IsLoadingLevel) LaunchFreeMode();
    }

    private void LaunchPurchaseTutorial() => Tutorials.Run(GameObject.AddComponent<TutorialPurchaseAnimal>(), OnPurchaseTutorCompleted);

    private void OnPurchaseTutorCompleted()
    {
        if (DataSaver.Inst is { } saver) saver.TutorPurchasePassed = true;
        LaunchPlayTutorial();
        _purchasePanel.UpdateButtons();
        _board.AllowControls(true);
    }

    private void LaunchQuestsTutorial() => Tutorials.Run(GameObject.AddComponent<TutorialQuests>(), OnQuestsTutorCompleted);

    private static void OnQuestsTutorCompleted()
    {
        if (DataSaver.Inst is { } saver) saver.TutorQuestsPassed = true;
    }

    private void LaunchFreeMode()
    {
        var saver = DataSaver.Inst;
        CLog.LogRed(string.Format("LaunchFreeMode, talents: {0}, quests: {1}", saver?.TalentsUnlocked ?? false, saver?.QuestsUnlocked ?? false));
        _tabs.AllowRespondToButtons(true);
        _board.AllowControls(true);
        _purchasePanel.UpdateButtons();
        var tabsUI = _tabsUI;
        // Locked talents stay out of sight: the talents lesson brings the button in.
        tabsUI.SetTalentsActive(saver?.TalentsUnlocked ?? false);
        tabsUI.ShowQuestsIfOpened();
        tabsUI.ShowRacesIfOpened();
    }
}
