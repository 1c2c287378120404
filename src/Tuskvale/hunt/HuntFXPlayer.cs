using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>Plays the button click and the hunt's leap and bite sounds; lives under the boot object.</summary>
public sealed class HuntFXPlayer : Behaviour
{
    internal AudioSource? _uiBtnClick;
    internal AudioSource? _biteSound;
    internal AudioSource? _jumpSound;

    public static HuntFXPlayer? Inst { get; private set; }

    protected override void Awake()
    {
        _uiBtnClick ??= Source("uiBtnClick", SoundBank.Click);
        _biteSound ??= Source("biteSound", SoundBank.Bite);
        _jumpSound ??= Source("jumpSound", SoundBank.Jump);
    }

    protected override void OnEnable() => Inst = this;

    public void PlayBtnClick() => Play(_uiBtnClick);

    public void PlayBite() => Play(_biteSound);

    public void PlayJump() => Play(_jumpSound);

    /// <summary>Kills make no sound of their own: the bite that kills already plays.</summary>
    public void PlayKill() { }

    public void PlayBtnInactive() { }

    private AudioSource Source(string name, AudioClip clip)
    {
        var source = new GameObject(name, Transform).AddComponent<AudioSource>();
        source.Clip = clip;
        source.PlayOnAwake = false;
        return source;
    }

    // Routed at play time: in a scene started on its own the sound controller comes after this player.
    private static void Play(AudioSource? source)
    {
        if (source == null) return;
        if (SoundController.Inst is { IsAlive: true } controller && controller.SoundsGroup is { } group) source.OutputGroup = group;
        source.Play();
    }
}
