/*
 * Drives the race feature through a booted game, mostly by way of RaceScene: a test builds a race
 * record relative to Start, boots the merge scene over it, opens the popup with taps, then
 * compares the panels and texts shown with the saved data and the race config. The last test plays
 * a hunt in a bare GameHarness instead. The game is reached through static state such as
 * DataSaver.Inst, ServiceLocator and WallClock, so the class belongs to an xUnit collection, whose
 * tests do not run in parallel with one another, and each scene or harness is disposed before its
 * test ends.
 */
using System.Numerics;
using Engine;
using Tuskvale.Tests.Hunt;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Meta;

/// <summary>The race in the game: its unlock and badge, the popup's leaderboard, prize and pause pages, the restart, and the stars a hunt earns.</summary>
[Collection(GameCollections.Meta)]
public sealed class RaceTests
{
    private static readonly DateTime Start = RaceScene.Start;

    public enum Record { None, Ended, Paused }

    [Theory]
    // level index, the saved race -> race button shown, badge lit
    [InlineData(9, Record.None, false, false)]
    [InlineData(10, Record.None, true, false)]
    [InlineData(12, Record.Ended, true, true)]
    [InlineData(12, Record.Paused, true, false)]
    public void TheRaceOpensFromLevelTenAndItsButtonLightsWhileAPrizeWaits(int levelIndex, Record record, bool button, bool badge)
    {
        // Ended is past its end time with the prize unclaimed, so the badge must light. Paused has
        // been claimed and its end time, two hours ahead, closes the pause. None gives null, so no
        // race file is written and the game starts from its own state.
        var race = record switch
        {
            Record.Ended => RaceScene.Race(5, Start.AddMinutes(-5), delayed: true),
            Record.Paused => RaceScene.Race(5, Start.AddHours(2), delayed: true, claimed: true),
            _ => null,
        };
        using var scene = new RaceScene(levelIndex, race);
        // The map tab is opened first so that a missing race button means the race is locked, not
        // that its tab is hidden.
        scene.Tap("btnMap");
        Assert.Equal((button, badge), (scene.Visible("btnRaces"), scene.Badge));
        // Below level ten no participants may be created at all; from level ten the list is full,
        // whether it came from the save or was made during the boot.
        Assert.Equal(levelIndex >= 10 ? RaceManager.MaxCount : 0, scene.Data.saves.Count);
        Assert.Equal(levelIndex >= 10, scene.Saves.RacesUnlocked);
    }

    [Fact]
    public void TheLeaderboardListsAllFiftyPlacesWithThePlayersRowLitAndScrolledIntoView()
    {
        // Place 30 gives the player 203 - 60 = 143 stars, between the rivals with 144 (id 28) and
        // 142 (id 29).
        using var scene = new RaceScene(race: RaceScene.Race(30, Start.AddMinutes(50)));
        scene.OpenRace();
        var popup = scene.Popup;
        Assert.Same(popup._panelParticipants, popup.CurrentPanel);
        var config = scene.Manager.DataBase;
        Assert.Equal((config._rewards.Sum(r => r.meatCount).ToString(), config._rewards.Sum(r => r.diamondsCount).ToString()),
            (popup._totalRewardMeatText.Text, popup._totalRewardDiamondsText.Text));
        // The clock has run through the boot's few seconds.
        Assert.StartsWith("00h: 49m: 5", popup._timer._timerText.Text);

        // The player's row is second from the top of the list, lit, inside the list's frame.
        Assert.Equal(RaceTemplate.RowHeight * 28, popup._scrollable.AnchoredPosition.Y, 0.01f);
        // Place 30 has 29 rows above it; a scroll of 28 rows leaves one of them in sight over the
        // player's.
        var lit = Assert.Single(scene.RowsShown(), r => r.Lit);
        Assert.Equal(("30", "You", "143"), (lit.Place, lit.Name, lit.Stars));
        var playerRow = popup.Rows.Single(r => r.IsPlayerRow);
        var frame = UiQuery.ScreenRect(popup._scrollView.GameObject);
        var row = UiQuery.ScreenRect(playerRow.GameObject);
        Assert.True(row.Y >= frame.Y && row.Y + row.Height <= frame.Y + frame.Height, $"the player's row {row} is outside the list {frame}");

        // Scrolled from the top to the bottom, the ten views show every place once, in order.
        var seen = new SortedDictionary<int, (string Name, string Stars)>();
        // Half a row per step is finer than the row spacing, so no place can be skipped between
        // two frames. A place met again just overwrites its entry in seen.
        for (float y = 0f; y <= RaceManager.MaxCount * RaceTemplate.RowHeight; y += RaceTemplate.RowHeight * 0.5f)
        {
            popup._scrollable.AnchoredPosition = new Vector2(0f, y);
            scene.Game.Frames(1);
            foreach (var shown in scene.RowsShown()) seen[int.Parse(shown.Place)] = (shown.Name, shown.Stars);
            // A reused view must sit where its place belongs: place 1 at 0, place 30 at 29 row
            // heights below the top.
            foreach (var view in popup.Rows.Where(r => r.GameObject.ActiveSelf))
                Assert.Equal(-RaceTemplate.RowHeight * (int.Parse(view._rangText.Text) - 1), view.Rect.AnchoredPosition.Y, 0.01f);
        }
        // The number of views is checked after the full scroll, so views added along the way would
        // show up here.
        Assert.Equal(RaceTemplate.RowViews, popup.Rows.Count);
        Assert.Equal(Enumerable.Range(1, RaceManager.MaxCount), seen.Keys);
        var dataBase = scene.Manager.DataBase;
        // SortedDictionary yields its values by ascending place, so this also proves the saved
        // list is in place order, although RaceScene.Race adds the player last.
        Assert.Equal(scene.Data.saves.Select(p => (dataBase.GetName(p.id), p.starsCount.ToString())), seen.Values);
        Assert.Equal(("Kodiak", "200"), seen[1]);
        Assert.Equal(("You", "143"), seen[30]);

        // At the top the medals are the three metals, and the fourth place has the plain badge.
        popup._scrollable.AnchoredPosition = Vector2.Zero;
        // The views are bound to places during a frame, so one must pass before the badges of
        // places 1 to 4 are read.
        scene.Game.Frames(1);
        var badges = popup.Rows.Take(4).Select(r => r._rangIcon.Color).ToList();
        Assert.Equal(new[] { dataBase._iconMedal1, dataBase._iconMedal2, dataBase._iconMedal3, dataBase.OtherPlacesMedalColor }, badges);
    }

