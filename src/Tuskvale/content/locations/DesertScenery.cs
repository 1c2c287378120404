/*
 * Builds the desert by adding shapes to the canvas's batches: Solid for ordinary geometry, Glow
 * for flames and Pools for the discs of light under them. Build goes from the ground and horizon
 * to small litter, then the larger plants and rocks, and finally the fires that appear only at
 * night. Scatter supplies the spots and a helper draws each prop there. Mesas and saguaros also
 * register as blockers, by noting the Solid vertex count before drawing and passing it to Blocker
 * afterwards.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// A dry basin: saguaros and barrel cacti, red rocks, bleached bones and dunes, mesas on the
/// horizon; torches and a camp fire after dark.
/// </summary>
internal sealed class DesertScenery : LocationScenery
{
    private static readonly Color Cactus = Color.FromBytes(70, 136, 76);
    private static readonly Color RedRock = Color.FromBytes(190, 110, 72);
    private static readonly Color Dune = Color.FromBytes(230, 196, 132);
    private static readonly Color Bone = Color.FromBytes(244, 236, 216);

    public override void Build(SceneryCanvas c)
    {
        SceneryProps.GroundPatches(c, 40);
        Mesas(c);
        c.Trails(SceneryProps.Tint(c.Look.Ground, 0.9f), 0.9f);
        foreach (var at in c.Scatter(40, -30f, 30f, 2f, 40f, 0.3f, room: 0.5f)) SceneryProps.Pebbles(c, at, SceneryProps.Tint(RedRock, 0.9f));
        foreach (var at in c.Scatter(30, -30f, 30f, 2f, 40f, 0.3f, room: 0.5f)) SceneryProps.Tuft(c, at, Color.FromBytes(190, 170, 100));
        // Dunes start at z = 45, beyond the litter, which ends at 40. Each ball is centred on its
        // spot, so only the upper half shows, as a low mound.
        foreach (var at in c.Scatter(16, -70f, 70f, 45f, 85f, 5f))
            c.Solid.Ball(at, new Vector3(c.Range(5f, 9f), c.Range(1.2f, 2.4f), c.Range(3f, 5f)), Dune, Detail.Coarse);
        foreach (var at in c.Scatter(90, -50f, 50f, -8f, 60f, 0.8f, room: 1.1f))
        {
            // Two of the five equally likely values give a saguaro, so of 90 spots about 36 become
            // saguaros and about 18 each become rocks, barrels and bushes. Saguaro draws from the
            // same generator, so adding or removing a draw there changes the props chosen after
            // it.
            switch (c.Random.Next(5))
            {
                case 0: case 1: Saguaro(c, at, c.Range(1.8f, 3.4f)); break;
                case 2: SceneryProps.Rock(c, at, c.Range(0.6f, 1.4f), RedRock); break;
                case 3: Barrel(c, at); break;
                default: DryBush(c, at); break;
            }
        }
        foreach (var at in c.Scatter(5, -28f, 28f, 4f, 38f, 0.8f)) Bones(c, at);
        // By day the requested count is 0, so no torches are placed.
        foreach (var at in c.Scatter(c.Night ? 8 : 0, -26f, 26f, 0f, 38f, 0.5f)) Torch(c, at);
        if (c.Night) foreach (var at in c.Scatter(1, -20f, 20f, 8f, 30f, 1.5f)) CampFire(c, at);
    }

    private static void Mesas(SceneryCanvas c)
    {
        for (int i = 0; i < 12; i++)
        {
            // Zero points along +Z. The twelve steps of 19.5 degrees run from -117 degrees at i =
            // 0 to 97.5 at i = 11, leaving a gap behind the field.
            float angle = (i / 12f - 0.5f) * MathF.PI * 1.3f;
            // X and Z draw their distances separately, so the mesas do not line up on one exact
            // circle; the extra 10 pushes the whole arc further out along Z.
            var at = new Vector3(MathF.Sin(angle) * c.Range(62f, 78f), 0f, MathF.Cos(angle) * c.Range(62f, 78f) + 10f);
            float height = c.Range(8f, 16f), width = c.Range(10f, 20f);
            // Must be read before the first box and handed to Blocker after the last, so that the
            // mesa's body and cap both belong to the blocker.
            int from = c.Solid.VertexCount;
            c.Solid.Box(at + SceneryProps.Up(height * 0.5f), new Vector3(width, height, width * 0.7f), SceneryProps.Tint(RedRock, c.Range(0.85f, 1.05f)),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, c.Range(0f, 1.5f)));
            // The cap is 0.6 thick and centred 0.3 above the body, so it rests on top: a mesa 10
            // high gets a cap from 10 to 10.6.
            c.Solid.Box(at + SceneryProps.Up(height + 0.3f), new Vector3(width * 0.9f, 0.6f, width * 0.6f), SceneryProps.Tint(RedRock, 1.12f));
            c.Blocker("mesa", from);
        }
    }

    private static void Saguaro(SceneryCanvas c, Vector3 at, float height)
    {
        int from = c.Solid.VertexCount;
        c.Solid.Limb(at, at + SceneryProps.Up(height), 0.24f, Cactus, Detail.Coarse);
        for (int side = -1; side <= 1; side += 2)
        {
            // Each side loses its arm one time in three, so 4 in 9 cacti have both arms and 1 in 9
            // has none.
            if (c.Random.Next(3) == 0) continue;
            // The elbow sits at 0.35 to 0.55 of the height and the arm rises another 0.35, so its
            // end stays at 0.7 to 0.9, below the trunk's top. For a height of 3 that is 2.1 to
            // 2.7.
            float y = height * c.Range(0.35f, 0.55f);
            var elbow = at + new Vector3(side * 0.55f, y, 0f);
            c.Solid.Limb(at + SceneryProps.Up(y), elbow, 0.13f, Cactus, Detail.Coarse);
            c.Solid.Limb(elbow, elbow + SceneryProps.Up(height * 0.35f), 0.13f, Cactus, Detail.Coarse);
        }
        c.Solid.Ball(at + SceneryProps.Up(height + 0.15f), 0.1f, Color.FromBytes(250, 120, 140), Detail.Tiny);
        c.Blocker("cactus", from);
    }

    private static void Barrel(SceneryCanvas c, Vector3 at)
    {
        // The vector holds half-sizes: the body reaches from 0.1 below the ground to 0.8 above it,
        // and the flower at 0.82 sits on its crown.
        c.Solid.Ball(at + SceneryProps.Up(0.35f), new Vector3(0.4f, 0.45f, 0.4f), Cactus, Detail.Coarse);
        c.Solid.Ball(at + SceneryProps.Up(0.82f), 0.1f, Color.FromBytes(250, 200, 60), Detail.Tiny);
    }

    private static void DryBush(SceneryCanvas c, Vector3 at)
    {
        for (int k = 0; k < 5; k++)
        {
            // 1.26 radians is close to a fifth of a full turn, so the five spikes spread evenly.
            float angle = k * 1.26f;
            c.Solid.Spike(at, at + new Vector3(MathF.Cos(angle) * 0.35f, 0.7f, MathF.Sin(angle) * 0.35f), 0.06f, Color.FromBytes(176, 150, 90));
        }
    }

    private static void Bones(SceneryCanvas c, Vector3 at)
    {
        c.Solid.Ball(at + SceneryProps.Up(0.2f), new Vector3(0.3f, 0.22f, 0.4f), Bone, Detail.Coarse);
        c.Solid.Spike(at + new Vector3(0.2f, 0.3f, 0.1f), at + new Vector3(0.6f, 0.6f, 0.2f), 0.06f, Bone);
        c.Solid.Spike(at + new Vector3(-0.2f, 0.3f, 0.1f), at + new Vector3(-0.6f, 0.6f, 0.2f), 0.06f, Bone);
        // Three parallel ribs, 0.25 apart, lying just above the ground behind the skull.
        for (int k = 0; k < 3; k++) c.Solid.Bar(at + new Vector3(0.4f + k * 0.25f, 0.05f, -0.6f), at + new Vector3(0.5f + k * 0.25f, 0.05f, -1.4f), 0.04f, Bone);
    }

    private static void Torch(SceneryCanvas c, Vector3 at)
    {
        c.Solid.Bar(at, at + SceneryProps.Up(1.8f), 0.07f, Color.FromBytes(96, 70, 46));
        c.Glow.Spike(at + SceneryProps.Up(1.8f), at + SceneryProps.Up(2.4f), 0.16f, new Color(1f, 0.7f, 0.25f));
        // The light disc is lifted 0.03 so that it does not coincide with the ground surface and
        // flicker against it.
        c.Pools.Shape(Primitives.Cylinder, at + SceneryProps.Up(0.03f), Quaternion.Identity, new Vector3(4f, 0.004f, 4f), Color.White);
    }

    private static void CampFire(SceneryCanvas c, Vector3 at)
    {
        for (int k = 0; k < 6; k++)
        {
            // Steps of 60 degrees set the six stones in a closed circle of radius 0.9 round the
            // flames.
            float angle = k * MathF.PI / 3f;
            SceneryProps.Rock(c, at + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.9f, 0.25f, Color.FromBytes(120, 110, 100));
        }
        c.Glow.Spike(at, at + SceneryProps.Up(1.1f), 0.5f, new Color(1f, 0.55f, 0.15f));
        c.Glow.Spike(at, at + SceneryProps.Up(0.7f), 0.3f, new Color(1f, 0.9f, 0.4f));
        c.Pools.Shape(Primitives.Cylinder, at + SceneryProps.Up(0.03f), Quaternion.Identity, new Vector3(8f, 0.004f, 8f), Color.White);
    }
}
