/*
 * Checks the arithmetic of mixer groups, from decibel parameters to linear gain and down a parent
 * chain, and the sample buffer of a synthesized clip. The tests read gains straight from the
 * groups, so no source or backend is involved.
 */
namespace Engine.Tests;

[Collection("Engine")]
public sealed class AudioMixerTests
{
    public AudioMixerTests() => ProcessState.Reset();

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.501f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6f, 1.995f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void GroupGainFollowsItsParameterInDecibels(float decibels, float gain)
    {
        var mixer = new AudioMixer("Main");
        var music = mixer.AddGroup("Music", "MusicVolume");
        Assert.True(mixer.SetFloat("MusicVolume", decibels));
        // Gain is 10 to the power of dB/20, so -20 gives 0.1. At three decimals -80 dB would round
        // to 0 even without a cut-off.
        Assert.Equal(gain, music.Gain, 3);
        Assert.True(mixer.GetFloat("MusicVolume", out float read));
        Assert.Equal(decibels, read);
    }

    [Fact]
    public void ParametersStartAtZeroDecibelsAndGroupsMultiplyIntoTheirParents()
    {
        var mixer = new AudioMixer("Main", "MasterVolume");
        var sfx = mixer.AddGroup("Sfx", "SfxVolume");
        Assert.True(mixer.GetFloat("SfxVolume", out float initial));
        Assert.Equal(0f, initial);
        Assert.Equal(1f, sfx.EffectiveGain);

        mixer.SetFloat("MasterVolume", -6f);
        mixer.SetFloat("SfxVolume", -6f);
        // Two cuts of -6 dB multiply: 0.501 * 0.501 = 0.251. Clearing the group's own parameter
        // below leaves only the master's 0.501.
        Assert.Equal(0.251f, sfx.EffectiveGain, 3);
        // The lookup ignores case.
        Assert.Same(sfx, mixer.FindGroup("sfx"));
        Assert.True(mixer.ClearFloat("SfxVolume"));
        Assert.Equal(0.501f, sfx.EffectiveGain, 3);

        Assert.False(mixer.SetFloat("NoSuchVolume", -10f));
        Assert.False(mixer.GetFloat("NoSuchVolume", out _));
    }

    [Fact]
    public void SynthesizedClipsHoldClampedSamples()
    {
        // The wave swings to 2, so its peaks must be cut to 1. Sample 1 is about 0.68, still under
        // the limit, and has to come through unchanged.
        var clip = AudioClip.Synthesize("beep", 0.5f, 8000, t => 2f * MathF.Sin(2f * MathF.PI * 440f * t));
        Assert.Equal(4000, clip.SampleCount);
        Assert.Equal(0.5f, clip.Length);
        float peak = 0f;
        foreach (float s in clip.Samples) peak = MathF.Max(peak, MathF.Abs(s));
        Assert.Equal(1f, peak);
        Assert.Equal(MathF.Sin(2f * MathF.PI * 440f / 8000f) * 2f, clip.Samples[1], 5);
    }
}
