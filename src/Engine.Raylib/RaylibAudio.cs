/*
 * Plays sound along two paths. Play gives a source one AudioVoice, a music stream that is kept for
 * reuse until the clip changes or the source dies. PlayOneShot borrows a sound alias, which moves
 * between the list of playing shots and a free stack per clip. Update has to run every frame,
 * since it feeds the streams and returns finished aliases. Without a ready device the public
 * methods return before touching Raylib.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Sound through Raylib's audio device. A source's own clip is streamed from an in-memory WAV
/// (seamless loops, any start time); one-shots play on aliases of the clip's sound, a few at once
/// per clip. Volumes follow <see cref="AudioSource.EffectiveVolume"/>, so the mixer's groups apply.
/// Without a device nothing plays and nothing fails.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private const int MaxOneShotsPerClip = 6;
    /// <summary>
    /// Seconds the stream may differ from the source's time before SourceChanged seeks; smaller
    /// gaps are left alone so that a volume change does not make the sound jump.
    /// </summary>
    private const float SeekTolerance = 0.05f;
    /// <summary>
    /// Keeps a zero or negative pitch from reaching Raylib.
    /// </summary>
    private const float MinPitch = 0.01f;

    /// <summary>
    /// Native memory owned by this class. It outlives the voices, so a clip is encoded once, and is
    /// freed in Dispose.
    /// </summary>
    private readonly Dictionary<AudioClip, (IntPtr Data, int Length)> _wavFiles = new();
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<AudioClip, Stack<Sound>> _freeAliases = new();
    /// <summary>
    /// Aliases created per clip, whether free or playing. Recycling leaves the count alone, so it
    /// stops at the limit.
    /// </summary>
    private readonly Dictionary<AudioClip, int> _aliasCounts = new();
    private readonly Dictionary<AudioSource, AudioVoice> _voices = new();
    /// <summary>
    /// In starting order, oldest first; TryTakeAlias relies on this.
    /// </summary>
    private readonly List<OneShotVoice> _oneShots = new();
    private readonly List<AudioSource> _gone = new();

    public RaylibAudio()
    {
        QuietNativeStart.Run(Raylib.InitAudioDevice, TraceLogLevel.Warning);
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady) EngineLog.Info("[Audio] no audio device; sounds are not played");
    }

    public bool IsReady { get; }

    public void Play(AudioSource source)
    {
        if (!IsReady || source.Clip is not { } clip) return;
        // A stream is bound to its clip, so another clip needs a new voice; the same clip reuses
        // the loaded one.
        if (_voices.TryGetValue(source, out var voice) && voice.Clip != clip)
        {
            ReleaseVoice(voice);
            _voices.Remove(source);
            voice = null;
        }
        if (voice == null)
        {
            if (!TryLoadMusic(clip, out var music)) return;
            voice = new AudioVoice(clip, music);
            _voices.Add(source, voice);
        }
        voice.Music.Looping = source.Loop;
        // Stopping rewinds the stream, so Play on a source that is already playing starts over,
        // and a time of 0 needs no seek.
        Raylib.StopMusicStream(voice.Music);
        Raylib.PlayMusicStream(voice.Music);
        if (source.Time > 0f) Raylib.SeekMusicStream(voice.Music, source.Time);
        voice.Paused = false;
        ApplyVoice(source, voice);
    }

    public void Stop(AudioSource source)
    {
        if (!IsReady) return;
        if (_voices.TryGetValue(source, out var voice))
        {
            // The voice stays in the dictionary, ready for the next Play.
            Raylib.StopMusicStream(voice.Music);
            voice.Paused = false;
        }
        // Runs backwards because FinishOneShot removes the entry at i.
        for (int i = _oneShots.Count - 1; i >= 0; i--)
            if (_oneShots[i].Source == source) FinishOneShot(i);
    }

    public void Pause(AudioSource source)
    {
        if (!IsReady) return;
        // Only a stream that is playing gets marked as paused, so Resume cannot start one that was
        // stopped or had ended.
        if (_voices.TryGetValue(source, out var voice) && Raylib.IsMusicStreamPlaying(voice.Music))
        {
            Raylib.PauseMusicStream(voice.Music);
            voice.Paused = true;
        }
        foreach (var shot in _oneShots)
        {
            if (shot.Source != source || shot.Paused) continue;
            Raylib.PauseSound(shot.Sound);
            shot.Paused = true;
        }
    }

    public void Resume(AudioSource source)
    {
        if (!IsReady) return;
        if (_voices.TryGetValue(source, out var voice) && voice.Paused)
        {
            Raylib.ResumeMusicStream(voice.Music);
            voice.Paused = false;
        }
        foreach (var shot in _oneShots)
        {
            if (shot.Source != source || !shot.Paused) continue;
            Raylib.ResumeSound(shot.Sound);
            shot.Paused = false;
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (!IsReady || clip.SampleCount == 0) return;
        if (!TryTakeAlias(clip, out var sound)) return;
        var shot = new OneShotVoice(source, clip, sound, volumeScale);
        _oneShots.Add(shot);
        // Set before playing, because a recycled alias still carries the volume and pitch of its
        // last shot.
        ApplyOneShot(shot);
        Raylib.PlaySound(sound);
    }

    public void SourceChanged(AudioSource source)
    {
        if (!IsReady) return;
        if (_voices.TryGetValue(source, out var voice))
        {
            voice.Music.Looping = source.Loop;
            ApplyVoice(source, voice);
            // At 2.03 seconds played, a source time of 2.00 is within tolerance, while 3.00 seeks.
            // A stream that is not playing is left where it is; Play applies the time later.
            if (MathF.Abs(Raylib.GetMusicTimePlayed(voice.Music) - source.Time) > SeekTolerance && Raylib.IsMusicStreamPlaying(voice.Music))
                Raylib.SeekMusicStream(voice.Music, source.Time);
        }
        foreach (var shot in _oneShots)
            if (shot.Source == source) ApplyOneShot(shot);
    }

    public void MixerChanged(AudioMixer mixer)
    {
        if (!IsReady) return;
        // The mixer is not used as a filter: every voice and shot gets its volume and pitch again.
        foreach (var (source, voice) in _voices) ApplyVoice(source, voice);
        foreach (var shot in _oneShots) ApplyOneShot(shot);
    }

    /// <summary>Once per frame: feeds the streams, recycles finished one-shots, drops destroyed sources.</summary>
    public void Update()
    {
        if (!IsReady) return;
        foreach (var (source, voice) in _voices)
        {
            // Dead sources are collected here and removed after the loop, so the dictionary does
            // not change while it is enumerated.
            if (!source.IsAlive) _gone.Add(source);
            else if (!voice.Paused) Raylib.UpdateMusicStream(voice.Music);
        }
        foreach (var source in _gone)
        {
            ReleaseVoice(_voices[source]);
            _voices.Remove(source);
        }
        _gone.Clear();
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            // Raylib does not report a paused sound as playing, so without the Paused test a
            // paused shot would be recycled and could not resume.
            if (!shot.Source.IsAlive || (!shot.Paused && !Raylib.IsSoundPlaying(shot.Sound))) FinishOneShot(i);
        }
    }

    private void ApplyVoice(AudioSource source, AudioVoice voice)
    {
        Raylib.SetMusicVolume(voice.Music, source.EffectiveVolume);
        Raylib.SetMusicPitch(voice.Music, MathF.Max(MinPitch, source.Pitch));
    }

    private static void ApplyOneShot(OneShotVoice shot)
    {
        // The scale can lift the product above 1: 0.8 * 1.5 = 1.2 is played at 1.
        Raylib.SetSoundVolume(shot.Sound, Math.Clamp(shot.Source.EffectiveVolume * shot.VolumeScale, 0f, 1f));
        Raylib.SetSoundPitch(shot.Sound, MathF.Max(MinPitch, shot.Source.Pitch));
    }

    private bool TryLoadMusic(AudioClip clip, out Music music)
    {
        // The encoded file is shared by all streams of the clip and stays cached even when loading
        // the stream fails.
        if (!_wavFiles.TryGetValue(clip, out var file))
        {
            file = WaveEncoder.Encode(clip);
            _wavFiles.Add(clip, file);
        }
        // Raylib keeps reading the file's memory while it streams, so it stays allocated.
        fixed (byte* type = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)file.Data, file.Length);
        if (Raylib.IsMusicValid(music)) return true;
        EngineLog.Error($"[Audio] cannot stream clip {clip.Name}");
        return false;
    }

    /// <summary>A free alias of the clip's sound, a new one while under the limit, else the oldest playing one.</summary>
    private bool TryTakeAlias(AudioClip clip, out Sound alias)
    {
        if (_freeAliases.TryGetValue(clip, out var free) && free.Count > 0)
        {
            alias = free.Pop();
            return true;
        }
        // A clip not seen before leaves count at 0.
        _aliasCounts.TryGetValue(clip, out int count);
        if (count < MaxOneShotsPerClip)
        {
            if (!_sounds.TryGetValue(clip, out var sound))
            {
                sound = LoadSound(clip);
                _sounds.Add(clip, sound);
            }
            // An alias shares the samples of the base sound but has its own playback state, so the
            // base must outlive it.
            alias = Raylib.LoadSoundAlias(sound);
            _aliasCounts[clip] = count + 1;
            return true;
        }
        // An alias is either on the free stack or in this list, so at the limit with none free the
        // first match is the clip's oldest shot. It is cut off and its alias goes straight to the
        // caller, without passing through the stack.
        for (int i = 0; i < _oneShots.Count; i++)
        {
            if (_oneShots[i].Clip != clip) continue;
            alias = _oneShots[i].Sound;
            Raylib.StopSound(alias);
            _oneShots.RemoveAt(i);
            return true;
        }
        alias = default;
        return false;
    }

    private static Sound LoadSound(AudioClip clip)
    {
        // The samples are pinned only for this call, which is enough because Raylib converts them
        // into a buffer of its own. They are described as mono 32-bit floats.
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.SampleCount, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = samples };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private void FinishOneShot(int index)
    {
        var shot = _oneShots[index];
        _oneShots.RemoveAt(index);
        Raylib.StopSound(shot.Sound);
        if (!_freeAliases.TryGetValue(shot.Clip, out var free))
        {
            free = new Stack<Sound>();
            _freeAliases.Add(shot.Clip, free);
        }
        // Parked rather than unloaded; TryTakeAlias pops it for the next shot of this clip.
        free.Push(shot.Sound);
    }

    private static void ReleaseVoice(AudioVoice voice)
    {
        Raylib.StopMusicStream(voice.Music);
        Raylib.UnloadMusicStream(voice.Music);
    }

    public void Dispose()
    {
        // The order matters: streams close before the WAV memory they read is freed, aliases go
        // before the sounds whose samples they share, and the device closes last. Finishing the
        // playing shots first moves their aliases to the free stacks, so one loop unloads them
        // all.
        if (!IsReady) return;
        foreach (var voice in _voices.Values) ReleaseVoice(voice);
        _voices.Clear();
        for (int i = _oneShots.Count - 1; i >= 0; i--) FinishOneShot(i);
        foreach (var free in _freeAliases.Values)
            while (free.Count > 0) Raylib.UnloadSoundAlias(free.Pop());
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        foreach (var file in _wavFiles.Values) NativeMemory.Free((void*)file.Data);
        _sounds.Clear();
        _wavFiles.Clear();
        Raylib.CloseAudioDevice();
    }
}
