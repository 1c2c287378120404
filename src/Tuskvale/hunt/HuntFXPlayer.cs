using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>Plays the button click and the hunt's sounds (leap, bite, crit, kill, win, fail, coins); lives under the boot object.</summary>
public sealed class HuntFXPlayer : Behaviour
{
    internal AudioSource? _uiBtnClick;
    internal AudioSource? _biteSound;
    internal AudioSource? _jumpSound;
    internal AudioSource? _critSound;
    internal AudioSource? _killSound;
    internal AudioSource? _winSound;
    internal AudioSource? _failSound;
    internal AudioSource? _coinSound;

    [field: ThreadStatic] public static HuntFXPlayer? Inst { get; private set; }

    protected override void Awake()
    {
        _uiBtnClick ??= Source("uiBtnClick", SoundBank.Click);
        _biteSound ??= Source("biteSound", SoundBank.Bite);
        _jumpSound ??= Source("jumpSound", SoundBank.Jump);
        _critSound ??= Source("critSound", SoundBank.Crit);
        _killSound ??= Source("killSound", SoundBank.Kill);
        _winSound ??= Source("winSound", SoundBank.Win);
        _failSound ??= Source("failSound", SoundBank.Fail);
        _coinSound ??= Source("coinSound", SoundBank.Coin);
    }

    protected override void OnEnable() => Inst = this;

    public void PlayBtnClick() => Play(_uiBtnClick);

    public void PlayBite() => Play(_biteSound);

    public void PlayJump() => Play(_jumpSound);

    public void PlayCrit() => Play(_critSound);

    /// <summary>The thud and sparkle of prey going down, heard over the bite that killed it.</summary>
    public void PlayKill() => Play(_killSound);

    public void PlayWin() => Play(_winSound);

    public void PlayFail() => Play(_failSound);

    public void PlayCoin() => Play(_coinSound);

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

    /// <summary>Forgets the effects player; only a fresh in-process run (tests) does this.</summary>
    internal static void ResetProcessState() => Inst = null;
}
