using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The hunt's top panel: the balance, the prey counter "caught/total" and the way back to the board.</summary>
public sealed class HuntStatsUI : CameraCanvas
{
    private const float PopTime = 0.35f;

    [SerializeField] internal Transform _popAnimator = null!;
    [SerializeField] internal MoneyUI _moneyUI = null!;
    [SerializeField] internal Label _preyCount = null!;
    [SerializeField] internal Button _backToMergeButton = null!;

    public MoneyUI MoneyUI => _moneyUI;
    public Action? MergeCallback { get; set; }

    public void SetPreyCount(int count, int total) => _preyCount.Text = string.Format("{0}/{1}", count, total);

    /// <summary>Once the level is decided the way out is the result screen's, so its reward is never left behind.</summary>
    public void LockLeave() => _backToMergeButton.Interactable = false;

    public void Show()
    {
        On();
        _popAnimator.DoKill();
        _popAnimator.LocalScale = Vector3.Zero;
        _popAnimator.DoScale(Vector3.One, PopTime).SetEase(Ease.OutBack).SetUpdate(true);
    }

    protected override void OnEnable() => _backToMergeButton.OnClick.AddListener(OnBackToMerge);

    protected override void OnDisable() => _backToMergeButton.OnClick.RemoveAllListeners();

    private void OnBackToMerge()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        MergeCallback?.Invoke();
    }
}
