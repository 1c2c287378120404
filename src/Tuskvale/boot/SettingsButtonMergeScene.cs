/*
 * Opens the settings screen through UIManager on a click, listening only while enabled so that
 * enabling it again does not add a second listener.
 */
using Engine;

namespace Tuskvale;

/// <summary>The merge scene's settings button: opens "ui_settings".</summary>
public sealed class SettingsButtonMergeScene : Behaviour
{
    internal Button _btn = null!;

    protected override void OnEnable() => _btn.OnClick.AddListener(OpenSettings);

    protected override void OnDisable() => _btn.OnClick.RemoveListener(OpenSettings);

    private void OpenSettings() => UIManager.Inst.Get<SettingsScreen>(GlobalConfig.UISettings).On();
}
