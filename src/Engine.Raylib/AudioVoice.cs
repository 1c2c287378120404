using Raylib_cs;

namespace Engine;

/// <summary>A source's own clip, streamed (so it can loop seamlessly and start at any time).</summary>
internal sealed class AudioVoice(AudioClip clip, Music music)
{
    public AudioClip Clip { get; } = clip;
    public Music Music = music;
    public bool Paused;
}
