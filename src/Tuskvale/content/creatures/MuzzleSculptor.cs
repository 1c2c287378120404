using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The front of the face in the head bone's space: snout, cat face, a grazer's long face, a pig's disc or a trunk.</summary>
internal static class MuzzleSculptor
{
    /// <summary>Sculpts the species' muzzle and returns how far forward it reaches.</summary>
    public static float Sculpt(CreatureDesign design, ShapeBrush head)
    {
        if (design.Species.CatFace) return CatMuzzle(design, head);
        return design.Species.Muzzle switch
        {
            MuzzleShape.Grazer => GrazerMuzzle(design, head),
            MuzzleShape.Pig => PigMuzzle(design, head),
            MuzzleShape.Trunk => Trunk(design, head),
            _ => LongMuzzle(design, head),
        };
    }

    /// <summary>Where a grazer's face starts, the way it points (tipped down by the head pitch) and its length.</summary>
    public static (Vector3 Base, Vector3 Direction, Vector3 Up, float Length) GrazerFrame(CreatureSpecies s)
    {
        float size = s.HeadSize, pitch = s.HeadPitch * MathUtil.Deg2Rad;
        var direction = new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch));
        var up = new Vector3(0f, MathF.Cos(pitch), MathF.Sin(pitch));
        return (new Vector3(0f, 0.02f, 0.3f) * size, direction, up, 0.3f * size + s.SnoutLength);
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

    /// <summary>Hoofed grazers: a long wedge of a face tipped down, a broad dark nose pad with nostrils and a light chin.</summary>
    private static float GrazerMuzzle(CreatureDesign design, ShapeBrush head)
    {
        var s = design.Species;
        var e = design.Entry;
        float size = s.HeadSize, nose = s.SnoutWidth * size * 0.5f;
        var (start, direction, up, length) = GrazerFrame(s);
        float root = 0.34f * size * s.HeadWidth;
        head.Sweep(
        [
            new SpineSample(start - direction * (0.06f * size), root, 0.3f * size, e.mainColor),
            new SpineSample(start + direction * (length * 0.45f), MathUtil.LerpUnclamped(root, nose, 0.6f), 0.23f * size, e.mainColor),
            new SpineSample(start + direction * (length * 0.9f), nose, 0.18f * size, e.mainColor),
        ], 8);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, s.HeadPitch * MathUtil.Deg2Rad);
        head.Ball(start + direction * (length * 0.6f) - up * (0.12f * size), new Vector3(nose * 0.85f, 0.1f * size, length * 0.36f), e.accentColor, Detail.Medium, tilt);
        var tip = start + direction * length;
        head.Ball(tip, new Vector3(nose * 1.08f, 0.17f * size, 0.11f * size), e.markColor, Detail.Medium, tilt);
        for (int side = -1; side <= 1; side += 2)
            head.Ball(tip + direction * (0.09f * size) + new Vector3(side * nose * 0.48f, 0f, 0f) + up * (0.03f * size), 0.045f * size, CreatureDesign.Nose, Detail.Tiny);
        return tip.Z + 0.11f * size;
    }

    /// <summary>Boars: a straight tapering snout ending in a flat pink disc with two nostrils.</summary>
    private static float PigMuzzle(CreatureDesign design, ShapeBrush head)
    {
        var s = design.Species;
        var e = design.Entry;
        float size = s.HeadSize;
        float front = 0.62f * size + s.SnoutLength;
        head.Sweep(
        [
            new SpineSample(new Vector3(0f, -0.06f * size, 0.36f * size), 0.24f * size, 0.22f * size, e.mainColor),
            new SpineSample(new Vector3(0f, -0.1f * size, (0.36f * size + front) * 0.5f), 0.18f * size, 0.18f * size, e.mainColor),
            new SpineSample(new Vector3(0f, -0.12f * size, front - 0.1f * size), 0.15f * size, 0.14f * size, e.mainColor),
        ], 8);
        var disc = new Vector3(0f, -0.12f * size, front - 0.02f * size);
        head.Ball(disc, new Vector3(0.17f, 0.15f, 0.05f) * size, CreatureDesign.Snout, Detail.Medium);
        for (int side = -1; side <= 1; side += 2)
            head.Ball(disc + new Vector3(side * 0.06f, 0f, 0.04f) * size, 0.035f * size, CreatureDesign.Nose, Detail.Tiny);
        head.Ball(new Vector3(0f, -0.24f * size, 0.5f * size), new Vector3(0.15f, 0.08f, 0.2f) * size, e.accentColor);
        return disc.Z + 0.05f * size;
    }

    /// <summary>
    /// The mammoth's trunk: it leaves the face forward and down, hangs, and curls forward at the tip,
    /// ringed with darker creases. Returns the face's front (the trunk's root), where the tusks grow.
    /// </summary>
    private static float Trunk(CreatureDesign design, ShapeBrush head)
    {
        var s = design.Species;
        var e = design.Entry;
        float size = s.HeadSize;
        const int samples = 14;
        var crease = Color.Lerp(e.mainColor, CreatureDesign.Nose, 0.25f);
        var spine = new List<SpineSample>(samples);
        var point = new Vector3(0f, -0.08f * size, 0.5f * size);
        float step = s.SnoutLength / (samples - 1);
        for (int i = 0; i < samples; i++)
        {
            float along = i / (samples - 1f);
            float radius = MathUtil.LerpUnclamped(0.2f, 0.08f, along) * size;
            var color = i > 1 && i < samples - 2 && i % 2 == 0 ? crease : e.mainColor;
            spine.Add(new SpineSample(point, radius, color));
            float down = along < 0.65f ? 50f + 45f * along / 0.65f : 95f - 150f * (along - 0.65f) / 0.35f;
            float a = down * MathUtil.Deg2Rad;
            point += new Vector3(0f, -MathF.Sin(a), MathF.Cos(a)) * step;
        }
        head.Sweep(spine, 8);
        head.Ball(new Vector3(0f, -0.3f * size, 0.42f * size), new Vector3(0.13f, 0.07f, 0.12f) * size, e.accentColor);
        return 0.6f * size;
    }
}
