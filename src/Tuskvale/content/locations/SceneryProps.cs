using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The low-poly pieces every location is dressed with: trees, rocks, lamps, houses, hills.</summary>
internal static class SceneryProps
{
    private static readonly Color Bark = Color.FromBytes(112, 78, 50);
    private static readonly Color LampPost = Color.FromBytes(58, 62, 72);

    public static Vector3 Up(float y) => new(0f, y, 0f);

    public static void Tree(SceneryCanvas c, Vector3 at, float scale, Color leaves)
    {
        int from = c.Solid.VertexCount;
        float height = scale * c.Range(1.6f, 2.3f);
        c.Solid.Bar(at, at + Up(height), 0.16f * scale, Bark);
        var crown = at + Up(height + 0.5f * scale);
        c.Solid.Ball(crown, new Vector3(1.1f, 0.95f, 1.1f) * scale, leaves, Detail.Coarse);
        c.Solid.Ball(crown + new Vector3(0.6f, -0.3f, 0.2f) * scale, new Vector3(0.7f) * scale, Tint(leaves, 1.12f), Detail.Coarse);
        c.Solid.Ball(crown + new Vector3(-0.5f, -0.35f, -0.3f) * scale, new Vector3(0.65f) * scale, Tint(leaves, 0.9f), Detail.Coarse);
        c.Blocker("tree", from);
    }

    public static void Pine(SceneryCanvas c, Vector3 at, float height, Color needles, bool snowy)
    {
        int from = c.Solid.VertexCount;
        c.Solid.Bar(at, at + Up(height * 0.2f), 0.14f * height / 3f, Bark);
        for (int tier = 0; tier < 3; tier++)
        {
            float y = height * (0.15f + tier * 0.24f);
            float radius = height * (0.32f - tier * 0.08f);
            c.Solid.Spike(at + Up(y), at + Up(y + height * 0.42f), radius, Tint(needles, 1f + tier * 0.06f));
            if (snowy) c.Solid.Spike(at + Up(y + height * 0.26f), at + Up(y + height * 0.43f), radius * 0.42f, Color.FromBytes(244, 248, 255));
        }
        c.Blocker("pine", from);
    }

