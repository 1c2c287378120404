/*
 * Plays the egg popup through EggsScene: a test seeds the queue, taps nodes by name and reads back
 * texts, visible buttons and the saved eggs. Tapping a displayed egg opens the popup, and the
 * start button begins the countdown or, once the egg is ready, opens it. Time moves by running
 * frames or by advancing WallClock, and the popup picks the change up on the next frame. Each test
 * owns its scene and disposes it on leaving.
 */
using Engine;

namespace Tuskvale.Tests.Eggs;

/// <summary>The egg popup: starting a countdown, skipping it by an ad, its end while the popup is open, and closing.</summary>
[Collection(GameCollections.Eggs)]
public sealed class EggPopupTests
{
    /// <summary>
    /// Reads the three buttons together, so each comparison also proves that the other two are
    /// hidden.
    /// </summary>
    private static (bool Start, bool SkipAds, bool SkipFree) Buttons(EggsScene scene) =>
        (scene.Visible("btnStartOpen"), scene.Visible("btnSkipAds"), scene.Visible("btnSkipFree"));

    [Fact]
    public void StartCountsDownWithASkipByAdAndTheWatchedAdMakesTheEggReadyToOpen()
    {
        using var scene = new EggsScene([EggsScene.New(0)]);
        scene.Tap("displayedEgg_0");
        Assert.False(scene.Visible("displayedEgg_0"));
        // The open popup holds one blocker on the map. Closing it has to bring the count back to
        // zero, which the closing test checks.
        Assert.Equal(1, scene.Map.BlockersCount);
        Assert.Equal(("Common egg", "00h:15m:00s", OpeningEggUI.StartText), (scene.Text("labelText"), scene.Text("timerText"), scene.Text("startBtnText")));
        Assert.Equal((true, false, false), Buttons(scene));

        scene.Tap("btnStartOpen");
        var egg = scene.Queue[0];
        Assert.True(egg.isOpening);
        Assert.False(egg.readyToOpen);
        Assert.Equal(EggsScene.Start.AddMinutes(15), egg.timerEnd.GetDateTime());
        Assert.Equal((false, true, false), Buttons(scene));
        // The last digit is left open, because the clock may have moved on a few seconds since the
        // tap.
        Assert.StartsWith("00h:14m:5", scene.Text("timerText"));

        // Has to be set before the skip button is tapped, so the ad finishes within the 30 frames
        // allowed below.
        scene.InstantAds();
        scene.Tap("btnSkipAds");
        scene.Game.FramesUntil(() => egg.readyToOpen, 30);
        Assert.Equal((true, false, false), Buttons(scene));
        Assert.Equal((OpeningEggUI.OpenText, EggsDataBase.ZeroTimeText), (scene.Text("startBtnText"), scene.Text("timerText")));
    }

    [Fact]
    public void ACountdownEndingWhileThePopupIsOpenSwitchesItToOpenAndTheEggOpensAtOnce()
    {
        using var scene = new EggsScene([EggsScene.Started(1, EggsScene.Start.AddSeconds(10))]);
        scene.Tap("displayedEgg_0");
        Assert.Equal((false, true, false), Buttons(scene));

        // One second past the end set above, with the popup still open. The single frame that
        // follows must be enough for it to notice.
        WallClock.Advance(TimeSpan.FromSeconds(11));
        scene.Game.Frames(1);
        Assert.True(scene.Queue[0].readyToOpen);
        Assert.Equal(OpeningEggUI.OpenText, scene.Text("startBtnText"));
        scene.Tap("btnStartOpen");
        // The same button now opens the egg: the record leaves the queue in that tap and the
        // reveal takes over.
        Assert.Empty(scene.Queue);
        Assert.True(scene.Reveal.IsShown);
    }

    [Fact]
    public void ClosingThePopupOfAStartedEggPutsItBackInItsSlotStillCounting()
    {
        // A second egg is there to show that closing the popup does not change the order of the
        // slots.
        using var scene = new EggsScene([EggsScene.New(0), EggsScene.New(1)]);
        scene.Tap("displayedEgg_0");
        scene.Tap("btnStartOpen");
        scene.Tap("btnClose");

        Assert.False(scene.Popup.IsShown);
        Assert.Equal(0, scene.Map.BlockersCount);
        var slot = scene.Slot(0);
        // Slot and queue must share one record. With a copy in the slot, a countdown started in
        // the popup would not show there.
        Assert.Same(scene.Queue[0], slot.Data);
        Assert.True(slot.Data.isOpening);
        Assert.False(slot.Data.readyToOpen);
        Assert.Same(slot._eggParent, slot.EggView!.Transform.Parent);
        Assert.StartsWith("00h:14m:5", scene.SlotText(0));
        scene.Game.Frames(70);
        Assert.StartsWith("00h:14m:5", scene.SlotText(0));
        // Together with the prefix check, this puts the label between 14:50 and 14:58, so it has
        // to have ticked after the popup closed.
        Assert.NotEqual("00h:14m:59s", scene.SlotText(0));
        Assert.Equal([0, 1], scene.SlotLevels());
    }

    /// <summary>
    /// Levels outside the catalogue are clamped to its ends: -2 reads as 0 and 9 as 3. Name, delay,
    /// label and reward table must all agree on the same level.
    /// </summary>
    [Theory]
    [InlineData(-2, 0)]
    [InlineData(9, 3)]
    public void AnEggOfALevelTheCatalogueLacksShowsCountsAndPaysAsOneLevel(int level, int readAs)
    {
        using var scene = new EggsScene([EggsScene.New(level)]);
        var catalogue = scene.Eggs.eggsRepository;
        var tables = scene.Eggs._rewardsRepository;

        Assert.Equal(catalogue._ids[readAs], scene.Slot(0).EggView!.GameObject.Name);
        Assert.Equal(EggsDataBase.GetTimeText(catalogue._eggsMetaData[readAs].openDelay), scene.SlotText(0));
        scene.Tap("displayedEgg_0");
        Assert.Equal(catalogue._eggsMetaData[readAs].name, scene.Text("labelText"));
        scene.Eggs.GetRewardAndOptionsForLevel(level, out var options, out _);
        // Which of the two tables is used depends on the board, so either is accepted, but only at
        // the clamped level. Comparing references rules out another level's table with equal
        // contents.
        Assert.True(ReferenceEquals(options, tables._perLevelLoot[readAs].rewards) || ReferenceEquals(options, tables._perLevelLootCurrency[readAs].rewards));
    }
}
