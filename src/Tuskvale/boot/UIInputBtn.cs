using Engine;

namespace Tuskvale;

/// <summary>The invisible full-screen button under every screen; turns raw touches into press and release.</summary>
public sealed class UIInputBtn : CameraCanvas
{
    internal PressButton _properButton = null!;

    public PressButton Btn => _properButton;

    public override void On() => GameObject.SetActive(true);
    public override void Off() => GameObject.SetActive(false);
}
