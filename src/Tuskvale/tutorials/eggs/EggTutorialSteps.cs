using Engine;

namespace Tuskvale;

/// <summary>What the egg lessons share: the services they drive and the locks they set on the rest of the screen.</summary>
internal static class EggTutorialSteps
{
    public static EggsManager Eggs => ServiceLocator.Get<EggsManager>();
    public static OpeningEggUI Popup => Eggs.openingEggUI;
    public static GameObject? PointingHand => ServiceLocator.Has<EggsManagerUI>() ? ServiceLocator.Get<EggsManagerUI>().handButtonsParent : null;

    /// <summary>The tabs stop responding and the map stops scrolling, or releases them again.</summary>
    public static void LockScreen(bool locked)
    {
        ServiceLocator.Get<IMergeTabsSwitcher>().AllowRespondToButtons(!locked);
        if (ServiceLocator.Has<MapManager>()) ServiceLocator.Get<MapManager>().AllowControls(!locked);
    }

    public static void SetEggsClicked(Action<DisplayedEgg>? clicked)
    {
        foreach (var egg in Eggs.displayedEggs) egg.ClickedCallback = clicked;
    }

    public static DisplayedEgg? FirstWithEgg()
    {
        foreach (var egg in Eggs.displayedEggs)
            if (egg.Data.hasEgg) return egg;
        return null;
    }

    public static void ShowPointingHand(bool show) => PointingHand?.SetActive(show);

    public static void Click() => HuntFXPlayer.Inst?.PlayBtnClick();
}
