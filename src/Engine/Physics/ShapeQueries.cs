/*
 * Stateless geometry on shapes already placed in the world. Raycast picks a test by shape kind,
 * and each test returns the first entry distance and the outward normal there. Point and sphere
 * queries all rest on ClosestPoint. Overlap reduces each pair to a simpler question: sphere pairs
 * to a point distance, capsule pairs to a segment distance, capsule against box to a search along
 * the segment, and two boxes to a separating-axis test. Ray directions must have unit length,
 * because the quadratics leave out the squared length of the direction.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Exact ray, point and overlap tests on world shapes. Rays that start inside a shape do not hit
/// it, as in the usual engines, so a cast from inside a trigger volume still finds what lies beyond.
/// </summary>
internal static class ShapeQueries
{
    /// <summary>
    /// Values under this count as zero before they are used as a divisor; it is compared with
    /// lengths, squared lengths and determinants alike.
    /// </summary>
    private const float Parallel = 1e-8f;

    /// <summary>A cheap rejection on the shape's bounding sphere before the exact test.</summary>
    public static bool RayMayHit(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance)
    {
        var m = origin - shape.Center;
        float b = Vector3.Dot(m, direction);
        float r = shape.BoundingRadius;
        // Solves t² + 2bt + c = 0 for the entry distance t. An origin 5 units in front of a sphere
        // of radius 1 gives b = -5, c = 24, disc = 1 and t = 4.
        float c = Vector3.Dot(m, m) - r * r;
        // Inside the bounding sphere the real shape may still lie ahead, so the exact test has to
        // decide.
        if (c <= 0) return true;
        if (b > 0) return false;
        float disc = b * b - c;
        return disc >= 0 && -b - MathF.Sqrt(disc) <= maxDistance;
    }

    public static bool Raycast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        bool hit = shape.Kind switch
        {
            ShapeKind.Box => RayBox(shape, origin, direction, out distance, out normal),
            ShapeKind.Sphere => RaySphere(shape.Center, shape.Radius, origin, direction, out distance, out normal),
            _ => RayCapsule(shape, origin, direction, out distance, out normal),
        };
        // A hit beyond maxDistance still leaves its values in the out parameters, so read them
        // only when the result is true.
        return hit && distance <= maxDistance;
    }

    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction,
        out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = Vector3.Dot(m, m) - radius * radius;
        // Rejects a start inside or on the sphere, and a ray outside it that points away from the
        // centre.
        if (c <= 0 || b > 0) return false;
        float disc = b * b - c;
        if (disc < 0) return false;
        // Rounding could make a hit right at the surface slightly negative.
        distance = MathF.Max(0, -b - MathF.Sqrt(disc));
        normal = SafeNormalize(origin + direction * distance - center);
        return true;
    }

    private static bool RayBox(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var rel = origin - box.Center;
        // Projects the ray onto the box axes, so the box becomes axis-aligned around zero. With
        // orthonormal axes, distances along the ray stay the same as in the world.
        var o = new Vector3(Vector3.Dot(rel, box.AxisX), Vector3.Dot(rel, box.AxisY), Vector3.Dot(rel, box.AxisZ));
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var h = box.HalfExtents;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;

        // The ray is inside the box only while it is between the face pairs of all three axes, so
        // the latest entry and the earliest exit bound the hit.
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = -1;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = h[i];
            if (MathF.Abs(di) < Parallel)
            {
                // A ray parallel to these two faces never crosses them: outside them it misses,
                // between them this axis sets no limit.
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            // Distances to the two opposite faces. With hi = 1, oi = -3 and di = 1 they are 2 and
            // 4; a negative di gives them in reverse order, hence the swap.
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) { enter = t1; enterAxis = i; }
            if (t2 < exit) exit = t2;
            if (enter > exit || exit < 0) return false;
        }
        if (enterAxis < 0 || enter < 0) return false;
        distance = enter;
        var axis = enterAxis == 0 ? box.AxisX : enterAxis == 1 ? box.AxisY : box.AxisZ;
        // Moving along the positive axis enters through the negative face, so the normal points
        // against the ray.
        normal = d[enterAxis] > 0 ? -axis : axis;
        return true;
    }

    /// <summary>The first entry into the union of the two end spheres and the finite cylinder between them.</summary>
    private static bool RayCapsule(in WorldShape capsule, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        float r = capsule.Radius;
        var a = capsule.SegmentA;
        var b = capsule.SegmentB;
        // Checked for the whole capsule first, because a start inside one part could otherwise
        // report an entry into another part.
        if (Vector3.DistanceSquared(origin, ClosestOnSegment(a, b, origin)) <= r * r) return false;

        bool found = false;
        float best = float.PositiveInfinity;
        if (RaySphere(a, r, origin, direction, out float t, out var n)) { found = true; best = t; normal = n; }
        if (RaySphere(b, r, origin, direction, out t, out n) && t < best) { found = true; best = t; normal = n; }

        var ba = b - a;
        float baba = Vector3.Dot(ba, ba);
        if (baba > Parallel)
        {
            var oa = origin - a;
            float bard = Vector3.Dot(ba, direction);
            float baoa = Vector3.Dot(ba, oa);
            // Quadratic for the infinite cylinder, multiplied by baba to avoid divisions. For a
            // segment from (0,0,0) to (0,2,0), r = 0.5 and a ray from (-3,1,0) along +X: qa = 4,
            // qb = -12, qc = 35, disc = 4, so t = 2.5.
            float qa = baba - bard * bard;
            // Near zero means the ray runs along the capsule's axis, where the end spheres alone
            // give the entry.
            if (qa > Parallel)
            {
                float qb = baba * Vector3.Dot(direction, oa) - baoa * bard;
                float qc = baba * Vector3.Dot(oa, oa) - baoa * baoa - r * r * baba;
                float disc = qb * qb - qa * qc;
                if (disc >= 0)
                {
                    t = (-qb - MathF.Sqrt(disc)) / qa;
                    float along = baoa + t * bard;
                    // The hit lies between the segment ends only while along is between 0 and
                    // baba; past them the end spheres apply.
                    if (t >= 0 && along > 0 && along < baba && t < best)
                    {
                        found = true;
                        best = t;
                        // Removes the part along the axis, leaving the direction straight out from
                        // it.
                        normal = SafeNormalize(oa + direction * t - ba * (along / baba));
                    }
                }
            }
        }
        // On a miss this is positive infinity, not zero.
        distance = best;
        return found;
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 point)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                return ClosestOnBox(shape, point);
            default:
                // A sphere or capsule is every point within Radius of its core, which is the
                // centre or the nearest segment point.
                var core = shape.Kind == ShapeKind.Sphere ? shape.Center : ClosestOnSegment(shape.SegmentA, shape.SegmentB, point);
                var offset = point - core;
                float lengthSq = offset.LengthSquared();
                // Also covers a point exactly on the core, which would otherwise divide by zero
                // below.
                if (lengthSq <= shape.Radius * shape.Radius) return point;
                return core + offset * (shape.Radius / MathF.Sqrt(lengthSq));
        }
    }

    /// <summary>Squared distance from a point to the shape's surface, zero inside.</summary>
    public static float DistanceSquared(in WorldShape shape, Vector3 point) =>
        Vector3.DistanceSquared(point, ClosestPoint(shape, point));

    /// <summary>
    /// Touching bounds count as overlapping. Boxes must be apart on at least one world axis to be
    /// rejected.
    /// </summary>
    public static bool BoundsOverlap(in WorldShape a, in WorldShape b) =>
        a.BoundsMin.X <= b.BoundsMax.X && a.BoundsMax.X >= b.BoundsMin.X &&
        a.BoundsMin.Y <= b.BoundsMax.Y && a.BoundsMax.Y >= b.BoundsMin.Y &&
        a.BoundsMin.Z <= b.BoundsMax.Z && a.BoundsMax.Z >= b.BoundsMin.Z;

    public static bool BoundsOverlapSphere(in WorldShape a, Vector3 center, float radius)
    {
        // The clamped centre is the nearest point of the bounds, and equals the centre when that
        // is inside.
        var nearest = Vector3.Clamp(center, a.BoundsMin, a.BoundsMax);
        return Vector3.DistanceSquared(nearest, center) <= radius * radius;
    }

    public static bool OverlapsSphere(in WorldShape shape, Vector3 center, float radius) =>
        DistanceSquared(shape, center) <= radius * radius;

    /// <summary>True when the two shapes touch or intersect.</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        // Spheres go first, so the code below only meets capsules and boxes. A sphere overlaps
        // when its centre is within its radius of the other shape.
        if (a.Kind == ShapeKind.Sphere) return OverlapsSphere(b, a.Center, a.Radius);
        if (b.Kind == ShapeKind.Sphere) return OverlapsSphere(a, b.Center, b.Radius);
        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule)
        {
            float reach = a.Radius + b.Radius;
            return SegmentSegmentDistanceSquared(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB) <= reach * reach;
        }
        if (a.Kind == ShapeKind.Capsule) return SegmentBoxDistanceSquared(a.SegmentA, a.SegmentB, b) <= a.Radius * a.Radius;
        if (b.Kind == ShapeKind.Capsule) return SegmentBoxDistanceSquared(b.SegmentA, b.SegmentB, a) <= b.Radius * b.Radius;
        return BoxesOverlap(a, b);
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        float lengthSq = ab.LengthSquared();
        if (lengthSq < Parallel) return a;
        // Clamping keeps the result between the ends; a segment too short to divide by has already
        // returned its start.
        float t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSq, 0f, 1f);
        return a + ab * t;
    }

    private static Vector3 ClosestOnBox(in WorldShape box, Vector3 point)
    {
        var rel = point - box.Center;
        var h = box.HalfExtents;
        // Coordinates already within the half extents pass unchanged, so an inside point comes
        // back as itself, up to rounding.
        float x = Math.Clamp(Vector3.Dot(rel, box.AxisX), -h.X, h.X);
        float y = Math.Clamp(Vector3.Dot(rel, box.AxisY), -h.Y, h.Y);
        float z = Math.Clamp(Vector3.Dot(rel, box.AxisZ), -h.Z, h.Z);
        return box.Center + box.AxisX * x + box.AxisY * y + box.AxisZ * z;
    }

    /// <summary>Closest distance between two segments (clamped parameters on both).</summary>
    private static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a < Parallel && e < Parallel) return r.LengthSquared();
        if (a < Parallel)
        {
            s = 0;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < Parallel)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments have no unique closest pair, so s starts at 0 and t is derived
                // from it.
                s = denom > Parallel ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When t leaves its segment it is fixed at that end and s is solved again for that
                // end point. Segments (0,0,0)-(2,0,0) and (3,1,0)-(3,3,0) give t = -0.5, so t = 0
                // and s = 1, with squared distance 2.
                if (t < 0) { t = 0; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1) { t = 1; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>
    /// Distance from a segment to a box. The squared distance along the segment is convex, so a
    /// golden-section search finds its minimum; a segment that crosses the box is caught first.
    /// </summary>
    private static float SegmentBoxDistanceSquared(Vector3 a, Vector3 b, in WorldShape box)
    {
        var ab = b - a;
        float length = ab.Length();
        // The direction is normalised, so t can be compared with the length. RayBox reports no hit
        // for a start inside the box; the end-point distances at the bottom return zero for that
        // case.
        if (length > Parallel && RayBox(box, a, ab / length, out float t, out _) && t <= length) return 0;
        // With this ratio one old probe lands where the next step needs one, so each step
        // evaluates only one new point. Probes start at 0.382 and 0.618; if the first is nearer,
        // hi becomes 0.618 and the new probe is 0.236.
        const float Ratio = 0.618034f;
        float lo = 0, hi = 1;
        float x1 = hi - Ratio * (hi - lo), x2 = lo + Ratio * (hi - lo);
        float f1 = DistanceSquared(box, a + ab * x1), f2 = DistanceSquared(box, a + ab * x2);
        // 32 steps shrink the interval to about 2e-7 of the segment, close to float precision.
        for (int i = 0; i < 32; i++)
        {
            if (f1 < f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - Ratio * (hi - lo);
                f1 = DistanceSquared(box, a + ab * x1);
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + Ratio * (hi - lo);
                f2 = DistanceSquared(box, a + ab * x2);
            }
        }
        float inner = MathF.Min(f1, f2);
        // The search only samples interior points, while the nearest point is often an end.
        return MathF.Min(inner, MathF.Min(DistanceSquared(box, a), DistanceSquared(box, b)));
    }

    /// <summary>Separating-axis test on the 15 candidate axes of two oriented boxes.</summary>
    private static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        const float Epsilon = 1e-6f;
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        Span<float> rot = stackalloc float[9];
        Span<float> absRot = stackalloc float[9];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                rot[i * 3 + j] = Vector3.Dot(axesA[i], axesB[j]);
                // Nearly parallel edges give a cross axis close to zero, where rounding alone
                // could look like a gap. The margin makes such cases lean towards overlap.
                absRot[i * 3 + j] = MathF.Abs(rot[i * 3 + j]) + Epsilon;
            }
        var offset = b.Center - a.Center;
        // The offset between centres, expressed in the axes of box a.
        var t = new Vector3(Vector3.Dot(offset, axesA[0]), Vector3.Dot(offset, axesA[1]), Vector3.Dot(offset, axesA[2]));
        var ea = a.HalfExtents;
        var eb = b.HalfExtents;

        for (int i = 0; i < 3; i++)
        {
            float ra = ea[i];
            // Half the width of box b projected on axis i of a. A centre offset larger than both
            // half widths is a gap, and one gap proves the boxes apart.
            float rb = eb.X * absRot[i * 3] + eb.Y * absRot[i * 3 + 1] + eb.Z * absRot[i * 3 + 2];
            if (MathF.Abs(t[i]) > ra + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ea.X * absRot[j] + ea.Y * absRot[3 + j] + ea.Z * absRot[6 + j];
            float rb = eb[j];
            // The same test on the axes of b, with the offset turned into b's frame through rot.
            float distance = t.X * rot[j] + t.Y * rot[3 + j] + t.Z * rot[6 + j];
            if (MathF.Abs(distance) > ra + rb) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            // These axes are cross products of an edge of a and an edge of b, needed for boxes
            // that meet edge to edge. They are not normalised, but both sides of the comparison
            // scale alike.
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ea[i1] * absRot[i2 * 3 + j] + ea[i2] * absRot[i1 * 3 + j];
                float rb = eb[j1] * absRot[i * 3 + j2] + eb[j2] * absRot[i * 3 + j1];
                float distance = t[i2] * rot[i1 * 3 + j] - t[i1] * rot[i2 * 3 + j];
                if (MathF.Abs(distance) > ra + rb) return false;
            }
        }
        return true;
    }

    private static Vector3 SafeNormalize(Vector3 v)
    {
        // A vector too short to give a direction yields up instead of NaN, for example on a hit at
        // the centre of a sphere with zero radius.
        float lengthSq = v.LengthSquared();
        return lengthSq > 1e-20f ? v / MathF.Sqrt(lengthSq) : Vector3.UnitY;
    }
}
