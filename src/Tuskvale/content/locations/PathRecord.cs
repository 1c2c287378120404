using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>One closed loop of a location, as anchor points the smooth path runs through.</summary>
[Serializable]
public sealed class PathRecord
{
    public List<Vector3> anchors = new();

    public BezierPath ToPath() => new(anchors, closed: true);
}
