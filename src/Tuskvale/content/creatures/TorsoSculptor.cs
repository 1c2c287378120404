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
        Trunk(a, body, e.mainColor);
        body.Ball(new Vector3(0f, a.Middle.Centre.Y - 0.2f * s.TorsoHeight, 0.05f * s.TorsoLength),
            new Vector3(a.Middle.Radii.X * 0.8f, a.Middle.Radii.Y * 0.74f, 0.42f * s.TorsoLength), e.accentColor);
        body.Ball(new Vector3(0f, a.Chest.Centre.Y - 0.1f * s.TorsoHeight, a.Chest.Centre.Z + a.Chest.Radii.Z * 0.6f),
            new Vector3(a.Chest.Radii.X * 0.62f, a.Chest.Radii.Y * 0.7f, a.Chest.Radii.Z * 0.45f), e.accentColor);
        body.Limb(a.NeckBase, a.NeckTop, a.NeckRadius, e.mainColor, Detail.Fine);
        var throatLift = new Vector3(0f, -a.NeckRadius * 0.35f, a.NeckRadius * 0.35f);
        body.Limb(a.NeckBase + throatLift, a.NeckTop + throatLift, a.NeckRadius * 0.72f, e.accentColor);
        if (s.Hump)
            body.Ball(new Vector3(0f, a.Chest.Top - a.Chest.Radii.Y * 0.3f, a.Chest.Centre.Z - 0.02f),
                new Vector3(a.Chest.Radii.X * 0.72f, a.Chest.Radii.Y * 0.5f, a.Chest.Radii.Z * 0.75f), e.mainColor);

        var marks = design.MarkBrush(body, glow);
        switch (design.Pattern)
        {
            case CoatPattern.Stripes: Stripes(a, marks, design.MarkColor); break;
            case CoatPattern.Spots: Spots(a, marks, design.MarkColor, s.SpotCount, s.SpotSize); break;
            case CoatPattern.Rosettes: Rosettes(a, marks, design.MarkColor); break;
            case CoatPattern.Saddle: Saddle(a, body, e.markColor); break;
        }
        if (s.Crest) Crest(a, body, e.markColor);
        if (s.Mane) ChestMane(a, body, e.markColor, e.maneSize);
        if (e.collar) Collar(a, body, e);
    }

    /// <summary>One smooth shape over the chest, middle and hip balls, so the body reads as one animal, not three lumps.</summary>
    private static void Trunk(CreatureAnatomy a, ShapeBrush brush, Color color)
    {
        const int samples = 10;
        var spine = new List<SpineSample>(samples);
        for (int i = 0; i < samples; i++)
        {
            float z = MathUtil.LerpUnclamped(a.TrunkBack, a.TrunkFront, MathUtil.LerpUnclamped(0.07f, 0.93f, i / (samples - 1f)));
            var (centreY, halfWidth, halfHeight) = a.Section(z);
            spine.Add(new SpineSample(new Vector3(0f, centreY, z), halfWidth, halfHeight, color));
        }
        brush.Sweep(spine, 10);
    }

    private static void Stripes(CreatureAnatomy a, ShapeBrush brush, Color color)
    {
        const int count = 7;
        float from = a.TrunkBack + 0.08f * a.Species.TorsoLength, to = a.TrunkFront - 0.14f * a.Species.TorsoLength;
        for (int i = 0; i < count; i++)
        {
            float z = MathUtil.LerpUnclamped(from, to, i / (count - 1f));
            var (centreY, halfWidth, halfHeight) = a.Section(z);
            var tilt = MathUtil.Euler(i % 2 == 0 ? -12f : 8f, 0f, 0f);
            float thickness = (i % 3 == 1 ? 0.03f : 0.022f) * a.Species.TorsoLength;
            brush.Ball(new Vector3(0f, centreY + halfHeight * 0.17f, z), new Vector3(halfWidth * 1.04f, halfHeight * 0.86f, thickness), color, Detail.Coarse, tilt);
        }
    }

    private static void Spots(CreatureAnatomy a, ShapeBrush brush, Color color, int count, float radius)
    {
        float length = a.Species.TorsoLength;
        for (int i = 0; i < count; i++)
        {
            float along = (i * 0.618034f + 0.31f) % 1f;
            float z = MathUtil.LerpUnclamped(a.TrunkBack + 0.1f * length, a.TrunkFront - 0.08f * length, along);
            float degrees = -105f + 210f * (i + 0.5f) / count;
            var (point, normal) = a.Surface(z, degrees);
            float r = radius * (i % 3 == 0 ? 1.25f : 1f);
            brush.Mark(point - normal * (r * 0.1f), normal, r, r, color);
        }
    }

    private static void Rosettes(CreatureAnatomy a, ShapeBrush brush, Color color)
    {
        const int count = 13;
        float length = a.Species.TorsoLength;
        for (int i = 0; i < count; i++)
        {
            float along = (i * 0.618034f + 0.17f) % 1f;
            float z = MathUtil.LerpUnclamped(a.TrunkBack + 0.1f * length, a.TrunkFront - 0.1f * length, along);
            float degrees = -100f + 200f * (i + 0.5f) / count;
            var (point, normal) = a.Surface(z, degrees);
            brush.Rosette(point, normal, i % 3 == 0 ? 0.032f : 0.026f, color);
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
            if (t < 0.4f)
                top = Vector3.Lerp(a.NeckTop, a.NeckBase, t / 0.4f) + new Vector3(0f, a.NeckRadius * 0.9f, 0f);
            else
                top = a.Surface(MathUtil.LerpUnclamped(a.Chest.Centre.Z, 0f, (t - 0.4f) / 0.6f), 0f).Point;
            float height = 0.075f * (1f - 0.5f * t);
            brush.Spike(top - new Vector3(0f, 0.015f, 0f), top + new Vector3(0f, height, -height * 0.5f), 0.028f, color, 0.45f);
        }
    }

    private static void ChestMane(CreatureAnatomy a, ShapeBrush brush, Color color, float size)
    {
        var centre = Vector3.Lerp(a.NeckBase, a.NeckTop, 0.45f);
        brush.Ball(centre, new Vector3(1.6f, 1.75f, 1.5f) * (a.NeckRadius * size), color);
        brush.Ball(new Vector3(0f, a.Chest.Centre.Y - 0.05f, a.Chest.Front - 0.06f),
            new Vector3(a.Chest.Radii.X * 0.62f, a.Chest.Radii.Y * 0.75f, 0.1f) * MathF.Max(0.6f, size), color);
    }

    private static void Collar(CreatureAnatomy a, ShapeBrush brush, CreatureEntry e)
    {
        var centre = Vector3.Lerp(a.NeckBase, a.NeckTop, 0.5f);
        var axis = Vector3.Normalize(a.NeckTop - a.NeckBase);
        float radius = a.NeckRadius * 1.02f;
        brush.Ring(centre, axis, radius, e.collarColor);
        var up = Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitX));
        if (up.Y < 0f) up = -up;
        brush.Ball(centre - up * (radius * 1.2f) + axis * (radius * 0.1f), radius * 0.3f, CreatureDesign.Gold);
        if (!e.spikes) return;
        for (int i = -3; i <= 3; i++)
        {
            float angle = i * 34f * MathUtil.Deg2Rad;
            var outward = up * MathF.Cos(angle) + Vector3.UnitX * MathF.Sin(angle);
            brush.Spike(centre + outward * (radius * 1.05f), centre + outward * (radius * 1.6f), radius * 0.2f, CreatureDesign.Steel);
        }
    }
}
