using Engine;
using Tuskvale;

namespace Ostrel;

/// <summary>
/// A toggle that shows and flips one sound switch: music, or sound effects. Its state reads from the
/// face's colour and an "ON" or "OFF" word, not only from the knob's size.
/// </summary>
public sealed class SoundButton : Behaviour
{
    private const int OnIndex = 0;
    private const int OffIndex = 1;
    public const string OnText = "ON";
    public const string OffText = "OFF";

    internal Sprite[] _buttonsSprites = Array.Empty<Sprite>();
    internal Sprite[] _logoSprites = Array.Empty<Sprite>();
    internal Image _buttonImage = null!;
    internal Image _logoImage = null!;
    internal Label _stateLabel = null!;
    internal Color _onColor = Color.White;
    internal Color _offColor = Color.Gray;
    internal bool _isMusicController;
    public bool _isActiveState;

    protected override void OnEnable()
    {
        var saver = DataSaver.Inst;
        // Without a save store the switch shows as on, the same default SoundController.Init uses.
        _isActiveState = saver == null || (_isMusicController ? saver.MusicOn : saver.SoundOn);
        Show(_isActiveState);
    }

    public void SetOn() => Set(true);

    public void SetOff() => Set(false);

    /// <summary>The click plays before the switch changes, so turning sound effects off is still heard.</summary>
    public void PressButton()
    {
        if (HuntFXPlayer.Inst is { IsAlive: true } fx) fx.PlayBtnClick();
        if (_isActiveState) SetOff();
        else SetOn();
    }

    private void Set(bool on)
    {
        _isActiveState = on;
        Show(on);
        if (SoundController.Inst is not { IsAlive: true } controller)
        {
            CLog.LogError(nameof(SoundButton), "no sound controller");
            return;
        }
        if (_isMusicController) controller.SetMusic(on);
        else controller.SetSounds(on);
    }

    private void Show(bool on)
    {
        _buttonImage.Color = on ? _onColor : _offColor;
        _stateLabel.Text = on ? OnText : OffText;
        int index = on ? OnIndex : OffIndex;
        if (index < _buttonsSprites.Length) _buttonImage.Sprite = _buttonsSprites[index];
        if (index >= _logoSprites.Length) return;
        _logoImage.Sprite = _logoSprites[index];
        _logoImage.SetNativeSize();
    }
}
