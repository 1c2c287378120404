using System.Numerics;

namespace Engine;

/// <summary>
/// Kicks a vector by <c>punch</c> and lets it ring back: <c>vibrato</c> oscillations around the start
/// value, swinging past it by <c>elasticity</c> of each kick, with an amplitude that fades to zero.
/// Ends exactly on the start value.
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _punch;
    private readonly float _vibrato;
    private readonly float _elasticity;
    private Vector3 _start;

    public PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        _getter = getter;
        _setter = setter;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        Duration = Math.Max(0f, duration);
        Ease = Ease.Linear;
    }

    protected override void OnStart() => _start = _getter();

    protected override void Apply(float progress)
    {
        float t = Eased(progress);
        if (t <= 0f || t >= 1f)
        {
            _setter(_start);
            return;
        }
        float wave = MathF.Sin(2f * MathF.PI * _vibrato * t);
        if (wave < 0f) wave *= _elasticity;
        _setter(_start + _punch * (wave * (1f - t)));
    }
}
