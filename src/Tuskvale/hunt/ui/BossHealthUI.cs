using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The boss's health: a wide panel over its head that grows in when shown. It keeps facing the
/// camera like the prey bars, so it never turns edge-on when the boss rounds a corner.
/// </summary>
public sealed class BossHealthUI : HealthBar, IScreenUI
{
    private const float PlaneDistance = 0.5f;

    [SerializeField] internal float _finalScale = 1f;
    [SerializeField] internal float _scaleTime = 0.45f;
    [SerializeField] internal Ease _ease = Ease.OutBack;
    [SerializeField] internal Transform _scalable = null!;
    [SerializeField] internal Canvas _canvas = null!;

    public override void Show()
    {
        SetCamera(StaticContainer.MainCamera ?? Camera.Main);
        // The first bite shows the bar again: a panel already up stays up instead of growing in anew.
        if (GameObject.ActiveSelf) return;
        GameObject.SetActive(true);
        _scalable.DoKill();
        _scalable.LocalScale = Vector3.Zero;
        _scalable.DoScale(new Vector3(_finalScale), _scaleTime).SetEase(_ease);
    }

    public void InitCanvas()
    {
        _canvas.WorldCamera = StaticContainer.UICamera;
        _canvas.PlaneDistance = PlaneDistance;
    }

    public void On() => GameObject.SetActive(true);

    public void Off() => GameObject.SetActive(false);

    /// <summary>The panel stands in the world, drawn with the scene, so it has no screen order.</summary>
    public void SetOrder(int layer) { }
}
