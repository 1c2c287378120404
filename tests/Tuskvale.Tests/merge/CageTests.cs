/*
 * Plays through the life of a cage on the merge board: a tap opens a popup with two drawn rewards,
 * a watched ad destroys the cage and grants them, and a second popup shows them until a button or
 * its timer clears it. Most tests drive this through an OfferBoard, tapping cells and named
 * buttons and stepping frames until a log line or a button appears. To get known results, some
 * overwrite the popup's reward list before claiming, and others leave the egg tutorial unpassed,
 * which fixes the draw.
 */
using Engine;

namespace Tuskvale.Tests.Merge;

/// <summary>A cage on the board: its popup, the ad that opens it, the two rewards and the press toy.</summary>
[Collection(GameCollections.Merge)]
public sealed class CageTests
{
    /// <summary>
    /// The 38 in the first cell is the cage, and the unlocked cells of the back rows leave room for
    /// creatures it may give.
    /// </summary>
    private const string CageFirst = "38 0 0 0 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0";

    private static GridCagePopUp CagePopup(OfferBoard board) => board.Screen<GridCagePopUp>(GlobalConfig.UIGridCagePopup)!;
    private static OpenCagePopUp RewardPopup(OfferBoard board) => board.Screen<OpenCagePopUp>(GlobalConfig.UIOpenCagePopup)!;
    private static EggRewardsDataBase Tables => ServiceLocator.Get<EggRewardsDataBase>();

    /// <summary>The reward shown in each slot, "" for an empty one.</summary>
    private static string[] SlotContents(OfferBoard board) =>
        RewardPopup(board)._lootPanels.Select(p => p.ChildCount > 0 && p.GetChild(0).GameObject.ActiveInHierarchy ? p.GetChild(0).GameObject.Name : "").ToArray();

    [Fact]
    public void ClosingKeepsTheCageAndTheNextTapOpensANewPopupWithTwoNewRewards()
    {
        using var board = new OfferBoard(CageFirst);
        // Joins the rewards of all the egg tables, so the check holds whichever table the draw
        // uses.
        var drawable = Enumerable.Range(0, Tables.GridEggLevels.Length).SelectMany(Tables.GetRewardsAtLevel).ToHashSet();

        board.TapCell(0, 0);
        Assert.True(board.Scene.Visible("btnClaimReward"));
        var first = CagePopup(board).Rewards;
        Assert.Equal(2, first.Count);
        Assert.All(first, id => Assert.Contains(id!, drawable));

        board.Scene.TapUi("btnClose");
        board.Game.Frames(2);
        Assert.False(board.Scene.Visible("btnClaimReward"));
        Assert.Equal(38, board.Scene.Level(0, 0));
        Assert.True(board.Scene.View(0, 0).Item!.GameObject.ActiveInHierarchy);
        // Closing the popup must not produce a result line, since the cage has not been opened.
        Assert.DoesNotContain(board.Game.Log, e => e.Line.StartsWith("[OpenCageSequence] Result"));

        board.TapCell(0, 0);
        Assert.True(board.Scene.Visible("btnClaimReward"));
        Assert.True(board.Scene.Visible("cageSpot"));
        // Compares the lists by identity and not by content, because a new draw may by chance give
        // the same two rewards.
        Assert.NotSame(first, CagePopup(board).Rewards);
        Assert.Equal(2, CagePopup(board).Rewards.Count);
        Assert.Equal(2, board.Game.Log.Count(e => e.Line == "Trying to open cage"));
    }

