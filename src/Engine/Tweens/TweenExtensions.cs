using System.Numerics;

namespace Engine;

/// <summary>Tweens on transforms, fades and fills. Each targets the object it animates, for kill by target.</summary>
public static class TweenExtensions
{
    public static Tween DoScale(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    public static Tween DoScale(this Transform transform, float end, float duration) =>
        transform.DoScale(new Vector3(end), duration);

    public static Tween DoLocalMove(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);

    public static Tween DoMove(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    /// <summary>Turns by the shortest way to the world rotation given as Euler angles in degrees.</summary>
    public static Tween DoRotate(this Transform transform, Vector3 euler, float duration) =>
        Tweens.To(() => transform.Rotation, q => transform.Rotation = q, MathUtil.Euler(euler), duration).SetTarget(transform);

    public static Tween DoLocalRotate(this Transform transform, Vector3 euler, float duration) =>
        Tweens.To(() => transform.LocalRotation, q => transform.LocalRotation = q, MathUtil.Euler(euler), duration).SetTarget(transform);

    /// <summary>
    /// Kicks the local scale by <paramref name="punch"/> and rings back: <paramref name="vibrato"/>
    /// oscillations, swinging past the start by <paramref name="elasticity"/> (0 to 1) of each kick,
    /// fading out and ending exactly on the start scale.
    /// </summary>
    public static Tween DoPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Add(new PunchTween(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity))
            .SetTarget(transform);

    /// <summary>Like <see cref="DoPunchScale"/>, on the local position.</summary>
    public static Tween DoPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Add(new PunchTween(() => transform.LocalPosition, v => transform.LocalPosition = v, punch, duration, vibrato, elasticity))
            .SetTarget(transform);

    /// <summary>Shakes the local position up to <paramref name="strength"/> in every axis; ends exactly at the start.</summary>
    public static Tween DoShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10) =>
        transform.DoShakePosition(duration, new Vector3(strength), vibrato);

    /// <summary>Shakes the local position up to <paramref name="strength"/> per axis; ends exactly at the start.</summary>
    public static Tween DoShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10) =>
        Tweens.Add(new ShakeTween(() => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato))
            .SetTarget(transform);

    public static Tween DoFade(this IFadeTarget target, float endAlpha, float duration) =>
        Tweens.To(() => target.Alpha, a => target.Alpha = a, endAlpha, duration).SetTarget(target);

    public static Tween DoFillAmount(this IFillTarget target, float end, float duration) =>
        Tweens.To(() => target.FillAmount, f => target.FillAmount = f, end, duration).SetTarget(target);

    /// <summary>Kills every tween on this transform; returns how many.</summary>
    public static int DoKill(this Transform transform, bool complete = false) => Tweens.Kill(transform, complete);
}
