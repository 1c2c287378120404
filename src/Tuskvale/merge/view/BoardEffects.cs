/*
 * Builds the two one-shot particle effects a cell carries. Both come from one shared setup that
 * hands them back switched off, and each caller then sets speed, size, gravity and whether
 * switching on starts the play.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The cells' particle bursts: sparkles when a creature appears, gold confetti when a cell is bought.</summary>
public static class BoardEffects
{
    public static ParticleSystem Spawn(Transform cell)
    {
        var particles = Burst(cell, "particlesOnSpawn", 28, new Color(1f, 0.95f, 0.6f), new Color(1f, 1f, 1f));
        particles.StartSpeed = new FloatRange(1.5f, 3f);
        particles.StartSize = new FloatRange(0.06f, 0.14f);
        particles.GravityModifier = 0.25f;
        // Switching the object on does not start this one; it also needs an explicit play call.
        particles.PlayOnAwake = false;
        return particles;
    }

    /// <summary>Plays as soon as it is switched on.</summary>
    public static ParticleSystem Purchase(Transform cell)
    {
        var particles = Burst(cell, "particlesOnCellPurchase", 40, BoardLook.Coin, new Color(1f, 0.6f, 0.2f));
        particles.StartSpeed = new FloatRange(2.5f, 4.5f);
        particles.StartSize = new FloatRange(0.08f, 0.18f);
        particles.GravityModifier = 0.8f;
        particles.PlayOnAwake = true;
        return particles;
    }

    private static ParticleSystem Burst(Transform cell, string name, int count, Color from, Color to)
    {
        var go = new GameObject(name, cell);
        go.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        // A quarter turn about X stands the cone's axis upright over the tile.
        go.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var particles = go.AddComponent<ParticleSystem>();
        particles.Looping = false;
        particles.Duration = 0.5f;
        // With no steady stream, the single burst at time 0 emits everything, and the equal cap
        // lets it out whole: 28 or 40 particles.
        particles.EmissionRate = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, count));
        particles.MaxParticles = count;
        particles.StartLifetime = new FloatRange(0.45f, 0.8f);
        particles.StartColor = new ColorRange(from, to);
        particles.Shape = ParticleShape.Cone;
        particles.ShapeAngle = 40f;
        particles.ShapeRadius = 0.4f;
        particles.SizeOverLifetimeEnd = 0.2f;
        particles.SimulationSpace = ParticleSimulationSpace.World;
        // Once the last particle dies, at most 0.8 s after the burst, the object goes off again,
        // ready for another switch-on.
        particles.StopAction = ParticleSystemStopAction.Disable;
        go.SetActive(false);
        return particles;
    }
}
