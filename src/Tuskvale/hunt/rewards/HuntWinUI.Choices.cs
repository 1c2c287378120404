using System.Collections;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The win screen's choices: the plain reward, the multiplied one through an ad, and the way on. A
/// choice is paid the moment it is made; the coins that fly afterwards only show it.
/// </summary>
public sealed partial class HuntWinUI
{
    /// <summary>
    /// Asks for the rewarded ad. When it cannot start, the screen stays where it was: the plain reward
    /// is still there to take and the ad may be tried again; nothing multiplied is shown as paid.
    /// </summary>
    public void TryAcceptReward()
    {
        if (_choiceMade || _stage2) return;
        HuntFXPlayer.Inst?.PlayBtnClick();
        _choiceMade = true;
        _btnMultiply.Interactable = false;
        _btnSkip.Interactable = false;
        bool started = _rewardAccepted?.Invoke(OnRewardAccepted) ?? false;
        if (started || _stage2) return;
        CLog.Log("[HuntWinUI] Hunt reward accept failed");
        _adIcon.SetActive(false);
        _textAdFailed.Text = AdFailedText;
        _textAdFailed.GameObject.SetActive(true);
        _choiceMade = false;
        _btnMultiply.Interactable = true;
        _btnSkip.Interactable = true;
        _skipText.Alpha = 1f;
    }

    /// <summary>
    /// The ad is over and its reward paid: the multiplied one when it was watched to its end, the plain
    /// one (and a line saying so) when not. The way on is offered and the coins fly into the balance.
    /// </summary>
    public void OnRewardAccepted(bool watched)
    {
        if (_stage2) return;
        int paid = watched ? _totalMaxReward : _plainReward;
        ShowStage2Buttons(paid);
        if (!watched)
        {
            // The offer's multiplier goes back to where its count-up began: the plain sum stands alone.
            _textRewardMultiply.Text = "+100%";
            _textAdFailed.Text = AdNotFinishedText;
            _textAdFailed.GameObject.SetActive(true);
        }
        FlyCoins(GameMoney.Money - paid, paid, null);
    }

    public void ShowStage2Buttons(int paid)
    {
        _stage2 = true;
        _btnNextLevel.GameObject.SetActive(true);
        _btnMerge.GameObject.SetActive(true);
        _btnSkip.GameObject.SetActive(false);
        _btnMultiply.GameObject.SetActive(false);
        _skipText.GameObject.SetActive(false);
        _textAdFailed.GameObject.SetActive(false);
        _textReward.Text = Plus(paid);
        _textRewardTotal.Text = Whole(paid);
    }

    /// <summary>The plain reward: paid at the tap, then the coins land and the level moves on with its interstitial.</summary>
    private void OnSkip()
    {
        if (_choiceMade || _stage2) return;
        HuntFXPlayer.Inst?.PlayBtnClick();
        _choiceMade = true;
        _btnSkip.Interactable = false;
        _btnMultiply.Interactable = false;
        Payout?.PayPlainReward();
        FlyCoins(GameMoney.Money - _plainReward, _plainReward, _skipReward);
    }

    /// <summary>The first level pays the multiplied reward at the tap, without an ad, and goes back to the board once the coins land.</summary>
    private void AcceptFirstLevelReward()
    {
        if (_choiceMade) return;
        _choiceMade = true;
        _btnMultiply.Interactable = false;
        Payout?.PayMultipliedReward();
        var accept = _rewardAccepted;
        FlyCoins(GameMoney.Money - _totalMaxReward, _totalMaxReward, () => accept?.Invoke(null));
    }

    private void FlyCoins(int balanceBefore, int amount, Action? then)
    {
        _balance.SetMoney(balanceBefore);
        _coins.Play(share => _balance.UpdateMoney(balanceBefore + Between(0, amount, share)),
            then == null ? null : () => StartRoutine(AfterPaidBalanceShown(then)));
    }

    private IEnumerator AfterPaidBalanceShown(Action then)
    {
        yield return Wait.RealSeconds(PaidBalanceHoldTime);
        then();
    }
}
