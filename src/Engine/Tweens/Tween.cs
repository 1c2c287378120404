namespace Engine;

/// <summary>
/// Something animated over time: a delay, then one or more cycles of <see cref="Duration"/> seconds.
/// Tweens play as soon as they are created and are driven by <see cref="Tweens"/>, or by the
/// <see cref="Sequence"/> they were placed in. Settings are chained through <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    private float _elapsed;
    private int _cycle;
    private bool _started;
    private bool _paused;
    internal Action? CompleteHandler;
    internal Action? UpdateHandler;

    /// <summary>The sequence that drives this tween, if it was placed in one.</summary>
    internal Sequence? Owner;

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; internal set; }
    public float Delay { get; internal set; }
    /// <summary>OutQuad unless set, like the engine the game was written for.</summary>
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    public float Overshoot { get; internal set; } = Easing.DefaultOvershoot;
    /// <summary>Number of cycles; -1 repeats forever.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    /// <summary>Driven by unscaled time, so it keeps running at a time scale of 0.</summary>
    public bool UsesRealTime { get; internal set; }
    /// <summary>What the tween animates; <see cref="Tweens.Kill"/> finds tweens by it.</summary>
    public object? Target { get; internal set; }

    /// <summary>False once killed or finished.</summary>
    public bool IsActive { get; private set; } = true;
    /// <summary>True once the last cycle has reached its end.</summary>
    public bool IsComplete { get; private set; }
    public bool IsPlaying => IsActive && !_paused && (Owner == null || Owner.IsPlaying);
    /// <summary>Seconds played, delay included.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Delay plus every cycle; infinite for endless loops.</summary>
    public float FullDuration => IsFinite ? Delay + Duration * Math.Max(1, Loops) : float.PositiveInfinity;

    private bool IsFinite => Loops >= 0 || Duration <= 0f;

    public void Pause() => _paused = true;
    public void Play() => _paused = false;

    /// <summary>Stops the tween where it is, or at its end (with its completion callback) when <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        else IsActive = false;
    }

    /// <summary>Jumps to the end (the end of a forward cycle for endless loops), calls OnComplete and ends the tween.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (IsFinite)
        {
            GoTo(FullDuration);
            IsActive = false;
            return;
        }
        EnsureStarted();
        Apply(1f);
        Finish();
        IsActive = false;
    }

    /// <summary>A routine wait that resumes once this tween has finished or was killed.</summary>
    public WaitInstruction WaitForCompletion() => new CompletionWait(this);

    internal bool IsPaused => _paused;

    /// <summary>False when the target, or any tween inside, animates a destroyed object.</summary>
    internal virtual bool TargetsAlive => Target switch
    {
        Component component => component.IsAlive,
        GameObject gameObject => gameObject.IsAlive,
        _ => true,
    };

    internal void KillSilently() => IsActive = false;

    internal void Advance(float delta) => GoTo(_elapsed + delta);

    /// <summary>Shows the tween as it is <paramref name="elapsed"/> seconds after it began.</summary>
    internal void GoTo(float elapsed)
    {
        float full = FullDuration;
        _elapsed = Math.Clamp(elapsed, 0f, full);
        bool finished = IsFinite && _elapsed >= full;
        if (!finished && _elapsed < Delay)
        {
            if (_started) Enter(0, 0f);
            IsComplete = false;
            return;
        }
        EnsureStarted();
        Locate(_elapsed - Delay, finished, out int cycle, out float progress);
        Enter(cycle, progress);
        if (!IsActive) return;
        UpdateHandler?.Invoke();
        if (!IsActive) return;
        if (!finished)
        {
            IsComplete = false;
            return;
        }
        if (IsComplete) return;
        if (Owner == null) IsActive = false;
        Finish();
    }

    /// <summary>Back to the very beginning without callbacks (a sequence restarting its loop).</summary>
    internal void Rewind()
    {
        _elapsed = 0f;
        IsComplete = false;
        if (!_started) return;
        _cycle = 0;
        OnRewind();
    }

    /// <summary>Called once, when the delay is over: capture start values here.</summary>
    protected virtual void OnStart() { }

    /// <summary>Puts the tween back at its start, without callbacks (a restart loop, a rewinding sequence).</summary>
    protected virtual void OnRewind() => Apply(0f);

    /// <summary>Shows the tween at <paramref name="progress"/> (0 to 1, before easing) of a cycle.</summary>
    protected abstract void Apply(float progress);

    protected float Eased(float progress) => Easing.Evaluate(Ease, progress, Overshoot);

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        _cycle = 0;
        OnStart();
    }

    private void Finish()
    {
        IsComplete = true;
        CompleteHandler?.Invoke();
    }

    private void Locate(float playTime, bool finished, out int cycle, out float progress)
    {
        int loops = Loops < 0 ? int.MaxValue : Math.Max(1, Loops);
        float local;
        if (finished || Duration <= 0f)
        {
            cycle = Duration <= 0f && Loops < 0 ? 0 : loops - 1;
            local = 1f;
        }
        else
        {
            cycle = (int)Math.Min(playTime / Duration, loops - 1);
            local = Math.Clamp((playTime - cycle * Duration) / Duration, 0f, 1f);
        }
        progress = IsBackwardCycle(cycle) ? 1f - local : local;
    }

    private bool IsBackwardCycle(int cycle) => LoopType == LoopType.Yoyo && (cycle & 1) == 1;

    /// <summary>Moves into a cycle; crossing forward into a new one first finishes the old one.</summary>
    private void Enter(int cycle, float progress)
    {
        if (cycle > _cycle)
        {
            Apply(IsBackwardCycle(_cycle) ? 0f : 1f);
            if (LoopType == LoopType.Restart) OnRewind();
        }
        _cycle = cycle;
        Apply(progress);
    }

    private sealed class CompletionWait(Tween tween) : WaitInstruction
    {
        internal override bool Ready() => !tween.IsActive || tween.IsComplete;
    }
}
