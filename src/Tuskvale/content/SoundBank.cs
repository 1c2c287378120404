using Engine;

namespace Tuskvale;

/// <summary>The game's sounds, synthesized once so the game ships no binary audio.</summary>
public static class SoundBank
{
    private const int SampleRate = 22050;
    private static AudioClip? _music;
    private static AudioClip? _click;

    /// <summary>A calm eight-second loop: a minor-pentatonic arpeggio over a soft bass.</summary>
    public static AudioClip Music => _music ??= AudioClip.Synthesize("music", 8f, SampleRate, MusicSample);

    /// <summary>A short wooden tick for buttons: two damped tones.</summary>
    public static AudioClip Click => _click ??= AudioClip.Synthesize("click", 0.08f, SampleRate, ClickSample);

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
}
