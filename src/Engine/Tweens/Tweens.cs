/*
 * Each factory method passes its new tween through Add into a per-thread list, and Tick walks that
 * list to advance the entries. Killing, finishing or joining a sequence only changes the tween
 * itself; its entry stays listed until the sweep at the end of a Tick. Counting, killing and
 * lookup therefore skip such leftovers with the same IsFinished test that the sweep uses.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Creates tweens and runs every live one once per frame, after LateUpdate: game-time tweens with the
/// scaled frame time (frozen at a time scale of 0), real-time ones with the unscaled frame time.
/// </summary>
public static class Tweens
{
    /// <summary>
    /// A tween with an owner counts as finished here even while it plays, because its sequence
    /// drives it and a second Advance from Tick would double its speed.
    /// </summary>
    private static readonly Predicate<Tween> IsFinished = static tween => !tween.IsActive || tween.Owner != null;
    [ThreadStatic] private static List<Tween>? _active;

    private static List<Tween> Active => _active ??= new List<Tween>(256);

    /// <summary>Live tweens that are not inside a sequence.</summary>
    public static int ActiveCount
    {
        get
        {
            var active = Active;
            int count = 0;
            for (int i = 0; i < active.Count; i++)
                if (!IsFinished(active[i])) count++;
            return count;
        }
    }

    /// <summary>
    /// The blend does not clamp t, so easing can overshoot: from 2 to 10, a t of 1.1 gives 10.8.
    /// </summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new ValueTween<float>(getter, setter, end, duration, static (a, b, t) => a * (1f - t) + b * t));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new ValueTween<Vector3>(getter, setter, end, duration, static (a, b, t) => a * (1f - t) + b * t));

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new ValueTween<Color>(getter, setter, end, duration, Color.Lerp));

    internal static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Add(new ValueTween<Quaternion>(getter, setter, end, duration, Quaternion.Slerp));

    public static Sequence Sequence() => Add(new Sequence());

    /// <summary>Kills every live tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var active = Active;
        int killed = 0;
        // Completion callbacks may append tweens while this loop runs; fixing the count first
        // leaves those new ones alive.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = active[i];
            if (IsFinished(tween) || !Equals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public static bool IsTweening(object target)
    {
        var active = Active;
        for (int i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (!IsFinished(tween) && Equals(tween.Target, target)) return true;
        }
        return false;
    }

    internal static T Add<T>(T tween) where T : Tween
    {
        Active.Add(tween);
        return tween;
    }

    internal static void Tick(float scaledDelta, float unscaledDelta)
    {
        var active = Active;
        bool anyFinished = false;
        // Tweens added by callbacks during this loop lie beyond the count and get their first step
        // on the next Tick.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = active[i];
            if (IsFinished(tween)) { anyFinished = true; continue; }
            // Checked before Advance so that no setter runs on a destroyed object; the completion
            // callback is skipped too.
            if (!tween.TargetsAlive)
            {
                tween.KillSilently();
                anyFinished = true;
                continue;
            }
            float delta = tween.UsesRealTime ? unscaledDelta : scaledDelta;
            // A zero delta skips the tween entirely, so its update callback does not run either.
            if (delta > 0f && !tween.IsPaused) tween.Advance(delta);
            anyFinished |= !tween.IsActive;
        }
        // Removing only after the loop keeps the indices above valid.
        if (anyFinished) active.RemoveAll(IsFinished);
    }

    /// <summary>
    /// Drops the calling thread's list without killing its tweens or running callbacks.
    /// </summary>
    internal static void Reset() => _active = null;
}
