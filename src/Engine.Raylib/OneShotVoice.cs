using Raylib_cs;

namespace Engine;

/// <summary>A fire-and-forget clip playing through a source, on an alias of the clip's sound.</summary>
internal sealed class OneShotVoice(AudioSource source, AudioClip clip, Sound sound, float volumeScale)
{
    public AudioSource Source { get; } = source;
    public AudioClip Clip { get; } = clip;
    public Sound Sound { get; } = sound;
    public float VolumeScale { get; } = volumeScale;
    public bool Paused;
}
