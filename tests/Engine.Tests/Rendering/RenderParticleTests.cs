/*
 * Checks particle emission, motion, lifetime and shutdown by ticking the engine in fixed steps of
 * a sixtieth of a second. MakeBurst prepares a system that emits only one burst, and Run converts
 * seconds into whole frames, so expected counts can be worked out from frame numbers. The
 * constructor resets static state and seeds the random generator to make each run repeatable. The
 * allocation test drives Update directly instead.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class RenderParticleTests
{
    private const float Frame = 1f / 60f;

    public RenderParticleTests()
    {
        ProcessState.Reset();
        RenderRegistry.Reset();
        // Start speeds are drawn from a range, so a fixed seed keeps results the same from run to
        // run.
        Rng.Seed(7);
    }

    /// <summary>
    /// With a zero rate and no looping, the burst at time 0 is the sole source of particles, so the
    /// count is exactly what the caller passed.
    /// </summary>
    private static ParticleSystem MakeBurst(int count, float lifetime)
    {
        var system = new GameObject("fx").AddComponent<ParticleSystem>();
        system.Looping = false;
        system.Duration = 1f;
        system.EmissionRate = 0f;
        system.StartLifetime = lifetime;
        system.StartSpeed = new FloatRange(1f, 3f);
        system.Bursts.Add(new ParticleBurst(0f, count));
        return system;
    }

    private static void Run(float seconds)
    {
        // Rounding matters because the float division can land just below a whole number, and the
        // cast alone would then drop a frame. 0.4 seconds gives 24 ticks.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) Runtime.Tick(Frame);
    }

    [Fact]
    public void BurstSpawnsItsCountAndTheyDieAfterTheirLifetime()
    {
        var system = MakeBurst(12, 0.5f);
        Runtime.Tick(Frame);
        Assert.Equal(12, system.ParticleCount);
        Assert.True(system.IsPlaying);

        // With the first tick this makes 25 frames, about 0.42 s and short of the 0.5 s lifetime;
        // 12 more reach about 0.62 s and all have died.
        Run(0.4f);
        Assert.Equal(12, system.ParticleCount);
        Run(0.2f);
        Assert.Equal(0, system.ParticleCount);
        // The system outlives its particles: it keeps playing until its duration of 1 s has
        // passed, which these 36 frames ensure at about 1.22 s.
        Run(0.6f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        Assert.False(system.IsSimulating);
    }

    [Fact]
    public void GravityPullsParticlesDown()
    {
        var falling = MakeBurst(5, 2f);
        falling.GravityModifier = 1f;
        falling.StartSpeed = 0f;
        falling.SimulationSpace = ParticleSimulationSpace.World;
        var floating = MakeBurst(5, 2f);
        floating.StartSpeed = 0f;
        Runtime.Tick(Frame);
        // Heights are taken after the first tick, when the particles exist, and copied because
        // later ticks move them.
        var startHeights = falling.Particles.ToArray().Select(p => p.Position.Y).ToArray();

        Run(0.5f);
        var particles = falling.Particles.ToArray();
        for (int i = 0; i < particles.Length; i++)
        {
            // Half a second of gravity gives about -4.9; the range allows 10 percent for the extra
            // first tick. The fall is about 1.2 units, well past the 0.9 required below.
            Assert.InRange(particles[i].Velocity.Y, -9.81f * 0.55f, -9.81f * 0.45f);
            Assert.True(particles[i].Position.Y < startHeights[i] - 0.9f);
        }
        Assert.All(floating.Particles.ToArray(), p => Assert.Equal(Vector3.Zero, p.Velocity));
    }

    [Fact]
    public void StopActionDestroysTheObjectAfterTheLastParticle()
    {
        var system = MakeBurst(3, 0.3f);
        system.Duration = 0.1f;
        system.StopAction = ParticleSystemStopAction.Destroy;
        // At 0.25 s emission has ended but the particles live for 0.3 s, so the object must still
        // exist. Six more frames bring it to 0.35 s, after the last death.
        Run(0.25f);
        Assert.True(system.GameObject.IsAlive);
        Run(0.1f);
        Assert.False(system.GameObject.IsAlive);
        Assert.DoesNotContain(system, ParticleSystem.All);
    }

    [Fact]
    public void RateCapAndStopBehaveAsSet()
    {
        var system = new GameObject("rain").AddComponent<ParticleSystem>();
        system.EmissionRate = 30f;
        system.StartLifetime = 10f;
        // 30 per second for one second gives 30, with one either way for rounding. The lifetime of
        // 10 s outlasts the test, so no particle dies of age and counts only reflect emission.
        Run(1f);
        Assert.InRange(system.ParticleCount, 29, 31);

        // Stop ends emission only: existing particles stay and are still simulated, so IsPlaying
        // is false while IsSimulating is true.
        system.Stop();
        Assert.False(system.IsPlaying);
        Run(0.5f);
        Assert.InRange(system.ParticleCount, 29, 31);
        Assert.True(system.IsSimulating);

        // Shortening the cycle past the playback time wraps it and keeps the rate.
        system.Play();
        Run(0.5f);
        system.Duration = 0.1f;
        int before = system.ParticleCount;
        Run(1f);
        Assert.InRange(system.ParticleCount - before, 29, 31);

        // Lowering the cap removes the surplus at once, without a tick, and Emit on a full system
        // adds nothing.
        system.MaxParticles = 10;
        Assert.Equal(10, system.ParticleCount);
        system.Emit(5);
        Assert.Equal(10, system.ParticleCount);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, true)]
    [InlineData(ParticleSimulationSpace.World, false)]
    public void LocalParticlesFollowTheTransformAndWorldOnesStay(ParticleSimulationSpace space, bool follows)
    {
        var system = MakeBurst(4, 5f);
        system.StartSpeed = 0f;
        system.SimulationSpace = space;
        system.Transform.Position = new Vector3(10, 0, 0);
        system.Transform.EulerAngles = new Vector3(0, 90, 0);
        Runtime.Tick(Frame);
        // ToWorld gives a comparable position in either simulation space. The particle is born
        // within the shape radius of the moved and turned transform.
        var before = system.ToWorld(system.Particles[0]);
        Assert.True(Vector3.Distance(system.Transform.Position, before) <= system.ShapeRadius + 1e-3f, $"born at {before}");

        system.Transform.Position = new Vector3(15, 0, 0);
        Runtime.Tick(Frame);
        var after = system.ToWorld(system.Particles[0]);
        // The object moved from 10 to 15 in X, so a local particle shifts by 5 and a world one by
        // 0; zero start speed rules out any other motion.
        Assert.Equal(follows ? 5f : 0f, after.X - before.X, 3);
    }

    [Fact]
    public void SimulatingAllocatesNothing()
    {
        var system = new GameObject("sparks").AddComponent<ParticleSystem>();
        system.EmissionRate = 200f;
        system.StartLifetime = 0.2f;
        system.GravityModifier = 1f;
        system.ColorOverLifetime = new Gradient(Color.White, Color.Clear);
        system.Bursts.Add(new ParticleBurst(0.5f, 20));
        // One tick runs before the counter is read, so first-time setup is not measured.
        Runtime.Tick(Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Calling Update directly leaves the rest of the engine's tick out of the measurement. The
        // closing count check proves that particles were really being simulated.
        for (int i = 0; i < 300; i++) system.Update();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(system.ParticleCount > 0);
    }
}
