/*
 * Measures the raw samples of five SoundBank clips: their length, their overall peak and their
 * level at both ends. The theory passes names because attribute arguments cannot hold clips, and
 * Clip turns each name into its SoundBank member.
 */
using Engine;

namespace Tuskvale.Tests.Content;

public sealed class SoundBankTests
{
    /// <summary>Under a millisecond at the clips' sample rate.</summary>
    private const int EdgeSamples = 20;

    private static AudioClip Clip(string name) => name switch
    {
        "crit" => SoundBank.Crit,
        "kill" => SoundBank.Kill,
        "win" => SoundBank.Win,
        "fail" => SoundBank.Fail,
        "coin" => SoundBank.Coin,
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Takes the largest absolute sample, so negative swings count as much as positive ones; an
    /// empty span gives 0.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float sample in samples) peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    [Theory]
    // clip, shortest and longest length in seconds
    [InlineData("crit", 0.2f, 0.6f)]
    [InlineData("kill", 0.3f, 0.8f)]
    [InlineData("win", 1f, 1.5f)]
    [InlineData("fail", 0.9f, 1.1f)]
    [InlineData("coin", 0.2f, 0.5f)]
    public void HuntClipsAreAudibleNeverLoudAndFadeInAndOut(string name, float shortest, float longest)
    {
        var clip = Clip(name);
        var samples = clip.Samples;
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, shortest, longest);

        float peak = Peak(samples);
        Assert.InRange(peak, 0.15f, 0.5f);

        Assert.True(MathF.Abs(samples[0]) < 0.01f, $"{name} starts at {samples[0]}");
        Assert.True(MathF.Abs(samples[^1]) < 0.01f, $"{name} ends at {samples[^1]}");
        // The limits scale with the clip's own peak, and the end must be quieter than the start.
        // At a peak of 0.4 the first 20 samples stay below 0.24 and the last 20 below 0.12.
        Assert.True(Peak(samples[..EdgeSamples]) < peak * 0.6f, $"{name} starts without a fade");
        Assert.True(Peak(samples[^EdgeSamples..]) < peak * 0.3f, $"{name} stops without a fade");
    }
}
