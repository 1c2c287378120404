using Engine;

namespace Tuskvale;

/// <summary>
/// A screen whose feature is not in the game yet: it says so plainly, and a popup one closes with
/// its button and runs the close callback.
/// </summary>
public sealed class EmptyStateScreen : CameraCanvas
{
    internal Button? _closeButton;
    private Action? _closeCallback;

    public override void On()
    {
        SetupCanvas();
        GameObject.SetActive(true);
    }

    public void Show(Action? closedCallback)
    {
        _closeCallback = closedCallback;
        On();
    }

    public override void Off() => GameObject.SetActive(false);

    protected override void OnEnable() => _closeButton?.OnClick.AddListener(Close);

    protected override void OnDisable() => _closeButton?.OnClick.RemoveListener(Close);

    private void Close()
    {
        Off();
        var callback = _closeCallback;
        _closeCallback = null;
        callback?.Invoke();
    }
}
