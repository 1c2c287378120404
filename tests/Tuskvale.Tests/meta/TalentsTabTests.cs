/*
 * Opens the talents tab on a full board scene and taps through it as a player would, then compares
 * the saves, the visible texts and the log. Tests set the saved talents, diamonds and charges
 * before OpenTab, since opening recounts and draws from them; later changes must reach the open
 * tab through its listeners. Purchases end in a roulette that runs over frames and holds the other
 * tabs, so tests wait for it before going on. Ads are answered by the ad network's mode, which
 * InstantAds sets and then waits on.
 */
using Engine;
using Tuskvale.Tests.Merge;

namespace Tuskvale.Tests.Meta;

/// <summary>The talents tab: purchases in their fixed order and price, the roulette, and the fury charges offer.</summary>
[Collection(GameCollections.Meta)]
public sealed class TalentsTabTests : IDisposable
{
    private readonly BoardScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Start of the log line a purchase sends; what follows it is the talent's name, which the
    /// purchase test cuts out.
    /// </summary>
    private const string AnalyticsTalent = "=== === [Analytics] talent ";

    private DataSaver Saves => _scene.Saves;
    /// <summary>
    /// Looked up anew on each read, so it gives the switcher's state at that moment.
    /// </summary>
    private static bool TabsRespond => ServiceLocator.Get<TabsSwitcher>()._buttonsSwitchOn;

    /// <summary>
    /// Fails with a null reference when nothing visible has that name, so a hidden label cannot
    /// pass for a shown one.
    /// </summary>
    private static string Text(string name) => UiQuery.FindVisible(name)!.GetComponent<Label>()!.PlainText;

    private TalentsUI OpenTab()
    {
        // The tab is made active before its button is tapped, so tests can open it whatever the
        // save has reached.
        ServiceLocator.Get<TabsSwitcherUI>().SetTalentsActive(true);
        _scene.TapUi("btnTalents");
        return UIManager.Inst.GetTalents();
    }

    /// <summary>The board and back, then a moment for the offer to pop in.</summary>
    private void ReopenTab()
    {
        // Leaving for the board first makes the next tap a real opening, which is when the offer
        // is decided.
        _scene.TapUi("btnMerge");
        OpenTab();
        _scene.Game.Frames(30);
    }

    private void InstantAds()
    {
        // The mode is set before the wait, because the adapter's readiness depends on how the
        // network answers. Without the wait an ad could be asked for before one is loaded.
        AdNetwork.Current!.Mode = AdNetworkMode.Instant;
        var adapter = GameObject.Find("GameBoot")!.GetComponent<AppLovinComp>()!;
        _scene.Game.FramesUntil(() => adapter.IsReady(true));
    }

    [Fact]
    public void EachPurchaseGrantsTheNextTalentInOrderAtItsPriceAndTheLastOneOpensWithoutARoulette()
    {
        (int Index, int Cost, string Name)[] expected = [(0, 5, "critical"), (1, 20, "reward"), (2, 45, "combo"), (3, 90, "damage"), (4, 150, "magnet")];
        // Enough for all five: 5 + 20 + 45 + 90 + 150 = 310, so 690 are left and the refusal at
        // the end cannot be for lack of diamonds.
        Saves.Diamonds = 1000;
        var screen = OpenTab();
        Assert.False(_scene.Visible("btnAddFury"), "fury is not unlocked yet");
        var bought = new List<(int, int, string)>();
        foreach (var (index, cost, _) in expected)
        {
            Assert.Equal(cost.ToString(), Text("costText"));
            // A copy, because the purchase may change the saved array in place and the comparison
            // below needs the old flags.
            var before = (bool[])Saves.TalentsSaves.talentsArray.Clone();
            int diamonds = Saves.Diamonds;
            _scene.TapUi("btn");
            // Single throws unless exactly one flag changed, so a purchase that grants nothing or
            // two talents fails here.
            int granted = Enumerable.Range(0, before.Length).Single(i => Saves.TalentsSaves.talentsArray[i] != before[i]);
            // The last matching line, since those of earlier purchases are still in the log.
            string sent = _scene.Game.Log.Last(l => l.Line.StartsWith(AnalyticsTalent, StringComparison.Ordinal)).Line[AnalyticsTalent.Length..];
            // The price is taken from the drop in the balance, not from the label, so the label
            // and the charge are checked separately.
            bought.Add((granted, diamonds - Saves.Diamonds, sent));
            if (index < 4)
            {
                Assert.True(screen.IsAnimating);
                Assert.False(TabsRespond, "the tabs wait for the roulette");
                // The next purchase has to wait until the roulette ends, at most 300 frames.
                _scene.Game.FramesUntil(() => !screen.IsAnimating, 300);
            }
            else Assert.False(screen.IsAnimating, "the last talent is the roulette's only candidate: it opens at once");
            Assert.True(TabsRespond);
            Assert.True(screen.Talents[index].IsOpen);
        }
        Assert.Equal(expected, bought);
        Assert.Equal(5, Saves.TalentsSaves.level);
        Assert.All(screen.Talents, t => Assert.True(t.IsOpen && t.IsLit));
        Assert.False(_scene.Visible("btn"));

        int left = Saves.Diamonds;
        // Called directly because the button is gone once all five are owned. The refusal must
        // change no balance and leave the tabs responding.
        screen.PurchaseNew();
        Assert.Contains(_scene.Game.Log, l => l.Line == "[TalentsUI] Cannot purchase");
        Assert.Equal((left, 5), (Saves.Diamonds, Saves.TalentsSaves.level));
        Assert.True(TabsRespond);
    }

