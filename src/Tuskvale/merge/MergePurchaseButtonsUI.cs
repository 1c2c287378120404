using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The panel under the board: the buy button with the creature price, or, when money is short,
/// the button that grants a free creature for a rewarded ad; neither on a full board.
/// </summary>
public sealed class MergePurchaseButtonsUI : Behaviour
{
    private const string LogName = nameof(MergePurchaseButtonsUI);

    internal Label _costText = null!;
    internal Button _purchaseBtn = null!;
    internal Button _purchaseForAdBtn = null!;
    internal RectTransform? _purchaseBtnPointAtPos;
    internal ShortOfFundsNote _shortNote = null!;
    internal IMergeManager _board = null!;
    internal IMergeItemPurchaser _purchaser = null!;

    public RectTransform? PurchaseBtnPointAtPos => _purchaseBtnPointAtPos;
    public Button purchaseBtn => _purchaseBtn;
    public Button purchaseForAdBtn => _purchaseForAdBtn;

    public void UpdateButtons()
    {
        _board.OnPut -= OnMergePut;
        _board.OnPut += OnMergePut;
        StopReactToInput();
        UpdateCostText();
        switch (_purchaser.CheckPurchasePossible())
        {
            case MergeItemPurchaser.Done:
                _purchaseForAdBtn.GameObject.SetActive(false);
                _purchaseBtn.GameObject.SetActive(true);
                _purchaseBtn.OnClick.AddListener(OnPurchaseBtn);
                break;
            case MergeItemPurchaser.NotEnoughMoney:
                _purchaseBtn.GameObject.SetActive(false);
                _purchaseForAdBtn.GameObject.SetActive(true);
                // A refused ad greys the button only until the next refresh: the next ad may have loaded by then.
                _purchaseForAdBtn.Interactable = true;
                _purchaseForAdBtn.OnClick.AddListener(OnAdBtn);
                break;
            default:
                SetActiveAll(false);
                break;
        }
    }

    public void OnMergePut(MergePutResult result) => UpdateButtons();

    public void OnPurchaseBtn()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        if (_purchaser.PurchaseNew() != 0) CLog.Log("[MergePurchaseButtonsUI] result != 0. Cannot purchase new");
        UpdateButtons();
    }

    public void OnAdBtn()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        var (started, message) = AdsPlayer.Instance.PlayReward(OnAdPlayed, GlobalConfig.RewardPlacement_FreeCreature);
        if (started)
        {
            _board.AllowControls(false);
            return;
        }
        CLog.LogError(LogName, "Add cannot be played. " + message);
        _purchaseForAdBtn.Interactable = false;
    }

    /// <summary>The creature comes only with an ad watched to its end; otherwise nothing is given and the button stays.</summary>
    public void OnAdPlayed(bool watched)
    {
        CLog.Log("[MergePurchaseButtonsUI] OnAdPlayed " + watched);
        if (watched) GrantReward();
        _board.AllowControls(true);
        // The free creature may have filled the board or changed what the panel offers.
        UpdateButtons();
    }

    public void GrantReward()
    {
        if (_purchaser.AddNewNoCharge() != 0) CLog.LogError(LogName, "AddNewNoCharge result != 0. Cannot add new item");
    }

    public void SetActiveAll(bool show)
    {
        _purchaseBtn.GameObject.SetActive(show);
        _purchaseForAdBtn.GameObject.SetActive(show);
    }

    public void StopReactToInput()
    {
        _purchaseBtn.OnClick.RemoveListener(OnPurchaseBtn);
        _purchaseForAdBtn.OnClick.RemoveListener(OnAdBtn);
    }

    public void StopRespondingToMerge() => _board.OnPut -= OnMergePut;

    public void ShowOnlyPurchaseWithCallback(Action callback)
    {
        StopReactToInput();
        _purchaseBtn.GameObject.SetActive(true);
        _purchaseForAdBtn.GameObject.SetActive(false);
        _purchaseBtn.OnClick.AddListener(callback);
    }

    /// <summary>Says why a tapped price was not bought.</summary>
    public void ShowShortOf(ECurrency currency) => _shortNote.Show(currency);

    public void UpdateCostText()
    {
        if (DataSaver.Inst is { } saver) _costText.Text = string.Format("{0}", saver.CreatureCost);
    }
}
