/*
 * Builds a front or back leg as one swept tube running down from the bone at the origin, then
 * finishes it in Paw with optional bands and the foot. Heights are fractions of the leg length
 * from the anatomy, while widths and forward offsets are multiples of the species' leg thickness,
 * so the two can change independently. The ground is at y = -length, and the lowest tube sample
 * stops 0.9 thicknesses above it, inside the foot.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>Legs in their bone's space: the bone is the shoulder or hip, the paw rests on the ground below it.</summary>
internal static class LegSculptor
{
    public static void Front(CreatureDesign design, ShapeBrush leg)
    {
        var e = design.Entry;
        float length = design.Anatomy.FrontLegLength, t = design.Species.LegThickness;
        var lower = design.Species.Socks ? e.markColor : e.mainColor;
        leg.Sweep(
        [
            new SpineSample(new Vector3(0f, 0.02f * length, 0f), 1.25f * t, 1.4f * t, e.mainColor),
            new SpineSample(new Vector3(0f, -0.25f * length, 0.05f * t), 1.1f * t, 1.25f * t, e.mainColor),
            new SpineSample(new Vector3(0f, -0.5f * length, 0.05f * t), 0.82f * t, 0.88f * t, lower),
            new SpineSample(new Vector3(0f, -0.75f * length, 0f), 0.74f * t, 0.8f * t, lower),
            new SpineSample(new Vector3(0f, -length + 0.9f * t, 0.1f * t), 0.78f * t, 0.84f * t, lower),
        ], 6);
        Paw(design, leg, length, t, lower);
    }

    public static void Back(CreatureDesign design, ShapeBrush leg)
    {
        var e = design.Entry;
        float length = design.Anatomy.BackLegLength, t = design.Species.LegThickness;
        var lower = design.Species.Socks ? e.markColor : e.mainColor;
        bool striped = design.Pattern == CoatPattern.Stripes;
        // Without stripes the band colour equals the main colour, so the same samples serve both
        // cases; with them, bands fall at 14% and 32% of the length.
        var band = striped ? design.MarkColor : e.mainColor;
        leg.Sweep(
        [
            new SpineSample(new Vector3(0f, 0.02f * length, -0.1f * t), 1.5f * t, 1.75f * t, e.mainColor),
            new SpineSample(new Vector3(0f, -0.14f * length, -0.25f * t), 1.5f * t, 1.7f * t, band),
            new SpineSample(new Vector3(0f, -0.2f * length, -0.3f * t), 1.45f * t, 1.62f * t, e.mainColor),
            new SpineSample(new Vector3(0f, -0.32f * length, -0.45f * t), 1.25f * t, 1.35f * t, band),
            new SpineSample(new Vector3(0f, -0.37f * length, -0.55f * t), 1.15f * t, 1.25f * t, e.mainColor),
            new SpineSample(new Vector3(0f, -0.62f * length, -0.95f * t), 0.74f * t, 0.8f * t, lower),
            new SpineSample(new Vector3(0f, -length + 0.9f * t, 0f), 0.74f * t, 0.8f * t, lower),
        ], 6);
        Paw(design, leg, length, t, lower);
    }

    private static void Paw(CreatureDesign design, ShapeBrush leg, float length, float t, Color color)
    {
        // Bands come before the foot is chosen because the hoof and pillar cases return early.
        if (design.Species.FullStripes) Bands(leg, length, t, design.MarkColor);
        switch (design.Species.Feet)
        {
            case FootShape.Hoof:
                // Each foot's centre height equals its vertical radius, so its underside rests at
                // -length: here 0.6 - 0.6, and likewise 0.5 for the pillar and 0.55 for the paw.
                // Changing one without the other would float or sink the foot.
                leg.Ball(new Vector3(0f, -length + 0.6f * t, 0.12f * t), new Vector3(0.95f, 0.6f, 1.05f) * t, CreatureDesign.Hoof, Detail.Coarse);
                return;
            case FootShape.Pillar:
                leg.Ball(new Vector3(0f, -length + 0.5f * t, 0.05f * t), new Vector3(1.12f, 0.5f, 1.18f) * t, color, Detail.Medium);
                for (int i = -1; i <= 1; i++)
                    leg.Ball(new Vector3(i * 0.5f * t, -length + 0.32f * t, 0.98f * t - MathF.Abs(i) * 0.15f * t), new Vector3(0.28f, 0.24f, 0.16f) * t, CreatureDesign.Ivory, Detail.Tiny);
                return;
        }
        var paw = new Vector3(0f, -length + 0.55f * t, 0.35f * t);
        leg.Ball(paw, new Vector3(1.1f, 0.55f, 1.4f) * t, color, Detail.Coarse);
        // Only plain paws get this far, so Claws has no effect on hooves or pillars.
        if (!design.Species.Claws) return;
        for (int i = -1; i <= 1; i++)
            leg.Spike(paw + new Vector3(i * 0.45f * t, -0.15f * t, 1.05f * t), paw + new Vector3(i * 0.5f * t, -0.45f * t, 1.5f * t), 0.12f * t, CreatureDesign.Claw);
    }

    /// <summary>Rings round the leg in the mark colour, from the hip down to the pastern.</summary>
    private static void Bands(ShapeBrush leg, float length, float t, Color color)
    {
        const int count = 4;
        for (int i = 0; i < count; i++)
        {
            float along = 0.22f + 0.16f * i;
            // Bands lie at 22, 38, 54 and 70% of the length, narrowing from about 1.2 to 0.86
            // thicknesses to match the taper of the leg.
            float radius = t * (1.35f - 0.7f * along);
            leg.Ball(new Vector3(0f, -along * length, -0.2f * t), new Vector3(radius, 0.045f * length, radius * 1.08f), color, Detail.Coarse);
        }
    }
}
