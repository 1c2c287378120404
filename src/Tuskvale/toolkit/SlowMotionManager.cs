using System.Collections;
using Engine;

namespace Ostrel;

/// <summary>
/// The one owner of the clock's slow motion. The boot object carries it, so it outlives scene loads;
/// in a scene opened on its own, the first use of <see cref="Inst"/> creates one on a persistent object.
/// Ramps run on real time, so they go on even at a time scale of 0. A manager that goes away
/// (disabled or destroyed), or a scene that is left, while the clock is changed puts time scale and physics step back to normal.
/// </summary>
public sealed class SlowMotionManager : Behaviour, ISlowMotionManager
{
    private const float NormalScale = 1f;
    [ThreadStatic] private static SlowMotionManager? _inst;

    /// <summary>The scale last applied.</summary>
    internal float _timeScale = NormalScale;
    /// <summary>The fixed physics step at normal speed.</summary>
    internal float _physycsTimeDelta = 0.02f;
    private bool _clockChanged;

    public static SlowMotionManager Inst
    {
        get
        {
            if (_inst is { IsAlive: true }) return _inst;
            var go = new GameObject("go_SlowMotionManager");
            GameObject.DontDestroyOnLoad(go);
            _inst = go.AddComponent<SlowMotionManager>();
            return _inst;
        }
    }

    protected override void Awake()
    {
        if (_inst is { IsAlive: true } && _inst != this)
        {
            GameObject.Destroy(this);
            return;
        }
        _inst = this;
    }

    protected override void OnEnable() => Scenes.Loaded += OnSceneLoaded;

    // Disabling alone leaves routines running, and a ramp would go on changing the clock.
    protected override void OnDisable()
    {
        Scenes.Loaded -= OnSceneLoaded;
        StopTimeChange();
        if (_clockChanged) SetNormalTime();
    }

    /// <summary>A slow motion belongs to the scene it began in: the next one starts at normal speed.</summary>
    private void OnSceneLoaded(string scene)
    {
        StopTimeChange();
        if (_clockChanged) SetNormalTime();
    }

    protected override void OnDestroy()
    {
        if (_inst == this) _inst = null;
    }

    public void Begin(SlowMotionEffect effect)
    {
        StopTimeChange();
        if (effect.EnterTime <= 0f) Apply(effect.TimeScale, effect.ScalePhysics);
        else StartRoutine(TimeChangingTo(effect.TimeScale, effect.EnterTime, effect.ScalePhysics));
        if (effect.Duration > 0f) StartRoutine(DelayedReturnToNormal(effect));
    }

    public void Exit(SlowMotionEffect effect)
    {
        StopTimeChange();
        if (_timeScale == NormalScale) return;
        if (effect.ExitTime <= 0f) Apply(NormalScale, effect.ScalePhysics);
        else StartRoutine(TimeChangingTo(NormalScale, effect.ExitTime, effect.ScalePhysics));
    }

    public void SetNormalTime()
    {
        StopTimeChange();
        _timeScale = NormalScale;
        Time.TimeScale = NormalScale;
        Time.FixedDeltaTime = _physycsTimeDelta;
        _clockChanged = false;
    }

    /// <summary>Puts the last applied scale back on the clock (after something else changed it).</summary>
    public void SetTimeScale() => Apply(_timeScale, physics: false);

    public void SetTimeAndPhysicsScale() => Apply(_timeScale, physics: true);

    /// <summary>Cancels a running ramp and a pending return.</summary>
    public void StopTimeChange() => StopAllRoutines();

    internal IEnumerator TimeChangingTo(float endScale, float time, bool physics)
    {
        float startScale = _timeScale;
        float elapsed = 0f;
        while (elapsed < time)
        {
            Apply(startScale + Math.Clamp(elapsed / time, 0f, 1f) * (endScale - startScale), physics);
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        Apply(endScale, physics);
    }

    /// <summary>
    /// The duration is game time, so it stretches with the slow motion itself. A stopped clock has no
    /// game time to wait out, so a freeze counts its duration in real seconds.
    /// </summary>
    internal IEnumerator DelayedReturnToNormal(SlowMotionEffect effect)
    {
        yield return effect.TimeScale > 0f ? Wait.Seconds(effect.Duration) : Wait.RealSeconds(effect.Duration);
        Exit(effect);
    }

    // A scale at or below 0 is kept as given (0 freezes); only the physics step is held at 0 or more.
    private void Apply(float scale, bool physics)
    {
        _timeScale = scale;
        Time.TimeScale = scale;
        if (physics) Time.FixedDeltaTime = _physycsTimeDelta * MathF.Max(0f, scale);
        _clockChanged = Time.TimeScale != NormalScale || Time.FixedDeltaTime != _physycsTimeDelta;
    }

    /// <summary>Forgets the manager; only a fresh in-process run (tests) does this.</summary>
    internal static void ResetProcessState() => _inst = null;
}
