/*
 * Turns linear progress into eased progress with one formula per curve. Evaluate settles both ends
 * before choosing a curve, so the formulas only have to be right strictly between 0 and 1. The
 * Back and Elastic curves leave the 0 to 1 range on the way, so callers must accept such results.
 */
namespace Engine;

/// <summary>The ease curves. Every curve maps 0 to exactly 0 and 1 to exactly 1, so tweens land on their ends.</summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        if (t <= 0f) return 0f;
        // Needed for exact ends: the OutElastic formula alone gives about 1.0005 at t = 1.
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = 1f - t; return 1f - u * u * u; }
            case Ease.InOutCubic: { float u = 1f - t; return t < 0.5f ? 4f * t * t * t : 1f - 4f * u * u * u; }
            // Dips below zero first: with the default overshoot, t = 0.5 gives about -0.088.
            // OutBack mirrors this and gives about 1.088.
            case Ease.InBack: return (overshoot + 1f) * t * t * t - overshoot * t * t;
            case Ease.OutBack: { float u = t - 1f; return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u; }
            case Ease.InOutBack: return InOutBack(t, overshoot);
            case Ease.OutElastic: return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case Ease.OutBounce: return OutBounce(t);
            default: return t;
        }
    }

    private static float InOutBack(float t, float overshoot)
    {
        float c = overshoot * 1.525f;
        // Both halves give 0.5 at t = 0.5 whatever c is, so the curve has no jump in the middle.
        if (t < 0.5f) return 2f * t * t * ((c + 1f) * 2f * t - c);
        float u = 2f * t - 2f;
        return (u * u * ((c + 1f) * u + c) + 2f) / 2f;
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        // Since d * d equals n, this arc reaches exactly 1 at t = 1 / d. Each later arc is shifted
        // to its own low point (0.75, 0.9375, 0.984375) and rises to 1 again.
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
