using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The map tab's egg slots: a column of three tiles at the left edge above the tab bar, clear of the
/// current level's marker and its panel, which stand in the middle of the screen.
/// </summary>
internal static class EggSlotsTemplate
{
    private const float TabBarTop = 340f;
    private static readonly Vector2 SlotSize = new(212f, 226f);
    private const float Gap = 14f;
    private const float Padding = 12f;
    private const float EggScale = 96f;
    private static readonly Color Quiet = Palette.Cream.WithAlpha(0.14f);
    private static readonly Color ReadyGlow = Color.FromBytes(150, 255, 120, 170);
    private static readonly Color WaitingText = Color.FromBytes(170, 180, 196);

    public static EggsManagerUI Build(List<DisplayedEgg> slots)
    {
        var canvas = UiFactory.CreateCanvas("eggs_panel", 2);
        var height = EggsManager.SlotCount * SlotSize.Y + (EggsManager.SlotCount - 1) * Gap + 2 * Padding;
        var panel = UiFactory.CreateRect("eggsPanel", canvas.Transform, new Vector2(SlotSize.X + 2 * Padding, height));
        panel.AnchorMin = panel.AnchorMax = Vector2.Zero;
        panel.Pivot = Vector2.Zero;
        panel.AnchoredPosition = new Vector2(16f, TabBarTop + 16f);
        EggScreensTemplates.Round("back", panel.Transform, panel.SizeDelta, HudParts.Glass, Vector2.Zero, 44f);
        for (int i = 0; i < EggsManager.SlotCount; i++)
        {
            float y = height * 0.5f - Padding - SlotSize.Y * 0.5f - i * (SlotSize.Y + Gap);
            slots.Add(Slot(panel.Transform, i, new Vector2(0f, y)));
        }
        var ui = canvas.GameObject.AddComponent<EggsManagerUI>();
        ui._eggsPanel = panel.GameObject;
        panel.GameObject.SetActive(false);
        return ui;
    }

    private static DisplayedEgg Slot(Transform panel, int index, Vector2 position)
    {
        var tile = UiFactory.CreateImage("displayedEgg_" + index, panel, SlotSize, Palette.Dusk.WithAlpha(0.92f), position);
        tile.Shape = ImageShape.RoundedRectangle;
        tile.CornerRadius = 34f;
        var button = tile.GameObject.AddComponent<Button>();
        var glow = EggScreensTemplates.Disc("glow", tile.Transform, 176f, Quiet, new Vector2(0f, 22f));
        // The egg stands on its base: the stand sits low in the glow so the shell is centred in it.
        var stand = UiFactory.CreateRect("eggStand", glow.Transform, new Vector2(10f), new Vector2(0f, -70f));
        var pill = HudParts.Pill("timerBack", tile.Transform, new Vector2(196f, 52f), new Vector2(0f, -84f), Palette.Night.WithAlpha(0.85f));
        var text = HudParts.Text("timerText", pill.Transform, DisplayedEgg.EmptyText, 30f, new Vector2(196f, 52f), Vector2.Zero, Color.White);
        text.WordWrap = false;
        var tag = HudParts.Pill("startTag", tile.Transform, new Vector2(120f, 44f), new Vector2(0f, 84f), HudParts.CoinGold);
        HudParts.Text("startTagText", tag.Transform, DisplayedEgg.StartText, 30f, new Vector2(116f, 44f), Vector2.Zero, Palette.Night);
        tag.GameObject.SetActive(false);
        var timer = text.GameObject.AddComponent<EggTimer>();
        timer._timerText = text;

        var slot = tile.GameObject.AddComponent<DisplayedEgg>();
        slot._btn = button;
        slot._glow = glow;
        slot._startTag = tag.GameObject;
        slot._waitingTextColor = WaitingText;
        slot._timer = timer;
        slot._eggParent = EggScreensTemplates.EggAnchor("eggParent", stand, EggScale);
        // On the egg's right, turned a quarter round: the hand reaches in from the side and up, clear of the timer under the egg.
        slot._tutorHandPoint = UiFactory.CreateRect("tutorHandPoint", tile.Transform, new Vector2(10f), new Vector2(50f, 30f));
        slot._tutorHandPoint.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        slot._color1 = Quiet;
        slot._color2 = ReadyGlow;
        return slot;
    }
}
