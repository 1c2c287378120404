using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The owner of the merge scene's lessons: it decides which one is due when the board starts and
/// each time the eggs panel shows, runs them one at a time, holds what each locks on the home
/// screen, marks each passed and writes the saves when one ends.
/// </summary>
public sealed class MergeTutorialsManager : Behaviour
{
    // Each lesson is marked passed when its last step is done, except the egg and talents lessons: they
    // are marked as they start, so one left half-way (the game closed, or play pressed) is not taught again.
    // A lesson hands its locks on only to the lesson that follows at once: the merge and purchase lessons
    // to the play lesson, the talents tab to the talents purchase. Everything else is given back as a
    // lesson ends, so no lock outlives the lessons.
    private static readonly Lesson MergeLesson =
        new(s => s.TutorMergePassed = true, PassedAtStart: false, ELessonLocks.TabButtons, HandedOn: ELessonLocks.TabButtons);
    private static readonly Lesson PlayLesson =
        new(s => s.TutorPlayPassed = true, PassedAtStart: false, ELessonLocks.TabButtons, HandedOn: ELessonLocks.None);
    private static readonly Lesson PurchaseLesson =
        new(s => s.TutorPurchasePassed = true, PassedAtStart: false, ELessonLocks.Tabs, HandedOn: ELessonLocks.Tabs);
    private static readonly Lesson QuestsLesson =
        new(s => s.TutorQuestsPassed = true, PassedAtStart: false, ELessonLocks.TabButtons, HandedOn: ELessonLocks.None);
    private static readonly Lesson FirstEggLesson =
        new(s => s.TutorEggOpenPassed = true, PassedAtStart: true, ELessonLocks.Tabs | ELessonLocks.Map, HandedOn: ELessonLocks.None);
    private static readonly Lesson SecondEggLesson =
        new(s => s.GameSaves.tutorials.TutorEggOpen2Passed = true, PassedAtStart: true, ELessonLocks.Tabs | ELessonLocks.Map, HandedOn: ELessonLocks.None);
    private static readonly Lesson ThirdEggLesson =
        new(s => s.GameSaves.tutorials.TutorEggOpen3Passed = true, PassedAtStart: true, ELessonLocks.Tabs | ELessonLocks.Map, HandedOn: ELessonLocks.None);
    private static readonly Lesson EnterTalentsLesson =
        new(MarkTalentsPassed, PassedAtStart: true, ELessonLocks.Tabs | ELessonLocks.Map, HandedOn: ELessonLocks.Tabs | ELessonLocks.Map);
    private static readonly Lesson BuyTalentLesson =
        new(MarkPassed: null, PassedAtStart: false, ELessonLocks.Tabs | ELessonLocks.Map, HandedOn: ELessonLocks.None);

    [SerializeField] internal MergeSceneTutorial _talentsEnterTutorial = null!;
    internal LessonScene _scene = null!;
    private Tutorial? _running;
    private LessonLocks? _locks;
    private Action _freeMode = () => { };

    public Tutorial? Running => _running;

    private static DataSaver? Saver => DataSaver.Inst;

    /// <summary>The one holder of every lock the lessons put on the home screen.</summary>
    private LessonLocks Locks => _locks ??= new LessonLocks(_scene);

    /// <summary>
    /// The start by the saved level index and the lesson flags: on the first level the merge lesson,
    /// then the play lesson; on the second the purchase lesson; otherwise free mode, with the quests
    /// lesson when level index 10 is reached for the first time.
    /// </summary>
    public static (EMergeStartMode Mode, bool QuestsTutorial) ChooseStart(int levelIndex, TutorialsData flags) =>
        levelIndex switch
        {
            LevelGates.FirstLevel => (!flags.TutorMergePassed ? EMergeStartMode.MergeTutorial : flags.TutorPlayPassed ? EMergeStartMode.FreeMode : EMergeStartMode.PlayTutorial, false),
            LevelGates.PurchaseLesson => (flags.TutorPurchasePassed ? EMergeStartMode.FreeMode : EMergeStartMode.PurchaseTutorial, false),
            _ => (EMergeStartMode.FreeMode, levelIndex == LevelGates.QuestsAndRace && !flags.TutorQuestsPassed),
        };

