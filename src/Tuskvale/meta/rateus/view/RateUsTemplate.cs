/*
 * Builds the rating prompt as an inactive object tree and wires it into RateUsPopup, which runs
 * the animation and handles the answer. Register passes Build to the resource system under the
 * screen's path. The shade hangs on the canvas while the window hangs on a separate "animator"
 * node, so the popup can scale the window without touching the shade.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The rating prompt "ui_rate_us": a small window with a row of gold stars, RATE and LATER.</summary>
public static class RateUsTemplate
{
    public const string Title = "Enjoying the hunt?";
    public const string Subtitle = "A few stars from you help the pack grow!";

    public static void Register() => Resources.RegisterTemplate(UIManager.ScreensPath + GlobalConfig.UIRateUs, Build);

    private static GameObject Build()
    {
        var canvas = UiFactory.CreateCanvas(GlobalConfig.UIRateUs, 0);
        UiFactory.CreatePanel("Shade", canvas.Transform, Palette.Shade);
        var pop = UiFactory.CreateRect("animator", canvas.Transform, new Vector2(880, 900));
        var window = UiFactory.CreateImage("window", pop.Transform, new Vector2(880, 900), Palette.Dusk);
        window.Shape = ImageShape.RoundedRectangle;
        window.CornerRadius = 56f;
        HudParts.Text("title", window.Transform, Title, 84f, new Vector2(820, 130), new Vector2(0, 330), Palette.Amber);
        var subtitle = HudParts.Text("subtitle", window.Transform, Subtitle, 46f, new Vector2(760, 130), new Vector2(0, 200), Palette.Cream);
        subtitle.WordWrap = true;
        // Centres the five stars on the window: i - 2 runs from -2 to 2, giving x from -280 to 280
        // in steps of 140, with 28 units between the 112-wide discs.
        for (int i = 0; i < 5; i++) Star(window.Transform, new Vector2((i - 2) * 140f, 40f));
        var rate = HudParts.Button("rateBtn", window.Transform, "RATE", new Vector2(640, 170), new Vector2(0, -170), HudParts.Leaf, 76f);
        var later = HudParts.Button("skipBtn", window.Transform, "LATER", new Vector2(520, 120), new Vector2(0, -350), Palette.Cream, 54f);

        var popup = canvas.GameObject.AddComponent<RateUsPopup>();
        popup._canvas = canvas;
        popup._rateUs = canvas.GameObject.AddComponent<RateUsManager>();
        popup._animator = pop.Transform;
        // RateUsPopup.OnEnable adds listeners to both buttons without a null check, so both must
        // be assigned before it runs.
        popup._rateBtn = rate;
        popup._skipBtn = later;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>A star drawn as a gold disc with a bright heart and a glint.</summary>
    private static void Star(Transform parent, Vector2 position)
    {
        // Face and heart are children of the rim and centred on it, so position is applied once;
        // the widths 112, 88 and 40 leave a 12-unit rim.
        var rim = UiFactory.CreateImage("star", parent, new Vector2(112), HudParts.CoinRim, position);
        rim.Shape = ImageShape.Circle;
        rim.RaycastTarget = false;
        var face = UiFactory.CreateImage("face", rim.Transform, new Vector2(88), HudParts.CoinGold);
        face.Shape = ImageShape.Circle;
        face.RaycastTarget = false;
        var heart = UiFactory.CreateImage("heart", rim.Transform, new Vector2(40), Palette.Cream);
        heart.Shape = ImageShape.Circle;
        heart.RaycastTarget = false;
    }
}
