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

    public static void Off()
    {
        if (UIManager.Inst.GetIfLoaded<SimpleScreenUI>(GlobalConfig.UILoadingShop, out var screen)) screen!.Off();
    }
}
