using Engine;

namespace Tuskvale;

/// <summary>
/// Where a map tile's shapes go: <see cref="Solid"/> takes the location's night shade, <see cref="Glow"/>
/// (lit windows, lamps) keeps its colour at night.
/// </summary>
internal sealed class MapTileBrush(bool night, Color ground)
{
    private static readonly Color NightShade = new(0.6f, 0.6f, 0.82f);

    public ShapeBrush Solid { get; } = new();
    public ShapeBrush Glow { get; } = new();
    public bool Night { get; } = night;
    /// <summary>The colour of the ground the props stand on (their blob shadows are a darker shade of it).</summary>
    public Color Ground { get; } = ground;

    /// <summary>One mesh: the solid shapes in the night shade when it is night, then the glowing ones.</summary>
    public Mesh ToMesh(string name)
    {
        var builder = new MeshBuilder().Add(Solid.ToMesh(name), System.Numerics.Matrix4x4.Identity, Night ? NightShade : Color.White);
        if (!Glow.IsEmpty) builder.Add(Glow.ToMesh(name), System.Numerics.Matrix4x4.Identity, Color.White);
        return builder.ToMesh(name);
    }
}
