/*
 * Builds a wood around the trails: ground, hills and pond first, then trees, undergrowth, paths,
 * flowers and lanterns. Build takes scattered points from the canvas and picks a prop for each at
 * random, using shared SceneryProps shapes or the local Log and Lantern. Night changes the pond's
 * colour, more than doubles the lanterns requested and adds the pools of light beneath them.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// A clearing in the woods: meadow grass with flowers where the loops run, oaks and pines closing
/// round it, rocks, logs and a pond; lanterns on posts light it after dark.
/// </summary>
internal sealed class ForestScenery : LocationScenery
{
    private static readonly Color[] Leaves = [Color.FromBytes(70, 140, 62), Color.FromBytes(96, 158, 70), Color.FromBytes(56, 118, 60)];
    private static readonly Color Needles = Color.FromBytes(44, 104, 70);
    private static readonly Color Stone = Color.FromBytes(140, 142, 136);
    private static readonly Color[] Petals = [Color.FromBytes(250, 220, 80), Color.FromBytes(240, 120, 150), Color.FromBytes(250, 250, 250)];

    public override void Build(SceneryCanvas c)
    {
        SceneryProps.GroundPatches(c, 50);
        SceneryProps.Hills(c, Color.FromBytes(60, 110, 60), Color.FromBytes(90, 130, 96));
        Pond(c, new Vector3(-26f, 0f, 30f));
        foreach (var at in c.Scatter(130, -55f, 55f, -8f, 75f, 1.4f))
        {
            float distance = MathF.Sqrt(at.X * at.X + at.Z * at.Z);
            // About one point in three becomes a pine. Other trees are sized by distance from the
            // origin: 0.8 to 1 within 30, 1.1 to 1.5 beyond, so the wood grows taller away from
            // the clearing.
            if (c.Random.Next(3) == 0) SceneryProps.Pine(c, at, c.Range(3.5f, 6f), Needles, snowy: false);
            else SceneryProps.Tree(c, at, distance < 30f ? c.Range(0.8f, 1f) : c.Range(1.1f, 1.5f), Leaves[c.Random.Next(Leaves.Length)]);
        }
        foreach (var at in c.Scatter(28, -32f, 32f, -4f, 44f, 0.8f))
        {
            switch (c.Random.Next(4))
            {
                case 0: SceneryProps.Rock(c, at, c.Range(0.5f, 1f), Stone); break;
                // Takes the second leaf colour by index, so the palette must keep at least two
                // entries.
                case 1: SceneryProps.Bush(c, at, c.Range(0.5f, 0.8f), Leaves[1]); break;
                case 2: Log(c, at); break;
                default: SceneryProps.Flowers(c, at, Petals[c.Random.Next(Petals.Length)]); break;
            }
        }
        // Mixes 35% brown into the ground colour, so the paths follow the location's look instead
        // of having a fixed shade.
        c.Trails(Color.Lerp(c.Look.Ground, Color.FromBytes(150, 120, 80), 0.35f), 0.9f);
        foreach (var at in c.Scatter(50, -30f, 30f, 2f, 40f, 0.3f, room: 0.5f)) SceneryProps.Flowers(c, at, Petals[c.Random.Next(Petals.Length)]);
        foreach (var at in c.Scatter(50, -30f, 30f, 2f, 40f, 0.3f, room: 0.5f)) SceneryProps.Tuft(c, at, SceneryProps.Tint(c.Look.Ground, 1.15f));
        foreach (var at in c.Scatter(c.Night ? 9 : 4, -26f, 26f, 0f, 38f, 0.6f)) Lantern(c, at);
    }

    private static void Pond(SceneryCanvas c, Vector3 at)
    {
        c.Patch(at, 6f, 4f, Color.FromBytes(120, 104, 70), 0.006f);
        // Water lies at 0.012 over the bank's 0.006, so it covers the middle, and its smaller size
        // leaves a strip of mud showing.
        c.Patch(at, 5.2f, 3.3f, c.Night ? Color.FromBytes(30, 60, 90) : Color.FromBytes(80, 150, 200), 0.012f);
        // The stones follow an ellipse of 5.8 by 3.9, between the water's 5.2 by 3.3 and the
        // bank's 6 by 4, so resizing the pond means moving them too. Steps of 1.3 radians, about
        // 74 degrees, take five stones nearly once round.
        for (int k = 0; k < 5; k++)
            SceneryProps.Rock(c, at + new Vector3(MathF.Sin(k * 1.3f) * 5.8f, 0f, MathF.Cos(k * 1.3f) * 3.9f), 0.45f, Stone);
    }

    private static void Log(SceneryCanvas c, Vector3 at)
    {
        // Half a turn covers every direction a log can lie in, as its two ends differ only by the
        // pale cut face.
        float yaw = c.Range(0f, MathF.PI);
        // Half the log's length: the bar runs from at - along to at + along, 2.2 in all.
        var along = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * 1.1f;
        c.Solid.Bar(at - along + SceneryProps.Up(0.28f), at + along + SceneryProps.Up(0.28f), 0.28f, Color.FromBytes(122, 84, 52));
        // Slightly smaller than the bar's 0.28, so the pale ball is hidden inside the trunk and
        // shows only beyond the cut end.
        c.Solid.Ball(at + along + SceneryProps.Up(0.28f), new Vector3(0.27f, 0.27f, 0.27f), Color.FromBytes(214, 180, 128), Detail.Coarse);
    }

    /// <summary>A lantern hung from a crooked post: a warm glow in the dark wood.</summary>
    private static void Lantern(SceneryCanvas c, Vector3 at)
    {
        var wood = Color.FromBytes(96, 70, 46);
        c.Solid.Bar(at, at + SceneryProps.Up(2.4f), 0.08f, wood);
        c.Solid.Bar(at + SceneryProps.Up(2.3f), at + new Vector3(0.6f, 2.4f, 0f), 0.06f, wood);
        c.Light(at + new Vector3(0.6f, 1.95f, 0f), new Vector3(0.3f, 0.4f, 0.3f), Color.FromBytes(230, 200, 130));
        // Centred under the lamp, 0.6 along X from the post, so this offset must move with the arm
        // and the light. The check is needed because lanterns are placed by day too.
        if (c.Night) c.Pools.Shape(Primitives.Cylinder, at + new Vector3(0.6f, 0.03f, 0f), Quaternion.Identity, new Vector3(4.5f, 0.004f, 4.5f), Color.White);
    }
}
