using System.Numerics;
using Engine;

namespace Ostrel;

/// <summary>
/// Dims the screen except for a clear spot. The dim hangs off the spotlight node, so moving or
/// resizing that node moves the hole; <see cref="Follow"/> keeps it over a rect every frame.
/// </summary>
public sealed class TutorSpotlightUI : Behaviour
{
    [SerializeField] internal GameObject _go = null!;
    [SerializeField] internal RectTransform _spotlight = null!;
    [SerializeField] internal float _defaultSize = 200f;
    [SerializeField] internal Canvas _canvas = null!;
    private RectTransform? _target;
    private float _padding;

    public RectTransform Spotlight => _spotlight;

    public void SetSize(float size) => _spotlight.SizeDelta = new Vector2(size, size);

    public void SetDefaultSize() => SetSize(_defaultSize);

    public void Show()
    {
        _spotlight.GameObject.SetActive(true);
        _go.SetActive(true);
    }

    public void HideAll() => _go.SetActive(false);

    public void HideSelf() => _spotlight.GameObject.SetActive(false);

    /// <summary>An anchored position on the spotlight's canvas.</summary>
    public void SetPosition(Vector2 position) => _spotlight.AnchoredPosition = position;

    /// <summary>Keeps the hole over <paramref name="target"/>, larger by <paramref name="padding"/> on each side; null stops.</summary>
    public void Follow(RectTransform? target, float padding = 0f)
    {
        _target = target;
        _padding = padding;
        if (target != null) FitTarget(target);
    }

    protected override void LateUpdate()
    {
        if (_target != null && _target.GameObject.IsAlive) FitTarget(_target);
    }

    private void FitTarget(RectTransform target)
    {
        var screen = target.GetScreenRect();
        float scale = _canvas.ScaleFactor;
        _spotlight.AnchoredPosition = screen.Center / scale - _canvas.Size * 0.5f;
        _spotlight.SizeDelta = new Vector2(screen.Width / scale + 2f * _padding, screen.Height / scale + 2f * _padding);
    }
}
