/*
 * Follows leaps frame by frame to see whether a miss mark appears, where it stands and when it
 * goes, then reads the fail screen's hint after two kinds of loss. Leap stops as soon as the leap
 * is resolved, while the mark is still there to inspect; HuntPlay.Aim would run on to the next
 * turn. The second test loses once by missing and once, on a reduced board, by hitting with too
 * few hunters.
 */
using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>What a new player is told about a leap: a "MISS" where a missed one lands, and on the fail screen what lost the level.</summary>
[Collection(GameCollections.Hunt)]
public sealed class MissFeedbackTests : IDisposable
{
    private const string MarkName = "fx_miss";
    private const string AimHint = "Aim until the arc turns green";
    private const string StrengthHint = "Merge stronger hunters and try again!";

    private readonly GameHarness _game = new();
    private readonly HuntPlay _play;

    public MissFeedbackTests() => _play = new HuntPlay(_game);

    public void Dispose() => _game.Dispose();

    /// <summary>Drags and lets go like <see cref="HuntPlay.Aim"/>; <paramref name="eachFrame"/> looks at every frame until the leap is resolved.</summary>
    private AimTrajectory Leap(HuntManager hunt, bool hit, Action eachFrame)
    {
        _game.FramesUntil(() => hunt.Aimer.IsActive, 900);
        var gesture = new AimGesture(hunt, hit, new Vector2(Screen.Width, Screen.Height));
        _game.FramesUntil(gesture.TryBegin, 900);
        foreach (var (held, point) in gesture.Frames())
        {
            Engine.Input.SetPointer(held, point);
            _game.Frames(1);
            eachFrame();
        }
        var aimed = hunt.Aimer.Trajectory;
        // Start and end are kept apart from the aimer's own trajectory, so a later aim cannot
        // change the arc the mark is compared with.
        var drawn = new AimTrajectory { start = aimed.start, end = aimed.end };
        // Counted after the release and before the landing: a miss raises the first number and a
        // spent hunter lowers the second, and either one ends the wait.
        int misses = hunt.ActiveData.MissCount, hunters = hunt.ActiveData.ActiveHuntersCount;
        _game.FramesUntil(() =>
        {
            eachFrame();
            return hunt.ActiveData.MissCount > misses || hunt.ActiveData.ActiveHuntersCount < hunters;
        }, 600);
        return drawn;
    }

    /// <summary>
    /// Distance over the ground only: the mark may hang up to 3 above the landing point, and its
    /// height is checked separately.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void AHitShowsNoMarkAndAMissedLeapShowsOneWhereItLandsThatFadesAndIsGone()
    {
        var hunt = _play.StartLevel(saver => saver.LevelIndex = 1);
        bool markOnHit = false;
        // Once seen, the mark stays noted, so one that shows for a single frame is still caught.
        void LookForMark() => markOnHit |= GameObject.Find(MarkName) != null;
        Leap(hunt, hit: true, LookForMark);
        // Leap returned when the bite was resolved; the watch goes on until the next aim, in case
        // a mark comes late.
        _game.FramesUntil(() =>
        {
            LookForMark();
            return hunt.Aimer.IsActive;
        }, 900);
        Assert.False(markOnHit, "a bite needs no mark");
        Assert.Equal(0, hunt.ActiveData.MissCount);

        var trajectory = Leap(hunt, hit: false, () => { });
        Assert.Equal(1, hunt.ActiveData.MissCount);
        var mark = GameObject.Find(MarkName);
        Assert.NotNull(mark);
        var position = mark.Transform.Position;
        // The leap comes down where its arc was drawn, far from where it started.
        Assert.True(Flat(position, trajectory.end) < 0.75f, $"the mark at {position}, the arc ends at {trajectory.end}");
        Assert.True(Flat(trajectory.start, trajectory.end) > 2f);
        Assert.InRange(position.Y, trajectory.end.Y, trajectory.end.Y + 3f);
        var fade = mark.GetComponent<CanvasGroup>()!;
        Assert.False(fade.BlocksRaycasts, "the mark never takes the finger meant for the next aim");
        Assert.All(mark.GetComponentsInChildren<Canvas>(true), canvas => Assert.Equal(CanvasRenderMode.WorldSpace, canvas.RenderMode));

        // The mark must still be fully opaque after these 20 frames, and gone within 90 more.
        _game.Frames(20);
        Assert.True(mark.IsAlive && fade.Alpha == 1f, "it stays readable for a moment");
        _game.FramesUntil(() => !mark.IsAlive, 90);
        Assert.Null(GameObject.Find(MarkName));
    }

    [Fact]
    public void TheFailScreenBlamesTheAimAfterMissesAndTheHuntersWhenEveryLeapLandedButFellShort()
    {
        var hunt = _play.StartLevel(saver => saver.LevelIndex = 1);
        _play.PlayOut(hunt, hit: false);
        Assert.False(hunt.Won);
        _game.FramesUntil(() => HuntPlay.Visible("btnReplay"), 300);
        Assert.Equal(AimHint, HuntPlay.Text("hint"));

        // One hunter left on the board: its bite lands and cannot catch both prey.
        var rows = DataSaver.Inst!.MergeGrid.mergeRows;
        // The first ten cells are the two front rows of five, where the hunters come from; the
        // first creature found there is the one kept.
        int kept = rows.SelectMany(r => r.cells).Take(10).First(c => c.itemLevel > 0).itemLevel;
        // Emptied before the replay is tapped, since the new level takes its hunters from the
        // saved board.
        foreach (var cell in rows.Take(2).SelectMany(r => r.cells)) cell.itemLevel = 0;
        rows[0].cells[0].itemLevel = kept;
        _play.TapWhenReady("btnReplay");
        var replay = _play.WaitForLevel(hunt);
        Assert.Equal(1, replay.ActiveData.ActiveHuntersCount);
        _play.PlayOut(replay, hit: true);
        Assert.False(replay.Won);
        // One leap and no miss: the aim cannot be blamed for this loss, so the other hint must
        // show.
        Assert.Equal((0, 1), (replay.ActiveData.MissCount, replay.ActiveData.JumpsCount));
        _game.FramesUntil(() => HuntPlay.Visible("btnReplay"), 300);
        Assert.Equal(StrengthHint, HuntPlay.Text("hint"));
    }
}