    [Fact]
    public void OnceTheGlideIsOverTheListScrollsWithTheFinger()
    {
        // First place needs no scrolling to come into view, so the list starts at offset 0 and any
        // later offset comes from the drag.
        using var scene = new RaceScene(race: RaceScene.Race(1, Start.AddHours(2)));
        scene.OpenRace();
        var popup = scene.Popup;
        Assert.Equal(0f, popup._scrollable.AnchoredPosition.Y);
        var middle = UiQuery.ScreenCenter(popup._scrollView.GameObject);
        scene.Drag(middle, middle + new Vector2(0f, 300f));
        Assert.True(popup._scrollable.AnchoredPosition.Y > RaceTemplate.RowHeight, $"the list moved only to {popup._scrollable.AnchoredPosition.Y}");
        Assert.NotEqual("1", scene.RowsShown()[0].Place);
    }

    [Theory]
    // the player's place -> the egg shows on the prize page
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void AnEndedRaceShowsTheFinalBoardThenThePrizeAndTheClaimPaysOnceAndWaits(int place, bool egg)
    {
        // The race ran out while the game was closed: the board ends it on opening and the badge calls for the prize.
        using var scene = new RaceScene(race: RaceScene.Race(place, Start.AddMinutes(-1)));
        // The record was saved as still running (neither delayed nor claimed) with its end a
        // minute past, so the waiting prize is the work of the boot.
        Assert.True(scene.Manager.IsRaceRewardWaiting());
        Assert.True(scene.Badge);

        scene.OpenRace();
        var popup = scene.Popup;
        Assert.Same(popup._panelReward, popup.CurrentPanel);
        Assert.Equal(place.ToString(), scene.Text("finalPlayerPlaceText"));
        Assert.Equal((egg, !egg), (scene.Visible("eggPrizeText"), scene.Visible("noEggText")));
        Assert.Equal(egg, popup._rewardEgg!.GameObject.ActiveInHierarchy);
        // Rewards are indexed from zero, so first place reads index 0.
        var prize = scene.Manager.DataBase.GetReward(place - 1);
        Assert.Equal((prize.meatCount.ToString(), prize.diamondsCount.ToString()), (popup._finalReward._meatText.Text, popup._finalReward._diamondsText.Text));

        // Counted before the claim, because the check below is on the change: one more egg for
        // first place, none for third.
        int eggs = scene.Saves.EggSaves.EggsList.Count;
        scene.Tap("btnClaimReward");
        Assert.Same(popup._panelWait, popup.CurrentPanel);
        Assert.False(scene.Visible("btnClaimReward"));
        int hours = scene.Manager.DataBase.DelayBetweenRacesHours;
        // The countdown may have lost a second in the frames since the claim, so both the full
        // length and one second less are accepted.
        Assert.Contains(popup._timerWaiting._timerText.Text, new[] { $"{hours:00}h: 00m: 00s", $"{hours - 1:00}h: 59m: 59s" });
        Assert.Equal((RaceScene.StartMoney + prize.meatCount, prize.diamondsCount), (scene.Saves.Money, scene.Saves.Diamonds));
        Assert.Equal(eggs + (egg ? 1 : 0), scene.Saves.EggSaves.EggsList.Count);
        scene.Tap("btnClose");
        Assert.False(scene.Badge);
        Assert.Equal((RaceScene.StartMoney + prize.meatCount).ToString(), ServiceLocator.Get<StatsUI>()._moneyUI._text.Text);

        // Opening the popup again must land on the pause page and leave the money as it was, or
        // the prize would be paid twice.
        scene.OpenRace();
        Assert.Same(popup._panelWait, popup.CurrentPanel);
        Assert.Equal(RaceScene.StartMoney + prize.meatCount, scene.Saves.Money);
    }

