using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The kill popup: "+N" rising over the middle of the screen; with a combo running the combo's
/// "+P%" badge dives into it and the sum becomes the multiplied one.
/// </summary>
public sealed class AddedMoneyUI : CameraCanvas
{
    private const float KillPopupPlaneDistance = 0.5f;

    [SerializeField] internal Label _countText = null!;
    [SerializeField] internal Label _mutiplierText = null!;
    [SerializeField] internal HuntConfig _config = new();
    [SerializeField] internal GameObject _animatedGo = null!;
    [SerializeField] internal GameObject _multiplieGo = null!;
    [SerializeField] internal Transform _punchable = null!;
    [SerializeField] internal MoneyMultiplierUI _multiplier = null!;
    [SerializeField] internal CanvasGroup _fade = null!;
    [SerializeField] internal float _riseTime = 1.1f;
    [SerializeField] internal float _rise = 160f;
    [SerializeField] internal int _totalCount;

    public void SetCount(int count) => _countText.Text = string.Format("+{0}", count);

    /// <summary>The popup pops in, rises and fades.</summary>
    public void Animate()
    {
        var rect = _animatedGo.GetComponent<RectTransform>()!;
        rect.Transform.DoKill();
        Tweens.Kill(_fade);
        _animatedGo.SetActive(true);
        rect.Transform.LocalPosition = Vector3.Zero;
        rect.Transform.LocalScale = new Vector3(0.4f);
        _fade.Alpha = 1f;
        rect.Transform.DoScale(Vector3.One, 0.22f).SetEase(Ease.OutBack).SetUpdate(true);
        rect.Transform.DoLocalMove(new Vector3(0f, _rise, 0f), _riseTime).SetEase(Ease.OutCubic).SetUpdate(true);
        _fade.DoFade(0f, _riseTime * 0.35f).SetDelay(_riseTime * 0.65f).SetUpdate(true);
    }

    /// <summary>A kill without the combo: the plain sum. The popup is switched on first, or it would play unseen.</summary>
    public void SetAndPlay(int count)
    {
        On();
        _multiplieGo.SetActive(false);
        SetCount(count);
        Animate();
    }

    /// <summary>A kill with the combo: <paramref name="startCount"/> first, <paramref name="totalCount"/> once the badge lands.</summary>
    public void PlayWithMultiplier(int startCount, int totalCount, int percent, int level)
    {
        On();
        _multiplier.callback = OnMultiply;
        _totalCount = totalCount;
        SetCount(startCount);
        _mutiplierText.Text = string.Format("+{0}%", percent);
        if (_config.TryGetComboColor(level, out var color)) _mutiplierText.Color = color;
        _multiplieGo.SetActive(true);
        Animate();
        _multiplier.Play();
    }

    public void OnMultiply()
    {
        _punchable.DoKill();
        _punchable.LocalScale = Vector3.One;
        _punchable.DoPunchScale(new Vector3(0.1f), 0.25f, 10, 1f).SetUpdate(true);
        SetCount(_totalCount);
    }

    public void InitCanvas()
    {
        _canvas.WorldCamera = StaticContainer.UICamera;
        _canvas.PlaneDistance = KillPopupPlaneDistance;
        _canvas.Enabled = true;
    }

    public override void On() => GameObject.SetActive(true);

    public override void Off() => GameObject.SetActive(false);
}
