using Engine;
using Tuskvale;

namespace Ostrel;

/// <summary>
/// Owns the music source and the mixer; lives on the boot object for the whole run. The two saved
/// switches set the mixer's music and sound-effect levels (1 on, -80 off).
/// </summary>
public sealed class SoundController : Behaviour
{
    public const float OnLevel = 1f;
    public const float OffLevel = Decibels.Silent;

    internal AudioSource? _musicSource;
    internal AudioMixer? _mixer;
    internal string _musicId = "MusicVolume";
    internal string _soundId = "SoundVolume";

    [field: ThreadStatic] public static SoundController? Inst { get; private set; }

    /// <summary>The mixer group the sound switch mutes; sound effects play into it.</summary>
    public AudioMixerGroup? SoundsGroup => GroupOf(_soundId);
    public AudioMixerGroup? MusicGroup => GroupOf(_musicId);

    protected override void OnEnable()
    {
        Inst = this;
        GameObject.DontDestroyOnLoad(GameObject);
        if (_musicSource != null) _musicSource.Mute = false;
    }

    public void Init()
    {
        var saver = DataSaver.Inst;
        if (saver == null) CLog.LogError(nameof(SoundController), "no save store; both switches start on");
        bool soundOn = saver?.SoundOn ?? true;
        bool musicOn = saver?.MusicOn ?? true;
        CLog.Log(string.Format("Sound on: {0}", soundOn));
        CLog.Log(string.Format("Music on: {0}", musicOn));
        SetMusic(musicOn);
        SetSounds(soundOn);
        // Playback starts after both levels are set, so music that was saved as off starts out
        // silenced.
        _musicSource?.Play();
    }

    public void SetMusic(bool on)
    {
        float level = on ? OnLevel : OffLevel;
        SetLevel(_musicId, level);
        // The mixer is set before this check, so without a save store the switch still takes
        // effect but is not recorded.
        if (DataSaver.Inst is not { } saver) return;
        saver.MusicOn = on;
        saver.MusicVolume = level;
    }

    public void SetSounds(bool on)
    {
        float level = on ? OnLevel : OffLevel;
        SetLevel(_soundId, level);
        if (DataSaver.Inst is not { } saver) return;
        saver.SoundOn = on;
        saver.SoundVolume = level;
    }

    private void SetLevel(string parameter, float level)
    {
        // A missing mixer and a SetFloat that returns false are reported alike, and the caller
        // goes on to record the switch.
        if (_mixer == null || !_mixer.SetFloat(parameter, level))
            CLog.LogError(nameof(SoundController), $"no mixer parameter '{parameter}'");
    }

    private AudioMixerGroup? GroupOf(string parameter)
    {
        if (_mixer == null) return null;
        // Groups are matched by their volume parameter, not by name; null means no mixer or no
        // match.
        foreach (var group in _mixer.Groups)
            if (group.VolumeParameter == parameter) return group;
        return null;
    }

    /// <summary>Forgets the controller; only a fresh in-process run (tests) does this.</summary>
    internal static void ResetProcessState() => Inst = null;
}
