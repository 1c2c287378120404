using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// Screens whose features come in later updates: the talents tab and the quests and race popups.
/// Each says plainly what will be there; the popups close back to the map.
/// </summary>
public static class EmptyStateTemplates
{
    public static void Register()
    {
        const string talents = "Spend diamonds on talents that sharpen every hunt: critical bites, bigger rewards, combos and fury. They open here in a coming update.";
        Add(GlobalConfig.UITalents, "Talents", talents, popup: false);
        Add(GlobalConfig.UITalentsAndFury, "Talents", talents, popup: false);
        Add(GlobalConfig.UIQuests, "Quests", "Three quests at a time that pay for what you do anyway. They arrive in a coming update.", popup: true);
        Add(GlobalConfig.UIRace, "Race", "A race against 49 rival packs for stars and prizes. It starts in a coming update.", popup: true);
    }

    private static void Add(string key, string title, string message, bool popup) =>
        Resources.RegisterTemplate(UIManager.ScreensPath + key, () => Build(key, title, message, popup).GameObject);

    /// <summary>A card between the stats bar and the tab bar; a popup one darkens the screen and has a close button.</summary>
    public static EmptyStateScreen Build(string name, string title, string message, bool popup)
    {
        var canvas = UiFactory.CreateCanvas(name, 0);
        if (popup) UiFactory.CreatePanel("shade", canvas.Transform, Palette.Shade);
        var card = UiFactory.CreateImage("card", canvas.Transform, new Vector2(900f, 820f), Palette.Dusk, new Vector2(0f, 60f));
        card.Shape = ImageShape.RoundedRectangle;
        card.CornerRadius = 48f;
        var heading = UiFactory.CreateLabel("title", card.Transform, title, 84f, new Vector2(800f, 140f), new Vector2(0f, 290f));
        heading.Color = Palette.Amber;
        heading.Bold = true;
        var body = UiFactory.CreateLabel("message", card.Transform, message, 50f, new Vector2(780f, 420f), new Vector2(0f, 0f));
        body.Color = Palette.Cream;
        var screen = canvas.GameObject.AddComponent<EmptyStateScreen>();
        screen._canvas = canvas;
        if (popup)
        {
            var close = UiFactory.CreateButton("btnClose", card.Transform, "Close", new Vector2(420f, 140f), new Vector2(0f, -300f), Palette.Amber, 60f);
            close.GetComponent<Image>()!.Shape = ImageShape.RoundedRectangle;
            close.GetComponent<Image>()!.CornerRadius = 56f;
            close.GetComponentInChildren<Label>()!.Color = Palette.Night;
            screen._closeButton = close;
        }
        canvas.GameObject.SetActive(false);
        return screen;
    }
}
