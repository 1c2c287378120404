/*
 * Runs the settings screen: the button listeners live between OnEnable and OnDisable, and each
 * enable copies the saved sound and music flags onto the two switches. Show stores a callback and
 * turns the screen on; Close runs that callback and deactivates the object.
 */
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>The settings screen "ui_settings": music and sound switches, the privacy policy, close.</summary>
public sealed class SettingsScreen : CameraCanvas
{
    internal Button _closeButton = null!;
    internal Button _privacyButtons = null!;
    internal SoundButton _soundsButton = null!;
    internal SoundButton _musicButton = null!;
    internal string _privacyUrl = "";
    private Action? _closeCallback;

    public void Show(Action? closedCallback)
    {
        // Replaced on each call, so a null argument drops the earlier callback.
        _closeCallback = closedCallback;
        On();
    }

    protected override void OnEnable()
    {
        _closeButton.OnClick.AddListener(Close);
        _privacyButtons.OnClick.AddListener(OpenPrivacy);
        // Without a DataSaver the switches keep the state they had.
        if (DataSaver.Inst is { } saver) SetSoundButtonsStatuses(saver.SoundOn, saver.MusicOn);
    }

    protected override void OnDisable()
    {
        _closeButton.OnClick.RemoveListener(Close);
        _privacyButtons.OnClick.RemoveListener(OpenPrivacy);
    }

    public void SetSoundButtonsStatuses(bool soundOn, bool musicOn)
    {
        if (soundOn) _soundsButton.SetOn();
        else _soundsButton.SetOff();
        if (musicOn) _musicButton.SetOn();
        else _musicButton.SetOff();
    }

    public void Close()
    {
        PlayClick();
        // Runs while the screen is still active; an exception here would leave it open.
        _closeCallback?.Invoke();
        GameObject.SetActive(false);
    }

    public void OpenPrivacy()
    {
        PlayClick();
        PlayClick();
        Application.OpenUrl(_privacyUrl);
    }

    private static void PlayClick()
    {
        if (HuntFXPlayer.Inst is { IsAlive: true } fx) fx.PlayBtnClick();
    }
}
