/*
 * Pairs a parameter name with a test mode and threshold, so a transition can hold conditions as
 * plain data while each Animator evaluates them against its own values.
 */
namespace Engine;

/// <summary>One test on an animator parameter that a transition needs.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f)
{
    public static AnimatorCondition Trigger(string name) => new(AnimatorConditionMode.Trigger, name);
    public static AnimatorCondition Bool(string name, bool value) => new(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, name);
    public static AnimatorCondition Greater(string name, float threshold) => new(AnimatorConditionMode.Greater, name, threshold);
    public static AnimatorCondition Less(string name, float threshold) => new(AnimatorConditionMode.Less, name, threshold);
    /// <summary>
    /// The value is stored as a float and cast back to int for the comparison, so it is exact up to
    /// 16777216 either side of zero.
    /// </summary>
    public static AnimatorCondition IntEquals(string name, int value) => new(AnimatorConditionMode.Equals, name, value);
}
