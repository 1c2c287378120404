namespace Engine;

/// <summary>
/// States and the transitions between them, shared by every animator that uses it (the animators
/// keep their own parameters and current state). The first state added is the default.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private string? _defaultState;

    public IReadOnlyList<AnimatorState> States => _states;
    /// <summary>Checked in the order added; the first that applies wins.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public string? DefaultState
    {
        get => _defaultState;
        set
        {
            if (value != null) Require(value);
            _defaultState = value;
        }
    }

    public AnimatorController AddState(string name, AnimationClip clip, bool loop = true, float speed = 1f)
    {
        if (FindState(name) != null) throw new ArgumentException($"state '{name}' already exists", nameof(name));
        _states.Add(new AnimatorState(name, clip, loop, speed));
        _defaultState ??= name;
        return this;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in _states)
            if (state.Name == name) return state;
        return null;
    }

    /// <summary>Adds a transition between states that already exist.</summary>
    public AnimatorController AddTransition(AnimatorTransition transition)
    {
        if (transition.From != null) Require(transition.From);
        if (transition.To != null) Require(transition.To);
        _transitions.Add(transition);
        return this;
    }

    /// <summary>To <paramref name="to"/> when the trigger is set, from one state or (null) any.</summary>
    public AnimatorController AddTrigger(string trigger, string to, string? from = null) =>
        AddTransition(new AnimatorTransition(from, to, false, AnimatorCondition.Trigger(trigger)));

    /// <summary>To <paramref name="to"/> while the bool parameter has the value, from one state or (null) any.</summary>
    public AnimatorController AddBool(string parameter, bool value, string to, string? from = null) =>
        AddTransition(new AnimatorTransition(from, to, false, AnimatorCondition.Bool(parameter, value)));

    /// <summary>When <paramref name="from"/>'s clip ends, on to <paramref name="to"/> (null: the default state).</summary>
    public AnimatorController AddExit(string from, string? to = null) =>
        AddTransition(new AnimatorTransition(from, to, true));

    internal AnimatorState? Target(AnimatorTransition transition) =>
        FindState(transition.To ?? _defaultState ?? "");

    private void Require(string state)
    {
        if (FindState(state) == null) throw new ArgumentException($"no state '{state}' in the controller", nameof(state));
    }
}
