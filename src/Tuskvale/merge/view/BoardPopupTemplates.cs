/*
 * Registers a builder for each of three popups, so that loading a popup by its path yields a
 * finished canvas. Each builder follows one order: canvas, stretched content root, window,
 * widgets, and last the screen component, whose fields are filled with the widgets just made. That
 * component finds nothing by name here, so a new or replaced widget must also be assigned to its
 * field. The small helpers at the end give the popups their common look and hold no state.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The board's offer popups: the tapped cage "ui_popup_grid_cage", what it gave "ui_popup_open_cage"
/// and the double-merge offer "ui_popup_double_merge". Everything of a popup sits under its content
/// root, the shade included, so a hidden root leaves the board free to play.
/// </summary>
public static class BoardPopupTemplates
{
    /// <summary>Three-quarter view from a little above, the cage's padlock towards the player.</summary>
    private static readonly Vector3 CageTurn = new(-14f, 205f, 0f);
    private static readonly Vector3 CreatureTurn = new(-12f, 235f, 0f);
    private const float CageModelScale = 215f;
    /// <summary>
    /// Side of one loot slot. Its frame is 30 larger, 260 in all, and the frames' centres stand 340
    /// apart, which leaves a gap of 80 between them.
    /// </summary>
    private const float SlotSize = 230f;

    /// <summary>
    /// Only hands over the build methods; nothing is created until a template is asked for, so this
    /// has to run before the first popup is loaded. The GlobalConfig name used in each path is also
    /// the name of the canvas its builder creates.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(UIManager.ScreensPath + GlobalConfig.UIGridCagePopup, BuildGridCage);
        Resources.RegisterTemplate(UIManager.ScreensPath + GlobalConfig.UIOpenCagePopup, BuildOpenCage);
        Resources.RegisterTemplate(UIManager.ScreensPath + GlobalConfig.UIDoubleMergePopup, BuildDoubleMerge);
    }

    /// <summary>
    /// Builds the tapped-cage popup. The disc takes the presses, the clicker connects them to the
    /// model, and the screen component receives the two buttons and the cage block.
    /// </summary>
    private static GameObject BuildGridCage()
    {
        var canvas = UiFactory.CreateCanvas(GlobalConfig.UIGridCagePopup, 0);
        var content = Content(canvas.Transform);
        var window = Window(content.Transform, new Vector2(880, 1060), new Vector2(0, 20));
        HudParts.Text("title", window.Transform, "Open the cage!", 96f, new Vector2(700, 130), new Vector2(0, 390), Palette.Amber);
        HudParts.Text("subtitle", window.Transform, "Two surprises are locked inside", 44f, new Vector2(820, 70), new Vector2(0, 300), Palette.Cream);

        // Groups disc, model and hint under one object, because the screen holds it as _cageBlock
        // and can then show or hide the cage without the rest of the window.
        var cageBlock = UiFactory.CreateRect("cageBlock", window.Transform, new Vector2(520, 520), new Vector2(0, 10));
        var spot = Spot("cageSpot", cageBlock.Transform, 480f);
        // Spot switches raycasts off for plain decoration; this disc carries the PressButton, so
        // it has to receive them again.
        spot.RaycastTarget = true;
        var press = spot.GameObject.AddComponent<PressButton>();
        // The crate stands on its base: the anchor sits low in the spot so the crate and its mark are centred.
        var model = Model("cageModel", cageBlock.Transform, spot.Transform, new Vector2(0, -150), CageTurn, CageModelScale);
        // An extra node between the turned model root and the cage. The clicker is given this one,
        // so changes it makes here leave the root's turn and its UiModelAnchor alone.
        var squash = new GameObject("squash", model.Transform);
        var catalogue = MergeCreaturesDataBase.Load();
        // The catalogue's last entry is taken as the cage, so an entry added after it would appear
        // here instead: with 38 entries, index 37 is used. An empty catalogue or a missing prefab
        // leaves the node empty and the popup is still built.
        if (catalogue.Count > 0 && catalogue.GetVisualizationPrefabAtIndex(catalogue.Count - 1) is { } cage)
            GameObject.Instantiate(cage, squash.Transform);
        var clicker = model.AddComponent<GridPopupClicker>();
        clicker._btn = press;
        clicker._model = squash.Transform;
        HudParts.Text("tapHint", cageBlock.Transform, "Tap it!", 40f, new Vector2(300, 60), new Vector2(0, -270), Palette.Cream.WithAlpha(0.7f));

        var claim = AdButton("btnClaimReward", window.Transform, "OPEN", new Vector2(0, -390));
        // Sits in the window's top right corner: 378 + 52 = 430 of 440 across and 468 + 52 = 520
        // of 530 up, so 10 units stay free on both sides.
        var close = HudParts.Button("btnClose", window.Transform, "X", new Vector2(104, 104), new Vector2(378, 468), Palette.Amber, 56f);

        var screen = canvas.GameObject.AddComponent<GridCagePopUp>();
        screen._canvas = canvas;
        screen._myBlock = content.GameObject;
        screen._cageBlock = cageBlock.GameObject;
        screen._btnClaimReward = claim;
        screen._btnClose = close;
        // Handed back inactive, so the popup stays unseen until something switches its canvas on.
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>
    /// Builds the popup that shows what the cage gave: two empty slots side by side and one button
    /// to accept.
    /// </summary>
    private static GameObject BuildOpenCage()
    {
        var canvas = UiFactory.CreateCanvas(GlobalConfig.UIOpenCagePopup, 0);
        var content = Content(canvas.Transform);
        var window = Window(content.Transform, new Vector2(880, 840), new Vector2(0, 20));
        HudParts.Text("title", window.Transform, "The cage is open!", 90f, new Vector2(820, 130), new Vector2(0, 300), Palette.Amber);
        HudParts.Text("subtitle", window.Transform, "You got", 48f, new Vector2(820, 70), new Vector2(0, 200), Palette.Cream);
        var slots = new Transform[2];
        for (int i = 0; i < slots.Length; i++)
        {
            var frame = UiFactory.CreateImage("lootFrame_" + i, window.Transform, new Vector2(SlotSize + 30), HudParts.CoinGold.WithAlpha(0.22f), new Vector2(i == 0 ? -170 : 170, 10));
            frame.Shape = ImageShape.RoundedRectangle;
            frame.CornerRadius = 44f;
            frame.RaycastTarget = false;
            // The screen gets this inner rect, not the frame, so loot is placed in an area 15
            // units clear of the frame's edge on each side.
            slots[i] = UiFactory.CreateRect("lootPanel_" + i, frame.Transform, new Vector2(SlotSize)).Transform;
        }
        var claim = HudParts.Button("claimBtn", window.Transform, "GREAT!", new Vector2(600, 170), new Vector2(0, -280), HudParts.Leaf, 76f);

        var screen = canvas.GameObject.AddComponent<OpenCagePopUp>();
        screen._canvas = canvas;
        screen._myBlock = content.GameObject;
        screen._lootPanels = slots;
        screen._claimBtn = claim;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>
    /// Builds the double-merge offer. The creature itself is not created here: the screen receives
    /// the anchor, the catalogue and the level label to fill in for the creature on offer.
    /// </summary>
    private static GameObject BuildDoubleMerge()
    {
        var canvas = UiFactory.CreateCanvas(GlobalConfig.UIDoubleMergePopup, 0);
        var content = Content(canvas.Transform);
        var window = Window(content.Transform, new Vector2(880, 1160), new Vector2(0, 20));
        HudParts.Text("title", window.Transform, "Double it!", 104f, new Vector2(820, 140), new Vector2(0, 460), Palette.Amber);
        HudParts.Text("subtitle", window.Transform, "Watch an ad and get a second one", 44f, new Vector2(820, 70), new Vector2(0, 360), Palette.Cream);

        var spot = Spot("creatureSpot", window.Transform, 460f, new Vector2(0, 80));
        // Model adds a UiModelAnchor to the object it returns, so this lookup finds one. The
        // anchor's scale of 260 applies to whatever is put under it.
        var anchor = Model("creatureModel", window.Transform, spot.Transform, new Vector2(0, -100), CreatureTurn, 260f).GetComponent<UiModelAnchor>()!;
        var badge = HudParts.Pill("levelBadge", window.Transform, new Vector2(190, 80), new Vector2(0, -150), HudParts.Berry);
        var level = HudParts.Text("levelText", badge.Transform, "Lv 1", 48f, new Vector2(180, 76), Vector2.Zero, Color.White);

        var btnDouble = AdButton("btnDouble", window.Transform, "x2", new Vector2(0, -300));
        // The refusal is made with the plain factory button, fainter and smaller than the offer
        // above it, so its shape and text colour are set by hand below.
        var btnClaim = UiFactory.CreateButton("btnClaim", window.Transform, "No, thanks", new Vector2(520, 100), new Vector2(0, -470), Palette.Night.WithAlpha(0.4f), 48f);
        var declineImage = btnClaim.GetComponent<Image>()!;
        declineImage.Shape = ImageShape.RoundedRectangle;
        // Half of the button's height of 100, which makes both ends full half circles; change the
        // two together.
        declineImage.CornerRadius = 50f;
        btnClaim.GetComponentInChildren<Label>(true)!.Color = Palette.Cream.WithAlpha(0.85f);

        var screen = canvas.GameObject.AddComponent<DoubleMergePopUI>();
        screen._canvas = canvas;
        screen._myBlock = content.GameObject;
        screen._btnClaim = btnClaim;
        screen._btnDouble = btnDouble;
        screen._viewParent = anchor;
        screen._itemsDataBase = MergeCreaturesDataBase.Load();
        screen._levelText = level;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>The content root filling the canvas, with the shade that keeps presses off the board.</summary>
    private static RectTransform Content(Transform canvas)
    {
        // The size of zero does not matter, since Stretch fits the rect to the canvas straight
        // afterwards.
        var content = UiFactory.CreateRect("content", canvas, Vector2.Zero);
        content.Stretch();
        // Added before the window that the builders put under the same root, so the shade comes
        // first among the siblings and lies behind the window.
        UiFactory.CreatePanel("Shade", content.Transform, Palette.Shade);
        return content;
    }

    /// <summary>
    /// The rounded panel that holds a popup's widgets. The rim is 24 smaller than the window, so a
    /// 12 unit border shows all round, and its corner radius is smaller to follow the outer curve.
    /// Only the rim gives up raycasts.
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

    /// <summary>
    /// A faint disc to stand a model on. It lets presses through unless the caller turns raycasts
    /// on, and without a position it sits in the middle of its parent.
    /// </summary>
    private static Image Spot(string name, Transform parent, float size, Vector2 position = default)
    {
        var spot = UiFactory.CreateImage(name, parent, new Vector2(size), HudParts.CoinGold.WithAlpha(0.18f), position);
        spot.Shape = ImageShape.Circle;
        spot.RaycastTarget = false;
        return spot;
    }

    /// <summary>A model root drawn at a rect of <paramref name="spot"/>, turned towards the player.</summary>
    private static GameObject Model(string name, Transform parent, Transform spot, Vector2 stand, Vector3 turn, float scale)
    {
        // Serves only as a point: the model hangs under parent while this small rect hangs under
        // spot, and the UiModelAnchor connects them. Shifting the rect through stand moves the
        // model without touching the disc.
        var anchorRect = UiFactory.CreateRect(name + "Stand", spot, new Vector2(10, 10), stand);
        var model = new GameObject(name, parent);
        model.Transform.LocalEulerAngles = turn;
        var anchor = model.AddComponent<UiModelAnchor>();
        anchor.Anchor = anchorRect;
        anchor.Scale = scale;
        return model;
    }

    /// <summary>A big green button with the "AD" badge of a rewarded offer.</summary>
    private static Button AdButton(string name, Transform parent, string text, Vector2 position)
    {
        // The badge centred at -220 spans -280 to -160, which keeps it 40 units inside the left
        // end of this 640 wide button and clear of a short centred text.
        var button = HudParts.Button(name, parent, text, new Vector2(640, 180), position, HudParts.Leaf, 84f);
        var badge = HudParts.Pill("adIcon", button.Transform, new Vector2(120, 76), new Vector2(-220, 0), Palette.Night);
        HudParts.Text("adText", badge.Transform, "AD", 44f, new Vector2(110, 70), Vector2.Zero, Palette.Cream);
        return button;
    }
}
