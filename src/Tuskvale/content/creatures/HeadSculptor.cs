using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The head, in the head bone's space (the bone sits at the neck, the face looks along +Z): skull,
/// muzzle, nose, eyes with a highlight, ears, and the species' extras (mane, ruff, fangs, horns).
/// </summary>
internal static class HeadSculptor
{
    public static void Sculpt(CreatureDesign design, ShapeBrush head, ShapeBrush glow)
    {
        var s = design.Species;
        var e = design.Entry;
        float size = s.HeadSize;
        var skull = new Ellipsoid(new Vector3(0f, 0.05f, 0.22f) * size, new Vector3(0.5f * s.HeadWidth, 0.44f, 0.46f) * size);
        head.Ball(skull.Centre, skull.Radii, e.mainColor, Detail.Fine);
        if (s.Mane) Mane(design, design.MarkBrush(head, glow));
        float muzzleFront = s.CatFace ? CatMuzzle(design, head) : LongMuzzle(design, head);
        if (s.CheekRuff) CheekRuff(design, head);
        Ears(design, head, skull);
        Eyes(design, head, glow, skull);
        Markings(design, head, glow, skull);
        if (s.Fangs) Fangs(design, head, muzzleFront);
        if (e.horns) Horns(design, head, glow);
    }

    /// <summary>Canines, weasels, hyenas and bears: a snout ending in a dark nose, a light jaw and cheeks. Returns the snout's front.</summary>
    private static float LongMuzzle(CreatureDesign design, ShapeBrush head)
    {
        var s = design.Species;
        var e = design.Entry;
        float size = s.HeadSize, snout = s.SnoutLength;
        float width = s.SnoutWidth * size;
        head.Ball(new Vector3(0f, -0.06f * size, 0.58f * size + snout * 0.5f), new Vector3(width * 0.5f, 0.17f * size, snout * 0.5f + 0.18f * size), e.mainColor, Detail.Fine);
        head.Ball(new Vector3(0f, -0.17f * size, 0.5f * size + snout * 0.45f), new Vector3(width * 0.42f, 0.12f * size, snout * 0.45f + 0.16f * size), e.accentColor);
        for (int side = -1; side <= 1; side += 2)
            head.Ball(new Vector3(side * 0.22f * size * s.HeadWidth, -0.1f * size, 0.42f * size), new Vector3(0.17f, 0.15f, 0.2f) * size, e.accentColor);
        float front = 0.76f * size + snout;
        head.Ball(new Vector3(0f, 0.02f * size, front - 0.03f * size), new Vector3(0.085f, 0.065f, 0.065f) * size, CreatureDesign.Nose, Detail.Coarse);
        return front;
    }

    /// <summary>Cats: a short face with two whisker pads, a chin and a small nose. Returns the face's front.</summary>
    private static float CatMuzzle(CreatureDesign design, ShapeBrush head)
    {
        var s = design.Species;
        var e = design.Entry;
        float size = s.HeadSize, snout = s.SnoutLength;
        head.Ball(new Vector3(0f, -0.06f * size, 0.5f * size + snout * 0.5f), new Vector3(0.24f * size * s.SnoutWidth / 0.55f, 0.18f * size, 0.2f * size + snout * 0.5f), e.mainColor, Detail.Fine);
        for (int side = -1; side <= 1; side += 2)
            head.Ball(new Vector3(side * 0.09f * size, -0.13f * size, 0.64f * size + snout * 0.7f), new Vector3(0.115f, 0.095f, 0.1f) * size, e.accentColor, Detail.Coarse);
        head.Ball(new Vector3(0f, -0.22f * size, 0.58f * size + snout * 0.5f), new Vector3(0.1f, 0.07f, 0.09f) * size, e.accentColor, Detail.Coarse);
        float front = 0.73f * size + snout;
        head.Ball(new Vector3(0f, -0.05f * size, front - 0.02f * size), new Vector3(0.065f, 0.045f, 0.045f) * size, CreatureDesign.Nose, Detail.Coarse);
        return front;
    }

    private static void CheekRuff(CreatureDesign design, ShapeBrush head)
    {
        float size = design.Species.HeadSize;
        float width = design.Species.HeadWidth;
        for (int side = -1; side <= 1; side += 2)
        {
            head.Spike(new Vector3(side * 0.36f * size * width, -0.1f * size, 0.28f * size),
                new Vector3(side * 0.6f * size * width, -0.3f * size, 0.12f * size), 0.14f * size, design.Entry.accentColor, 0.45f);
        }
    }

