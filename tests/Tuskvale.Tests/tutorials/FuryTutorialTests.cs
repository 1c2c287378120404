/*
 * Plays hunts through HuntPlay on a GameHarness and checks when the fury lesson starts, what it
 * freezes and what releases it. StartLevel writes the level, charges, passed flag and fury mode
 * before the level begins; WaitForLesson then steps over the lesson's delay and confirms the
 * freeze through Time.TimeScale, so it has to follow a start in which the lesson is due. Pressing
 * useBtn restores the time scale, marks the lesson passed and turns aiming on. The other tests
 * cover the hint's place on the screen, the cases without a lesson, leaving in the middle and the
 * boss level.
 */
using System.Numerics;
using Engine;
using Tuskvale.Tests.Hunt;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Tutorials;

/// <summary>The first fury lesson in a hunt: the level freezes on the lit fury button until it is pressed.</summary>
[Collection(GameCollections.Tutorials)]
public sealed class FuryTutorialTests : IDisposable
{
    private const string HandName = "tutor_hand_egg";
    private const string DimmerName = "ui_darkening";
    private const string HintName = "fury_tutor_text_animated";
    /// <summary>Frames of the lesson's 1.3 s delay just short of it, and a few past it.</summary>
    private const int JustBeforeLesson = 75, PastLesson = 5;

    /// <summary>
    /// xUnit builds a new instance for each theory row, so each case has its own game. Field
    /// initialisers run before the constructor body, so _game exists when HuntPlay receives it.
    /// </summary>
    private readonly GameHarness _game = new();
    private readonly HuntPlay _play;

    public FuryTutorialTests() => _play = new HuntPlay(_game);

    public void Dispose() => _game.Dispose();

    private static DataSaver Saver => DataSaver.Inst!;
    private static bool Passed => Saver.GameSaves.tutorials.TutorFuryPassed;
    private static int Charges => Saver.GameSaves.furyData.chargesCount;

    /// <summary>
    /// The defaults describe a player who is due the lesson as far as mode and flag go, so a test
    /// names just what it changes. The fury mode is written on each start because it lives in the
    /// shared config, not in the saves.
    /// </summary>
    private HuntManager StartLevel(int levelIndex, int charges, bool passed = false, bool furyMode = true, int seed = 11) =>
        _play.StartLevel(saver =>
        {
            ServiceLocator.Get<GlobalConfig>().useFurySpecialMode = furyMode;
            saver.LevelIndex = levelIndex;
            saver.GameSaves.furyData.chargesCount = charges;
            saver.GameSaves.tutorials.TutorFuryPassed = passed;
        }, seed: seed);

