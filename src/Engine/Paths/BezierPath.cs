using System.Numerics;

namespace Engine;

/// <summary>
/// A chain of cubic Bezier segments through anchor points, open or closed. Distances along it go
/// through an arc-length table built once, so equal steps of distance are equal steps along the curve.
/// The path never changes after construction.
/// </summary>
public sealed class BezierPath
{
    private const int SamplesPerSegment = 64;

    // Segment i uses points 3i .. 3i+3; a closed path's last segment ends on point 0.
    private readonly Vector3[] _points;
    private readonly Vector3[] _samples;
    private readonly float[] _distances;

    public bool IsClosed { get; }
    public int SegmentCount { get; }
    public int AnchorCount => IsClosed ? SegmentCount : SegmentCount + 1;
    public float Length { get; }
    /// <summary>The up of rotations along the path; world up unless set.</summary>
    public Vector3 Up { get; init; } = Vector3.UnitY;

    /// <summary>A smooth path through the anchors; control points follow the neighbouring anchors.</summary>
    public BezierPath(IReadOnlyList<Vector3> anchors, bool closed = false)
        : this(SmoothPoints(anchors, closed), closed)
    {
    }

    /// <summary>A path with explicit control points: two per segment, the one leaving an anchor first.</summary>
    public BezierPath(IReadOnlyList<Vector3> anchors, IReadOnlyList<Vector3> controls, bool closed = false)
        : this(ExplicitPoints(anchors, controls, closed), closed)
    {
    }

    private BezierPath(Vector3[] points, bool closed)
    {
        _points = points;
        IsClosed = closed;
        SegmentCount = closed ? points.Length / 3 : (points.Length - 1) / 3;
        int sampleCount = SegmentCount * SamplesPerSegment + 1;
        _samples = new Vector3[sampleCount];
        _distances = new float[sampleCount];
        _samples[0] = points[0];
        for (int k = 1; k < sampleCount; k++)
        {
            _samples[k] = PointAtParameter(k / (float)SamplesPerSegment);
            _distances[k] = _distances[k - 1] + Vector3.Distance(_samples[k - 1], _samples[k]);
        }
        Length = _distances[sampleCount - 1];
    }

    /// <summary>The same path carried through a matrix (Bezier curves map exactly under affine transforms); Up stays as it is.</summary>
    public BezierPath Transformed(Matrix4x4 matrix)
    {
        var points = new Vector3[_points.Length];
        for (int i = 0; i < points.Length; i++) points[i] = Vector3.Transform(_points[i], matrix);
        return new BezierPath(points, IsClosed) { Up = Up };
    }

    public Vector3 GetAnchor(int index) => _points[3 * index];

    /// <summary>The point at <paramref name="t"/> (0 to 1) of one segment's own parameter.</summary>
    public Vector3 GetPoint(int segment, float t)
    {
        int i = 3 * segment;
        return Bezier(_points[i], _points[i + 1], _points[i + 2], PointAt(i + 3), Math.Clamp(t, 0f, 1f));
    }

    public Vector3 GetPointAtDistance(float distance, EndOfPathInstruction end = EndOfPathInstruction.Loop) =>
        PointAtParameter(ParameterAtDistance(Resolve(distance, end)));

    /// <summary>The unit direction the path runs in at that distance (towards its end).</summary>
    public Vector3 GetDirectionAtDistance(float distance, EndOfPathInstruction end = EndOfPathInstruction.Loop)
    {
        float d = Resolve(distance, end);
        float u = ParameterAtDistance(d);
        var tangent = TangentAtParameter(u);
        if (tangent.LengthSquared() > 1e-12f) return Vector3.Normalize(tangent);
        var ahead = PointAtParameter(ParameterAtDistance(Math.Min(d + 1e-3f, Length)));
        var behind = PointAtParameter(ParameterAtDistance(Math.Max(d - 1e-3f, 0f)));
        var chord = ahead - behind;
        return chord.LengthSquared() > 1e-12f ? Vector3.Normalize(chord) : Vector3.UnitZ;
    }

    /// <summary>Forward along the path, up as close to <see cref="Up"/> as the direction allows.</summary>
    public Quaternion GetRotationAtDistance(float distance, EndOfPathInstruction end = EndOfPathInstruction.Loop) =>
        MathUtil.LookRotation(GetDirectionAtDistance(distance, end), Up);

