using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Content;

/// <summary>
/// At night the hunters and prey keep standing out from the ground: the contrast of every coat
/// against the ground under the location's moon, and the light the spawned creatures carry.
/// </summary>
[Collection(GameCollections.Content)]
public sealed class NightCreatureLightTests : IDisposable
{
    /// <summary>The weakest coat-to-ground contrast a night may leave; by day only coats the ground's own colour fall below it.</summary>
    private const float NightContrastFloor = 1.2f;

    private sealed class Runner : Behaviour;

    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<string, string> NightsAndTheirDays() => new()
    {
        { "Loc_city_night", "Loc_city" },
        { "Loc_desert_night", "Loc_desert" },
        { "Loc_forest_night", "Loc_forest" },
        { "Loc_winter_night", "Loc_winter" },
    };

    [Theory]
    [MemberData(nameof(NightsAndTheirDays))]
    public void EveryCoatReadsAgainstTheNightGroundAtLeastAsWellAsByDay(string night, string day)
    {
        var coats = PreyTemplates.Catalogue!.prey.Concat(PreyTemplates.Catalogue.bosses).Select(e => e.mainColor).ToList();
        var nightContrasts = Contrasts(LocationScenes.ByScene[night].Look, coats);
        var dayContrasts = Contrasts(LocationScenes.ByScene[day].Look, coats);
        Assert.True(Median(nightContrasts) >= Median(dayContrasts),
            $"{night}: median contrast {Median(nightContrasts):0.00} against {Median(dayContrasts):0.00} by day");
        Assert.True(nightContrasts.Min() >= NightContrastFloor,
            $"{night}: weakest contrast {nightContrasts.Min():0.00}, by day {dayContrasts.Min():0.00}");
    }

    [Theory]
    [InlineData("Loc_desert_night")]
    [InlineData("Loc_forest_night")]
    [InlineData("Loc_desert")]
    public void SpawnedHuntersPreyVehiclesAndBossCarryTheLocationsCreatureLight(string scene)
    {
        Rng.Seed(5);
        Runtime.LoadFirstScene(scene);
        _game.Frames(2);
        var spawner = new HuntCreaturesSpawner { _creaturesPack = Resources.LoadRecord<AnimalsDatabase>(AnimalsDatabase.ResourcePath)! };
        spawner.BindLocation(GameObject.Find("HuntLocation")!.GetComponent<HuntLocation>()!);
        var data = new HuntActiveData();
        spawner.Setup(data, new HuntConfig(), new HuntStartPositionsCache());
        var grid = new MergeGrid(4, 5);
        grid.mergeRows[0].cells[0].itemLevel = 2;
        grid.mergeRows[0].cells[1].itemLevel = 5;
        // A hare, the jeep with its riders, and the boss.
        var level = new Level
        {
            preyOnTheHunt = [0, 9], isLevelWithBoss = true, boss = 1, availablePathesForPrey = 8, availablePathesForPredators = 6,
            minPreyShift = 0f, maxPreyShift = 20f, minPredatorsShift = 0f, maxPredatorsShift = 20f, minBossShift = 0f, maxBossShift = 5f,
        };
        var routine = new GameObject("runner").AddComponent<Runner>().StartRoutine(spawner.SpawningForLevel(level, grid));
        _game.FramesUntil(() => !routine.IsRunning, 60);

        var look = LocationScenes.ByScene[scene].Look;
        var creatures = data.Prey.Select(p => p.GameObject).Concat(data.Hunters.Select(h => h.GameObject)).Concat(data.Transports.Select(t => t.GameObject)).ToList();
        Assert.Equal(2 + 2 + 2 + 1, creatures.Count);
        var lit = creatures.SelectMany(c => c.GetComponentsInChildren<MeshRenderer>(includeInactive: true)).Distinct().Where(r => !r.Material.Unlit).ToList();
        Assert.NotEmpty(lit);
        Assert.All(lit, r =>
        {
            Assert.Equal(look.CreatureLight, r.Material.Color.G, 3);
            Assert.True(r.Material.Emission || look.CreatureGlow == Color.Black, r.GameObject.Name);
        });
    }

    /// <summary>
    /// Each coat's contrast ratio against the ground, both lit from above as the lit shader lights
    /// them (hemisphere ambient at its brightest, the wrapped and smoothed sun), the coat with the
    /// look's creature light and glow; relative luminance with the usual 0.05 flare.
    /// </summary>
    private static List<float> Contrasts(LocationLook look, List<Color> coats)
    {
        var light = TopLight(look);
        float ground = Luminance(Lit(look.Ground, light, 1f, Color.Black));
        return coats.Select(coat =>
        {
            float creature = Luminance(Lit(coat, light, look.CreatureLight, look.CreatureGlow));
            return (Math.Max(creature, ground) + 0.05f) / (Math.Min(creature, ground) + 0.05f);
        }).ToList();
    }

    private static Vector3 TopLight(LocationLook look)
    {
        var sunDirection = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(
            look.SunAngles.Y * MathF.PI / 180f, look.SunAngles.X * MathF.PI / 180f, look.SunAngles.Z * MathF.PI / 180f));
        float facing = -sunDirection.Y;
        float diffuse = Math.Max((facing + 0.35f) / 1.35f, 0f);
        diffuse = diffuse * diffuse * (3f - 2f * diffuse);
        var ambient = new Vector3(look.Ambient.R, look.Ambient.G, look.Ambient.B) * 1.25f;
        return ambient + new Vector3(look.SunColor.R, look.SunColor.G, look.SunColor.B) * look.SunIntensity * diffuse * 0.8f;
    }

    private static Vector3 Lit(Color albedo, Vector3 light, float creatureLight, Color glow) => Vector3.Min(Vector3.One,
        new Vector3(albedo.R, albedo.G, albedo.B) * creatureLight * light + new Vector3(glow.R, glow.G, glow.B));

    private static float Luminance(Vector3 c) => 0.2126f * c.X + 0.7152f * c.Y + 0.0722f * c.Z;

    private static float Median(List<float> values) => values.Order().ElementAt(values.Count / 2);
}
