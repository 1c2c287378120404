namespace Engine;

/// <summary>
/// A move between states when all conditions hold. <see cref="From"/> null means from any state;
/// <see cref="To"/> null means to the controller's default state. With exit time the transition
/// waits for the end of the source clip (the end of each loop for looping clips).
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorCondition[] _conditions;

    public AnimatorTransition(string? from, string? to, bool hasExitTime, params AnimatorCondition[] conditions)
    {
        From = from;
        To = to;
        HasExitTime = hasExitTime;
        _conditions = conditions;
    }

    public string? From { get; }
    public string? To { get; }
    public bool HasExitTime { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    internal bool UsesTrigger
    {
        get
        {
            foreach (var c in _conditions)
                if (c.Mode == AnimatorConditionMode.Trigger) return true;
            return false;
        }
    }
}
