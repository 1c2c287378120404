/*
 * Builds each vehicle from its template and checks the node tree it comes with: numbered seats and
 * wheels, a body, lights, and a rider on each seat. Build loads by id through Resources, where the
 * default harness has registered the game's content. Riders are looked up by path too, so tests
 * that replace or omit a prey template must register theirs before calling Build. The harness
 * belongs to one test and is disposed after it.
 */
using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Content;

[Collection(GameCollections.Content)]
public sealed class VehicleTemplatesTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each row gives the id, the number of seats, the number of wheels and the allowed length from
    /// rearmost to foremost point.
    /// </summary>
    [Theory]
    [InlineData(VehicleTemplates.ScooterId, 1, 2, 1.6f, 2f)]
    [InlineData(VehicleTemplates.JeepId, 2, 4, 3.7f, 4.3f)]
    [InlineData(VehicleTemplates.TruckId, 3, 6, 6.2f, 6.8f)]
    public void EachVehicleStandsOnItsTurningWheelsWithItsSeatsInTwoDrawsBesideTheWheels(string id, int seats, int wheels, float minLength, float maxLength)
    {
        var vehicle = Build(id);
        Assert.Equal(id, vehicle.Name);

        for (int i = 0; i < seats; i++) Assert.NotNull(vehicle.Transform.Find(VehicleTemplates.SeatPrefix + i));
        // Seats are numbered from zero, so the count itself is the first index that must be
        // missing: a jeep has seat_0 and seat_1 but no seat_2.
        Assert.Null(vehicle.Transform.Find(VehicleTemplates.SeatPrefix + seats));

        var rotators = vehicle.GetComponentsInChildren<WheelRotator>();
        // Counted over the whole tree, so a rotator outside the numbered wheel nodes makes the
        // total wrong.
        Assert.Equal(wheels, rotators.Count);
        for (int i = 0; i < wheels; i++)
        {
            var wheel = vehicle.Transform.Find(VehicleTemplates.WheelPrefix + i);
            Assert.NotNull(wheel);
            var rotator = wheel.GetComponent<WheelRotator>()!;
            // Wheels stand still until the convoy starts.
            Assert.False(rotator.Enabled);
            Assert.Equal(Vector3.UnitX, rotator._rotationDirection);
            var tyre = wheel.GetComponent<MeshRenderer>()!;
            Assert.Equal(0f, tyre.Bounds.Min.Y, 0.01f);
            // Rim speed is radius times angular speed in radians, the radius being half the tyre
            // mesh's height. A radius of 0.5 turning 286 degrees a second gives about 2.5, inside
            // the range. Changing a wheel's size therefore means changing its rotation speed as
            // well.
            float rim = tyre.Mesh!.Bounds.Extents.Y * rotator._rotationSpeed * MathUtil.Deg2Rad;
            Assert.InRange(rim, 2f, 3f);
        }

        var renderers = vehicle.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(0f, renderers.Min(r => r.Bounds.Min.Y), 0.01f);
        float length = renderers.Max(r => r.Bounds.Max.Z) - renderers.Min(r => r.Bounds.Min.Z);
        Assert.InRange(length, minLength, maxLength);
        // What remains without wheels and riders must be exactly two renderers, body first and
        // lights second. The order matters, as the last check takes the lights by index.
        var still = renderers.Where(r => r.GetComponent<WheelRotator>() == null && !RidesASeat(r.Transform)).ToList();
        Assert.Equal([VehicleTemplates.BodyNodeName, VehicleTemplates.LightsNodeName], still.Select(r => r.Name));
        Assert.True(still[1].Material.Unlit);
    }

    [Fact]
    public void WheelsRollTheVehicleForwardsTheirTopsTurningTowardsPlusZ()
    {
        var jeep = Build(VehicleTemplates.JeepId);
        // Rotators start disabled, and this call is what enables them. Without it the frames below
        // would leave the wheels upright.
        jeep.GetComponent<TransportWithPrey>()!.OnStartedMoving();
        Assert.All(jeep.GetComponentsInChildren<WheelRotator>(), r => Assert.True(r.Enabled));
        // Few frames on purpose: after more than half a turn the wheel's up vector would point
        // backwards, and the sign of Z would no longer tell the direction.
        _game.Frames(5);
        foreach (var rotator in jeep.GetComponentsInChildren<WheelRotator>())
        {
            var up = rotator.Transform.Up;
            // A top leaning towards +Z means the wheel rolls forwards. X has to stay near zero
            // because the axle is the X axis.
            Assert.True(up.Z > 0.1f && MathF.Abs(up.X) < 1e-4f, $"{rotator.Name} turned its top to {up}");
        }
    }

    [Fact]
    public void InstancesShareTheirMeshesButNotTheirMaterials()
    {
        foreach (var id in VehicleTemplates.Ids)
        {
            // Each Build call loads the template again, so the meshes must be shared across
            // separate loads and not just between instances of one loaded template.
            var first = Build(id).GetComponentsInChildren<MeshRenderer>();
            var second = Build(id).GetComponentsInChildren<MeshRenderer>();
            Assert.Equal(first.Count, second.Count);
            for (int i = 0; i < first.Count; i++)
            {
                Assert.Same(first[i].Mesh, second[i].Mesh);
                Assert.NotSame(first[i].Material, second[i].Material);
            }
        }
    }

    [Fact]
    public void EachSeatHoldsItsPreyFromThePreyTemplates()
    {
        foreach (var prey in new[] { "prey_hare", "prey_goat", "prey_sheep", "prey_boar" })
            Resources.RegisterTemplate(VehicleTemplates.PreyPath + prey, () => new GameObject(prey));
        // The position in each array is the seat number: on the truck the sheep rides seat_0, the
        // goat seat_1 and the boar seat_2.
        var expected = new Dictionary<string, string[]>
        {
            [VehicleTemplates.ScooterId] = ["prey_hare"],
            [VehicleTemplates.JeepId] = ["prey_goat", "prey_sheep"],
            [VehicleTemplates.TruckId] = ["prey_sheep", "prey_goat", "prey_boar"],
        };
        foreach (var (id, riders) in expected)
        {
            var vehicle = Build(id);
            for (int i = 0; i < riders.Length; i++)
            {
                var seat = vehicle.Transform.Find(VehicleTemplates.SeatPrefix + i)!;
                // Exactly one child, so the rider fetched next cannot be one of several.
                Assert.Equal(1, seat.ChildCount);
                var rider = seat.GetChild(0);
                Assert.Equal(riders[i], rider.Name);
                Assert.Equal(Vector3.Zero, rider.LocalPosition);
                Assert.True(seat.LocalPosition.Y > 0.5f, $"{id} {seat.Name} sits at {seat.LocalPosition}");
            }
        }
        // A seat without a prey template logs an error, as the next test shows, so a clean log
        // means every rider was found.
        Assert.DoesNotContain(_game.Log, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void AMissingPreyTemplateLeavesItsSeatEmptyWithOneErrorLine()
    {
        // Only the vehicles and one stand-in rider: the sheep has no template.
        using var bare = new GameHarness(withContent: false);
        // This harness starts without content, so even the vehicles need registering by hand. It
        // is disposed at the end of the method, before the class's own.
        VehicleTemplates.Register();
        Resources.RegisterTemplate(VehicleTemplates.PreyPath + "prey_goat", () => new GameObject("prey_goat"));
        var jeep = Build(VehicleTemplates.JeepId);

        Assert.Equal("prey_goat", jeep.Transform.Find("seat_0")!.GetChild(0).Name);
        // The seat node itself stays in place and only its child is missing, so code that looks
        // seats up by name still finds it.
        Assert.Equal(0, jeep.Transform.Find("seat_1")!.ChildCount);
        var errors = bare.Log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Line).ToList();
        // Comparing the whole list pins both the wording and the count: one line for the missing
        // sheep and none for the goat.
        Assert.Equal(["[VehicleTemplates] vehicle_jeep: no template prefabs/creatures/prey/prey_sheep, seat_1 rides empty"], errors);
    }

    /// <summary>
    /// Looks at the node and all its ancestors, so a renderer on the seat itself counts as riding
    /// just like one deep inside the animal.
    /// </summary>
    private static bool RidesASeat(Transform node)
    {
        for (var at = node; at != null; at = at.Parent)
            if (at.Name.StartsWith(VehicleTemplates.SeatPrefix, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// Vehicles lie under the same path as the prey they carry, so one prefix serves both.
    /// </summary>
    private static GameObject Build(string id) => Resources.LoadTemplate(VehicleTemplates.PreyPath + id)!.Instantiate();
}
