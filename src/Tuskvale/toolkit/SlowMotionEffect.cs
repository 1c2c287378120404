using Engine;

namespace Ostrel;

/// <summary>
/// One slow motion: the scale to reach, the ramps in and out (real seconds, 0 or less: at once),
/// how long it lasts in game seconds (0 or less: until stopped) and whether the physics step slows too.
/// </summary>
[Serializable]
public sealed class SlowMotionEffect
{
    [SerializeField] private float _timeScale = 1f;
    [SerializeField] private float _duration = -1f;
    [SerializeField] private float _enterTime;
    [SerializeField] private float _exitTime;
    [SerializeField] private bool _scalePhysics;

    public SlowMotionEffect() { }

    public SlowMotionEffect(float timeScale, float duration)
    {
        _timeScale = timeScale;
        _duration = duration;
    }

    /// <summary>Ramps out as long as it ramps in.</summary>
    public SlowMotionEffect(float timeScale, float duration, float enterTime) : this(timeScale, duration)
    {
        _enterTime = enterTime;
        _exitTime = enterTime;
    }

    public float TimeScale => _timeScale;
    public float Duration => _duration;
    public float EnterTime => _enterTime;
    public float ExitTime => _exitTime;
    public bool ScalePhysics => _scalePhysics;

    public SlowMotionEffect SetDuration(float duration)
    {
        _duration = duration;
        return this;
    }

    public SlowMotionEffect SetEnterTime(float enterTime, bool equalExitTime)
    {
        _enterTime = enterTime;
        if (equalExitTime) _exitTime = enterTime;
        return this;
    }

    public SlowMotionEffect SetExitTime(float time)
    {
        _exitTime = time;
        return this;
    }

    public SlowMotionEffect SetTimeScale(float timeScale)
    {
        _timeScale = timeScale;
        return this;
    }

    public SlowMotionEffect SetPhysics(bool scalePhysTime)
    {
        _scalePhysics = scalePhysTime;
        return this;
    }
}
