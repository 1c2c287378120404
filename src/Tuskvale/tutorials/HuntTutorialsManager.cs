using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The owner of the hunt's lessons: the arrow over the first prey on the first levels, the aiming
/// lesson's hand on the first level, and fury, offered from its level on and taught the first time.
/// The hunt tells it a level has begun; it decides what is taught, marks the fury lesson passed and
/// says when aiming may start.
/// </summary>
public sealed class HuntTutorialsManager
{
    /// <summary>The lesson waits for the curtains to open and the panel to pop in.</summary>
    public const float FuryTutorialDelay = 1.3f;

    private readonly GameObject _host;
    private readonly HuntJumper _jumper;
    private readonly Action<Action, float> _delay;
    private readonly Action _aimingMayStart;

    /// <param name="host">The hunt's object, which carries the lesson while it runs.</param>
    /// <param name="delay">The hunt's one pending delayed action: on a boss level the lesson takes the boss bar's delay.</param>
    /// <param name="aimingMayStart">Run once the fury lesson is passed.</param>
    public HuntTutorialsManager(GameObject host, HuntJumper jumper, Action<Action, float> delay, Action aimingMayStart)
    {
        _host = host;
        _jumper = jumper;
        _delay = delay;
        _aimingMayStart = aimingMayStart;
    }

    /// <summary>Up to its last level the arrow shows whom to leap at; the first bite hides it.</summary>
    public static bool ShowsTutorArrow(int levelIndex) => levelIndex <= LevelGates.LastLevelWithTutorArrow;

    /// <summary>On the first level a hand shows how to drag an aim green, while the hunt goes on.</summary>
    public static bool ShowsAimLesson(int levelIndex) => levelIndex == LevelGates.FirstLevel;

    /// <summary>
    /// A level has begun at <paramref name="levelIndex"/>, with <paramref name="furyPanel"/> when fury is
    /// in play. From the fury level on the panel shows; the first time, fury unlocks and, a moment into the
    /// level, its lesson holds aiming back until the button is pressed. True while aiming is held back.
    /// </summary>
    public bool OnLevelBegun(int levelIndex, FuryModeUI? furyPanel)
    {
        if (ShowsAimLesson(levelIndex)) StartAimLesson();
        if (furyPanel == null || levelIndex < LevelGates.Fury) return false;
        furyPanel.Show();
        if (DataSaver.Inst is not { } saver || saver.GameSaves.tutorials.TutorFuryPassed) return false;
        saver.PlayerData.furyUnlocked = true;
        CLog.Log("Unlocked fury. Delaying tutorial");
        GrantChargeToTry(furyPanel);
        _delay(() => PlayFuryTutorial(furyPanel), FuryTutorialDelay);
        return true;
    }

    private void StartAimLesson()
    {
        if (_host.GetComponent<HuntManager>() is not { } hunt)
        {
            CLog.LogError(nameof(HuntTutorialsManager), "the aiming lesson needs the hunt's manager on its host; skipped");
            return;
        }
        _host.AddComponent<TutorialAim>().Init(hunt);
    }

    private void PlayFuryTutorial(FuryModeUI panel)
    {
        // A charge spent while the lesson waited would leave its button dead and the hunt frozen.
        GrantChargeToTry(panel);
        var tutorial = _host.AddComponent<TutorialFury>();
        tutorial.Init(panel, _jumper);
        tutorial.PlayTutorial(OnFuryTutorialPassed);
    }

    /// <summary>Passed at the lesson's last step; the scene change that ends the level writes it with the rest of the hunt.</summary>
    private void OnFuryTutorialPassed()
    {
        if (DataSaver.Inst is { } saver) saver.GameSaves.tutorials.TutorFuryPassed = true;
        _aimingMayStart();
    }

    /// <summary>The lesson asks for a press, so there is always a charge to press with.</summary>
    private static void GrantChargeToTry(FuryModeUI panel)
    {
        if (!FuryCharges.HasCharge) FuryCharges.Add(1 - FuryCharges.Count);
        panel.UpdateBtnState();
    }
}
