using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The talents tab, "ui_talents", and its fury-mode twin "ui_talents_fury", which adds the button
/// that refills the fury charges for an ad: a card between the stats bar and the tab bar with the
/// five talents, three over two, and the purchase button with its diamond price.
/// </summary>
public static class TalentsScreenTemplates
{
    private const float RowHeight = 136f;
    private const float RowStep = 160f;
    private const float FirstRowY = 470f;
    private const float IconX = -360f;
    private static readonly Color RowColor = Color.FromBytes(30, 40, 60);
    private static readonly Color Owned = Color.FromBytes(120, 222, 110);
    private static readonly Color DiamondBlue = Color.FromBytes(110, 214, 255);
    /// <summary>A short price: a light red that stays readable on the dark price pill.</summary>
    private static readonly Color ShortRed = Color.FromBytes(255, 122, 122);
    /// <summary>The face of a button the diamonds do not reach: grey, light enough for its dark caption.</summary>
    private static readonly Color ShortGrey = Color.FromBytes(150, 156, 166);

    public static void Register()
    {
        Resources.RegisterTemplate(UIManager.ScreensPath + GlobalConfig.UITalents, () => Build(GlobalConfig.UITalents, fury: false));
        Resources.RegisterTemplate(UIManager.ScreensPath + GlobalConfig.UITalentsAndFury, () => Build(GlobalConfig.UITalentsAndFury, fury: true));
    }

