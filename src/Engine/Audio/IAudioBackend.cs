namespace Engine;

/// <summary>
/// What actually makes sound (the desktop backend). Sources tell it what changed; it reads their
/// clip, time, loop, pitch and <see cref="AudioSource.EffectiveVolume"/>, and mixes
/// <see cref="Audio.ActiveSources"/>.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the source's clip at the source's time.</summary>
    void Play(AudioSource source);
    /// <summary>Silences the source, its one-shots included.</summary>
    void Stop(AudioSource source);
    void Pause(AudioSource source);
    void Resume(AudioSource source);
    /// <summary>Fires a clip through the source without touching its own clip.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);
    /// <summary>Volume, pitch, mute, loop, time or output group of a playing or paused source changed.</summary>
    void SourceChanged(AudioSource source);
    /// <summary>A parameter of the mixer changed, so the gain of its groups may have.</summary>
    void MixerChanged(AudioMixer mixer);
}