    [Fact]
    public void OpeningRecountsTheOwnedTalentsAndTooFewDiamondsBuyNothing()
    {
        ServiceLocator.Get<GlobalConfig>().useFurySpecialMode = false;
        // Two flags against a saved level of 4: opening trusts the flags and sets the level to 2.
        // The price is then the third talent's 45, not the fifth's 150.
        Saves.TalentsSaves.talentsArray = [true, true, false, false, false];
        Saves.TalentsSaves.level = 4;
        // One below the price of 45, so the tap must buy nothing and start no roulette.
        Saves.Diamonds = 44;
        var screen = OpenTab();
        Assert.True(_scene.Visible(GlobalConfig.UITalents));
        Assert.False(_scene.Visible("btnAddFury"));
        Assert.Equal((2, 45), (Saves.TalentsSaves.level, screen.CurrentCost));

        _scene.TapUi("btn");
        Assert.Equal((44, 2, false), (Saves.Diamonds, Saves.TalentsSaves.level, screen.IsAnimating));

        // Exactly the price is enough and leaves 0. The tab stays open, so this purchase also
        // follows a refused one on the same screen.
        Saves.Diamonds = 45;
        _scene.TapUi("btn");
        _scene.Game.FramesUntil(() => !screen.IsAnimating, 300);
        Assert.Equal((0, 3), (Saves.Diamonds, Saves.TalentsSaves.level));
        Assert.Equal([true, true, true, false, false], Saves.TalentsSaves.talentsArray);
    }

    [Theory]
    // talents owned, diamonds, short of the next price
    [InlineData(0, 4, true)]
    [InlineData(0, 5, false)]
    [InlineData(2, 44, true)]
    [InlineData(2, 45, false)]
    [InlineData(4, 0, true)]
    public void ANewTalentOutOfReachLooksDisabledStaysReadableAndSaysWhyWhenTapped(int owned, int diamonds, bool isShort)
    {
        ServiceLocator.Get<GlobalConfig>().useFurySpecialMode = false;
        // Flags and level are set to agree, so the recount on opening changes nothing and the
        // row's price stands: 5 for none owned, 45 for two, 150 for four.
        Saves.TalentsSaves.talentsArray = Enumerable.Range(0, 5).Select(i => i < owned).ToArray();
        Saves.TalentsSaves.level = owned;
        Saves.Diamonds = diamonds;
        var screen = OpenTab();
        var face = screen._btnFace;
        var caption = screen._btn.GetComponentInChildren<Label>(true)!;
        // The cost text sits directly on this image, which is therefore the background its
        // contrast is measured against.
        var pill = screen._costText.Transform.Parent!.GetComponent<Image>()!;

        Assert.Equal(isShort ? screen._btnShortColor : screen._btnColor, face.Color);
        Assert.Equal(isShort ? screen._shortColor : screen._costColor, screen._costText.Color);
        if (isShort)
        {
            // Grey is read as red and green less than 0.1 apart, with green below that of the
            // normal face.
            Assert.True(face.Color.G < screen._btnColor.G && Math.Abs(face.Color.R - face.Color.G) < 0.1f, "the face turns grey");
            Assert.True(screen._costText.Color.R > 0.9f && screen._costText.Color.G < 0.5f, "the price turns red");
        }
        // Only the lower bound matters; more contrast than the readable minimum is always
        // accepted.
        Assert.InRange(Support.TextContrast.Ratio(caption.Color, face.Color), Support.TextContrast.Readable, double.MaxValue);
        Assert.InRange(Support.TextContrast.Ratio(screen._costText.Color, pill.Color, face.Color), Support.TextContrast.Readable, double.MaxValue);

        // The button takes the tap even when it looks disabled: a short balance shows the note and
        // keeps the level, while an affordable one buys and raises it by one.
        _scene.TapUi("btn");
        Assert.Equal(isShort, screen._shortNote.IsShown);
        Assert.Equal(isShort ? owned : owned + 1, Saves.TalentsSaves.level);
        // The affordable rows end here, as they have no note to read or to wait out.
        if (!isShort) return;
        Assert.Equal(ShortOfFundsNote.DiamondsText, Text("noteText"));
        _scene.Game.Frames(120);
        Assert.False(screen._shortNote.IsShown, "the note goes by itself");
    }

