/*
 * Builds the settings screen in code and registers it as a template, so that UIManager.Get can
 * create it by id on first request. Build lays out the main window, adds the SettingsScreen
 * component and fills its fields with the controls; BuildSoundButton makes the two switches and
 * BuildLinkWindow the fallback window for the policy address. The behaviour lives in
 * SettingsScreen and SoundButton, while this code decides looks, positions and connections. Both
 * the screen and its link window are left inactive.
 */
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>The settings screen "ui_settings": a window with the two sound switches, the privacy link and a close cross.</summary>
public static class SettingsScreenTemplate
{
    /// <summary>
    /// Both switches share these four sprites. The off state differs in shape as well as colour:
    /// the face loses its rounded corners and the logo sprite shrinks from 110 to 56 units.
    /// </summary>
    private static readonly Sprite ButtonOn = new("button_on", 640, 170, shape: ImageShape.RoundedRectangle);
    private static readonly Sprite ButtonOff = new("button_off", 640, 170, shape: ImageShape.Rectangle);
    private static readonly Sprite LogoOn = new("logo_on", 110, 110, shape: ImageShape.Circle);
    private static readonly Sprite LogoOff = new("logo_off", 56, 56, shape: ImageShape.Circle);
    /// <summary>A switched-off face: grey, light enough for the dark caption.</summary>
    private static readonly Color OffGrey = Color.FromBytes(150, 156, 166);

    /// <summary>
    /// The path must be ScreensPath plus the screen id, because UIManager.Get joins the same two
    /// parts when it looks up a template. Registration hands over the Build method and constructs
    /// nothing yet.
    /// </summary>
    public static void Register() => Resources.RegisterTemplate(UIManager.ScreensPath + GlobalConfig.UISettings, Build);

