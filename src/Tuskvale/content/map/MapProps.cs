/*
 * Paints one random prop per call at a given spot of a map tile. MapLooks stores the public
 * painters as delegates; each draws a number from 0 to 9, picks a prop by fixed shares, and passes
 * the brush, the spot and, for all but the snowman, the same Random to a private method that adds
 * the shapes. The number of draws differs between props, so with a seeded Random an added, removed
 * or reordered draw changes the props that follow. Ball sizes are radii, while box sizes are full
 * lengths.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The low-poly props that stand beside the map's road, one painter per kind of location. Each
/// prop stands on the ground at its spot and is drawn into a tile's brush with a soft blob shadow.
/// </summary>
internal static class MapProps
{
    private static readonly Color Trunk = Color.FromBytes(124, 86, 56);
    private static readonly Color Leaves = Color.FromBytes(70, 150, 64);
    private static readonly Color LightLeaves = Color.FromBytes(108, 176, 78);
    private static readonly Color Needles = Color.FromBytes(44, 110, 78);
    private static readonly Color Rock = Color.FromBytes(150, 150, 146);
    private static readonly Color SnowCap = Color.FromBytes(248, 251, 255);
    private static readonly Color Window = Color.FromBytes(150, 196, 230);
    private static readonly Color LitWindow = Color.FromBytes(255, 214, 120);
    /// <summary>
    /// The random picks use the lengths of these tables, so colours can be added without touching
    /// other code, but an empty table would fail at its first lookup.
    /// </summary>
    private static readonly Color[] Walls = [Color.FromBytes(246, 226, 190), Color.FromBytes(236, 190, 168), Color.FromBytes(198, 220, 236), Color.FromBytes(250, 244, 232)];
    private static readonly Color[] Roofs = [Color.FromBytes(196, 80, 60), Color.FromBytes(70, 110, 170), Color.FromBytes(150, 96, 70)];
    private static readonly Color[] Cars = [Color.FromBytes(220, 60, 50), Color.FromBytes(250, 200, 60), Color.FromBytes(60, 130, 210)];

    public static void City(MapTileBrush b, Vector3 at, Random r)
    {
        // 0 to 3 gives a house, 4 to 7 a tree, 8 and 9 a bush: 40, 40 and 20 per cent.
        int pick = r.Next(10);
        if (pick < 4) House(b, at, r);
        else if (pick < 8) RoundTree(b, at, r);
        else Bush(b, at, r, LightLeaves);
    }

    public static void CityChase(MapTileBrush b, Vector3 at, Random r)
    {
        // The tests run in order with exclusive upper bounds, which makes 40 per cent houses, 20
        // cars, 30 trees and 10 bushes.
        int pick = r.Next(10);
        if (pick < 4) House(b, at, r);
        else if (pick < 6) Car(b, at, r);
        else if (pick < 9) RoundTree(b, at, r);
        else Bush(b, at, r, LightLeaves);
    }

    public static void Forest(MapTileBrush b, Vector3 at, Random r)
    {
        int pick = r.Next(10);
        if (pick < 4) RoundTree(b, at, r);
        else if (pick < 8) Pine(b, at, r, snowy: false);
        else if (pick < 9) Bush(b, at, r, Leaves);
        else Boulder(b, at, r, Rock);
    }

    public static void Desert(MapTileBrush b, Vector3 at, Random r)
    {
        // Half are cacti, 20 per cent boulders, 10 dunes and 20 dry bushes.
        int pick = r.Next(10);
        if (pick < 5) Cactus(b, at, r);
        else if (pick < 7) Boulder(b, at, r, Color.FromBytes(190, 112, 74));
        else if (pick < 8) Dune(b, at, r);
        else DryBush(b, at, r);
    }

    public static void Winter(MapTileBrush b, Vector3 at, Random r)
    {
        int pick = r.Next(10);
        if (pick < 6) Pine(b, at, r, snowy: true);
        else if (pick < 8) Boulder(b, at, r, Color.FromBytes(140, 148, 160), snowy: true);
        else if (pick < 9) Snowman(b, at);
        else Bush(b, at, r, SnowCap);
    }

    private static Vector3 Up(float y) => new(0f, y, 0f);

    private static float Range(Random r, float min, float max) => min + (max - min) * (float)r.NextDouble();

    /// <summary>A flat eight-sided patch lying on the ground under a prop.</summary>
    private static readonly Mesh Blob = MakeBlob(8);

    /// <summary>A patch of the ground's own colour, darker, under a prop.</summary>
    private static void Shadow(MapTileBrush t, Vector3 at, float radius) =>
        t.Solid.Shape(Blob, at + Up(0.012f), Quaternion.Identity, new Vector3(radius, 1f, radius * 0.8f), t.Ground * new Color(0.72f, 0.74f, 0.78f));

    private static Mesh MakeBlob(int sides)
    {
        var sketch = new ShapeSketch();
        // The centre must be the first vertex, because the triangles below count the rim as 1 to
        // sides.
        int centre = sketch.Vertex(Vector3.Zero, Vector3.UnitY);
        for (int i = 0; i < sides; i++)
        {
            float angle = MathF.Tau * i / sides;
            sketch.Vertex(new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)), Vector3.UnitY);
        }
        // The modulo closes the fan: with 8 sides, the last triangle joins the centre, 8 and 1.
        for (int i = 0; i < sides; i++) sketch.Triangle(centre, 1 + i, 1 + (i + 1) % sides);
        return sketch.ToMesh("blob");
    }

    private static void RoundTree(MapTileBrush b, Vector3 at, Random r)
    {
        float height = Range(r, 0.7f, 1.1f);
        float size = Range(r, 0.5f, 0.7f);
        Shadow(b, at + new Vector3(0.15f, 0f, 0.1f), size * 0.9f);
        b.Solid.Bar(at, at + Up(height), 0.09f, Trunk);
        // The crown reaches below the trunk's top, so the two join: with height 0.9 and size 0.6
        // its centre is at 1.23 and its bottom at 0.69.
        b.Solid.Ball(at + Up(height + size * 0.55f), new Vector3(size, size * 0.9f, size), r.Next(2) == 0 ? Leaves : LightLeaves, Detail.Coarse);
    }

    private static void Pine(MapTileBrush t, Vector3 at, Random r, bool snowy)
    {
        var b = t.Solid;
        float height = Range(r, 1.3f, 2f);
        Shadow(t, at + new Vector3(0.15f, 0f, 0.1f), 0.5f);
        b.Bar(at, at + Up(0.35f), 0.08f, Trunk);
        for (int tier = 0; tier < 3; tier++)
        {
            // Tiers start 0.22 of the height apart but are 0.42 of it tall, so they overlap. At
            // height 1.5 they start at 0.25, 0.58 and 0.91, with radii 0.55, 0.42 and 0.29.
            float y = 0.25f + tier * height * 0.22f;
            float radius = 0.55f - tier * 0.13f;
            b.Spike(at + Up(y), at + Up(y + height * 0.42f), radius, Needles);
            // Where the cap starts, the needle cone has narrowed to about 36 per cent of its
            // radius. The cap's 42 per cent is wider and its tip slightly higher, so the snow
            // covers the needles.
            if (snowy) b.Spike(at + Up(y + height * 0.27f), at + Up(y + height * 0.43f), radius * 0.42f, SnowCap);
        }
    }

    private static void House(MapTileBrush b, Vector3 at, Random r)
    {
        var wall = Walls[r.Next(Walls.Length)];
        var roof = Roofs[r.Next(Roofs.Length)];
        float width = Range(r, 0.9f, 1.2f);
        const float depth = 0.8f;
        const float height = 0.7f;
        Shadow(b, at + new Vector3(0.2f, 0f, 0.15f), width * 0.75f);
        b.Solid.Box(at + Up(height * 0.5f), new Vector3(width, height, depth), wall);
        // A square bar turned 45 degrees rests on its edge: the lower part sinks into the walls
        // and the upper part forms the ridge, at about 0.78 + 0.35 = 1.13.
        b.Solid.Box(at + Up(height + 0.08f), new Vector3(width + 0.12f, 0.5f, 0.5f), roof, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f));
        // The extra 0.01 sets the back of this thin box against the wall and its front 0.02 out,
        // so the door doesn't share a plane with the wall and flicker. The windows do the same.
        b.Solid.Box(at + new Vector3(0f, 0.2f, depth * 0.5f + 0.01f), new Vector3(0.2f, 0.4f, 0.02f), Color.FromBytes(110, 74, 48));
        // At night the panes go into the Glow brush in a warm colour; by day they are plain solid
        // boxes.
        var windows = b.Night ? b.Glow : b.Solid;
        var glass = b.Night ? LitWindow : Window;
        foreach (float x in new[] { -width * 0.3f, width * 0.3f })
            windows.Box(at + new Vector3(x, 0.42f, depth * 0.5f + 0.01f), new Vector3(0.18f, 0.18f, 0.02f), glass);
    }

    private static void Car(MapTileBrush t, Vector3 at, Random r)
    {
        var b = t.Solid;
        var paint = Cars[r.Next(Cars.Length)];
        Shadow(t, at, 0.5f);
        // The parts overlap slightly to leave no gaps: the body spans 0.07 to 0.27, the cabin
        // starts at 0.26, and the wheels reach 0.01 below the ground.
        b.Box(at + Up(0.17f), new Vector3(0.9f, 0.2f, 0.45f), paint);
        b.Box(at + new Vector3(-0.05f, 0.34f, 0f), new Vector3(0.5f, 0.16f, 0.4f), Color.FromBytes(190, 220, 240));
        foreach (float x in new[] { -0.28f, 0.28f })
            foreach (float z in new[] { -0.23f, 0.23f })
                b.Ball(at + new Vector3(x, 0.08f, z), new Vector3(0.09f, 0.09f, 0.04f), Color.FromBytes(40, 40, 44), Detail.Tiny);
    }

    private static void Bush(MapTileBrush t, Vector3 at, Random r, Color color)
    {
        var b = t.Solid;
        float size = Range(r, 0.3f, 0.45f);
        b.Ball(at + Up(size * 0.5f), new Vector3(size, size * 0.75f, size * 0.9f), color, Detail.Coarse);
        b.Ball(at + new Vector3(size * 0.7f, size * 0.35f, 0.05f), new Vector3(size * 0.6f), color * new Color(0.9f, 0.95f, 0.9f), Detail.Tiny);
    }

    /// <summary>A big stone with a smaller one leaning on it, each turned its own way.</summary>
    private static void Boulder(MapTileBrush t, Vector3 at, Random r, Color color, bool snowy = false)
    {
        var b = t.Solid;
        float size = Range(r, 0.3f, 0.46f);
        Shadow(t, at + new Vector3(0.1f, 0f, 0.08f), size * 1.2f);
        b.Ball(at + Up(size * 0.4f), new Vector3(size, size * 0.75f, size * 0.85f), color, Detail.Medium, Turn(r));
        b.Ball(at + new Vector3(size * 0.9f, size * 0.22f, size * 0.3f), new Vector3(size * 0.5f, size * 0.4f, size * 0.45f), color * new Color(0.92f, 0.92f, 0.92f), Detail.Coarse, Turn(r));
        if (snowy) b.Ball(at + Up(size * 0.85f), new Vector3(size * 0.7f, size * 0.22f, size * 0.6f), SnowCap, Detail.Medium, Turn(r));
    }

    private static Quaternion Turn(Random r) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)r.NextDouble() * MathF.Tau);

    private static void Cactus(MapTileBrush t, Vector3 at, Random r)
    {
        var b = t.Solid;
        var green = Color.FromBytes(74, 146, 82);
        float height = Range(r, 0.9f, 1.4f);
        Shadow(t, at + new Vector3(0.1f, 0f, 0.1f), 0.35f);
        b.Limb(at, at + Up(height), 0.16f, green, Detail.Coarse);
        // The arm starts at 0.12, inside the stem's 0.16 radius, so no gap shows; the next limb
        // starts where this one ends and goes up.
        b.Limb(at + new Vector3(0.12f, height * 0.45f, 0f), at + new Vector3(0.36f, height * 0.45f, 0f), 0.09f, green, Detail.Tiny);
        b.Limb(at + new Vector3(0.36f, height * 0.45f, 0f), at + new Vector3(0.36f, height * 0.75f, 0f), 0.09f, green, Detail.Tiny);
        // Half the cacti stop at one arm; the others get a second, higher and thinner one on the
        // other side.
        if (r.Next(2) == 0) return;
        b.Limb(at + new Vector3(-0.12f, height * 0.6f, 0f), at + new Vector3(-0.32f, height * 0.6f, 0f), 0.08f, green, Detail.Tiny);
        b.Limb(at + new Vector3(-0.32f, height * 0.6f, 0f), at + new Vector3(-0.32f, height * 0.85f, 0f), 0.08f, green, Detail.Tiny);
    }

    /// <summary>A low sand ridge: a long mound with a smaller one at its end.</summary>
    private static void Dune(MapTileBrush t, Vector3 at, Random r)
    {
        var sand = Color.FromBytes(214, 172, 104);
        // One turn serves both mounds and the offset between them, so the small one stays at the
        // long one's end whichever way the ridge points.
        var turn = Turn(r);
        t.Solid.Ball(at, new Vector3(Range(r, 0.6f, 0.85f), 0.2f, Range(r, 0.3f, 0.4f)), sand, Detail.Medium, turn);
        t.Solid.Ball(at + Vector3.Transform(new Vector3(0.6f, 0f, 0.08f), turn), new Vector3(0.38f, 0.13f, 0.26f), sand, Detail.Medium, turn);
    }

    private static void DryBush(MapTileBrush t, Vector3 at, Random r)
    {
        var b = t.Solid;
        var straw = Color.FromBytes(170, 140, 80);
        for (int twig = 0; twig < 5; twig++)
        {
            // Twigs are spaced 1.3 radians apart with up to 1 added, so neighbours stay at least
            // 0.3 apart. The last stays below 5.2 + 1 = 6.2, short of the full circle's 6.28.
            float angle = twig * 1.3f + (float)r.NextDouble();
            b.Spike(at, at + new Vector3(0.25f * MathF.Cos(angle), 0.4f, 0.25f * MathF.Sin(angle)), 0.05f, straw);
        }
    }

    private static void Snowman(MapTileBrush t, Vector3 at)
    {
        var b = t.Solid;
        Shadow(t, at, 0.35f);
        b.Ball(at + Up(0.25f), new Vector3(0.28f), SnowCap, Detail.Coarse);
        b.Ball(at + Up(0.62f), new Vector3(0.19f), SnowCap, Detail.Coarse);
        b.Spike(at + new Vector3(0f, 0.62f, 0.17f), at + new Vector3(0f, 0.62f, 0.36f), 0.04f, Color.FromBytes(240, 130, 40));
        // The hat's underside at 0.75 is lower than the head's top at 0.81, so it sits on the head
        // with no gap.
        b.Box(at + Up(0.82f), new Vector3(0.24f, 0.14f, 0.24f), Color.FromBytes(40, 40, 48));
    }
}
