using System.Numerics;
using Engine;

namespace Ostrel;

/// <summary>
/// Shakes its node for a moment: a smooth noise added to its local position, dying away. It rides
/// on top of whatever places the node: a node placed anew each frame shakes about that placement,
/// a node left alone shakes about where it stands and is put back there at the end.
/// </summary>
public sealed class CameraShaker : Behaviour
{
    [SerializeField] internal float _amplitude = 0.25f;
    [SerializeField] internal float _duration = 0.35f;
    /// <summary>Noise cells per second: how fast the shake wanders.</summary>
    [SerializeField] internal float _frequency = 20f;
    private float _shakeAmplitude;
    private float _shakeDuration;
    private float _elapsed;
    private bool _shaking;
    private int _shakes;
    private Vector3 _rest;
    private Vector3 _written;

    public bool IsShaking => _shaking;

    public void Shake() => Shake(_amplitude, _duration);

    public void Shake(float amplitude, float duration)
    {
        if (!_shaking) _rest = _written = Transform.LocalPosition;
        _shaking = duration > 0f;
        _shakeAmplitude = amplitude;
        _shakeDuration = duration;
        _elapsed = 0f;
        _shakes++;
    }

    protected override void LateUpdate()
    {
        if (!_shaking) return;
        var rest = Rest();
        _elapsed += Time.DeltaTime;
        if (_elapsed >= _shakeDuration)
        {
            Settle(rest);
            return;
        }
        float fade = 1f - _elapsed / _shakeDuration;
        float x = _elapsed * _frequency + _shakes * 64f;
        var offset = new Vector3(Noise(x, 0), Noise(x, 1), Noise(x, 2)) * (_shakeAmplitude * fade * fade);
        _rest = rest;
        _written = rest + offset;
        Transform.LocalPosition = _written;
    }

    protected override void OnDisable()
    {
        if (_shaking) Settle(Rest());
    }

    /// <summary>Where the node stands without the shake.</summary>
    private Vector3 Rest()
    {
        var local = Transform.LocalPosition;
        // Unchanged since the last shaken frame: nobody placed the node, so it still stands shaken.
        return local == _written ? _rest : local;
    }

    private void Settle(Vector3 rest)
    {
        _shaking = false;
        Transform.LocalPosition = rest;
    }

    /// <summary>Value noise in −1 … 1, eased between random values at whole numbers.</summary>
    private static float Noise(float x, int axis)
    {
        int cell = (int)MathF.Floor(x);
        float f = x - cell;
        f = f * f * (3f - 2f * f);
        float a = Lattice(cell, axis), b = Lattice(cell + 1, axis);
        return a + (b - a) * f;
    }

    private static float Lattice(int cell, int axis)
    {
        uint h = unchecked((uint)cell * 374761393u + (uint)axis * 668265263u);
        h = unchecked((h ^ (h >> 13)) * 1274126177u);
        h ^= h >> 16;
        return (h & 0xFFFF) / 32767.5f - 1f;
    }
}
