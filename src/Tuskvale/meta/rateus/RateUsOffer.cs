namespace Tuskvale;

/// <summary>The rating prompt between a win and its screen: once it is answered it closes and the game goes on.</summary>
public sealed class RateUsOffer
{
    private readonly Action _callback;
    private RateUsPopup? _ui;

    public RateUsOffer(Action callback) => _callback = callback;

    public void Show()
    {
        _ui = UIManager.Inst.GetAsTopMostPopup<RateUsPopup>(GlobalConfig.UIRateUs);
        _ui.Show(OnAnswered);
    }

    private void OnAnswered()
    {
        if (_ui != null) UIManager.Inst.Close(_ui);
        _callback();
    }
}
