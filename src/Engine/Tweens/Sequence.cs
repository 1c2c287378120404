/*
 * Maps its own eased progress to a time on the timeline and moves the entries to it. Tween.GoTo
 * calls Apply, which compares the new time with the last one and plays the entries forward or
 * backward; each child tween gets its local time through its own GoTo. A child has an Owner, so
 * finishing does not deactivate it and it can be played again after a rewind or backward.
 */
namespace Engine;

/// <summary>
/// A timeline of tweens and callbacks that plays as one tween. Tweens placed in it are driven by it
/// only; each starts (and captures its start value) when the timeline reaches it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceEntry> _entries = new();
    private float _lastAppendTime;
    /// <summary>
    /// Starts below zero so that a callback at time 0 counts as crossed by the first step.
    /// </summary>
    private float _time = -1f;

    internal Sequence() => Ease = Ease.Linear;

    /// <summary>Plays the tween after everything placed so far.</summary>
    public Sequence Append(Tween tween)
    {
        // After a 2 s Append and a 3 s Join, Duration is 3, so the next Append starts at 3, and so
        // does a Join that follows it.
        _lastAppendTime = Duration;
        Place(Duration, tween);
        return this;
    }

    /// <summary>Plays the tween together with the last appended one.</summary>
    public Sequence Join(Tween tween)
    {
        Place(_lastAppendTime, tween);
        return this;
    }

    public Sequence Insert(float atTime, Tween tween)
    {
        Place(Math.Max(0f, atTime), tween);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastAppendTime = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        // Leaves _lastAppendTime alone, so a later Join still pairs with the last appended tween
        // or interval.
        _entries.Add(new SequenceEntry(Duration, null, callback));
        return this;
    }

    public Sequence InsertCallback(float atTime, Action callback)
    {
        float time = Math.Max(0f, atTime);
        _entries.Add(new SequenceEntry(time, null, callback));
        Duration = Math.Max(Duration, time);
        return this;
    }

    private void Place(float time, Tween tween)
    {
        if (tween == this || tween.Owner != null || !tween.IsActive)
            throw new InvalidOperationException("A tween can be placed in one sequence only, once, while it is alive");
        // Walks up the owners, since a loop of sequences would make calls such as TargetsAlive
        // recurse without end.
        for (var owner = Owner; owner != null; owner = owner.Owner)
            if (owner == tween) throw new InvalidOperationException("A sequence cannot contain its own parent");
        tween.Owner = this;
        // An endless tween would make the timeline infinitely long, so it is cut to one cycle.
        if (tween.Loops < 0) tween.Loops = 1;
        _entries.Add(new SequenceEntry(time, tween, null));
        // The length is read here; a delay or loop count raised on the tween afterwards does not
        // stretch the timeline by itself.
        Duration = Math.Max(Duration, time + tween.FullDuration);
    }

    internal override bool TargetsAlive
    {
        get
        {
            if (!base.TargetsAlive) return false;
            for (int i = 0; i < _entries.Count; i++)
            {
                var tween = _entries[i].Tween;
                if (tween != null && !tween.TargetsAlive) return false;
            }
            return true;
        }
    }

    protected override void Apply(float progress)
    {
        float time = Eased(progress) * Duration;
        float from = _time;
        _time = time;
        if (time >= from) PlayForward(from, time);
        else PlayBackward(from, time);
    }

    private void PlayForward(float from, float to)
    {
        // A callback may kill this sequence, so IsActive is checked before each entry.
        for (int i = 0; i < _entries.Count && IsActive; i++)
        {
            var entry = _entries[i];
            if (entry.Callback != null)
            {
                // The start is excluded and the end included, so steps 0.9 to 1.0 and 1.0 to 1.1
                // fire a callback at 1.0 once.
                if (from < entry.Time && entry.Time <= to) entry.Callback();
                continue;
            }
            var tween = entry.Tween!;
            if (!tween.IsActive || to < entry.Time) continue;
            float end = entry.Time + tween.FullDuration;
            if (from >= end && tween.IsComplete) continue;
            // A tween jumped over in one large step still lands on its end: placed at 1 and
            // lasting 2, a step from 0.5 to 5 sends it to 2.
            tween.GoTo(Math.Min(to, end) - entry.Time);
        }
    }

    private void PlayBackward(float from, float to)
    {
        // Runs in reverse order, so when two tweens drive the same value the one placed first
        // writes last.
        for (int i = _entries.Count - 1; i >= 0 && IsActive; i--)
        {
            var entry = _entries[i];
            if (entry.Callback != null)
            {
                // Mirrors the forward test: turning back from exactly 1.0 does not fire a callback
                // at 1.0 again.
                if (to <= entry.Time && entry.Time < from) entry.Callback();
                continue;
            }
            var tween = entry.Tween!;
            if (!tween.IsActive || from <= entry.Time) continue;
            tween.GoTo(Math.Max(0f, to - entry.Time));
        }
    }

    protected override void OnRewind()
    {
        for (int i = _entries.Count - 1; i >= 0; i--) _entries[i].Tween?.Rewind();
        // Lets callbacks at time 0 fire again in the next cycle.
        _time = -1f;
    }
}
