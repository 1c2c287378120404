using System.Numerics;

namespace Engine;

/// <summary>
/// Particles simulated on the CPU in a fixed pool (nothing is allocated per frame). A played system
/// emits for <see cref="Duration"/> seconds (again and again when looping) at <see cref="EmissionRate"/>
/// plus its bursts; particles fly, fall by gravity, resize and recolour over their lifetime and die.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private Particle[] _particles = [];
    private int _count;
    private int _maxParticles = 1000;
    private float _duration = 5f;
    private float _cycleTime;
    private float _emissionCarry;
    private bool _playing;
    private bool _emitting;
    private bool _stopActionPending;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = MathF.Max(1e-3f, value);
    }

    public bool Looping { get; set; } = true;
    /// <summary>Plays whenever the component becomes enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; } = true;
    public FloatRange StartLifetime { get; set; } = 5f;
    public FloatRange StartSpeed { get; set; } = 5f;
    public FloatRange StartSize { get; set; } = 1f;
    public ColorRange StartColor { get; set; } = Color.White;
    /// <summary>Fraction of world gravity (9.81 down) applied to particles.</summary>
    public float GravityModifier { get; set; }
    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = new();
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    public float ShapeRadius { get; set; } = 1f;
    /// <summary>Cone half-angle in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;
    public Vector3 ShapeBoxSize { get; set; } = Vector3.One;
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    /// <summary>Size factor at birth and at death, blended in between.</summary>
    public float SizeOverLifetimeStart { get; set; } = 1f;
    public float SizeOverLifetimeEnd { get; set; } = 1f;
    /// <summary>Multiplies the start colour over the lifetime; null keeps the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }
    public ParticleSystemStopAction StopAction { get; set; } = ParticleSystemStopAction.None;
    /// <summary>Runs on real time, so it keeps going while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The pool size; particles beyond it are not emitted.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(0, value);
            if (_particles.Length == 0) return;
            Array.Resize(ref _particles, _maxParticles);
            _count = Math.Min(_count, _maxParticles);
        }
    }

    /// <summary>Played and not yet stopped or finished.</summary>
    public bool IsPlaying => _playing;
    /// <summary>Still producing new particles.</summary>
    public bool IsEmitting => _emitting;
    /// <summary>Emitting or with particles still alive (Component.IsAlive is about being destroyed).</summary>
    public bool IsSimulating => _emitting || _count > 0;
    public int ParticleCount => _count;
    /// <summary>Seconds into the current emission cycle.</summary>
    public float PlaybackTime => _cycleTime;
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>Every enabled particle system on an active object.</summary>
    public static IReadOnlyList<ParticleSystem> All => RenderRegistry.ParticleSystems;

    /// <summary>Starts emitting from the beginning of a cycle; does nothing while already playing.</summary>
    public void Play()
    {
        if (_playing) return;
        _playing = true;
        _emitting = true;
        _stopActionPending = true;
        _cycleTime = 0f;
        _emissionCarry = 0f;
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _emitting = false;
        if (clear) _count = 0;
    }

    public void Clear() => _count = 0;

    /// <summary>Spawns particles now, playing or not.</summary>
    public void Emit(int count)
    {
        if (_particles.Length != _maxParticles) _particles = new Particle[_maxParticles];
        for (int i = 0; i < count && _count < _maxParticles; i++) Spawn(ref _particles[_count++]);
    }

    /// <summary>A particle's position in world space whichever space the system simulates in.</summary>
    public Vector3 ToWorld(in Particle particle) =>
        SimulationSpace == ParticleSimulationSpace.World ? particle.Position : Transform.TransformPoint(particle.Position);

    protected internal override void OnEnable()
    {
        RenderRegistry.ParticleSystems.Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        RenderRegistry.ParticleSystems.Remove(this);
        _playing = false;
        _emitting = false;
        _stopActionPending = false;
        _count = 0;
    }

    protected internal override void Update()
    {
        float dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (_emitting) AdvanceEmission(dt);
        if (_emitting || _count > 0) return;
        _playing = false;
        if (!_stopActionPending) return;
        _stopActionPending = false;
        RunStopAction();
    }

    private void Simulate(float dt)
    {
        var gravity = Gravity * GravityModifier;
        if (SimulationSpace == ParticleSimulationSpace.Local) gravity = Transform.InverseTransformDirection(gravity);
        var colorOverLifetime = ColorOverLifetime;
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                p = _particles[--_count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            float age = p.NormalizedAge;
            p.Size = p.StartSize * MathUtil.Lerp(SizeOverLifetimeStart, SizeOverLifetimeEnd, age);
            p.Color = colorOverLifetime == null ? p.StartColor : p.StartColor * colorOverLifetime.Evaluate(age);
            i++;
        }
    }

    private void AdvanceEmission(float dt)
    {
        float remaining = dt;
        while (remaining > 0f && _emitting)
        {
            float step = MathF.Min(remaining, MathF.Max(0f, _duration - _cycleTime));
            EmitBursts(_cycleTime, _cycleTime + step);
            _emissionCarry += EmissionRate * step;
            int due = (int)_emissionCarry;
            _emissionCarry -= due;
            Emit(due);
            _cycleTime += step;
            remaining -= step;
            if (_cycleTime < _duration) continue;
            if (Looping) _cycleTime = 0f;
            else _emitting = false;
        }
    }

    private void EmitBursts(float from, float to)
    {
        for (int i = 0; i < Bursts.Count; i++)
        {
            var burst = Bursts[i];
            if (burst.Time >= from && burst.Time < to) Emit(burst.Count);
        }
    }

    private void Spawn(ref Particle p)
    {
        var (position, direction) = SampleShape();
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }
        p.Position = position;
        p.Velocity = direction * StartSpeed.Sample();
        p.StartSize = StartSize.Sample();
        p.StartColor = StartColor.Sample();
        p.Lifetime = MathF.Max(1e-3f, StartLifetime.Sample());
        p.RemainingLifetime = p.Lifetime;
        p.Size = p.StartSize * SizeOverLifetimeStart;
        p.Color = ColorOverLifetime == null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(0f);
    }

    private (Vector3 Position, Vector3 Direction) SampleShape()
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            {
                var direction = RandomDirection();
                return (direction * ShapeRadius * MathF.Cbrt(Rng.Value), direction);
            }
            case ParticleShape.Box:
            {
                var half = ShapeBoxSize * 0.5f;
                var position = new Vector3(Rng.Range(-half.X, half.X), Rng.Range(-half.Y, half.Y), Rng.Range(-half.Z, half.Z));
                return (position, Vector3.UnitZ);
            }
            default:
            {
                float around = Rng.Range(0f, MathF.Tau);
                float reach = MathF.Sqrt(Rng.Value);
                float tilt = ShapeAngle * MathUtil.Deg2Rad * reach;
                var radial = new Vector3(MathF.Cos(around), MathF.Sin(around), 0f);
                var direction = radial * MathF.Sin(tilt) + Vector3.UnitZ * MathF.Cos(tilt);
                return (radial * ShapeRadius * reach, direction);
            }
        }
    }

    private static Vector3 RandomDirection()
    {
        float z = Rng.Range(-1f, 1f);
        float around = Rng.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(around), r * MathF.Sin(around), z);
    }

    private void RunStopAction()
    {
        switch (StopAction)
        {
            case ParticleSystemStopAction.Destroy: GameObject.Destroy(GameObject); break;
            case ParticleSystemStopAction.Disable: GameObject.SetActive(false); break;
        }
    }
}