    [Fact]
    public void TheOpenTabRedrawsItsPriceAndChargesWhenTheyChangeAndStopsListeningOnceHidden()
    {
        Saves.PlayerData.furyUnlocked = true;
        // A full stock of three hides the top-up button, and 4 diamonds are one short of the first
        // price of 5. Both are set to flip after a single change.
        Saves.GameSaves.furyData.chargesCount = 3;
        Saves.Diamonds = 4;
        var screen = OpenTab();
        var price = screen._costText;
        Assert.Equal((screen._shortColor, false), (price.Color, _scene.Visible("btnAddFury")));

        // One diamond makes 5, the exact price, and one spent charge leaves 2. Price colour,
        // button and count must all follow without reopening the tab.
        GameMoney.AddDiamonds(1, EMoneyReason.Quest);
        FuryCharges.SpendOne();
        Assert.Equal((screen._costColor, true, "x2"), (price.Color, _scene.Visible("btnAddFury"), Text("furyChargesCountText")));

        _scene.TapUi("btnMerge");
        // The balance falls back to 4, which would turn the price red if the hidden tab still
        // listened. The label kept from before must hold its affordable colour.
        GameMoney.TrySpendDiamonds(1, EMoneyReason.Talent);
        Assert.Equal(screen._costColor, price.Color);
    }

    [Theory]
    [InlineData(2, AdNetworkMode.Instant, 3)]
    [InlineData(0, AdNetworkMode.Instant, 3)]
    [InlineData(3, AdNetworkMode.Instant, 4)]
    [InlineData(1, AdNetworkMode.NoFill, 1)]
    public void AWatchedAdFillsTheFuryChargesToThreeOrAddsOneToAFullStock(int before, AdNetworkMode ads, int after)
    {
        Saves.PlayerData.furyUnlocked = true;
        Saves.GameSaves.furyData.chargesCount = before;
        var screen = OpenTab();
        // Only a filled ad is worth waiting for; with no fill the adapter has nothing to become
        // ready with.
        if (ads == AdNetworkMode.Instant) InstantAds();
        else AdNetwork.Current!.Mode = ads;
        // Called directly, since the row that starts with three charges shows no button to tap.
        screen.WatchAdAndGiveFuryCharges();
        // Waits for either outcome, the ad played or the reward refused, so filled and unfilled
        // rows share one wait.
        _scene.Game.FramesUntil(() => _scene.Game.Log.Any(l => l.Line.StartsWith("[TalentsUI] Fury ad played", StringComparison.Ordinal))
            || _scene.Game.Log.Any(l => l.Line.StartsWith("[TalentsUI] Playing fury add charges reward. False", StringComparison.Ordinal)), 600);
        Assert.Equal(after, Saves.GameSaves.furyData.chargesCount);
        Assert.Equal(after < 3, _scene.Visible("btnAddFury"));
        Assert.Equal("x" + after, screen._furyChargesCountText!.PlainText);
    }

    [Fact]
    public void PastTheFourthLevelTheTabOffersChargesWhileFewerThanThreeAreLeft()
    {
        // Index 4 is the fifth level, the first where the offer pops up by itself.
        Saves.LevelIndex = 4;
        Saves.PlayerData.furyUnlocked = true;
        Saves.GameSaves.furyData.chargesCount = 1;
        InstantAds();
        OpenTab();
        _scene.Game.Frames(30);
        Assert.True(_scene.Visible(GlobalConfig.UIFuryOfferPopup));
        _scene.TapUi("btnAccept");
        // The count goes from 1 to 3, because the ad fills the stock instead of adding one.
        _scene.Game.FramesUntil(() => Saves.GameSaves.furyData.chargesCount == 3, 600);
        _scene.Game.Frames(2);
        Assert.False(_scene.Visible(GlobalConfig.UIFuryOfferPopup));
        Assert.False(_scene.Visible("btnAddFury"));

        ReopenTab();
        Assert.False(_scene.Visible(GlobalConfig.UIFuryOfferPopup), "three charges need no offer");

        // Set straight in the save while the tab is open; reopening makes the tab read it.
        Saves.GameSaves.furyData.chargesCount = 0;
        ReopenTab();
        // Closing the offer gives no charges, and the top-up button stays as a second way to the
        // same ad.
        _scene.TapUi("btnClose");
        Assert.False(_scene.Visible(GlobalConfig.UIFuryOfferPopup));
        Assert.Equal("x0", Text("furyChargesCountText"));
        _scene.TapUi("btnAddFury");
        _scene.Game.FramesUntil(() => !_scene.Visible("btnAddFury"), 600);
        Assert.Equal(3, Saves.GameSaves.furyData.chargesCount);
    }
}