    public static void Rock(SceneryCanvas c, Vector3 at, float size, Color stone)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, c.Range(0f, MathF.PI));
        c.Solid.Ball(at + Up(size * 0.3f), new Vector3(size, size * 0.65f, size * 0.8f), stone, Detail.Coarse, turn);
        c.Solid.Ball(at + new Vector3(size * 0.7f, size * 0.15f, size * 0.3f), new Vector3(size * 0.5f, size * 0.35f, size * 0.45f), Tint(stone, 0.88f), Detail.Coarse, turn);
    }

    public static void Bush(SceneryCanvas c, Vector3 at, float size, Color leaves)
    {
        c.Solid.Ball(at + Up(size * 0.35f), new Vector3(size, size * 0.7f, size * 0.9f), leaves, Detail.Coarse);
        c.Solid.Ball(at + new Vector3(size * 0.6f, size * 0.25f, 0.1f), new Vector3(size * 0.6f), Tint(leaves, 1.1f), Detail.Coarse);
    }

    /// <summary>A few blooms on a leafy tuft; stems are too thin to see from the hunt's height.</summary>
    public static void Flowers(SceneryCanvas c, Vector3 at, Color petals)
    {
        c.Solid.Ball(at + Up(0.08f), new Vector3(0.4f, 0.1f, 0.35f), Color.FromBytes(80, 146, 64), Detail.Tiny);
        for (int i = 0; i < 3; i++)
            c.Solid.Ball(at + new Vector3(c.Range(-0.35f, 0.35f), 0.2f, c.Range(-0.3f, 0.3f)), 0.1f, petals, Detail.Tiny);
    }

    /// <summary>A tuft of grass blades, low enough to stand beside a trail.</summary>
    public static void Tuft(SceneryCanvas c, Vector3 at, Color blades)
    {
        for (int k = 0; k < 4; k++)
        {
            float angle = k * 1.6f + c.Range(0f, 0.5f);
            c.Solid.Spike(at, at + new Vector3(MathF.Cos(angle) * 0.18f, c.Range(0.3f, 0.5f), MathF.Sin(angle) * 0.18f), 0.05f, blades);
        }
    }

    public static void Pebbles(SceneryCanvas c, Vector3 at, Color stone)
    {
        for (int k = 0; k < 3; k++)
            c.Solid.Ball(at + new Vector3(c.Range(-0.4f, 0.4f), 0.05f, c.Range(-0.4f, 0.4f)), new Vector3(c.Range(0.12f, 0.22f), 0.09f, c.Range(0.1f, 0.2f)), Tint(stone, c.Range(0.85f, 1.1f)), Detail.Tiny);
    }

    /// <summary>A street lamp; after dark its head glows and a pool of light lies under it.</summary>
    public static void Lamp(SceneryCanvas c, Vector3 at, float height = 3.4f)
    {
        int from = c.Solid.VertexCount;
        c.Solid.Bar(at, at + Up(height), 0.07f, LampPost);
        c.Solid.Box(at + Up(0.15f), new Vector3(0.3f, 0.3f, 0.3f), LampPost);
        c.Solid.Box(at + Up(height + 0.12f), new Vector3(0.46f, 0.16f, 0.46f), LampPost);
        // Thin, but a head right before the lens hides a hunter as well as a wall does.
        c.Blocker("lamp", from);
        c.Light(at + Up(height - 0.08f), new Vector3(0.32f, 0.26f, 0.32f), Color.FromBytes(236, 232, 214));
        if (c.Night) c.Pools.Shape(Primitives.Cylinder, at + Up(0.03f), Quaternion.Identity, new Vector3(4.6f, 0.004f, 4.6f), Color.White);
    }

    /// <summary>A house with a pitched roof, windows and a door on the side facing <paramref name="yaw"/>.</summary>
    public static void House(SceneryCanvas c, Vector3 at, Vector2 size, float height, float yaw, Color wall, Color roof)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        Vector3 Local(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), turn);
        int from = c.Solid.VertexCount;
        c.Solid.Box(Local(0f, height * 0.5f, 0f), new Vector3(size.X, height, size.Y), wall, turn);
        float ridge = MathF.Min(size.X, size.Y) * 0.36f;
        var roofTurn = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        c.Solid.Box(Local(0f, height, 0f), new Vector3(ridge * 1.5f, ridge * 1.5f, size.Y + 0.2f), roof, roofTurn);
        c.Blocker("house", from);
        c.Solid.Box(Local(0f, 0.55f, -size.Y * 0.5f - 0.02f), new Vector3(0.5f, 1.1f, 0.06f), Color.FromBytes(96, 64, 42), turn);
        int floors = Math.Max(1, (int)(height / 1.6f));
        for (int floor = 0; floor < floors; floor++)
        for (int side = -1; side <= 1; side += 2)
        {
            float y = 1.2f + floor * 1.5f;
            var glass = Color.FromBytes(150, 196, 226);
            c.Window(Local(side * size.X * 0.28f, y, -size.Y * 0.5f), 0.45f, 0.5f, Vector3.Transform(-Vector3.UnitZ, turn), glass);
            c.Window(Local(size.X * 0.5f, y, side * size.Y * 0.25f), 0.45f, 0.5f, Vector3.Transform(Vector3.UnitX, turn), glass);
            c.Window(Local(-size.X * 0.5f, y, side * size.Y * 0.25f), 0.45f, 0.5f, Vector3.Transform(-Vector3.UnitX, turn), glass);
        }
    }

    /// <summary>A flat-roofed block of flats: a grid of windows on every side.</summary>
    public static void Tower(SceneryCanvas c, Vector3 at, Vector2 size, float height, Color wall)
    {
        int from = c.Solid.VertexCount;
        c.Solid.Box(at + Up(height * 0.5f), new Vector3(size.X, height, size.Y), wall);
        c.Solid.Box(at + Up(height + 0.1f), new Vector3(size.X + 0.2f, 0.2f, size.Y + 0.2f), Tint(wall, 0.8f));
        c.Blocker("flats", from);
        var window = Color.FromBytes(120, 168, 206);
        for (float y = 1.4f; y < height - 0.6f; y += 1.6f)
        {
            for (float x = -size.X * 0.5f + 0.7f; x < size.X * 0.5f - 0.4f; x += 1.1f)
            {
                var front = at + new Vector3(x, y, -size.Y * 0.5f);
                // At night some flats are dark.
                if (!c.Night || c.Random.Next(3) != 0) c.Window(front, 0.55f, 0.7f, -Vector3.UnitZ, window);
                else c.Solid.Shape(Primitives.Quad, front - new Vector3(0f, 0f, 0.02f), Quaternion.Identity, new Vector3(0.55f, 0.7f, 1f), Color.FromBytes(30, 36, 52));
            }
            for (float z = -size.Y * 0.5f + 0.7f; z < size.Y * 0.5f - 0.4f; z += 1.1f)
            {
                c.Window(at + new Vector3(size.X * 0.5f, y, z), 0.55f, 0.7f, Vector3.UnitX, window);
                c.Window(at + new Vector3(-size.X * 0.5f, y, z), 0.55f, 0.7f, -Vector3.UnitX, window);
            }
        }
    }

    /// <summary>Low hills in a ring far out, half lost in the fog: the world goes on past the hunt.</summary>
    public static void Hills(SceneryCanvas c, Color near, Color far, int count = 26)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = (i + c.Range(-0.3f, 0.3f)) / count * MathF.PI * 2f;
            float distance = c.Range(78f, 100f);
            var at = new Vector3(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance + 10f);
            float width = c.Range(14f, 24f);
            c.Solid.Ball(at, new Vector3(width, c.Range(5f, 11f), width * 0.7f), Color.Lerp(near, far, c.Range(0f, 1f)), Detail.Coarse);
        }
    }

    /// <summary>Light and dark tones scattered over the ground.</summary>
    public static void GroundPatches(SceneryCanvas c, int count)
    {
        // Each patch lies at its own height so two that overlap never fight over the same depth.
        for (int i = 0; i < count; i++)
        {
            // Kept off the first stretch before the camera, where a patch would fill half the screen.
            var at = new Vector3(c.Range(-45f, 45f), 0f, c.Range(8f, 70f));
            float size = c.Range(1.5f, 3.5f);
            var tone = c.Random.Next(2) == 0 ? c.Look.GroundLight : c.Look.GroundDark;
            c.Patch(at, size, size * c.Range(0.6f, 1f), Color.Lerp(c.Look.Ground, tone, 0.45f), 0.006f + (i % 6) * 0.002f);
        }
    }

    /// <summary>The turn about the vertical that points +Z along <paramref name="direction"/>: a road piece laid along a path.</summary>
    public static Quaternion Heading(Vector3 direction) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));

    /// <summary>A flat polygon facing up: triangles from the rim points' middle to each pair of neighbours.</summary>
    public static Mesh Fan(IReadOnlyList<Vector3> rim, string name)
    {
        int count = rim.Count;
        var vertices = new Vector3[count + 1];
        var indices = new int[count * 3];
        for (int i = 0; i < count; i++)
        {
            vertices[i + 1] = rim[i];
            vertices[0] += rim[i] / count;
            indices[i * 3] = 0;
            indices[i * 3 + 1] = 1 + (i + 1) % count;
            indices[i * 3 + 2] = 1 + i;
        }
        var fan = new Mesh(name) { Vertices = vertices, Indices = indices };
        fan.RecalculateNormals();
        return fan;
    }

    public static Color Tint(Color color, float k) => new(MathF.Min(color.R * k, 1f), MathF.Min(color.G * k, 1f), MathF.Min(color.B * k, 1f), color.A);
}