    /// <summary>
    /// Pins the start to a window of five frames: the clock must still run after 75 frames and
    /// stand still after 80, so a lesson that comes too early fails as surely as one that comes too
    /// late.
    /// </summary>
    private void WaitForLesson()
    {
        _game.Frames(JustBeforeLesson);
        Assert.Equal(1f, Time.TimeScale);
        _game.Frames(PastLesson);
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>
    /// ToArray takes the positions now. A lazy query would be evaluated at the comparison and would
    /// set the later positions against themselves.
    /// </summary>
    private static Vector3[] Positions(HuntManager hunt) =>
        hunt.ActiveData.Hunters.Select(h => h.Transform.Position).Concat(hunt.ActiveData.Prey.Select(p => p.Transform.Position)).ToArray();

    /// <summary>
    /// With 3 charges the press spends one and leaves 2. With 0 the lesson supplies the charge that
    /// the press then spends, leaving 0. With 1 and an early press, the two presses together still
    /// leave 1.
    /// </summary>
    [Theory]
    // charges saved, the button pressed while the lesson is still to come -> charges left once the lesson's press has armed the hunter
    [InlineData(3, false, 2)]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 1)]
    public void TheHuntFreezesOnTheFuryButtonUntilItIsPressedAndThenTheArmedLeapBites(int charges, bool pressEarly, int left)
    {
        var hunt = StartLevel(2, charges);
        Assert.False(hunt.Aimer.IsActive, "aiming waits for the lesson");
        if (pressEarly) Assert.True(hunt.HuntUI.FuryUI!.ButtonUse.Click());
        WaitForLesson();
        // This also covers the early press: having pressed the button before the lesson does not
        // let the player aim during it.
        Assert.False(hunt.Aimer.IsActive);
        Assert.Equal((true, true, true), (UiFinger.Visible(HandName), UiFinger.Visible(DimmerName), UiFinger.Visible(HintName)));
        Assert.True(hunt.HuntUI.FuryUI!.ButtonUse.IsInteractable, "there is always a charge to press with");

        string scene = Scenes.ActiveName;
        var positions = Positions(hunt);
        float gameTime = Time.GameTime;
        var hand = UiQuery.FindVisible(HandName)!.Transform;
        var hint = UiQuery.FindVisible(HintName)!.Transform;
        // The sets keep distinct scales over 60 frames. With the time scale at 0, an animation on
        // game time would leave one value in each, so more than ten proves that it runs on real
        // time.
        var handScales = new HashSet<float>();
        var hintScales = new HashSet<float>();
        for (int i = 0; i < 60; i++)
        {
            _game.Frames(1);
            handScales.Add(hand.LocalScale.X);
            hintScales.Add(hint.LocalScale.X);
        }
        // Taps anywhere else, the way back to the board among them, are not the lesson's.
        UiFinger.Tap(_game, new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        UiFinger.Tap(_game, "backToMergeButton");
        // Two seconds' worth of frames or so would let a scene change or a leap set off by those
        // taps show itself before the state is compared.
        _game.Frames(120);
        Assert.True(handScales.Count > 10 && hintScales.Count > 10, "the hand taps and the hint pulses on real time");
        Assert.Equal(scene, Scenes.ActiveName);
        Assert.Equal(positions, Positions(hunt));
        Assert.Equal(gameTime, Time.GameTime);
        Assert.Equal((0, false, 0f), (hunt.ActiveData.JumpsCount, hunt.Aimer.IsActive, Time.TimeScale));
        Assert.False(Passed);

        UiFinger.Tap(_game, "useBtn");
        Assert.Equal((1f, true, left), (Time.TimeScale, Passed, Charges));
        Assert.True(hunt.Aimer.IsActive && hunt.Fury!.IsCharged, "the press armed the hunter and aiming is on");
        Assert.False(UiFinger.Visible(HandName) || UiFinger.Visible(DimmerName));
        Assert.True(UiFinger.Visible(HintName), "the hint stays until the leap");

        // The sum is taken after the press and before the leap, so any drop comes from the armed
        // leap alone.
        int health = hunt.ActiveData.Prey.Sum(p => p.HealthAmount);
        // The aim is deliberately wide. An armed leap bites all the same, so health falls and the
        // miss count stays 0.
        _play.Aim(hunt, hit: false);
        Assert.False(UiFinger.Visible(HintName));
        Assert.Equal(0, hunt.ActiveData.MissCount);
        Assert.True(hunt.ActiveData.Prey.Sum(p => p.HealthAmount) < health, "the armed leap bit");
    }

    /// <summary>
    /// The hint leaves in sight what the lesson is about: the prey, the hunter, the arc of the aim taken
    /// after the press and the button it points at, measured at the widest of its pulse.
    /// </summary>
    [Theory]
    // level index (4: a boss level), seed of the prey's places
    [InlineData(2, 11)]
    [InlineData(2, 5)]
    [InlineData(4, 11)]
    public void TheHintStandsClearOfThePreyTheHunterTheArcAndTheButton(int levelIndex, int seed)
    {
        var hunt = StartLevel(levelIndex, 1, seed: seed);
        WaitForLesson();
        var hint = UiQuery.FindVisible(HintName)!;
        var rect = UiQuery.ScreenRect(hint);
        // The rectangle is measured at a chance moment of the pulse, so it is scaled up to the
        // full size about its centre. If the peak were 1.2 and the current scale 1.0, a width of
        // 100 would be tested as 120.
        float widest = hint.GetComponent<TutorTextPulse>()!._scale / hint.Transform.LocalScale.X;
        var cover = Rect.FromMinMax(rect.Center - rect.Size * widest * 0.5f, rect.Center + rect.Size * widest * 0.5f);
        var camera = hunt._cameraMain!;

        void AssertUncovered(string what, IEnumerable<Vector3> points)
        {
            foreach (var point in points)
            {
                var screen = camera.WorldToScreenPoint(point);
                // Depth is checked first because a point behind the camera can still yield screen
                // coordinates, which would make the cover test meaningless.
                Assert.True(screen.Z > 0f, $"{what} at {point} is behind the camera");
                Assert.False(cover.Contains(new Vector2(screen.X, screen.Y)), $"the hint {cover} hides {what} at {screen}");
            }
        }

        void AssertCreaturesUncovered()
        {
            AssertUncovered("a prey", hunt.ActiveData.Prey.SelectMany(p => new[] { p.Transform.Position, p.LookPoint.Position }));
            var hunter = hunt.ActiveData.CurrentHunter!;
            AssertUncovered("the hunter", [hunter.Transform.Position, hunter.LookPoint.Position]);
        }

        AssertCreaturesUncovered();
        var button = UiQuery.ScreenRect(UiQuery.FindVisible("useBtn")!);
        // The overlap is compared as an area, so hint and button may share an edge, where one side
        // of the intersection is zero.
        Assert.Equal(0f, cover.Intersect(button).Width * cover.Intersect(button).Height);

        UiFinger.Tap(_game, "useBtn");
        _game.FramesUntil(() => hunt.Aimer.IsActive, 900);
        var gesture = new AimGesture(hunt, true, new Vector2(Screen.Width, Screen.Height));
        _game.FramesUntil(gesture.TryBegin, 900);
        var release = Vector2.Zero;
        foreach (var (held, point) in gesture.Frames())
        {
            // The release point is kept but not sent: the loop stops at the first frame that is no
            // longer held, leaving the pointer down and the arc drawn for the checks below. The
            // pointer is lifted there only after them.
            release = point;
            if (!held) break;
            Engine.Input.SetPointer(true, point);
            _game.Frames(1);
        }
        Assert.True(UiFinger.Visible(HintName) && hunt.Aimer.IsDown, "the hint is up while the arc is drawn");
        AssertUncovered("the arc", hunt.Aimer._lineRenderer.Positions);
        // Checked a second time because the creatures or the camera may have moved since the
        // lesson's freeze ended.
        AssertCreaturesUncovered();
        Engine.Input.SetPointer(false, release);
        _game.Frames(1);
    }

    /// <summary>
    /// Each row breaks one condition and keeps the other two: the lesson already passed, the second
    /// level instead of the third, and fury mode off.
    /// </summary>
    [Theory]
    // level index, fury mode, lesson passed before
    [InlineData(2, true, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    public void NoLessonWithoutFuryBeforeTheThirdLevelOrOnceItWasPassed(int levelIndex, bool furyMode, bool passed)
    {
        var hunt = StartLevel(levelIndex, 1, passed, furyMode);
        // 75 + 5 + 60 makes 140 frames, well beyond the point where a due lesson would have
        // stopped the clock.
        _game.Frames(JustBeforeLesson + PastLesson + 60);
        Assert.Equal((1f, true, 1), (Time.TimeScale, hunt.Aimer.IsActive, Charges));
        Assert.Null(hunt.GameObject.GetComponent<TutorialFury>());
        Assert.DoesNotContain(_game.Log, l => l.Line == "Unlocked fury. Delaying tutorial");
        Assert.False(UiFinger.Visible(HintName));
    }

    [Fact]
    public void ALevelLeftMidLessonRunsTheClockAgainAndTheNextHuntReplaysTheLesson()
    {
        var hunt = StartLevel(2, 1);
        WaitForLesson();
        // Spend the only charge while frozen, as a fury leap left unfinished would.
        hunt.Fury!.UseCharge();
        hunt.LevelUtils.MoveToMergeBeforeLevelEnd();
        _game.FramesUntil(() => Scenes.ActiveName == GlobalConfig.SceneNameMain, 900);
        // Leaving does not count as passing, since the flag is set by the press. That is what lets
        // the lesson come again.
        Assert.Equal((1f, false, 0), (Time.TimeScale, Passed, Charges));

        ServiceLocator.Get<SceneSwitcher>().LoadCurrentLevel();
        var again = _play.WaitForLevel(hunt);
        WaitForLesson();
        // The count was 0 on leaving, so this one charge was supplied by the replayed lesson;
        // without it the button could not be pressed.
        Assert.Equal(1, Charges);
        _play.TapWhenReady("useBtn");
        Assert.Equal((1f, true, true), (Time.TimeScale, Passed, again.Aimer.IsActive));
    }

    [Fact]
    public void OnABossLevelTheLessonTakesTheBossBarsDelayAndTheBarShowsAtTheBossesFirstWound()
    {
        var hunt = StartLevel(4, 1);
        var boss = hunt.ActiveData.Prey[0];
        int health = boss.HealthAmount;
        WaitForLesson();
        var bar = boss.PreyHealth.Bar!;
        // The lesson's delay has gone by and the bar is still hidden, so on this level it waits
        // for a wound rather than for time.
        Assert.False(bar.GameObject.ActiveSelf);
        _play.TapWhenReady("useBtn");
        while (boss.HealthAmount == health && !hunt.IsComplete) _play.Aim(hunt, hit: true);
        // The loop above also ends when the hunt is complete, which keeps it from running forever;
        // this check tells a real wound from a hunt that merely ended.
        Assert.True(boss.HealthAmount < health);
        Assert.True(bar.GameObject.ActiveSelf);
    }
}
