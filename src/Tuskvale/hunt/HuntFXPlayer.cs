using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>Plays the button click and the hunt's hit sounds; lives under the boot object.</summary>
public sealed class HuntFXPlayer : Behaviour
{
    internal AudioSource? _uiBtnClick;

    public static HuntFXPlayer? Inst { get; private set; }

    protected override void Awake()
    {
        if (_uiBtnClick != null) return;
        _uiBtnClick = new GameObject("uiBtnClick", Transform).AddComponent<AudioSource>();
        _uiBtnClick.Clip = SoundBank.Click;
        _uiBtnClick.PlayOnAwake = false;
    }

    protected override void OnEnable() => Inst = this;

    public void PlayBtnClick() => Play(_uiBtnClick);

    // Routed at play time: in a scene started on its own the sound controller comes after this player.
    private static void Play(AudioSource? source)
    {
        if (source == null) return;
        if (SoundController.Inst is { IsAlive: true } controller && controller.SoundsGroup is { } group) source.OutputGroup = group;
        source.Play();
    }
}
