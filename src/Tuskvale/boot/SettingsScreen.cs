/*
 * Runs the settings screen from opening to closing. Show stores the caller's callback and
 * activates the object, which attaches the button handlers and sets the sound switches from the
 * saved data; closing runs the callback and deactivates it, which detaches them. The policy button
 * tries a browser first and opens the link window only when that fails.
 */
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The settings screen "ui_settings": music and sound switches, the privacy policy, close. Where no
/// browser opens the policy, its address stands in a small window with a button that copies it.
/// </summary>
public sealed class SettingsScreen : CameraCanvas
{
    public const string CopyText = "COPY";
    public const string CopiedText = "COPIED";
    public const string NoClipboardText = "SELECT AND COPY BY HAND";

    internal Button _closeButton = null!;
    internal Button _privacyButtons = null!;
    internal SoundButton _soundsButton = null!;
    internal SoundButton _musicButton = null!;
    internal string _privacyUrl = "";
    internal GameObject _linkWindow = null!;
    internal Label _linkText = null!;
    internal Button _copyButton = null!;
    internal Label _copyLabel = null!;
    internal Button _linkCloseButton = null!;
    /// <summary>
    /// Each Show replaces it, even with null, so an earlier opener's callback cannot run after a
    /// later Show.
    /// </summary>
    private Action? _closeCallback;

    public void Show(Action? closedCallback)
    {
        _closeCallback = closedCallback;
        On();
    }

    protected override void OnEnable()
    {
        // Paired with the removals in OnDisable; without them, every reopening would add a second
        // handler and one click would act twice.
        _closeButton.OnClick.AddListener(Close);
        _privacyButtons.OnClick.AddListener(OpenPrivacy);
        _copyButton.OnClick.AddListener(CopyLink);
        _linkCloseButton.OnClick.AddListener(CloseLink);
        // Hidden on every enable, so a link window left open does not reappear with the screen.
        _linkWindow.SetActive(false);
        // Without a saver the switches keep the look they had.
        if (DataSaver.Inst is { } saver) SetSoundButtonsStatuses(saver.SoundOn, saver.MusicOn);
    }

    protected override void OnDisable()
    {
        _closeButton.OnClick.RemoveListener(Close);
        _privacyButtons.OnClick.RemoveListener(OpenPrivacy);
        _copyButton.OnClick.RemoveListener(CopyLink);
        _linkCloseButton.OnClick.RemoveListener(CloseLink);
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
        // Runs while the screen is still active. A callback that shows this screen again would see
        // it hidden by the next line.
        _closeCallback?.Invoke();
        GameObject.SetActive(false);
    }

    public void OpenPrivacy()
    {
        PlayClick();
        PlayClick();
        if (Application.OpenUrl(_privacyUrl)) return;
        _linkText.Text = _privacyUrl;
        // Resets the caption, which an earlier copy may have left at "COPIED".
        _copyLabel.Text = CopyText;
        _linkWindow.SetActive(true);
    }

    public void CopyLink()
    {
        PlayClick();
        _copyLabel.Text = Application.CopyToClipboard(_privacyUrl) ? CopiedText : NoClipboardText;
    }

    public void CloseLink()
    {
        PlayClick();
        _linkWindow.SetActive(false);
    }

    private static void PlayClick()
    {
        // Without a live effects player the click is silent and the button still does its work.
        if (HuntFXPlayer.Inst is { IsAlive: true } fx) fx.PlayBtnClick();
    }
}
