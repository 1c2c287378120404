using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// Where scenery may stand: away from every loop and road (creatures run there) and out of the
/// strip between the hunt camera and the start point.
/// </summary>
internal sealed class PropArea
{
    private const float SampleStep = 1f;
    private readonly List<Vector2> _lanes = new();
    private readonly List<(Vector2 From, Vector2 To, float HalfWidth)> _roads = new();

    public PropArea(LocationLayout layout)
    {
        foreach (var record in layout.paths) AddSamples(record.ToPath());
        AddSamples(layout.mainPath.ToPath());
        foreach (var road in layout.roads) _roads.Add((Flat(road.from), Flat(road.to), road.width * 0.5f));
    }

    /// <summary>Every loop as points about a unit apart, on the ground plane.</summary>
    public IReadOnlyList<Vector2> LaneSamples => _lanes;

    /// <summary>
    /// Whether something of <paramref name="radius"/> fits at (x, z) with <paramref name="room"/> to
    /// spare; low things (flowers, tufts) may stand closer to the loops than trees and houses.
    /// </summary>
    public bool IsFree(float x, float z, float radius, float room = 1.6f)
    {
        var at = new Vector2(x, z);
        if (MathF.Abs(x) < 7f + radius && z < 5f + radius && z > -22f) return false;
        float clearance = radius + room;
        float squared = clearance * clearance;
        foreach (var sample in _lanes)
            if (Vector2.DistanceSquared(sample, at) < squared) return false;
        foreach (var (from, to, half) in _roads)
            if (DistanceToSegment(at, from, to) < half + radius + 0.3f) return false;
        return true;
    }

    private void AddSamples(BezierPath path)
    {
        for (float d = 0f; d < path.Length; d += SampleStep) _lanes.Add(Flat(path.GetPointAtDistance(d)));
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
