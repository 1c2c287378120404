/*
 * Builds the hunt's three overlay panels in code and hands their builders to the resource system,
 * so that loading one of the registered screen paths can produce a panel without an asset behind
 * it. Each builder makes a canvas, lays out its children, adds the view component to the canvas
 * object and then fills that component's fields with the pieces just made. The canvas goes back
 * inactive, so nothing shows until it is activated. Registration has to come before the first load
 * of these paths.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The hunt's panels: the stats bar "ui_hunt_stats", the combo panel "ui_combo" and the kill popup "ui_hunt_added_money".</summary>
public static class HuntHudTemplates
{
    /// <summary>
    /// Height shared by the back button, the prey counter and the money balance. Positions run from
    /// the centre of a 1080 by 1920 area, so 800 lies 160 below the top edge.
    /// </summary>
    private const float TopRow = 800f;

    /// <summary>
    /// Passes the methods themselves, so no panel is built here. The constant that ends each path
    /// also names the canvas, which keeps the two in step.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(UIManager.ScreensPath + GlobalConfig.UIHuntStats, BuildStats);
        Resources.RegisterTemplate(UIManager.ScreensPath + GlobalConfig.UICombo, BuildCombo);
        Resources.RegisterTemplate(UIManager.ScreensPath + GlobalConfig.UIHuntAddedMoney, BuildAddedMoney);
    }

    private static GameObject BuildStats()
    {
        var canvas = UiFactory.CreateCanvas(GlobalConfig.UIHuntStats, 0);
        var pop = UiFactory.CreateRect("popAnimator", canvas.Transform, new Vector2(1080, 1920));
        var back = HudParts.Button("backToMergeButton", pop.Transform, "< BOARD", new Vector2(270, 104), new Vector2(-365, TopRow), Palette.Cream, 46f);
        var prey = UiFactory.CreateRect("preyCounter", pop.Transform, new Vector2(260, 104), new Vector2(-30, TopRow));
        HudParts.Pill("back", prey.Transform, new Vector2(250, 96), Vector2.Zero);
        var paw = UiFactory.CreateImage("paw", prey.Transform, new Vector2(66, 66), HudParts.Berry, new Vector2(-80, 0));
        paw.Shape = ImageShape.Circle;
        // Keeps the decorative disc from catching presses.
        paw.RaycastTarget = false;
        HudParts.Text("pawMark", paw.Transform, "!", 48f, new Vector2(66, 66), Vector2.Zero, Palette.Cream);
        var count = HudParts.Text("preyCount", prey.Transform, "0/0", 54f, new Vector2(170, 90), new Vector2(30, 0), Palette.Cream);

        var stats = canvas.GameObject.AddComponent<HuntStatsUI>();
        stats._canvas = canvas;
        stats._popAnimator = pop.Transform;
        stats._moneyUI = HudParts.Balance("moneyUI", pop.Transform, new Vector2(335, TopRow));
        stats._preyCount = count;
        stats._backToMergeButton = back;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    private static GameObject BuildCombo()
    {
        var canvas = UiFactory.CreateCanvas(GlobalConfig.UICombo, 0);
        // The plate and both texts hang from this rect, so moving or scaling it carries them
        // together. It spans 525 to 715 in height, just under the stats row, whose button ends at
        // 748.
        var animated = UiFactory.CreateRect("animator", canvas.Transform, new Vector2(300, 190), new Vector2(-360, 620));
        HudParts.Pill("back", animated.Transform, new Vector2(290, 180), Vector2.Zero).CornerRadius = 40f;
        HudParts.Text("title", animated.Transform, "COMBO", 40f, new Vector2(280, 56), new Vector2(0, 52), Palette.Amber);
        var text = HudParts.Text("comboText", animated.Transform, "+10%", 84f, new Vector2(280, 110), new Vector2(0, -22), Color.White);
        var combo = canvas.GameObject.AddComponent<ComboUI>();
        combo._canvas = canvas;
        combo._defaultDistance = 4.2f;
        combo._config = HuntConfig.Load();
        combo._animator = animated.Transform;
        combo._comboText = text;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    private static GameObject BuildAddedMoney()
    {
        var canvas = UiFactory.CreateCanvas(GlobalConfig.UIHuntAddedMoney, 0);
        var animated = UiFactory.CreateRect("animatedGo", canvas.Transform, new Vector2(520, 200), new Vector2(0, 330));
        var fade = animated.GameObject.AddComponent<CanvasGroup>();
        // The coin and the sum sit here while the multiplier is a sibling, so punching this rect
        // leaves the badge alone; the fade group on their common parent covers both.
        var punch = UiFactory.CreateRect("punchable", animated.Transform, new Vector2(520, 150));
        HudParts.Coin("coin", punch.Transform, 96, new Vector2(-150, 0));
        // Left aligned so longer sums grow to the right: the box starts at 100 - 190 = -90, just
        // past the coin's edge at -102.
        var count = HudParts.Text("countText", punch.Transform, "+0", 112f, new Vector2(380, 150), new Vector2(100, 0), HudParts.CoinGold, LabelAlignment.MiddleLeft);
        var multiplierGo = UiFactory.CreateRect("multiplieGo", animated.Transform, new Vector2(520, 200));
        var badge = UiFactory.CreateRect("badge", multiplierGo.Transform, new Vector2(230, 90));
        HudParts.Pill("back", badge.Transform, new Vector2(220, 84), Vector2.Zero, Palette.Night.WithAlpha(0.85f));
        var percent = HudParts.Text("mutiplierText", badge.Transform, "+10%", 60f, new Vector2(220, 84), Vector2.Zero, Color.White);
        var multiplier = multiplierGo.GameObject.AddComponent<MoneyMultiplierUI>();
        multiplier._badge = badge;
        multiplier._startPosition = new Vector2(150, 120);

        var popup = canvas.GameObject.AddComponent<AddedMoneyUI>();
        popup._canvas = canvas;
        popup._countText = count;
        popup._mutiplierText = percent;
        popup._config = HuntConfig.Load();
        popup._animatedGo = animated.GameObject;
        popup._multiplieGo = multiplierGo.GameObject;
        popup._punchable = punch.Transform;
        popup._multiplier = multiplier;
        popup._fade = fade;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
