using Engine;

namespace Tuskvale;

/// <summary>Base of the screens: a camera-space canvas drawn by the UI camera.</summary>
public abstract class CameraCanvas : Behaviour, IScreenUI
{
    internal Canvas _canvas = null!;
    internal float _defaultDistance = 4.2f;

    public Canvas Canvas => _canvas;

    public void SetupCanvas()
    {
        _canvas.WorldCamera = StaticContainer.UICamera;
        _canvas.PlaneDistance = _defaultDistance;
    }

    public void CanvasOn() => _canvas.Enabled = true;
    public void CanvasOff() => _canvas.Enabled = false;
    public void SetOrder(int order) => _canvas.SortingOrder = order;

    /// <summary>Shown, bound to the UI camera.</summary>
    public virtual void On()
    {
        SetupCanvas();
        GameObject.SetActive(true);
    }

    public virtual void Off() => GameObject.SetActive(false);
}
