namespace Tuskvale;

/// <summary>A plain canvas switched on and off.</summary>
public sealed class CanvasUI : CameraCanvas
{
    public override void On()
    {
        GameObject.SetActive(true);
        CanvasOn();
    }

    public override void Off() => CanvasOff();
}
