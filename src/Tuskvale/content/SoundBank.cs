using Engine;

namespace Tuskvale;

/// <summary>The game's sounds, synthesized once so the game ships no binary audio.</summary>
public static class SoundBank
{
    private const int SampleRate = 22050;
    // Synthesised once per thread and never changed.
    [ThreadStatic] private static AudioClip? _music;
    [ThreadStatic] private static AudioClip? _click;
    [ThreadStatic] private static AudioClip? _bite, _jump, _merge, _swap, _miss, _coin;
    [ThreadStatic] private static AudioClip? _tap;
    [ThreadStatic] private static AudioClip? _crit, _kill, _win, _fail;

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
    public static AudioClip Coin => _coin ??= AudioClip.Synthesize("coin", CoinLength, SampleRate, CoinSample);

    /// <summary>A metallic clang with a zing on top, for a critical hit.</summary>
    public static AudioClip Crit => _crit ??= AudioClip.Synthesize("crit", CritLength, SampleRate, CritSample);

    /// <summary>A low thud followed by a rising sparkle, for prey going down.</summary>
    public static AudioClip Kill => _kill ??= AudioClip.Synthesize("kill", KillLength, SampleRate, KillSample);

    /// <summary>A bright fanfare climbing a major arpeggio to a held top note, for a won hunt.</summary>
    public static AudioClip Win => _win ??= AudioClip.Synthesize("win", WinLength, SampleRate, WinSample);

    /// <summary>A brassy "wah wah wah waaah" falling by semitones, for a lost hunt.</summary>
    public static AudioClip Fail => _fail ??= AudioClip.Synthesize("fail", FailLength, SampleRate, FailSample);

    private const float CoinLength = 0.36f;
    private const float CritLength = 0.45f;
    private const float KillLength = 0.6f;
    private const float WinLength = 1.3f;
    private const float FailLength = 1f;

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
        return MathF.Sin(2f * MathF.PI * frequency * t) * MathF.Exp(-since * (t < 0.07f ? 4f : 9f)) * 0.3f * Edges(t, CoinLength, 0.002f, 0.03f);
    }

    // Partials of a struck metal bar: inharmonic ratios are what make it ring like steel.
    private static readonly float[] BarPartials = { 1f, 2.76f, 5.4f, 8.93f };
    private static readonly float[] BarLevels = { 1f, 0.55f, 0.3f, 0.15f };

    private static float CritSample(float t)
    {
        float clang = 0f;
        for (int i = 0; i < BarPartials.Length; i++)
            clang += MathF.Sin(2f * MathF.PI * 620f * BarPartials[i] * t) * BarLevels[i] * MathF.Exp(-t * (9f + i * 6f));
        float zing = MathF.Sin(Sweep(t, 1900f, 3100f, CritLength)) * MathF.Exp(-t * 14f);
        return (clang * 0.2f + zing * 0.12f) * Edges(t, CritLength, 0.002f, 0.04f);
    }

    private static readonly float[] Sparkle = { 1046.5f, 1318.51f, 1567.98f, 2093f };

    private static float KillSample(float t)
    {
        float thud = MathF.Sin(Sweep(t, 150f, 40f, KillLength)) * MathF.Exp(-t * 16f);
        float sparkle = 0f;
        for (int i = 0; i < Sparkle.Length; i++)
        {
            float local = t - 0.1f - i * 0.06f;
            if (local < 0f) break;
            sparkle += MathF.Sin(2f * MathF.PI * Sparkle[i] * local) * Attack(local, 0.004f) * MathF.Exp(-local * 14f);
        }
        return (thud * 0.42f + sparkle * 0.12f) * Edges(t, KillLength, 0.003f, 0.05f);
    }

    // C major climbing to the octave; the last note is held while the ones below ring on.
    private static readonly float[] Fanfare = { 523.25f, 659.25f, 783.99f, 1046.5f };
    private const float FanfareStep = 0.13f;

    private static float WinSample(float t)
    {
        float sum = 0f;
        for (int i = 0; i < Fanfare.Length; i++)
        {
            float local = t - i * FanfareStep;
            if (local < 0f) break;
            float decay = MathF.Exp(-local * (i == Fanfare.Length - 1 ? 1.6f : 3.5f));
            sum += Brass(Fanfare[i] * local) * Attack(local, 0.012f) * decay;
        }
        return sum * 0.11f * Edges(t, WinLength, 0.003f, 0.25f);
    }

    // Falling by semitones from G; the last note is long and wobbles.
    private static readonly float[] Trombone = { 196f, 185f, 174.61f, 164.81f };
    private static readonly float[] TromboneStarts = { 0f, 0.2f, 0.4f, 0.6f };
    private static readonly float[] TromboneLengths = { 0.19f, 0.19f, 0.19f, 0.4f };
    /// <summary>The last note's pitch swings by this fraction, this many times a second.</summary>
    private const float WobbleDepth = 0.02f, WobbleRate = 6f;

    private static float FailSample(float t)
    {
        int note = TromboneStarts.Length - 1;
        while (note > 0 && t < TromboneStarts[note]) note--;
        float local = t - TromboneStarts[note];
        float length = TromboneLengths[note];
        if (local >= length) return 0f;
        float frequency = Trombone[note];
        float cycles = frequency * local;
        if (note == Trombone.Length - 1) cycles += frequency * WobbleDepth / (2f * MathF.PI * WobbleRate) * (1f - MathF.Cos(2f * MathF.PI * WobbleRate * local));
        float wah = Attack(local, 0.03f) * MathF.Min(1f, (length - local) / 0.05f);
        return Brass(cycles) * wah * 0.16f;
    }

    /// <summary>A soft brass tone: a fundamental with falling harmonics, from the number of cycles so far.</summary>
    private static float Brass(float cycles)
    {
        float phase = 2f * MathF.PI * cycles;
        return MathF.Sin(phase) + 0.5f * MathF.Sin(2f * phase) + 0.3f * MathF.Sin(3f * phase) + 0.15f * MathF.Sin(4f * phase);
    }

    /// <summary>A fade in at the start and out at the end, so a clip never starts or stops with a click.</summary>
    private static float Edges(float t, float length, float fadeIn, float fadeOut) =>
        Math.Clamp(MathF.Min(t / fadeIn, (length - t) / fadeOut), 0f, 1f);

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