    private static GameObject Build(string name, bool fury)
    {
        var canvas = UiFactory.CreateCanvas(name, 0);
        var card = UiFactory.CreateImage("card", canvas.Transform, new Vector2(1010f, 1370f), Palette.Dusk.WithAlpha(0.96f), new Vector2(0f, 95f));
        card.Shape = ImageShape.RoundedRectangle;
        card.CornerRadius = 56f;
        var rim = UiFactory.CreateImage("rim", card.Transform, new Vector2(986f, 1346f), Palette.Night.WithAlpha(0.3f));
        rim.Shape = ImageShape.RoundedRectangle;
        rim.CornerRadius = 46f;
        rim.RaycastTarget = false;
        HudParts.Text("title", card.Transform, "Talents", 96f, new Vector2(900f, 120f), new Vector2(0f, 600f), Palette.Amber);

        var screen = canvas.GameObject.AddComponent<TalentsUI>();
        screen._canvas = canvas;
        screen._talents = new Talent[TalentsDataBase.TalentsMaxCount];
        for (int i = 0; i < screen._talents.Length; i++) screen._talents[i] = TalentView(card.Transform, i, FirstRowY - i * RowStep);
        screen._btn = PurchaseButton(card.Transform, new Vector2(0f, -365f), out screen._costText);
        screen._costColor = screen._costText.Color;
        screen._shortColor = ShortRed;
        screen._btnFace = screen._btn.GetComponent<Image>()!;
        screen._btnColor = screen._btnFace.Color;
        screen._btnShortColor = ShortGrey;
        screen._shortNote = ShortOfFundsNote.Create(card.Transform, new Vector2(0f, -262f), 40f);
        screen._openAnimation = canvas.GameObject.AddComponent<TalentsOpenAnimation>();
        screen._talentsManager = canvas.GameObject.AddComponent<TalentsManager>();
        screen._talentsManager._talentsDataBase = TalentsDataBase.Load();
        if (fury) screen._btnAddFury = FuryButton(card.Transform, new Vector2(0f, -565f), out screen._furyChargesCountText);
        // Inside the button's left end, turned a quarter round: the hand reaches in from the side, clear of
        // "NEW TALENT" and the price, and of the sure-bites button below.
        screen._tutorialHandPurchaseButton = TutorialHandTemplates.PlaceHintHand("tutorialHandPurchaseButton", card.Transform, new Vector2(-340f, -365f), TutorialHandTemplates.HintHandAngle + 270f);
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>
    /// A row: the talent's picture on a disc in a ring, its name and what it does, a padlock at the end
    /// while not owned; the glow round the row lights it in the roulette.
    /// </summary>
    private static Talent TalentView(Transform parent, int index, float y)
    {
        var root = UiFactory.CreateRect("talent_" + index, parent, new Vector2(920f, RowHeight), new Vector2(0f, y));
        var glow = HudParts.Pill("talentGlow", root.Transform, new Vector2(936f, RowHeight + 16f), Vector2.Zero, Palette.Amber);
        var row = HudParts.Pill("row", root.Transform, new Vector2(920f, RowHeight), Vector2.Zero, RowColor);
        var circle = Disc("talentCircle", row.Transform, 134f, Color.White);
        circle.RectTransform.AnchoredPosition = new Vector2(IconX, 0f);
        Disc("gap", circle.Transform, 122f, Palette.Night);
        var image = Disc("talentImage", circle.Transform, 110f, Color.White);
        TalentIcons.Draw(index, image.Transform, 110f / TalentIcons.Disc);
        var name = HudParts.Text("talentName", row.Transform, TalentLooks.Names[index], 48f, new Vector2(560f, 60f), new Vector2(-5f, 26f), Color.White, LabelAlignment.MiddleLeft);
        HudParts.Text("talentInfo", row.Transform, TalentLooks.Descriptions[index], 34f, new Vector2(560f, 50f), new Vector2(-5f, -30f), Palette.Cream.WithAlpha(0.75f), LabelAlignment.MiddleLeft);
        var padlock = Padlock(row.Transform, new Vector2(380f, 0f));

        var talent = root.GameObject.AddComponent<Talent>();
        talent._talentName = name;
        talent._talentImage = image;
        talent._talentCircle = circle;
        talent._talentGlow = glow;
        talent._talentLock = padlock;
        talent._greenColor = Owned;
        glow.GameObject.SetActive(false);
        return talent;
    }

    /// <summary>A red badge with a cream padlock.</summary>
    private static Image Padlock(Transform parent, Vector2 at)
    {
        var badge = Disc("talentLock", parent, 84f, HudParts.Berry);
        badge.RectTransform.AnchoredPosition = at;
        Disc("shackle", badge.Transform, 38f, Palette.Cream).RectTransform.AnchoredPosition = new Vector2(0f, 9f);
        Disc("shackleHole", badge.Transform, 20f, HudParts.Berry).RectTransform.AnchoredPosition = new Vector2(0f, 9f);
        var body = UiFactory.CreateImage("body", badge.Transform, new Vector2(44f, 32f), Palette.Cream, new Vector2(0f, -9f));
        body.Shape = ImageShape.RoundedRectangle;
        body.CornerRadius = 7f;
        body.RaycastTarget = false;
        return badge;
    }

    /// <summary>A big green button: "NEW TALENT" and the price in diamonds.</summary>
    private static Button PurchaseButton(Transform parent, Vector2 at, out Label costText)
    {
        var button = HudParts.Button("btn", parent, "NEW TALENT", new Vector2(700f, 180f), at, HudParts.Leaf, 62f);
        var caption = button.GetComponentInChildren<Label>(true)!;
        caption.RectTransform.AnchorMin = caption.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        caption.RectTransform.SizeDelta = new Vector2(440f, 150f);
        caption.RectTransform.AnchoredPosition = new Vector2(-110f, 0f);
        var price = HudParts.Pill("price", button.Transform, new Vector2(220f, 110f), new Vector2(215f, 0f), Palette.Night.WithAlpha(0.85f));
        var diamond = UiFactory.CreateImage("diamond", price.Transform, new Vector2(56f, 56f), DiamondBlue, new Vector2(-58f, 0f));
        diamond.Shape = ImageShape.RoundedRectangle;
        diamond.CornerRadius = 14f;
        diamond.RaycastTarget = false;
        costText = HudParts.Text("costText", price.Transform, "0", 60f, new Vector2(130f, 100f), new Vector2(34f, 0f), Palette.Cream);
        return button;
    }

    /// <summary>
    /// A red ad button that refills the hunt's sure bites (the fury charges), with the ones owned on a badge
    /// at its corner; named for the hunt's button, not for the Fury talent in the rows above.
    /// </summary>
    private static Button FuryButton(Transform parent, Vector2 at, out Label chargesText)
    {
        var button = HudParts.Button("btnAddFury", parent, "GET SURE BITES", new Vector2(560f, 120f), at, HudParts.Berry, 42f);
        var caption = button.GetComponentInChildren<Label>(true)!;
        caption.Color = Palette.Cream;
        caption.RectTransform.AnchorMin = caption.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        caption.RectTransform.SizeDelta = new Vector2(400f, 110f);
        caption.RectTransform.AnchoredPosition = new Vector2(50f, 0f);
        var ad = HudParts.Pill("adIcon", button.Transform, new Vector2(110f, 70f), new Vector2(-200f, 0f), Palette.Night);
        HudParts.Text("adText", ad.Transform, "AD", 40f, new Vector2(100f, 64f), Vector2.Zero, Palette.Cream);
        var badge = HudParts.Pill("chargesBadge", button.Transform, new Vector2(110f, 70f), new Vector2(280f, 50f), Palette.Night);
        chargesText = HudParts.Text("furyChargesCountText", badge.Transform, "x0", 42f, new Vector2(100f, 64f), Vector2.Zero, Palette.Amber);
        return button;
    }

    private static Image Disc(string name, Transform parent, float size, Color color)
    {
        var disc = UiFactory.CreateImage(name, parent, new Vector2(size, size), color);
        disc.Shape = ImageShape.Circle;
        disc.RaycastTarget = false;
        return disc;
    }
}
