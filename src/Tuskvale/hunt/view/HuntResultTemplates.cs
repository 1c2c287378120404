/*
 * Builds the win and fail screens in code and registers their builders under the screen paths.
 * Both start from the same shade and rounded window, place texts, coins and buttons in the
 * window's space, then wire everything into the view component on the canvas. The balance and the
 * coin flight belong to the canvas instead, so their coordinates must be converted from the
 * window's. The win screen also carries an egg panel and two alternative layouts, one for a plain
 * reward and one that makes room for the egg. Both screens are returned inactive.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The result screens: "ui_hunt_win" (the reward, its multiplied offer, the egg won) and "ui_hunt_fail".</summary>
public static class HuntResultTemplates
{
    /// <summary>
    /// In canvas space and used by both screens, for the balance itself and, shifted 118 to the
    /// left, for the point where the flying coins arrive.
    /// </summary>
    private static readonly Vector2 BalancePosition = new(335, 800);
    /// <summary>
    /// In window space. The row is created here, both layouts start from it and the coin flight
    /// takes its origin from it, so a change moves them all.
    /// </summary>
    private static readonly Vector2 RewardRow = new(0, 250);
    /// <summary>The talent's "+N%" beside the reward, or under it when the egg takes the space beside.</summary>
    private static readonly Vector2 BonusBeside = new(330, 40);
    /// <summary>
    /// Like the offset above, this is relative to the reward row, because the bonus is its child
    /// and travels with it.
    /// </summary>
    private static readonly Vector2 BonusBelow = new(150, -85);
    /// <summary>World units of egg drawn per reference unit before the panel's grow-in scale.</summary>
    private const float EggModelScale = 30f;

    public static void Register()
    {
        Resources.RegisterTemplate(UIManager.ScreensPath + GlobalConfig.UIHuntWin, BuildWin);
        Resources.RegisterTemplate(UIManager.ScreensPath + GlobalConfig.UIHuntFail, BuildFail);
    }

    /// <summary>
    /// Two pairs of buttons share the lower part of the window: btnMultiply and btnNextLevel have
    /// the same place and size, while btnSkip and btnMerge overlap almost fully. Only one pair can
    /// be usable at a time, so the screen component receives all four and has to switch between
    /// them. When moving one button, check its counterpart.
    /// </summary>
    private static GameObject BuildWin()
    {
        var canvas = UiFactory.CreateCanvas(GlobalConfig.UIHuntWin, 0);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        UiFactory.CreatePanel("Shade", canvas.Transform, Palette.Shade);
        // The window is centred at (0, 20) in the canvas, and its children count from its own
        // centre. With a height of 1240 its top edge is at 620, which leaves the title at 500
        // inside it.
        var window = Window(canvas.Transform, new Vector2(920, 1240), new Vector2(0, 20));
        HudParts.Text("title", window.Transform, "HUNT WON!", 118f, new Vector2(860, 150), new Vector2(0, 500), Palette.Amber);
        HudParts.Text("killsTitle", window.Transform, "Prey caught", 46f, new Vector2(420, 70), new Vector2(-120, 390), Palette.Cream, LabelAlignment.MiddleRight);
        var kills = HudParts.Text("textKills", window.Transform, "0/0", 58f, new Vector2(240, 70), new Vector2(240, 390), Color.White, LabelAlignment.MiddleLeft);

        var rewardRow = UiFactory.CreateRect("rewardRow", window.Transform, new Vector2(560, 150), RewardRow);
        HudParts.Coin("coin", rewardRow.Transform, 110, new Vector2(-170, 0));
        var reward = HudParts.Text("textReward", rewardRow.Transform, "+0", 112f, new Vector2(420, 150), new Vector2(105, 0), HudParts.CoinGold, LabelAlignment.MiddleLeft);
        var bonus = UiFactory.CreateRect("additionalReward", rewardRow.Transform, new Vector2(240, 90), BonusBeside);
        var bonusText = HudParts.Text("additionalRewardPercent", bonus.Transform, "+0%", 64f, new Vector2(240, 90), Vector2.Zero, HudParts.Leaf);
        // Starts hidden, so a reward without a bonus shows no "+0%".
        bonus.GameObject.SetActive(false);

        var eggs = BuildEggPanel(window.Transform);

        var offer = UiFactory.CreateRect("offer", window.Transform, new Vector2(820, 240), new Vector2(0, 20));
        var glow = UiFactory.CreateImage("upgradeGlow", offer.Transform, new Vector2(380, 200), HudParts.CoinGold.WithAlpha(0.28f), new Vector2(-190, 0));
        glow.Shape = ImageShape.RoundedRectangle;
        glow.CornerRadius = 100f;
        glow.RaycastTarget = false;
        // Off at first. It shares its centre with the multiply badge and is larger, 380 by 200
        // against 300 by 130, so it shows as a halo round it.
        glow.GameObject.SetActive(false);
        var badge = HudParts.Pill("multiplyBadge", offer.Transform, new Vector2(300, 130), new Vector2(-190, 0), HudParts.Berry);
        var multiply = HudParts.Text("textRewardMultiply", badge.Transform, "+100%", 76f, new Vector2(290, 120), Vector2.Zero, Color.White);
        HudParts.Coin("totalCoin", offer.Transform, 90, new Vector2(40, 0));
        var total = HudParts.Text("textRewardTotal", offer.Transform, "0", 96f, new Vector2(330, 130), new Vector2(250, 0), HudParts.CoinGold, LabelAlignment.MiddleLeft);

        var btnMultiply = HudParts.Button("btnMultiply", window.Transform, "CLAIM", new Vector2(720, 180), new Vector2(0, -250), HudParts.Leaf, 78f);
        // An empty rect that only marks a spot. The button covers -360 to 360 across and -340 to
        // -160 in height, so (210, -300) falls on its lower right part.
        var handPoint = UiFactory.CreateRect("adTutorHandPoint", window.Transform, new Vector2(10, 10), new Vector2(210, -300));
        var hand = TutorialHandTemplates.BuildHintHand();
        hand.Name = "tutorialHand";
        // Placed under the window beside adTutorHandPoint, so the hand and its target share one
        // coordinate space.
        hand.Transform.SetParent(window.Transform, false);
        hand.SetActive(false);
        // A child of the button, so it moves and hides with it, yet the screen also holds its
        // object and can switch the mark off alone.
        var adIcon = HudParts.Pill("adIcon", btnMultiply.Transform, new Vector2(120, 76), new Vector2(-250, 0), Palette.Night);
        HudParts.Text("adText", adIcon.Transform, "AD", 44f, new Vector2(110, 70), Vector2.Zero, Palette.Cream);
        var btnSkip = UiFactory.CreateButton("btnSkip", window.Transform, "", new Vector2(560, 104), new Vector2(0, -440), Palette.Night.WithAlpha(0.4f), 48f);
        btnSkip.GetComponent<Image>()!.Shape = ImageShape.RoundedRectangle;
        btnSkip.GetComponent<Image>()!.CornerRadius = 52f;
        // Looked up before textSkipReward is added below the same button, so the button's own
        // caption is what the search finds. The true argument includes inactive children.
        var skipText = btnSkip.GetComponentInChildren<Label>(true)!;
        skipText.Text = "No, thanks";
        skipText.Color = Palette.Cream;
        skipText.GameObject.Name = "skipText";
        // "No, thanks" on the left half, the plain reward it takes on the right: two sums side by side.
        skipText.Alignment = LabelAlignment.MiddleRight;
        // With both anchors at the centre, SizeDelta is the real size and AnchoredPosition counts
        // from the button's middle. The caption then covers -260 to 20, the coin 34 to 86, and the
        // reward text starts at 96, so the three don't touch.
        skipText.RectTransform.AnchorMin = skipText.RectTransform.AnchorMax = new Vector2(0.5f);
        skipText.RectTransform.SizeDelta = new Vector2(280, 100);
        skipText.RectTransform.AnchoredPosition = new Vector2(-120, 0);
        HudParts.Coin("skipCoin", btnSkip.Transform, 52, new Vector2(60, 0));
        var skipReward = HudParts.Text("textSkipReward", btnSkip.Transform, "+0", 48f, new Vector2(180, 100), new Vector2(186, 0), HudParts.CoinGold, LabelAlignment.MiddleLeft);
        var adFailed = HudParts.Text("textAdFailed", window.Transform, "", 40f, new Vector2(840, 110), new Vector2(0, -130), HudParts.Berry);
        // Lets a long message break into lines within the 840 units instead of running out of the
        // window.
        adFailed.WordWrap = true;
        adFailed.GameObject.SetActive(false);
        var btnNext = HudParts.Button("btnNextLevel", window.Transform, "NEXT LEVEL", new Vector2(720, 180), new Vector2(0, -250), HudParts.Leaf, 72f);
        var btnMerge = HudParts.Button("btnMerge", window.Transform, "BACK TO BOARD", new Vector2(620, 130), new Vector2(0, -450), Palette.Cream, 54f);

        var screen = canvas.GameObject.AddComponent<HuntWinUI>();
        screen._canvas = canvas;
        screen._canvasGroup = group;
        screen._textReward = reward;
        screen._textKills = kills;
        screen._textRewardMultiply = multiply;
        screen._textRewardTotal = total;
        screen._textAdFailed = adFailed;
        screen._btnSkip = btnSkip;
        screen._btnMultiply = btnMultiply;
        screen._btnNextLevel = btnNext;
        screen._btnMerge = btnMerge;
        screen._skipText = skipText;
        screen._textSkipReward = skipReward;
        screen._adIcon = adIcon.GameObject;
        screen._upgradeGlow = glow.Transform;
        screen._adTutorHandPoint = handPoint;
        screen._tutorialHand = hand;
        // Pairs the percent text with the rect around it, so the bonus can be scaled as a whole
        // while its text is set separately.
        screen._additionalReward = new AdditionalReward { additionalRewardPercent = bonusText, scalable = bonus.Transform };
        screen._eggsUI = eggs;
        screen._balance = HudParts.Balance("balance", canvas.Transform, BalancePosition);
        // The flight lives in the canvas, but RewardRow is in window space, so the window's own
        // offset of (0, 20) is added: the coins start at (0, 270) and end at (217, 800). Moving
        // the window means changing this offset as well.
        screen._coins = HudParts.CoinFlight(canvas.Transform, RewardRow + new Vector2(0, 20), BalancePosition + new Vector2(-118, 0));
        // The layout without an egg: the row is centred, the bonus is beside it and the egg panel
        // is turned off. The braces without "new" add to collections the option already holds, so
        // those must not be null.
        screen._positionalOption1 = new UIPositionsOption
        {
            _transforms = { (rewardRow, RewardRow), (bonus, BonusBeside) },
            _turnOff = { eggs._go },
        };
        // The layout with the egg. The panel covers 120 to 380 across, and the 560 wide row moved
        // by -160 covers -440 to 120, so they meet without overlapping. The bonus beside the row
        // would run into the egg, hence it goes below, where it covers -130 to 110.
        screen._positionalOption2 = new UIPositionsOption
        {
            _transforms = { (rewardRow, RewardRow + new Vector2(-160, 0)), (bonus, BonusBelow) },
        };
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>The egg won: a soft disc with the egg model standing on it, shown in the second layout.</summary>
    private static HuntWinEggsUI BuildEggPanel(Transform window)
    {
        var panel = UiFactory.CreateRect("eggsUI", window, new Vector2(260, 300), new Vector2(250, 200));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var disc = UiFactory.CreateImage("eggSpot", panel.Transform, new Vector2(200, 200), HudParts.CoinGold.WithAlpha(0.22f), new Vector2(0, 10));
        disc.Shape = ImageShape.Circle;
        disc.RaycastTarget = false;
        HudParts.Text("eggTitle", panel.Transform, "+1 EGG", 44f, new Vector2(260, 60), new Vector2(0, -125), Palette.Cream);
        // The egg stands on its base: its anchor sits low in the disc so the shell is centred.
        var stand = UiFactory.CreateRect("eggStand", disc.Transform, new Vector2(200, 200), new Vector2(0, -70));
        // The model hangs from the panel, not from the disc, and its anchor component ties it to
        // the stand. The slight tilt and turn are set on this parent, so an egg placed under it
        // inherits them.
        var model = new GameObject("eggModel", panel.Transform);
        var anchor = model.AddComponent<UiModelAnchor>();
        anchor.Anchor = stand;
        anchor.Scale = EggModelScale;
        model.Transform.LocalEulerAngles = new Vector3(-12f, 20f, 0f);
        panel.GameObject.SetActive(false);
        // The same transform is both the parent for the egg and the thing to scale, so the growth
        // affects the model and leaves the disc and title at their size. Those two fade through
        // the panel's group.
        return new HuntWinEggsUI { _parent = model.Transform, _go = panel.GameObject, _canvasGroup = group, _scalable = model.Transform };
    }

    /// <summary>
    /// Simpler than the win screen: one layout and one pair of buttons that don't overlap, so there
    /// is nothing to rearrange or switch off here.
    /// </summary>
    private static GameObject BuildFail()
    {
        var canvas = UiFactory.CreateCanvas(GlobalConfig.UIHuntFail, 0);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        UiFactory.CreatePanel("Shade", canvas.Transform, Palette.Shade);
        var window = Window(canvas.Transform, new Vector2(920, 1000), new Vector2(0, 20));
        HudParts.Text("title", window.Transform, "THEY GOT AWAY", 100f, new Vector2(860, 140), new Vector2(0, 380), HudParts.Berry);
        var hint = HudParts.Text("hint", window.Transform, HuntFailUI.StrengthHint, 44f, new Vector2(820, 70), new Vector2(0, 280), Palette.Cream);
        HudParts.Text("killsTitle", window.Transform, "Prey caught", 46f, new Vector2(420, 70), new Vector2(-120, 170), Palette.Cream, LabelAlignment.MiddleRight);
        var kills = HudParts.Text("killsText", window.Transform, "0/0", 58f, new Vector2(240, 70), new Vector2(240, 170), Color.White, LabelAlignment.MiddleLeft);
        // Shared by the coin, the sum and the start of the coin flight, so the row can be moved in
        // one place. It is in window space.
        var moneyRow = new Vector2(0, 40);
        HudParts.Coin("coin", window.Transform, 100, moneyRow + new Vector2(-150, 0));
        var money = HudParts.Text("moneyText", window.Transform, "+0", 100f, new Vector2(400, 140), moneyRow + new Vector2(115, 0), HudParts.CoinGold, LabelAlignment.MiddleLeft);
        var replay = HudParts.Button("btnReplay", window.Transform, "TRY AGAIN", new Vector2(720, 180), new Vector2(0, -170), HudParts.Leaf, 76f);
        var merge = HudParts.Button("btnMerge", window.Transform, "BACK TO BOARD", new Vector2(620, 130), new Vector2(0, -360), Palette.Cream, 54f);

        var screen = canvas.GameObject.AddComponent<HuntFailUI>();
        screen._canvas = canvas;
        screen._canvasGroup = group;
        screen._moneyText = money;
        screen._killsText = kills;
        screen._hintText = hint;
        screen._btnReplay = replay;
        screen._btnMerge = merge;
        screen._balance = HudParts.Balance("balance", canvas.Transform, BalancePosition);
        // Same conversion as on the win screen: the window's (0, 20) is added, so the coins leave
        // from (0, 60) in the canvas.
        screen._coins = HudParts.CoinFlight(canvas.Transform, moneyRow + new Vector2(0, 20), BalancePosition + new Vector2(-118, 0));
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>
    /// Returns the outer image, whose transform becomes the parent for the screen's content. The
    /// rim is 24 smaller in each dimension, leaving a border of 12 on every side, and its corner
    /// radius is smaller to follow the outer curve. The rim ignores presses.
    /// </summary>
    private static Image Window(Transform parent, Vector2 size, Vector2 position)
    {
        var window = UiFactory.CreateImage("window", parent, size, Palette.Dusk, position);
        window.Shape = ImageShape.RoundedRectangle;
        window.CornerRadius = 56f;
        var rim = UiFactory.CreateImage("rim", window.Transform, size - new Vector2(24, 24), Palette.Night.WithAlpha(0.35f));
        rim.Shape = ImageShape.RoundedRectangle;
        rim.CornerRadius = 46f;
        rim.RaycastTarget = false;
        return window;
    }
}
