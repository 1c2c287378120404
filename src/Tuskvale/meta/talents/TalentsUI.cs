using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The talents tab: the five talents, the button that buys the next one for diamonds and plays the
/// roulette, and in fury mode the button that tops up the fury charges for a rewarded ad.
/// </summary>
public sealed class TalentsUI : CameraCanvas
{
    private const string LogName = nameof(TalentsUI);

    [SerializeField] internal Talent[] _talents = [];
    [SerializeField] internal Button _btn = null!;
    [SerializeField] internal Label _costText = null!;
    [SerializeField] internal TalentsOpenAnimation _openAnimation = null!;
    [SerializeField] internal TalentsManager _talentsManager = null!;
    [SerializeField] internal Button? _btnAddFury;
    [SerializeField] internal Label? _furyChargesCountText;
    [SerializeField] internal GameObject _tutorialHandPurchaseButton = null!;
    /// <summary>The price's colour, and its colour while the diamonds fall short of it.</summary>
    [SerializeField] internal Color _costColor = Color.White;
    [SerializeField] internal Color _shortColor = Color.Red;
    /// <summary>The button's face, green while the next talent is affordable and grey while it is not.</summary>
    [SerializeField] internal Image _btnFace = null!;
    [SerializeField] internal Color _btnColor = Color.White;
    [SerializeField] internal Color _btnShortColor = Color.Gray;
    [SerializeField] internal ShortOfFundsNote _shortNote = null!;
    private IMergeTabsSwitcher? _tabs;
    private bool _animating;

    /// <summary>
    /// Zero until the first refresh. Once every talent is owned it keeps the last price, because
    /// the refresh hides the button and returns before assigning it.
    /// </summary>
    public int CurrentCost { get; private set; }
    public IReadOnlyList<Talent> Talents => _talents;
    public bool IsAnimating => _animating;
    public Button PurchaseButton => _btn;
    public GameObject TutorialHandPurchaseButton => _tutorialHandPurchaseButton;

    /// <summary>Shown by the home screen's tab switcher, which the roulette keeps from answering while it turns.</summary>
    public void Show(IMergeTabsSwitcher tabs)
    {
        _tabs = tabs;
        SetupCanvas();
        UpdateTalents();
        On();
        DrawFuryCharges();
        if (FuryCharges.OffersTopUp) UIManager.Inst.GetAsTopMostPopup<PopupFuryOffer>(GlobalConfig.UIFuryOfferPopup).Show(OnFuryPopupOfferClosed, WatchAdAndGiveFuryCharges);
    }

    public override void On() => GameObject.SetActive(true);

    public override void Off() => GameObject.SetActive(false);

    protected override void OnEnable()
    {
        _btn.OnClick.AddListener(OnPurchaseBtn);
        _btnAddFury?.OnClick.AddListener(TryUpdateFury);
        GameMoney.Changed += OnWalletChanged;
        FuryCharges.Changed += OnChargesChanged;
    }

    protected override void OnDisable()
    {
        _btn.OnClick.RemoveListener(OnPurchaseBtn);
        _btnAddFury?.OnClick.RemoveListener(TryUpdateFury);
        GameMoney.Changed -= OnWalletChanged;
        FuryCharges.Changed -= OnChargesChanged;
    }

    /// <summary>A tutorial takes the buy button over: its handler, or none, is the only one.</summary>
    public void OverridePurchaseCallback(Action? callback)
    {
        _btn.OnClick.RemoveAllListeners();
        if (callback != null) _btn.OnClick.AddListener(callback);
    }

    public void SetDefaultPurchaseCallback()
    {
        _btn.OnClick.RemoveAllListeners();
        _btn.OnClick.AddListener(OnPurchaseBtn);
    }