    [Theory]
    // the two rewards, then what the board, the money and the diamonds gained; the slots empty on the claim button or by themselves
    [InlineData("meat_250", "diamond_10", "", 250, 10, true)]
    [InlineData("creature_3", "meat_100", "3", 100, 0, false)]
    [InlineData("diamond_5", "creature_1", "1", 0, 5, true)]
    [InlineData("creature_2", "creature_4", "2 4", 0, 0, false)]
    public void AWatchedAdOpensTheCageGrantsBothRewardsInOrderAndShowsThemUntilTheyAreDismissed(
        string firstId, string secondId, string creatures, int money, int diamonds, bool viaButton)
    {
        using var board = new OfferBoard(CageFirst);
        int moneyBefore = board.Saves.Money, diamondsBefore = board.Saves.Diamonds;
        board.TapCell(0, 0);
        // Taken before the claim, while the cell still holds the cage, so its destruction can be
        // checked afterwards.
        var cage = board.Scene.View(0, 0).Item!.GameObject;
        // The popup and its sequence share one list: fixing it fixes what the cage grants.
        CagePopup(board).Rewards[0] = firstId;
        CagePopup(board).Rewards[1] = secondId;

        board.Scene.TapUi("btnClaimReward");
        board.Game.FramesUntil(() => board.Logged("[OpenCageSequence] Result: true. Destroyed cage"));
        board.Game.Frames(1);

        Assert.False(cage.IsAlive);
        Assert.False(board.Scene.Visible("btnClaimReward"));
        var onBoard = board.Saves.MergeGrid.mergeRows.SelectMany(r => r.cells).Where(c => c.itemLevel > 0).Select(c => c.itemLevel).Order();
        // Levels are sorted and empty cells left out, so creature_2 and creature_4 give "2 4". The
        // cage's own 38 would show up here if it had stayed on the board.
        Assert.Equal(creatures, string.Join(" ", onBoard));
        Assert.Equal((moneyBefore + money, diamondsBefore + diamonds), (board.Saves.Money, board.Saves.Diamonds));
        // The prefix is 34 characters long, so the slice leaves just the reward id, and the log
        // order shows the order of granting.
        var given = board.Game.Log.Where(e => e.Line.StartsWith("[OpenCageSequence] Giving reward: ")).Select(e => e.Line[34..]);
        Assert.Equal([firstId, secondId], given);
        Assert.Contains(board.Game.Log, e => e.Line == "[AdsPlayer] Show rewarded Open_grid_cage. ");
        Assert.Equal([firstId, secondId], SlotContents(board));

        // Either the button clears the slots, or the popup does so itself once its delay, turned
        // into frames at 60 a second, has run out.
        if (viaButton) board.Scene.TapUi("claimBtn");
        else board.Game.Frames((int)(RewardPopup(board)._delay * 60) + 2);
        board.Game.Frames(1);

        Assert.False(board.Scene.Visible("claimBtn"));
        Assert.All(RewardPopup(board)._lootPanels, p => Assert.Equal(0, p.ChildCount));
    }

    [Fact]
    public void ACageOpenedOnTheBoardsLastCellOffersThatCellToBuyInto()
    {
        // Every unlocked cell is taken, so the only way to gain a free one is to open the cage.
        using var board = new OfferBoard("38 1 1 1 1 | L L L L L | 1 1 1 1 1 | 1 1 1 1 1");
        board.Saves.Money = 1000;
        board.Game.Frames(1);
        Assert.False(board.Scene.Visible("purchaseBtn"), "a full board has nothing to buy into");
        board.TapCell(0, 0);
        // Money and diamonds take no cell, so the cell freed by the cage stays empty for the
        // purchase button to offer.
        CagePopup(board).Rewards[0] = "meat_250";
        CagePopup(board).Rewards[1] = "diamond_10";
        board.Scene.TapUi("btnClaimReward");
        board.Game.FramesUntil(() => board.Logged("[OpenCageSequence] Result: true. Destroyed cage"));
        board.Game.Frames(2);
        Assert.True(board.Scene.Level(0, 0) <= 0, "the cage's cell is free");
        Assert.True(board.Scene.Visible("purchaseBtn"), "the freed cell is not offered");
    }

    [Fact]
    public void BeforeTheFirstEggIsOpenedACageGivesTheLastRewardOfTheFirstTableTwice()
    {
        using var board = new OfferBoard(CageFirst, eggTutorialPassed: false);
        // The expected reward is read from the end of table 0 and not written out, so the test
        // follows changes to the table.
        string tutorialReward = Tables.GetRewardsAtLevel(0)[^1];

        board.TapCell(0, 0);

        Assert.Equal([tutorialReward, tutorialReward], CagePopup(board).Rewards);
    }

    /// <summary>
    /// Without fill the ad never starts, so there is nothing to tap; with fill the ad opens and is
    /// closed before its reward. Both must end with the same untouched cage.
    /// </summary>
    [Theory]
    [InlineData(AdNetworkMode.NoFill, "[AdsPlayer] Show rewarded Open_grid_cage. Rewarded not loaded", "")]
    [InlineData(AdNetworkMode.Fill, "[AdsPlayer] Show rewarded Open_grid_cage. ", "btnAdClose")]
    public void AnAdThatCannotStartOrIsClosedEarlyLeavesTheCageOnTheBoardAndTappableAgain(AdNetworkMode mode, string adLine, string tapDuringAd)
    {
        using var board = new OfferBoard(CageFirst, mode);
        int money = board.Saves.Money;

        board.TapCell(0, 0);
        board.Scene.TapUi("btnClaimReward");
        if (tapDuringAd != "") board.Scene.TapUi(tapDuringAd);
        board.Game.Frames(2);

        Assert.Contains(board.Game.Log, e => e.Line == adLine);
        Assert.False(board.Scene.Visible("btnClaimReward"));
        Assert.False(board.Scene.Visible("claimBtn"));
        // Passes if the loading screen was never loaded or is loaded but hidden; only one still
        // showing fails.
        Assert.False(UIManager.Inst.GetIfLoaded<SimpleScreenUI>(GlobalConfig.UILoadingShop, out var loading) && loading!.GameObject.ActiveInHierarchy);
        Assert.Equal(38, board.Scene.Level(0, 0));
        Assert.Equal(money, board.Saves.Money);
        Assert.DoesNotContain(board.Game.Log, e => e.Line.StartsWith("[OpenCageSequence] Giving reward"));

        // A second tap must bring the popup back, so the failed attempt may leave nothing behind
        // that blocks the cage.
        board.TapCell(0, 0);
        Assert.True(board.Scene.Visible("btnClaimReward"));
        Assert.True(board.Scene.Visible("cageSpot"));
    }

