/*
 * Builds the race popup as an inactive object tree and wires it into RaceManagerUI. Register only
 * hands Build to the resource system under the screen's path. Build creates the canvas and
 * controller, has Participants make the leaderboard page, takes the other three pages from
 * RacePanelsTemplate, then places the first-place egg. Participants both returns its panel and
 * fills several of the controller's fields, so it needs the controller to exist first.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The race popup "ui_race" over a darkened screen: the leaderboard page (prize pool, the first
/// place's egg, the countdown and the scrolling list of 50), and the reward, waiting and rules pages.
/// </summary>
public static class RaceTemplate
{
    public const float RowHeight = 120f;
    /// <summary>Views enough for every row in sight while the list scrolls; they are reused down the list.</summary>
    public const int RowViews = 10;
    /// <summary>
    /// The list is 1080 high and a row 120, so nine rows fit exactly; part-way through a scroll a
    /// tenth is partly in sight, which is why RowViews is 10. Change the heights and the view count
    /// together.
    /// </summary>
    private static readonly Vector2 RowSize = new(900f, RowHeight);
    private static readonly Vector2 ListSize = new(900f, 1080f);
    private const float HeaderEggScale = 100f;
    private const float RewardEggScale = 150f;

    public static void Register() => Resources.RegisterTemplate(UIManager.ScreensPath + GlobalConfig.UIRace, Build);

    private static GameObject Build()
    {
        // RaceManager must be available from the locator before this runs, as its database is read
        // straight away.
        var raceManager = ServiceLocator.Get<RaceManager>();
        var dataBase = raceManager.DataBase;
        var canvas = UiFactory.CreateCanvas(GlobalConfig.UIRace, 0);
        UiFactory.CreatePanel("Shade", canvas.Transform, Palette.Shade);
        var ui = canvas.GameObject.AddComponent<RaceManagerUI>();
        ui._canvas = canvas;
        ui._raceManager = raceManager;
        ui._raceDataBase = dataBase;
        ui._elementHeight = RowHeight;
        // The first row shown can go from 0 to the count less the views: with 50 places that is
        // 40, where the ten views cover the last ten rows.
        ui._stepsLimits = [0, RaceManager.MaxCount - RowViews];

        ui._panelParticipants = Participants(canvas.Transform, ui);
        var eggs = EggsDataBase.Load();
        string eggName = eggs.GetMetaData(dataBase.FirstPlaceEggLevel).name;
        ui._panelReward = RacePanelsTemplate.Reward(canvas.Transform, ui, RewardEggScale, eggName);
        ui._panelWait = RacePanelsTemplate.Wait(canvas.Transform, ui);
        ui._panelInfo = RacePanelsTemplate.Info(canvas.Transform, dataBase, eggName);
        ui._rewardEgg = eggs.GetEggViewPrefab(dataBase.FirstPlaceEggLevel);
        // The egg starts in the leaderboard's header, so this must follow the call to Participants
        // that creates the anchor. Without an egg view the popup is still built, with the stand
        // left empty.
        if (ui._rewardEgg != null && ui._panelParticipants._eggParent != null) ui._rewardEgg.ParentEgg(ui._panelParticipants._eggParent);
        // Every page starts hidden, so activating the canvas alone shows only the shade; a page
        // has to be switched on as well.
        foreach (var panel in new[] { ui._panelParticipants, ui._panelReward, ui._panelWait, ui._panelInfo }) panel.GameObject.SetActive(false);
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    private static RacePanel Participants(Transform canvas, RaceManagerUI ui)
    {
        var (root, window) = RacePanelsTemplate.Page("panelParticipants", canvas, new Vector2(980f, 1660f), new Vector2(0f, 40f));
        HudParts.Text("title", window.Transform, "RACE", 96f, new Vector2(600f, 130f), new Vector2(0f, 742f), Palette.Amber);
        var info = HudParts.Button("btnInfo", window.Transform, "?", new Vector2(104f, 104f), new Vector2(-418f, 748f), Palette.Sky, 60f);

        var header = RaceRowTemplate.Round("header", window.Transform, new Vector2(920f, 230f), Palette.Night.WithAlpha(0.55f), new Vector2(0f, 550f), 40f);
        var glow = EggScreensTemplates.Glow("eggGlow", header.Transform, 190f, HudParts.CoinGold.WithAlpha(0.16f), new Vector2(-340f, 18f), 3);
        // The stand lies 72 below the glow's centre, at -54 in the header, just above the top edge
        // of the "1st prize" pill at -62.
        var stand = UiFactory.CreateRect("eggStand", glow.Transform, new Vector2(10f), new Vector2(0f, -72f));
        var firstPrize = HudParts.Pill("firstPrize", header.Transform, new Vector2(170f, 48f), new Vector2(-340f, -86f), HudParts.Berry);
        HudParts.Text("firstPrizeText", firstPrize.Transform, "1st prize", 30f, new Vector2(170f, 48f), Vector2.Zero, Color.White);
        HudParts.Text("prizePoolText", header.Transform, "PRIZE POOL", 40f, new Vector2(600f, 60f), new Vector2(120f, 62f), Palette.Cream.WithAlpha(0.75f));
        var pool = RaceRowTemplate.Amounts(UiFactory.CreateRect("totalReward", header.Transform, new Vector2(640f, 110f), new Vector2(120f, -30f)).Transform,
            76f, 62f, new Vector2(-250f, 0f), new Vector2(90f, 0f), 200f);

        var timerBack = HudParts.Pill("timerBack", window.Transform, new Vector2(720f, 92f), new Vector2(0f, 376f), Palette.Night.WithAlpha(0.9f));
        HudParts.Text("endsInText", timerBack.Transform, "Ends in", 40f, new Vector2(220f, 80f), new Vector2(-210f, 0f), Palette.Cream.WithAlpha(0.75f));
        var timer = Countdown("timer", timerBack.Transform, new Vector2(90f, 0f), 52f);

        float top = 310f;
        // These x values follow the columns laid out in RaceRowTemplate.Row: "Place" at -388 is
        // exactly the badge's centre, -450 + 62.
        ColumnHeading(window.Transform, "Place", -388f, top);
        ColumnHeading(window.Transform, "Hunter", -110f, top);
        ColumnHeading(window.Transform, "Stars", 120f, top);
        ColumnHeading(window.Transform, "Prize", 340f, top);

        // The content is as tall as all the rows, 50 * 120 = 6000, although only ten views exist;
        // the scroll range therefore matches the full list. The loop fills the first ten slots
        // from the top down, and _elements keeps that order.
        var list = UiFactory.CreateScrollView("scrollView", window.Transform, ListSize, RaceManager.MaxCount * RowHeight, true, new Vector2(0f, -270f));
        for (int i = 0; i < RowViews; i++) ui._elements.Add(RaceRowTemplate.Row(list.Content!.Transform, i, RowSize));
        var close = RacePanelsTemplate.CloseButton(window.Transform, new Vector2(418f, 748f));

        var panel = root.GameObject.AddComponent<RacePanel>();
        panel._closeBtn = close;
        panel._eggParent = EggScreensTemplates.EggAnchor("eggParent", stand, HeaderEggScale);
        ui._btnInfo = info;
        ui._timer = timer;
        ui._totalRewardMeatText = pool.Meat;
        ui._totalRewardDiamondsText = pool.Diamonds;
        ui._scrollView = list;
        ui._scrollable = list.Content!;
        ui._scrollRaycastable = list.GetComponent<Image>()!;
        return panel;
    }

    /// <summary>
    /// The timer component sits on its own label's object and shows the zero text until something
    /// drives it; nothing is started here.
    /// </summary>
    internal static ShopTimer Countdown(string name, Transform parent, Vector2 position, float fontSize)
    {
        var text = HudParts.Text(name + "Text", parent, ShopTimer.ZeroText, fontSize, new Vector2(440f, 80f), position, Color.White);
        text.WordWrap = false;
        var timer = text.GameObject.AddComponent<ShopTimer>();
        timer._timerText = text;
        return timer;
    }

    private static void ColumnHeading(Transform window, string text, float x, float y)
    {
        // The invariant upper-casing keeps the heading independent of the system language: under
        // Turkish rules "Prize" would get a dotted capital I. The object's name keeps the text as
        // passed in.
        var label = HudParts.Text("heading" + text, window, text.ToUpperInvariant(), 30f, new Vector2(220f, 50f), new Vector2(x, y), Palette.Cream.WithAlpha(0.6f));
        label.WordWrap = false;
    }
}
