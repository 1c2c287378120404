/*
 * Plays the hunt scene through HuntPlay and a GameHarness, advancing frame by frame until the
 * state a test needs is reached. Showing answers whether the lesson can be seen, and Leap performs
 * a whole aiming gesture that is meant to hit or to miss. The tests combine the two to follow the
 * lesson from turn to turn.
 */
using Engine;
using Tuskvale.Tests.Hunt;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Tutorials;

/// <summary>
/// The first level's aiming lesson: a hand pulls an aim green on the current hunter's turn while the
/// hunt runs; the player's leap puts it away, a miss brings it back for the next hunter, a hit ends it.
/// </summary>
[Collection(GameCollections.Tutorials)]
public sealed class AimLessonTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly HuntPlay _play;

    public AimLessonTests() => _play = new HuntPlay(_game);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// All three must hold: the component reports showing, the lesson object is active, and its
    /// canvas is enabled. A missing component or object gives false rather than an exception, so
    /// this can be polled before the lesson exists.
    /// </summary>
    private static bool Showing(HuntManager hunt) =>
        hunt.GameObject.GetComponent<TutorialAim>() is { IsShowing: true }
        && GameObject.Find(AimLessonTemplate.Name) is { ActiveInHierarchy: true } lesson
        && lesson.GetComponent<Canvas>()!.Enabled;

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void TheLessonShowsOnTheFirstHuntersTurnOfTheFirstLevelOnly(int levelIndex, bool shown)
    {
        var hunt = _play.StartLevel(saver => saver.LevelIndex = levelIndex);
        _game.FramesUntil(() => hunt.Aimer.IsActive, 900);
        // The extra frames give a lesson that starts late time to appear, which matters for the
        // levels where none may show.
        _game.Frames(30);
        Assert.Equal(shown, Showing(hunt));
        Assert.Equal(shown, UiFinger.Visible(AimLessonTemplate.CaptionName));
        if (shown) Assert.Equal(AimLessonTemplate.Caption, UiFinger.Text(AimLessonTemplate.CaptionTextName));
    }

    [Fact]
    public void TheLeapHidesItAMissBringsItBackForTheNextHunterAndAHitEndsIt()
    {
        var hunt = _play.StartLevel(saver => saver.LevelIndex = LevelGates.FirstLevel);
        _game.FramesUntil(() => Showing(hunt), 900);
        // Kept to prove below that the turn really passed to another hunter, so the lesson came
        // back and did not merely stay.
        var first = hunt.ActiveData.CurrentHunter;

        Leap(hunt, hit: false);
        Assert.False(Showing(hunt), "the leap put the lesson away");
        _game.FramesUntil(() => hunt.Aimer.IsActive, 900);
        _game.Frames(2);
        Assert.Equal(1, hunt.ActiveData.MissCount);
        Assert.NotSame(first, hunt.ActiveData.CurrentHunter);
        Assert.True(Showing(hunt), "a miss brings the lesson back for the next hunter");

        Leap(hunt, hit: true);
        Assert.False(Showing(hunt));
        // A hit may finish the hunt or start another turn, so either one ends the wait.
        _game.FramesUntil(() => hunt.IsComplete || hunt.Aimer.IsActive, 900);
        _game.Frames(2);
        Assert.Equal(1, hunt.ActiveData.MissCount);
        Assert.Null(hunt.GameObject.GetComponent<TutorialAim>());
        // Searching inactive objects too shows that the lesson is gone, not just hidden.
        Assert.Null(GameObject.Find(AimLessonTemplate.Name, includeInactive: true));
    }

    [Fact]
    public void TheHandAndCaptionTakeNoPressSoTheFingerUnderThemStillAims()
    {
        var hunt = _play.StartLevel(saver => saver.LevelIndex = LevelGates.FirstLevel);
        _game.FramesUntil(() => Showing(hunt), 900);
        _game.Frames(20);
        var lesson = GameObject.Find(AimLessonTemplate.Name)!;
        foreach (var name in new[] { AimLessonTemplate.CaptionName, "movable" })
        {
            var part = UiQuery.FindVisible(name)!;
            var hit = Ui.Raycast(UiQuery.ScreenCenter(part));
            // Hitting nothing, or something outside the lesson, is fine; only a hit on the lesson
            // or its children would keep the press from the aiming.
            Assert.False(hit != null && hit.Transform.IsChildOf(lesson.Transform), $"{name} took the press");
        }
        Leap(hunt, hit: true);
        Assert.False(hunt.Aimer.IsActive, "the press under the hand aimed and leapt");
    }

    private void Leap(HuntManager hunt, bool hit)
    {
        _game.FramesUntil(() => hunt.Aimer.IsActive, 900);
        var gesture = new AimGesture(hunt, hit, new System.Numerics.Vector2(Screen.Width, Screen.Height));
        // TryBegin is asked again on each frame until it accepts, because an active aimer alone
        // does not mean the gesture can start.
        _game.FramesUntil(gesture.TryBegin, 900);
        foreach (var (held, point) in gesture.Frames())
        {
            // One frame runs after each pointer state, so the game sees press, pull and release as
            // separate steps.
            Engine.Input.SetPointer(held, point);
            _game.Frames(1);
        }
    }
}
