using System.Collections;
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The cage in its popup reacts to presses: four bounces, then on the fifth a short rage, and the
/// count starts again. Our models have no blend shapes, so the reaction is a squash and stretch of
/// the model's scale: a squash of 0 is the rest pose, positive flattens it, negative stretches it up.
/// </summary>
public sealed class GridPopupClicker : Behaviour
{
    public const byte ClicksCountToRage = 5;

    internal PressButton _btn = null!;
    internal Transform _model = null!;
    internal float _bounceTime = 0.3f;
    internal float _bounceSquash = 0.22f;
    internal float _defaultSquash;
    internal float _rageAnimationTime = 0.16f;
    internal List<float> _rageSquashValues = [0.3f, -0.22f, 0.32f, -0.26f, 0.36f];
    private byte _clicksCount;
    private Routine? _animating;
    private float _squash;

    protected override void OnEnable() => _btn.OnDown += OnPress;

    protected override void OnDisable()
    {
        _btn.OnDown -= OnPress;
        _clicksCount = 0;
        _animating = null;
        Apply(_defaultSquash);
    }

    private void OnPress()
    {
        bool rage = _clicksCount >= ClicksCountToRage - 1;
        _clicksCount = rage ? (byte)0 : (byte)(_clicksCount + 1);
        StopRoutine(_animating);
        _animating = StartRoutine(rage ? Rage() : Bounce());
    }

    private IEnumerator Bounce()
    {
        float half = _bounceTime * 0.5f;
        yield return Blend(_defaultSquash, _bounceSquash, half);
        yield return Blend(_bounceSquash, _defaultSquash, half);
    }

    private IEnumerator Rage()
    {
        float half = _rageAnimationTime * 0.5f;
        float from = _squash;
        foreach (float value in _rageSquashValues)
        {
            yield return Blend(from, value, half);
            from = value;
        }
        yield return Blend(_squash, _defaultSquash, 0.1f);
    }

    private IEnumerator Blend(float from, float to, float duration)
    {
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            Apply(MathUtil.Lerp(from, to, Math.Clamp(elapsed / duration, 0f, 1f)));
            yield return null;
        }
        Apply(to);
    }

    /// <summary>Flattening widens the model by half as much, so it keeps roughly its volume.</summary>
    private void Apply(float squash)
    {
        _squash = squash;
        float wide = 1f + squash * 0.5f;
        _model.LocalScale = new Vector3(wide, 1f - squash, wide);
    }
}
