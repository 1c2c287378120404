/*
 * Paints the winter scene onto a canvas in one pass of Build, from the ground up: patches and
 * hills, the pond, pines, rocks and drifts, trails, small ground clutter, then snowmen, cabins and
 * lamps. Positions come from c.Scatter and sizes from the canvas's random draws, so adding,
 * removing or moving a step can shift what later steps get. FrozenPond, Snowman and Cabin put
 * together the pieces special to this scene, while the rest comes from the shared SceneryProps
 * helpers.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// A snowy valley: pines heavy with snow, drifts, a frozen pond, a snowman and log cabins whose
/// windows glow at night, with lamps along the tracks.
/// </summary>
internal sealed class WinterScenery : LocationScenery
{
    private static readonly Color Needles = Color.FromBytes(40, 96, 74);
    private static readonly Color Snow = Color.FromBytes(246, 250, 255);
    private static readonly Color Ice = Color.FromBytes(176, 214, 236);
    private static readonly Color Logs = Color.FromBytes(132, 92, 60);

    public override void Build(SceneryCanvas c)
    {
        SceneryProps.GroundPatches(c, 40);
        SceneryProps.Hills(c, Color.FromBytes(228, 236, 246), Color.FromBytes(200, 214, 232));
        FrozenPond(c, new Vector3(24f, 0f, 34f));
        // Trees less than 30 units from the origin on the ground plane stay 3 to 4.5 tall, and the
        // rest reach 4.5 to 7.5. A spot at x 18, z 24 is exactly 30 away and counts as far.
        foreach (var at in c.Scatter(120, -55f, 55f, -8f, 75f, 1.3f))
            SceneryProps.Pine(c, at, MathF.Sqrt(at.X * at.X + at.Z * at.Z) < 30f ? c.Range(3f, 4.5f) : c.Range(4.5f, 7.5f), Needles, snowy: true);
        foreach (var at in c.Scatter(26, -34f, 34f, -4f, 44f, 0.8f))
        {
            if (c.Random.Next(3) == 0) SceneryProps.Rock(c, at, c.Range(0.5f, 0.9f), Color.FromBytes(130, 136, 146));
            else c.Solid.Ball(at + SceneryProps.Up(0.1f), new Vector3(c.Range(0.8f, 1.6f), c.Range(0.3f, 0.55f), c.Range(0.7f, 1.2f)), Snow, Detail.Coarse);
        }
        c.Trails(Color.Lerp(c.Look.Ground, c.Look.GroundDark, 0.9f), 0.9f);
        foreach (var at in c.Scatter(40, -30f, 30f, 2f, 40f, 0.3f, room: 0.5f)) SceneryProps.Pebbles(c, at, Color.FromBytes(140, 150, 166));
        foreach (var at in c.Scatter(30, -30f, 30f, 2f, 40f, 0.3f, room: 0.5f)) SceneryProps.Tuft(c, at, Color.FromBytes(150, 160, 120));
        foreach (var at in c.Scatter(3, -22f, 22f, 6f, 30f, 1f)) Snowman(c, at);
        foreach (var at in c.Scatter(4, -46f, 46f, 10f, 60f, 3f)) Cabin(c, at);
        foreach (var at in c.Scatter(c.Night ? 9 : 5, -26f, 26f, 0f, 38f, 0.5f)) SceneryProps.Lamp(c, at, 3f);
    }

    private static void FrozenPond(SceneryCanvas c, Vector3 at)
    {
        c.Patch(at, 7f, 4.5f, Ice, 0.012f);
        // Lies 0.004 above the first patch, because two overlapping surfaces at one height would
        // flicker through each other.
        c.Patch(at + new Vector3(1f, 0f, 0.5f), 3f, 1.5f, SceneryProps.Tint(Ice, 1.1f), 0.016f);
    }

    private static void Snowman(SceneryCanvas c, Vector3 at)
    {
        c.Solid.Ball(at + SceneryProps.Up(0.5f), 0.55f, Snow, Detail.Medium);
        c.Solid.Ball(at + SceneryProps.Up(1.25f), 0.38f, Snow, Detail.Medium);
        c.Solid.Ball(at + SceneryProps.Up(1.8f), 0.27f, Snow, Detail.Medium);
        c.Solid.Spike(at + new Vector3(0f, 1.8f, -0.25f), at + new Vector3(0f, 1.78f, -0.6f), 0.06f, Color.FromBytes(240, 130, 40));
        // The hat spans 1.95 to 2.25 and the head tops out at 2.07, so they overlap with no gap.
        c.Solid.Box(at + SceneryProps.Up(2.1f), new Vector3(0.36f, 0.3f, 0.36f), Color.FromBytes(40, 40, 48));
        c.Solid.Ring(at + SceneryProps.Up(1.55f), Vector3.UnitY, 0.26f, Color.FromBytes(200, 50, 50));
    }

    private static void Cabin(SceneryCanvas c, Vector3 at)
    {
        // Turns each cabin by 150 to 210 degrees, a half turn give or take 30.
        float yaw = c.Range(-30f, 30f) + 180f;
        SceneryProps.House(c, at, new Vector2(4f, 3.2f), 2.4f, yaw, Logs, Snow);
        c.Solid.Bar(at + new Vector3(1.1f, 2.4f, 0.6f), at + new Vector3(1.1f, 4f, 0.6f), 0.25f, Color.FromBytes(120, 116, 112));
    }
}
