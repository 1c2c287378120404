using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>A straight piece of road drawn on the ground, centre line from one point to another.</summary>
[Serializable]
public sealed class RoadRecord
{
    public Vector3 from;
    public Vector3 to;
    public float width = 5f;
}
