using Ostrel;

namespace Tuskvale;

/// <summary>The waiting overlay "ui_loading_shop" while a rewarded ad starts: above every screen and popup, under the ad itself.</summary>
public static class AdLoadingScreen
{
    public const int SortingOrder = 20000;

    public static SimpleScreenUI Screen
    {
        get
        {
            var screen = UIManager.Inst.Get<SimpleScreenUI>(GlobalConfig.UILoadingShop);
            screen.SetOrder(SortingOrder);
            return screen;
        }
    }

    public static void On() => Screen.On();

    /// <summary>A rewarded ad behind the overlay: it stays up while the ad starts and goes when the ad ends or cannot start.</summary>
    public static (bool started, string message) PlayReward(Action<bool> onDone, string placement)
    {
        On();
        var (started, message) = AdsPlayer.Instance.PlayReward(watched =>
        {
            Off();
            onDone(watched);
        }, placement);
        if (!started) Off();
        return (started, message);
    }

    public static void Off()
    {
        if (UIManager.Inst.GetIfLoaded<SimpleScreenUI>(GlobalConfig.UILoadingShop, out var screen)) screen!.Off();
    }
}