    /// <summary>
    /// Child positions are offsets from the parent's middle. In the 1040-high window the music
    /// switch covers 105 to 275 and the sound switch -105 to 65, which leaves a gap of 40; a new
    /// row has to fit between -105 and the privacy button's top at -235.
    /// </summary>
    public static GameObject Build()
    {
        var canvas = UiFactory.CreateCanvas(GlobalConfig.UISettings, 0);
        UiFactory.CreatePanel("Shade", canvas.Transform, Palette.Shade);
        var window = UiFactory.CreateImage("window", canvas.Transform, new Vector2(860, 1040), Palette.Dusk);
        window.Shape = ImageShape.RoundedRectangle;
        window.CornerRadius = 48;
        var title = UiFactory.CreateLabel("title", window.Transform, "Settings", 84f, new Vector2(700, 130), new Vector2(0, 410));
        title.Color = Palette.Amber;
        title.Bold = true;

        // Belongs on the canvas's own object, because UIManager.Get looks for the screen component
        // on the root of what it instantiates and throws when there is none.
        var screen = canvas.GameObject.AddComponent<SettingsScreen>();
        screen._canvas = canvas;
        screen._musicButton = BuildSoundButton("musicButton", window.Transform, "Music", new Vector2(0, 190), isMusic: true);
        screen._soundsButton = BuildSoundButton("soundsButton", window.Transform, "Sound", new Vector2(0, -20), isMusic: false);
        screen._privacyButtons = UiFactory.CreateButton("privacyButtons", window.Transform, "Privacy policy", new Vector2(640, 130), new Vector2(0, -300), Palette.BarBack, 52f);
        screen._closeButton = UiFactory.CreateButton("closeButton", window.Transform, "X", new Vector2(120, 120), new Vector2(350, 430), Palette.Amber, 64f);
        // A missing settings record and a record with a null address both end as an empty string,
        // so the field itself is not null.
        screen._privacyUrl = Resources.LoadRecord<SettingsConfig>(SettingsConfig.ResourcePath)?.privacyPolicyUrl ?? "";
        // Needs the screen component to exist already, since it stores its controls in that
        // component's fields.
        BuildLinkWindow(screen, canvas.Transform);
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>The privacy policy's address with a copy button, for a machine where no browser opens it.</summary>
    private static void BuildLinkWindow(SettingsScreen screen, Transform canvas)
    {
        // Parented to the canvas instead of the settings window, so it is a separate layer with
        // its own shade and can be switched on and off as one object.
        var shade = UiFactory.CreatePanel("linkWindow", canvas, Palette.Shade);
        var window = UiFactory.CreateImage("linkBack", shade.Transform, new Vector2(900, 620), Palette.Night);
        window.Shape = ImageShape.RoundedRectangle;
        window.CornerRadius = 40;
        var title = UiFactory.CreateLabel("linkTitle", window.Transform, "Privacy policy", 64f, new Vector2(800, 100), new Vector2(0, 220));
        title.Color = Palette.Amber;
        title.Bold = true;
        var hint = UiFactory.CreateLabel("linkHint", window.Transform, "No browser opened. The policy is at:", 40f, new Vector2(820, 70), new Vector2(0, 130));
        hint.Color = Palette.Cream;
        // Starts blank because the address is not known to this layout; the screen receives the
        // label as _linkText.
        var link = UiFactory.CreateLabel("linkText", window.Transform, "", 40f, new Vector2(820, 130), new Vector2(0, 20));
        link.Color = Palette.Cream;
        link.Bold = true;
        var copy = UiFactory.CreateButton("copyButton", window.Transform, SettingsScreen.CopyText, new Vector2(520, 120), new Vector2(0, -130), Palette.Amber, 48f);
        // CreateButton is given no caption colour, so the label is looked up afterwards to restyle
        // it. Passing true includes inactive children in the search. The copy label is also kept
        // for the screen, separately from its button.
        var copyLabel = copy.GetComponentInChildren<Label>(true)!;
        copyLabel.Color = Palette.Night;
        copyLabel.Bold = true;
        var close = UiFactory.CreateButton("linkCloseButton", window.Transform, "X", new Vector2(100, 100), new Vector2(380, 240), Palette.Amber, 56f);
        close.GetComponentInChildren<Label>(true)!.Color = Palette.Night;
        // Hidden from the start, so opening the settings screen does not bring up the link window
        // with it.
        shade.GameObject.SetActive(false);
        screen._linkWindow = shade.GameObject;
        screen._linkText = link;
        screen._copyButton = copy;
        screen._copyLabel = copyLabel;
        screen._linkCloseButton = close;
    }

    private static SoundButton BuildSoundButton(string name, Transform parent, string caption, Vector2 position, bool isMusic)
    {
        // The switch is drawn in its on state: amber face, ButtonOn, LogoOn and OnText. Across its
        // width of 640 the logo covers -275 to -165, the caption -160 to 140 and the state text
        // 150 to 300, so a wider caption would run into its neighbours.
        var image = UiFactory.CreateImage(name, parent, new Vector2(640, 170), Palette.Amber, position, ButtonOn);
        var button = image.GameObject.AddComponent<Button>();
        var logo = UiFactory.CreateImage("logo", image.Transform, new Vector2(110, 110), Palette.Cream, new Vector2(-220, 0), LogoOn);
        // Keeps the logo from catching touches, which should land on the face image that carries
        // the Button.
        logo.RaycastTarget = false;
        var label = UiFactory.CreateLabel("Text", image.Transform, caption, 60f, new Vector2(300, 120), new Vector2(-10, 0));
        label.Color = Palette.Night;
        label.Bold = true;
        var state = UiFactory.CreateLabel("stateText", image.Transform, SoundButton.OnText, 56f, new Vector2(150, 120), new Vector2(225, 0));
        state.Color = Palette.Night;
        state.Bold = true;

        var toggle = image.GameObject.AddComponent<SoundButton>();
        // Both sprite arrays hold the on picture at index 0 and the off picture at index 1; keep
        // the two in the same order.
        toggle._buttonsSprites = new[] { ButtonOn, ButtonOff };
        toggle._logoSprites = new[] { LogoOn, LogoOff };
        toggle._buttonImage = image;
        toggle._logoImage = logo;
        toggle._stateLabel = state;
        toggle._onColor = Palette.Amber;
        toggle._offColor = OffGrey;
        // The two switches are otherwise the same component, and this flag alone tells the music
        // one from the sounds one.
        toggle._isMusicController = isMusic;
        // The editor's persistent click binding: it lives as long as the button.
        button.OnClick.AddListener(toggle.PressButton);
        return toggle;
    }
}
