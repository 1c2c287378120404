/*
 * Boots the whole game headless and checks the settings screen's music and sound switches, its
 * close button and its privacy link. Each test starts a GameHarness on the folder in _dataDir,
 * reaches the merge scene, then presses real buttons and compares three places that must agree:
 * the save, the mixer levels and the look of the button. Click sounds are observed by putting a
 * RecordingBackend in place of the audio backend, and links and copies by replacing the static
 * hooks on Application. Those hooks outlive a harness, so Dispose clears them before it removes
 * the folder.
 */
using Engine;
using Ostrel;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Toolkit;

[Collection(GameCollections.Toolkit)]
public sealed class SoundSwitchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own folder. Within one
    /// case the folder stays the same, which lets a second harness read what the first one saved.
    /// </summary>
    private readonly string _dataDir = GameHarness.NewDataDir();

    public void Dispose()
    {
        Application.UrlOpener = null;
        Application.ClipboardWriter = null;
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>Notes every start of a source with the gain it would be heard at.</summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        /// <summary>
        /// The gain is read at the moment Play is called, so an entry keeps the loudness of its
        /// start even if a switch changes the mixer straight afterwards.
        /// </summary>
        public readonly List<(AudioSource Source, float Volume)> Played = new();
        public void Play(AudioSource source) => Played.Add((source, source.EffectiveVolume));
        public void Stop(AudioSource source) { }
        public void Pause(AudioSource source) { }
        public void Resume(AudioSource source) { }
        public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) { }
        public void SourceChanged(AudioSource source) { }
        public void MixerChanged(AudioMixer mixer) { }
    }

    /// <summary>
    /// Asserting the result of GetFloat makes an unknown parameter name fail here, instead of
    /// passing on a default level of 0.
    /// </summary>
    private static float Level(string parameter)
    {
        Assert.True(SoundController.Inst!._mixer!.GetFloat(parameter, out float level));
        return level;
    }

    /// <summary>
    /// Keeps the order of play, so the last entry is the latest click. ToList takes a snapshot:
    /// clicks made later need a new call.
    /// </summary>
    private static List<float> Clicks(RecordingBackend backend) =>
        backend.Played.Where(p => p.Source == HuntFXPlayer.Inst!._uiBtnClick).Select(p => p.Volume).ToList();

    private static void Press(SoundButton button) => Assert.True(button.GetComponent<Button>()!.Click());

    [Fact]
    public void MusicSwitchedOffStaysOffInTheNextRunAndTheMusicSourceStillStarts()
    {
        // The block disposes the first game before the second one starts on the same folder, so
        // the setting can reach the second run only through the saved data.
        using (var first = new GameHarness(_dataDir))
        {
            first.BootToMergeScene();
            SoundController.Inst!.SetMusic(false);
            // Off is held as -80 and on as 1, with the same numbers in the save and in the mixer.
            Assert.Equal(-80f, DataSaver.Inst!.MusicVolume);
            first.Quit();
        }

        using var second = new GameHarness(_dataDir);
        second.BootToMergeScene();
        Assert.Contains(second.Log, e => e.Line == "Music on: False");
        Assert.Contains(second.Log, e => e.Line == "Sound on: True");
        var controller = SoundController.Inst!;
        Assert.Equal(-80f, Level(controller._musicId));
        Assert.Equal(1f, Level(controller._soundId));
        // Silence must come from the mixer level, not from a source that was never started: the
        // source is playing while its effective volume is 0.
        Assert.True(controller._musicSource!.IsPlaying);
        Assert.Equal(0f, controller._musicSource.EffectiveVolume);
    }

    [Fact]
    public void TheSettingsButtonsShowTheSavedSwitchesAndEachPressClicksThenFlipsItsSwitch()
    {
        using var game = new GameHarness(_dataDir);
        game.BootToMergeScene();
        var backend = new RecordingBackend();
        // Set after the boot, so sounds started while booting are not recorded, and before the
        // settings button is pressed, so that its click is.
        Audio.Backend = backend;
        var openButton = UiQuery.FindVisible("btnSettings")!.GetComponent<Button>()!;

        Assert.True(openButton.Click());
        var screen = UIManager.Inst.Get<SettingsScreen>(GlobalConfig.UISettings);
        Assert.True(screen.GameObject.ActiveSelf);
        var music = screen._musicButton;
        var saver = DataSaver.Inst!;
        var controller = SoundController.Inst!;
        Assert.True(music._isActiveState);
        Assert.Same(music._buttonsSprites[0], music._buttonImage.Sprite);

        Press(music);
        Assert.False(saver.MusicOn);
        Assert.Equal(-80f, saver.MusicVolume);
        Assert.Equal(-80f, Level(controller._musicId));
        Assert.Same(music._buttonsSprites[1], music._buttonImage.Sprite);
        // The logo takes the size of the sprite it switches to; without this a sprite of other
        // proportions would be drawn stretched.
        Assert.Equal(new System.Numerics.Vector2(music._logoSprites[1].Width, music._logoSprites[1].Height), music._logoImage.RectTransform.SizeDelta);

        Press(music);
        Assert.True(saver.MusicOn);
        Assert.Equal(1f, saver.MusicVolume);
        Assert.Equal(1f, Level(controller._musicId));
        Assert.Same(music._buttonsSprites[0], music._buttonImage.Sprite);

        Press(screen._soundsButton);
        Assert.False(saver.SoundOn);
        Assert.Equal(-80f, Level(controller._soundId));
        var clicks = Clicks(backend);
        // The settings tab clicks as it opens the screen, then each of the three presses.
        Assert.Equal(4, clicks.Count);
        // The third press is the telling one: it turns the sound off, yet its own click was
        // recorded above 0. A switch that flipped before clicking would record 0 there.
        Assert.All(clicks, volume => Assert.True(volume > 0f));

        // With the sound off a click still starts its source and is still recorded, but at gain 0.
        HuntFXPlayer.Inst!.PlayBtnClick();
        Assert.Equal(0f, Clicks(backend)[^1]);

        // The music is on at this point and is switched off while the screen is closed, so the
        // button can show the off sprite only if opening the screen reads the state afresh.
        screen.Off();
        controller.SetMusic(false);
        Assert.True(openButton.Click());
        Assert.False(music._isActiveState);
        Assert.Same(music._buttonsSprites[1], music._buttonImage.Sprite);
    }

    [Theory]
    // the music switch, the sound switch, as saved
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void EachSwitchReadsOnOrOffByItsColourAndItsWordAndStaysReadableEitherWay(bool musicOn, bool soundOn)
    {
        using var game = new GameHarness(_dataDir);
        game.BootToMergeScene();
        var screen = UIManager.Inst.Get<SettingsScreen>(GlobalConfig.UISettings);
        screen.On();
        // The sound state comes first here, the reverse of this test's own parameters. Both are
        // bool, so the compiler would not notice a swap; the two mixed cases would.
        screen.SetSoundButtonsStatuses(soundOn, musicOn);
        foreach (var (button, on) in new[] { (screen._musicButton, musicOn), (screen._soundsButton, soundOn) })
        {
            // The look is checked before and after one press, so each case covers both states of
            // both buttons and shows that pressing one leaves the other as it was set.
            Look(button, on);
            Press(button);
            Look(button, !on);
        }

        static void Look(SoundButton button, bool on)
        {
            var face = button._buttonImage.Color;
            Assert.Equal(on ? button._onColor : button._offColor, face);
            Assert.Equal(on ? SoundButton.OnText : SoundButton.OffText, button._stateLabel.Text);
            // Grey when off: no channel stands out.
            Assert.Equal(!on, Math.Max(face.R, Math.Max(face.G, face.B)) - Math.Min(face.R, Math.Min(face.G, face.B)) < 0.1f);
            // Passing true takes in inactive labels too, so text that is hidden in this state must
            // also contrast with the face.
            foreach (var label in button.GetComponentsInChildren<Label>(true))
                Assert.InRange(TextContrast.Ratio(label.Color, face), TextContrast.Readable, double.MaxValue);
        }
    }

    [Fact]
    public void CloseRunsTheCallbackAndThePrivacyButtonOpensTheConfiguredAddressAfterTwoClicks()
    {
        using var game = new GameHarness(_dataDir);
        game.BootToMergeScene();
        var backend = new RecordingBackend();
        Audio.Backend = backend;
        string? opened = null;
        // Returning true reports the address as opened, and the address is only noted, so no real
        // browser starts.
        Application.UrlOpener = url =>
        {
            opened = url;
            return true;
        };
        var screen = UIManager.Inst.Get<SettingsScreen>(GlobalConfig.UISettings);
        int closed = 0;
        screen.Show(() => closed++);

        Assert.True(screen._privacyButtons.Click());
        Assert.Equal(Resources.LoadRecord<SettingsConfig>(SettingsConfig.ResourcePath)!.privacyPolicyUrl, opened);
        Assert.StartsWith("https://", opened);
        // The count covers everything since the backend was set: Show and the single privacy press
        // give two clicks together, and the close press below adds one.
        Assert.Equal(2, Clicks(backend).Count);

        Assert.True(screen._closeButton.Click());
        Assert.Equal(1, closed);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.Equal(3, Clicks(backend).Count);

        // Opening the screen a second time must not add listeners again; with two on a button, one
        // press would run its action twice.
        screen.On();
        Assert.Equal(1, screen._closeButton.OnClick.ListenerCount);
        Assert.Equal(1, screen._privacyButtons.OnClick.ListenerCount);
    }

    /// <summary>
    /// None leaves the hook null, Refuses is called but returns false, and Opens returns true. The
    /// first two must both lead to the link window.
    /// </summary>
    public enum Opener { None, Refuses, Opens }

    [Theory]
    // how the machine opens addresses, whether it has a clipboard, the window shown, the copy button's word after a tap
    [InlineData(Opener.None, true, true, SettingsScreen.CopiedText)]
    [InlineData(Opener.Refuses, true, true, SettingsScreen.CopiedText)]
    [InlineData(Opener.None, false, true, SettingsScreen.NoClipboardText)]
    [InlineData(Opener.Opens, true, false, null)]
    public void WithoutABrowserThePrivacyLinkShowsItsAddressWithACopyButton(Opener opener, bool clipboard, bool windowShown, string? afterCopy)
    {
        using var game = new GameHarness(_dataDir);
        game.BootToMergeScene();
        var opened = new List<string>();
        Application.UrlOpener = opener == Opener.None ? null : url =>
        {
            opened.Add(url);
            return opener == Opener.Opens;
        };
        string? copied = null;
        Application.ClipboardWriter = clipboard ? text => copied = text : null;
        var screen = UIManager.Inst.Get<SettingsScreen>(GlobalConfig.UISettings);
        screen.On();
        string url = Resources.LoadRecord<SettingsConfig>(SettingsConfig.ResourcePath)!.privacyPolicyUrl;

        Assert.True(screen._privacyButtons.Click());
        // A refusing opener has still been handed the address exactly once; with no opener the
        // list stays empty.
        Assert.Equal(opener == Opener.None ? [] : [url], opened);
        Assert.Equal(windowShown, screen._linkWindow.ActiveInHierarchy);
        // The Opens case ends here, so its null afterCopy is never compared.
        if (!windowShown) return;

        Assert.Equal(url, screen._linkText.Text);
        // The label must start with the copy word on opening; the tap then changes it according to
        // whether a clipboard writer is set.
        Assert.Equal(SettingsScreen.CopyText, screen._copyLabel.Text);
        Assert.True(screen._copyButton.Click());
        Assert.Equal(afterCopy, screen._copyLabel.Text);
        Assert.Equal(clipboard ? url : null, copied);
        Assert.True(screen._linkCloseButton.Click());
        Assert.False(screen._linkWindow.ActiveInHierarchy);
        Assert.True(screen.GameObject.ActiveSelf, "the settings stay open under it");
    }
}
