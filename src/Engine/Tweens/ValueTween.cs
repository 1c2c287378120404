/*
 * Captures the start value through the getter in OnStart, not in the constructor; Apply then eases
 * the progress and writes the blended value through the setter.
 */
namespace Engine;

/// <summary>Drives one value from wherever it is when the tween starts to an end value.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _end;
    private T _start;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _lerp = lerp;
        Duration = Math.Max(0f, duration);
    }

    protected override void OnStart() => _start = _getter();

    protected override void Apply(float progress)
    {
        float t = Eased(progress);
        // Exactly 0 and 1 bypass the blend, so rounding cannot leave the value slightly off either
        // end.
        _setter(t == 0f ? _start : t == 1f ? _end : _lerp(_start, _end, t));
    }
}