    public void OnPurchaseBtn()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        if (_talentsManager.IsShortOfDiamonds)
        {
            // Too few diamonds: the price shakes, the note says why, and nothing is bought.
            _costText.Transform.DoKill(true);
            _costText.Transform.DoPunchScale(new System.Numerics.Vector3(0.25f), 0.35f);
            _shortNote.Show(ECurrency.Diamonds);
            return;
        }
        PurchaseNew();
    }

    public void PurchaseNew()
    {
        if (!_talentsManager.BuyNewTalent(out int targetIndex))
        {
            CLog.LogRed($"[{LogName}] Cannot purchase");
            AnimationPlayedCallback();
            return;
        }
        _openAnimation.TargetIndex = targetIndex;
        UpdatePurchaseButtonStatus();
        PlayAnimation();
    }

    public void UpdatePurchaseButtonStatus()
    {
        if (_talentsManager.IsMaxLevel)
        {
            _btn.GameObject.SetActive(false);
            return;
        }
        _btn.GameObject.SetActive(true);
        CurrentCost = _talentsManager.NextCost;
        _costText.Text = string.Format("{0}", CurrentCost);
        bool isShort = _talentsManager.IsShortOfDiamonds;
        _costText.Color = isShort ? _shortColor : _costColor;
        _btnFace.Color = isShort ? _btnShortColor : _btnColor;
    }

    /// <summary>Shows each talent as owned or locked, and has the saved count follow what is owned.</summary>
    public void UpdateTalents()
    {
        for (int i = 0; i < _talents.Length; i++)
        {
            if (_talentsManager.IsOwned(i))
            {
                _talents[i].SetSellectedStatus(true);
                _talents[i].SetOpened();
            }
            else _talents[i].SetLocked();
        }
        _talentsManager.RecountOwned();
        UpdatePurchaseButtonStatus();
    }

    private void PlayAnimation()
    {
        // The locks go on before the routine starts, because with a single candidate it calls back
        // before its first wait; locks set afterwards could outlast the callback that releases
        // them.
        AllowTabs(false);
        _animating = true;
        _btn.Interactable = false;
        StartRoutine(_openAnimation.Animating(_talents, AnimationPlayedCallback));
    }

    /// <summary>The roulette is over: the tabs respond again and every owned talent shows lit, the new one too.</summary>
    private void AnimationPlayedCallback()
    {
        _animating = false;
        _btn.Interactable = true;
        // The roulette leaves the new talent opened but unselected; this pass selects it along
        // with the others.
        UpdateTalents();
        AllowTabs(true);
    }

    private void AllowTabs(bool allow) => _tabs?.AllowRespondToButtons(allow);

    private void OnWalletChanged(ECurrency currency, int balance)
    {
        if (currency == ECurrency.Diamonds) UpdatePurchaseButtonStatus();
    }

    private void OnChargesChanged(int count) => DrawFuryCharges();

    private void TryUpdateFury()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        if (FuryCharges.CanTopUp) WatchAdAndGiveFuryCharges();
    }

    private void OnFuryPopupOfferClosed() => DrawFuryCharges();

    /// <summary>
    /// Grants nothing itself: the charges come in OnFuryAdPlayed, and the start result is only
    /// logged.
    /// </summary>
    public void WatchAdAndGiveFuryCharges()
    {
        var (started, message) = AdLoadingScreen.PlayReward(OnFuryAdPlayed, GlobalConfig.RewardPlacement_AddFuryCharges);
        CLog.Log(string.Format("[{0}] Playing fury add charges reward. {1}. {2} ", LogName, started, message));
    }

    private static void OnFuryAdPlayed(bool watched)
    {
        CLog.Log(string.Format("[{0}] Fury ad played {1}", LogName, watched));
        if (!watched) return;
        int count = FuryCharges.TopUpForWatchedAd();
        CLog.Log(string.Format("[{0}] Fury charges set {1}", LogName, count));
    }

    /// <summary>In fury mode: the charges on the top-up button, which shows while a top-up is possible.</summary>
    private void DrawFuryCharges()
    {
        if (!FuryCharges.ModeOn) return;
        if (FuryCharges.Unlocked && _furyChargesCountText != null) _furyChargesCountText.Text = string.Format("x{0}", FuryCharges.Count);
        _btnAddFury?.GameObject.SetActive(FuryCharges.CanTopUp);
    }
}
