using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The interface under the board: the pack-power pill and the purchase panel with its two buttons
/// (buy for money, or one free creature for a rewarded ad). The bottom strip stays clear for the
/// tab bar and the banner.
/// </summary>
public static class MergePanelBuilder
{
    public const float ButtonsY = 450f;
    public const float PowerY = 640f;
    private static readonly Vector2 ButtonSize = new(640f, 190f);
    /// <summary>Deep enough that the cream caption and price read on it.</summary>
    private static readonly Color BuyGreen = Color.FromBytes(40, 120, 52);
    private static readonly Color AdViolet = Color.FromBytes(112, 84, 214);

    public static MergeCreaturePowerDisplay BuildPowerLabel(Transform canvas)
    {
        var pill = BottomImage("powerDisplay", canvas, new Vector2(620f, 100f), PowerY, Palette.Shade);
        pill.RaycastTarget = false;
        var caption = UiFactory.CreateLabel("powerCaption", pill.Transform, "Pack power", 48f, new Vector2(330f, 90f), new Vector2(-120f, 0f), LabelAlignment.MiddleLeft);
        caption.Color = Palette.Cream;
        var value = UiFactory.CreateLabel("powerText", pill.Transform, "0", 56f, new Vector2(260f, 90f), new Vector2(160f, 0f), LabelAlignment.MiddleRight);
        value.Color = Palette.Amber;
        value.Bold = true;
        var display = pill.GameObject.AddComponent<MergeCreaturePowerDisplay>();
        display._text = value;
        return display;
    }

    public static MergePurchaseButtonsUI BuildPurchasePanel(Transform canvas)
    {
        var buy = Button("purchaseBtn", canvas, BuyGreen);
        var buyCaption = UiFactory.CreateLabel("buyCaption", buy.Transform, "Buy", 64f, new Vector2(220f, 150f), new Vector2(-170f, 0f));
        buyCaption.Color = Palette.Cream;
        buyCaption.Bold = true;
        var coin = UiFactory.CreateImage("coinIcon", buy.Transform, new Vector2(76f, 76f), BoardLook.Coin, new Vector2(-10f, 0f));
        coin.Shape = ImageShape.Circle;
        coin.RaycastTarget = false;
        var costText = UiFactory.CreateLabel("costText", buy.Transform, "10", 64f, new Vector2(230f, 150f), new Vector2(150f, 0f), LabelAlignment.MiddleLeft);
        costText.Color = Palette.Cream;
        costText.Bold = true;

        var ad = Button("purchaseForAdBtn", canvas, AdViolet);
        var tag = UiFactory.CreateImage("adTag", ad.Transform, new Vector2(110f, 76f), Palette.Amber, new Vector2(-220f, 0f));
        tag.Shape = ImageShape.RoundedRectangle;
        tag.CornerRadius = 18f;
        tag.RaycastTarget = false;
        var tagText = UiFactory.CreateLabel("adTagText", tag.Transform, "AD", 46f, new Vector2(110f, 76f));
        tagText.Color = Palette.Night;
        tagText.Bold = true;
        var adCaption = UiFactory.CreateLabel("adCaption", ad.Transform, "Free creature", 58f, new Vector2(440f, 150f), new Vector2(60f, 0f));
        adCaption.Color = Palette.Cream;
        adCaption.Bold = true;
        ad.GameObject.SetActive(false);

        // Inside the button's left end, turned a quarter round: the hand reaches in from the side, below
        // the power label and above the tabs, and leaves the caption and the price clear.
        var pointAt = UiFactory.CreateRect("purchaseBtnPointAtPos", canvas, new Vector2(10f, 10f));
        Bottom(pointAt, ButtonsY);
        pointAt.AnchoredPosition += new Vector2(-ButtonSize.X * 0.5f + 20f, 0f);
        pointAt.Transform.LocalEulerAngles = new Vector3(0f, 0f, 270f);

        var note = ShortOfFundsNote.Create(canvas, Vector2.Zero);
        Bottom(note.GetComponent<RectTransform>()!, PowerY + 100f);

        var panel = canvas.GameObject.AddComponent<MergePurchaseButtonsUI>();
        panel._shortNote = note;
        panel._costText = costText;
        panel._purchaseBtn = buy;
        panel._purchaseForAdBtn = ad;
        panel._purchaseBtnPointAtPos = pointAt;
        return panel;
    }

    private static Button Button(string name, Transform canvas, Color color)
    {
        var image = BottomImage(name, canvas, ButtonSize, ButtonsY, color);
        return image.GameObject.AddComponent<Button>();
    }

    private static Image BottomImage(string name, Transform parent, Vector2 size, float y, Color color)
    {
        var image = UiFactory.CreateImage(name, parent, size, color);
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = size.Y * 0.4f;
        Bottom(image.RectTransform, y);
        return image;
    }

    /// <summary>Centred horizontally, <paramref name="y"/> reference units above the bottom edge.</summary>
    internal static void Bottom(RectTransform rect, float y)
    {
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0f, y);
    }
}
