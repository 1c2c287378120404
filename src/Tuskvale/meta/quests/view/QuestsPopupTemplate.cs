/*
 * Builds the quests popup in code and registers the builder under the screens path. Build lays out
 * the window from its top edge downwards, then adds QuestsManagerUI to the canvas and hands it the
 * references it works with: canvas, timer, close button, quests manager and cards. The finished
 * object is returned inactive, so whoever asks for it has to switch it on.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The quests popup "ui_quests": a dark window over the darkened screen with the title, the countdown
/// to the next set of quests, three quest cards one under the other, and a close button.
/// </summary>
public static class QuestsPopupTemplate
{
    public const int CardCount = 3;
    private static readonly Vector2 WindowSize = new(960f, 1400f);
    private const float CardGap = 26f;
    private const float FirstCardY = 253f;
    /// <summary>Centred between the stats bar and the tab bar.</summary>
    private static readonly Vector2 WindowPlace = new(0f, 100f);

    public static void Register() =>
        Resources.RegisterTemplate(UIManager.ScreensPath + GlobalConfig.UIQuests, Build);

    public static GameObject Build()
    {
        var canvas = UiFactory.CreateCanvas(GlobalConfig.UIQuests, 0);
        var content = UiFactory.CreateRect("content", canvas.Transform, Vector2.Zero);
        content.Stretch();
        EggScreensTemplates.FullScreen("shade", content.Transform, Palette.Shade);
        var window = EggScreensTemplates.Window(content.Transform, WindowSize, WindowPlace);
        // Positions count from the window's centre, so the top edge is 1400 / 2 = 700; the title
        // then sits at 600 and the timer at 500.
        float top = WindowSize.Y * 0.5f;

        HudParts.Text("title", window.Transform, "Quests", 90f, new Vector2(700f, 120f), new Vector2(0f, top - 100f), Palette.Amber);
        var timerBack = HudParts.Pill("timerBack", window.Transform, new Vector2(620f, 84f), new Vector2(0f, top - 200f), Palette.Night.WithAlpha(0.85f));
        HudParts.Text("timerCaption", timerBack.Transform, "New quests in", 36f, new Vector2(260f, 70f), new Vector2(-150f, 0f), Palette.Cream.WithAlpha(0.75f));
        // ZeroText only fills the label until the ShopTimer added below, which holds this label,
        // writes to it.
        var timerText = HudParts.Text("timerText", timerBack.Transform, ShopTimer.ZeroText, 44f, new Vector2(330f, 70f), new Vector2(130f, 0f), Color.White);
        timerText.WordWrap = false;
        var timer = timerText.GameObject.AddComponent<ShopTimer>();
        timer._timerText = timerText;

        var close = UiFactory.CreateButton("btnClose", window.Transform, "X", new Vector2(120f, 120f),
            new Vector2(WindowSize.X * 0.5f - 56f, top - 56f), HudParts.Berry, 60f);
        close.GetComponent<Image>()!.Shape = ImageShape.Circle;
        var cross = close.GetComponentInChildren<Label>(true)!;
        cross.Color = Palette.Cream;
        cross.Bold = true;

        var eggs = EggsDataBase.Load();
        var popup = canvas.GameObject.AddComponent<QuestsManagerUI>();
        popup._canvas = canvas;
        popup._timer = timer;
        popup._closeBtn = close;
        // Looked up once, at build time: with no QuestsManager registered by then, the popup gets
        // null.
        popup._questsManager = ServiceLocator.Has<QuestsManager>() ? ServiceLocator.Get<QuestsManager>() : null;
        for (int i = 0; i < CardCount; i++)
        {
            // The first card is at 253 and each next one lower by a card's height plus 26. Cards
            // join the list in index order, so list position equals the index given to the card.
            float y = FirstCardY - i * (QuestCardTemplate.Size.Y + CardGap);
            popup._questUIs.Add(QuestCardTemplate.Build(i, window.Transform, new Vector2(0f, y), eggs));
        }
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
