/*
 * Adds a giant lizard and a toppled building to the ordinary city. The base class builds the town
 * first, then Monster and Rubble append their shapes to the same canvas. Both note the Solid
 * vertex count before drawing and pass it to Blocker, which makes the position of that call decide
 * what counts as part of the obstacle.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The town with a giant lizard wading in from behind it and a smashed flat at its feet.</summary>
internal sealed class GodzillaScenery : CityScenery
{
    private static readonly Color Hide = Color.FromBytes(70, 110, 84);
    private static readonly Color Belly = Color.FromBytes(150, 170, 120);
    private static readonly Color Plates = Color.FromBytes(190, 220, 230);

    public override void Build(SceneryCanvas c)
    {
        base.Build(c);
        // The wreck lies 10 units nearer the field than the monster's feet, and 10 to the side.
        Monster(c, new Vector3(14f, 0f, 62f));
        Rubble(c, new Vector3(4f, 0f, 52f));
    }

    private static void Monster(SceneryCanvas c, Vector3 feet)
    {
        var b = c.Solid;
        int from = b.VertexCount;
        // Joints are offsets from the feet, so the whole figure moves with that one point. Hips
        // are at height 14, chest at 24 and head at 31; belly, snout and arms extend towards -Z,
        // so it faces the field.
        var hips = feet + new Vector3(0f, 14f, 4f);
        var chest = feet + new Vector3(-1.5f, 24f, 0f);
        b.Limb(feet + new Vector3(-4f, 0f, 2f), hips + new Vector3(-3f, 0f, 0f), 3.2f, Hide);
        b.Limb(feet + new Vector3(4f, 0f, 5f), hips + new Vector3(3f, 0f, 0f), 3.2f, Hide);
        b.Limb(hips, chest, 6f, Hide);
        b.Ball(chest + new Vector3(0f, -4f, -3.5f), new Vector3(4.5f, 7f, 3f), Belly);
        var head = chest + new Vector3(-1f, 7f, -2f);
        b.Ball(head, new Vector3(3.2f, 2.8f, 4f), Hide);
        b.Ball(head + new Vector3(0f, -1.2f, -3.5f), new Vector3(2.4f, 1.6f, 2.6f), Hide);
        b.Limb(chest + new Vector3(-5f, 1f, -1f), chest + new Vector3(-7f, -3f, -6f), 1.1f, Hide);
        b.Limb(chest + new Vector3(5f, 1f, -1f), chest + new Vector3(7f, -2f, -6f), 1.1f, Hide);
        // The tail runs from behind the hips down almost to the ground, 22 units behind the feet.
        b.Limb(hips + new Vector3(0f, -4f, 6f), feet + new Vector3(10f, 1f, 22f), 2.6f, Hide);
        for (int k = 0; k < 7; k++)
        {
            // Dividing by 6 makes the seven plates cover the line from end to end: k = 0 is behind
            // the hips, k = 6 behind the head.
            var root = Vector3.Lerp(hips + new Vector3(0f, 2f, 6f), head + new Vector3(0f, 2f, 2f), k / 6f);
            b.Spike(root, root + new Vector3(0f, 3.2f, 1.4f), 1.2f, Plates, flatten: 0.3f);
        }
        var eye = new Color(1f, 0.84f, 0.2f);
        // The eyes keep the same places day and night; only the batch changes, so that they shine
        // after dark. Keep both branches in step when moving them.
        if (c.Night) { c.Glow.Ball(head + new Vector3(-1.6f, 0.8f, -2.6f), 0.5f, eye); c.Glow.Ball(head + new Vector3(1.6f, 0.8f, -2.6f), 0.5f, eye); }
        else { b.Ball(head + new Vector3(-1.6f, 0.8f, -2.6f), 0.5f, eye); b.Ball(head + new Vector3(1.6f, 0.8f, -2.6f), 0.5f, eye); }
        c.Blocker("monster", from);
    }

    private static void Rubble(SceneryCanvas c, Vector3 at)
    {
        var concrete = Color.FromBytes(176, 170, 162);
        int from = c.Solid.VertexCount;
        // The tilt of 0.35 radians, about 20 degrees, pushes the cube's lowest edge roughly 0.7
        // below the ground, so the block looks sunk in.
        c.Solid.Box(at + new Vector3(0f, 2.5f, 0f), new Vector3(5f, 5f, 5f), concrete, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f));
        // Called before the loop, so only the big block is registered and the loose chunks are
        // left out.
        c.Blocker("rubble", from);
        for (int k = 0; k < 9; k++)
        {
            var spot = at + new Vector3(c.Range(-5f, 5f), 0f, c.Range(-4f, 4f));
            float size = c.Range(0.6f, 1.6f);
            // Centring a chunk at 0.4 of its size, with a height of 0.8, puts its base on the
            // ground before it is tilted.
            c.Solid.Box(spot + SceneryProps.Up(size * 0.4f), new Vector3(size, size * 0.8f, size), SceneryProps.Tint(concrete, c.Range(0.8f, 1.05f)),
                Quaternion.CreateFromYawPitchRoll(c.Range(0f, 3f), c.Range(-0.4f, 0.4f), c.Range(-0.4f, 0.4f)));
        }
    }
}
