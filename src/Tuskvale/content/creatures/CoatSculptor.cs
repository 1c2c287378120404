/*
 * Adds fleece or hanging hair to a body brush the caller owns, with no state of its own. Both
 * methods walk along the trunk from back to front, ask CreatureAnatomy for surface points and
 * normals, and finish with a few shapes on the neck. Sizes come from the anatomy, so a coat scales
 * with its species.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>Coats drawn over the trunk: a sheep's fleece of puffs, a mammoth's long hanging hair.</summary>
internal static class CoatSculptor
{
    public static void Fleece(CreatureAnatomy a, ShapeBrush body, Color wool)
    {
        var shade = Color.Lerp(wool, CreatureDesign.Nose, 0.07f);
        const int rings = 6, around = 7;
        float length = a.Species.TorsoLength;
        for (int ring = 0; ring < rings; ring++)
        {
            // Inset from both ends, where the cross-section shrinks to nothing and the puffs would
            // vanish with it.
            float z = MathUtil.LerpUnclamped(a.TrunkBack + 0.07f * length, a.TrunkFront - 0.07f * length, ring / (rings - 1f));
            var (_, halfWidth, halfHeight) = a.Section(z);
            float radius = 0.34f * MathF.Min(halfWidth, halfHeight);
            for (int i = 0; i < around; i++)
            {
                // Steps of about 34 degrees within 120 either side of the top, so the belly stays
                // bare. Odd rings shift by half a step to fill the gaps: even ones start at -111,
                // odd ones at -94.
                float degrees = -120f + 240f * (i + (ring % 2 == 0 ? 0.25f : 0.75f)) / around;
                var (point, normal) = a.Surface(z, degrees);
                body.Ball(point - normal * (radius * 0.4f), radius, (ring + i) % 2 == 0 ? wool : shade);
            }
        }
        var neck = a.NeckTop - a.NeckBase;
        for (int i = 0; i < 3; i++)
        {
            // Puffs at 0.2, 0.5 and 0.8 of the neck, raised so they cover its top more than the
            // throat.
            var centre = a.NeckBase + neck * (0.2f + 0.3f * i);
            body.Ball(centre + new Vector3(0f, a.NeckRadius * 0.35f, 0f), a.NeckRadius * 0.75f, i % 2 == 0 ? shade : wool);
        }
    }

    public static void Shag(CreatureAnatomy a, ShapeBrush body, Color hair)
    {
        var light = Color.Lerp(hair, Color.White, 0.12f);
        const int rows = 9;
        float length = a.Species.TorsoLength;
        float[] sides = [-128f, -102f, -78f, 78f, 102f, 128f];
        for (int row = 0; row < rows; row++)
        {
            float z = MathUtil.LerpUnclamped(a.TrunkBack + 0.08f * length, a.TrunkFront - 0.04f * length, row / (rows - 1f));
            var (_, _, halfHeight) = a.Section(z);
            for (int i = 0; i < sides.Length; i++)
            {
                var (point, normal) = a.Surface(z, sides[i] + (row % 2 == 0 ? 6f : -6f));
                // Locks rooted low on the flank are shorter, since they already start nearer the
                // ground.
                float reach = halfHeight * (MathF.Abs(sides[i]) > 110f ? 0.6f : 0.75f);
                var tip = point + new Vector3(normal.X * 0.25f, -1f, -0.08f) * reach;
                // The root is sunk slightly into the trunk so no gap opens under the lock.
                body.Spike(point - normal * 0.01f, tip, 0.075f * length, (row + i) % 2 == 0 ? hair : light, 0.5f);
            }
        }
        var neck = Vector3.Lerp(a.NeckBase, a.NeckTop, 0.4f);
        for (int i = -2; i <= 2; i++)
        {
            var root = neck + new Vector3(i * a.NeckRadius * 0.35f, -a.NeckRadius * 0.6f, a.NeckRadius * 0.3f);
            body.Spike(root, root + new Vector3(i * 0.02f, -a.NeckRadius * 1.6f, a.NeckRadius * 0.1f), a.NeckRadius * 0.35f, i % 2 == 0 ? hair : light, 0.5f);
        }
    }
}
