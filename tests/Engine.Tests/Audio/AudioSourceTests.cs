/*
 * Steps the engine by hand at 60 frames a second and checks where audio sources stand in their
 * clips, which of them count as active and what the backend is told. Sources keep their own time,
 * so most checks need no backend; one test plugs in a recorder and compares its whole log.
 */
namespace Engine.Tests;

[Collection("Engine")]
public sealed class AudioSourceTests
{
    private const float Frame = 1f / 60f;

    public AudioSourceTests() => ProcessState.Reset();

    private static void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Tick(Frame);
    }

    private static AudioClip HalfSecond() => AudioClip.Synthesize("tone", 0.5f, 8000, t => MathF.Sin(t * 2000f));

    private static AudioSource NewSource(AudioClip clip, bool loop)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        // Switched off before the first tick, so that only an explicit call starts the sound.
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClipStopsAtItsEndUnlessItLoopsAndTimeRunsWhilePaused(bool loop)
    {
        var source = NewSource(HalfSecond(), loop);
        // With game time frozen, the position can only advance if sources run on unscaled time.
        Time.TimeScale = 0f;
        source.Play();
        // 27 frames of 1/60 s are 0.45 s, just short of the clip's 0.5 s end.
        Frames(27);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.45f, source.Time, 3);
        Assert.Contains(source, Audio.ActiveSources);

        // Now 45 frames or 0.75 s have passed. The looping source has wrapped to 0.25 s, while the
        // other has stopped, rewound to 0 and left the active list.
        Frames(18);
        Assert.Equal(loop, source.IsPlaying);
        Assert.Equal(loop, Audio.ActiveSources.Contains(source));
        Assert.Equal(loop ? 0.25f : 0f, source.Time, 3);
    }

    /// <summary>
    /// Writes every backend call as a line of text, so one comparison covers both the order and the
    /// arguments. Positions and volumes are rounded to two decimals to keep the text stable.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Calls = new();
        public void Play(AudioSource source) => Calls.Add($"play {source.Clip!.Name} at {source.Time:0.##}");
        public void Stop(AudioSource source) => Calls.Add("stop");
        public void Pause(AudioSource source) => Calls.Add("pause");
        public void Resume(AudioSource source) => Calls.Add("resume");
        public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => Calls.Add($"shot {clip.Name} {volumeScale}");
        public void SourceChanged(AudioSource source) => Calls.Add($"volume {source.EffectiveVolume:0.##}");
        public void MixerChanged(AudioMixer mixer) => Calls.Add($"mixer {mixer.Name}");
    }

    [Fact]
    public void TheBackendHearsWhatTheSourcesDo()
    {
        var backend = new RecordingBackend();
        Audio.Backend = backend;
        var mixer = new AudioMixer("Main");
        var group = mixer.AddGroup("Music", "MusicVolume");
        var go = new GameObject("music");
        var source = go.AddComponent<AudioSource>();
        source.Clip = HalfSecond();
        source.OutputGroup = group;
        // PlayOnAwake is left at its default here, and this tick is what starts the source. The
        // starting frame does not advance the position, which is why it still reads 0 after the
        // pause.
        Frames(1);
        Assert.True(source.IsPlaying);

        source.Volume = 0.5f;
        mixer.SetFloat("MusicVolume", -80f);
        // Compared without a tolerance, so -80 dB has to be true silence and not merely a tiny
        // gain.
        Assert.Equal(0f, source.EffectiveVolume);
        source.Pause();
        Frames(10);
        Assert.Equal(0f, source.Time);
        // Play on a paused source reaches the backend as a resume, not as a second play.
        source.Play();
        source.PlayOneShot(AudioClip.Synthesize("click", 0.05f, 8000, _ => 0f), 0.8f);
        go.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Empty(Audio.ActiveSources);

        // A group's volume change is reported once for the mixer, with no extra line for the
        // source playing through it. Deactivating the object gives the closing stop.
        Assert.Equal(new[] { "mixer Main", "play tone at 0", "volume 0.5", "mixer Main", "pause", "resume", "shot click 0.8", "stop" }, backend.Calls);
    }

    [Fact]
    public void WithoutABackendSourcesStillKeepTime()
    {
        var source = NewSource(HalfSecond(), loop: false);
        // The source itself is not started. A one-shot alone makes it count as playing but leaves
        // its own position at 0, and after 36 frames (0.6 s) the half second has run out.
        source.PlayOneShot(HalfSecond());
        Frames(6);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Frames(30);
        Assert.False(source.IsPlaying);
        Assert.Empty(Audio.ActiveSources);
    }
}