    /// <summary>The distance along the path of the point nearest to <paramref name="point"/>.</summary>
    public float GetClosestDistanceAlongPath(Vector3 point)
    {
        float bestDistance = 0f;
        float bestSquared = float.PositiveInfinity;
        for (int k = 0; k + 1 < _samples.Length; k++)
        {
            var a = _samples[k];
            var chord = _samples[k + 1] - a;
            float lengthSquared = chord.LengthSquared();
            float t = lengthSquared < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(point - a, chord) / lengthSquared, 0f, 1f);
            float squared = Vector3.DistanceSquared(point, a + chord * t);
            if (squared >= bestSquared) continue;
            bestSquared = squared;
            bestDistance = _distances[k] + (_distances[k + 1] - _distances[k]) * t;
        }
        return bestDistance;
    }

    public Vector3 GetClosestPointOnPath(Vector3 point) =>
        GetPointAtDistance(GetClosestDistanceAlongPath(point), EndOfPathInstruction.Stop);

    private float Resolve(float distance, EndOfPathInstruction end)
    {
        if (Length <= 0f) return 0f;
        switch (end)
        {
            case EndOfPathInstruction.Stop:
                return Math.Clamp(distance, 0f, Length);
            case EndOfPathInstruction.Reverse:
                float pingPong = PositiveModulo(distance, 2f * Length);
                return pingPong > Length ? 2f * Length - pingPong : pingPong;
            default:
                float wrapped = PositiveModulo(distance, Length);
                // A whole number of laps lands on the start, not on the (identical or far) end.
                return wrapped >= Length ? 0f : wrapped;
        }
    }

    private static float PositiveModulo(float value, float modulus)
    {
        float m = value % modulus;
        return m < 0f ? m + modulus : m;
    }

    /// <summary>Path parameter u (segment index plus that segment's t) at a distance in [0, Length].</summary>
    private float ParameterAtDistance(float distance)
    {
        int low = 0, high = _distances.Length - 1;
        if (distance >= _distances[high]) return SegmentCount;
        while (high - low > 1)
        {
            int mid = (low + high) >> 1;
            if (_distances[mid] <= distance) low = mid;
            else high = mid;
        }
        float span = _distances[high] - _distances[low];
        float fraction = span < 1e-12f ? 0f : (distance - _distances[low]) / span;
        return (low + fraction) / SamplesPerSegment;
    }

    private Vector3 PointAtParameter(float u)
    {
        Split(u, out int segment, out float t);
        return GetPoint(segment, t);
    }

    private Vector3 TangentAtParameter(float u)
    {
        Split(u, out int segment, out float t);
        int i = 3 * segment;
        var p0 = _points[i];
        var p1 = _points[i + 1];
        var p2 = _points[i + 2];
        var p3 = PointAt(i + 3);
        float s = 1f - t;
        return 3f * s * s * (p1 - p0) + 6f * s * t * (p2 - p1) + 3f * t * t * (p3 - p2);
    }

    private void Split(float u, out int segment, out float t)
    {
        segment = Math.Clamp((int)u, 0, SegmentCount - 1);
        t = Math.Clamp(u - segment, 0f, 1f);
    }

    private Vector3 PointAt(int index) => _points[index % _points.Length];

    private static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float s = 1f - t;
        return s * s * s * p0 + 3f * s * s * t * p1 + 3f * s * t * t * p2 + t * t * t * p3;
    }

    private static Vector3[] SmoothPoints(IReadOnlyList<Vector3> anchors, bool closed)
    {
        RequireAnchors(anchors);
        int n = anchors.Count;
        int segments = closed ? n : n - 1;
        var points = new Vector3[closed ? 3 * segments : 3 * segments + 1];
        for (int i = 0; i < n; i++)
        {
            var anchor = anchors[i];
            bool hasPrevious = closed || i > 0;
            bool hasNext = closed || i < n - 1;
            var previous = hasPrevious ? anchors[(i - 1 + n) % n] : anchor;
            var next = hasNext ? anchors[(i + 1) % n] : anchor;
            var direction = SafeNormalize(next - previous);
            if (direction == Vector3.Zero) direction = SafeNormalize(next - anchor);
            points[3 * i] = anchor;
            if (hasNext) points[3 * i + 1] = anchor + direction * (Vector3.Distance(anchor, next) / 3f);
            if (hasPrevious) points[(3 * i - 1 + points.Length) % points.Length] = anchor - direction * (Vector3.Distance(anchor, previous) / 3f);
        }
        return points;
    }

    private static Vector3[] ExplicitPoints(IReadOnlyList<Vector3> anchors, IReadOnlyList<Vector3> controls, bool closed)
    {
        RequireAnchors(anchors);
        int segments = closed ? anchors.Count : anchors.Count - 1;
        if (controls.Count != 2 * segments)
            throw new ArgumentException($"A path of {segments} segments needs {2 * segments} control points, not {controls.Count}", nameof(controls));
        var points = new Vector3[closed ? 3 * segments : 3 * segments + 1];
        for (int s = 0; s < segments; s++)
        {
            points[3 * s] = anchors[s];
            points[3 * s + 1] = controls[2 * s];
            points[3 * s + 2] = controls[2 * s + 1];
        }
        if (!closed) points[^1] = anchors[^1];
        return points;
    }

    private static void RequireAnchors(IReadOnlyList<Vector3> anchors)
    {
        if (anchors.Count < 2) throw new ArgumentException("A path needs at least two anchors", nameof(anchors));
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(v);
}
