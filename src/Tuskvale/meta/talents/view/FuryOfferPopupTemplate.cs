/*
 * Puts a build function in the resource registry under the popup's screen path, so nothing is
 * created until that template is built. Building goes from back to front: the shade, the window
 * with its texts and icon, then the two buttons. After that the PopupFuryOffer component goes on
 * the canvas object and gets its references by direct assignment. The finished object is returned
 * inactive, so whoever shows the popup has to activate it.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The fury offer "ui_popup_offer_fury" over the talents tab: the screen darkens, a window offers a
/// full stock of the hunt's sure bites (its fury charges) for an ad, with a way to decline.
/// </summary>
public static class FuryOfferPopupTemplate
{
    public static void Register() =>
        Resources.RegisterTemplate(UIManager.ScreensPath + GlobalConfig.UIFuryOfferPopup, Build);

    private static GameObject Build()
    {
        var canvas = UiFactory.CreateCanvas(GlobalConfig.UIFuryOfferPopup, 0);
        UiFactory.CreatePanel("shade", canvas.Transform, Palette.Shade);
        var window = UiFactory.CreateImage("window", canvas.Transform, new Vector2(880f, 1000f), Palette.Dusk, new Vector2(0f, 40f));
        window.Shape = ImageShape.RoundedRectangle;
        window.CornerRadius = 56f;
        HudParts.Text("title", window.Transform, "More sure bites!", 84f, new Vector2(800f, 130f), new Vector2(0f, 380f), Palette.Amber);
        HudParts.Text("subtitle", window.Transform, "Each one makes a leap that can't miss", 42f, new Vector2(800f, 110f), new Vector2(0f, 285f), Palette.Cream);

        var spot = UiFactory.CreateImage("spot", window.Transform, new Vector2(330f, 330f), HudParts.Berry.WithAlpha(0.25f), new Vector2(0f, 40f));
        spot.Shape = ImageShape.Circle;
        // The disc is only decoration, so it takes no part in pointer hits.
        spot.RaycastTarget = false;
        var icon = UiFactory.CreateRect("icon", spot.Transform, new Vector2(TalentIcons.Disc, TalentIcons.Disc));
        SureBiteIcon.Draw(icon.Transform, 1.7f);
        HudParts.Text("offer", window.Transform, "Fill up to 3 sure bites", 48f, new Vector2(800f, 70f), new Vector2(0f, -175f), Color.White);

        var accept = HudParts.Button("btnAccept", window.Transform, "FILL UP", new Vector2(620f, 170f), new Vector2(0f, -310f), HudParts.Leaf, 76f);
        // Moves the caption 50 right to make room for the ad pill, which is 120 wide and centred
        // at -210, so it covers -270 to -150 inside a button reaching from -310 to 310.
        accept.GetComponentInChildren<Label>(true)!.RectTransform.AnchoredPosition = new Vector2(50f, 0f);
        var ad = HudParts.Pill("adIcon", accept.Transform, new Vector2(120f, 76f), new Vector2(-210f, 0f), Palette.Night);
        HudParts.Text("adText", ad.Transform, "AD", 44f, new Vector2(110f, 70f), Vector2.Zero, Palette.Cream);
        var close = HudParts.Button("btnClose", window.Transform, "X", new Vector2(110f, 110f), new Vector2(370f, 440f), HudParts.Berry, 56f);
        close.GetComponentInChildren<Label>(true)!.Color = Palette.Cream;

        var popup = canvas.GameObject.AddComponent<PopupFuryOffer>();
        popup._canvas = canvas;
        popup._btnAccept = accept;
        popup._btnClose = close;
        // The pop element is the window alone; the shade is its sibling under the canvas, not its
        // child.
        popup._popElement = window.Transform;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
