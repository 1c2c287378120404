/*
 * Builds the farm truck's shared model, front towards +Z and ground at 0. Build runs Chassis, Cab,
 * Nose and Bed over one body brush and one lights brush, then makes the meshes and lists six wheel
 * centres for a single shared wheel mesh. The bed constants tie the methods together: Bed lays the
 * floor from them, and Build stands the riders on the same height. Cab and Nose use plain
 * coordinates instead, so moving the bed or an axle does not move them.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// A blue farm truck, about 6.5 long: a round-nosed cab with a cream roof and chrome grille, and an
/// open wooden bed over tandem rear wheels where three riders stand.
/// </summary>
internal static class TruckSculptor
{
    /// <summary>
    /// The tyre top at 1.0 passes 0.02 below the bed floor, whose underside is 1.16 - 0.14 = 1.02;
    /// a larger radius soon pushes the rear wheels through the planks.
    /// </summary>
    private const float WheelRadius = 0.5f;
    private const float TrackHalf = 1f;
    private const float FrontAxle = 2.45f;
    /// <summary>
    /// Top face of the planks, not their centre, because riders stand on it.
    /// </summary>
    private const float BedFloorTop = 1.16f;
    private const float BedFront = 0.7f;
    private const float BedBack = -3.2f;
    /// <summary>
    /// Front one first: Chassis hangs the mud flaps behind entry 1. Build reads exactly these two
    /// entries, so a third would get no wheels. The 1.1 between them leaves 0.1 between tyres of
    /// radius 0.5.
    /// </summary>
    private static readonly float[] RearAxles = [-1.2f, -2.3f];
    private static readonly Color Blue = Color.FromBytes(52, 116, 206);
    private static readonly Color DeepBlue = Color.FromBytes(36, 78, 150);
    private static readonly Color Roof = Color.FromBytes(244, 238, 224);
    private static readonly Color Plank = Color.FromBytes(196, 140, 80);
    private static readonly Color PaleWood = Color.FromBytes(222, 172, 108);
    private static readonly Color DarkWood = Color.FromBytes(130, 84, 46);

    public static VehicleModel Build()
    {
        var body = new ShapeBrush();
        var lights = new ShapeBrush();
        Chassis(body);
        Cab(body, lights);
        Nose(body, lights);
        Bed(body, lights);
        var wheels = new List<Vector3>();
        // Wheels are added axle by axle from the front, -X before +X, and VehicleTemplates numbers
        // them in that order: wheel_0 and wheel_1 are the front pair.
        foreach (float z in new[] { FrontAxle, RearAxles[0], RearAxles[1] })
        {
            wheels.Add(new Vector3(-TrackHalf, WheelRadius, z));
            wheels.Add(new Vector3(TrackHalf, WheelRadius, z));
        }
        // The three seats are spread along the bed on alternating sides and pair by index with the
        // truck's rider ids in VehicleTemplates.
        return new VehicleModel
        {
            Body = body.ToMesh("vehicle_truck_body"),
            Lights = lights.ToMesh("vehicle_truck_lights"),
            Wheel = VehicleShapes.Wheel(WheelRadius, 0.38f, VehicleColors.Tyre, VehicleColors.Chrome, DeepBlue, bolts: 6, treadBlocks: 16),
            WheelRadius = WheelRadius,
            Wheels = wheels.ToArray(),
            Seats = [new(-0.45f, BedFloorTop, 0f), new(0.45f, BedFloorTop, -1.3f), new(-0.3f, BedFloorTop, -2.55f)],
        };
    }

    /// <summary>Frame rails, the fuel tank, mudguards and flaps over the wheels.</summary>
    private static void Chassis(ShapeBrush b)
    {
        b.Panel(new Vector3(0f, 0.72f, -0.25f), new Vector3(1.3f, 0.26f, 5.7f), 0.04f, VehicleColors.Dark);
        b.Panel(new Vector3(-0.84f, 0.72f, 0.7f), new Vector3(0.38f, 0.38f, 0.9f), 0.12f, VehicleColors.Chrome);
        for (int side = -1; side <= 1; side += 2)
        {
            // Only the front wheels get mudguards, 0.04 above the tyre; the bed floor covers the
            // rear ones.
            b.Panel(new Vector3(side * TrackHalf, 1.08f, FrontAxle), new Vector3(0.48f, 0.08f, 1.2f), 0.03f, DeepBlue);
            b.Panel(new Vector3(side * TrackHalf, 0.82f, FrontAxle + 0.62f), new Vector3(0.42f, 0.4f, 0.07f), 0.02f, DeepBlue, VehicleStrokes.Tilt(-30f));
            b.Panel(new Vector3(side * TrackHalf, 0.55f, RearAxles[1] - 0.62f), new Vector3(0.4f, 0.45f, 0.04f), 0.015f, VehicleColors.Dark);
            b.Panel(new Vector3(side * (TrackHalf + 0.02f), 0.72f, 1f), new Vector3(0.3f, 0.05f, 0.4f), 0.015f, VehicleColors.Chrome);
        }
    }

    /// <summary>The cabin: blue box, cream roof with marker lamps, windows with a shine, doors, mirrors, the exhaust stack.</summary>
    private static void Cab(ShapeBrush b, ShapeBrush lights)
    {
        b.Panel(new Vector3(0f, 1.75f, 1.25f), new Vector3(2f, 1.5f, 1.2f), 0.14f, Blue);
        b.Panel(new Vector3(0f, 2.54f, 1.25f), new Vector3(2.06f, 0.12f, 1.3f), 0.05f, Roof);
        for (int i = -1; i <= 1; i++)
            lights.Lamp(new Vector3(i * 0.3f, 2.62f, 1.86f), 0.05f, Vector3.UnitZ, VehicleColors.Indicator);
        // The pane is a solid panel set into the cab, standing 0.03 out from the front face at z
        // 1.85.
        b.Panel(new Vector3(0f, 2.06f, 1.83f), new Vector3(1.7f, 0.62f, 0.1f), 0.03f, VehicleColors.Glass);
        var slant = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f);
        // The streaks reach z 1.885, 0.005 in front of the glass. The pane is upright, so a turn
        // about Z alone keeps them flat on it.
        b.Panel(new Vector3(-0.45f, 2.08f, 1.875f), new Vector3(0.1f, 0.5f, 0.02f), 0.005f, VehicleColors.Shine, slant);
        b.Panel(new Vector3(-0.28f, 2.08f, 1.875f), new Vector3(0.04f, 0.38f, 0.02f), 0.005f, VehicleColors.Shine, slant);
        // The lower edge at 1.9 just clears the bed's headboard, which ends at 1.88.
        b.Panel(new Vector3(0f, 2.1f, 0.64f), new Vector3(1.2f, 0.4f, 0.04f), 0.01f, VehicleColors.Glass);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Panel(new Vector3(side * 0.985f, 2.06f, 1.3f), new Vector3(0.06f, 0.56f, 0.8f), 0.02f, VehicleColors.Glass);
            b.Panel(new Vector3(side * 1.005f, 1.4f, 1.25f), new Vector3(0.02f, 0.7f, 0.02f), 0.005f, DeepBlue);
            b.Panel(new Vector3(side * 1.01f, 1.6f, 1.05f), new Vector3(0.04f, 0.05f, 0.18f), 0.015f, VehicleColors.Chrome);
            b.Bar(new Vector3(side * 0.98f, 2f, 1.78f), new Vector3(side * 1.22f, 2.02f, 1.78f), 0.02f, VehicleColors.Chrome);
            b.Panel(new Vector3(side * 1.25f, 1.98f, 1.78f), new Vector3(0.06f, 0.34f, 0.16f), 0.02f, VehicleColors.Dark);
        }
        // Stands in the bed just behind the headboard, whose rear face is at z 0.6; the pipe spans
        // 0.45 to 0.59.
        b.Bar(new Vector3(0.8f, 1f, 0.52f), new Vector3(0.8f, 2.85f, 0.52f), 0.07f, VehicleColors.Chrome);
        b.Ball(new Vector3(0.8f, 2.86f, 0.52f), new Vector3(0.09f, 0.05f, 0.09f), VehicleColors.Dark, Detail.Coarse);
    }

    /// <summary>The round hood, chrome grille with dark slots, big round headlights and the bumper.</summary>
    private static void Nose(ShapeBrush b, ShapeBrush lights)
    {
        b.Panel(new Vector3(0f, 1.2f, 2.45f), new Vector3(1.6f, 0.82f, 1.42f), 0.2f, Blue);
        b.Panel(new Vector3(0f, 1.625f, 2.4f), new Vector3(0.12f, 0.04f, 1.1f), 0.015f, VehicleColors.Chrome);
        b.Panel(new Vector3(0f, 1.15f, 3.16f), new Vector3(1.1f, 0.58f, 0.06f), 0.03f, VehicleColors.Chrome);
        // Slots are dark bars on the chrome, not cuts: heights run 0.95, 1.08, 1.21 and 1.34, each
        // bar 0.015 proud.
        for (int i = 0; i < 4; i++)
            b.Panel(new Vector3(0f, 0.95f + i * 0.13f, 3.19f), new Vector3(0.96f, 0.05f, 0.03f), 0.01f, VehicleColors.Dark);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Ring(new Vector3(side * 0.66f, 1.26f, 3.12f), Vector3.UnitZ, 0.15f, VehicleColors.Chrome);
            // The lamp sits over the hood's bevelled corner. The 0.2 cut starts at x 0.6, so at
            // 0.66 the surface has dropped back to z 3.10, and a lens at 3.13 stands in front of
            // it.
            lights.Lamp(new Vector3(side * 0.66f, 1.26f, 3.13f), 0.14f, Vector3.UnitZ, VehicleColors.Headlight);
            lights.Lamp(new Vector3(side * 0.9f, 0.74f, 3.3f), 0.05f, Vector3.UnitZ, VehicleColors.Indicator);
        }
        b.Panel(new Vector3(0f, 0.74f, 3.25f), new Vector3(2.06f, 0.22f, 0.2f), 0.06f, VehicleColors.Chrome);
    }

    /// <summary>The wooden bed: planked floor in two tones, plank sides on dark posts, a tall headboard, the tailgate and tail lights.</summary>
    private static void Bed(ShapeBrush b, ShapeBrush lights)
    {
        float length = BedFront - BedBack, middle = (BedFront + BedBack) * 0.5f;
        const int planks = 5;
        for (int i = 0; i < planks; i++)
        {
            // Centres the planks on x 0: indices 0 to 4 give -0.88, -0.44, 0, 0.44 and 0.88, which
            // fills the bed from -1.1 to 1.1.
            float x = (i - (planks - 1) * 0.5f) * 0.44f;
            b.Panel(new Vector3(x, BedFloorTop - 0.07f, middle), new Vector3(0.44f, 0.14f, length), 0.015f, i % 2 == 0 ? Plank : PaleWood);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            b.Panel(new Vector3(side * 1.07f, BedFloorTop + 0.1f, middle), new Vector3(0.08f, 0.19f, length), 0.02f, Plank);
            // The lower plank ends 0.195 above the floor and this one starts at 0.205, leaving a
            // thin seam between them.
            b.Panel(new Vector3(side * 1.07f, BedFloorTop + 0.3f, middle), new Vector3(0.08f, 0.19f, length), 0.02f, PaleWood);
            for (int post = 0; post < 4; post++)
            {
                // Spreads four posts evenly, 0.06 in from each end: (3.9 - 0.12) / 3 = 1.26 apart,
                // so z is 0.64, -0.62, -1.88 and -3.14. The 3 is the post count less one; change
                // both together.
                float z = BedFront - 0.06f - post * (length - 0.12f) / 3f;
                b.Panel(new Vector3(side * 1.1f, BedFloorTop + 0.16f, z), new Vector3(0.1f, 0.5f, 0.1f), 0.02f, DarkWood);
            }
        }
        b.Panel(new Vector3(0f, BedFloorTop + 0.36f, BedFront - 0.05f), new Vector3(2.2f, 0.72f, 0.1f), 0.03f, Plank);
        b.Panel(new Vector3(0f, BedFloorTop + 0.66f, BedFront - 0.05f), new Vector3(2.24f, 0.1f, 0.14f), 0.03f, DarkWood);
        b.Panel(new Vector3(0f, BedFloorTop + 0.2f, BedBack + 0.04f), new Vector3(2.14f, 0.4f, 0.08f), 0.02f, PaleWood);
        // Reaches 0.01 further back than the tailgate, so the dark strip shows on its outside.
        b.Panel(new Vector3(0f, BedFloorTop + 0.2f, BedBack + 0.03f), new Vector3(2.18f, 0.08f, 0.08f), 0.02f, DarkWood);
        b.Panel(new Vector3(0f, 0.82f, BedBack + 0.12f), new Vector3(2f, 0.14f, 0.12f), 0.03f, VehicleColors.Dark);
        b.Panel(new Vector3(0f, 0.8f, BedBack + 0.05f), new Vector3(0.36f, 0.16f, 0.02f), 0.01f, Roof);
        for (int side = -1; side <= 1; side += 2)
            lights.Lamp(new Vector3(side * 0.82f, 0.83f, BedBack + 0.05f), 0.07f, -Vector3.UnitZ, VehicleColors.TailLight);
    }
}
