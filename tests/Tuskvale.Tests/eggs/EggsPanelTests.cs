/*
 * Boots the merge scene over a prepared egg queue, opens the map tab and compares the slots with
 * the records behind them. Most tests go through EggsScene, whose constructor writes the save,
 * boots, sets the wall clock to Start, runs the beforeMap callback and then taps btnMap. That
 * callback is therefore the place to move time or swap the delays before the slots are laid.
 * Opening the panel also changes the queue: empty records go, passed ends turn ready and overlong
 * ends are cut. The wall clock is static, so a test that sets it without a scene has to restore it
 * itself.
 */
using Engine;

namespace Tuskvale.Tests.Eggs;

/// <summary>The egg slots under the map: which eggs they show, their texts and when an egg counts as ready.</summary>
[Collection(GameCollections.Eggs)]
public sealed class EggsPanelTests
{
    [Fact]
    public void TheFirstThreeEggsOfTheQueueStandInTheSlotsAndEmptyRecordsArePurged()
    {
        // The empty record sits between real ones, so purging it has to close the gap: level 1
        // moves up to index 1. Four real eggs remain for three slots, which leaves level 3 queued
        // but not shown.
        using var scene = new EggsScene([EggsScene.New(0), new EggData(), EggsScene.New(1), EggsScene.New(2), EggsScene.New(3)]);
        Assert.Equal([0, 1, 2, 3], scene.Queue.Select(e => e.level));
        Assert.Equal([0, 1, 2], scene.SlotLevels());
        // The slot holds the queue's own record, not a copy, so a change made through the slot is
        // a change to the list that gets saved.
        Assert.Same(scene.Queue[2], scene.Slot(2).Data);
        // None of these eggs is started, so each text is the full opening delay of its level: 15
        // minutes, 1 hour and 3 hours for levels 0, 1 and 2.
        Assert.Equal(["00h:15m:00s", "01h:00m:00s", "03h:00m:00s"], Enumerable.Range(0, 3).Select(scene.SlotText));
        // Not started: each egg rocks to ask for a start.
        Assert.All(scene.Eggs.displayedEggs, s => Assert.True(s.EggView!.shakeAnimator.Enabled));
        Assert.Equal(EggModelTemplates.Ids[2], scene.Slot(2).EggView!.GameObject.Name);

        // The merge tab has to switch the panel off, and going back to the map has to bring the
        // slots up again without a new boot.
        scene.Tap("btnMerge");
        Assert.False(scene.Eggs._eggsManagerUI.eggsPanel.ActiveSelf);
        scene.Tap("btnMap");
        Assert.True(scene.Visible("displayedEgg_0"));
    }

    [Fact]
    public void AnEmptyQueueHidesThePanel()
    {
        using var scene = new EggsScene([]);
        Assert.False(scene.Visible("displayedEgg_0"));
        Assert.Contains(scene.Game.Log, l => l.Line == "[EggsManager] No eggs to show");
    }

    /// <summary>
    /// The ends are offsets from the fixed Start and not from the current time, so the records can
    /// be built before a scene has set the clock.
    /// </summary>
    public static TheoryData<string, EggData?, bool> SlotStates => new()
    {
        // name, the slot's record (none: empty), shows the "START" tag
        { "not started", EggsScene.New(1), true },
        { "counting down", EggsScene.Started(1, EggsScene.Start.AddMinutes(40)), false },
        { "ready", EggsScene.Started(1, EggsScene.Start.AddMinutes(-1), ready: true), false },
        { "empty", null, false },
    };

    [Theory]
    [MemberData(nameof(SlotStates))]
    public void OnlyAnEggNotStartedWearsTheStartTagAndItsDurationNeverLooksLikeARunningCountdown(string state, EggData? egg, bool tagged)
    {
        // The slot under test is slot 1. Slot 0 gets a filler egg because a queue with nothing in
        // it hides the whole panel, and then the "empty" case could not be seen.
        using var scene = new EggsScene(egg is null ? [EggsScene.New(0)] : [EggsScene.New(0), egg]);
        var slot = scene.Slot(1);
        Assert.True(tagged == slot._startTag.ActiveInHierarchy, state);
        if (!tagged) return;

        // White is the colour of a running countdown: the text must differ from it now and match
        // it once the egg is started below.
        var countdownColor = Color.White;
        Assert.NotEqual(countdownColor, slot._timer.Text.Color);
        Assert.Equal(DisplayedEgg.StartText, UiQuery.FindVisible("startTagText")!.GetComponent<Label>()!.Text);
        // Started from its popup, the same slot becomes a plain countdown.
        scene.Tap("displayedEgg_1");
        scene.Tap("btnStartOpen");
        scene.Tap("btnClose");
        Assert.False(slot._startTag.ActiveInHierarchy);
        Assert.Equal(countdownColor, slot._timer.Text.Color);
    }

