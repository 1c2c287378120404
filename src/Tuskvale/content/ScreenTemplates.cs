/*
 * Registers builders under UIManager.ScreensPath plus a GlobalConfig key. Each builder here names
 * its canvas with that same key, adds the screen component to the canvas object and gives it the
 * canvas.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The screen templates the screen manager loads by key.</summary>
public static class ScreenTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate(UIManager.ScreensPath + GlobalConfig.UIInputBtn, BuildInputButton);
        Resources.RegisterTemplate(UIManager.ScreensPath + GlobalConfig.UILoadingShop, BuildLoadingShop);
        CurtainsTemplate.Register();
    }

    private static GameObject BuildInputButton()
    {
        var canvas = UiFactory.CreateCanvas(GlobalConfig.UIInputBtn, 0);
        // The panel is fully transparent but still gives PressButton an area to receive presses.
        var catcher = UiFactory.CreatePanel("properButton", canvas.Transform, Color.Clear);
        var screen = canvas.GameObject.AddComponent<UIInputBtn>();
        screen._canvas = canvas;
        screen._properButton = catcher.GameObject.AddComponent<PressButton>();
        return canvas.GameObject;
    }

    private static GameObject BuildLoadingShop()
    {
        var canvas = UiFactory.CreateCanvas(GlobalConfig.UILoadingShop, 0);
        UiFactory.CreatePanel("Shade", canvas.Transform, Palette.Shade);
        var label = UiFactory.CreateLabel("Text", canvas.Transform, "Loading...", 64f, new Vector2(800, 120));
        label.Color = Palette.Cream;
        var screen = canvas.GameObject.AddComponent<SimpleScreenUI>();
        screen._canvas = canvas;
        // Unlike the input button, which is returned active, this screen starts hidden and has to
        // be activated to be seen.
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
