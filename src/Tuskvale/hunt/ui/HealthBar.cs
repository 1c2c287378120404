using System.Collections;
using Engine;

namespace Tuskvale;

/// <summary>
/// A prey's health over its head: the number, a fill that drops at once and a pale fill that
/// follows it down a moment later; it always faces the way the camera looks.
/// </summary>
public class HealthBar : Behaviour
{
    [SerializeField] internal Camera? _camera;
    [SerializeField] internal Label _text = null!;
    [SerializeField] internal Image _currentHealth = null!;
    [SerializeField] internal Image _whiteHealth = null!;
    [SerializeField] internal float _whiteHealthDeley = 0.35f;
    [SerializeField] internal float _filAmountTime = 0.3f;
    [SerializeField] internal int _hp;
    private Routine? _trailing;

    public void SetCamera(Camera? camera) => _camera = camera;

    public void SetStartHp(int hp)
    {
        _hp = hp;
        _text.Text = Format(hp);
    }

    public virtual void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The health after a bite: shown at once, the pale trail following after a short wait.</summary>
    public void MinusHealth(int health)
    {
        int shown = Math.Max(health, 0);
        _text.Text = Format(shown);
        _currentHealth.FillAmount = _hp > 0 ? shown / (float)_hp : 0f;
        if (!IsActiveAndEnabled) return;
        StopRoutine(_trailing);
        _trailing = StartRoutine(StartWhiteHealth());
    }

    /// <summary>Health as it would be: the fill at <paramref name="percent"/>, the number; the trail stays.</summary>
    public void SetHealthPercent(int amount, float percent)
    {
        _currentHealth.FillAmount = percent;
        _text.Text = Format(amount);
    }

    protected override void LateUpdate()
    {
        if (_camera == null) return;
        var view = _camera.Transform;
        Transform.LookAt(Transform.Position + view.Forward, view.Up);
    }

    private IEnumerator StartWhiteHealth()
    {
        yield return Wait.Seconds(_whiteHealthDeley);
        Tweens.Kill(_whiteHealth);
        _whiteHealth.DoFillAmount(_currentHealth.FillAmount, _filAmountTime);
    }

    private static string Format(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
