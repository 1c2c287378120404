using System.Collections;
using Engine;

namespace Tuskvale;

/// <summary>
/// The hunt's interface: the level opens behind a darkening and the curtains, then the stats panel
/// pops in; the kill popup, the combo and fury panels live beside it until a result screen replaces them.
/// </summary>
public sealed class HuntUI : Behaviour, IHuntCurtains
{
    private const float CurtainsCloseTime = 0.2f;
    /// <summary>The curtains cover everything, the ad overlay aside.</summary>
    public const int CurtainsSortingOrder = 100;

    [SerializeField] internal float _darkeningFadeTime = 0.5f;
    [SerializeField] internal float _showingDelay = 0.26f;
    [SerializeField] internal CurtainsLoadingScreen? _loadingScreen;
    [SerializeField] internal Image _darkening = null!;
    [SerializeField] internal Canvas _canvas = null!;
    [SerializeField] internal GameObject _go = null!;
    [SerializeField] internal FuryModeUI? _furyModeUI;

    public ComboUI? ComboUI { get; private set; }
    public HuntStatsUI Stats { get; private set; } = null!;
    public AddedMoneyUI AddMoney { get; private set; } = null!;
    public FuryModeUI? FuryUI => _furyModeUI;

    public void Init()
    {
        _canvas.WorldCamera = StaticContainer.UICamera;
        _darkening.Enabled = true;
        var screens = UIManager.Inst;
        _loadingScreen ??= screens.Get<CurtainsLoadingScreen>(GlobalConfig.UIHuntCurtains, CurtainsSortingOrder);
        Stats = screens.GetAsTopMost<HuntStatsUI>(GlobalConfig.UIHuntStats);
        Stats.SetupCanvas();
        Stats.MoneyUI.SetMoney(DataSaver.Inst?.Money ?? 0);
        Stats.Off();
        AddMoney = screens.GetAsTopMost<AddedMoneyUI>(GlobalConfig.UIHuntAddedMoney);
        AddMoney.InitCanvas();
        AddMoney.Off();
        _furyModeUI?.Off();
        screens.LoadInputBtn();
    }

    public void Show()
    {
        _go.SetActive(true);
        StartRoutine(Showing());
    }

    /// <summary>The panels come once the curtains are open, so nothing shows that the curtains would still cover.</summary>
    private IEnumerator Showing()
    {
        _darkening.DoFade(0f, _darkeningFadeTime).SetUpdate(true);
        if (_loadingScreen != null)
        {
            var curtains = _loadingScreen;
            bool open = false;
            curtains.AnimateWithLimits(() =>
            {
                open = true;
                curtains.Off();
            });
            yield return Wait.Until(() => open || !curtains.IsAlive);
        }
        yield return Wait.RealSeconds(_showingDelay);
        Stats.Show();
    }

    /// <summary>Before a result screen: every panel of the level goes.</summary>
    public void OffAll()
    {
        Stats.Off();
        AddMoney.Off();
        ComboUI?.Off();
        _furyModeUI?.Off();
    }

    public void CloseCurtains(Action callback)
    {
        if (_loadingScreen == null)
        {
            callback();
            return;
        }
        _loadingScreen.AnimateWithLimitsBackwards(CurtainsCloseTime, callback);
    }

    public void AddComboUI(HuntCombo data)
    {
        ComboUI = UIManager.Inst.GetAsTopMost<ComboUI>(GlobalConfig.UICombo);
        ComboUI.Data = data;
        ComboUI.Off();
    }

    /// <summary>The balance shown while the level runs: what is saved plus what this level has earned so far.</summary>
    public void SetMoneyAndAdd(int addedToSave) => Stats.MoneyUI.UpdateMoney((DataSaver.Inst?.Money ?? 0) + addedToSave);
}
