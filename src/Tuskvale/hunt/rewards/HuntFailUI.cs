using Engine;

namespace Tuskvale;

/// <summary>
/// The fail screen: what the level paid, the prey caught of all, a hint at what lost it, and replay
/// or back to the board. Any missed leap in the run gets the aim hint: a miss throws a whole
/// hunter's bite away, so aiming is the first thing to mend; only a run in which every leap landed
/// and still fell short blames the hunters' strength.
/// </summary>
public sealed class HuntFailUI : CameraCanvas
{
    public const string AimHint = "Aim until the arc turns green";
    public const string StrengthHint = "Merge stronger hunters and try again!";

    [SerializeField] internal Label _moneyText = null!;
    [SerializeField] internal Label _killsText = null!;
    [SerializeField] internal Label _hintText = null!;
    [SerializeField] internal Button _btnReplay = null!;
    [SerializeField] internal Button _btnMerge = null!;
    [SerializeField] internal float _showTime = 0.6f;
    [SerializeField] internal CanvasGroup _canvasGroup = null!;
    [SerializeField] internal MoneyUI _balance = null!;
    [SerializeField] internal CoinFlyIn _coins = null!;

    /// <summary>Shows the level's earnings, already paid; the coins fly in when there were any.</summary>
    public void Show(int reward, int kills, int killsMax, Action onReplay, Action onMerge)
    {
        _moneyText.Text = string.Format("+{0}", reward);
        _killsText.Text = string.Format("{0}/{1}", kills, killsMax);
        // Show may run again on the same buttons; old listeners left in place would fire their
        // callbacks too.
        _btnReplay.OnClick.RemoveAllListeners();
        _btnMerge.OnClick.RemoveAllListeners();
        _btnReplay.OnClick.AddListener(() => Click(onReplay));
        _btnMerge.OnClick.AddListener(() => Click(onMerge));
        // With 500 saved and a reward of 120 the balance opens at 380; without a saver it opens at
        // 0.
        int balance = DataSaver.Inst?.Money ?? reward;
        _balance.SetMoney(balance - reward);
        _canvasGroup.Alpha = 0f;
        On();
        _canvasGroup.DoFade(1f, _showTime).SetEase(Ease.Linear).SetUpdate(true)
            .OnComplete(() => FlyCoins(balance - reward, reward));
    }

    /// <summary>The hint for a run lost with <paramref name="missCount"/> missed leaps.</summary>
    public static string HintFor(int missCount) => missCount > 0 ? AimHint : StrengthHint;

    /// <summary>Names what lost the level; the screen is kept between levels, so every fail sets it.</summary>
    public void SetCause(int missCount) => _hintText.Text = HintFor(missCount);

    private void FlyCoins(int before, int reward)
    {
        // The screen may have been hidden during the fade, and with no reward the balance already
        // shows its final sum.
        if (reward <= 0 || !GameObject.ActiveInHierarchy) return;
        _coins.Play(share => _balance.UpdateMoney(before + HuntWinUI.Between(0, reward, share)), null);
    }

    private static void Click(Action callback)
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        callback();
    }
}
