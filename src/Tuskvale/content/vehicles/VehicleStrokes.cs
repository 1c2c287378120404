using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The vehicle sculptors' strokes on a <see cref="ShapeBrush"/>: bevelled panels, lamps, wheels placed as scenery.</summary>
internal static class VehicleStrokes
{
    public static void Panel(this ShapeBrush brush, Vector3 centre, Vector3 size, float bevel, Color color, Quaternion? rotation = null) =>
        brush.Shape(VehicleShapes.ChamferBox(size, bevel), centre, rotation ?? Quaternion.Identity, Vector3.One, color);

    /// <summary>A round lamp lens, flattened along <paramref name="facing"/> (a horizontal direction).</summary>
    public static void Lamp(this ShapeBrush brush, Vector3 centre, float radius, Vector3 facing, Color color) =>
        brush.Ball(centre, new Vector3(radius, radius, radius * 0.45f), color, Detail.Medium, Facing(facing));

    /// <summary>A still copy of a wheel (a spare), its axis turned onto <paramref name="axis"/>.</summary>
    public static void Spare(this ShapeBrush brush, Mesh wheel, Vector3 centre, Vector3 axis) =>
        brush.Shape(wheel, centre, ShapeBrush.Aim(axis) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), Vector3.One, Color.White);

    /// <summary>Turns +Z onto a horizontal direction.</summary>
    public static Quaternion Facing(Vector3 direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));

    /// <summary>A turn about X; a positive angle leans the top forwards (towards +Z).</summary>
    public static Quaternion Tilt(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathUtil.Deg2Rad);
}
