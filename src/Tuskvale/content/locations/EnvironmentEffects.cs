/*
 * Registers six particle templates, three winds and three vehicle trails, under the environment's
 * effects folder. Wind and Trail only register a closure over their colours and settings; the game
 * object and its particle system are created when that closure runs. Wind places itself at a fixed
 * spot in the world, while Trail sets only a local rotation and leaves its position to whoever
 * uses it.
 */
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The locations' weather and dust ("Prefabs/FX/wind_*" drifting over the field, "Prefabs/FX/trail_*"
/// puffing behind a passing vehicle).
/// </summary>
public static class EnvironmentEffects
{
    public static void Register()
    {
        Wind("wind_city", Color.FromBytes(120, 170, 80), Color.FromBytes(226, 190, 90), 0.16f, 0.05f, 24f);
        Wind("wind_desert", Color.FromBytes(236, 210, 150), Color.FromBytes(210, 176, 120), 0.1f, 0f, 26f);
        Wind("wind_winter", Color.White, Color.FromBytes(220, 232, 250), 0.14f, 0.12f, 26f);
        Trail("trail_city", Color.FromBytes(190, 190, 196, 200), Color.FromBytes(150, 150, 160, 160));
        Trail("trail_desert", Color.FromBytes(228, 200, 140, 220), Color.FromBytes(206, 170, 110, 170));
        Trail("trail_winter", Color.FromBytes(250, 252, 255, 230), Color.FromBytes(214, 228, 246, 180));
    }

    /// <summary>Flakes, leaves or grains drifting across a box over the whole field, sideways and a little down.</summary>
    private static void Wind(string id, Color from, Color to, float size, float gravity, float rate) =>
        Resources.RegisterTemplate(EnvironmentState.EffectsFolder + id, () =>
        {
            var go = new GameObject(id);
            // The emitter stands at the field's -X side. The yaw of 80 degrees sends particles
            // almost straight along +X and lays the box's 40-unit side nearly along Z, across the
            // depth of the field.
            go.Transform.Position = new Vector3(-30f, 6f, 20f);
            go.Transform.EulerAngles = new Vector3(0f, 80f, 0f);
            var particles = go.AddComponent<ParticleSystem>();
            particles.Shape = ParticleShape.Box;
            particles.ShapeBoxSize = new Vector3(40f, 8f, 6f);
            // With the speeds below, a particle travels between 4 x 7 = 28 and 7 x 10 = 70 units
            // before it dies.
            particles.StartLifetime = new FloatRange(7f, 10f);
            particles.StartSpeed = new FloatRange(4f, 7f);
            particles.StartSize = new FloatRange(size * 0.6f, size);
            particles.StartColor = new ColorRange(from, to);
            particles.GravityModifier = gravity;
            particles.EmissionRate = rate;
            // Ten seconds is the longest lifetime, so the cap equals the most that can be alive: a
            // rate of 24 gives 240. Raise this factor if the lifetime grows, or emission will be
            // held back.
            particles.MaxParticles = (int)(rate * 10f);
            particles.SimulationSpace = ParticleSimulationSpace.World;
            return go;
        });

    /// <summary>Puffs left behind where the vehicle was, growing and fading.</summary>
    private static void Trail(string id, Color from, Color to) =>
        Resources.RegisterTemplate(EnvironmentState.EffectsFolder + id, () =>
        {
            var go = new GameObject(id);
            // Tilts the cone upwards and turns it to face backwards, away from the direction of
            // travel.
            go.Transform.LocalEulerAngles = new Vector3(-60f, 180f, 0f);
            var particles = go.AddComponent<ParticleSystem>();
            particles.Shape = ParticleShape.Cone;
            particles.ShapeAngle = 20f;
            particles.ShapeRadius = 0.3f;
            particles.StartLifetime = new FloatRange(0.6f, 1f);
            particles.StartSpeed = new FloatRange(0.6f, 1.2f);
            particles.StartSize = new FloatRange(0.35f, 0.55f);
            particles.StartColor = new ColorRange(from, to);
            particles.SizeOverLifetimeEnd = 2.2f;
            particles.EmissionRate = 14f;
            particles.MaxParticles = 24;
            // World simulation is what leaves the puffs in place; in local space they would ride
            // along with the vehicle.
            particles.SimulationSpace = ParticleSimulationSpace.World;
            return go;
        });
}
