/*
 * Checks the buying of creatures and locked cells on a booted board; only the level table is
 * tested as a plain function call. A test describes the grid in a short notation (rows split by a
 * bar, 0 for a free cell, L for a locked one, a number for a creature's level), sets the money in
 * the saves, then taps the screen or calls the purchaser from the service locator. The outcome is
 * read back from the board, the saves, the log or the files on disk. Saves, services and the ad
 * mode are reached through statics, so these tests must not overlap.
 */
using System.Text.Json;
using Engine;

namespace Tuskvale.Tests.Merge;

/// <summary>Buying creatures (paid and free) and locked cells through the real panel and board.</summary>
[Collection(GameCollections.Merge)]
public sealed class MergePurchaseTests
{
    /// <summary>
    /// The one free cell is (4, 0), the last of the front row, so a single new creature fills the
    /// board.
    /// </summary>
    private const string OneFreeCell = "1 2 3 4 0 | 6 7 8 9 10 | 1 2 3 4 5 | 6 7 8 9 10";

    /// <summary>
    /// The pairs hold the first and last count of a band: 25 bought still gives level 0, 26 gives
    /// 1, 79 still 1 and 80 gives 2. The last band is open upwards, hence 100000.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] [InlineData(25, 0)]
    [InlineData(26, 1)] [InlineData(79, 1)]
    [InlineData(80, 2)] [InlineData(129, 2)]
    [InlineData(130, 3)] [InlineData(160, 3)]
    [InlineData(161, 4)] [InlineData(190, 4)]
    [InlineData(191, 5)] [InlineData(220, 5)]
    [InlineData(221, 6)] [InlineData(260, 6)]
    [InlineData(261, 7)] [InlineData(300, 7)]
    [InlineData(301, 8)] [InlineData(340, 8)]
    [InlineData(341, 9)] [InlineData(400, 9)]
    [InlineData(401, 10)] [InlineData(450, 10)]
    [InlineData(451, 11)] [InlineData(500, 11)]
    [InlineData(501, 12)] [InlineData(100000, 12)]
    public void TheBuyLevelTableStepsUpWithTheCreaturesBought(int buyLevel, int level) =>
        Assert.Equal(level, MergeItemPurchaser.GetItemLevel(buyLevel));

    /// <summary>
    /// A paid creature gets the larger of 1 and the table level, a free one the table level plus 1.
    /// With 25 bought the table gives 0, so both come out at 1; with 26 it gives 1, so they come
    /// out at 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(25, 1, 1)]
    [InlineData(26, 1, 2)]
    [InlineData(80, 2, 3)]
    [InlineData(501, 12, 13)]
    public void APaidCreatureTakesTheTableLevelAtLeast1AndAFreeOneALevelMore(int bought, int paidLevel, int freeLevel)
    {
        using var scene = new BoardScene("0 0 0 0 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0");
        scene.Saves.MergeCreaturesPurchasedCount = bought;
        scene.Saves.Money = 1000;
        var purchaser = ServiceLocator.Get<IMergeItemPurchaser>();

        Assert.Equal(0, purchaser.PurchaseNew());
        Assert.Equal(bought + 1, scene.Saves.MergeCreaturesPurchasedCount);
        // The paid purchase moved the count on, so it is put back to let the free one read the
        // same table row; from 25 it would otherwise read 26 and give level 2 instead of 1.
        scene.Saves.MergeCreaturesPurchasedCount = bought;
        Assert.Equal(0, purchaser.AddNewNoCharge());

        Assert.Equal((paidLevel, freeLevel), (scene.Level(0, 0), scene.Level(1, 0)));
        // The free creature raises the count too, but money and price show one payment: 1000 - 10
        // leaves 990, and the price rises from 10 to 15 once.
        Assert.Equal(bought + 1, scene.Saves.MergeCreaturesPurchasedCount);
        Assert.Equal((990, 15), (scene.Saves.Money, scene.Saves.CreatureCost));
    }

