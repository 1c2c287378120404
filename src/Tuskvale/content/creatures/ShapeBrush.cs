using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>Places tinted low-poly shapes into one mesh by centre and size, or between two points.</summary>
internal sealed class ShapeBrush
{
    private readonly MeshBuilder _builder = new();

    public bool IsEmpty => _builder.VertexCount == 0;
    public int VertexCount => _builder.VertexCount;

    /// <summary>The box round everything drawn since the brush held <paramref name="vertexCount"/> vertices.</summary>
    public Bounds BoundsSince(int vertexCount) => _builder.BoundsFrom(vertexCount);

    public void Ball(Vector3 centre, Vector3 radii, Color color, Detail detail = Detail.Medium, Quaternion? rotation = null) =>
        _builder.Add(CreatureShapes.BallOf(detail), centre, rotation ?? Quaternion.Identity, radii * 2f, color);

    public void Ball(Vector3 centre, float radius, Color color, Detail detail = Detail.Coarse) =>
        Ball(centre, new Vector3(radius), color, detail);

    /// <summary>A round limb from one point to another, its ends rounded off by <paramref name="radius"/>.</summary>
    public void Limb(Vector3 from, Vector3 to, float radius, Color color, Detail detail = Detail.Medium)
    {
        var axis = to - from;
        float half = axis.Length() * 0.5f + radius * 0.35f;
        var radii = new Vector3(radius, MathF.Max(half, radius), radius);
        Ball((from + to) * 0.5f, radii, color, detail, Aim(axis));
    }

    /// <summary>A smooth tube through the samples, coloured by them (see <see cref="CreatureShapes.Sweep"/>).</summary>
    public void Sweep(IReadOnlyList<SpineSample> spine, int sides = 8) =>
        _builder.Add(CreatureShapes.Sweep(spine, sides), Matrix4x4.Identity, Color.White);

    /// <summary>A cone from its base centre to its tip; <paramref name="flatten"/> thins it front to back (ears).</summary>
    public void Spike(Vector3 root, Vector3 tip, float baseRadius, Color color, float flatten = 1f)
    {
        var axis = tip - root;
        var scale = new Vector3(baseRadius * 2f, axis.Length(), baseRadius * 2f * flatten);
        _builder.Add(CreatureShapes.Cone, (root + tip) * 0.5f, Aim(axis), scale, color);
    }

    /// <summary>A flat dot lying on a surface with the given outward normal, <paramref name="length"/> across along z.</summary>
    public void Mark(Vector3 centre, Vector3 normal, float radius, float length, Color color) =>
        _builder.Add(CreatureShapes.Chip, centre, Aim(normal), new Vector3(radius * 2f, radius * 0.7f, length * 2f), color);

    public void Rosette(Vector3 centre, Vector3 normal, float radius, Color color) =>
        _builder.Add(CreatureShapes.Rosette, centre, Aim(normal), new Vector3(radius * 2f, radius, radius * 2f), color);

    /// <summary>A ring of centre radius <paramref name="radius"/> around <paramref name="axis"/>.</summary>
    public void Ring(Vector3 centre, Vector3 axis, float radius, Color color) =>
        _builder.Add(CreatureShapes.Ring, centre, Aim(axis), new Vector3(radius * 2f), color);

    public void Bar(Vector3 from, Vector3 to, float radius, Color color)
    {
        var axis = to - from;
        _builder.Add(CreatureShapes.Tube, (from + to) * 0.5f, Aim(axis), new Vector3(radius * 2f, axis.Length(), radius * 2f), color);
    }

    public void Box(Vector3 centre, Vector3 size, Color color, Quaternion? rotation = null) =>
        _builder.Add(Primitives.Cube, centre, rotation ?? Quaternion.Identity, size, color);

    public void Shape(Mesh mesh, Vector3 centre, Quaternion rotation, Vector3 scale, Color color) =>
        _builder.Add(mesh, centre, rotation, scale, color);

    public Mesh ToMesh(string name) => _builder.ToMesh(name);

    /// <summary>A copy of a mesh scaled about its origin (parts are sculpted at a nominal size first).</summary>
    public static Mesh Scaled(Mesh mesh, float scale) =>
        new MeshBuilder().Add(mesh, Matrix4x4.CreateScale(scale), Color.White).ToMesh(mesh.Name);

    /// <summary>Turns +Y onto <paramref name="direction"/> by the shortest rotation.</summary>
    public static Quaternion Aim(Vector3 direction)
    {
        float length = direction.Length();
        if (length < 1e-6f) return Quaternion.Identity;
        var d = direction / length;
        float dot = d.Y;
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
