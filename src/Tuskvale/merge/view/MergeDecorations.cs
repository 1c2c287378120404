/*
 * Registers five board surroundings as templates and builds one whenever its path is loaded. Build
 * seeds a random generator, lets Spots choose all the places, then calls the decoration's own prop
 * method once per place to add shapes to a shared brush, and turns the brush into a single mesh.
 * The same generator runs through placement and props, so a fixed seed repeats the layout, while
 * adding or removing one random draw changes everything drawn after it.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The five decorations around the board ("prefabs/merge_locations/..."): props in the band the
/// board camera sees behind the board and beside its far half, each decoration one merged mesh
/// (one draw) with the colour the ground takes under it.
/// </summary>
public static class MergeDecorations
{
    /// <summary>
    /// Height at which props stand. It equals the ground plane's height in
    /// MergeSceneBuilder.BuildGround; if only one of them changes, props float or sink.
    /// </summary>
    private const float GroundY = -0.38f;
    private const int BackProps = 12;
    /// <summary>
    /// Shared between the two sides by integer division, so 4 gives two props each and an odd
    /// number would lose one.
    /// </summary>
    private const int SideProps = 4;

    public static void Register()
    {
        Add("merge_loc_plains", Palette.Grass, 11, Plains);
        Add("merge_loc_forest", Color.FromBytes(222, 232, 242), 23, WinterForest);
        Add("merge_loc_savanna", Color.FromBytes(196, 168, 96), 37, Savanna);
        Add("merge_loc_desert", Color.FromBytes(232, 202, 140), 41, Desert);
        Add("merge_loc_ocean", Color.FromBytes(120, 170, 92), 53, Seaside);
    }

    /// <summary>
    /// The lambda keeps the arguments until the template is loaded. Each load starts a new Random
    /// from the same seed, so a decoration looks the same every time.
    /// </summary>
    private static void Add(string name, Color ground, int seed, Action<ShapeBrush, Vector3, Random> prop) =>
        Resources.RegisterTemplate(MergeLocationsSpawner.DecorationsPath + name, () => Build(name, ground, seed, prop));

    private static GameObject Build(string name, Color ground, int seed, Action<ShapeBrush, Vector3, Random> prop)
    {
        var root = new GameObject(name);
        root.AddComponent<MergeLocationDecoration>()._groundColor = ground;
        var brush = new ShapeBrush();
        var random = new Random(seed);
        // Spots returns its full list before the first prop is drawn, so a change in the
        // scattering also changes the size and kind of the props.
        foreach (var spot in Spots(random)) prop(brush, spot, random);
        root.AddComponent<MeshRenderer>().Mesh = brush.ToMesh(name);
        return root;
    }

    /// <summary>Places behind the board and beside its far half, a little apart from each other.</summary>
    private static List<Vector3> Spots(Random random)
    {
        var spots = new List<Vector3>();
        var half = BoardBuilder.FrameHalfSize;
        // Z of the frame's far edge. The half size is two-dimensional, so its Y is depth along the
        // world's Z.
        float far = BoardBuilder.Centre.Z + half.Y;
        Scatter(spots, random, BackProps, -5.5f, 5.5f, far + 0.8f, far + 4.5f);
        // The side strips start 0.9 outside the frame and are 1.3 wide; they reach from the far
        // edge 3.5 back towards the camera, leaving the near part of the board's sides empty.
        Scatter(spots, random, SideProps / 2, -half.X - 2.2f, -half.X - 0.9f, far - 3.5f, far);
        Scatter(spots, random, SideProps / 2, half.X + 0.9f, half.X + 2.2f, far - 3.5f, far);
        return spots;
    }

    /// <summary>
    /// Draws random places in a rectangle and keeps those with enough room. Tries are capped at 40
    /// per wanted prop, 480 for the back band, so a crowded rectangle ends with fewer props instead
    /// of looping for ever.
    /// </summary>
    private static void Scatter(List<Vector3> spots, Random random, int count, float minX, float maxX, float minZ, float maxZ)
    {
        for (int placed = 0, tries = 0; placed < count && tries < count * 40; tries++)
        {
            var spot = new Vector3(Lerp(random, minX, maxX), GroundY, Lerp(random, minZ, maxZ));
            // Distance is measured flat on the ground and against spots from the earlier
            // rectangles too, so props at the corners also keep 1.5 apart. A rejected try has
            // still used up two random numbers.
            if (spots.Exists(s => Vector2.Distance(new(s.X, s.Z), new(spot.X, spot.Z)) < 1.5f)) continue;
            spots.Add(spot);
            placed++;
        }
    }

    private static float Lerp(Random random, float min, float max) => min + (max - min) * (float)random.NextDouble();

    private static Vector3 Up(float y) => new(0f, y, 0f);

    private static void Plains(ShapeBrush b, Vector3 at, Random r)
    {
        switch (r.Next(4))
        {
            // Two of the four cases share the tree, so about half of the props are trees, a
            // quarter bushes and a quarter stones.
            case 0:
            case 1:
                float height = 1.2f + (float)r.NextDouble() * 0.8f;
                b.Bar(at, at + Up(height), 0.14f, Color.FromBytes(122, 86, 54));
                b.Ball(at + Up(height + 0.3f), new Vector3(0.85f, 0.7f, 0.85f), Color.FromBytes(72, 142, 62), Detail.Coarse);
                // A smaller ball set to one side and lower keeps the crown from being a perfect
                // round.
                b.Ball(at + new Vector3(0.35f, height - 0.05f, 0.2f), new Vector3(0.55f), Color.FromBytes(88, 160, 70), Detail.Coarse);
                break;
            case 2:
                b.Ball(at + Up(0.25f), new Vector3(0.6f, 0.4f, 0.55f), Color.FromBytes(62, 124, 56), Detail.Coarse);
                b.Ball(at + new Vector3(0.2f, 0.5f, 0f), new Vector3(0.09f), Color.FromBytes(240, 200, 70), Detail.Tiny);
                break;
            default:
                b.Ball(at + Up(0.15f), new Vector3(0.5f, 0.3f, 0.42f), Color.FromBytes(150, 150, 144), Detail.Coarse);
                break;
        }
    }

    private static void WinterForest(ShapeBrush b, Vector3 at, Random r)
    {
        // About one prop in five is a stone with snow on it; the rest are firs.
        if (r.Next(5) == 0)
        {
            b.Ball(at + Up(0.18f), new Vector3(0.55f, 0.32f, 0.5f), Color.FromBytes(130, 136, 146), Detail.Coarse);
            b.Ball(at + Up(0.36f), new Vector3(0.45f, 0.14f, 0.4f), Color.FromBytes(246, 250, 255), Detail.Coarse);
            return;
        }
        float height = 2f + (float)r.NextDouble() * 1.2f;
        var needles = Color.FromBytes(40, 96, 70);
        b.Bar(at, at + Up(0.5f), 0.14f, Color.FromBytes(110, 78, 50));
        for (int tier = 0; tier < 3; tier++)
        {
            // Tiers rise by a quarter of the height but are 0.45 of it tall, so they overlap. With
            // height 2 they start at 0.4, 0.9 and 1.4, and the top one ends at 2.3, with radii
            // 0.8, 0.6 and 0.4.
            float y = 0.4f + tier * height * 0.25f;
            float radius = 0.8f - tier * 0.2f;
            b.Spike(at + Up(y), at + Up(y + height * 0.45f), radius, needles);
            // Snow shares the tier's tip and starts two thirds of the way up, where the green cone
            // has narrowed to a third of its radius. The factor 0.35 is just above that third, so
            // the white stays outside the green.
            b.Spike(at + Up(y + height * 0.3f), at + Up(y + height * 0.45f), radius * 0.35f, Color.FromBytes(244, 248, 255));
        }
    }

    private static void Savanna(ShapeBrush b, Vector3 at, Random r)
    {
        switch (r.Next(3))
        {
            case 0:
                float height = 1.6f + (float)r.NextDouble() * 0.6f;
                // The trunk leans 0.2 along X; the crown below uses the same offset to stay on its
                // top.
                b.Bar(at, at + new Vector3(0.2f, height, 0f), 0.12f, Color.FromBytes(104, 74, 48));
                b.Ball(at + new Vector3(0.2f, height + 0.1f, 0f), new Vector3(1.2f, 0.25f, 1f), Color.FromBytes(110, 132, 56), Detail.Coarse);
                break;
            case 1:
                b.Spike(at, at + Up(0.9f + (float)r.NextDouble() * 0.6f), 0.45f, Color.FromBytes(150, 100, 62));
                break;
            default:
                for (int blade = 0; blade < 4; blade++)
                {
                    // Steps of 1.6 radians are about 92 degrees, so four blades spread almost
                    // evenly around the spot.
                    var lean = new Vector3(0.2f * MathF.Cos(blade * 1.6f), 0.6f, 0.2f * MathF.Sin(blade * 1.6f));
                    b.Spike(at, at + lean, 0.07f, Color.FromBytes(214, 186, 92));
                }
                break;
        }
    }

    private static void Desert(ShapeBrush b, Vector3 at, Random r)
    {
        switch (r.Next(3))
        {
            case 0:
                var green = Color.FromBytes(70, 136, 76);
                float height = 1.4f + (float)r.NextDouble() * 0.9f;
                b.Limb(at, at + Up(height), 0.22f, green, Detail.Coarse);
                // The arm starts at 0.2, inside the trunk's radius of 0.22, so no gap shows. It
                // ends where the next limb begins, which closes the elbow.
                b.Limb(at + new Vector3(0.2f, height * 0.45f, 0f), at + new Vector3(0.5f, height * 0.45f, 0f), 0.12f, green, Detail.Coarse);
                b.Limb(at + new Vector3(0.5f, height * 0.45f, 0f), at + new Vector3(0.5f, height * 0.75f, 0f), 0.12f, green, Detail.Coarse);
                break;
            case 1:
                // Centred on the ground itself, so only the upper half shows, as a low dune.
                b.Ball(at, new Vector3(1.6f, 0.55f, 1.1f), Color.FromBytes(220, 186, 120), Detail.Coarse);
                break;
            default:
                b.Ball(at + Up(0.2f), new Vector3(0.55f, 0.4f, 0.5f), Color.FromBytes(176, 104, 70), Detail.Coarse);
                break;
        }
    }

    private static void Seaside(ShapeBrush b, Vector3 at, Random r)
    {
        // Houses stand on the near side of the band; the sea opens behind them.
        if (at.Z > BoardBuilder.Centre.Z + BoardBuilder.FrameHalfSize.Y + 2.6f)
        {
            // Each far spot lays its own slab of water. Spots may be as close as 1.5 while slabs
            // are 2.4 wide, so neighbours can run into each other. About one in three also carries
            // a boat.
            b.Box(at + Up(0.02f), new Vector3(2.4f, 0.06f, 2.4f), Color.FromBytes(70, 140, 196));
            if (r.Next(3) == 0)
            {
                b.Box(at + Up(0.2f), new Vector3(0.9f, 0.25f, 0.4f), Color.FromBytes(200, 80, 60));
                b.Spike(at + Up(0.3f), at + Up(1.2f), 0.3f, Color.FromBytes(246, 244, 236), flatten: 0.2f);
            }
            return;
        }
        Color[] walls = [Color.FromBytes(246, 226, 190), Color.FromBytes(236, 196, 170), Color.FromBytes(200, 220, 236)];
        var wall = walls[r.Next(walls.Length)];
        float width = 1.1f + (float)r.NextDouble() * 0.4f;
        b.Box(at + Up(0.45f), new Vector3(width, 0.9f, 0.9f), wall);
        // A square beam turned 45 degrees about X makes the gable roof. Its half diagonal is about
        // 0.44, so the ridge stands near 1.34, and the lower half hides within the walls, which
        // reach 0.45 front and back.
        b.Box(at + Up(0.9f), new Vector3(width + 0.1f, 0.62f, 0.62f), Color.FromBytes(176, 74, 56), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f));
        // The door is on the side facing the camera, towards negative Z. It spans -0.475 to -0.445
        // and so crosses the wall's face at -0.45, standing slightly proud instead of sharing its
        // plane.
        b.Box(at + new Vector3(0f, 0.3f, -0.46f), new Vector3(0.24f, 0.42f, 0.03f), Color.FromBytes(92, 62, 40));
    }
}
