using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>The win screen's choices: the plain reward, the multiplied one through an ad, and the way on.</summary>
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

    /// <summary>The multiplied reward is paid: the way on is offered and the coins fly into the balance.</summary>
    public void OnRewardAccepted()
    {
        if (_stage2) return;
        ShowStage2Buttons();
        int paid = _totalMaxReward;
        FlyCoins((DataSaver.Inst?.Money ?? paid) - paid, paid, null);
    }

    public void ShowStage2Buttons()
    {
        _stage2 = true;
        _btnNextLevel.GameObject.SetActive(true);
        _btnMerge.GameObject.SetActive(true);
        _btnSkip.GameObject.SetActive(false);
        _btnMultiply.GameObject.SetActive(false);
        _skipText.GameObject.SetActive(false);
        _textAdFailed.GameObject.SetActive(false);
        _textReward.Text = Plus(_totalMaxReward);
        _textRewardTotal.Text = Whole(_totalMaxReward);
    }

    /// <summary>The plain reward: the coins land first, then the level moves on (paying it) with its interstitial.</summary>
    private void OnSkip()
    {
        if (_choiceMade || _stage2) return;
        HuntFXPlayer.Inst?.PlayBtnClick();
        _choiceMade = true;
        _btnSkip.Interactable = false;
        _btnMultiply.Interactable = false;
        var skip = _skipReward;
        FlyCoins(DataSaver.Inst?.Money ?? 0, _plainReward, skip);
    }

    /// <summary>The first level pays the multiplied reward without an ad and goes back to the board (the hand's button plays the click).</summary>
    private void AcceptFirstLevelReward()
    {
        if (_choiceMade) return;
        _choiceMade = true;
        _btnMultiply.Interactable = false;
        var accept = _rewardAccepted;
        FlyCoins(DataSaver.Inst?.Money ?? 0, _totalMaxReward, () => accept?.Invoke(null));
    }

    private void FlyCoins(int balanceBefore, int amount, Action? then)
    {
        _balance.SetMoney(balanceBefore);
        _coins.Play(share => _balance.UpdateMoney(balanceBefore + Between(0, amount, share)), then);
    }
}
