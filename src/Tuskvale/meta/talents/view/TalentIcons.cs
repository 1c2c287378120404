using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The talents' pictures, drawn from discs, pills and glyphs in dark and warm colours so they read on
/// a talent's light disc, locked or owned. Sizes are for a disc of <see cref="Disc"/> units.
/// </summary>
internal static class TalentIcons
{
    public const float Disc = 172f;
    private static readonly Color Ember = Color.FromBytes(236, 112, 28);
    private static readonly Color Flame = Color.FromBytes(226, 62, 40);

    public static void Draw(int index, Transform parent, float scale = 1f)
    {
        switch (index)
        {
            case 0: CriticalBite(parent, scale); break;
            case 1: BiggerReward(parent, scale); break;
            case 2: Combo(parent, scale); break;
            case 3: SharpTeeth(parent, scale); break;
            case 4: Fury(parent, scale); break;
        }
    }

    /// <summary>A burst star with "x2" on it.</summary>
    private static void CriticalBite(Transform parent, float s)
    {
        Glyph(parent, "★", 150f * s, new Vector2(0f, 6f) * s, Ember);
        Glyph(parent, "x2", 38f * s, new Vector2(0f, -2f) * s, Palette.Night);
    }

    /// <summary>A coin with a green plus.</summary>
    private static void BiggerReward(Transform parent, float s)
    {
        HudParts.Coin("coin", parent, 104f * s, new Vector2(-10f, 8f) * s);
        Part(parent, new Vector2(58f, 58f) * s, new Vector2(40f, -34f) * s, HudParts.Leaf, ImageShape.Circle);
        Glyph(parent, "+", 52f * s, new Vector2(40f, -31f) * s, Color.White);
    }

    /// <summary>Three bars rising from amber to red: bite after bite.</summary>
    private static void Combo(Transform parent, float s)
    {
        Color[] colors = [HudParts.CoinGold, Ember, Flame];
        for (int i = 0; i < 3; i++)
        {
            float height = (44f + 26f * i) * s;
            Part(parent, new Vector2(30f * s, height), new Vector2((i - 1) * 40f * s, -38f * s + height * 0.5f), colors[i]);
        }
    }

    /// <summary>An open mouth with long fangs.</summary>
    private static void SharpTeeth(Transform parent, float s)
    {
        Part(parent, new Vector2(124f, 92f) * s, Vector2.Zero, Palette.Night);
        Part(parent, new Vector2(96f, 40f) * s, new Vector2(0f, -10f) * s, HudParts.Berry);
        foreach (float x in new[] { -38f, 38f })
            Part(parent, new Vector2(22f, 58f) * s, new Vector2(x, 14f) * s, Palette.Cream);
        foreach (float x in new[] { -14f, 14f })
            Part(parent, new Vector2(18f, 30f) * s, new Vector2(x, 26f) * s, Palette.Cream);
    }

    /// <summary>A flame: a red tongue round an amber heart.</summary>
    private static void Fury(Transform parent, float s)
    {
        Part(parent, new Vector2(96f, 96f) * s, new Vector2(0f, -20f) * s, Flame, ImageShape.Circle);
        Part(parent, new Vector2(54f, 54f) * s, new Vector2(10f, 30f) * s, Flame, ImageShape.Circle);
        Part(parent, new Vector2(30f, 30f) * s, new Vector2(22f, 58f) * s, Flame, ImageShape.Circle);
        Part(parent, new Vector2(30f, 30f) * s, new Vector2(-30f, 26f) * s, Flame, ImageShape.Circle);
        Part(parent, new Vector2(52f, 52f) * s, new Vector2(0f, -28f) * s, HudParts.CoinGold, ImageShape.Circle);
        Part(parent, new Vector2(28f, 28f) * s, new Vector2(4f, -2f) * s, HudParts.CoinGold, ImageShape.Circle);
    }

    private static Image Part(Transform parent, Vector2 size, Vector2 at, Color color, ImageShape shape = ImageShape.RoundedRectangle)
    {
        var part = UiFactory.CreateImage("iconPart", parent, size, color, at);
        part.Shape = shape;
        part.CornerRadius = MathF.Min(size.X, size.Y) * 0.45f;
        part.RaycastTarget = false;
        return part;
    }

    private static void Glyph(Transform parent, string text, float size, Vector2 at, Color color) =>
        HudParts.Text("iconGlyph", parent, text, size, new Vector2(Disc, Disc), at, color);
}
