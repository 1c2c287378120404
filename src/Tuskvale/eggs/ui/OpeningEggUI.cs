/*
 * Runs the egg popup around one EggData record. Show binds the record through SetEggData, which
 * picks the button and the timer state, then takes the egg model in SetEgg. The record's isOpening
 * and readyToOpen flags carry the state: a click on the main button starts the countdown or opens
 * the egg, and the countdown's end or a rewarded ad sets readyToOpen. Close returns the model to
 * its former parent, while opening skips that and hands over to EggOpenCallback. Show does not
 * bind the button handlers; SetNormalButtonsCallbacks or the caller does.
 */
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The egg popup: the egg enlarged under its title, its countdown, and one action at a time: start
/// the countdown, skip it by watching an ad, or open the egg. Tutorials drive it through the same
/// operations with their own button handlers.
/// </summary>
public sealed class OpeningEggUI : Behaviour
{
    public const string StartText = "START!";
    public const string OpenText = "OPEN!";
    private const string LogName = nameof(OpeningEggUI);

    [SerializeField] internal Button _btnStartOpen = null!;
    [SerializeField] internal Label _startBtnText = null!;
    [SerializeField] internal Button _btnSkipFree = null!;
    [SerializeField] internal Button _btnSkipAds = null!;
    [SerializeField] internal Button _btnClose = null!;
    [SerializeField] internal Label _labelText = null!;
    [SerializeField] internal Label _timerText = null!;
    [SerializeField] internal Transform _eggParent = null!;
    [SerializeField] internal EggsDataBase _eggsRepository = new();
    [SerializeField] internal GameObject _go = null!;
    [SerializeField] internal Image _darkening = null!;
    [SerializeField] internal EggTimer _timer = null!;

    public Button btnStartOpen => _btnStartOpen;
    public Button btnSkipFree => _btnSkipFree;
    public Button btnSkipAds => _btnSkipAds;
    public Button btnClose => _btnClose;
    /// <summary>Where the egg model stood before the popup took it.</summary>
    public Transform? PrevEggParent { get; set; }
    public Action? ClosedCallback { get; set; }
    public Action? EggOpenCallback { get; set; }
    public EggData? EggData { get; set; }
    public EggView? EggView { get; set; }
    public bool IsShown => _go.ActiveSelf;

    public void Show()
    {
        _darkening.Enabled = true;
        _darkening.GameObject.SetActive(true);
        _go.SetActive(true);
    }

    public void Show(EggData eggData, EggView? eggView, Action? closedCallback, Action? eggOpenCallback)
    {
        Show();
        ClosedCallback = closedCallback;
        EggOpenCallback = eggOpenCallback;
        // The record goes first: SetEgg reads readyToOpen to decide whether the egg shakes, and
        // binding a countdown that is already over can set it.
        SetEggData(eggData);
        SetEgg(eggView);
    }

    public void SetEggData(EggData eggData)
    {
        EggData = eggData;
        // The countdown reads its record on its first step, so the record is bound before it starts.
        _timer.Stop();
        _timer.Data = eggData;
        _timer.OnTimerOut = OnTimerOut;
        var meta = _eggsRepository.GetMetaData(eggData);
        _timerText.Color = meta.color;
        _labelText.Text = meta.name;
        // Tested before isOpening, because an egg that has finished its countdown has both flags
        // set and would otherwise start timing again.
        if (eggData.readyToOpen)
        {
            ShowOpenBtn();
            _timer.ZeroTimer();
        }
        else if (eggData.isOpening)
        {
            _timerText.Text = EggsDataBase.GetTimeText(meta.openDelay);
            // Shown first: a countdown already over switches straight to the Open button.
            ShowSkipForAdBtn();
            _timer.StartTiming();
        }
        else
        {
            _timerText.Text = EggsDataBase.GetTimeText(meta.openDelay);
            ShowStartBtn();
        }
    }

    public void SetEgg(EggView? eggView)
    {
        EggView = eggView;
        // Read before the egg is moved. A second call for an egg already in the popup would record
        // the popup's own parent as the place to return to.
        PrevEggParent = eggView?.Transform.Parent;
        if (eggView == null) return;
        eggView.ParentEgg(_eggParent);
        if (EggData is { readyToOpen: true }) eggView.Shake();
    }

    public void ShowStartBtn()
    {
        ShowButtons(main: true, ads: false, free: false);
        _startBtnText.Text = StartText;
    }

