/*
 * Builds the jeep's shared model from fixed coordinates, with +Z as the front, Y up and the ground
 * at 0. Build makes the wheel mesh first, because Back stamps a still copy of it into the body as
 * the spare, while the model also hands it out for the turning wheels. The part methods then add
 * strokes to two brushes: body for what the scene shades, lights for the lamp lenses, which
 * VehicleTemplates draws unlit. Both brushes become meshes only after the last part is in.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// An open olive safari jeep with sand trim, about 4 long: flared fenders, a roll bar, a spare on
/// the back, a driver's seat and a rear bench, one rider each.
/// </summary>
internal static class JeepSculptor
{
    /// <summary>
    /// Sets the wheel mesh, the height of the wheel centres and the rolling speed together: at
    /// DriveSpeed 2.5 it gives 2.5 / (2π * 0.42) * 360, about 341 degrees per second.
    /// </summary>
    private const float WheelRadius = 0.42f;
    /// <summary>
    /// Tyres 0.34 wide span 0.71 to 1.05 from the middle, just clear of the tub sides, whose outer
    /// faces lie at 0.70.
    /// </summary>
    private const float TrackHalf = 0.88f;
    private const float AxleZ = 1.2f;
    /// <summary>
    /// Must follow the cushions in Cockpit: centre 0.83 plus half of 0.16 gives 0.91, the height
    /// where riders are placed.
    /// </summary>
    private const float CushionTop = 0.91f;
    private static readonly Color Olive = Color.FromBytes(112, 124, 60);
    private static readonly Color DarkOlive = Color.FromBytes(80, 90, 44);
    private static readonly Color Sand = Color.FromBytes(222, 196, 134);

    public static VehicleModel Build()
    {
        var wheel = VehicleShapes.Wheel(WheelRadius, 0.34f, VehicleColors.Tyre, Sand, VehicleColors.Dark, bolts: 5, treadBlocks: 14);
        var body = new ShapeBrush();
        var lights = new ShapeBrush();
        Tub(body);
        Nose(body, lights);
        Cockpit(body);
        RollBar(body);
        Back(body, lights, wheel);
        // Seat order decides who rides where: VehicleTemplates puts its first jeep rider on seat
        // 0, behind the steering wheel, and the second on the rear bench.
        return new VehicleModel
        {
            Body = body.ToMesh("vehicle_jeep_body"),
            Lights = lights.ToMesh("vehicle_jeep_lights"),
            Wheel = wheel,
            WheelRadius = WheelRadius,
            Wheels =
            [
                new(-TrackHalf, WheelRadius, AxleZ), new(TrackHalf, WheelRadius, AxleZ),
                new(-TrackHalf, WheelRadius, -AxleZ), new(TrackHalf, WheelRadius, -AxleZ),
            ],
            Seats = [new(-0.34f, CushionTop, 0.1f), new(0.3f, CushionTop, -1.15f)],
        };
    }

    /// <summary>Chassis, the open tub between the wheels, fenders flaring out over the tyres, side steps.</summary>
    private static void Tub(ShapeBrush b)
    {
        b.Panel(new Vector3(0f, 0.45f, 0.05f), new Vector3(1f, 0.14f, 3.7f), 0.03f, VehicleColors.Dark);
        b.Panel(new Vector3(0f, 0.62f, -0.4f), new Vector3(1.4f, 0.14f, 2.6f), 0.04f, Olive);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Panel(new Vector3(side * 0.65f, 0.86f, -0.4f), new Vector3(0.1f, 0.46f, 2.6f), 0.03f, Olive);
            b.Panel(new Vector3(side * 0.66f, 1.1f, -0.4f), new Vector3(0.16f, 0.06f, 2.64f), 0.025f, DarkOlive);
            foreach (float z in new[] { AxleZ, -AxleZ })
            {
                b.Panel(new Vector3(side * TrackHalf, 0.95f, z), new Vector3(0.46f, 0.08f, 1.06f), 0.03f, DarkOlive);
                // A negative tilt leans the top back, so the lower edge swings forwards, away from
                // the tyre; the rear flap mirrors it with +35.
                b.Panel(new Vector3(side * (TrackHalf - 0.06f), 0.8f, z + 0.55f), new Vector3(0.34f, 0.3f, 0.07f), 0.02f, DarkOlive, VehicleStrokes.Tilt(-35f));
                b.Panel(new Vector3(side * (TrackHalf - 0.06f), 0.8f, z - 0.55f), new Vector3(0.34f, 0.3f, 0.07f), 0.02f, DarkOlive, VehicleStrokes.Tilt(35f));
            }
            b.Panel(new Vector3(side * 0.84f, 0.54f, 0f), new Vector3(0.3f, 0.05f, 1.3f), 0.02f, VehicleColors.Dark);
            // The strip is half sunk into the tub side and stands 0.015 proud. ChamferBox limits
            // its bevel to 0.9 of the smallest half size, here 0.009 instead of 0.01.
            b.Panel(new Vector3(side * 0.705f, 0.88f, 0.35f), new Vector3(0.02f, 0.06f, 0.5f), 0.01f, DarkOlive);
        }
    }

    /// <summary>Hood with a sand roundel, slotted grille between round headlights, the front bumper.</summary>
    private static void Nose(ShapeBrush b, ShapeBrush lights)
    {
        b.Panel(new Vector3(0f, 0.86f, 1.4f), new Vector3(1.36f, 0.6f, 1f), 0.08f, Olive);
        b.Ball(new Vector3(0f, 1.155f, 1.4f), new Vector3(0.25f, 0.012f, 0.25f), Sand, Detail.Fine);
        // The smaller olive disc sits 0.005 higher than the sand one, so it covers the middle and
        // leaves a sand ring.
        b.Ball(new Vector3(0f, 1.16f, 1.4f), new Vector3(0.17f, 0.012f, 0.17f), Olive, Detail.Fine);
        b.Panel(new Vector3(0f, 0.84f, 1.9f), new Vector3(1.12f, 0.5f, 0.06f), 0.02f, VehicleColors.Dark);
        // Seven slats, 0.075 apart and 0.045 wide, leave gaps of 0.03 where the dark panel behind
        // shows as slots.
        for (int i = -3; i <= 3; i++)
            b.Panel(new Vector3(i * 0.075f, 0.85f, 1.93f), new Vector3(0.045f, 0.36f, 0.04f), 0.01f, Sand);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Ring(new Vector3(side * 0.44f, 0.92f, 1.935f), Vector3.UnitZ, 0.115f, VehicleColors.Chrome);
            lights.Lamp(new Vector3(side * 0.44f, 0.92f, 1.94f), 0.11f, Vector3.UnitZ, VehicleColors.Headlight);
            lights.Lamp(new Vector3(side * 0.44f, 0.66f, 1.93f), 0.045f, Vector3.UnitZ, VehicleColors.Indicator);
        }
        b.Panel(new Vector3(0f, 0.52f, 2f), new Vector3(1.9f, 0.16f, 0.16f), 0.04f, VehicleColors.Dark);
    }

    /// <summary>Windscreen in a sand frame, the steering wheel and the sand seats.</summary>
    private static void Cockpit(ShapeBrush b)
    {
        var lean = VehicleStrokes.Tilt(-10f);
        b.Panel(new Vector3(0f, 1.42f, 0.84f), new Vector3(1.42f, 0.56f, 0.06f), 0.025f, Sand, lean);
        // The pane is 0.08 thick against the frame's 0.06, so it shows on both faces without a
        // hole being cut; its smaller outline leaves the frame as a border.
        b.Panel(new Vector3(0f, 1.44f, 0.84f), new Vector3(1.26f, 0.42f, 0.08f), 0.01f, VehicleColors.Glass, lean);
        // The right-hand turn applies first: the streak is slanted within the upright pane, then
        // leaned with it. Swapping the factors would twist it out of the glass.
        var streak = lean * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f);
        b.Panel(new Vector3(-0.3f, 1.45f, 0.835f), new Vector3(0.07f, 0.34f, 0.09f), 0.01f, VehicleColors.Shine, streak);
        b.Panel(new Vector3(-0.18f, 1.45f, 0.835f), new Vector3(0.03f, 0.26f, 0.09f), 0.01f, VehicleColors.Shine, streak);
        var columnTop = new Vector3(-0.34f, 1.25f, 0.55f);
        b.Bar(new Vector3(-0.34f, 0.95f, 0.82f), columnTop, 0.03f, VehicleColors.Dark);
        // The ring's axis runs along the column, which sets the steering wheel square to it. The
        // column's foot is written out in both calls, so move them together.
        b.Ring(columnTop, columnTop - new Vector3(-0.34f, 0.95f, 0.82f), 0.17f, VehicleColors.Dark);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Panel(new Vector3(side * 0.34f, 0.83f, 0.1f), new Vector3(0.5f, 0.16f, 0.5f), 0.05f, Sand);
            b.Panel(new Vector3(side * 0.34f, 1.12f, -0.18f), new Vector3(0.5f, 0.5f, 0.12f), 0.05f, Sand, VehicleStrokes.Tilt(-8f));
        }
        b.Panel(new Vector3(0f, 0.83f, -1.2f), new Vector3(1.2f, 0.16f, 0.5f), 0.05f, Sand);
        b.Panel(new Vector3(0f, 1.12f, -1.48f), new Vector3(1.2f, 0.5f, 0.12f), 0.05f, Sand, VehicleStrokes.Tilt(-8f));
    }

    /// <summary>The hoop over the front seats with braces back to the tub's corners, padded in the middle.</summary>
    private static void RollBar(ShapeBrush b)
    {
        // Feet at x 0.62 land inside the tub's top rails, which span 0.58 to 0.74, so the bar ends
        // stay hidden.
        const float z = -0.42f, top = 1.88f, x = 0.62f;
        for (int side = -1; side <= 1; side += 2)
        {
            b.Bar(new Vector3(side * x, 1.05f, z), new Vector3(side * x, top, z), 0.05f, Sand);
            // Covers the joint where the post, the brace and the cross bar meet.
            b.Ball(new Vector3(side * x, top, z), 0.07f, Sand, Detail.Medium);
            b.Bar(new Vector3(side * x, top, z), new Vector3(side * x, 1.1f, -1.6f), 0.04f, Sand);
        }
        b.Bar(new Vector3(-x, top, z), new Vector3(x, top, z), 0.05f, Sand);
        b.Limb(new Vector3(-0.3f, top, z), new Vector3(0.3f, top, z), 0.075f, VehicleColors.Dark, Detail.Coarse);
    }

    /// <summary>The spare wheel on its bracket, tail lights, rear bumper and a whip antenna.</summary>
    private static void Back(ShapeBrush b, ShapeBrush lights, Mesh wheel)
    {
        b.Panel(new Vector3(0f, 0.95f, -1.72f), new Vector3(0.3f, 0.3f, 0.06f), 0.02f, VehicleColors.Dark);
        // The wheel is modelled turning about X; aiming its axis along Z lays it flat against the
        // back.
        b.Spare(wheel, new Vector3(0f, 1f, -1.93f), Vector3.UnitZ);
        for (int side = -1; side <= 1; side += 2)
            lights.Lamp(new Vector3(side * 0.56f, 0.9f, -1.71f), 0.06f, -Vector3.UnitZ, VehicleColors.TailLight);
        b.Panel(new Vector3(0f, 0.52f, -1.8f), new Vector3(1.7f, 0.14f, 0.14f), 0.04f, VehicleColors.Dark);
        b.Bar(new Vector3(0.62f, 1.1f, -1.62f), new Vector3(0.68f, 2.4f, -1.74f), 0.012f, VehicleColors.Dark);
        // Painted on the body brush, so despite its lamp colour the tip is shaded and not drawn
        // unlit.
        b.Ball(new Vector3(0.68f, 2.41f, -1.74f), 0.035f, VehicleColors.Indicator);
    }
}
