/*
 * Builds a head from balls, spikes and marks, driven by the species and its entry. The skull
 * ellipsoid comes first and is passed to the ears, eyes, markings and topknot, which take
 * positions from its centre and radii. The muzzle step then returns how far forward the face
 * reaches, and the fangs and headgear are placed from that value. Glowing eyes go to the glow
 * brush, while the mane, horns and pattern marks use whatever brush MarkBrush returns. The class
 * keeps no state of its own, so the results live only in the brushes.
 */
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
        var skull = Skull(s);
        head.Ball(skull.Centre, skull.Radii, e.mainColor, Detail.Fine);
        if (s.Mane) Mane(design, design.MarkBrush(head, glow));
        // Must run before the fangs and headgear, since both set their roots back from this
        // returned distance.
        float muzzleFront = MuzzleSculptor.Sculpt(design, head);
        if (s.CheekRuff) CheekRuff(design, head);
        Ears(design, head, skull);
        Eyes(design, head, glow, skull);
        Markings(design, head, glow, skull);
        if (s.Fangs) Fangs(design, head, muzzleFront);
        if (e.horns) Horns(design, head, glow);
        // Any coat other than Smooth gets a topknot; inside it, Wool takes the fleece branch and
        // the remaining coats take the shaggy one.
        if (s.Coat != CoatShape.Smooth) Topknot(design, head, skull);
        HeadgearSculptor.Sculpt(design, head, muzzleFront);
    }

    /// <summary>The skull ball in the head bone's space; grazers carry a smaller one ahead of their long face.</summary>
    public static Ellipsoid Skull(CreatureSpecies s)
    {
        float size = s.HeadSize;
        // HeadWidth stretches only the X radius. At HeadSize 1 the grazer skull ends at z = 0.16 +
        // 0.4 = 0.56 and the other at 0.22 + 0.46 = 0.68; eyes and forehead marks follow because
        // they are measured from this ellipsoid.
        return s.Muzzle == MuzzleShape.Grazer
            ? new Ellipsoid(new Vector3(0f, 0.08f, 0.16f) * size, new Vector3(0.42f * s.HeadWidth, 0.38f, 0.4f) * size)
            : new Ellipsoid(new Vector3(0f, 0.05f, 0.22f) * size, new Vector3(0.5f * s.HeadWidth, 0.44f, 0.46f) * size);
    }

    private static void CheekRuff(CreatureDesign design, ShapeBrush head)
    {
        float size = design.Species.HeadSize;
        float width = design.Species.HeadWidth;
        for (int side = -1; side <= 1; side += 2)
        {
            // Each tuft runs outward, down and back from the cheek. HeadWidth multiplies only the
            // X values, so a wider head moves the ruff apart without making it longer downward.
            head.Spike(new Vector3(side * 0.36f * size * width, -0.1f * size, 0.28f * size),
                new Vector3(side * 0.6f * size * width, -0.3f * size, 0.12f * size), 0.14f * size, design.Entry.accentColor, 0.45f);
        }
    }

    private static void Mane(CreatureDesign design, ShapeBrush brush)
    {
        // A maneSize of 1 gives the full head size, 0 still leaves 0.55 of it, and 0.5 gives
        // 0.775. Offsets and radii share this factor, so the mane keeps its proportions.
        float size = design.Species.HeadSize * (0.55f + 0.45f * design.Entry.maneSize);
        var color = design.MarkColor;
        brush.Ball(new Vector3(0f, 0.02f, -0.1f) * size, new Vector3(0.64f, 0.64f, 0.36f) * size, color);
        const int tufts = 8;
        for (int i = 0; i < tufts; i++)
        {
            // The angle is measured from straight up, and the half step puts the first tuft at
            // 22.5° with the rest 45° apart. Tufts therefore flank the top and bottom instead of
            // sitting on them.
            float angle = MathF.Tau * (i + 0.5f) / tufts;
            var around = new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0f);
            // Tuft centres lie at 0.6 of the size, just inside the main ball's 0.64 radius, so
            // they stay joined to it while reaching out to about 0.8.
            brush.Ball(around * (0.6f * size) + new Vector3(0f, 0.02f, -0.06f) * size, new Vector3(0.2f, 0.2f, 0.26f) * size, color, Detail.Tiny, ShapeBrush.Aim(around));
        }
        brush.Ball(new Vector3(0f, -0.44f, 0.1f) * size, new Vector3(0.26f, 0.22f, 0.22f) * size, color);
    }

    private static void Ears(CreatureDesign design, ShapeBrush head, Ellipsoid skull)
    {
        var s = design.Species;
        var e = design.Entry;
        // EarSize enlarges the ear but not the position of its root, so big and small ears grow
        // from the same spot on the skull.
        float size = s.HeadSize * s.EarSize;
        for (int side = -1; side <= 1; side += 2)
        {
            // On the non-grazer skull this point is just under the surface: (0.27 / 0.5)² + 0.78²
            // is about 0.90, and 1 would be the surface. HeadWidth cancels out of the ratio, so
            // the ear base stays buried on wide and narrow heads.
            var root = new Vector3(side * 0.27f * s.HeadSize * s.HeadWidth, skull.Centre.Y + skull.Radii.Y * 0.78f, skull.Centre.Z - 0.04f * s.HeadSize);
            switch (s.Ears)
            {
                case EarShape.Round:
                {
                    var centre = root + new Vector3(side * 0.06f, 0.07f, -0.02f) * size;
                    var tilt = MathUtil.Euler(0f, 0f, -side * 25f);
                    head.Ball(centre, new Vector3(0.13f, 0.12f, 0.06f) * size, e.mainColor, Detail.Coarse, tilt);
                    // The inner ear must stand slightly proud to be seen: its front is at 0.035 +
                    // 0.03 = 0.065 from the outer ball's centre, against that ball's own 0.06.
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
                case EarShape.Long:
                {
                    var direction = Vector3.Normalize(new Vector3(side * 0.2f, 1f, -0.32f));
                    var turn = ShapeBrush.Aim(direction);
                    float length = 0.82f * size;
                    // With the centre at 0.45 of the length and a half-length of 0.5, the ear
                    // starts 0.05 of its length below the root, which hides the joint.
                    var centre = root + direction * (length * 0.45f);
                    head.Ball(centre, new Vector3(0.12f * size, length * 0.5f, 0.05f * size), e.mainColor, Detail.Medium, turn);
                    // The offset is turned with the ear, so the inner patch stays on its front
                    // face however the ear leans.
                    head.Ball(centre + Vector3.Transform(new Vector3(0f, -0.02f * size, 0.03f * size), turn), new Vector3(0.075f * size, length * 0.4f, 0.03f * size), e.accentColor, Detail.Coarse, turn);
                    // Covers the ear's end: the patch reaches 0.84 × 0.82 + 0.12, about 0.81 of
                    // the size along the ear, while the ear itself stops at 0.95 × 0.82, about
                    // 0.78.
                    head.Ball(root + direction * (length * 0.84f), new Vector3(0.1f * size, 0.12f * size, 0.055f * size), design.MarkColor, Detail.Coarse, turn);
                    break;
                }
                case EarShape.Leaf:
                {
                    // Leaf ears don't use the shared root; theirs is lower and further out, at
                    // 0.82 of the skull's half-width, so that they leave from the side of the
                    // head.
                    var side3 = new Vector3(side * skull.Radii.X * 0.82f, skull.Centre.Y + skull.Radii.Y * 0.5f, skull.Centre.Z - 0.06f * s.HeadSize);
                    var direction = Vector3.Normalize(new Vector3(side * 0.9f, 0.5f, -0.25f));
                    var turn = ShapeBrush.Aim(direction);
                    float length = 0.42f * size;
                    var centre = side3 + direction * (length * 0.45f);
                    head.Ball(centre, new Vector3(0.11f * size, length * 0.5f, 0.04f * size), e.mainColor, Detail.Medium, turn);
                    head.Ball(centre + Vector3.Transform(new Vector3(0f, 0f, 0.025f * size), turn), new Vector3(0.07f * size, length * 0.38f, 0.025f * size), e.accentColor, Detail.Coarse, turn);
                    break;
                }
                // Pointed, Tall and Tufted share this branch, as would any shape without a case of
                // its own. They differ only in the height and in Tufted's extra spike, which
                // starts a little below the tip so the two overlap.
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
            // The eye is sunk 0.35 of its radius behind the skull's surface, leaving 0.65 showing.
            // For a non-grazer of HeadSize 1, the surface here is at about 0.633, so a 0.092 eye
            // is centred near 0.601.
            var eye = new Vector3(x, y, SurfaceZ(skull, x, y) - radius * 0.35f);
            // A glowing eye is drawn on the glow brush alone, a little larger, and skips the eye
            // colour and the highlight.
            if (e.glowEyes)
            {
                glow.Ball(eye, radius * 1.08f, e.glowColor);
                continue;
            }
            head.Ball(eye, radius, e.eyeColor);
            // The highlight's centre is about 0.84 radii from the eye's centre, and with its own
            // 0.33 it pokes out past the eye's surface; moved much closer it would vanish inside.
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
                // Slightly wider and longer than the skull, so a flat band shows around it at eye
                // level. The margin to the eyes is thin: at HeadSize 1 on a non-grazer the band
                // reaches about 0.687 in front of the eye's centre and the eye about 0.693.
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
                    // Gives x of -0.165, -0.055, 0.055 and 0.165 times the size, while even and
                    // odd spots alternate in height to break up the row. HeadWidth isn't applied
                    // here, so on a very narrow skull SurfaceZ may have to clamp.
                    float x = (i - 1.5f) * 0.11f * size;
                    float y = skull.Centre.Y + skull.Radii.Y * (i % 2 == 0 ? 0.8f : 0.88f);
                    var point = new Vector3(x, y, SurfaceZ(skull, x, y) - 0.01f * size);
                    var normal = Vector3.Normalize(new Vector3(x / skull.Radii.X, (y - skull.Centre.Y) / skull.Radii.Y, 0.6f));
                    marks.Mark(point, normal, 0.04f * size, 0.04f * size, color);
                }
                break;
        }
        // Tear lines depend on the species alone, so they are added after whichever pattern was
        // drawn, or none.
        if (!s.TearMarks) return;
        for (int side = -1; side <= 1; side += 2)
        {
            var from = new Vector3(side * 0.13f * size, skull.Centre.Y - 0.02f * size, 0.64f * size);
            // The lower end moves forward with 0.6 of the snout length, keeping the line running
            // along longer muzzles.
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
            // FangLength is a fraction of the head size: at 0.2 the tip hangs 0.2 head sizes below
            // the root, at y = -0.35.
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
            // The tip starts a little back along the base spike, so the two overlap at the bend.
            // Only this upper part uses the mark brush; the base stays on the head brush in the
            // accent colour.
            brush.Spike(bend - new Vector3(side * 0.02f, 0.05f, -0.03f) * size, bend + new Vector3(side * 0.06f, 0.16f, -0.22f) * size, 0.045f * size, color);
        }
    }

    /// <summary>A woolly cap of fleece puffs, or a shaggy dome of long hair, over the brow.</summary>
    private static void Topknot(CreatureDesign design, ShapeBrush head, Ellipsoid skull)
    {
        float size = design.Species.HeadSize;
        var top = skull.Centre + new Vector3(0f, skull.Radii.Y * 0.72f, -0.02f * size);
        if (design.Species.Coat == CoatShape.Wool)
        {
            var wool = design.Entry.accentColor;
            head.Ball(top, new Vector3(skull.Radii.X * 0.75f, 0.16f * size, skull.Radii.Z * 0.6f), wool);
            for (int side = -1; side <= 1; side += 2)
                head.Ball(top + new Vector3(side * skull.Radii.X * 0.45f, -0.02f * size, 0.06f * size), 0.13f * size, wool, Detail.Medium);
            head.Ball(top + new Vector3(0f, 0.04f * size, 0.12f * size), 0.13f * size, wool, Detail.Medium);
            return;
        }
        var hair = design.Entry.markColor;
        head.Ball(top + new Vector3(0f, 0.02f * size, 0f), new Vector3(skull.Radii.X * 0.85f, 0.24f * size, skull.Radii.Z * 0.75f), hair);
        for (int i = -2; i <= 2; i++)
        {
            var root = top + new Vector3(i * 0.09f * size, 0.14f * size, -0.02f * size);
            // Five locks fan outward with i, the middle one tallest: the rise is 0.22, then 0.18,
            // then 0.14 head sizes towards either side.
            head.Spike(root, root + new Vector3(i * 0.05f, 0.22f - MathF.Abs(i) * 0.04f, -0.12f) * size, 0.07f * size, hair, 0.6f);
        }
    }

    /// <summary>How far forward the skull's surface is at (x, y).</summary>
    private static float SurfaceZ(Ellipsoid skull, float x, float y)
    {
        // Solves the ellipsoid equation for its front half, taking the skull's centre to be at x =
        // 0, as Skull makes it. A point outside the outline would give a negative root, so the
        // clamp returns the centre's z instead of NaN.
        float u = x / skull.Radii.X, v = (y - skull.Centre.Y) / skull.Radii.Y;
        return skull.Centre.Z + skull.Radii.Z * MathF.Sqrt(MathF.Max(0f, 1f - u * u - v * v));
    }
}