    [Fact]
    public void TheRulesNameTheRacesLengthReplaceThePageAndClosingThemBringsTheLeaderboardBackCounting()
    {
        using var scene = new RaceScene(race: RaceScene.Race(12, Start.AddHours(1)));
        scene.OpenRace();
        var popup = scene.Popup;
        scene.Tap("btnInfo");
        Assert.Same(popup._panelInfo, popup.CurrentPanel);
        Assert.False(popup._panelParticipants.IsShown);
        // The race's length reads as English whatever it is: "an hour", never "1 hours".
        int hours = scene.Manager.DataBase.DelayBetweenRacesHours;
        string length = hours == 1 ? "an hour" : $"{hours} hours";
        Assert.Equal(($"After {length} your place wins its prize.", $"A new race starts {length} after you claim."), (scene.Text("ruleText_3"), scene.Text("ruleText_5")));
        scene.Tap("btnClose");
        Assert.Same(popup._panelParticipants, popup.CurrentPanel);
        Assert.True(scene.Visible("btnInfo"));
        // The hour minus 15 minutes and the few seconds already run reads 44 minutes and fifty-odd
        // seconds; the frame lets the timer text refresh.
        WallClock.Advance(TimeSpan.FromMinutes(15));
        scene.Game.Frames(1);
        Assert.StartsWith("00h: 44m: 5", popup._timer._timerText.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARaceOrItsPauseSavedWithTheClockAheadCountsDownNoMoreThanItsHoursFromTheBoardsStart(bool paused)
    {
        // An end 723 hours away stands for a save made under a later clock. The boot must pull it
        // back to the configured hours from now, with ten seconds allowed for the time the boot
        // itself takes.
        using var scene = new RaceScene(race: RaceScene.Race(12, Start.AddHours(723), delayed: paused, claimed: paused));
        int hours = scene.Manager.DataBase.DelayBetweenRacesHours;
        Assert.InRange(scene.Data.raceEndTime.GetDateTime(), Start.AddHours(hours), Start.AddHours(hours).AddSeconds(10));
        scene.OpenRace();
        var timer = paused ? scene.Popup._timerWaiting : scene.Popup._timer;
        Assert.Matches($@"^({hours - 1:00}h: 59m: \d\ds|{hours:00}h: 00m: 00s)$", timer._timerText.Text);
    }

    [Fact]
    public void TheRaceStandsAsItWasAfterARestart()
    {
        // Both scenes share this folder. RaceScene writes only the saves that are missing and no
        // race is passed, so the second boot reads what the first left behind.
        var dir = GameHarness.NewDataDir();
        try
        {
            string before;
            using (var first = new RaceScene(dataDir: dir))
            {
                TuskvaleUtils.TryAddRaceStar(60);
                first.OpenRace();
                first.Tap("btnClose");
                // Taken after the stars are added and the popup is closed, but before quitting, so
                // the comparison covers the whole trip through the save files.
                before = JsonRecords.Serialize(first.Data);
                first.Game.Quit();
            }
            using var second = new RaceScene(dataDir: dir);
            Assert.Equal(before, JsonRecords.Serialize(second.Data));
            second.OpenRace();
            var lit = Assert.Single(second.RowsShown(), r => r.Lit);
            // indexOfPlayer counts from zero, while the row shows places from one.
            Assert.Equal((second.Data.indexOfPlayer + 1).ToString(), lit.Place);
        }
        finally
        {
            // The second scene is disposed on leaving the try block, before this runs, so the
            // folder is no longer in use by the game when it is deleted.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void EachPreyKilledInAHuntIsARaceStar()
    {
        using var game = new GameHarness();
        var play = new HuntPlay(game);
        int startStars = 0;
        var hunt = play.StartLevel(saver =>
        {
            saver.RacesUnlocked = true;
            // The race is set up right after unlocking, so that the player has a record to collect
            // stars in and a starting count to compare with.
            ServiceLocator.Get<RaceManager>().ManageRaceData();
            startStars = saver.RaceSaves.playerStarsCount;
        });
        // killsMade is a running total, so the value before the hunt is subtracted afterwards. The
        // check for more than zero keeps a hunt without kills from passing as 0 = 0.
        int kills = DataSaver.Inst!.ProgressData.killsMade;
        play.PlayOut(hunt, hit: true);
        kills = DataSaver.Inst!.ProgressData.killsMade - kills;
        Assert.True(kills > 0);
        Assert.Equal(startStars + kills, DataSaver.Inst!.RaceSaves.playerStarsCount);
    }
}
