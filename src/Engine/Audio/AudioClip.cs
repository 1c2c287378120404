namespace Engine;

/// <summary>A mono sound held as float samples in [-1, 1].</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive");
        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public ReadOnlySpan<float> Samples => _samples;
    public int SampleCount => _samples.Length;
    /// <summary>Seconds.</summary>
    public float Length => _samples.Length / (float)SampleRate;

    /// <summary>
    /// A clip computed sample by sample from <paramref name="sample"/>(t seconds), clamped to [-1, 1],
    /// so sounds can be made at start without binary assets.
    /// </summary>
    public static AudioClip Synthesize(string name, float seconds, int sampleRate, Func<float, float> sample)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive");
        int count = Math.Max(0, (int)MathF.Round(seconds * sampleRate));
        var samples = new float[count];
        for (int i = 0; i < count; i++)
        {
            float value = sample(i / (float)sampleRate);
            samples[i] = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
        }
        return new AudioClip(name, sampleRate, samples);
    }

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}
