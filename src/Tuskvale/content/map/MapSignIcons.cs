/*
 * Draws each picture by adding coloured shapes to the brush the caller passes in. The methods have
 * the form MapSigns.Build calls as look.SignIcon, after it has put the board's discs in the same
 * brush; it then tilts and lifts the whole brush, so positions here are relative to the board's
 * centre. What covers what is decided by small steps in z around Face, not by the order of the
 * calls. Each picture ends with Moon, which adds nothing by day.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The pictures on the map's location signs, drawn on the board's face: the board is the x-y plane
/// facing +z, about one unit across. A night location adds a crescent moon in the top corner.
/// </summary>
internal static class MapSignIcons
{
    /// <summary>
    /// Depth of the shapes' centres, not of their fronts: a box 0.06 deep placed here spans z 0.05
    /// to 0.11.
    /// </summary>
    private const float Face = 0.08f;
    private static readonly Color MoonGold = Color.FromBytes(255, 220, 110);

    public static void House(ShapeBrush b, bool night)
    {
        b.Box(new Vector3(0f, -0.14f, Face), new Vector3(0.46f, 0.32f, 0.06f), Color.FromBytes(246, 226, 190));
        // The roof is a square turned 45 degrees and set 0.02 further back, so the wall hides its
        // lower part and only a gable shows above the wall's top at y = 0.02.
        b.Box(new Vector3(0f, 0.05f, Face - 0.02f), new Vector3(0.38f, 0.38f, 0.05f), Color.FromBytes(200, 76, 58), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f));
        b.Box(new Vector3(0f, -0.2f, Face + 0.035f), new Vector3(0.1f, 0.2f, 0.02f), Color.FromBytes(110, 74, 48));
        Moon(b, night);
    }

    public static void HouseAndCar(ShapeBrush b, bool night)
    {
        b.Box(new Vector3(-0.12f, -0.06f, Face), new Vector3(0.34f, 0.26f, 0.06f), Color.FromBytes(198, 220, 236));
        b.Box(new Vector3(-0.12f, 0.09f, Face - 0.02f), new Vector3(0.28f, 0.28f, 0.05f), Color.FromBytes(70, 110, 170), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f));
        var red = Color.FromBytes(220, 60, 50);
        // The car's front lies at z 0.135, ahead of the wall's 0.11, so it covers the house where
        // they overlap.
        b.Box(new Vector3(0.12f, -0.26f, Face + 0.03f), new Vector3(0.4f, 0.12f, 0.05f), red);
        b.Box(new Vector3(0.1f, -0.17f, Face + 0.03f), new Vector3(0.22f, 0.09f, 0.05f), red);
        foreach (float x in new[] { -0.01f, 0.25f })
            b.Ball(new Vector3(x, -0.33f, Face + 0.06f), new Vector3(0.05f, 0.05f, 0.02f), Color.FromBytes(40, 40, 44), Detail.Tiny);
        Moon(b, night);
    }

    public static void Pine(ShapeBrush b, bool night)
    {
        var needles = Color.FromBytes(44, 120, 78);
        b.Box(new Vector3(0f, -0.3f, Face), new Vector3(0.07f, 0.12f, 0.05f), Color.FromBytes(124, 86, 56));
        for (int tier = 0; tier < 3; tier++)
        {
            // Tiers start at y -0.26, -0.11 and 0.04 and are 0.26 tall, so each overlaps the one
            // below by 0.11 while getting narrower.
            float y = -0.26f + tier * 0.15f;
            b.Spike(new Vector3(0f, y, Face), new Vector3(0f, y + 0.26f, Face), 0.22f - tier * 0.045f, needles, flatten: 0.2f);
        }
        Moon(b, night);
    }

    public static void Cactus(ShapeBrush b, bool night)
    {
        var green = Color.FromBytes(74, 150, 84);
        b.Limb(new Vector3(0f, -0.32f, Face), new Vector3(0f, 0.2f, Face), 0.08f, green, Detail.Coarse);
        b.Limb(new Vector3(0.04f, -0.08f, Face), new Vector3(0.17f, -0.08f, Face), 0.05f, green, Detail.Tiny);
        // Starts at the point where the previous limb ends, so the elbow has no gap; the left arm
        // is joined the same way.
        b.Limb(new Vector3(0.17f, -0.08f, Face), new Vector3(0.17f, 0.08f, Face), 0.05f, green, Detail.Tiny);
        b.Limb(new Vector3(-0.04f, -0.02f, Face), new Vector3(-0.16f, -0.02f, Face), 0.045f, green, Detail.Tiny);
        b.Limb(new Vector3(-0.16f, -0.02f, Face), new Vector3(-0.16f, 0.12f, Face), 0.045f, green, Detail.Tiny);
        Moon(b, night);
    }

    public static void Snowflake(ShapeBrush b, bool night)
    {
        var ice = Color.FromBytes(90, 160, 220);
        // Three bars make six arms, since each one runs through the centre; turns of 0, 60 and 120
        // degrees are enough.
        for (int arm = 0; arm < 3; arm++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, arm * MathF.PI / 3f);
            b.Box(new Vector3(0f, -0.02f, Face), new Vector3(0.05f, 0.56f, 0.04f), ice, turn);
        }
        for (int arm = 0; arm < 6; arm++)
        {
            float angle = arm * MathF.PI / 3f;
            // A point 0.18 out along the arm, which reaches 0.28. The minus on the sine matches
            // the bars' turn about z: arm 1 (60 degrees) gives x -0.156, y 0.07.
            var tip = new Vector3(-MathF.Sin(angle) * 0.18f, MathF.Cos(angle) * 0.18f - 0.02f, Face);
            foreach (float spread in new[] { -0.6f, 0.6f })
                b.Box(tip, new Vector3(0.035f, 0.14f, 0.04f), ice, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle + spread));
        }
        Moon(b, night);
    }

    /// <summary>A crescent: a gold disc partly covered by a disc of the night board's colour.</summary>
    private static void Moon(ShapeBrush b, bool night)
    {
        if (!night) return;
        b.Ball(new Vector3(0.27f, 0.27f, Face), new Vector3(0.12f, 0.12f, 0.03f), MoonGold, Detail.Coarse);
        // Sits in front of the gold disc and up to its right, leaving a crescent at the lower
        // left. It blends in only while the board behind has the same NightBoard colour, which
        // MapSigns.Build picks by the same night flag.
        b.Ball(new Vector3(0.32f, 0.31f, Face + 0.02f), new Vector3(0.1f, 0.1f, 0.03f), MapSigns.NightBoard, Detail.Coarse);
    }
}
