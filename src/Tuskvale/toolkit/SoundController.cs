using Engine;

namespace Ostrel;

/// <summary>Owns the music source and the mixer; lives on the boot object for the whole run.</summary>
public sealed class SoundController : Behaviour
{
    internal AudioSource? _musicSource;
    internal AudioMixer? _mixer;
    internal string _musicId = "MusicVolume";
    internal string _soundId = "SoundVolume";

    public static SoundController? Inst { get; private set; }

    protected override void OnEnable()
    {
        Inst = this;
        GameObject.DontDestroyOnLoad(GameObject);
        if (_musicSource != null) _musicSource.Mute = false;
    }

    public void Init()
    {
        _musicSource?.Play();
    }
}