    private static void Mane(CreatureDesign design, ShapeBrush brush)
    {
        float size = design.Species.HeadSize * (0.55f + 0.45f * design.Entry.maneSize);
        var color = design.MarkColor;
        brush.Ball(new Vector3(0f, 0.02f, -0.1f) * size, new Vector3(0.64f, 0.64f, 0.36f) * size, color);
        const int tufts = 8;
        for (int i = 0; i < tufts; i++)
        {
            float angle = MathF.Tau * (i + 0.5f) / tufts;
            var around = new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0f);
            brush.Ball(around * (0.6f * size) + new Vector3(0f, 0.02f, -0.06f) * size, new Vector3(0.2f, 0.2f, 0.26f) * size, color, Detail.Tiny, ShapeBrush.Aim(around));
        }
        brush.Ball(new Vector3(0f, -0.44f, 0.1f) * size, new Vector3(0.26f, 0.22f, 0.22f) * size, color);
    }

    private static void Ears(CreatureDesign design, ShapeBrush head, Ellipsoid skull)
    {
        var s = design.Species;
        var e = design.Entry;
        float size = s.HeadSize * s.EarSize;
        for (int side = -1; side <= 1; side += 2)
        {
            var root = new Vector3(side * 0.27f * s.HeadSize * s.HeadWidth, skull.Centre.Y + skull.Radii.Y * 0.78f, skull.Centre.Z - 0.04f * s.HeadSize);
            switch (s.Ears)
            {
                case EarShape.Round:
                {
                    var centre = root + new Vector3(side * 0.06f, 0.07f, -0.02f) * size;
                    var tilt = MathUtil.Euler(0f, 0f, -side * 25f);
                    head.Ball(centre, new Vector3(0.13f, 0.12f, 0.06f) * size, e.mainColor, Detail.Coarse, tilt);
                    head.Ball(centre + new Vector3(0f, -0.01f, 0.035f) * size, new Vector3(0.08f, 0.075f, 0.03f) * size, e.accentColor, Detail.Tiny, tilt);
                    break;
                }
                case EarShape.Cat:
                {
                    var tip = root + new Vector3(side * 0.13f, 0.26f, -0.03f) * size;
                    head.Spike(root, tip, 0.16f * size, e.mainColor, 0.42f);
                    var inner = new Vector3(0f, 0f, 0.035f) * size;
                    head.Spike(root + inner, Vector3.Lerp(root, tip, 0.78f) + inner, 0.1f * size, e.accentColor, 0.35f);
                    break;
                }
                default:
                {
                    float height = s.Ears == EarShape.Tall ? 0.45f : 0.38f;
                    var tip = root + new Vector3(side * 0.12f, height, -0.06f) * size;
                    head.Spike(root - new Vector3(0f, 0.04f, 0f) * size, tip, 0.15f * size, e.mainColor, 0.36f);
                    var inner = new Vector3(0f, 0f, 0.03f) * size;
                    head.Spike(root + inner, Vector3.Lerp(root, tip, 0.8f) + inner, 0.09f * size, e.accentColor, 0.3f);
                    if (s.Ears == EarShape.Tufted)
                        head.Spike(tip - new Vector3(0f, 0.03f, 0f) * size, tip + new Vector3(side * 0.02f, 0.16f, -0.02f) * size, 0.035f * size, design.MarkColor);
                    break;
                }
            }
        }
    }

    private static void Eyes(CreatureDesign design, ShapeBrush head, ShapeBrush glow, Ellipsoid skull)
    {
        var s = design.Species;
        var e = design.Entry;
        float size = s.HeadSize;
        float radius = (s.CatFace ? 0.1f : 0.092f) * size;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 0.2f * size * s.HeadWidth, y = skull.Centre.Y + 0.08f * size;
            var eye = new Vector3(x, y, SurfaceZ(skull, x, y) - radius * 0.35f);
            if (e.glowEyes)
            {
                glow.Ball(eye, radius * 1.08f, e.glowColor);
                continue;
            }
            head.Ball(eye, radius, e.eyeColor);
            head.Ball(eye + new Vector3(side * 0.25f, 0.35f, 0.72f) * radius, radius * 0.33f, CreatureDesign.Highlight, Detail.Tiny);
        }
    }

    /// <summary>Face markings: a bandit mask, forehead stripes, spots or the cheetah's tear lines.</summary>
    private static void Markings(CreatureDesign design, ShapeBrush head, ShapeBrush glow, Ellipsoid skull)
    {
        var s = design.Species;
        float size = s.HeadSize;
        var color = design.MarkColor;
        var marks = design.MarkBrush(head, glow);
        switch (design.Pattern)
        {
            case CoatPattern.Mask:
                head.Ball(skull.Centre + new Vector3(0f, 0.07f, 0.04f) * size, new Vector3(skull.Radii.X * 1.03f, 0.13f * size, skull.Radii.Z * 1.01f), design.Entry.markColor);
                break;
            case CoatPattern.Stripes:
                for (int i = -1; i <= 1; i++)
                {
                    float x = i * 0.13f * size;
                    var top = new Vector3(x, skull.Centre.Y + skull.Radii.Y * 0.92f, skull.Centre.Z + 0.14f * size);
                    var normal = Vector3.Normalize(new Vector3(x / skull.Radii.X, 0.9f, 0.45f));
                    marks.Mark(top, normal, 0.035f * size, (i == 0 ? 0.2f : 0.14f) * size, color);
                }
                for (int side = -1; side <= 1; side += 2)
                {
                    var cheek = new Vector3(side * skull.Radii.X * 0.93f, skull.Centre.Y - 0.08f * size, skull.Centre.Z + 0.1f * size);
                    marks.Mark(cheek, new Vector3(side, 0f, 0.3f), 0.03f * size, 0.12f * size, color);
                }
                break;
            case CoatPattern.Spots:
            case CoatPattern.Rosettes:
                for (int i = 0; i < 4; i++)
                {
                    float x = (i - 1.5f) * 0.11f * size;
                    float y = skull.Centre.Y + skull.Radii.Y * (i % 2 == 0 ? 0.8f : 0.88f);
                    var point = new Vector3(x, y, SurfaceZ(skull, x, y) - 0.01f * size);
                    var normal = Vector3.Normalize(new Vector3(x / skull.Radii.X, (y - skull.Centre.Y) / skull.Radii.Y, 0.6f));
                    marks.Mark(point, normal, 0.04f * size, 0.04f * size, color);
                }
                break;
        }
        if (!s.TearMarks) return;
        for (int side = -1; side <= 1; side += 2)
        {
            var from = new Vector3(side * 0.13f * size, skull.Centre.Y - 0.02f * size, 0.64f * size);
            var to = new Vector3(side * 0.15f * size, -0.14f * size, 0.7f * size + s.SnoutLength * 0.6f);
            head.Limb(from, to, 0.022f * size, design.Entry.markColor, Detail.Coarse);
        }
    }

    private static void Fangs(CreatureDesign design, ShapeBrush head, float muzzleFront)
    {
        float size = design.Species.HeadSize;
        float length = design.Species.FangLength;
        for (int side = -1; side <= 1; side += 2)
        {
            var root = new Vector3(side * 0.075f * size, -0.15f * size, muzzleFront - 0.1f * size);
            head.Spike(root, root + new Vector3(side * 0.01f, -length, 0.03f) * size, 0.045f * size, CreatureDesign.Ivory);
        }
    }

    private static void Horns(CreatureDesign design, ShapeBrush head, ShapeBrush glow)
    {
        float size = design.Species.HeadSize;
        var brush = design.MarkBrush(head, glow);
        var color = design.Entry.glowMarks ? design.Entry.glowColor : CreatureDesign.Ivory;
        for (int side = -1; side <= 1; side += 2)
        {
            var root = new Vector3(side * 0.16f, 0.4f, 0.16f) * size;
            var bend = root + new Vector3(side * 0.1f, 0.22f, -0.12f) * size;
            head.Spike(root - new Vector3(0f, 0.06f, 0f) * size, bend, 0.075f * size, design.Entry.accentColor);
            brush.Spike(bend - new Vector3(side * 0.02f, 0.05f, -0.03f) * size, bend + new Vector3(side * 0.06f, 0.16f, -0.22f) * size, 0.045f * size, color);
        }
    }

    /// <summary>How far forward the skull's surface is at (x, y).</summary>
    private static float SurfaceZ(Ellipsoid skull, float x, float y)
    {
        float u = x / skull.Radii.X, v = (y - skull.Centre.Y) / skull.Radii.Y;
        return skull.Centre.Z + skull.Radii.Z * MathF.Sqrt(MathF.Max(0f, 1f - u * u - v * v));
    }
}
