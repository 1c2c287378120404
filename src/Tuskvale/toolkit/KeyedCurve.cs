using System.Numerics;

namespace Ostrel;

/// <summary>
/// A value along 0 … 1 (or any span) drawn through keys (time, value) joined by straight lines,
/// held at the first key's value before it and the last key's after it.
/// </summary>
public sealed class KeyedCurve
{
    private readonly Vector2[] _keys;

    public KeyedCurve(params Vector2[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        // A stable sort: two keys at one time keep their order and make a step.
        _keys = keys.OrderBy(static k => k.X).ToArray();
    }

    public static KeyedCurve Constant(float value) => new(new Vector2(0f, value));

    public float Evaluate(float time)
    {
        if (time <= _keys[0].X) return _keys[0].Y;
        for (int i = 1; i < _keys.Length; i++)
        {
            var to = _keys[i];
            if (time > to.X) continue;
            var from = _keys[i - 1];
            float span = to.X - from.X;
            return span <= 0f ? to.Y : from.Y + (to.Y - from.Y) * ((time - from.X) / span);
        }
        return _keys[^1].Y;
    }
}