    /// <summary>
    /// The egg lesson due when the panel shows: none on the first level or with no egg; the first
    /// until it has run; the other two only when the setting allows them, the third once an egg is ready.
    /// </summary>
    public static EEggTutorial ChooseEggTutorial(int levelIndex, int eggCount, TutorialsData flags, bool showAdditional, bool anEggIsReady)
    {
        if (levelIndex < LevelGates.EggLessons || eggCount == 0) return EEggTutorial.None;
        if (!flags.TutorEggOpenPassed) return EEggTutorial.First;
        if (!showAdditional) return EEggTutorial.None;
        if (!flags.TutorEggOpen2Passed) return EEggTutorial.Second;
        return !flags.TutorEggOpen3Passed && anEggIsReady ? EEggTutorial.Third : EEggTutorial.None;
    }

    /// <summary>
    /// The board has started: the merge, play or purchase lesson due takes it; otherwise
    /// <paramref name="freeMode"/> hands it to the player and the quests lesson or a talents lesson left
    /// over follows. On the first levels the talents, quests and race buttons stay out of the way.
    /// </summary>
    public void StartDue(int levelIndex, Action freeMode)
    {
        _freeMode = freeMode;
        if (levelIndex <= LevelGates.LastLevelWithHiddenTabs)
        {
            var tabs = _scene.TabBar;
            tabs.SetTalentsActive(false);
            tabs.SetRaces(false);
            tabs.SetQuestsActive(false);
        }
        var (mode, questsTutorial) = Saver is { } saver ? ChooseStart(levelIndex, saver.GameSaves.tutorials) : (EMergeStartMode.FreeMode, false);
        switch (mode)
        {
            case EMergeStartMode.MergeTutorial: PlayMergeTutorial(); break;
            case EMergeStartMode.PlayTutorial: PlayPlayTutorial(); break;
            case EMergeStartMode.PurchaseTutorial: PlayPurchaseTutorial(); break;
            default:
                freeMode();
                if (questsTutorial) PlayQuestsTutorial();
                else TryResumeTalentsTutorial();
                break;
        }
    }

    /// <summary>Called by the eggs panel each time it shows: starts the egg lesson due, or the talents lesson left over.</summary>
    public void OnEggsPanelShown(int levelIndex, EggDataSaves eggs, bool anEggIsReady)
    {
        if (_running != null || Saver is not { } saver) return;
        bool additional = ServiceLocator.Has<GlobalConfig>() && ServiceLocator.Get<GlobalConfig>().showAdditionalEggTutorials;
        switch (ChooseEggTutorial(levelIndex, eggs.CurrentCount, saver.GameSaves.tutorials, additional, anEggIsReady))
        {
            case EEggTutorial.First: PlayEggsTutorial(); break;
            case EEggTutorial.Second: PlayEggsTutorial2(); break;
            case EEggTutorial.Third: PlayEggsTutorial3(); break;
            default: TryResumeTalentsTutorial(); break;
        }
    }

    /// <summary>
    /// A first egg lesson left half-way (the game closed, or play pressed) never came to the talents:
    /// they are taught at the next chance instead of staying locked.
    /// </summary>
    public bool TryResumeTalentsTutorial()
    {
        if (_running != null || Saver is not { TutorEggOpenPassed: true, TutorTalentsPassed: false }) return false;
        CLog.Log("[TutorManager]  Resuming the talents tutorial");
        PlayTalentsTutorial();
        return true;
    }

    private void PlayMergeTutorial() => Run(GameObject.AddComponent<TutorialMerge>(), MergeLesson, OnTutorMergeCompleted);

    private void OnTutorMergeCompleted()
    {
        CLog.LogGreen("[MergeSceneStarter] OnTutorMergeCompleted");
        Analytics.OnTutorialCompleted("tutorial_merge");
        PlayPlayTutorial();
    }

