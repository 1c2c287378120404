/*
 * Checks what the egg slots show for a given saved queue, and when a started egg turns ready. Most
 * tests boot an EggsScene, which lays the slots by opening the map tab, and then compare the slot
 * texts and views with the queue records. Time is moved by advancing the wall clock, either before
 * the slots are first laid or while they are on screen. The readiness rule is also tested alone by
 * calling CheckEggTime on a single record.
 */
using Engine;

namespace Tuskvale.Tests.Eggs;

/// <summary>The egg slots under the map: which eggs they show, their texts and when an egg counts as ready.</summary>
[Collection("Game")]
public sealed class EggsPanelTests
{
    [Fact]
    public void TheFirstThreeEggsOfTheQueueStandInTheSlotsAndEmptyRecordsArePurged()
    {
        // The empty record stands second, so purging it has to close the gap: levels 1 and 2 move
        // up and level 3 waits in the queue without a slot.
        using var scene = new EggsScene([EggsScene.New(0), new EggData(), EggsScene.New(1), EggsScene.New(2), EggsScene.New(3)]);
        Assert.Equal([0, 1, 2, 3], scene.Queue.Select(e => e.level));
        Assert.Equal([0, 1, 2], scene.SlotLevels());
        Assert.Same(scene.Queue[2], scene.Slot(2).Data);
        // Eggs that haven't been started show their full opening time, which is 15 minutes, 1 hour
        // and 3 hours for levels 0 to 2.
        Assert.Equal(["00h:15m:00s", "01h:00m:00s", "03h:00m:00s"], Enumerable.Range(0, 3).Select(scene.SlotText));
        // Not started: each egg rocks to ask for a start.
        Assert.All(scene.Eggs.displayedEggs, s => Assert.True(s.EggView!.shakeAnimator.Enabled));
        Assert.Equal(EggModelTemplates.Ids[2], scene.Slot(2).EggView!.GameObject.Name);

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

    [Theory]
    // Started before the app was closed, its end has passed since.
    [InlineData(15, 16)]
    // Counting down without an end moment.
    [InlineData(null, 0)]
    public void AStartedEggIsShownReadyOnceItsEndHasPassedOrWhenItHasNone(int? endMinutes, int advanceMinutes)
    {
        var egg = EggsScene.Started(1, endMinutes is { } m ? EggsScene.Start.AddMinutes(m) : null);
        // The clock moves before the map tab is opened, so the slot meets an egg whose end is
        // already a minute past, as after a return to the game.
        using var scene = new EggsScene([egg], beforeMap: () => WallClock.Advance(TimeSpan.FromMinutes(advanceMinutes)));
        Assert.True(scene.Queue[0].readyToOpen);
        Assert.Equal(DisplayedEgg.ReadyText, scene.SlotText(0));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), scene.Slot(0)._timer.Text.Color);
        Assert.Equal(scene.Slot(0)._color2, scene.Slot(0)._glow.Color);
        Assert.True(scene.Slot(0).EggView!.shakeAnimator.Enabled);
        Assert.Equal(DisplayedEgg.EmptyText, scene.SlotText(1));
    }

    /// <summary>
    /// The end moment itself counts as ready: 0 seconds left is ready, 1 second left is not.
    /// </summary>
    [Theory]
    [InlineData(null, false, true)]
    [InlineData(-1, false, true)]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    // A ready egg stays ready, even with its end ahead.
    [InlineData(60, true, true)]
    public void AnEggIsReadyFromItsEndOnOrWithoutOne(int? endSeconds, bool ready, bool expected)
    {
        // No scene is booted here, so the test sets the shared clock itself and must hand it back
        // even when the assertion fails, or later tests would run on a frozen start time.
        WallClock.StartAt(EggsScene.Start);
        try
        {
            var egg = EggsScene.Started(0, endSeconds is { } s ? EggsScene.Start.AddSeconds(s) : null, ready);
            EggsManager.CheckEggTime(egg);
            Assert.Equal(expected, egg.readyToOpen);
        }
        finally
        {
            WallClock.UseSystemClock();
        }
    }

    [Fact]
    public void ACountdownShowsOnlyTheHoursOfTheDayAndTheSlotTurnsReadyWhenItEnds()
    {
        // 25 hours and 30 seconds ahead shows as 01h:00m, because whole days are dropped from the
        // text. The extra 30 seconds keep the hour and minute steady while the scene runs its
        // frames.
        var end = EggsScene.Start + TimeSpan.FromHours(25) + TimeSpan.FromSeconds(30);
        using var scene = new EggsScene([EggsScene.Started(2, end)]);
        Assert.StartsWith("01h:00m:", scene.SlotText(0));
        Assert.False(scene.Slot(0).EggView!.shakeAnimator.Enabled);

        // Past the true end of 25 hours. The hour shown at the start would have run out a day
        // earlier, so readiness has to come from the stored end.
        WallClock.Advance(TimeSpan.FromHours(26));
        scene.Game.Frames(1);
        Assert.Equal(DisplayedEgg.ReadyText, scene.SlotText(0));
        Assert.True(scene.Queue[0].readyToOpen);
    }
}
