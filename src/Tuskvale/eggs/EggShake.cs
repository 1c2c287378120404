using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>An egg rocking on its base while enabled (it wants to be started, or it is ready); back upright when disabled.</summary>
public sealed class EggShake : Behaviour
{
    [SerializeField] internal float _angle = 9f;
    [SerializeField] internal float _rocksPerSecond = 2.2f;
    [SerializeField] internal float _restEvery = 1.6f;
    private Quaternion _rest = Quaternion.Identity;
    private float _time;

    protected override void OnEnable()
    {
        _rest = Transform.LocalRotation;
        _time = 0f;
    }

    protected override void OnDisable() => Transform.LocalRotation = _rest;

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        // Bursts of rocking with a pause between them, like something inside knocking.
        float phase = _time % _restEvery;
        float burst = phase < 0.6f ? MathF.Sin(phase / 0.6f * MathF.PI) : 0f;
        float tilt = MathF.Sin(_time * _rocksPerSecond * MathF.Tau) * _angle * burst;
        Transform.LocalRotation = _rest * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180f);
    }
}
