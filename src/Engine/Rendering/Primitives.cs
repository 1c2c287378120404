namespace Engine;

/// <summary>
/// Shared, read-only meshes of the basic shapes, centred on the origin with the usual engine sizes:
/// Cube 1x1x1; Sphere radius 0.5; Cylinder and Capsule radius 0.5, height 2 (y -1..1); Cone base
/// radius 0.5 at y = -0.5, tip at y = 0.5; Plane 10x10 on XZ facing +Y; Quad 1x1 on XY facing -Z
/// (towards a camera looking along +Z).
/// </summary>
public static class Primitives
{
    public static Mesh Cube { get; } = PrimitiveGeometry.Cube().MakeReadOnly();
    public static Mesh Sphere { get; } = PrimitiveGeometry.Sphere().MakeReadOnly();
    public static Mesh Cylinder { get; } = PrimitiveGeometry.Cylinder().MakeReadOnly();
    public static Mesh Capsule { get; } = PrimitiveGeometry.Capsule().MakeReadOnly();
    public static Mesh Cone { get; } = PrimitiveGeometry.Cone().MakeReadOnly();
    public static Mesh Plane { get; } = PrimitiveGeometry.Plane().MakeReadOnly();
    public static Mesh Quad { get; } = PrimitiveGeometry.Quad().MakeReadOnly();

    public static Mesh Get(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube,
        PrimitiveType.Sphere => Sphere,
        PrimitiveType.Cylinder => Cylinder,
        PrimitiveType.Capsule => Capsule,
        PrimitiveType.Cone => Cone,
        PrimitiveType.Plane => Plane,
        PrimitiveType.Quad => Quad,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>A new object drawing the shape with its own white material.</summary>
    public static GameObject CreateObject(PrimitiveType type, string? name = null, Transform? parent = null)
    {
        var go = new GameObject(name ?? type.ToString(), parent);
        go.AddComponent<MeshRenderer>().Mesh = Get(type);
        return go;
    }
}
