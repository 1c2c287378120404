/*
 * Builds a world-space capsule from a radius, a total height and a local axis. Setters mark the
 * cached shape stale, and BuildShape then works out the dimensions again when the shape is next
 * read.
 */
using System.Numerics;

namespace Engine;

/// <summary>A capsule whose height (end to end, caps included) runs along a local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>
    /// The unturned capsule stands along Y; these two turns carry Y onto X and onto Z.
    /// </summary>
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set { _radius = value; SettingsChanged(); }
    }

    /// <summary>Total length including both caps; shorter than the diameter makes a sphere.</summary>
    public float Height
    {
        get => _height;
        set { _height = value; SettingsChanged(); }
    }

    /// <summary>Local axis of the height: 0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            // The cast turns negative values into huge ones, so one comparison rejects both ends.
            if ((uint)value > 2) throw new ArgumentOutOfRangeException(nameof(value), "capsule direction is 0, 1 or 2");
            _direction = value;
            SettingsChanged();
        }
    }

    internal override WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale)
    {
        float along = _direction == 0 ? scale.X : _direction == 1 ? scale.Y : scale.Z;
        // The larger of the two cross scales is used, since a capsule's section must stay round
        // under uneven scale.
        float across = _direction == 0 ? MathF.Max(scale.Y, scale.Z)
            : _direction == 1 ? MathF.Max(scale.X, scale.Z) : MathF.Max(scale.X, scale.Y);
        float radius = MathF.Abs(_radius) * across;
        // Half the straight part, without caps: height 2 and radius 0.5 give 1 - 0.5 = 0.5, while
        // height 0.8 gives -0.1, raised to 0.
        float halfLength = MathF.Max(0f, MathF.Abs(_height) * along * 0.5f - radius);
        var axisRotation = _direction == 0 ? rotation * AlongX : _direction == 2 ? rotation * AlongZ : rotation;
        return WorldShape.Capsule(worldCenter, axisRotation, radius, halfLength);
    }
}
