/*
 * Lays out a town from the layout's roads. Build puts down the ground, hills and plaza and paints
 * each road, then Blocks reads the same roads again: StreetLines turns them into sorted
 * coordinates, and each gap between neighbours on both axes becomes a plot for Houses or Park.
 * Outskirts then surrounds the streets with trees, flats and bushes. Road, Outskirts and the three
 * road colours are protected because ChaseScenery builds with them too, so changing them also
 * changes the ring road.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// A small town: asphalt streets with dashed centre lines, raised pavements round each block,
/// houses and trees on the blocks, taller flats round the edge, lamps at the corners.
/// </summary>
internal class CityScenery : LocationScenery
{
    protected static readonly Color Asphalt = Color.FromBytes(74, 78, 88);
    protected static readonly Color Pavement = Color.FromBytes(196, 192, 184);
    protected static readonly Color Dash = Color.FromBytes(240, 236, 220);
    private static readonly Color[] Walls =
    [
        Color.FromBytes(246, 226, 190), Color.FromBytes(236, 190, 160), Color.FromBytes(196, 220, 236),
        Color.FromBytes(220, 236, 200), Color.FromBytes(250, 210, 120), Color.FromBytes(230, 230, 236),
    ];
    private static readonly Color[] Roofs = [Color.FromBytes(176, 74, 56), Color.FromBytes(84, 98, 120), Color.FromBytes(150, 96, 60)];
    private static readonly Color[] Flats = [Color.FromBytes(210, 200, 190), Color.FromBytes(170, 186, 200), Color.FromBytes(226, 196, 170), Color.FromBytes(190, 170, 200)];
    private static readonly Color Leaves = Color.FromBytes(78, 150, 70);

    public override void Build(SceneryCanvas c)
    {
        SceneryProps.GroundPatches(c, 30);
        SceneryProps.Hills(c, Color.FromBytes(120, 160, 100), Color.FromBytes(150, 176, 150));
        Plaza(c);
        // Asphalt fills heights 0.01 to 0.03 while the plaza's paving tops out at 0.02, so a
        // street that runs onto the plaza stays visible.
        foreach (var road in c.Layout.roads) Road(c, road);
        Blocks(c);
        Outskirts(c);
    }

    /// <summary>The paved square the hunters start from.</summary>
    private static void Plaza(SceneryCanvas c)
    {
        c.Solid.Box(new Vector3(0f, 0.01f, -4f), new Vector3(16f, 0.02f, 14f), Pavement);
        // The step of 2 visits only -1 and 1, which mirrors the lamp, the low box and the bush
        // across X = 0.
        for (int i = -1; i <= 1; i += 2)
        {
            SceneryProps.Lamp(c, new Vector3(i * 6.5f, 0f, 2f));
            c.Solid.Box(new Vector3(i * 6.8f, 0.3f, -5f), new Vector3(0.6f, 0.6f, 2.2f), Color.FromBytes(126, 92, 60));
            SceneryProps.Bush(c, new Vector3(i * 7.2f, 0f, -9f), 0.9f, Leaves);
        }
    }

    /// <summary>
    /// Expects two distinct ends at ground level: the direction is divided by the length, and the
    /// lifts are added to the heights of the ends themselves.
    /// </summary>
    protected static void Road(SceneryCanvas c, RoadRecord road)
    {
        var along = road.to - road.from;
        float length = along.Length();
        var turn = SceneryProps.Heading(along);
        var middle = (road.from + road.to) * 0.5f;
        c.Solid.Box(middle + SceneryProps.Up(0.02f), new Vector3(road.width, 0.02f, length), Asphalt, turn);
        var step = along / length;
        // Each dash is 1.2 long and centred 0.6 past d, so it starts exactly at d. A road 10 long
        // gets dashes from 1, 4 and 7, the last ending at 8.2. They sit at 0.035, resting on the
        // asphalt's top at 0.03.
        for (float d = 1f; d < length - 1f; d += 3f)
            c.Solid.Box(road.from + step * (d + 0.6f) + SceneryProps.Up(0.035f), new Vector3(0.18f, 0.01f, 1.2f), Dash, turn);
    }

    /// <summary>Each block between the streets: a raised pavement with a corner lamp, houses or a little park.</summary>
    private static void Blocks(SceneryCanvas c)
    {
        // Blocks lie between neighbouring lines, so n lines give n - 1 columns, and an axis with
        // fewer than two lines gives no blocks.
        var xs = StreetLines(c, alongZ: true);
        var zs = StreetLines(c, alongZ: false);
        for (int i = 0; i + 1 < xs.Count; i++)
        for (int j = 0; j + 1 < zs.Count; j++)
        {
            // Keeps 2.6 clear of each street's centre line: lines at 0 and 12 leave a block from
            // 2.6 to 9.4, which is 6.8 wide. Neighbouring lines must be more than 5.2 apart for a
            // block to have any size.
            float x0 = xs[i] + 2.6f, x1 = xs[i + 1] - 2.6f, z0 = zs[j] + 2.6f, z1 = zs[j + 1] - 2.6f;
            var centre = new Vector3((x0 + x1) * 0.5f, 0f, (z0 + z1) * 0.5f);
            c.Solid.Box(centre + SceneryProps.Up(0.08f), new Vector3(x1 - x0, 0.16f, z1 - z0), Pavement);
            SceneryProps.Lamp(c, new Vector3(x0 + 0.4f, 0.16f, z0 + 0.4f));
            SceneryProps.Lamp(c, new Vector3(x1 - 0.4f, 0.16f, z1 - 0.4f));
            // Puts parks on every third diagonal of the grid: blocks (0,1), (1,0) and (2,2) are
            // parks, while (0,0) and (1,1) get houses.
            if ((i + j) % 3 == 1) Park(c, centre, x1 - x0, z1 - z0);
            else Houses(c, centre, x1 - x0, z1 - z0);
        }
    }

    private static void Houses(SceneryCanvas c, Vector3 centre, float width, float depth)
    {
        // The largest footprint a house may take, half the block less 0.5. A block 6.8 wide gives
        // 2.9, which the random factor cuts to between 2.18 and 2.76, so houses whose centres are
        // 3.4 apart keep a gap.
        float w = width * 0.5f - 0.5f, d = depth * 0.5f - 0.5f;
        for (int a = -1; a <= 1; a += 2)
        for (int b = -1; b <= 1; b += 2)
        {
            var at = centre + new Vector3(a * width * 0.25f, 0.16f, b * depth * 0.25f);
            // The two rows are turned half a circle from each other. The 0.16 above is the top of
            // the raised pavement, so both must change with the block's height.
            float yaw = b < 0 ? 0f : 180f;
            SceneryProps.House(c, at, new Vector2(w * c.Range(0.75f, 0.95f), d * c.Range(0.7f, 0.9f)), c.Range(1.8f, 3.2f), yaw,
                Walls[c.Random.Next(Walls.Length)], Roofs[c.Random.Next(Roofs.Length)]);
        }
    }

    private static void Park(SceneryCanvas c, Vector3 centre, float width, float depth)
    {
        // The lawn spans 0.16 to 0.18, just proud of the pavement, and its 0.8 inset leaves a
        // paved border of 0.4 on each side.
        c.Solid.Box(centre + SceneryProps.Up(0.17f), new Vector3(width - 0.8f, 0.02f, depth - 0.8f), Color.FromBytes(104, 170, 80));
        var stone = Color.FromBytes(206, 204, 198);
        c.Solid.Shape(Primitives.Cylinder, centre + SceneryProps.Up(0.4f), Quaternion.Identity, new Vector3(2.4f, 0.22f, 2.4f), stone);
        // The water disc is narrower than the basin, 2.1 against 2.4, so a stone rim stays in view
        // round it.
        c.Solid.Shape(Primitives.Cylinder, centre + SceneryProps.Up(0.62f), Quaternion.Identity, new Vector3(2.1f, 0.01f, 2.1f), Color.FromBytes(90, 168, 226));
        c.Solid.Bar(centre + SceneryProps.Up(0.6f), centre + SceneryProps.Up(1.5f), 0.14f, stone);
        c.Solid.Ball(centre + SceneryProps.Up(1.6f), new Vector3(0.45f, 0.12f, 0.45f), stone, Detail.Coarse);
        c.Solid.Ball(centre + SceneryProps.Up(1.85f), new Vector3(0.12f, 0.3f, 0.12f), Color.FromBytes(170, 220, 246), Detail.Coarse);
        for (int a = -1; a <= 1; a += 2)
        for (int b = -1; b <= 1; b += 2)
            SceneryProps.Tree(c, centre + new Vector3(a * width * 0.3f, 0.16f, b * depth * 0.3f), 0.75f, Leaves);
    }

    /// <summary>Taller flats round the town so the streets do not end in empty grass.</summary>
    protected static void Outskirts(SceneryCanvas c)
    {
        foreach (var at in c.Scatter(34, -60f, 60f, -10f, 75f, 3.2f))
        {
            // Measured from the origin, not from the middle of the streets: a point at (20, 20) is
            // 28.3 away and gets a tree, one at (30, 10) is 31.6 away and gets a tower. This keeps
            // tall buildings away from the start.
            float distance = MathF.Sqrt(at.X * at.X + at.Z * at.Z);
            if (distance < 30f) SceneryProps.Tree(c, at, c.Range(0.8f, 1.1f), Leaves);
            else SceneryProps.Tower(c, at, new Vector2(c.Range(4f, 6f), c.Range(4f, 6f)), c.Range(6f, 14f), Flats[c.Random.Next(Flats.Length)]);
        }
        foreach (var at in c.Scatter(20, -30f, 30f, -4f, 40f, 0.8f)) SceneryProps.Bush(c, at, 0.6f, Leaves);
    }

    /// <summary>The centre lines of the grid's streets across one axis, from the roads that run the other way.</summary>
    private static List<float> StreetLines(SceneryCanvas c, bool alongZ)
    {
        var lines = new List<float>();
        foreach (var road in c.Layout.roads)
        {
            bool runsAlongZ = MathF.Abs(road.to.Z - road.from.Z) > MathF.Abs(road.to.X - road.from.X);
            // Drops roads that run the other way, end within 1 of the origin or reach below Z = 0.
            // Build still paints them, but they bound no block. An exact diagonal counts as
            // running across Z.
            if (runsAlongZ != alongZ || road.to.Length() < 1f || MathF.Min(road.from.Z, road.to.Z) < 0f) continue;
            // One coordinate of the start stands for the whole street, which holds only for roads
            // parallel to an axis. A road from (-12, 0, 0) to (-12, 0, 40) gives -12.
            lines.Add(alongZ ? road.from.X : road.from.Z);
        }
        // Blocks pairs each line with the next, so they must be in ascending order whatever order
        // the layout lists them in.
        lines.Sort();
        return lines;
    }
}
