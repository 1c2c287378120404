/*
 * Builds three pages of the race popup, each a full-size root with a window inside and a RacePanel
 * on the root. Reward and Wait also store the widgets that change at run time in the RaceManagerUI
 * they are given, which fills them when it shows the page; Info has only fixed text and needs no
 * such link. Each method sets its panel's close button, and what that button does is decided later
 * by the callback passed to RacePanel.Show. None of them sets an egg stand on its panel.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The race popup's other pages: the prize of a finished race, the wait for the next one, and the rules.</summary>
internal static class RacePanelsTemplate
{
    private static readonly Color RuleBack = Palette.Night.WithAlpha(0.4f);

    /// <summary>A page filling the popup with its window; the page root is what shows and hides.</summary>
    public static (RectTransform Root, Image Window) Page(string name, Transform canvas, Vector2 size, Vector2 position)
    {
        // The root starts with zero size and takes its extent from Stretch. The window is its
        // child, so switching the root off hides the whole page.
        var root = UiFactory.CreateRect(name, canvas, Vector2.Zero);
        root.Stretch();
        return (root, EggScreensTemplates.Window(root.Transform, size, position));
    }

    /// <summary>
    /// Only draws the button; the caller must put it in its panel's _closeBtn, where RacePanel adds
    /// the listener. Reward places it 72 in from the window's right and top edges (450 - 378 and
    /// 660 - 588).
    /// </summary>
    public static Button CloseButton(Transform window, Vector2 position) =>
        HudParts.Button("btnClose", window, "X", new Vector2(104f, 104f), position, Palette.Amber, 56f);

    /// <summary>
    /// Texts and colours set here are starting values: RaceManagerUI.ShowReward writes the place,
    /// the medal colour and the prize each time the page opens. The close button and the claim
    /// button are separate, so closing the popup leaves the prize unclaimed.
    /// </summary>
    public static RacePanel Reward(Transform canvas, RaceManagerUI ui, float eggScale, string eggName)
    {
        var (root, window) = Page("panelReward", canvas, new Vector2(900f, 1320f), new Vector2(0f, 0f));
        HudParts.Text("title", window.Transform, "Race over!", 96f, new Vector2(760f, 130f), new Vector2(0f, 548f), Palette.Amber);
        HudParts.Text("subtitle", window.Transform, "You finished in place", 46f, new Vector2(760f, 70f), new Vector2(0f, 440f), Palette.Cream);
        var medal = UiFactory.CreateImage("finalPlaceMedal", window.Transform, new Vector2(250f), HudParts.CoinGold, new Vector2(0f, 250f));
        medal.Shape = ImageShape.Circle;
        medal.RaycastTarget = false;
        RaceRowTemplate.Disc("ring", medal.Transform, 206f, Palette.Night.WithAlpha(0.12f), Vector2.Zero);
        // A child of the medal, so the number stays centred on it; the "1" is replaced by the
        // player's place.
        var place = HudParts.Text("finalPlayerPlaceText", medal.Transform, "1", 120f, new Vector2(250f, 200f), Vector2.Zero, Palette.Night);
        place.WordWrap = false;

        var prizeBack = RaceRowTemplate.Round("prizeBack", window.Transform, new Vector2(760f, 150f), RuleBack, new Vector2(0f, 30f), 44f);
        var prize = RaceRowTemplate.Reward(prizeBack.Transform, 90f, 72f, new Vector2(-290f, 0f), new Vector2(70f, 0f), 220f);

        // This group and noEggText below share the same part of the window, and ShowReward
        // switches on exactly one of them, depending on whether an egg was won.
        var eggUI = UiFactory.CreateRect("finalRewardEggUI", window.Transform, new Vector2(400f, 320f), new Vector2(0f, -230f));
        var glow = EggScreensTemplates.Glow("eggGlow", eggUI.Transform, 260f, HudParts.CoinGold.WithAlpha(0.16f), new Vector2(0f, 30f));
        var stand = UiFactory.CreateRect("eggStand", glow.Transform, new Vector2(10f), new Vector2(0f, -100f));
        var eggPill = HudParts.Pill("eggPrize", eggUI.Transform, new Vector2(300f, 60f), new Vector2(0f, -130f), HudParts.Berry);
        HudParts.Text("eggPrizeText", eggPill.Transform, "+ " + eggName, 40f, new Vector2(300f, 60f), Vector2.Zero, Color.White);
        var noEgg = HudParts.Text("noEggText", window.Transform, $"First place wins a bonus {eggName} too.\nHunt more to win the next race!", 42f,
            new Vector2(760f, 200f), new Vector2(0f, -220f), Palette.Cream.WithAlpha(0.8f));

        var claim = HudParts.Button("btnClaimReward", window.Transform, "CLAIM", new Vector2(620f, 170f), new Vector2(0f, -530f), HudParts.Leaf, 80f);
        var close = CloseButton(window.Transform, new Vector2(378f, 588f));

        // RacePanel shows and hides its own GameObject, so it goes on the root and not on the
        // window.
        var panel = root.GameObject.AddComponent<RacePanel>();
        panel._closeBtn = close;
        ui._btnClaimReward = claim;
        ui._finalReward = prize;
        ui._finalRewardEggUI = eggUI.GameObject;
        // With no stand on the panel, RacePanel.Show hides the egg view; ShowReward then turns it
        // on again and moves it to this anchor if an egg was won. That order matters, since the
        // panel would otherwise hide the egg last.
        ui._finalRewardEggParent = EggScreensTemplates.EggAnchor("finalRewardEggParent", stand, eggScale);
        ui._finalRewardNoEgg = noEgg.GameObject;
        ui._finalPlayerPlaceText = place;
        ui._finalPlaceMedal = medal;
        // Used from fourth place down: for place 7, MedalColor(6) gives null and ShowReward falls
        // back to this colour.
        ui._finalOtherPlaceColor = Color.FromBytes(160, 178, 206);
        return panel;
    }

    public static RacePanel Wait(Transform canvas, RaceManagerUI ui)
    {
        var (root, window) = Page("panelWait", canvas, new Vector2(900f, 1040f), new Vector2(0f, 0f));
        HudParts.Text("title", window.Transform, "Prize claimed!", 90f, new Vector2(760f, 130f), new Vector2(0f, 410f), Palette.Amber);
        HudParts.Text("subtitle", window.Transform, "The next race starts in", 48f, new Vector2(760f, 70f), new Vector2(0f, 290f), Palette.Cream);
        var timerBack = HudParts.Pill("timerBack", window.Transform, new Vector2(620f, 120f), new Vector2(0f, 170f), Palette.Night.WithAlpha(0.9f));
        var timer = RaceTemplate.Countdown("timerWaiting", timerBack.Transform, Vector2.Zero, 64f);
        // Five stars centred on the window at x = -260, -130, 0, 130 and 260, the middle one
        // larger.
        for (int i = 0; i < 5; i++) RaceRowTemplate.Star("star", window.Transform, i == 2 ? 120f : 90f, new Vector2((i - 2) * 130f, -20f));
        var hint = HudParts.Text("hintText", window.Transform, "Every prey you catch in the next race is a star.", 44f,
            new Vector2(760f, 150f), new Vector2(0f, -210f), Palette.Cream.WithAlpha(0.8f));
        hint.WordWrap = true;
        var ok = HudParts.Button("btnClose", window.Transform, "OK", new Vector2(460f, 150f), new Vector2(0f, -380f), Palette.Amber, 72f);
        var panel = root.GameObject.AddComponent<RacePanel>();
        panel._closeBtn = ok;
        // RaceManagerUI.StartCountdown runs this timer to raceEndTime whenever the waiting page is
        // shown.
        ui._timerWaiting = timer;
        return panel;
    }

    /// <summary>A race's length as the rules say it: "an hour", "3 hours".</summary>
    public static string Hours(int hours) => hours == 1 ? "an hour" : $"{hours} hours";

    /// <summary>
    /// The rule texts are put together once, when the page is built. The race length and the pause
    /// both come from DelayBetweenRacesHours, so with 3 both rules say "3 hours"; the 49 rivals are
    /// plain text and do not follow the configuration.
    /// </summary>
    public static RacePanel Info(Transform canvas, RaceDataBase dataBase, string eggName)
    {
        var (root, window) = Page("panelInfo", canvas, new Vector2(900f, 1240f), new Vector2(0f, 0f));
        HudParts.Text("title", window.Transform, "How the race works", 80f, new Vector2(800f, 120f), new Vector2(0f, 520f), Palette.Amber);
        string[] rules =
        [
            "You race 49 rival hunters for stars.",
            "Every prey you catch is a star; some quests give stars too.",
            "Rivals earn their stars hour by hour.",
            $"After {Hours(dataBase.DelayBetweenRacesHours)} your place wins its prize.",
            $"First place also wins a bonus {eggName}.",
            $"A new race starts {Hours(dataBase.DelayBetweenRacesHours)} after you claim.",
        ];
        for (int i = 0; i < rules.Length; i++)
        {
            // Rows are 130 high and 150 apart, from 360 down to -390 for the sixth. Its bottom
            // edge at -455 is just above the button's top at -460, so a seventh rule would need a
            // new layout.
            float y = 360f - i * 150f;
            RaceRowTemplate.Round("rule_" + i, window.Transform, new Vector2(800f, 130f), RuleBack, new Vector2(0f, y), 36f);
            RaceRowTemplate.Star("ruleStar_" + i, window.Transform, 56f, new Vector2(-340f, y));
            var text = HudParts.Text("ruleText_" + i, window.Transform, rules[i], 40f, new Vector2(640f, 120f), new Vector2(40f, y), Palette.Cream, LabelAlignment.MiddleLeft);
            text.WordWrap = true;
            text.Bold = false;
        }
        var ok = HudParts.Button("btnClose", window.Transform, "GOT IT", new Vector2(460f, 140f), new Vector2(0f, -530f), Palette.Amber, 64f);
        var panel = root.GameObject.AddComponent<RacePanel>();
        // During the rules page this button runs RaceManagerUI.OnInfoClosed, which brings back the
        // page shown before, rather than closing the popup.
        panel._closeBtn = ok;
        return panel;
    }
}
