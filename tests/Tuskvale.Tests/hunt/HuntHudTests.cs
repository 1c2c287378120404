/*
 * Tests the hunt's panels without playing a hunt: each is created from its template, given values
 * directly and read back through its labels. Most tests need only the empty scene that the
 * constructor loads; the fury panel test boots the game because it sets the charges in the save.
 * Where a label changes during an animation, the test runs enough frames for it to finish before
 * reading the text.
 */
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>The hunt's panels on their own: the combo panel's states, the kill popup, the fury panel, the win screen's labels.</summary>
[Collection(GameCollections.Hunt)]
public sealed class HuntHudTests : IDisposable
{
    private readonly GameHarness _game = new();

    public HuntHudTests()
    {
        Scenes.Register("hud_test", () => { });
        Runtime.LoadFirstScene("hud_test");
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Creates a fresh copy straight from the template, without opening it through UIManager, so a
    /// test has to call Show or its equivalent itself.
    /// </summary>
    private static T Screen<T>(string key) where T : Component =>
        Resources.LoadTemplate(UIManager.ScreensPath + key)!.Instantiate().GetComponent<T>()!;

    [Theory]
    // panel shown before, combo running -> panel shown after, label
    [InlineData(false, false, false, "+10%")]
    [InlineData(false, true, true, "+30%")]
    [InlineData(true, false, false, "+10%")]
    [InlineData(true, true, true, "+30%")]
    public void TheComboPanelFollowsTheCombo(bool panelShown, bool comboActive, bool shownAfter, string label)
    {
        var combo = Screen<ComboUI>(GlobalConfig.UICombo);
        combo.Data = new HuntCombo();
        combo._comboText.Text = "+10%";
        if (panelShown)
        {
            // Showing the panel goes through a real update with an active combo, which also
            // rewrites the label. That is why the label is set back to +10% further down in the
            // cases where the combo then stops.
            combo.Data.isActive = true;
            combo.UpdateToData();
        }
        combo.Data = new HuntCombo { isActive = comboActive, level = comboActive ? 3 : 0, comboPercent = comboActive ? 30 : 0 };
        if (!comboActive && panelShown) combo._comboText.Text = "+10%";
        combo.UpdateToData();
        // Gives the panel time to finish hiding. In the cases without a running combo the label
        // must still read +10%, so stopping a combo leaves the old text alone.
        _game.Frames(30);
        Assert.Equal((shownAfter, label), (combo.IsShowing && combo._animator.GameObject.ActiveInHierarchy, combo._comboText.PlainText));
    }

    [Fact]
    public void AComboLevelBeyondTheColourListKeepsTheLabelsColour()
    {
        var combo = Screen<ComboUI>(GlobalConfig.UICombo);
        // Five colours against level 7. The list is all white and the label black, so picking any
        // entry from the list would show.
        combo._config.colorsOfCombo = [Color.White, Color.White, Color.White, Color.White, Color.White];
        combo._comboText.Color = Color.Black;
        combo.Data = new HuntCombo { isActive = true, level = 7, comboPercent = 70 };
        combo.UpdateToData();
        Assert.Equal(("+70%", Color.Black), (combo._comboText.PlainText, combo._comboText.Color));
    }

    [Fact]
    public void TheKillPopupShowsThePlainSumAtOnceAndTheComboSumWhenItsBadgeLands()
    {
        var popup = Screen<AddedMoneyUI>(GlobalConfig.UIHuntAddedMoney);
        popup.Off();
        popup.SetAndPlay(10);
        Assert.True(popup._animatedGo.ActiveInHierarchy, "the plain popup plays where it can be seen");
        Assert.Equal("+10", popup._countText.PlainText);
        Assert.False(popup._multiplieGo.ActiveSelf);

        popup.Off();
        // The plain sum is 10 and the combo sum 12, which is 20 % more. The label starts on the
        // plain sum and changes only after some frames.
        popup.PlayWithMultiplier(10, 12, 20, 2);
        Assert.Equal(("+10", "+20%"), (popup._countText.PlainText, popup._mutiplierText.PlainText));
        _game.Frames(60);
        Assert.Equal("+12", popup._countText.PlainText);
    }

    [Theory]
    [InlineData(0, "x0", 1, false)]
    [InlineData(3, "x3", 0, true)]
    public void TheFuryPanelShowsTheChargesLeftAndOnlyTakesAPressWithSomeLeft(int charges, string label, int sprite, bool pressable)
    {
        _game.BootToMergeScene();
        // Set before the panel is built and shown. With no charges the panel takes its second
        // sprite and its button is disabled; with three it takes the first and can be pressed.
        DataSaver.Inst!.GameSaves.furyData.chargesCount = charges;
        var canvas = UiFactory.CreateCanvas("fury_test", 0);
        var panel = HuntRigBuilder.BuildFuryPanel(canvas.Transform);
        panel.Show();
        Assert.Equal((label, panel._btnSprites[sprite], pressable), (panel._chargesCountText.PlainText, panel._btnImage.Sprite, panel.ButtonUse.Interactable));
    }

    /// <summary>
    /// The hunt's button (a charge that makes the next leap a sure hit) and the fifth talent (the last
    /// hunter's big bite) are two things: they must not share a name, and whatever speaks of the
    /// button's charges must call them by the button's name, never by the talent's.
    /// </summary>
    [Theory]
    // template, the part of it that speaks of the charges (none: all of it)
    [InlineData(UIManager.ScreensPath + GlobalConfig.UITalentsAndFury, "btnAddFury")]
    [InlineData(UIManager.ScreensPath + GlobalConfig.UIFuryOfferPopup, null)]
    [InlineData(TutorialFury.AnimatedTextPath, null)]
    public void TheHuntsSureHitButtonAndTheFuryTalentGoByDifferentNamesAndTheChargesAreCalledAfterTheButton(string template, string? part)
    {
        var canvas = UiFactory.CreateCanvas("fury_test", 0);
        string button = HuntRigBuilder.BuildFuryPanel(canvas.Transform).ButtonUse.GetComponentInChildren<Label>(true)!.PlainText;
        string talent = Screen<TalentsUI>(GlobalConfig.UITalentsAndFury)._talents[4]._talentName.PlainText;
        // Checked both ways and without regard to case, because a name contained in the other,
        // such as "Rage" in "Rage Bite", would read as the same thing.
        Assert.False(button.Contains(talent, StringComparison.OrdinalIgnoreCase) || talent.Contains(button, StringComparison.OrdinalIgnoreCase),
            $"the button \"{button}\" and the talent \"{talent}\" read as one thing");

        var root = Resources.LoadTemplate(template)!.Instantiate().Transform;
        var speaker = part == null ? root : root.FindDeep(part)!;
        // Inactive labels are included, so text that is hidden at first is checked as well. The
        // separator keeps the end of one label and the start of the next from forming a name by
        // accident.
        string said = string.Join(" | ", speaker.GetComponentsInChildren<Label>(true).Select(l => l.PlainText));
        Assert.Contains(button, said, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(talent, said, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void TheTalentsBonusEndingAfterTheMultipliedRewardIsPaidLeavesThePaidSumShown()
    {
        var win = Screen<HuntWinUI>(GlobalConfig.UIHuntWin);
        win.Show(100, 200, 360, 3, 3, () => { }, _ => true, () => { }, () => { });
        win.ShowAdditionalReward(20, 120);
        // Accepted before any frame runs, so the bonus is still on its way. When it ends during
        // the 150 frames it must not put its own 120 over the paid 360.
        win.OnRewardAccepted(true);
        _game.Frames(150);
        Assert.Equal(("+360", "360"), (win._textReward.PlainText, win._textRewardTotal.PlainText));
    }

    [Fact]
    public void TheTalentsBonusLandsOnThePlainRewardWhileTheOfferStands()
    {
        var win = Screen<HuntWinUI>(GlobalConfig.UIHuntWin);
        win.Show(100, 200, 360, 3, 3, () => { }, _ => true, () => { }, () => { });
        win.ShowAdditionalReward(20, 120);
        _game.Frames(150);
        // The bonus of 20 lifts the plain reward from 100 to 120, while the multiplied total stays
        // at 360, three times that sum.
        Assert.Equal(("+120", "+200%", "360"), (win._textReward.PlainText, win._textRewardMultiply.PlainText, win._textRewardTotal.PlainText));
    }

    [Theory]
    [InlineData(560, "+560")]
    [InlineData(99_999, "+99999")]
    [InlineData(250_000, "+250K")]
    [InlineData(1_234_567, "+1.2M")]
    [InlineData(1_000_000_000, "+1.0B")]
    public void TheSkipButtonsSumFitsItsLabelInTheShortFormWhenLong(int plain, string shown)
    {
        var win = Screen<HuntWinUI>(GlobalConfig.UIHuntWin);
        // Doubling the largest case gives 2,000,000,000, still below the int limit of
        // 2,147,483,647. Sums up to at least 99,999 are written in full, while 250,000 is
        // shortened.
        win.Show(plain / 2, 200, plain * 2, 3, 3, () => { }, _ => true, () => { }, () => { });
        win.ShowAdditionalReward(100, plain);
        Assert.Equal(shown, win._textSkipReward.PlainText);
    }

    [Theory]
    [InlineData(100, 360, 0f, 100)]
    [InlineData(100, 360, 0.5f, 230)]
    [InlineData(100, 360, 1f, 360)]
    [InlineData(0, 1_999_999_999, 0.5f, 999_999_999)]
    [InlineData(0, 16_777_217, 1f, 16_777_217)]
    public void CountingUpShowsWholeCoinsAndEndsExactlyOnTheSum(int from, int to, float t, int shown) =>
        Assert.Equal(shown, HuntWinUI.Between(from, to, t));
}
