/*
 * Blends colour and opacity over time from two separate key lists. SetKeys sorts both and keeps
 * them non-empty, so evaluation can read the first key unchecked. Evaluate clamps the time, then
 * takes RGB from one list and alpha from the other, so their key times need not match.
 */
namespace Engine;

/// <summary>Colour over [0, 1]: RGB blended between colour keys, alpha between alpha keys.</summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    private GradientAlphaKey[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

    /// <summary>White and opaque throughout.</summary>
    public Gradient() { }

    /// <summary>From one colour to another, alpha included.</summary>
    public Gradient(Color start, Color end) =>
        SetKeys([new(start, 0f), new(end, 1f)], [new(start.A, 0f), new(end.A, 1f)]);

    public IReadOnlyList<GradientColorKey> ColorKeys => _colorKeys;
    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphaKeys;

    /// <summary>Replaces the keys (copied and sorted by time); empty lists mean white and opaque.</summary>
    public void SetKeys(IReadOnlyList<GradientColorKey> colorKeys, IReadOnlyList<GradientAlphaKey> alphaKeys)
    {
        // The sort is stable: keys sharing a time keep their given order and form a hard step.
        _colorKeys = colorKeys.Count == 0 ? [new(Color.White, 0f)] : colorKeys.OrderBy(k => k.Time).ToArray();
        _alphaKeys = alphaKeys.Count == 0 ? [new(1f, 0f)] : alphaKeys.OrderBy(k => k.Time).ToArray();
    }

    public Color Evaluate(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var rgb = EvaluateColor(t);
        return new Color(rgb.R, rgb.G, rgb.B, EvaluateAlpha(t));
    }

    private Color EvaluateColor(float t)
    {
        var keys = _colorKeys;
        if (t <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            // Stops at the first key at or after t; the one before is strictly earlier, so the
            // span is never zero. Between keys at 0.2 and 0.6, t = 0.3 blends a quarter of the
            // way.
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            return Color.Lerp(a.Color, b.Color, MathUtil.InverseLerp(a.Time, b.Time, t));
        }
        return keys[^1].Color;
    }

    private float EvaluateAlpha(float t)
    {
        var keys = _alphaKeys;
        if (t <= keys[0].Time) return keys[0].Alpha;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            return MathUtil.Lerp(a.Alpha, b.Alpha, MathUtil.InverseLerp(a.Time, b.Time, t));
        }
        // Past the last key, its alpha holds.
        return keys[^1].Alpha;
    }
}
