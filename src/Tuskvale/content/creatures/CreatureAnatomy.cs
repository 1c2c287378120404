using System.Numerics;

namespace Tuskvale;

/// <summary>
/// Where a species' parts and joints sit, at a nominal size of about one unit nose to rump, in the
/// body bone's space (the root stands on the ground directly below it).
/// </summary>
internal sealed class CreatureAnatomy
{
    public CreatureAnatomy(CreatureSpecies species)
    {
        Species = species;
        float t = species.TorsoLength, h = species.TorsoHeight, w = species.TorsoWidth;
        Chest = new Ellipsoid(new Vector3(0f, 0.02f * h, 0.26f * t), new Vector3(w * 0.5f * species.ChestScale, h * 0.5f * species.ChestScale, 0.3f * t));
        Middle = new Ellipsoid(new Vector3(0f, -(0.02f + 0.5f * species.HipDrop) * h, 0f), new Vector3(w * 0.48f, h * 0.47f, 0.34f * t));
        Hips = new Ellipsoid(new Vector3(0f, -species.HipDrop * h, -0.26f * t), new Vector3(w * 0.5f * species.HipScale, h * 0.5f * species.HipScale, 0.28f * t));
        BodyHeight = species.LegLength + h * 0.5f;
        HeadSize = species.HeadSize;

        FrontHip = new Vector3(Chest.Radii.X * 0.58f, Chest.Centre.Y - h * 0.12f, Chest.Centre.Z + 0.04f * t);
        BackHip = new Vector3(Hips.Radii.X * 0.6f, Hips.Centre.Y - h * 0.1f, Hips.Centre.Z - 0.03f * t);
        HeadPivot = new Vector3(0f, Chest.Centre.Y + Chest.Radii.Y * 0.78f + species.NeckRise, Chest.Centre.Z + Chest.Radii.Z * 0.78f + species.NeckReach);
        TailPivot = new Vector3(0f, Hips.Centre.Y + Hips.Radii.Y * 0.45f, Hips.Back + Hips.Radii.Z * 0.12f);
        NeckBase = new Vector3(0f, Chest.Centre.Y + Chest.Radii.Y * 0.2f, Chest.Centre.Z + Chest.Radii.Z * 0.4f);
        NeckTop = HeadPivot + new Vector3(0f, -0.08f * HeadSize, 0.12f * HeadSize);
        NeckRadius = MathF.Min(w * 0.36f, HeadSize * 0.3f) * species.NeckThickness;
    }

    public CreatureSpecies Species { get; }
    public Ellipsoid Chest { get; }
    public Ellipsoid Middle { get; }
    public Ellipsoid Hips { get; }
    /// <summary>Height of the body bone above the ground.</summary>
    public float BodyHeight { get; }
    public float HeadSize { get; }
    /// <summary>The right front shoulder; the left one mirrors it in x.</summary>
    public Vector3 FrontHip { get; }
    public Vector3 BackHip { get; }
    public Vector3 HeadPivot { get; }
    public Vector3 TailPivot { get; }
    public Vector3 NeckBase { get; }
    public Vector3 NeckTop { get; }
    public float NeckRadius { get; }

    public float FrontLegLength => BodyHeight + FrontHip.Y;
    public float BackLegLength => BodyHeight + BackHip.Y;
    public float TrunkFront => Chest.Front;
    public float TrunkBack => Hips.Back;

    /// <summary>The trunk's cross-section at z: centre height and half extents of the widest ball there.</summary>
    public (float CentreY, float HalfWidth, float HalfHeight) Section(float z)
    {
        var best = (0f, 0f, 0f);
        foreach (var ball in new[] { Chest, Middle, Hips })
        {
            float k = ball.SectionAt(z);
            if (ball.Radii.Y * k > best.Item3) best = (ball.Centre.Y, ball.Radii.X * k, ball.Radii.Y * k);
        }
        return best;
    }

    /// <summary>A point on the trunk's surface at z, <paramref name="degrees"/> round from the top (positive to the right), with its outward normal.</summary>
    public (Vector3 Point, Vector3 Normal) Surface(float z, float degrees)
    {
        var (centreY, halfWidth, halfHeight) = Section(z);
        float a = degrees * MathF.PI / 180f;
        var point = new Vector3(halfWidth * MathF.Sin(a), centreY + halfHeight * MathF.Cos(a), z);
        var normal = Vector3.Normalize(new Vector3(MathF.Sin(a) / MathF.Max(halfWidth, 1e-4f), MathF.Cos(a) / MathF.Max(halfHeight, 1e-4f), 0f));
        return (point, normal);
    }
}
