/*
 * Checks the rating prompt at three depths: the saved answer data alone, the manager with a
 * scripted review, and a won level played through its screens. The static wall clock is pinned to
 * one moment for every test, and the expected postponements are counted from it. Dispose hands the
 * system clock back, so a pinned time does not reach tests that run later. The played tests read
 * their result from the saved data, the visible buttons and the harness log.
 */
using Engine;
using Tuskvale.Tests.Hunt;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Meta;

/// <summary>The rating prompt: when a win asks, what each answer and each failure of the review does, and its place between a win and the win screen.</summary>
[Collection(GameCollections.Meta)]
public sealed class RateUsTests : IDisposable
{
    /// <summary>
    /// The "now" of every test. It has no fraction of a second, so it survives At, which keeps
    /// whole seconds only, and can be compared exactly.
    /// </summary>
    private static readonly DateTime Ten = new(2026, 12, 24, 10, 0, 0);
    private readonly GameHarness _game = new();

    public RateUsTests() => WallClock.StartAt(Ten);

    public void Dispose()
    {
        WallClock.UseSystemClock();
        _game.Dispose();
    }

    /// <summary>Answers as told, at once.</summary>
    private sealed class Review(ReviewError request, ReviewError launch) : IReviewService
    {
        public int Launched;

        /// <summary>
        /// A scripted failure hands over a null info, and the callback runs before this method
        /// returns.
        /// </summary>
        public void RequestReviewFlow(Action<ReviewInfo?, ReviewError> onDone) =>
            onDone(request == ReviewError.None ? new ReviewInfo("https://tuskvale.example/store") : null, request);

        public void LaunchReviewFlow(ReviewInfo info, Action<ReviewError> onDone)
        {
            // Counted before the answer is given, so a launch that fails still counts as one; a
            // failed request should leave the count at 0.
            Launched++;
            onDone(launch);
        }
    }

    private static DateTimeSerialized At(DateTime moment) => new(moment.Year, moment.Month, moment.Day, moment.Hour, moment.Minute, moment.Second);

    [Theory]
    // did show, did accept, hours from now to the next show (null: unset), level index -> shall show
    [InlineData(false, false, null, 2, false)]
    [InlineData(false, false, null, 3, true)]
    [InlineData(true, true, -1, 9, false)]
    [InlineData(true, false, 1, 9, false)]
    [InlineData(true, false, 0, 9, true)]
    [InlineData(true, false, null, 9, true)]
    public void AWinAsksFromTheFourthLevelAndAfterADelayUntilARatingIsGiven(bool didShow, bool didAccept, int? hoursToNext, int levelIndex, bool shall)
    {
        var data = new RateUsData { didShow = didShow, didAccept = didAccept };
        // With null the time keeps its default, and the row that expects a prompt shows that an
        // unset time does not hold it back. With 0 hours the next show falls exactly on now, which
        // already counts as due.
        if (hoursToNext is { } hours) data.nextShowTime = At(Ten.AddHours(hours));
        Assert.Equal(shall, data.ShallShow(levelIndex));
    }

    [Fact]
    public void ALaterAtTenAsksAgainThreeDaysLaterFromTen()
    {
        var data = new RateUsData();
        data.SetAsRejected();
        // Only the clock moves; the data stays as the rejection left it. One minute short of three
        // days is still too early, and the exact moment is enough.
        WallClock.StartAt(Ten.AddDays(3).AddMinutes(-1));
        Assert.False(data.ShallShow(5));
        WallClock.StartAt(Ten.AddDays(3));
        Assert.True(data.ShallShow(5));
    }

