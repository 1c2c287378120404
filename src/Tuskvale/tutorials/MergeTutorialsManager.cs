using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Runs the merge scene's tutorials one at a time: the board's lessons for the scene starter, the
/// egg lessons when the eggs panel shows, and the talents lessons after the first egg.
/// </summary>
public sealed class MergeTutorialsManager : Behaviour
{
    [SerializeField] internal MergeSceneTutorial _talentsEnterTutorial = null!;
    private Tutorial? _running;

    public Tutorial? Running => _running;

    private static DataSaver? Saver => DataSaver.Inst;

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
    /// Plays <paramref name="tutorial"/> unless another one is running; when it is done the caller's
    /// step runs and the saves are written, so a passed lesson is not taught again after a restart.
    /// </summary>
    public bool Run(Tutorial tutorial, Action onDone)
    {
        if (_running != null)
        {
            CLog.Log($"[TutorManager] {tutorial.GetType().Name} waits: {_running.GetType().Name} is running");
            return false;
        }
        _running = tutorial;
        tutorial.PlayTutorial(() =>
        {
            if (_running == tutorial) _running = null;
            onDone();
            DataSaver.Save();
        });
        return true;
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

    public void PlayEggsTutorial()
    {
        CLog.LogBlue("[TutorManager]  PlayEggsTutorial");
        if (Saver is { } saver) saver.TutorEggOpenPassed = true;
        Run(GameObject.AddComponent<TutorialStartSkipOpenEgg>(), OnFirstEggsTutorialPlayed);
    }

    public void OnFirstEggsTutorialPlayed()
    {
        Analytics.OnTutorialCompleted("tutorial_egg_open");
        if (Saver is { TutorTalentsPassed: false }) PlayTalentsTutorial();
    }

    public void PlayTalentsTutorial()
    {
        if (Saver is { } saver)
        {
            saver.TutorTalentsPassed = true;
            saver.TalentsUnlocked = true;
        }
        Run(_talentsEnterTutorial, OnTalentsOpened);
    }

    public void OnTalentsOpened() => Run(GameObject.AddComponent<TutorialBuyTalent>(), OnTalentsPassed);

    public void OnTalentsPassed() => Analytics.OnTutorialCompleted("tutorial_talents_purchase");

    public void PlayEggsTutorial2()
    {
        CLog.LogBlue("[TutorManager]  PlayEggsTutorial---2");
        if (Saver is { } saver) saver.GameSaves.tutorials.TutorEggOpen2Passed = true;
        Run(GameObject.AddComponent<TutorialStartEgg>(), () => { });
    }

    public void PlayEggsTutorial3()
    {
        CLog.LogBlue("[TutorManager]  PlayEggsTutorial---3");
        if (Saver is { } saver) saver.GameSaves.tutorials.TutorEggOpen3Passed = true;
        Run(GameObject.AddComponent<TutorialOpenReadyEgg>(), () => { });
    }
}