    [Fact]
    public void ACreatureThatFindsTheBoardFullIsPaidInMoneyAndThePlayerIsTold()
    {
        using var board = new OfferBoard("38 5 5 5 5 | 5 5 5 5 5 | 5 5 5 5 5 | 5 5 5 5 0", eggTutorialPassed: false);
        board.TapCell(0, 0);
        Assert.Equal(["creature_2", "creature_2"], CagePopup(board).Rewards);
        // The last free cell fills while the popup is up: the cage's own cell is all the room the rewards will find.
        Assert.Equal(0, board.Scene.Board.AddNewCreatureToFreeCell(1));
        // Read after the last free cell has been filled, so the difference below is only what the
        // rewards paid.
        int money = board.Saves.Money;

        board.Scene.TapUi("btnClaimReward");
        board.Game.FramesUntil(() => board.Logged("[OpenCageSequence] Result: true. Destroyed cage"));

        // The first creature_2 takes the cell the cage leaves. The second finds no room, so there
        // is one level 2 creature on the board and the worth of the other is paid out.
        Assert.Equal(2, board.Scene.Level(0, 0));
        Assert.Equal(1, board.CountOf(2));
        int worth = EggsManager.CreatureWorth(2);
        Assert.Equal(money + worth, board.Saves.Money);
        var message = ServiceLocator.Get<TabsSwitcherUI>()._message;
        Assert.True(message.GameObject.ActiveInHierarchy);
        Assert.Equal(string.Format(EggsManager.NoRoomMessageFormat, worth), message.Text);
    }

    [Fact]
    public void ClosingTheOpenedCagePopupTwiceOrBeforeItsTimerIsHarmlessAndTheNextOpeningShowsItsFullTime()
    {
        // Two cages are needed, because the second opening shows whether anything of the first
        // popup's timer is left over.
        using var board = new OfferBoard("38 38 0 0 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0");
        board.TapCell(0, 0);
        board.Scene.TapUi("btnClaimReward");
        board.Game.FramesUntil(() => board.Scene.Visible("claimBtn"));
        var popup = RewardPopup(board);
        int delayFrames = (int)(popup._delay * 60);
        board.Game.Frames(delayFrames / 2);

        // Closes the popup halfway through its time; the frames that follow run past the moment
        // when its timer would have ended.
        popup.ClosePopUp();
        board.Game.Frames(delayFrames);
        // A second close, on a popup that is already closed, must change nothing and log no error.
        popup.Close();
        board.Game.Frames(1);
        Assert.False(board.Scene.Visible("claimBtn"));
        Assert.All(popup._lootPanels, p => Assert.Equal(0, p.ChildCount));

        board.TapCell(1, 0);
        board.Scene.TapUi("btnClaimReward");
        board.Game.FramesUntil(() => board.Scene.Visible("claimBtn"));
        // A timer left from the first opening would empty the slots early. With a delay of 180
        // frames they must still be full after 135, and the popup must be gone 47 frames later.
        board.Game.Frames(delayFrames * 3 / 4);
        // An empty slot is listed as an empty string, so this requires both slots to be filled.
        Assert.DoesNotContain("", SlotContents(board));
        board.Game.Frames(delayFrames / 4 + 2);
        Assert.False(board.Scene.Visible("claimBtn"));
        Assert.DoesNotContain(board.Game.Log, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void FourPressesBounceTheCageTheFifthRagesAndTheSixthBouncesAgain()
    {
        using var board = new OfferBoard(CageFirst);
        board.TapCell(0, 0);
        var model = GameObject.Find("cageModel")!.GetComponent<GridPopupClicker>()!._model;

        var stretched = new List<bool>();
        for (int press = 1; press <= 6; press++)
        {
            board.Scene.TapUi("cageSpot");
            // The starting values lie outside the expected scales, so the first frame replaces
            // both.
            float tallest = 0f, flattest = 2f;
            // Sixty frames let one movement finish before the next press; the check below that the
            // scale is back at 1 relies on it.
            for (int frame = 0; frame < 60; frame++)
            {
                tallest = MathF.Max(tallest, model.LocalScale.Y);
                flattest = MathF.Min(flattest, model.LocalScale.Y);
                board.Game.Frames(1);
            }
            Assert.True(flattest < 0.9f, $"press {press} does not squash the cage");
            Assert.Equal(1f, model.LocalScale.Y, 4);
            // Each press squashes the model below 0.9, but only the rage also stretches it above
            // 1.05, which tells the two apart.
            stretched.Add(tallest > 1.05f);
        }

        // The sixth press is a plain bounce again, so the count of presses starts over after the
        // rage.
        Assert.Equal([false, false, false, false, true, false], stretched);
    }
}
