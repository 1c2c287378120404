/*
 * Paints the sprite, the line and the particles together so that they show one status. Each public
 * setter hands a status, a flat colour and a gradient to the private Set, which records the status
 * and repaints the parts. AimAtTarget calls for green when a new prey comes under the aim and
 * white when it leaves; HuntAimer calls for white at each press.
 */
using Engine;

namespace Tuskvale;

/// <summary>The aim's look: white while the arc ends on nothing, green over a prey, red when the leap cannot go.</summary>
[Serializable]
public sealed class AimView
{
    public enum Status { White = 0, Green = 1, Red = 2 }

    [SerializeField] internal MeshRenderer? _sprite;
    [SerializeField] internal LineRenderer? _lineRenderer;
    [SerializeField] internal List<ParticleSystem> _particles = new();
    [SerializeField] internal Gradient _green = new(new Color(0f, 1f, 0f, 0.35f), new Color(0f, 1f, 0f, 1f));
    [SerializeField] internal Gradient _red = new(new Color(1f, 0f, 0f, 0.35f), new Color(1f, 0f, 0f, 1f));
    [SerializeField] internal Gradient _white = new(new Color(1f, 1f, 1f, 0.35f), new Color(1f, 1f, 1f, 1f));
    [SerializeField] internal Status _status = Status.White;

    public Status Current => _status;

    public void SetWhiteStatus() => Set(Status.White, Color.White, _white);
    public void SetGreenStatus() => Set(Status.Green, new Color(0f, 1f, 0f, 1f), _green);
    public void SetRedStatus() => Set(Status.Red, new Color(1f, 0f, 0f, 1f), _red);

    public void SetGreenIfNot()
    {
        if (_status != Status.Green) SetGreenStatus();
    }

    public void SetWhiteIfNot()
    {
        if (_status != Status.White) SetWhiteStatus();
    }

    private void Set(Status status, Color color, Gradient gradient)
    {
        _status = status;
        // The sprite and line are optional; the status is stored before them, so Current is right
        // without either.
        if (_sprite != null) _sprite.Material.Color = color;
        if (_lineRenderer != null) _lineRenderer.ColorGradient = gradient;
        foreach (var particles in _particles) particles.StartColor = color;
    }
}
