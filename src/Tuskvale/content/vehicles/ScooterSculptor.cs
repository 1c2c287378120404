/*
 * Builds the scooter's shared model along the centre line, front towards +Z and ground at 0. Build
 * passes one body brush through Frame, Steering and Rear, and a second brush for the headlight and
 * tail light, then turns both into meshes. The handlebar and fork belong to the still body, so
 * only the two wheels turn. Parts overlap on purpose: which colour shows depends on which shape
 * reaches further out.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>A round little red and cream scooter, about 1.8 long: one rider on the saddle.</summary>
internal static class ScooterSculptor
{
    /// <summary>
    /// Also the height of both axles and of the fork's feet. The small radius makes these wheels
    /// spin fast, about 597 degrees per second at DriveSpeed 2.5.
    /// </summary>
    private const float WheelRadius = 0.24f;
    private const float FrontZ = 0.62f;
    private const float RearZ = -0.55f;
    private static readonly Color Red = Color.FromBytes(214, 52, 48);
    private static readonly Color Cream = Color.FromBytes(250, 238, 208);
    private static readonly Color Saddle = Color.FromBytes(112, 70, 46);

    public static VehicleModel Build()
    {
        var body = new ShapeBrush();
        var lights = new ShapeBrush();
        Frame(body);
        Steering(body, lights);
        Rear(body, lights);
        // With no tread blocks, Wheel runs the smooth tyre out to the full 0.24, so it still
        // touches the ground. The seat height, 0.84, is the saddle's top in Rear: 0.78 plus half
        // of 0.12.
        return new VehicleModel
        {
            Body = body.ToMesh("vehicle_scooter_body"),
            Lights = lights.ToMesh("vehicle_scooter_lights"),
            Wheel = VehicleShapes.Wheel(WheelRadius, 0.14f, VehicleColors.Tyre, Cream, Red, bolts: 4, treadBlocks: 0),
            WheelRadius = WheelRadius,
            Wheels = [new(0f, WheelRadius, FrontZ), new(0f, WheelRadius, RearZ)],
            Seats = [new(0f, 0.84f, -0.38f)],
        };
    }

    /// <summary>Floorboard with rubber strips, the round leg shield cream on the rider's side, the front fork and mudguard.</summary>
    private static void Frame(ShapeBrush b)
    {
        b.Panel(new Vector3(0f, 0.3f, 0.05f), new Vector3(0.34f, 0.08f, 0.74f), 0.03f, Cream);
        b.Panel(new Vector3(0f, 0.23f, 0.02f), new Vector3(0.28f, 0.08f, 0.62f), 0.03f, Red);
        for (int i = -1; i <= 1; i++)
            b.Panel(new Vector3(i * 0.09f, 0.345f, 0.05f), new Vector3(0.035f, 0.02f, 0.6f), 0.008f, VehicleColors.Dark);
        b.Ball(new Vector3(0f, 0.58f, 0.44f), new Vector3(0.22f, 0.3f, 0.05f), Cream, Detail.Fine, VehicleStrokes.Tilt(-10f));
        // Slightly larger and 0.025 further forward than the cream shell, so red covers the front.
        // Towards the rider cream reaches z 0.39 and red only 0.405, which leaves the inside
        // cream. Both need the same tilt to stay nested.
        b.Ball(new Vector3(0f, 0.58f, 0.465f), new Vector3(0.235f, 0.32f, 0.06f), Red, Detail.Fine, VehicleStrokes.Tilt(-10f));
        b.Ball(new Vector3(0f, 0.72f, 0.525f), new Vector3(0.05f, 0.06f, 0.02f), VehicleColors.Chrome, Detail.Medium);
        for (int side = -1; side <= 1; side += 2)
        {
            // The feet follow the wheel constants, but the upper ends are fixed numbers just above
            // the tyre top at 0.48; a larger wheel needs them raised.
            b.Bar(new Vector3(side * 0.09f, WheelRadius, FrontZ), new Vector3(side * 0.06f, 0.5f, 0.5f), 0.022f, VehicleColors.Chrome);
            b.Ball(new Vector3(side * 0.09f, WheelRadius, FrontZ), 0.032f, VehicleColors.Chrome);
        }
        b.Ball(new Vector3(0f, 0.52f, FrontZ), new Vector3(0.085f, 0.05f, 0.2f), Red, Detail.Fine, VehicleStrokes.Tilt(-6f));
    }

    /// <summary>Column, headset with the round headlight, handlebar, grips and mirrors.</summary>
    private static void Steering(ShapeBrush b, ShapeBrush lights)
    {
        b.Bar(new Vector3(0f, 0.75f, 0.47f), new Vector3(0f, 1f, 0.42f), 0.035f, Red);
        b.Panel(new Vector3(0f, 1.03f, 0.43f), new Vector3(0.2f, 0.12f, 0.18f), 0.045f, Red);
        b.Ring(new Vector3(0f, 1.04f, 0.515f), Vector3.UnitZ, 0.068f, VehicleColors.Chrome);
        lights.Lamp(new Vector3(0f, 1.04f, 0.52f), 0.064f, Vector3.UnitZ, VehicleColors.Headlight);
        b.Bar(new Vector3(-0.25f, 1.05f, 0.42f), new Vector3(0.25f, 1.05f, 0.42f), 0.022f, VehicleColors.Chrome);
        for (int side = -1; side <= 1; side += 2)
        {
            // Each grip starts 0.03 inside the bar's end and is thicker, so it hides the end.
            b.Limb(new Vector3(side * 0.22f, 1.05f, 0.42f), new Vector3(side * 0.31f, 1.05f, 0.42f), 0.032f, VehicleColors.Dark);
            b.Bar(new Vector3(side * 0.15f, 1.07f, 0.42f), new Vector3(side * 0.2f, 1.25f, 0.39f), 0.012f, VehicleColors.Chrome);
            b.Ball(new Vector3(side * 0.205f, 1.27f, 0.39f), new Vector3(0.05f, 0.04f, 0.016f), VehicleColors.Chrome, Detail.Medium);
        }
    }

    /// <summary>The round cowl over the rear wheel, cream below, the saddle, plate, tail light and exhaust.</summary>
    private static void Rear(ShapeBrush b, ShapeBrush lights)
    {
        b.Ball(new Vector3(0f, 0.51f, -0.47f), new Vector3(0.27f, 0.25f, 0.44f), Red, Detail.Fine);
        // Shows as a skirt because the red cowl narrows downwards: at y 0.36 it is 0.27 * 0.8 =
        // 0.216 wide to each side, while the cream reaches 0.26.
        b.Ball(new Vector3(0f, 0.36f, -0.47f), new Vector3(0.26f, 0.1f, 0.42f), Cream, Detail.Fine);
        b.Panel(new Vector3(0f, 0.78f, -0.38f), new Vector3(0.25f, 0.12f, 0.52f), 0.05f, Saddle);
        b.Panel(new Vector3(0f, 0.33f, -0.9f), new Vector3(0.17f, 0.1f, 0.02f), 0.01f, Cream, VehicleStrokes.Tilt(15f));
        // At this height the cowl's surface ends near z -0.892, so a lens centred at -0.9 sits
        // just outside it.
        lights.Lamp(new Vector3(0f, 0.58f, -0.9f), 0.05f, -Vector3.UnitZ, VehicleColors.TailLight);
        // The pipe's inner edge starts at 0.17 - 0.045 = 0.125, clear of the turning tyre, which
        // reaches 0.07.
        b.Limb(new Vector3(0.17f, 0.21f, -0.36f), new Vector3(0.19f, 0.26f, -0.8f), 0.045f, VehicleColors.Chrome, Detail.Coarse);
    }
}
