/*
 * Builds a tail as a chain of samples stepping back from the bone's origin, then sweeps them into
 * one tube. Puff tails skip the chain for a single ball, and Tufted ones gain a ball at the end.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The tail in its bone's space: it grows backwards (-Z) from the rump, rising or hanging and curling.</summary>
internal static class TailSculptor
{
    public static void Sculpt(CreatureDesign design, ShapeBrush tail, ShapeBrush glow)
    {
        var s = design.Species;
        var e = design.Entry;
        if (s.Tail == TailShape.Puff)
        {
            tail.Ball(new Vector3(0f, s.TailThickness * 0.2f, -s.TailThickness * 0.45f), s.TailThickness, e.accentColor, Detail.Medium);
            return;
        }
        int samples = s.Tail == TailShape.Stub ? 3 : 12;
        // The "or" patterns bind together, so the Thin test applies to all three coat patterns.
        bool ringed = s.Tail == TailShape.Thin && design.Pattern is CoatPattern.Stripes or CoatPattern.Spots or CoatPattern.Rosettes;
        var tipColor = s.DarkTailTip || s.Tail == TailShape.Thin ? e.markColor : e.accentColor;
        var spine = new List<SpineSample>(samples);
        var point = Vector3.Zero;
        // Twelve samples span eleven steps, so the chain's length adds up to TailLength.
        float step = s.TailLength / (samples - 1);
        for (int i = 0; i < samples; i++)
        {
            float along = i / (samples - 1f);
            float radius = s.Tail switch
            {
                TailShape.Bushy => s.TailThickness * (0.4f + 0.7f * MathF.Sin(MathF.PI * (0.15f + 0.8f * along))),
                TailShape.Stub => s.TailThickness * (1.1f - 0.25f * along),
                _ => s.TailThickness * (1f - 0.35f * along),
            };
            var color = s.Coat == CoatShape.Wool ? e.accentColor : e.mainColor;
            // With twelve samples, a bushy tip covers the last three. A ringed thin tail is dark
            // at samples 4-5 and 8-9, and the end rule darkens 10-11.
            if (s.Tail == TailShape.Bushy && along > 0.76f) color = tipColor;
            else if (s.Tail == TailShape.Stub && s.DarkTailTip && i == samples - 1) color = tipColor;
            else if (s.Tail == TailShape.Thin && (along > 0.88f || (ringed && i >= 4 && i / 2 % 2 == 0))) color = e.markColor;
            spine.Add(new SpineSample(point, radius, color));
            point += Direction(s.TailLift + s.TailCurl * along) * step;
        }
        tail.Sweep(spine);
        if (s.Tail != TailShape.Tufted) return;
        // The last sample is read back because point has already moved one step beyond it.
        var end = spine[^1].Point;
        var direction = Direction(s.TailLift + s.TailCurl);
        design.MarkBrush(tail, glow).Ball(end + direction * (s.TailThickness * 1.4f), new Vector3(1.9f, 1.9f, 2.6f) * s.TailThickness,
            design.MarkColor, Detail.Medium, ShapeBrush.Aim(direction));
    }

    /// <summary>Backwards, raised by <paramref name="degrees"/>.</summary>
    private static Vector3 Direction(float degrees)
    {
        // 0 points straight back, 90 straight up, and negative angles hang down.
        float a = degrees * MathUtil.Deg2Rad;
        return new Vector3(0f, MathF.Sin(a), -MathF.Cos(a));
    }
}
