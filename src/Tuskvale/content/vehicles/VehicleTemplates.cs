using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The hunt's vehicles ("prefabs/creatures/prey/vehicle_*"): a root named after the id, driving
/// towards +Z with its tyres on the ground at 0; under it the body and lamps (two meshes built
/// once and shared by every instance), the wheels "wheel_0".. each turned about its own X by a
/// <see cref="WheelRotator"/>, and the seats "seat_0".. each holding the prey that rides there.
/// </summary>
public static class VehicleTemplates
{
    public const string PreyPath = "prefabs/creatures/prey/";
    public const string ScooterId = "vehicle_scooter";
    public const string JeepId = "vehicle_jeep";
    public const string TruckId = "vehicle_truck";
    public const string BodyNodeName = "body";
    public const string LightsNodeName = "lights";
    public const string WheelPrefix = "wheel_";
    public const string SeatPrefix = "seat_";
    /// <summary>The drive the wheels are tuned to, in units per second (the levels run at 1.5 to 3).</summary>
    public const float DriveSpeed = 2.5f;

    /// <summary>Who rides where, seat by seat.</summary>
    private static readonly Dictionary<string, string[]> Riders = new()
    {
        [ScooterId] = ["prey_hare"],
        [JeepId] = ["prey_goat", "prey_sheep"],
        [TruckId] = ["prey_sheep", "prey_goat", "prey_boar"],
    };
    private static readonly Dictionary<string, Func<VehicleModel>> Sculptors = new()
    {
        [ScooterId] = ScooterSculptor.Build,
        [JeepId] = JeepSculptor.Build,
        [TruckId] = TruckSculptor.Build,
    };
    /// <summary>Sculpted from constants and never changed: each thread keeps its own for its next games.</summary>
    [ThreadStatic] private static Dictionary<string, VehicleModel>? _models;

    private static Dictionary<string, VehicleModel> Models => _models ??= new();

    public static IReadOnlyList<string> Ids { get; } = [ScooterId, JeepId, TruckId];

    /// <summary>The prey ids riding a vehicle, seat by seat; none for an unknown id.</summary>
    public static IReadOnlyList<string> RiderIds(string vehicleId) => Riders.TryGetValue(vehicleId, out var ids) ? ids : [];

    public static void Register()
    {
        foreach (var id in Ids) Resources.RegisterTemplate(PreyPath + id, () => Build(id));
    }

    /// <summary>Degrees per second that roll a wheel of this radius along at <see cref="DriveSpeed"/>.</summary>
    public static float WheelSpeed(float radius) => DriveSpeed / (MathF.Tau * radius) * 360f;

    private static GameObject Build(string id)
    {
        var model = ModelOf(id);
        var root = new GameObject(id);
        Part(BodyNodeName, root.Transform, model.Body).Material.Name = id + "_body";
        var lamps = Part(LightsNodeName, root.Transform, model.Lights);
        lamps.Material.Name = id + "_lights";
        lamps.Material.Unlit = true;
        lamps.CastShadows = false;
        for (int i = 0; i < model.Wheels.Length; i++)
        {
            var wheel = Part(WheelPrefix + i, root.Transform, model.Wheel);
            wheel.Transform.LocalPosition = model.Wheels[i];
            var rotator = wheel.GameObject.AddComponent<WheelRotator>();
            rotator._rotationDirection = Vector3.UnitX;
            rotator._rotationSpeed = WheelSpeed(model.WheelRadius);
        }
        var riders = RiderIds(id);
        for (int i = 0; i < model.Seats.Length; i++)
        {
            var seat = new GameObject(SeatPrefix + i, root.Transform);
            seat.Transform.LocalPosition = model.Seats[i];
            if (i < riders.Count) Seat(id, seat.Transform, riders[i]);
        }
        return HuntCreatureWiring.ForVehicle(root);
    }

    private static void Seat(string vehicleId, Transform seat, string riderId)
    {
        var template = Resources.LoadTemplate(PreyPath + riderId);
        if (template == null)
        {
            CLog.LogError(nameof(VehicleTemplates), $"{vehicleId}: no template {PreyPath}{riderId}, {seat.Name} rides empty");
            return;
        }
        var rider = template.Instantiate(seat);
        rider.Transform.LocalPosition = Vector3.Zero;
        rider.Transform.LocalRotation = Quaternion.Identity;
    }

    private static VehicleModel ModelOf(string id)
    {
        if (Models.TryGetValue(id, out var model)) return model;
        model = Sculptors[id]();
        model = model with { Body = MeshSimplifier.Cluster(model.Body, 0.05f), Wheel = MeshSimplifier.Cluster(model.Wheel, 0.05f) };
        Models[id] = model;
        return model;
    }

    private static MeshRenderer Part(string name, Transform parent, Mesh mesh)
    {
        var renderer = new GameObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        return renderer;
    }
}
