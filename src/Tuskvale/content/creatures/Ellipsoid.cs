using System.Numerics;

namespace Tuskvale;

/// <summary>An axis-aligned ellipsoid: one ball of a creature's trunk.</summary>
internal readonly record struct Ellipsoid(Vector3 Centre, Vector3 Radii)
{
    public float Front => Centre.Z + Radii.Z;
    public float Back => Centre.Z - Radii.Z;
    public float Top => Centre.Y + Radii.Y;

    /// <summary>0 outside the ellipsoid's length, else how wide its cross-section at z is (1 at the centre).</summary>
    public float SectionAt(float z)
    {
        float t = (z - Centre.Z) / Radii.Z;
        return t is <= -1f or >= 1f ? 0f : MathF.Sqrt(1f - t * t);
    }
}
