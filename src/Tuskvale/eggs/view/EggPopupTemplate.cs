/*
 * Assembles the egg popup's widget tree in code and hands the finished controller back. Backdrop
 * and content are siblings under one canvas, and the window in the content carries the title, egg,
 * countdown and buttons. Widgets come first, then the controller is added to the canvas and given
 * its references, and last both branches are hidden. The canvas object itself stays active, so the
 * controller's object is active while the popup is closed.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The egg popup over the map: the screen darkens, a window shows the egg's title, the egg standing
/// large on a glow, its countdown, and one of START!/OPEN!, a skip for an ad, or the tutorial's free skip.
/// </summary>
internal static class EggPopupTemplate
{
    /// <summary>
    /// The slots' canvas uses 2 and the reveal takes this value plus one, so the popup covers the
    /// former and the latter covers the popup.
    /// </summary>
    public const int SortingOrder = 20;
    private const float EggScale = 300f;
    private static readonly Vector2 ButtonSize = new(640f, 180f);
    /// <summary>
    /// Shared by the three action buttons and the tutorial hand, so moving it moves them together.
    /// At 180 high the button spans -510 to -330, which leaves 50 units under the timer pill's
    /// lower edge at -280.
    /// </summary>
    private static readonly Vector2 ButtonPlace = new(0f, -420f);

    public static OpeningEggUI Build(EggsDataBase eggs)
    {
        var canvas = UiFactory.CreateCanvas("egg_popup", SortingOrder);
        var darkening = EggScreensTemplates.FullScreen("darkening", canvas.Transform, Palette.Shade);
        var content = UiFactory.CreateRect("eggPopup", canvas.Transform, Vector2.Zero);
        // The zero size above is only a start: stretched over the canvas, the rect lets the window
        // be placed from the screen's centre.
        content.Stretch();
        var window = EggScreensTemplates.Window(content.Transform, new Vector2(880f, 1200f), new Vector2(0f, 60f));
        var title = HudParts.Text("labelText", window.Transform, "", 88f, new Vector2(780f, 120f), new Vector2(0f, 500f), Palette.Cream);

        var glow = EggScreensTemplates.Glow("eggGlow", window.Transform, 560f, Palette.Sky.WithAlpha(0.12f), new Vector2(0f, 150f));
        // A child of the glow, so the egg is drawn over the glow. The model's origin is at its
        // base: its shell centre, 0.62 units up, lands 186 above the stand at scale 300, near the
        // glow's middle.
        var stand = UiFactory.CreateRect("eggStand", glow.Transform, new Vector2(10f), new Vector2(0f, -220f));

        var timerBack = HudParts.Pill("timerBack", window.Transform, new Vector2(520f, 110f), new Vector2(0f, -225f), Palette.Night.WithAlpha(0.9f));
        var timerText = HudParts.Text("timerText", timerBack.Transform, EggsDataBase.ZeroTimeText, 72f, new Vector2(520f, 110f), Vector2.Zero, Color.White);
        var timer = timerText.GameObject.AddComponent<EggTimer>();
        timer._timerText = timerText;

        var startOpen = HudParts.Button("btnStartOpen", window.Transform, OpeningEggUI.StartText, ButtonSize, ButtonPlace, HudParts.Leaf, 84f);
        var startText = startOpen.GetComponentInChildren<Label>(true)!;
        startText.GameObject.Name = "startBtnText";
        var skipAds = SkipButton("btnSkipAds", window.Transform);
        var adIcon = HudParts.Pill("adIcon", skipAds.Transform, new Vector2(120f, 76f), new Vector2(-230f, 0f), Palette.Night);
        HudParts.Text("adText", adIcon.Transform, "AD", 44f, new Vector2(110f, 70f), Vector2.Zero, Palette.Cream);
        // Takes exactly the same place as the other two actions, so only one of the three should
        // be active at a time; this one starts hidden.
        var skipFree = SkipButton("btnSkipFree", window.Transform);
        skipFree.GameObject.SetActive(false);
        // Centred 40 units inside the window's right and top edges, so with a half size of 65 it
        // overhangs the corner by 25.
        var close = UiFactory.CreateButton("btnClose", window.Transform, "X", new Vector2(130f, 130f), new Vector2(400f, 560f), HudParts.Berry, 64f);
        close.GetComponent<Image>()!.Shape = ImageShape.Circle;
        var cross = close.GetComponentInChildren<Label>(true)!;
        cross.Color = Palette.Cream;
        cross.Bold = true;

        var popup = canvas.GameObject.AddComponent<OpeningEggUI>();
        popup._btnStartOpen = startOpen;
        popup._startBtnText = startText;
        popup._btnSkipAds = skipAds;
        popup._btnSkipFree = skipFree;
        popup._btnClose = close;
        popup._labelText = title;
        popup._timerText = timerText;
        popup._timer = timer;
        popup._eggParent = EggScreensTemplates.EggAnchor("eggParent", stand, EggScale);
        popup._eggsRepository = eggs;
        popup._go = content.GameObject;
        popup._darkening = darkening;
        // Backdrop and content are hidden separately because neither contains the other; showing
        // the popup means activating both.
        darkening.GameObject.SetActive(false);
        content.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>The hand the egg tutorials show over the popup's action button; all three actions stand in the same place.</summary>
    public static GameObject PlacePointingHand(OpeningEggUI popup) =>
        TutorialHandTemplates.PlaceHintHand("handButtons", popup._btnStartOpen.Transform.Parent!, ButtonPlace + new Vector2(140f, -40f));

    /// <summary>
    /// Renames the caption while it is the button's only label. The ad variant gets its second
    /// label, "AD", after this returns, so the lookup cannot pick that one.
    /// </summary>
    private static Button SkipButton(string name, Transform window)
    {
        var button = HudParts.Button(name, window, "SKIP", ButtonSize, ButtonPlace, Palette.Amber, 84f);
        button.GetComponentInChildren<Label>(true)!.GameObject.Name = "skipText";
        return button;
    }
}
