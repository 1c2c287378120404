namespace Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bone nodes under its object: parameters and
/// triggers pick transitions, the current state's clip poses the bones every Update, and a
/// transition fades from the previous pose over <see cref="CrossFadeDuration"/>. While disabled it
/// writes nothing, so physics can take the bones over.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, bool> _bools = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, int> _integers = new();
    private readonly HashSet<string> _triggers = new();
    private AnimatorController? _controller;
    private BoneSet? _bones;
    private AnimatorState? _state;
    private float _normalizedTime;
    private float _fadeElapsed;
    private float _fadeDuration;

    /// <summary>Setting a controller starts its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _state = null;
            var start = value?.DefaultState == null ? null : value.FindState(value.DefaultState);
            if (start != null) Enter(start, fade: false);
        }
    }

    /// <summary>Playback speed factor on top of each state's own speed.</summary>
    public float Speed { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }
    /// <summary>Seconds a transition blends from the old pose to the new state.</summary>
    public float CrossFadeDuration { get; set; } = 0.1f;

    public string? CurrentState => _state?.Name;
    /// <summary>Progress through the current clip: 0..1, wrapping for loops, held at 1 for a finished one-shot.</summary>
    public float NormalizedTime => _normalizedTime;

    /// <summary>Raised with the state's name each time a state is entered.</summary>
    public event Action<string>? OnStateEntered;

    public bool IsInState(string name) => _state?.Name == name;

    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var value) && value;
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : 0f;
    public void SetInteger(string name, int value) => _integers[name] = value;
    public int GetInteger(string name) => _integers.TryGetValue(name, out var value) ? value : 0;

    /// <summary>Jumps to a state from its start, without fading.</summary>
    public void Play(string state)
    {
        var target = _controller?.FindState(state);
        if (target == null)
        {
            EngineLog.Error($"[Animator] {Name} has no state '{state}'");
            return;
        }
        Enter(target, fade: false);
    }

    /// <summary>Forgets the found bones and their rest poses (after the model under the object was rebuilt).</summary>
    public void Rebind() => _bones = null;

    protected internal override void Update()
    {
        if (_controller == null || _state == null) return;
        float dt = (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;

        var transition = FindTransition(atExit: false);
        if (transition != null) Take(transition);

        _normalizedTime += dt * _state.Speed / _state.Clip.Duration;
        if (_normalizedTime >= 1f)
        {
            var exit = FindTransition(atExit: true);
            if (exit != null) Take(exit);
            else if (_state.Loop) _normalizedTime -= MathF.Floor(_normalizedTime);
            else _normalizedTime = 1f;
        }
        Pose(dt);
    }

    private void Pose(float dt)
    {
        _bones ??= new BoneSet(Transform);
        _bones.BeginPose();
        _state!.Clip.Sample(_normalizedTime, _bones);
        float weight = 1f;
        if (_fadeDuration > 0f)
        {
            _fadeElapsed += MathF.Abs(dt);
            weight = MathUtil.Clamp01(_fadeElapsed / _fadeDuration);
            if (weight >= 1f) _fadeDuration = 0f;
        }
        _bones.Apply(weight);
    }

    private AnimatorTransition? FindTransition(bool atExit)
    {
        var transitions = _controller!.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.HasExitTime != atExit) continue;
            if (t.From == null)
            {
                if (t.To == _state!.Name && !t.UsesTrigger) continue;
            }
            else if (t.From != _state!.Name) continue;
            if (ConditionsHold(t)) return t;
        }
        return null;
    }

    private bool ConditionsHold(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            bool holds = c.Mode switch
            {
                AnimatorConditionMode.Trigger => _triggers.Contains(c.Parameter),
                AnimatorConditionMode.If => GetBool(c.Parameter),
                AnimatorConditionMode.IfNot => !GetBool(c.Parameter),
                AnimatorConditionMode.Greater => GetFloat(c.Parameter) > c.Threshold,
                AnimatorConditionMode.Less => GetFloat(c.Parameter) < c.Threshold,
                _ => GetInteger(c.Parameter) == (int)c.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void Take(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (conditions[i].Mode == AnimatorConditionMode.Trigger) _triggers.Remove(conditions[i].Parameter);
        var target = _controller!.Target(transition);
        if (target != null) Enter(target, fade: true);
    }

    private void Enter(AnimatorState state, bool fade)
    {
        _state = state;
        _normalizedTime = 0f;
        _fadeElapsed = 0f;
        _fadeDuration = 0f;
        if (fade && _bones != null && CrossFadeDuration > 0f)
        {
            _bones.CaptureFrom();
            _fadeDuration = CrossFadeDuration;
        }
        OnStateEntered?.Invoke(state.Name);
    }
}