    [Theory]
    // request, launch -> accepted for good, launched
    [InlineData(ReviewError.None, ReviewError.None, true, 1)]
    [InlineData(ReviewError.NoStorePage, ReviewError.None, false, 0)]
    [InlineData(ReviewError.None, ReviewError.CannotOpen, false, 1)]
    public void AShownReviewEndsThePromptsAndAnyFailureAsksAgainInThreeDays(ReviewError request, ReviewError launch, bool accepted, int launched)
    {
        _game.BootToMergeScene();
        var review = new Review(request, launch);
        var manager = new GameObject("rate").AddComponent<RateUsManager>();
        // The factory must be replaced before Accept, so that the manager asks the scripted
        // review, whose launch count is read below.
        manager._createService = () => review;
        int continued = 0;
        manager.Accept(() => continued++);
        _game.Frames(3);
        var data = DataSaver.Inst!.RateUs;
        Assert.Equal((1, accepted, true, launched), (continued, data.didAccept, data.didShow, review.Launched));
        // Checks both directions: a failure must set exactly three days from now, and an accepted
        // review must not.
        Assert.Equal(!accepted, data.nextShowTime.GetDateTime() == Ten.AddDays(3));
    }

    [Fact]
    public void WithoutAStorePageTheReviewSaysSoAndFails()
    {
        // Starts as None, so the test also fails if the callback does not come before the call
        // returns.
        ReviewError error = ReviewError.None;
        new StoreReviewService("").RequestReviewFlow((_, e) => error = e);
        Assert.Equal(ReviewError.NoStorePage, error);
        Assert.Contains(_game.Log, l => l.Line.Contains("no store page address is set", StringComparison.Ordinal));
    }

    [Fact]
    public void AWinOnTheFourthLevelAsksBeforeTheWinScreenAndTakesOneAnswer()
    {
        var play = new HuntPlay(_game);
        var hunt = play.StartLevel(saver =>
        {
            // Index 3 is the fourth level, the first one whose win may ask.
            saver.LevelIndex = 3;
            foreach (var cell in saver.MergeGrid.mergeRows[0].cells) cell.itemLevel = 9;
        });
        play.PlayOut(hunt, hit: true);
        Assert.True(hunt.Won);
        _game.FramesUntil(() => HuntPlay.Visible("skipBtn"), 300);
        // The position is kept while the button is visible, because the second press aims at that
        // point after RATE has been tapped.
        var later = UiQuery.ScreenCenter(UiQuery.FindVisible("skipBtn")!);
        play.TapWhenReady("rateBtn");
        // LATER pressed while the prompt shrinks away after RATE: the prompt has had its answer.
        Engine.Input.SetPointer(true, later);
        // A frame passes between press and release, so the game sees the pointer down before it
        // goes up.
        _game.Frames(1);
        Engine.Input.SetPointer(false, later);
        _game.FramesUntil(() => HuntPlay.Visible("btnMultiply"), 300);
        var data = DataSaver.Inst!.RateUs;
        Assert.Equal((true, true), (data.didShow, data.didAccept));
        Assert.DoesNotContain(_game.Log, l => l.Line == "[RateUsManager] Player rejected rate us...");
        // Exactly one continue: the late press on LATER neither rejects nor moves on a second
        // time.
        Assert.Equal(1, _game.Log.Count(l => l.Line == "[RateUsManager] ContinueCallback"));
        Assert.Contains(_game.Log, l => l.Line == "[Application] open url https://tuskvale.example/store");
    }

    [Fact]
    public void ALaterAnswerPostponesAndTheWinScreenFollows()
    {
        var play = new HuntPlay(_game);
        var hunt = play.StartLevel(saver =>
        {
            saver.LevelIndex = 3;
            foreach (var cell in saver.MergeGrid.mergeRows[0].cells) cell.itemLevel = 9;
        });
        play.PlayOut(hunt, hit: true);
        play.TapWhenReady("skipBtn");
        _game.FramesUntil(() => HuntPlay.Visible("btnMultiply"), 300);
        Assert.False(HuntPlay.Visible("rateBtn"));
        var data = DataSaver.Inst!.RateUs;
        // Only the date is compared, so the time of day at which the answer fell does not matter.
        Assert.Equal((true, false, Ten.AddDays(3).Date), (data.didShow, data.didAccept, data.nextShowTime.GetDateTime().Date));
    }
}
