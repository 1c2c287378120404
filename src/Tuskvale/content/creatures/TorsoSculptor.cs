/*
 * Models the trunk in body space, with +Z forward, by adding overlapping shapes to one brush.
 * Sculpt lays down the coat tube, light belly and chest, neck and humps, then the one coat
 * pattern, then whichever crest, mane, wool or collar the species and entry ask for. The helpers
 * share no state; they take positions from CreatureAnatomy, whose Section and Surface keep
 * markings fitted to the same trunk outline. Markings are visible because they reach slightly
 * beyond that outline, so their factors must change together with the trunk's.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The trunk: chest, belly and hips, neck, markings, mane or crest, and the collar.</summary>
internal static class TorsoSculptor
{
    public static void Sculpt(CreatureDesign design, ShapeBrush body, ShapeBrush glow)
    {
        var a = design.Anatomy;
        var s = design.Species;
        var e = design.Entry;
        var coat = s.Coat == CoatShape.Wool ? e.accentColor : e.mainColor;
        Trunk(a, body, coat);
        body.Ball(new Vector3(0f, a.Middle.Centre.Y - 0.2f * s.TorsoHeight, 0.05f * s.TorsoLength),
            new Vector3(a.Middle.Radii.X * 0.8f, a.Middle.Radii.Y * 0.74f, 0.42f * s.TorsoLength), e.accentColor);
        body.Ball(new Vector3(0f, a.Chest.Centre.Y - 0.1f * s.TorsoHeight, a.Chest.Centre.Z + a.Chest.Radii.Z * 0.6f),
            new Vector3(a.Chest.Radii.X * 0.62f, a.Chest.Radii.Y * 0.7f, a.Chest.Radii.Z * 0.45f), e.accentColor);
        Neck(a, body, coat, e.accentColor);
        if (s.Hump)
            body.Ball(new Vector3(0f, a.Chest.Top - a.Chest.Radii.Y * 0.3f, a.Chest.Centre.Z - 0.02f),
                new Vector3(a.Chest.Radii.X * 0.72f, a.Chest.Radii.Y * 0.5f, a.Chest.Radii.Z * 0.75f), e.mainColor);
        if (s.BackHump)
            body.Ball(new Vector3(0f, a.Middle.Top - a.Middle.Radii.Y * 0.2f, a.Middle.Centre.Z + 0.02f * s.TorsoLength),
                new Vector3(a.Middle.Radii.X * 0.7f, a.Middle.Radii.Y * 0.8f, a.Middle.Radii.Z * 0.7f), e.mainColor, Detail.Fine);

        // Stripes, spots and rosettes go to the brush and colour chosen by the design, while
        // saddle and folds stay on the body in the entry's mark colour. A pattern without a case
        // draws nothing.
        var marks = design.MarkBrush(body, glow);
        switch (design.Pattern)
        {
            case CoatPattern.Stripes: Stripes(a, marks, design.MarkColor); break;
            case CoatPattern.Spots: Spots(a, marks, design.MarkColor, s.SpotCount, s.SpotSize); break;
            case CoatPattern.Rosettes: Rosettes(a, marks, design.MarkColor); break;
            case CoatPattern.Saddle: Saddle(a, body, e.markColor); break;
            case CoatPattern.Folds: Folds(a, body, e.markColor); break;
        }
        if (s.Crest) Crest(a, body, e.markColor);
        if (s.NeckMane) NeckMane(a, body, e.markColor);
        if (s.Coat == CoatShape.Wool) CoatSculptor.Fleece(a, body, e.accentColor);
        if (s.Coat == CoatShape.Shaggy) CoatSculptor.Shag(a, body, e.markColor);
        if (s.Mane) ChestMane(a, body, e.markColor, e.maneSize);
        if (e.collar) Collar(a, body, e);
    }

    /// <summary>The neck with a light throat; a camel's sags between the shoulders and the head.</summary>
    private static void Neck(CreatureAnatomy a, ShapeBrush body, Color coat, Color throat)
    {
        // Shifts the throat down and forward so the thinner shape shows beneath the coat: straight
        // down it reaches 0.35 + 0.72 = 1.07 neck radii, against 1 for the straight neck.
        var throatLift = new Vector3(0f, -a.NeckRadius * 0.35f, a.NeckRadius * 0.35f);
        float dip = a.Species.NeckDip;
        if (dip <= 0f)
        {
            body.Limb(a.NeckBase, a.NeckTop, a.NeckRadius, coat, Detail.Fine);
            body.Limb(a.NeckBase + throatLift, a.NeckTop + throatLift, a.NeckRadius * 0.72f, throat);
            return;
        }
        // Lowering just the midpoint makes the sag, so both ends still meet the shoulders and the
        // head.
        var middle = Vector3.Lerp(a.NeckBase, a.NeckTop, 0.5f) + new Vector3(0f, -dip, 0f);
        body.Sweep(
        [
            new SpineSample(a.NeckBase, a.NeckRadius * 1.15f, coat),
            new SpineSample(middle, a.NeckRadius, coat),
            new SpineSample(a.NeckTop, a.NeckRadius * 0.85f, coat),
        ], 8);
        body.Sweep(
        [
            new SpineSample(a.NeckBase + throatLift, a.NeckRadius * 0.8f, throat),
            new SpineSample(middle + throatLift, a.NeckRadius * 0.7f, throat),
            new SpineSample(a.NeckTop + throatLift, a.NeckRadius * 0.6f, throat),
        ], 6);
    }

    /// <summary>One smooth shape over the chest, middle and hip balls, so the body reads as one animal, not three lumps.</summary>
    private static void Trunk(CreatureAnatomy a, ShapeBrush brush, Color color)
    {
        const int samples = 10;
        var spine = new List<SpineSample>(samples);
        for (int i = 0; i < samples; i++)
        {
            // Samples run from 7% to 93% of the trunk's length, so the tube stops short of both
            // ends.
            float z = MathUtil.LerpUnclamped(a.TrunkBack, a.TrunkFront, MathUtil.LerpUnclamped(0.07f, 0.93f, i / (samples - 1f)));
            var (centreY, halfWidth, halfHeight) = a.Section(z);
            spine.Add(new SpineSample(new Vector3(0f, centreY, z), halfWidth, halfHeight, color));
        }
        brush.Sweep(spine, 10);
    }

    private static void Stripes(CreatureAnatomy a, ShapeBrush brush, Color color)
    {
        // Spacing divides by count - 1, so a striped species needs a StripeCount of at least 2 to
        // have a first and a last stripe.
        int count = a.Species.StripeCount;
        // Bolder stripes stand further out of the coat, so they show wider.
        float bulge = a.Species.FullStripes ? 1.09f : 1.04f;
        float from = a.TrunkBack + 0.08f * a.Species.TorsoLength, to = a.TrunkFront - 0.14f * a.Species.TorsoLength;
        for (int i = 0; i < count; i++)
        {
            float z = MathUtil.LerpUnclamped(from, to, i / (count - 1f));
            var (centreY, halfWidth, halfHeight) = a.Section(z);
            var tilt = MathUtil.Euler(i % 2 == 0 ? -12f : 8f, 0f, 0f);
            // Every third stripe, starting with the second, is broader. For the zebra that is 0.03
            // * 0.6 * 1.35 = 0.0243 against 0.0178 for the rest.
            float thickness = (i % 3 == 1 ? 0.03f : 0.022f) * a.Species.TorsoLength * a.Species.StripeWidth;
            // The ball is a thin disc raised by 0.17 half-heights. With full stripes it reaches
            // 0.17 + 0.91 = 1.08 above the centre, outside the coat, but only 0.74 below, leaving
            // the belly plain (tilt aside).
            brush.Ball(new Vector3(0f, centreY + halfHeight * 0.17f, z), new Vector3(halfWidth * bulge, halfHeight * (bulge - 0.18f), thickness), color, Detail.Coarse, tilt);
        }
        if (!a.Species.FullStripes) return;
        var axis = a.NeckTop - a.NeckBase;
        var turn = ShapeBrush.Aim(axis);
        const int rings = 4;
        for (int i = 0; i < rings; i++)
        {
            // The rings sit at about 17%, 39%, 61% and 83% of the neck, clear of both ends. Their
            // thin side is Y, which turn lays along the neck.
            var centre = a.NeckBase + axis * ((i + 0.8f) / (rings + 0.6f));
            brush.Ball(centre, new Vector3(a.NeckRadius * 1.05f, 0.022f * a.Species.TorsoLength * a.Species.StripeWidth, a.NeckRadius * 1.05f), color, Detail.Coarse, turn);
        }
    }

    /// <summary>A short stiff mane standing up along the top of the neck.</summary>
    private static void NeckMane(CreatureAnatomy a, ShapeBrush brush, Color color)
    {
        const int samples = 6;
        var lift = new Vector3(0f, a.NeckRadius * 0.95f, -a.NeckRadius * 0.25f);
        var spine = new List<SpineSample>(samples);
        for (int i = 0; i < samples; i++)
        {
            float t = i / (samples - 1f);
            // Runs from the head (t = 0) back to the shoulders, and lift carries the strip to the
            // top of the neck. Its half-height shrinks from 0.42 to 0.25 neck radii on the way.
            var point = Vector3.Lerp(a.NeckTop + new Vector3(0f, 0f, -a.HeadSize * 0.1f), a.NeckBase + new Vector3(0f, 0f, -a.NeckRadius * 0.8f), t) + lift;
            spine.Add(new SpineSample(point, a.NeckRadius * 0.16f, a.NeckRadius * MathUtil.LerpUnclamped(0.42f, 0.25f, t), color));
        }
        brush.Sweep(spine, 6);
    }

    private static void Spots(CreatureAnatomy a, ShapeBrush brush, Color color, int count, float radius)
    {
        float length = a.Species.TorsoLength;
        for (int i = 0; i < count; i++)
        {
            // Golden-ratio steps scatter the spots lengthwise while the angle advances evenly: the
            // first four fall at 0.31, 0.93, 0.55 and 0.16, so neighbours around the body don't
            // form a line.
            float along = (i * 0.618034f + 0.31f) % 1f;
            float z = MathUtil.LerpUnclamped(a.TrunkBack + 0.1f * length, a.TrunkFront - 0.08f * length, along);
            // Zero degrees is the top of the back, so spots cover 105 degrees down either side and
            // leave the belly free. The half step keeps the first and last inside that range.
            float degrees = -105f + 210f * (i + 0.5f) / count;
            var (point, normal) = a.Surface(z, degrees);
            float r = radius * (i % 3 == 0 ? 1.25f : 1f);
            // Sinks the dot a tenth of its radius into the coat so that it doesn't hover over the
            // curved surface.
            brush.Mark(point - normal * (r * 0.1f), normal, r, r, color);
        }
    }

    private static void Rosettes(CreatureAnatomy a, ShapeBrush brush, Color color)
    {
        const int count = 13;
        float length = a.Species.TorsoLength;
        for (int i = 0; i < count; i++)
        {
            // Same scatter as for spots with another starting offset. The 13 rosettes lie between
            // about -92 and 92 degrees, and their sizes are fixed instead of scaling with the
            // torso.
            float along = (i * 0.618034f + 0.17f) % 1f;
            float z = MathUtil.LerpUnclamped(a.TrunkBack + 0.1f * length, a.TrunkFront - 0.1f * length, along);
            float degrees = -100f + 200f * (i + 0.5f) / count;
            var (point, normal) = a.Surface(z, degrees);
            brush.Rosette(point, normal, i % 3 == 0 ? 0.032f : 0.026f, color);
        }
    }

    private static void Folds(CreatureAnatomy a, ShapeBrush brush, Color color)
    {
        // One fold lies just behind the middle of the chest and the other just ahead of the middle
        // of the hips.
        float[] places = [a.Chest.Centre.Z - a.Chest.Radii.Z * 0.25f, a.Hips.Centre.Z + a.Hips.Radii.Z * 0.45f];
        foreach (float z in places)
        {
            var (centreY, halfWidth, halfHeight) = a.Section(z);
            // Raised by 0.05 and 1.06 half-heights tall, the band reaches 1.11 above and 1.01
            // below, so it stands out all the way round.
            brush.Ball(new Vector3(0f, centreY + halfHeight * 0.05f, z), new Vector3(halfWidth * 1.09f, halfHeight * 1.06f, 0.05f * a.Species.TorsoLength), color, Detail.Medium);
        }
    }

    /// <summary>A dark cape over the back from the shoulders to the hips.</summary>
    private static void Saddle(CreatureAnatomy a, ShapeBrush brush, Color color)
    {
        const int samples = 8;
        var spine = new List<SpineSample>(samples);
        for (int i = 0; i < samples; i++)
        {
            float z = MathUtil.LerpUnclamped(a.Hips.Centre.Z - a.Hips.Radii.Z * 0.35f, a.Chest.Centre.Z + a.Chest.Radii.Z * 0.2f, i / (samples - 1f));
            var (centreY, halfWidth, halfHeight) = a.Section(z);
            // The cape's top is at 0.45 + 0.6 = 1.05 half-heights, just over the coat, while its
            // narrower width lets the lower edge vanish inside the trunk.
            spine.Add(new SpineSample(new Vector3(0f, centreY + halfHeight * 0.45f, z), halfWidth * 0.86f, halfHeight * 0.6f, color));
        }
        brush.Sweep(spine, 10);
    }

    private static void Crest(CreatureAnatomy a, ShapeBrush brush, Color color)
    {
        const int count = 8;
        for (int i = 0; i < count; i++)
        {
            float t = i / (count - 1f);
            Vector3 top;
            // With eight spikes, the first three run down the neck and the other five follow the
            // back from the chest's centre to z = 0.
            if (t < 0.4f)
                top = Vector3.Lerp(a.NeckTop, a.NeckBase, t / 0.4f) + new Vector3(0f, a.NeckRadius * 0.9f, 0f);
            else
                top = a.Surface(MathUtil.LerpUnclamped(a.Chest.Centre.Z, 0f, (t - 0.4f) / 0.6f), 0f).Point;
            // Spikes shrink to half height towards the rear: a CrestSize of 1.8 gives 0.135 at the
            // head and 0.0675 at the last. Roots are sunk 0.015 so no gap shows.
            float height = 0.075f * a.Species.CrestSize * (1f - 0.5f * t);
            brush.Spike(top - new Vector3(0f, 0.015f, 0f), top + new Vector3(0f, height, -height * 0.5f), 0.028f, color, 0.45f);
        }
    }

    private static void ChestMane(CreatureAnatomy a, ShapeBrush brush, Color color, float size)
    {
        var centre = Vector3.Lerp(a.NeckBase, a.NeckTop, 0.45f);
        brush.Ball(centre, new Vector3(1.6f, 1.75f, 1.5f) * (a.NeckRadius * size), color);
        // The floor of 0.6 keeps a chest patch when the mane is small: at size 0.4 the neck ball
        // shrinks to 0.4, but this one stays at 0.6.
        brush.Ball(new Vector3(0f, a.Chest.Centre.Y - 0.05f, a.Chest.Front - 0.06f),
            new Vector3(a.Chest.Radii.X * 0.62f, a.Chest.Radii.Y * 0.75f, 0.1f) * MathF.Max(0.6f, size), color);
    }

    private static void Collar(CreatureAnatomy a, ShapeBrush brush, CreatureEntry e)
    {
        var centre = Vector3.Lerp(a.NeckBase, a.NeckTop, 0.5f);
        var axis = Vector3.Normalize(a.NeckTop - a.NeckBase);
        float radius = a.NeckRadius * 1.02f;
        brush.Ring(centre, axis, radius, e.collarColor);
        // Perpendicular to the neck within the body's middle plane. The cross product may point
        // down, depending on the neck's lean, and the flip below keeps the gold ball under the
        // throat.
        var up = Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitX));
        if (up.Y < 0f) up = -up;
        brush.Ball(centre - up * (radius * 1.2f) + axis * (radius * 0.1f), radius * 0.3f, CreatureDesign.Gold);
        if (!e.spikes) return;
        // Seven spikes, 34 degrees apart, span -102 to 102 degrees around the upper side, leaving
        // the underside to the gold ball.
        for (int i = -3; i <= 3; i++)
        {
            float angle = i * 34f * MathUtil.Deg2Rad;
            var outward = up * MathF.Cos(angle) + Vector3.UnitX * MathF.Sin(angle);
            brush.Spike(centre + outward * (radius * 1.05f), centre + outward * (radius * 1.6f), radius * 0.2f, CreatureDesign.Steel);
        }
    }
}
