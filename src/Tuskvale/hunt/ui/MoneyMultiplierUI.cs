using System.Collections;
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The combo badge of the kill popup: it pops up beside the sum, then dives into it; <see cref="callback"/>
/// runs at the moment it lands, when the sum turns into the multiplied one.
/// </summary>
public sealed class MoneyMultiplierUI : Behaviour
{
    [SerializeField] internal RectTransform _badge = null!;
    [SerializeField] internal Vector2 _startPosition = new(0f, 90f);
    [SerializeField] internal float _popTime = 0.25f;
    [SerializeField] internal float _holdTime = 0.25f;
    [SerializeField] internal float _diveTime = 0.18f;

    public Action? callback;

    public void Play()
    {
        StopAllRoutines();
        StartRoutine(Playing());
    }

    private IEnumerator Playing()
    {
        _badge.GameObject.SetActive(true);
        _badge.AnchoredPosition = _startPosition;
        _badge.Transform.DoKill();
        _badge.Transform.LocalScale = Vector3.Zero;
        _badge.Transform.DoScale(Vector3.One, _popTime).SetEase(Ease.OutBack).SetUpdate(true);
        yield return Wait.RealSeconds(_popTime + _holdTime);
        float elapsed = 0f;
        while (elapsed < _diveTime)
        {
            elapsed += Time.UnscaledDeltaTime;
            float t = Math.Clamp(elapsed / _diveTime, 0f, 1f);
            _badge.AnchoredPosition = _startPosition * (1f - t);
            _badge.Transform.LocalScale = new Vector3(1f - 0.7f * t);
            yield return null;
        }
        _badge.GameObject.SetActive(false);
        OnAnimation_Multiply();
    }

    public void OnAnimation_Multiply() => callback?.Invoke();
}
