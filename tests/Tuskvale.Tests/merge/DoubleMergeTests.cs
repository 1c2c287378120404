/*
 * Drives the merge scene through an OfferBoard and checks when a merge offers a second creature
 * for an ad, what accepting pays and what stops it. Tests drag creatures together, tap the popup's
 * buttons, run frames until the offer's result is logged, then read the board, the save and the
 * log. Two things hold back a later offer: mergedBeforeFlags in the save, indexed by level minus
 * one, and the fact that a second creature was already taken this visit.
 */
namespace Tuskvale.Tests.Merge;

/// <summary>The offer of a second creature after a first merge into level 4 or more.</summary>
[Collection(GameCollections.Merge)]
public sealed class DoubleMergeTests
{
    /// <summary>Two pairs of 3s on the front row, a pair of 2s, a spare pair of 3s behind.</summary>
    private const string Grid = "2 2 3 3 0 | 3 3 0 0 0 | 3 3 0 0 0 | 0 0 0 0 0";
    /// <summary>
    /// The trailing space belongs to the logged line. Some checks compare whole lines with ==, so
    /// trimming it here would make them fail.
    /// </summary>
    private const string AdLine = "[AdsPlayer] Show rewarded Double_merge_reward. ";

    private static void Merge(OfferBoard board, (int X, int Y) from, (int X, int Y) to) =>
        board.Scene.Drag(BoardScene.ScreenOf(from.X, from.Y), BoardScene.ScreenOf(to.X, to.Y));

    private static bool Offered(OfferBoard board) => board.Scene.Visible("btnDouble");

    [Fact]
    public void AMergeTo3OffersNothingTheFirstTo4OffersASecondOneAndOnceTakenItIsNotOfferedAgain()
    {
        using var board = new OfferBoard(Grid);

        Merge(board, (0, 0), (1, 0));
        Assert.False(Offered(board));

        // The first 4 of this save: 3 and 3 merge on (3, 0), and the emptied (2, 0) joins the free
        // cells a second 4 can land on.
        Merge(board, (2, 0), (3, 0));
        Assert.True(Offered(board));
        Assert.Equal("Lv 4", board.Screen<DoubleMergePopUI>(GlobalConfig.UIDoubleMergePopup)!._levelText.Text);
        board.Scene.TapUi("btnDouble");
        board.Game.FramesUntil(() => board.Logged("[DoubleMergeOffer] on result True"));
        board.Game.Frames(1);

        Assert.False(Offered(board));
        Assert.Equal(2, board.CountOf(4));
        // Index 3 stands for level 4. The flag is set once the second creature has been paid,
        // which is what silences the next merge to 4.
        Assert.True(board.Saves.MergeGrid.mergedBeforeFlags[3]);
        Assert.Contains(board.Game.Log, e => e.Line == AdLine);

        // The third 4 comes from the merge alone: one 4 was merged, one was paid by the offer, and
        // this pair adds one without a popup.
        Merge(board, (0, 1), (1, 1));
        Assert.False(Offered(board));
        Assert.Equal(3, board.CountOf(4));
        Assert.True(board.Logged("Already merged level: 4 before, no double offer"));
    }

    [Fact]
    public void ASecondCreatureOnTheLastFreeCellTakesAwayTheFreeCreatureOfferForIt()
    {
        // The merge empties (0, 0), the only free cell on this board, so the second creature has
        // to land there and compete with the ad offer for a creature in that same cell.
        using var board = new OfferBoard("3 3 1 1 1 | L L L L L | 1 1 1 1 1 | 1 1 1 1 1");
        board.Saves.Money = 0;
        Merge(board, (0, 0), (1, 0));
        Assert.True(board.Scene.Visible("purchaseForAdBtn"), "short of money, the freed cell is offered for an ad");
        board.Scene.TapUi("btnDouble");
        board.Game.FramesUntil(() => board.Logged("[DoubleMergeOffer] on result True"));
        board.Game.Frames(1);
        Assert.Equal(2, board.CountOf(4));
        Assert.False(board.Scene.Visible("purchaseForAdBtn"), "an ad would be watched for a cell that is gone");
    }

    [Fact]
    public void TheTakenSecondCreatureMergedWithItsTwinOffersNothingMoreThisVisit()
    {
        using var board = new OfferBoard("3 3 0 0 0 | 0 0 0 0 0 | 0 0 0 0 0 | 0 0 0 0 0");
        Merge(board, (0, 0), (1, 0));
        Assert.True(Offered(board));
        board.Scene.TapUi("btnDouble");
        board.Game.FramesUntil(() => board.Logged("[DoubleMergeOffer] on result True"));
        board.Game.Frames(1);
        Assert.Equal(2, board.CountOf(4));

        // The paid creature lands on a randomly drawn free cell, so its place is searched for in
        // the saved grid. The merged 4 on (1, 0) is left out, as it is the drop target of the next
        // merge.
        var twin = board.Saves.MergeGrid.mergeRows.SelectMany((row, y) => row.cells.Select((cell, x) => (x, y, cell.itemLevel))).First(c => c.itemLevel == 4 && (c.x, c.y) != (1, 0));
        Merge(board, (twin.x, twin.y), (1, 0));
        Assert.Equal(1, board.CountOf(5));
        Assert.False(Offered(board));
        // Index 4 is level 5. The visit's limit blocks the popup without using up the level's own
        // flag, so the two rules must stay separate.
        Assert.False(board.Saves.MergeGrid.mergedBeforeFlags[4], "level 5's offer is still to come, on a later visit");
        Assert.True(board.Logged("A second creature was taken this visit, no double offer for level 5"));
    }