    public void ShowSkipForAdBtn() => ShowButtons(main: false, ads: true, free: false);

    public void ShowSkipForFreeBtn() => ShowButtons(main: false, ads: false, free: true);

    public void ShowOpenBtn()
    {
        ShowButtons(main: true, ads: false, free: false);
        _startBtnText.Text = OpenText;
    }

    public void SetNormalButtonsCallbacks()
    {
        // Cleared first, so repeated calls do not stack handlers and a tutorial's own are dropped.
        // The free skip button is left with none.
        _btnClose.OnClick.RemoveAllListeners();
        _btnStartOpen.OnClick.RemoveAllListeners();
        _btnSkipAds.OnClick.RemoveAllListeners();
        _btnSkipFree.OnClick.RemoveAllListeners();
        _btnClose.Interactable = true;
        _btnClose.OnClick.AddListener(OnBtnClose);
        _btnStartOpen.OnClick.AddListener(OnBtnOpen);
        _btnSkipAds.OnClick.AddListener(OnBtnSkipForAds);
    }

    public void AllowCloseButton(bool allow) => _btnClose.Interactable = allow;

    /// <summary>The countdown stops at zero with a little kick of the timer text.</summary>
    public void SkipTimerUI()
    {
        _timer.Stop();
        _timer.ZeroTimer();
        // Completing a punch that is still running brings the text back to its resting scale, so
        // the new one does not start from a swollen size.
        _timerText.Transform.DoKill(complete: true);
        _timerText.Transform.DoPunchScale(new Vector3(0.05f), 0.2f, 10, 1f).SetUpdate(true);
    }

    public void Close()
    {
        _go.SetActive(false);
        _darkening.Enabled = false;
        // Either may have been destroyed while the popup was open, and then the egg is not moved.
        if (EggView is { IsAlive: true } egg && PrevEggParent is { IsAlive: true } parent) egg.ParentEgg(parent);
        ClosedCallback?.Invoke();
    }

    private void ShowButtons(bool main, bool ads, bool free)
    {
        _btnStartOpen.GameObject.SetActive(main);
        _btnSkipAds.GameObject.SetActive(ads);
        _btnSkipFree.GameObject.SetActive(free);
    }

    private void OnBtnOpen()
    {
        Click();
        if (EggData == null) return;
        // isOpening is tested first, so a ready egg opens only if that flag is set too. An egg
        // with neither starts its countdown.
        if (!EggData.isOpening) StartEgg();
        else if (EggData.readyToOpen) OpenEgg();
        else CLog.Log("ERROR! Received callback on open btn when it is not ready to open ??", Color.Red);
    }

    private void StartEgg()
    {
        // The end date must be in the record before timing starts, and the skip button is shown
        // before StartTiming so that a countdown over at once can still replace it with Open.
        _eggsRepository.SetEndDateForEggData(EggData!);
        EggData!.isOpening = true;
        ShowSkipForAdBtn();
        _timer.StartTiming();
    }

    private void OnTimerOut()
    {
        CLog.LogGreen("[OpeningEggUI] On Timer OUT!");
        if (EggData != null) EggData.readyToOpen = true;
        ShowOpenBtn();
        EggView?.Shake();
    }

    private void OnBtnSkipForAds()
    {
        Click();
        // The reward comes only through OnAdPlayed; a false result leaves the countdown as it was.
        var (_, message) = AdsPlayer.Instance.PlayReward(OnAdPlayed, GlobalConfig.RewardPlacement_SkipEggTimer);
        CLog.Log("[OpeningEggUI] Skip for ad: " + message);
    }

    private void OnAdPlayed(bool result)
    {
        CLog.Log(string.Format("[{0}] Ad played, skipping timer: {1}", LogName, result));
        if (result) SkipTimer();
    }

    private void SkipTimer()
    {
        if (EggData == null) return;
        EggData.readyToOpen = true;
        // Set as well, or the click on Open would start a new countdown instead of opening the
        // egg.
        EggData.isOpening = true;
        SkipTimerUI();
        ShowOpenBtn();
        EggView?.Shake();
    }

    private void OpenEgg()
    {
        _go.SetActive(false);
        _darkening.Enabled = false;
        EggOpenCallback?.Invoke();
    }

    private void OnBtnClose()
    {
        Click();
        Close();
    }

    private static void Click() => HuntFXPlayer.Inst?.PlayBtnClick();
}
