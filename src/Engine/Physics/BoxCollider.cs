/*
 * Halves the scaled edge lengths into the half extents of a world-space box, dropping signs so
 * that a negative size cannot invert it.
 */
using System.Numerics;

namespace Engine;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in the object's local space.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; SettingsChanged(); }
    }

    /// <summary>
    /// A size of (2, -4, 1) at scale 1 gives half extents (1, 2, 0.5).
    /// </summary>
    internal override WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale) =>
        WorldShape.Box(worldCenter, rotation, Vector3.Abs(_size) * scale * 0.5f);
}
