namespace Engine;

/// <summary>
/// A procedural motion: a function of normalized time (0..1 over <see cref="Duration"/>) that poses
/// named bones relative to their rest pose.
/// </summary>
public sealed class AnimationClip
{
    private readonly Action<float, BoneSet> _sample;

    public AnimationClip(string name, float duration, Action<float, BoneSet> sample)
    {
        if (duration <= 0f) throw new ArgumentOutOfRangeException(nameof(duration), duration, "a clip lasts longer than zero seconds");
        Name = name;
        Duration = duration;
        _sample = sample;
    }

    public string Name { get; }
    /// <summary>Seconds of one play-through at speed 1.</summary>
    public float Duration { get; }

    public void Sample(float normalizedTime, BoneSet bones) => _sample(normalizedTime, bones);
}
