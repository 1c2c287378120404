using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The combo panel: "+N%" in the combo level's colour while bites come in a row; it pops in with the
/// first bite of a run and shrinks away at the miss that ends it.
/// </summary>
public sealed class ComboUI : CameraCanvas
{
    private const float PopTime = 0.3f;
    private const float CloseTime = 0.25f;

    [SerializeField] internal HuntConfig _config = new();
    [SerializeField] internal Transform _animator = null!;
    [SerializeField] internal Label _comboText = null!;
    [SerializeField] internal bool _isActive;

    public HuntCombo Data { get; set; } = new();
    public bool IsShowing => _isActive;

    /// <summary>Brings the panel in line with the combo after a bite or a miss.</summary>
    public void UpdateToData()
    {
        if (!_isActive)
        {
            if (!Data.isActive) return;
            _isActive = true;
            Show();
            SetData();
            return;
        }
        if (!Data.isActive)
        {
            _isActive = false;
            Hide();
            return;
        }
        SetData();
        _animator.DoKill();
        _animator.LocalScale = Vector3.One;
        _animator.DoPunchScale(new Vector3(0.18f), PopTime).SetUpdate(true);
    }

    public void SetData()
    {
        if (_config.TryGetComboColor(Data.level, out var color)) _comboText.Color = color;
        _comboText.Text = string.Format("+{0}%", Data.comboPercent);
    }

    public void Show()
    {
        SetupCanvas();
        _animator.DoKill();
        _animator.GameObject.SetActive(true);
        _animator.LocalScale = Vector3.Zero;
        _animator.DoScale(Vector3.One, PopTime).SetEase(Ease.OutBack).SetUpdate(true);
        On();
    }

    /// <summary>The panel's close: it shrinks away and its object goes.</summary>
    public void Hide()
    {
        _animator.DoKill();
        var animated = _animator;
        _animator.DoScale(Vector3.Zero, CloseTime).SetEase(Ease.InBack).SetUpdate(true)
            .OnComplete(() => animated.GameObject.SetActive(false));
    }

    public override void On() => GameObject.SetActive(true);

    public override void Off() => GameObject.SetActive(false);
}
