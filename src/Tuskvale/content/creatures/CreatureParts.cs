using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The meshes and joint positions of one kind of creature (a board level, a prey), built once and
/// shared by every creature of that kind. Positions of the head, tail and legs are in the body bone's space; the body's is in the root's.
/// </summary>
internal sealed class CreatureParts
{
    public required Mesh Body { get; init; }
    public required Mesh Head { get; init; }
    public required Mesh Tail { get; init; }
    public required Mesh FrontLeg { get; init; }
    public required Mesh BackLeg { get; init; }
    public Mesh? BodyGlow { get; init; }
    public Mesh? HeadGlow { get; init; }
    public Mesh? TailGlow { get; init; }
    public Vector3 BodyPosition { get; init; }
    public Vector3 HeadPosition { get; init; }
    public Vector3 TailPosition { get; init; }
    /// <summary>The right front leg's shoulder; the left leg mirrors it in x.</summary>
    public Vector3 FrontLegPosition { get; init; }
    public Vector3 BackLegPosition { get; init; }
    /// <summary>The middle ball of the trunk, in the body bone's space.</summary>
    public Ellipsoid Trunk { get; init; }
    /// <summary>The middle of the skull, in the head bone's space.</summary>
    public Vector3 SkullCentre { get; init; }
    public required AnimatorController Controller { get; init; }

    /// <summary>Sculpts the parts, meshes named <paramref name="prefix"/> + the part; the controller is made for the size (the board's by default).</summary>
    public static CreatureParts Build(CreatureEntry entry, CreatureSpecies species, string prefix, Func<float, AnimatorController>? controller = null)
    {
        var design = new CreatureDesign(entry, species);
        var a = design.Anatomy;
        ShapeBrush body = new(), head = new(), tail = new(), frontLeg = new(), backLeg = new();
        ShapeBrush bodyGlow = new(), headGlow = new(), tailGlow = new();
        TorsoSculptor.Sculpt(design, body, bodyGlow);
        HeadSculptor.Sculpt(design, head, headGlow);
        TailSculptor.Sculpt(design, tail, tailGlow);
        LegSculptor.Front(design, frontLeg);
        LegSculptor.Back(design, backLeg);

        var bodyMesh = body.ToMesh(prefix + "body");
        var headMesh = head.ToMesh(prefix + "head");
        float rump = bodyMesh.Bounds.Min.Z;
        float nose = a.HeadPivot.Z + headMesh.Bounds.Max.Z;
        float size = MathF.Max(entry.size, 0.1f);
        float k = size / (nose - rump);
        var bodyPosition = new Vector3(0f, a.BodyHeight, -(nose + rump) * 0.5f) * k;

        return new CreatureParts
        {
            Body = ShapeBrush.Scaled(bodyMesh, k),
            Head = ShapeBrush.Scaled(headMesh, k),
            Tail = ShapeBrush.Scaled(tail.ToMesh(prefix + "tail"), k),
            FrontLeg = ShapeBrush.Scaled(frontLeg.ToMesh(prefix + "leg_front"), k),
            BackLeg = ShapeBrush.Scaled(backLeg.ToMesh(prefix + "leg_back"), k),
            BodyGlow = Glow(bodyGlow, prefix + "body_glow", k),
            HeadGlow = Glow(headGlow, prefix + "head_glow", k),
            TailGlow = Glow(tailGlow, prefix + "tail_glow", k),
            BodyPosition = bodyPosition,
            HeadPosition = a.HeadPivot * k,
            TailPosition = a.TailPivot * k,
            FrontLegPosition = a.FrontHip * k,
            BackLegPosition = a.BackHip * k,
            Trunk = new Ellipsoid(a.Middle.Centre * k, a.Middle.Radii * k),
            SkullCentre = HeadSculptor.Skull(species).Centre * k,
            Controller = (controller ?? CreatureClips.CreateController)(size),
        };
    }

    /// <summary>
    /// The same parts with fewer triangles, for creatures seen from afar: vertices merged on a grid
    /// of <paramref name="cellSize"/> (see <see cref="MeshSimplifier"/>).
    /// </summary>
    public CreatureParts Simplified(float cellSize) => new()
    {
        Body = MeshSimplifier.Cluster(Body, cellSize),
        Head = MeshSimplifier.Cluster(Head, cellSize),
        Tail = MeshSimplifier.Cluster(Tail, cellSize),
        FrontLeg = MeshSimplifier.Cluster(FrontLeg, cellSize),
        BackLeg = MeshSimplifier.Cluster(BackLeg, cellSize),
        BodyGlow = BodyGlow == null ? null : MeshSimplifier.Cluster(BodyGlow, cellSize),
        HeadGlow = HeadGlow == null ? null : MeshSimplifier.Cluster(HeadGlow, cellSize),
        TailGlow = TailGlow == null ? null : MeshSimplifier.Cluster(TailGlow, cellSize),
        BodyPosition = BodyPosition,
        HeadPosition = HeadPosition,
        TailPosition = TailPosition,
        FrontLegPosition = FrontLegPosition,
        BackLegPosition = BackLegPosition,
        Trunk = Trunk,
        SkullCentre = SkullCentre,
        Controller = Controller,
    };

    private static Mesh? Glow(ShapeBrush brush, string name, float scale) =>
        brush.IsEmpty ? null : ShapeBrush.Scaled(brush.ToMesh(name), scale);
}
