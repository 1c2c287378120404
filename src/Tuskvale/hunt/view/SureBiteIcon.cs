using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The sure bite's picture, a crosshair over a bullseye, wherever its charges show: the hunt's button,
/// the talents tab's top-up and the offer. It is kept apart from the Fury talent's flame so the two
/// never read as one thing. Sizes are for a disc of <see cref="TalentIcons.Disc"/> units.
/// </summary>
internal static class SureBiteIcon
{
    internal static readonly Color Red = Color.FromBytes(214, 40, 52);

    public static void Draw(Transform parent, float scale = 1f)
    {
        Disc(parent, 128f * scale, Palette.Night);
        Disc(parent, 108f * scale, Palette.Cream);
        Disc(parent, 76f * scale, Red);
        Disc(parent, 50f * scale, Palette.Cream);
        Disc(parent, 24f * scale, Red);
        // The crosshair's four ticks reach past the rim and stop short of the middle.
        const float reach = 84f, length = 46f, width = 14f;
        float along = (reach - length * 0.5f) * scale;
        Bar(parent, new Vector2(width, length) * scale, new Vector2(0f, along));
        Bar(parent, new Vector2(width, length) * scale, new Vector2(0f, -along));
        Bar(parent, new Vector2(length, width) * scale, new Vector2(along, 0f));
        Bar(parent, new Vector2(length, width) * scale, new Vector2(-along, 0f));
    }

    private static void Disc(Transform parent, float size, Color color)
    {
        var disc = UiFactory.CreateImage("iconPart", parent, new Vector2(size, size), color);
        disc.Shape = ImageShape.Circle;
        disc.RaycastTarget = false;
    }

    private static void Bar(Transform parent, Vector2 size, Vector2 at)
    {
        var bar = UiFactory.CreateImage("iconPart", parent, size, Palette.Night, at);
        bar.Shape = ImageShape.RoundedRectangle;
        bar.CornerRadius = MathF.Min(size.X, size.Y) * 0.45f;
        bar.RaycastTarget = false;
    }
}