    [Theory]
    // Started before the app was closed, its end has passed since.
    [InlineData(15, 16)]
    // Counting down without an end moment.
    [InlineData(null, 0)]
    public void AStartedEggIsShownReadyOnceItsEndHasPassedOrWhenItHasNone(int? endMinutes, int advanceMinutes)
    {
        var egg = EggsScene.Started(1, endMinutes is { } m ? EggsScene.Start.AddMinutes(m) : null);
        // Time moves before the map opens, so the slot is already ready when first laid. With an
        // end at 15 minutes and 16 minutes gone, the end lies one minute back; the case without an
        // end needs no advance.
        using var scene = new EggsScene([egg], beforeMap: () => WallClock.Advance(TimeSpan.FromMinutes(advanceMinutes)));
        // Readiness is written into the record as well as shown, so the saved queue and the slot
        // agree.
        Assert.True(scene.Queue[0].readyToOpen);
        Assert.Equal(DisplayedEgg.ReadyText, scene.SlotText(0));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), scene.Slot(0)._timer.Text.Color);
        Assert.Equal(scene.Slot(0)._color2, scene.Slot(0)._glow.Color);
        // A ready egg rocks like one not started; one that is counting down stays still.
        Assert.True(scene.Slot(0).EggView!.shakeAnimator.Enabled);
        Assert.Equal(DisplayedEgg.EmptyText, scene.SlotText(1));
    }

    [Theory]
    [InlineData(null, false, true)]
    [InlineData(-1, false, true)]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    // A ready egg stays ready, even with its end ahead.
    [InlineData(60, true, true)]
    public void AnEggIsReadyFromItsEndOnOrWithoutOne(int? endSeconds, bool ready, bool expected)
    {
        // No scene is booted here, so the test sets the static clock itself and restores it in the
        // finally block; otherwise later tests would inherit Start.
        WallClock.StartAt(EggsScene.Start);
        try
        {
            var egg = EggsScene.Started(0, endSeconds is { } s ? EggsScene.Start.AddSeconds(s) : null, ready);
            // The check works on the record in place and needs no panel. An end at offset 0
            // already counts as ready, while one second ahead does not.
            EggsManager.CheckEggTime(egg);
            Assert.Equal(expected, egg.readyToOpen);
        }
        finally
        {
            WallClock.UseSystemClock();
        }
    }

    /// <summary>Level 0 waits <paramref name="delay"/>; the slots and the popup share one catalogue, given a copy so the shipped one stays as it is.</summary>
    private static void LevelZeroWaits(TimeSpan delay)
    {
        // The manager is fetched from the service locator, so this can run only after the boot,
        // and it must run before the slots are laid to affect their texts. Passing it as beforeMap
        // meets both conditions.
        var eggs = ServiceLocator.Get<EggsManager>();
        var shipped = eggs._eggsRepository;
        // Each entry is copied, not just the list; changing openDelay on a shared entry would
        // alter the shipped catalogue too.
        var meta = shipped._eggsMetaData.Select(m => new EggMetaData { openDelay = m.openDelay, name = m.name, color = m.color }).ToList();
        // The delay is stored in parts: 48 h 15 min becomes 2 days, 0 hours, 15 minutes and 0
        // seconds, which is why the texts must add days back into the hours.
        meta[0].openDelay = new DateTimeSerialized(0, 0, delay.Days, delay.Hours, delay.Minutes, delay.Seconds);
        var catalogue = new EggsDataBase { _ids = shipped._ids, _eggsMetaData = meta };
        eggs._eggsRepository = catalogue;
        // The popup keeps its own reference, so without this line it would go on showing the
        // shipped delay while the slot shows the new one.
        eggs.openingEggUI._eggsRepository = catalogue;
    }

    [Theory]
    // Not started: the full delay.
    [InlineData(false, "48h:15m:00s")]
    // Counting, half a minute in.
    [InlineData(true, "48h:14m:")]
    public void ACountdownOfADayOrMoreReadsInWholeHoursInTheSlotAndThePopupAndTheSlotTurnsReadyWhenItEnds(bool started, string text)
    {
        var delay = TimeSpan.FromHours(48) + TimeSpan.FromMinutes(15);
        // The started egg has 48:14:30 left. Its expected text stops after the minutes, so a few
        // seconds of running clock do not matter.
        var egg = started ? EggsScene.Started(0, EggsScene.Start + delay - TimeSpan.FromSeconds(30)) : EggsScene.New(0);
        using var scene = new EggsScene([egg], beforeMap: () => LevelZeroWaits(delay));
        Assert.StartsWith(text, scene.SlotText(0));
        scene.Tap("displayedEgg_0");
        Assert.StartsWith(text, scene.Popup._timerText.Text);
        if (!started) return;

        scene.Tap("btnClose");
        Assert.False(scene.Slot(0).EggView!.shakeAnimator.Enabled);
        // The end was 30 seconds short of the full delay, so advancing by all of it lands past the
        // end. One frame must then be enough, without reopening the map.
        WallClock.Advance(delay);
        scene.Game.Frames(1);
        Assert.Equal(DisplayedEgg.ReadyText, scene.SlotText(0));
        Assert.True(scene.Queue[0].readyToOpen);
    }

    [Theory]
    // level, end ahead of the clock when the panel opens (minutes) -> end ahead after it (minutes)
    // Started while the clock ran 30 days ahead.
    [InlineData(0, 30 * 24 * 60 + 15, 15)]
    [InlineData(3, 30 * 24 * 60 + 480, 480)]
    [InlineData(3, 481, 480)]
    // Within the level's delay: left as it is.
    [InlineData(3, 480, 480)]
    [InlineData(0, 10, 10)]
    public void AStartedEggNeverWaitsLongerThanItsLevelsDelayFromNowAndAMovedEndIsWrittenAtOnce(int level, int aheadMinutes, int leftMinutes)
    {
        var egg = EggsScene.Started(level, EggsScene.Start.AddMinutes(aheadMinutes));
        using var scene = new EggsScene([egg]);
        var end = scene.Queue[0].timerEnd.GetDateTime();
        // Two seconds of leeway cover the time that runs between setting the clock and opening the
        // panel. For example, level 0 with 43215 minutes ahead is cut to its 15 minute delay.
        Assert.InRange(end, EggsScene.Start.AddMinutes(leftMinutes), EggsScene.Start.AddMinutes(leftMinutes).AddSeconds(2));
        bool moved = aheadMinutes != leftMinutes;
        Assert.Equal(moved, scene.Game.Log.Any(l => l.Line.StartsWith("[EggsDataBase] the end of a level", StringComparison.Ordinal)));
        // The file is read straight from disk with no save requested by the test, which proves
        // that the cut end was written when the panel opened.
        var saved = JsonRecords.Deserialize<EggDataSaves>(File.ReadAllText(Path.Combine(scene.DataDir, GlobalConfig.EggsSaveFileName)))!;
        Assert.Equal(moved ? end : EggsScene.Start.AddMinutes(aheadMinutes), saved.EggsList[0].timerEnd.GetDateTime());
    }

    [Fact]
    public void AnEggStartedWithTheClockAheadOpensOnceAfterItsDelayWhenTheClockIsBack()
    {
        // Opening the panel cuts the first end from 30 days and 15 minutes to about 15 minutes, so
        // the 15 minutes and 2 seconds added below are enough to pass it.
        using var scene = new EggsScene([EggsScene.Started(0, EggsScene.Start.AddDays(30).AddMinutes(15)), EggsScene.New(1)]);
        var saver = DataSaver.Inst!;
        int opened = saver.ProgressData.eggsOpened;
        WallClock.Advance(TimeSpan.FromMinutes(15) + TimeSpan.FromSeconds(2));
        scene.Game.Frames(1);
        Assert.Equal(DisplayedEgg.ReadyText, scene.SlotText(0));

        scene.Tap("displayedEgg_0");
        scene.Tap("btnStartOpen");
        scene.Game.FramesUntil(() => scene.Reveal._continueBtn.Interactable, 1200);
        scene.Tap("continueBtn");
        // The clock runs ahead again and comes back: the opened egg stays opened.
        foreach (var days in new[] { 30, -30 })
        {
            // The two jumps cancel out. Switching tabs after each lays the slots again, which is
            // when a removed egg could wrongly return.
            WallClock.Advance(TimeSpan.FromDays(days));
            scene.Tap("btnMerge");
            scene.Tap("btnMap");
            Assert.Equal([1], scene.SlotLevels());
        }
        Assert.Equal([1], scene.Queue.Select(e => e.level));
        Assert.Equal(opened + 1, saver.ProgressData.eggsOpened);
    }
}
