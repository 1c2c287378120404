using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// "Enjoying the hunt?": RATE takes the player to the store's review, LATER asks again in a few days.
/// Each prompt takes one answer: the first press locks both buttons.
/// </summary>
public sealed class RateUsPopup : CameraCanvas
{
    private const float PopTime = 0.35f;

    [SerializeField] internal RateUsManager _rateUs = null!;
    [SerializeField] internal Transform _animator = null!;
    [SerializeField] internal Button _skipBtn = null!;
    [SerializeField] internal Button _rateBtn = null!;
    private Action? _callback;
    private bool _answered;

    public void Show(Action callback)
    {
        _callback = callback;
        _answered = false;
        SetButtons(false);
        On();
        _animator.DoKill();
        _animator.LocalScale = Vector3.Zero;
        _animator.DoScale(Vector3.One, PopTime).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() => SetButtons(!_answered));
    }

    protected override void OnEnable()
    {
        _skipBtn.OnClick.AddListener(OnSkip);
        _rateBtn.OnClick.AddListener(OnRate);
    }

    protected override void OnDisable()
    {
        _skipBtn.OnClick.RemoveListener(OnSkip);
        _rateBtn.OnClick.RemoveListener(OnRate);
    }

    private bool TakeAnswer()
    {
        if (_answered) return false;
        _answered = true;
        SetButtons(false);
        HuntFXPlayer.Inst?.PlayBtnClick();
        return true;
    }

    private void OnSkip()
    {
        if (!TakeAnswer()) return;
        _rateUs.Reject();
        Finish();
    }

    private void OnRate()
    {
        if (!TakeAnswer()) return;
        // A review that already failed to show in this scene would never answer: the prompt closes as a skip.
        if (_rateUs.State == RateUsManager.EState.FailedToShow)
        {
            _rateUs.Reject();
            Finish();
            return;
        }
        _rateUs.Accept(() =>
        {
            _animator.DoKill();
            _animator.DoScale(Vector3.Zero, PopTime).SetEase(Ease.InBack).SetUpdate(true).OnComplete(Finish);
        });
    }

    private void Finish()
    {
        Off();
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }

    private void SetButtons(bool interactable)
    {
        _skipBtn.Interactable = interactable;
        _rateBtn.Interactable = interactable;
    }
}
