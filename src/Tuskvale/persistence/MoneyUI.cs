/*
 * Shows an amount as text, either silently through SetMoney or with a scale pulse through
 * UpdateMoney.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>A currency label that pulses when the amount changes.</summary>
public sealed class MoneyUI : Behaviour
{
    private const int PulseVibrato = 10;
    private const float PulseElasticity = 1f;

    internal Label _text = null!;
    internal Transform _scalable = null!;
    internal Vector3 _normalScale = Vector3.One;
    internal float _animScale = 0.2f;
    internal float _animTime = 0.35f;

    public void SetMoney(int money) => _text.Text = string.Format("{0}", money);

    public void UpdateMoney(int money)
    {
        SetMoney(money);
        _scalable.DoKill();
        // The stopped pulse may have left the label at any size; starting from the normal scale
        // keeps quick successive changes from adding up.
        _scalable.LocalScale = _normalScale;
        _scalable.DoPunchScale(_normalScale * _animScale, _animTime, PulseVibrato, PulseElasticity);
    }
}
