/*
 * Picks all its random offsets in the constructor, then Apply slides between neighbouring offsets
 * as progress grows. The start value is read only when the delay is over, and each offset is added
 * to it, so replaying the tween repeats the same path.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Jolts a vector between <c>vibrato</c> random offsets (each roughly opposite the last, within
/// <c>strength</c> per axis, fading to zero) and ends exactly on the start value.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _offsets;
    private Vector3 _start;

    public ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato)
    {
        _getter = getter;
        _setter = setter;
        Duration = Math.Max(0f, duration);
        Ease = Ease.Linear;
        int steps = Math.Max(1, vibrato);
        // The first and last offsets stay zero, so the motion leaves from the start value and
        // returns to it. A vibrato of 1 leaves only those two, which means no movement.
        _offsets = new Vector3[steps + 1];
        var previous = Vector3.Zero;
        for (int i = 1; i < steps; i++)
        {
            var direction = RandomDirection();
            // Flipping keeps each direction at least 90 degrees from the one before.
            if (Vector3.Dot(direction, previous) > 0f) direction = -direction;
            previous = direction;
            // With 4 steps the inner offsets are scaled by 0.75, 0.5 and 0.25.
            _offsets[i] = direction * strength * (1f - i / (float)steps);
        }
    }

    private static Vector3 RandomDirection()
    {
        float y = Rng.Range(-1f, 1f);
        float angle = Rng.Range(0f, 2f * MathF.PI);
        // Gives the vector unit length: y = 0.6 leaves a ring radius of 0.8.
        float ring = MathF.Sqrt(1f - y * y);
        return new Vector3(ring * MathF.Cos(angle), y, ring * MathF.Sin(angle));
    }

    protected override void OnStart() => _start = _getter();

    protected override void Apply(float progress)
    {
        float t = Eased(progress);
        // Besides landing on the start value, this keeps index + 1 inside the array below.
        if (t <= 0f || t >= 1f)
        {
            _setter(_start);
            return;
        }
        // With 11 offsets, t = 0.25 gives step 2.5, halfway between offsets 2 and 3.
        float step = t * (_offsets.Length - 1);
        int index = (int)step;
        var offset = Vector3.Lerp(_offsets[index], _offsets[index + 1], step - index);
        _setter(_start + offset);
    }
}
