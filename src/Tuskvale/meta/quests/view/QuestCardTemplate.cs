/*
 * Builds the widget tree of a quest card in code and wires it into a `QuestUIElement`. `Build`
 * makes the root, the glow, the back and the two text lines, adds the component, then lets
 * `BuildActiveBlock` and `BuildWaitingBlock` create the two alternative lower halves and fill in
 * the remaining fields. Both blocks have the card's full size and overlap, so just one should be
 * visible at a time; `QuestUIElement.SetData` switches them. Texts such as "0/0" hold until that
 * first call.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// One quest card: the title and goal on the left over a progress bar; on the right the reward (a
/// coin, a diamond or an egg model, with a tag for its race stars) over the claim button. A claimed
/// card swaps the bar and reward for a "done" line and a replace-for-ad button. A warm glow rims a
/// card ready to claim. The buttons carry the card's index in their names, so scripts can tell them apart.
/// </summary>
internal static class QuestCardTemplate
{
    /// <summary>
    /// Positions below are offsets from the card's centre, so x runs from -440 to 440 and y from
    /// -170 to 170.
    /// </summary>
    public static readonly Vector2 Size = new(880f, 340f);
    private static readonly Color CardColor = Color.FromBytes(56, 74, 108);
    private static readonly Color GlowColor = Color.FromBytes(255, 196, 64, 150);
    private static readonly Color DiamondBlue = Color.FromBytes(110, 214, 255);
    /// <summary>
    /// The text column runs from x -400 to 140, with its centre at -130. The 250 wide buttons
    /// centred on `RewardX` span 170 to 420, which leaves a gap of 30 between them and the column;
    /// check both when changing either width.
    /// </summary>
    private const float TextLeft = -400f;
    private const float TextWidth = 540f;
    private const float RewardX = 295f;
    private const float EggScale = 100f;

    /// <summary>
    /// The result holds no quest and no callbacks yet; the caller supplies them through `SetData`,
    /// `ClaimCallback` and `AdCallback`.
    /// </summary>
    public static QuestUIElement Build(int index, Transform parent, Vector2 position, EggsDataBase eggs)
    {
        var root = UiFactory.CreateRect("questCard_" + index, parent, Size, position);
        // Made before the back so that the back covers its middle and only a rim shows: 28 larger
        // in total is 14 on each side, and the last argument grows by the same 14, from 48 to 62,
        // to keep the corners even.
        var glow = EggScreensTemplates.Round("completedGlow", root.Transform, Size + new Vector2(28f, 28f), GlowColor, Vector2.Zero, 62f);
        EggScreensTemplates.Round("back", root.Transform, Size, CardColor, Vector2.Zero, 48f);

        var label = LeftText("label", root.Transform, 54f, 100f, new Vector2(0f, 104f), Palette.Cream);
        label.WordWrap = false;
        var description = LeftText("descriptions", root.Transform, 40f, 110f, new Vector2(0f, 24f), Palette.Cream.WithAlpha(0.85f));
        description.Bold = false;

        var card = root.GameObject.AddComponent<QuestUIElement>();
        card._label = label;
        card._descriptions = description;
        card._numberColor = Palette.Amber;
        card._completedGlow = glow.GameObject;
        card._eggsDataBase = eggs;
        BuildActiveBlock(card, root.Transform, index);
        BuildWaitingBlock(card, root.Transform, index);
        return card;
    }

    private static void BuildActiveBlock(QuestUIElement card, Transform root, int index)
    {
        var block = UiFactory.CreateRect("activeBlock", root, Size);
        var barBack = EggScreensTemplates.Round("progressBack", block.Transform, new Vector2(TextWidth, 64f), Palette.BarBack, new Vector2(TextLeft + TextWidth * 0.5f, -96f), 32f);
        // 16 less than the bar in both directions, which leaves an 8 wide border around the fill.
        var fill = EggScreensTemplates.Round("progressFill", barBack.Transform, new Vector2(TextWidth - 16f, 48f), HudParts.Leaf, Vector2.Zero, 24f);
        // Horizontal filling from the left lets `SetData` show progress by setting `FillAmount`
        // alone, without resizing the image.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        // A child of the bar's back, not of the fill, and added after the fill so the count is
        // drawn over it.
        var count = HudParts.Text("progressCountText", barBack.Transform, "0/0", 40f, new Vector2(TextWidth, 64f), Vector2.Zero, Color.White);
        count.WordWrap = false;

        var spot = EggScreensTemplates.Disc("rewardSpot", block.Transform, 190f, HudParts.CoinGold.WithAlpha(0.16f), new Vector2(RewardX, 58f));
        // Coin and diamond share the same place in the spot; `ShowReward` activates at most one of
        // them, and neither for an egg.
        var meat = HudParts.Coin("rewardIconMeat", spot.Transform, 92f, new Vector2(0f, 22f));
        var diamond = EggScreensTemplates.Round("rewardIconDiamonds", spot.Transform, new Vector2(78f, 78f), DiamondBlue, new Vector2(0f, 22f), 18f);
        EggScreensTemplates.Round("shine", diamond.Transform, new Vector2(24f, 24f), Palette.Cream.WithAlpha(0.7f), new Vector2(-16f, 16f), 6f);
        var amount = HudParts.Text("rewardAmountText", spot.Transform, "0", 46f, new Vector2(240f, 60f), new Vector2(0f, -52f), Palette.Cream);
        amount.WordWrap = false;
        // The egg stands on its base: the stand sits low in the spot so the shell is centred in it.
        var stand = UiFactory.CreateRect("eggStand", spot.Transform, new Vector2(10f), new Vector2(0f, -78f));

        var stars = HudParts.Pill("rewardStars", block.Transform, new Vector2(112f, 48f), new Vector2(RewardX + 96f, 128f), HudParts.Berry);
        var starsText = HudParts.Text("rewardStarsText", stars.Transform, "+0", 30f, new Vector2(108f, 46f), Vector2.Zero, Color.White);
        starsText.WordWrap = false;

        // Same size and place as the ad button of the waiting block, so a claim swaps one for the
        // other without a jump.
        var claim = HudParts.Button("btnClaim_" + index, block.Transform, "CLAIM", new Vector2(250f, 104f), new Vector2(RewardX, -96f), HudParts.Leaf, 48f);

        card._activeBlock = block.GameObject;
        card._progressImage = fill;
        card._progressCountText = count;
        card._rewardIconMeat = meat.GameObject;
        card._rewardIconDiamonds = diamond.GameObject;
        card._rewardAmountText = amount;
        card._rewardStars = stars.GameObject;
        card._rewardStarsText = starsText;
        // `ShowReward` parents the egg model to this anchor; `EggScale` is applied here and not to
        // the model by the card.
        card._eggParent = EggScreensTemplates.EggAnchor("eggParent", stand, EggScale);
        card._btn = claim;
    }

    private static void BuildWaitingBlock(QuestUIElement card, Transform root, int index)
    {
        var block = UiFactory.CreateRect("waitingBlock", root, Size);
        // This line and the hint below it take the area the progress bar has in the active block.
        var done = LeftText("doneText", block.Transform, 44f, 64f, new Vector2(0f, -72f), HudParts.Leaf);
        done.Text = "\u2713 Reward claimed";
        var hint = LeftText("waitText", block.Transform, 32f, 50f, new Vector2(0f, -124f), Palette.Cream.WithAlpha(0.6f));
        hint.Text = "A new quest comes with the next set";
        hint.Bold = false;

        var ad = HudParts.Button("btnAd_" + index, block.Transform, "NEW", new Vector2(250f, 104f), new Vector2(RewardX, -96f), Palette.Amber, 48f);
        // Looked up before the badge adds its own label under the button, so the label found is
        // the "NEW" caption. It moves 36 to the right to make room for the badge, which spans -113
        // to -27 from the button's centre.
        var adText = ad.GetComponentInChildren<Label>(true)!;
        adText.RectTransform.AnchoredPosition = new Vector2(36f, 0f);
        var badge = HudParts.Pill("adIcon", ad.Transform, new Vector2(86f, 58f), new Vector2(-70f, 0f), Palette.Night);
        HudParts.Text("adText", badge.Transform, "AD", 34f, new Vector2(80f, 54f), Vector2.Zero, Palette.Cream);
        HudParts.Text("adCaption", block.Transform, "Get a new quest now", 28f, new Vector2(280f, 44f), new Vector2(RewardX, -30f), Palette.Cream.WithAlpha(0.6f));

        card._waitingBlock = block.GameObject;
        card._btnAd = ad;
        // A new card starts with its active block showing; `SetData` brings this one up once the
        // quest is claimed.
        block.GameObject.SetActive(false);
    }

    /// <summary>
    /// `offset` counts from the centre of the text column, not of the card: the title's (0, 104)
    /// becomes (-130, 104). The left alignment inside the full column width is what lines the texts
    /// up at `TextLeft`.
    /// </summary>
    private static Label LeftText(string name, Transform parent, float size, float height, Vector2 offset, Color color)
    {
        var position = new Vector2(TextLeft + TextWidth * 0.5f, 0f) + offset;
        return HudParts.Text(name, parent, "", size, new Vector2(TextWidth, height), position, color, LabelAlignment.MiddleLeft);
    }
}
