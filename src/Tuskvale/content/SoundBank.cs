using Engine;

namespace Tuskvale;

/// <summary>The game's sounds, synthesized once so the game ships no binary audio.</summary>
public static class SoundBank
{
    private const int SampleRate = 22050;
    private static AudioClip? _music;
    private static AudioClip? _click;
    private static AudioClip? _bite, _jump, _merge, _swap, _miss, _coin;
    private static AudioClip? _tap;

    /// <summary>A calm eight-second loop: a minor-pentatonic arpeggio over a soft bass.</summary>
    public static AudioClip Music => _music ??= AudioClip.Synthesize("music", 8f, SampleRate, MusicSample);

    /// <summary>A short wooden tick for buttons: two damped tones.</summary>
    public static AudioClip Click => _click ??= AudioClip.Synthesize("click", 0.08f, SampleRate, ClickSample);

    /// <summary>A crunchy snap: a burst of noise over a low thump.</summary>
    public static AudioClip Bite => _bite ??= AudioClip.Synthesize("bite", 0.18f, SampleRate, BiteSample);

    /// <summary>A springy leap: a tone sweeping up.</summary>
    public static AudioClip Jump => _jump ??= AudioClip.Synthesize("jump", 0.26f, SampleRate, JumpSample);

    /// <summary>A bright chime rising through a major triad, for two creatures becoming one.</summary>
    public static AudioClip Merge => _merge ??= AudioClip.Synthesize("merge", 0.55f, SampleRate, MergeSample);

    /// <summary>A soft swish for creatures trading cells.</summary>
    public static AudioClip Swap => _swap ??= AudioClip.Synthesize("swap", 0.16f, SampleRate, SwapSample);

    /// <summary>A falling "womp" for a leap that lands on nothing.</summary>
    public static AudioClip Miss => _miss ??= AudioClip.Synthesize("miss", 0.32f, SampleRate, MissSample);

    /// <summary>A soft pop for picking a creature up from the board.</summary>
    public static AudioClip Tap => _tap ??= AudioClip.Synthesize("tap", 0.1f, SampleRate, TapSample);

    /// <summary>The two-note ping of money coming in.</summary>
    public static AudioClip Coin => _coin ??= AudioClip.Synthesize("coin", 0.36f, SampleRate, CoinSample);

    private static readonly float[] Arpeggio = { 220f, 261.63f, 293.66f, 329.63f, 392f, 329.63f, 293.66f, 261.63f };
    private static readonly float[] Bass = { 110f, 87.31f, 98f, 82.41f };

    private static float MusicSample(float t)
    {
        float step = t * 4f;
        int note = (int)step % Arpeggio.Length;
        float within = step - MathF.Floor(step);
        float pluck = MathF.Exp(-within * 5f);
        float lead = MathF.Sin(2f * MathF.PI * Arpeggio[note] * t) * pluck * 0.18f;
        float bass = MathF.Sin(2f * MathF.PI * Bass[(int)(t / 2f) % Bass.Length] * t) * 0.12f;
        return lead + bass;
    }

    private static float ClickSample(float t)
    {
        float high = MathF.Sin(2f * MathF.PI * 1760f * t) * MathF.Exp(-t * 70f);
        float low = MathF.Sin(2f * MathF.PI * 660f * t) * MathF.Exp(-t * 45f);
        return high * 0.35f + low * 0.25f;
    }

    private static float BiteSample(float t)
    {
        float crunch = Noise(t) * MathF.Exp(-t * 32f);
        float thump = MathF.Sin(2f * MathF.PI * (140f * t - 150f * t * t)) * MathF.Exp(-t * 22f);
        return crunch * 0.4f + thump * 0.45f;
    }

    private static float JumpSample(float t) =>
        MathF.Sin(Sweep(t, 280f, 760f, 0.26f)) * Attack(t, 0.01f) * MathF.Exp(-t * 9f) * 0.4f;

    private static readonly float[] Triad = { 523.25f, 659.25f, 783.99f };

    private static float MergeSample(float t)
    {
        float sum = 0f;
        for (int i = 0; i < Triad.Length; i++)
        {
            float local = t - i * 0.08f;
            if (local < 0f) break;
            float ring = MathF.Exp(-local * 7f);
            sum += (MathF.Sin(2f * MathF.PI * Triad[i] * local) + 0.3f * MathF.Sin(4f * MathF.PI * Triad[i] * local)) * ring;
        }
        return sum * 0.16f;
    }

    private static float SwapSample(float t)
    {
        float swell = MathF.Sin(MathF.PI * t / 0.16f);
        return (MathF.Sin(Sweep(t, 620f, 420f, 0.16f)) * 0.25f + Noise(t) * 0.08f) * swell;
    }

    private static float MissSample(float t)
    {
        float phase = Sweep(t, 420f, 170f, 0.32f);
        float triangle = 2f / MathF.PI * MathF.Asin(MathF.Sin(phase));
        return triangle * Attack(t, 0.015f) * MathF.Exp(-t * 6f) * 0.35f;
    }

    private static float TapSample(float t) =>
        MathF.Sin(Sweep(t, 520f, 880f, 0.1f)) * Attack(t, 0.004f) * MathF.Exp(-t * 38f) * 0.35f;

    private static float CoinSample(float t)
    {
        float frequency = t < 0.07f ? 987.77f : 1318.51f;
        float since = t < 0.07f ? t : t - 0.07f;
        return MathF.Sin(2f * MathF.PI * frequency * t) * MathF.Exp(-since * (t < 0.07f ? 4f : 9f)) * 0.3f;
    }

    /// <summary>Phase of a tone gliding linearly from one frequency to another over a duration.</summary>
    private static float Sweep(float t, float from, float to, float duration) =>
        2f * MathF.PI * (from * t + (to - from) * t * t / (2f * duration));

    private static float Attack(float t, float seconds) => MathF.Min(1f, t / seconds);

    /// <summary>Repeatable white noise in [-1, 1] from the time alone, so clips come out the same every run.</summary>
    private static float Noise(float t)
    {
        uint x = (uint)(t * SampleRate) * 747796405u + 2891336453u;
        x = ((x >> (int)((x >> 28) + 4u)) ^ x) * 277803737u;
        x = (x >> 22) ^ x;
        return x / (float)uint.MaxValue * 2f - 1f;
    }
}
