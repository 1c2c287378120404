using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The map's road in the map's own space: a serpentine from the start (nearest the camera) away
/// along -z, swinging between x = -Swing and +Swing. One full swing (two bends) holds
/// <see cref="PointsPerPeriod"/> markers, so the ground tiles repeat with it.
/// </summary>
public static class MapPathShape
{
    public const int PointsPerPeriod = 5;
    public const float Swing = 2.3f;
    /// <summary>How far along -z one bend (half a swing) reaches.</summary>
    public const float BendLength = 4.4f;
    /// <summary>How long the road runs straight out of each bend, as a share of the bend's length.</summary>
    private const float Straightness = 0.55f;
    private const int Periods = 9;

    public static BezierPath Path { get; } = Build();

    /// <summary>The path distance between two markers.</summary>
    public static float PointSpacing => Path.Length / Path.SegmentCount * 2f / PointsPerPeriod;

    /// <summary>Where the road has got to after one full swing.</summary>
    public static Vector3 PeriodShift => new(0f, 0f, -2f * BendLength);

    private static BezierPath Build()
    {
        int bends = Periods * 2;
        var anchors = new List<Vector3>(bends + 1);
        var controls = new List<Vector3>(bends * 2);
        for (int i = 0; i <= bends; i++) anchors.Add(new Vector3(i % 2 == 0 ? Swing : -Swing, 0f, -i * BendLength));
        for (int i = 0; i < bends; i++)
        {
            controls.Add(anchors[i] + new Vector3(0f, 0f, -BendLength * Straightness));
            controls.Add(anchors[i + 1] + new Vector3(0f, 0f, BendLength * Straightness));
        }
        return new BezierPath(anchors, controls);
    }
}