    [Fact]
    public void BuyingWithExactlyThePriceSpendsItAllRaisesThePriceAndWritesTheCreatureWithTheMoney()
    {
        using var scene = new BoardScene();
        scene.Saves.Money = 10;
        scene.Panel.UpdateButtons();

        scene.TapUi("purchaseBtn");

        // Five one-digit levels and four spaces make nine characters, which is the front row.
        Assert.Equal("1 1 0 1 0", scene.Levels()[..9]);
        Assert.Equal((0, 15, 1, 1), (scene.Saves.Money, scene.Saves.CreatureCost, scene.Saves.MergeCreaturesPurchasedCount, scene.Saves.ProgressData.mergePurchaseCount));
        // The log line carries the table level, 0 at a count of 0, while the board holds the
        // raised level 1.
        Assert.Contains(scene.Game.Log, e => e.Line == "[MergeItemPurchaser] Purchased item_level: 0, buyLevel: 0, cell: cell_0_0, instance: merge_creature_01 ");
        // Both files carry the purchase: a quit now, or a hunt that reloads them, keeps creature and money together.
        var grid = JsonRecords.Deserialize<MergeGrid>(File.ReadAllText(Path.Combine(scene.Game.DataDir, GlobalConfig.MergeGridSaveFileName)))!;
        Assert.Equal(1, grid.mergeRows[0].cells[0].itemLevel);
        using var saves = JsonDocument.Parse(File.ReadAllText(Path.Combine(scene.Game.DataDir, GlobalConfig.MainSaveFileName)));
        var player = saves.RootElement.GetProperty("playerData");
        // Keys are matched by their exact spelling in the file, creaturesPurcahsedCount included;
        // GetProperty throws on a name that is not there.
        Assert.Equal((0, 15, 1), (player.GetProperty("money").GetInt32(), player.GetProperty("creatureCost").GetInt32(), player.GetProperty("creaturesPurcahsedCount").GetInt32()));
        Assert.False(scene.Visible("purchaseBtn"));
        Assert.True(scene.Visible("purchaseForAdBtn"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100000)]
    public void AFullBoardHidesBothButtonsWhateverTheMoney(int money)
    {
        using var scene = new BoardScene("1 2 3 4 5 | 6 7 8 9 10 | 1 2 3 4 5 | 6 7 8 9 10");
        scene.Saves.Money = money;
        scene.Panel.UpdateButtons();

        Assert.False(scene.Visible("purchaseBtn"));
        Assert.False(scene.Visible("purchaseForAdBtn"));
        // The direct call goes past the hidden button, so the purchaser itself has to refuse and
        // leave the money alone.
        Assert.Equal(MergeItemPurchaser.NoFreeCell, ServiceLocator.Get<IMergeItemPurchaser>().PurchaseNew());
        Assert.Equal(money, scene.Saves.Money);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFreeCreatureComesOnlyWithAnAdWatchedToItsEndAndBoardInputComesBackEitherWay(bool watched)
    {
        using var scene = new BoardScene(OneFreeCell);
        scene.Saves.Money = 0;
        scene.Panel.UpdateButtons();
        var adapter = GameObject.Find("GameBoot")!.GetComponent<AppLovinComp>()!;
        // The ad must be ready before the tap, or the tap would end in a refusal instead of an ad.
        scene.Game.FramesUntil(() => adapter.IsReady(true));

        scene.TapUi("purchaseForAdBtn");
        Assert.False(scene.Board.InputIsOn);
        // Waiting for the close button to go lets the ad run out; tapping it breaks the ad off
        // early, which must earn nothing.
        if (watched) scene.Game.FramesUntil(() => !scene.Visible("btnAdClose"), 60 * 60);
        else scene.TapUi("btnAdClose");

        Assert.Equal(watched ? 1 : 0, scene.Level(4, 0));
        Assert.Equal((0, 10, watched ? 1 : 0), (scene.Saves.Money, scene.Saves.CreatureCost, scene.Saves.MergeCreaturesPurchasedCount));
        Assert.True(scene.Board.InputIsOn);
        Assert.Contains(scene.Game.Log, e => e.Line == "[MergePurchaseButtonsUI] OnAdPlayed " + watched);
        // Filled, the board offers nothing more; still free, the ad is offered again.
        Assert.Equal(!watched, scene.Visible("purchaseForAdBtn"));
        Assert.False(scene.Visible("purchaseBtn"));
    }

    [Fact]
    public void ARefusedAdGreysTheButtonKeepsTheBoardPlayableAndTheNextRefreshOffersItAgain()
    {
        // The override is static and is set before the scene boots. The scene is declared inside
        // the try, so it is disposed before the finally block clears the override for later tests.
        AdNetwork.ModeOverride = AdNetworkMode.NoFill;
        try
        {
            using var scene = new BoardScene();
            scene.Saves.Money = 0;
            scene.Panel.UpdateButtons();

            scene.TapUi("purchaseForAdBtn");

            Assert.False(scene.Panel.purchaseForAdBtn.Interactable);
            Assert.True(scene.Board.InputIsOn);
            Assert.Contains(scene.Game.Log, e => e.Line == "[MergePurchaseButtonsUI] Add cannot be played. [AdsPlayer] Show rewarded Free_creature_ad. Rewarded not loaded");
            Assert.Equal(0, scene.Saves.MergeCreaturesPurchasedCount);

            // The drag merges the two starting creatures, and that change of the board refreshes
            // the panel without a call to UpdateButtons.
            scene.Drag(BoardScene.ScreenOf(1, 0), BoardScene.ScreenOf(3, 0));
            Assert.True(scene.Panel.purchaseForAdBtn.Interactable);
        }
        finally
        {
            AdNetwork.ModeOverride = null;
        }
    }

    [Theory]
    // money, cells already bought in the row (the next price: 500, then 3000), short of it
    [InlineData(499, 0, true)]
    [InlineData(500, 0, false)]
    [InlineData(2999, 1, true)]
    [InlineData(3000, 1, false)]
    public void ALockedCellOutOfReachShowsAGreyCoinAndSaysWhyWhenTapped(int money, int bought, bool isShort)
    {
        using var scene = new BoardScene();
        // The extra 500 pays for the cell tapped on the next line: 500 + 2999 less 500 leaves
        // 2999, one short of the next price of 3000.
        scene.Saves.Money = 500 * bought + money;
        if (bought > 0) scene.Tap(BoardScene.ScreenOf(0, 1));
        var cell = scene.View(1, 1);
        scene.Game.Frames(1);
        var cost = cell.CostBlock;
        Assert.Equal(isShort ? cost._shortCoinMaterial : cost._coinMaterial, cost._coin.SharedMaterial);
        var coin = cost._coin.SharedMaterial!.Color;
        // Grey means that red and blue are nearly equal; the normal coin keeps them at least 0.1
        // apart.
        Assert.Equal(isShort, Math.Abs(coin.R - coin.B) < 0.1f);

        var note = scene.Panel._shortNote;
        scene.Tap(BoardScene.ScreenOf(1, 1));
        Assert.Equal(!isShort, cell.Cell.isPurchased);
        Assert.Equal(isShort, note.IsShown);
        if (isShort) Assert.Equal(ShortOfFundsNote.MoneyText, note.Text);
    }

    [Fact]
    public void TheLockedCellsCost500Then3000To7500AndAShortPurseOnlyShakesThePrice()
    {
        using var scene = new BoardScene();
        var locked = Enumerable.Range(0, 5).Select(x => scene.View(x, 1)).ToList();
        scene.Saves.Money = 499;
        scene.Game.Frames(1);
        // The price follows the number of cells bought, not their position, so all five show 500
        // while none is bought.
        Assert.All(locked, v => Assert.Equal(("500", new Color(1, 0, 0, 1)), (v.CostBlock.text.Text, v.CostBlock.text.Color)));

        scene.Tap(BoardScene.ScreenOf(2, 1));
        Assert.False(locked[2].Cell.isPurchased);
        Assert.Equal(499, scene.Saves.Money);
        Assert.True(Tweens.IsTweening(locked[2].CostBlock.Transform));

        // The sum of 21500 covers the five prices exactly, so a wrong price leaves the purse off 0
        // at the end.
        scene.Saves.Money = 500 + 3000 + 4500 + 6000 + 7500;
        int[] prices = { 500, 3000, 4500, 6000, 7500 };
        for (int i = 0; i < 5; i++)
        {
            int money = scene.Saves.Money;
            // The price's colour follows the money only once a frame has run, so one passes before
            // it is read.
            scene.Game.Frames(1);
            Assert.Equal(new Color(1, 1, 1, 1), locked[i].CostBlock.text.Color);
            scene.Tap(BoardScene.ScreenOf(i, 1));
            Assert.True(locked[i].Cell.isPurchased);
            Assert.False(locked[i].CostBlock.GameObject.ActiveSelf);
            Assert.Equal(money - prices[i], scene.Saves.Money);
            if (i < 4) Assert.Equal(prices[i + 1].ToString(), locked[i + 1].CostBlock.text.Text);
            Assert.Contains(scene.Game.Log, e => e.Line == $"=== === [Analytics] On Cell Purchased: {i}, 1");
        }
        Assert.Equal(0, scene.Saves.Money);
        Assert.All(scene.Board.CellViews, v => Assert.False(v.CostBlock.GameObject.ActiveSelf));
        Assert.Equal("-1 -1 -1 -1 -1", scene.Levels().Split(" | ")[1]);
        // The test never asks for a save, so both files must have been written by the purchases
        // themselves.
        var savedGrid = JsonRecords.Deserialize<MergeGrid>(File.ReadAllText(DataSaver.PathMergeGrid))!;
        Assert.All(savedGrid.mergeRows[1].cells, c => Assert.True(c.isPurchased));
        Assert.Equal(0, JsonRecords.Deserialize<GameSaves>(File.ReadAllText(DataSaver.PathGameData))!.playerData.money);
    }
}
