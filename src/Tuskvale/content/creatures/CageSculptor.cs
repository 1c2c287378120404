/*
 * Sculpts the two meshes of the reward cage out of simple solids collected in a ShapeBrush. Crate
 * stands on y = 0 around the origin, while QuestionMark is built around its own origin, so
 * CreatureModelFactory.BuildCage can lift it above the crate by Height. They are separate meshes
 * because only the mark's material is set to glow. BuildCage keeps both results and shares them
 * between cages, so changing a returned mesh changes all of them.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The reward cage: a wooden crate with iron bars and a padlock on its front (+Z), and a question
/// mark floating above it that glows.
/// </summary>
internal static class CageSculptor
{
    public const float Width = 1.1f;
    public const float Height = 0.9f;
    public static readonly Color MarkGlow = new(1f, 0.72f, 0.15f);
    private static readonly Color Plank = new(0.66f, 0.43f, 0.22f);
    private static readonly Color DarkWood = new(0.44f, 0.27f, 0.13f);
    private static readonly Color Straw = new(0.93f, 0.8f, 0.42f);
    /// <summary>The hook's free end, in degrees from +X; the hook then runs over the top to the stem below its centre.</summary>
    private const float HookStart = 20f;
    /// <summary>
    /// The 250 degree arc belongs to HookStart: 20 + 250 = 270, straight below the centre, where
    /// the stem begins. Change one and the other must follow.
    /// </summary>
    private static readonly Mesh Hook = CreatureShapes.MakeArc(250f, 0.32f, 12, 6);

    public static Mesh Crate()
    {
        var brush = new ShapeBrush();
        float half = Width * 0.5f, post = 0.13f, plank = 0.11f;
        brush.Box(new Vector3(0f, plank * 0.5f, 0f), new Vector3(Width, plank, Width), Plank);
        brush.Box(new Vector3(0f, Height - plank * 0.5f, 0f), new Vector3(Width, plank, Width), Plank);
        for (int i = -1; i <= 1; i += 2)
            brush.Box(new Vector3(i * Width * 0.22f, Height + 0.005f, 0f), new Vector3(0.07f, plank, Width * 1.02f), DarkWood);
        for (int x = -1; x <= 1; x += 2)
        for (int z = -1; z <= 1; z += 2)
        {
            // Moved in by half a post, so the outer faces end level with the planks at 0.55. The
            // steel corner pieces below are wider and pushed out by 0.01, so they cover the wood
            // instead of sharing its faces.
            var corner = new Vector3(x * (half - post * 0.5f), Height * 0.5f, z * (half - post * 0.5f));
            brush.Box(corner, new Vector3(post, Height, post), DarkWood);
            foreach (float y in new[] { plank * 0.55f, Height - plank * 0.55f })
                brush.Box(new Vector3(corner.X + x * 0.01f, y, corner.Z + z * 0.01f), new Vector3(post * 1.15f, plank * 1.1f, post * 1.15f), CreatureDesign.Steel);
        }
        const int bars = 4;
        for (int side = 0; side < 4; side++)
        {
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2f);
            for (int b = 0; b < bars; b++)
            {
                // Four bars per side at x = -0.33, -0.11, 0.11 and 0.33, which keeps them clear of
                // the corner posts.
                float x = MathUtil.LerpUnclamped(-half + 0.22f, half - 0.22f, b / (bars - 1f));
                // Bars run from y = 0.088 to 0.812, sinking 0.022 into the floor and the lid so no
                // gap shows. The turn about Y leaves heights alone, so the top can be added after
                // it.
                var foot = Vector3.Transform(new Vector3(x, plank * 0.8f, half - 0.05f), rotation);
                brush.Bar(foot, foot + new Vector3(0f, Height - plank * 1.6f, 0f), 0.028f, CreatureDesign.Steel);
            }
        }
        for (int i = 0; i < 5; i++)
        {
            var tuft = new Vector3((i - 2) * 0.17f, plank + 0.02f, (i % 2 == 0 ? 0.12f : -0.15f));
            brush.Box(tuft, new Vector3(0.3f, 0.035f, 0.12f), Straw, Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.9f));
        }
        var lockCentre = new Vector3(0f, Height * 0.45f, half + 0.04f);
        // The quarter turn about X brings the ring's Y axis round to face the front. Its centre is
        // 0.01 above the lock body's top edge, so the lower part disappears into the body and the
        // rest reads as a shackle.
        brush.Shape(CreatureShapes.Ring, lockCentre + new Vector3(0f, 0.1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), new Vector3(0.16f), CreatureDesign.Steel);
        brush.Box(lockCentre, new Vector3(0.22f, 0.18f, 0.07f), CreatureDesign.Gold);
        brush.Ball(lockCentre + new Vector3(0f, -0.01f, 0.04f), 0.025f, CreatureDesign.Nose);
        return brush.ToMesh("cage_crate");
    }

    /// <summary>The question mark, centred on its own origin, read from the front (by a camera looking along -Z).</summary>
    public static Mesh QuestionMark()
    {
        var brush = new ShapeBrush();
        float radius = 0.15f;
        // Concatenate applies the first rotation first: the arc is stood upright, then turned in
        // its own plane to HookStart. Swapping them would tilt the hook out of the front plane.
        var turn = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, HookStart * MathUtil.Deg2Rad));
        var hookCentre = new Vector3(0f, 0.16f, 0f);
        brush.Shape(Hook, hookCentre, turn, new Vector3(radius * 2f), MarkGlow);
        float tube = radius * 0.32f;
        var hookEnd = hookCentre + new Vector3(MathF.Cos(HookStart * MathUtil.Deg2Rad), MathF.Sin(HookStart * MathUtil.Deg2Rad), 0f) * radius;
        // Slightly thicker than the tube, to round off the hook's free end.
        brush.Ball(hookEnd, tube * 1.05f, MarkGlow, Detail.Medium);
        var stemTop = hookCentre - new Vector3(0f, radius, 0f);
        brush.Limb(stemTop, stemTop - new Vector3(0f, 0.1f, 0f), tube, MarkGlow);
        brush.Shape(CreatureShapes.Pebble, new Vector3(0f, -0.17f, 0f), Quaternion.Identity, new Vector3(tube * 2.6f), MarkGlow);
        return brush.ToMesh("cage_mark");
    }
}