    private void PlayPlayTutorial() => Run(GameObject.AddComponent<TutorialPlay>(), PlayLesson, OnPlayTutorCompleted);

    private void OnPlayTutorCompleted()
    {
        CLog.Log("[MergeSceneStarter] OnPlayTutorCompleted");
        Analytics.OnTutorialCompleted("tutorial_play");
        var tabs = _scene.Tabs;
        tabs.PlayLevel();
        // Refused (the front rows were emptied during the lesson): the player is free to fix the board.
        if (!tabs.IsLoadingLevel) _freeMode();
    }

    private void PlayPurchaseTutorial() => Run(GameObject.AddComponent<TutorialPurchaseAnimal>(), PurchaseLesson, OnPurchaseTutorCompleted);

    private void OnPurchaseTutorCompleted()
    {
        PlayPlayTutorial();
        _scene.PurchasePanel.UpdateButtons();
        _scene.Board.AllowControls(true);
    }

    private void PlayQuestsTutorial() => Run(GameObject.AddComponent<TutorialQuests>(), QuestsLesson, null);

    public void PlayEggsTutorial()
    {
        CLog.LogBlue("[TutorManager]  PlayEggsTutorial");
        Run(GameObject.AddComponent<TutorialStartSkipOpenEgg>(), FirstEggLesson, OnFirstEggsTutorialPlayed);
    }

    public void OnFirstEggsTutorialPlayed()
    {
        Analytics.OnTutorialCompleted("tutorial_egg_open");
        if (Saver is { TutorTalentsPassed: false }) PlayTalentsTutorial();
    }

    public void PlayTalentsTutorial() => Run(_talentsEnterTutorial, EnterTalentsLesson, OnTalentsOpened);

    private static void MarkTalentsPassed(DataSaver saver)
    {
        saver.TutorTalentsPassed = true;
        saver.TalentsUnlocked = true;
    }

    public void OnTalentsOpened() => Run(GameObject.AddComponent<TutorialBuyTalent>(), BuyTalentLesson, OnTalentsPassed);

    public void OnTalentsPassed() => Analytics.OnTutorialCompleted("tutorial_talents_purchase");

    public void PlayEggsTutorial2()
    {
        CLog.LogBlue("[TutorManager]  PlayEggsTutorial---2");
        Run(GameObject.AddComponent<TutorialStartEgg>(), SecondEggLesson, null);
    }

    public void PlayEggsTutorial3()
    {
        CLog.LogBlue("[TutorManager]  PlayEggsTutorial---3");
        Run(GameObject.AddComponent<TutorialOpenReadyEgg>(), ThirdEggLesson, null);
    }

    /// <summary>
    /// Plays a lesson unless another one is running. It holds its locks from before its first step
    /// (taking over those the lesson before handed on); when its last step is done the locks it does not
    /// hand on are given back, it is marked passed (unless that was done as it started), what follows
    /// runs, the locks handed on that no new lesson took up are given back too, and the saves are
    /// written, so a passed lesson is not taught again after a restart.
    /// </summary>
    private void Run(MergeSceneTutorial tutorial, Lesson lesson, Action? then)
    {
        if (_running != null)
        {
            CLog.Log($"[TutorManager] {tutorial.GetType().Name} waits: {_running.GetType().Name} is running");
            return;
        }
        _running = tutorial;
        if (lesson.PassedAtStart && Saver is { } saver) lesson.MarkPassed?.Invoke(saver);
        var locks = Locks;
        locks.Hold(lesson.Locks);
        tutorial.Init(locks, _scene);
        tutorial.PlayTutorial(() =>
        {
            if (_running == tutorial) _running = null;
            locks.GiveBackAllBut(lesson.HandedOn);
            if (!lesson.PassedAtStart && Saver is { } passed) lesson.MarkPassed?.Invoke(passed);
            then?.Invoke();
            if (_running == null) locks.GiveBack();
            DataSaver.Save();
        });
    }
}
