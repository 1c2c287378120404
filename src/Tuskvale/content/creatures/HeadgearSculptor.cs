/*
 * Adds horns, antlers, tusks and a beard to a head whose muzzle has already been measured. Sculpt
 * builds paired pieces once per side, with side as -1 or 1, then the single pieces on the midline.
 * Most curved pieces are control points written for the positive X side, which Curve mirrors,
 * scales and samples into a spine for the brush to sweep. Nose horns and the beard are placed
 * along the frame from MuzzleSculptor.GrazerFrame, and tusks from the muzzleFront argument.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>What a species wears on its head, in the head bone's space: horns, antlers, tusks and a beard.</summary>
internal static class HeadgearSculptor
{
    public static void Sculpt(CreatureDesign design, ShapeBrush head, float muzzleFront)
    {
        var s = design.Species;
        for (int side = -1; side <= 1; side += 2)
        {
            // None and Nose match no case here, since a nose horn isn't paired. Tusks are tested
            // separately and can accompany any horn shape.
            switch (s.Horns)
            {
                case HornShape.Goat: GoatHorn(design, head, side); break;
                case HornShape.Buffalo: BuffaloHorn(design, head, side); break;
                case HornShape.Antlers: Antler(design, head, side); break;
                case HornShape.Palmate: Palm(design, head, side); break;
            }
            if (s.TuskLength > 0f) Tusk(design, head, side, muzzleFront);
        }
        if (s.Horns == HornShape.Buffalo)
            head.Ball(new Vector3(0f, 0.38f, 0.1f) * s.HeadSize, new Vector3(0.34f, 0.1f, 0.2f) * (s.HeadSize * s.HornSize), Ridge(design), Detail.Medium);
        if (s.Horns == HornShape.Nose) NoseHorns(design, head);
        if (s.Beard) Beard(design, head);
    }

    /// <summary>Horns sweeping up and back over the neck in a ridged arc.</summary>
    private static void GoatHorn(CreatureDesign design, ShapeBrush head, int side)
    {
        var s = design.Species;
        float size = s.HeadSize, reach = 0.24f * size * s.HornSize;
        var root = new Vector3(side * 0.13f, 0.34f, 0.14f) * size;
        const int samples = 9;
        var spine = new List<SpineSample>(samples);
        for (int i = 0; i < samples; i++)
        {
            float along = i / (samples - 1f);
            float angle = 150f * MathUtil.Deg2Rad * along;
            // The arc starts exactly at the root, because sin 0 and cos 0 - 1 are both zero. At
            // 150° it ends 0.5 reach above the root and about 1.87 reach behind it, having peaked
            // at 90°.
            var point = root + new Vector3(side * 0.1f * along, MathF.Sin(angle), MathF.Cos(angle) - 1f) * reach;
            spine.Add(new SpineSample(point, MathUtil.LerpUnclamped(0.065f, 0.018f, along) * size, i % 2 == 0 ? design.Entry.hornColor : Ridge(design)));
        }
        head.Sweep(spine, 6);
    }

    /// <summary>A heavy horn out from the brow boss, dipping down past the ear and hooking up at the tip.</summary>
    private static void BuffaloHorn(CreatureDesign design, ShapeBrush head, int side)
    {
        var s = design.Species;
        float size = s.HeadSize * s.HornSize;
        Vector3[] path = [new(0.2f, 0.38f, 0.1f), new(0.48f, 0.3f, 0.08f), new(0.7f, 0.16f, 0.05f), new(0.86f, 0.2f, 0.03f), new(0.93f, 0.4f, 0.06f), new(0.88f, 0.58f, 0.13f)];
        // HornSize scales the path but not the two radii, so a larger value gives a longer horn of
        // the same thickness.
        head.Sweep(Curve(path, side, size, 0.12f * s.HeadSize, 0.025f * s.HeadSize, design.Entry.hornColor, 12), 7);
    }

    /// <summary>A branching antler: the beam rises and leans back, with a brow tine and two more forward.</summary>
    private static void Antler(CreatureDesign design, ShapeBrush head, int side)
    {
        var s = design.Species;
        float size = s.HeadSize * s.HornSize;
        var color = design.Entry.hornColor;
        Vector3[] beam = [new(0.14f, 0.36f, 0.08f), new(0.26f, 0.7f, 0f), new(0.38f, 1f, -0.08f), new(0.42f, 1.25f, -0.02f), new(0.37f, 1.45f, 0.08f)];
        // The tines below start at points picked by hand along this beam, so changing its control
        // points means moving their From ends too.
        head.Sweep(Curve(beam, side, size, 0.055f * s.HeadSize, 0.022f * s.HeadSize, color, 10), 6);
        (Vector3 From, Vector3 To)[] tines =
        [
            (new(0.2f, 0.55f, 0.05f), new(0.25f, 0.74f, 0.32f)),
            (new(0.34f, 0.94f, -0.06f), new(0.3f, 1.2f, 0.2f)),
            (new(0.41f, 1.2f, -0.03f), new(0.56f, 1.42f, -0.1f)),
        ];
        // The first two tines point forward, while the third goes up, out and slightly back near
        // the top of the beam.
        foreach (var (from, to) in tines)
            head.Spike(Mirror(from, side) * size, Mirror(to, side) * size, 0.032f * s.HeadSize, color);
        head.Ring(Mirror(beam[0], side) * size + new Vector3(0f, 0.03f * size, 0f), Vector3.UnitY, 0.06f * s.HeadSize, Ridge(design));
    }

    /// <summary>A moose's antler: a short beam out to a broad palm tilted up at its outer edge, rimmed with tines.</summary>
    private static void Palm(CreatureDesign design, ShapeBrush head, int side)
    {
        var s = design.Species;
        float size = s.HeadSize * s.HornSize;
        var color = design.Entry.hornColor;
        // The beam's start scales with the head alone and its end with HornSize as well, so larger
        // antlers stretch away from a root that stays put on the skull.
        head.Limb(Mirror(new Vector3(0.16f, 0.36f, 0.04f), side) * s.HeadSize, Mirror(new Vector3(0.36f, 0.52f, 0.04f), side) * size, 0.08f * s.HeadSize, color);
        var centre = Mirror(new Vector3(0.62f, 0.74f, 0.06f), side) * size;
        // Concatenate applies the X tilt first and the Z lean second. Only the lean changes sign
        // with the side, which is what makes the two palms mirror images.
        var turn = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, -32f * MathUtil.Deg2Rad),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 46f * MathUtil.Deg2Rad));
        var radii = new Vector3(0.42f, 0.08f, 0.34f) * size;
        head.Ball(centre, radii, color, Detail.Fine, turn);
        const int tines = 7;
        for (int i = 0; i < tines; i++)
        {
            // Seven tines spread from -85° to 80° in steps of 27.5°, round the outer half of the
            // palm. Rim points and directions are worked out in the palm's own axes and then
            // turned with it.
            float angle = MathUtil.LerpUnclamped(-85f, 80f, i / (tines - 1f)) * MathUtil.Deg2Rad;
            // The 0.92 sets the roots just inside the palm's edge, so no gap shows at the base of
            // a tine.
            var rim = new Vector3(side * MathF.Cos(angle) * radii.X * 0.92f, 0f, MathF.Sin(angle) * radii.Z * 0.92f);
            var outward = Vector3.Normalize(new Vector3(side * MathF.Cos(angle), 0.9f, MathF.Sin(angle) * 0.8f));
            var root = centre + Vector3.Transform(rim, turn);
            head.Spike(root, root + Vector3.Transform(outward, turn) * (0.2f * size), 0.05f * size, color);
        }
    }

    /// <summary>A rhino's great horn on the tip of the nose, curving back, and a smaller one behind it.</summary>
    private static void NoseHorns(CreatureDesign design, ShapeBrush head)
    {
        var s = design.Species;
        float size = s.HeadSize * s.HornSize;
        var (start, direction, up, length) = MuzzleSculptor.GrazerFrame(s);
        // Both horns stand on the line of the face, at 82% and 36% of its length, raised along the
        // frame's up axis. Their curves start at zero, so these points are where they root; the
        // curves themselves aren't tilted by the head pitch.
        var front = start + direction * (length * 0.82f) + up * (0.12f * s.HeadSize);
        var back = start + direction * (length * 0.36f) + up * (0.16f * s.HeadSize);
        Vector3[] big = [Vector3.Zero, new(0f, 0.25f, 0.06f), new(0f, 0.5f, 0.02f), new(0f, 0.68f, -0.1f)];
        Vector3[] small = [Vector3.Zero, new(0f, 0.15f, 0f), new(0f, 0.27f, -0.06f)];
        head.Sweep(Curve(big, 1, size, 0.15f * s.HeadSize, 0.02f * s.HeadSize, design.Entry.hornColor, 8, front), 8);
        head.Sweep(Curve(small, 1, size, 0.1f * s.HeadSize, 0.02f * s.HeadSize, design.Entry.hornColor, 6, back), 8);
    }

    /// <summary>A tusk from beside the mouth: forward and down, out, then curving up and in.</summary>
    private static void Tusk(CreatureDesign design, ShapeBrush head, int side, float muzzleFront)
    {
        var s = design.Species;
        float size = s.HeadSize, length = s.TuskLength * size;
        var root = new Vector3(side * 0.15f * size, -0.18f * size, muzzleFront - 0.12f * size);
        Vector3[] path = [Vector3.Zero, new(0.08f, -0.18f, 0.25f), new(0.22f, -0.2f, 0.55f), new(0.3f, 0.02f, 0.85f), new(0.18f, 0.32f, 0.98f)];
        // Thickness follows the length but never drops below 0.04 head sizes. The floor applies up
        // to a TuskLength of one third: 0.2 would give 0.024 and is raised to 0.04, while 1 gives
        // 0.12.
        float radius = MathF.Max(0.04f * size, 0.12f * length);
        head.Sweep(Curve(path, side, length, radius, radius * 0.25f, design.Entry.hornColor, 10, root), 7);
    }

    private static void Beard(CreatureDesign design, ShapeBrush head)
    {
        var s = design.Species;
        float size = s.HeadSize;
        var (start, direction, up, length) = MuzzleSculptor.GrazerFrame(s);
        // The beard roots under the grazer frame at 45% of its length, then hangs down in head
        // space whatever the pitch of the face.
        var chin = start + direction * (length * 0.45f) - up * (0.18f * size);
        head.Spike(chin, chin + new Vector3(0f, -0.3f, -0.06f) * size, 0.08f * size, design.Entry.markColor, 0.6f);
    }

    /// <summary>The horn colour a shade darker, for ridges and bosses.</summary>
    private static Color Ridge(CreatureDesign design) => Color.Lerp(design.Entry.hornColor, CreatureDesign.Nose, 0.2f);

    private static Vector3 Mirror(Vector3 point, int side) => point with { X = point.X * side };

    /// <summary>
    /// A smooth tapering tube through control points (a Catmull-Rom curve), given for the right side
    /// and mirrored by <paramref name="side"/>, scaled and moved to <paramref name="origin"/>.
    /// </summary>
    private static List<SpineSample> Curve(IReadOnlyList<Vector3> points, int side, float scale, float rootRadius, float tipRadius,
        Color color, int samples, Vector3 origin = default)
    {
        // Needs at least two control points and two samples: one sample would divide zero by zero,
        // and one point leaves no segment to index.
        var spine = new List<SpineSample>(samples);
        int segments = points.Count - 1;
        for (int i = 0; i < samples; i++)
        {
            float along = i / (samples - 1f);
            float t = along * segments;
            // The whole part of t picks the segment and the rest is the position within it. With 5
            // points and 10 samples, i = 3 gives t = 1.33, so k = 1 and u = 0.33. At the last
            // sample t = 4, and the cap keeps k at 3 with u = 1, landing on the final point.
            int k = Math.Min((int)t, segments - 1);
            float u = t - k;
            // The first and last points stand in for the neighbours missing at the ends.
            var p0 = points[Math.Max(k - 1, 0)];
            var p1 = points[k];
            var p2 = points[k + 1];
            var p3 = points[Math.Min(k + 2, segments)];
            var point = 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * (u * u) + (3f * p1 - p0 - 3f * p2 + p3) * (u * u * u));
            // Mirroring comes before the move, so the origin must already be on the right side.
            // The radii aren't scaled; callers pass them in final units.
            spine.Add(new SpineSample(origin + Mirror(point, side) * scale, MathUtil.LerpUnclamped(rootRadius, tipRadius, along), color));
        }
        return spine;
    }
}
