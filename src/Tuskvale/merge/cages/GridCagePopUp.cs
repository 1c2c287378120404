using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The popup of a tapped cage "ui_popup_grid_cage": the cage itself and a button that opens it for a
/// rewarded ad. Closing it, or an ad that cannot start, leaves the cage on the board.
/// </summary>
public sealed class GridCagePopUp : CameraCanvas
{
    internal Button _btnClaimReward = null!;
    internal Button _btnClose = null!;
    internal GameObject _myBlock = null!;
    internal GameObject _cageBlock = null!;
    private Action<bool>? _callbackResult;

    /// <summary>What opening this cage grants, drawn by its sequence.</summary>
    public List<string?> Rewards { get; set; } = new();
    /// <summary>Who draws the rewards' pictures for the popup that shows them.</summary>
    public EggsManager Eggs { get; set; } = null!;

    public void Show(Action<bool> callbackResult)
    {
        _callbackResult = callbackResult;
        On();
        _cageBlock.SetActive(true);
        _myBlock.SetActive(true);
    }

    protected override void OnEnable()
    {
        _btnClaimReward.OnClick.AddListener(ClaimGridCageReward);
        _btnClose.OnClick.AddListener(OnClose);
    }

    protected override void OnDisable()
    {
        _btnClaimReward.OnClick.RemoveListener(ClaimGridCageReward);
        _btnClose.OnClick.RemoveListener(OnClose);
    }

    public void ClaimGridCageReward()
    {
        var (started, message) = AdLoadingScreen.PlayReward(OnFinishAds, GlobalConfig.RewardPlacement_OpenCageOffer);
        CLog.LogWhite(message);
        if (started)
        {
            _cageBlock.SetActive(false);
            return;
        }
        UIManager.Inst.Close(this);
    }

    /// <summary>The cage stays: its sequence hears nothing.</summary>
    public void OnClose()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        UIManager.Inst.Close(this);
    }

    public void OnFinishAds(bool success)
    {
        if (success) GrantReward();
        var callback = _callbackResult;
        _callbackResult = null;
        callback?.Invoke(success);
    }

    public void GrantReward()
    {
        CLog.Log("[GridCagePopUp] Grant Reward");
        var popUp = UIManager.Inst.GetAsTopMostPopup<OpenCagePopUp>(GlobalConfig.UIOpenCagePopup);
        popUp.AddReward(Rewards, Eggs);
        popUp.Show();
    }
}