    /// <summary>
    /// Three ways to end with result False: btnClaim declines, NoFill has no ad to show, and Fill
    /// shows an ad that is closed early. The declined case has an empty adLine because there is no
    /// ad line to look for.
    /// </summary>
    [Theory]
    [InlineData(AdNetworkMode.Instant, "btnClaim", "")]
    [InlineData(AdNetworkMode.NoFill, "btnDouble", "[AdsPlayer] Show rewarded Double_merge_reward. Rewarded not loaded")]
    [InlineData(AdNetworkMode.Fill, "btnDouble", AdLine)]
    public void ADeclinedRefusedOrUnwatchedOfferGivesNothingAndComesBackAtTheNextMergeToThatLevel(AdNetworkMode mode, string button, string adLine)
    {
        using var board = new OfferBoard(Grid, mode);
        Merge(board, (2, 0), (3, 0));

        board.Scene.TapUi(button);
        if (mode == AdNetworkMode.Fill) board.Scene.TapUi("btnAdClose");
        board.Game.Frames(2);

        Assert.True(board.Logged("[DoubleMergeOffer] on result False"));
        if (adLine != "") Assert.True(board.Logged(adLine));
        Assert.False(Offered(board));
        Assert.Equal(1, board.CountOf(4));
        // An unpaid offer must leave the flag unset; otherwise the merge below, which makes
        // another 4, would be refused as already merged.
        Assert.False(board.Saves.MergeGrid.mergedBeforeFlags[3]);

        Merge(board, (0, 1), (1, 1));
        Assert.True(Offered(board));
    }

    [Fact]
    public void AFullBoardIsOfferedNothingAndOnceACellIsFreeTheOfferShowsAndPaysTheCreature()
    {
        using var board = new OfferBoard("5 5 5 5 5 | 5 5 5 5 5 | 5 5 5 5 5 | 5 5 5 5 5");

        // Called directly, since a merge empties its origin cell and so could not reach this check
        // with a full board.
        board.Scene.Board.TryOfferDoubleMerge(5);
        board.Game.Frames(1);
        Assert.False(Offered(board));
        Assert.True(board.Logged("[DoubleMergeOffer] no free cell for a second level 5, no offer"));

        Merge(board, (0, 3), (1, 3));
        Assert.True(Offered(board));
        board.Scene.TapUi("btnDouble");
        board.Game.FramesUntil(() => board.Logged("[DoubleMergeOffer] on result True"));
        board.Game.Frames(1);

        Assert.Equal(2, board.CountOf(6));
        Assert.True(board.Saves.MergeGrid.mergedBeforeFlags[5]);
        // One ad line for the whole test shows that the refused offer played none.
        Assert.Single(board.Game.Log, e => e.Line == AdLine);
    }

    [Theory]
    // The merge leaves one cell free; it fills before the accept, or while the ad plays.
    [InlineData(false)]
    [InlineData(true)]
    public void ACellThatFillsWhileTheOfferIsOpenPaysNothingKeepsTheOfferComingAndOnceFullPlaysNoAd(bool fillsDuringTheAd)
    {
        // Merging the 3s empties (2, 3) and leaves it as the one free cell. The added level 1
        // creature takes it, and the return value 0 means it was placed.
        using var board = new OfferBoard("5 5 5 5 5 | 5 5 5 5 5 | 5 5 5 5 5 | 5 5 3 3 5", AdNetworkMode.Fill);
        Merge(board, (2, 3), (3, 3));
        Assert.True(Offered(board));

        if (!fillsDuringTheAd) Assert.Equal(0, board.Scene.Board.AddNewCreatureToFreeCell(1));
        board.Scene.TapUi("btnDouble");
        if (fillsDuringTheAd) Assert.Equal(0, board.Scene.Board.AddNewCreatureToFreeCell(1));
        // A bool joined to a string reads True or False, matching the log. Filled before the tap,
        // the result is False and no ad plays; filled during the ad, the result is True, yet
        // placing the creature returns code 1.
        board.Game.FramesUntil(() => board.Logged("[DoubleMergeOffer] on result " + fillsDuringTheAd), 900);
        board.Game.Frames(1);

        Assert.Equal(fillsDuringTheAd, board.Logged(AdLine));
        Assert.Equal(fillsDuringTheAd, board.Logged("[DoubleMergeOffer] AddNewItemToFreeCell returned error code: 1"));
        Assert.Equal(!fillsDuringTheAd, board.Logged("[DoubleMergePopUI] the board filled up, no ad"));
        Assert.False(Offered(board));
        Assert.Equal(1, board.CountOf(4));
        // Even a result of True leaves the flag unset when no creature could be placed, so the
        // offer can return.
        Assert.False(board.Saves.MergeGrid.mergedBeforeFlags[3]);
    }
}
