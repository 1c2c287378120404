/*
 * Wallet changes reach the bar by push while it is enabled: each GameMoney.Changed balance goes to
 * its currency's counter. The Set methods instead pull from the save store, which covers the first
 * fill and changes missed while unsubscribed.
 */
using Ostrel;

namespace Tuskvale;

/// <summary>The merge scene's top bar: level number, money and diamonds.</summary>
public sealed class StatsUI : CameraCanvas
{
    internal Engine.Label _levelText = null!;
    internal MoneyUI _moneyUI = null!;
    internal MoneyUI _diamondsUI = null!;

    protected override void OnEnable() => GameMoney.Changed += OnWalletChanged;

    /// <summary>
    /// Without this the event would keep calling a disabled bar, and each re-enable would add
    /// another subscription.
    /// </summary>
    protected override void OnDisable() => GameMoney.Changed -= OnWalletChanged;

    /// <summary>
    /// Any currency other than Money lands in the diamonds counter.
    /// </summary>
    private void OnWalletChanged(ECurrency currency, int balance) =>
        (currency == ECurrency.Money ? _moneyUI : _diamondsUI).UpdateMoney(balance);

    public void SetLevel()
    {
        if (Store() != null) _levelText.Text = string.Format("Level {0}", LevelNumber.Current());
    }

    public void SetMoney()
    {
        if (Store() is { } saver) _moneyUI.SetMoney(saver.Money);
    }

    public void SetDiamonds()
    {
        if (Store() is { } saver) _diamondsUI.SetMoney(saver.Diamonds);
    }

    public void SetAll()
    {
        SetLevel();
        SetMoney();
        SetDiamonds();
    }

    /// <summary>Also enables the canvas, so a bar hidden with <see cref="Hide"/> comes back.</summary>
    public void Show()
    {
        SetupCanvas();
        CanvasOn();
        GameObject.SetActive(true);
    }

    public void Hide() => CanvasOff();

    public void ShowDiamonds(bool show) => _diamondsUI.GameObject.SetActive(show);

    /// <summary>
    /// Activation resubscribes but rereads no balance here.
    /// </summary>
    public override void On() => GameObject.SetActive(true);

    public override void Off() => GameObject.SetActive(false);

    /// <summary>
    /// On null, callers leave their label unchanged; SetAll then logs three errors.
    /// </summary>
    private static DataSaver? Store()
    {
        if (DataSaver.Inst == null) CLog.LogError(nameof(StatsUI), "no save store to show");
        return DataSaver.Inst;
    }
}
