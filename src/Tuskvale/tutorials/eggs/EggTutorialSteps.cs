/*
 * Looks the egg service up afresh on each use, so the lessons hold no reference to it, and wraps
 * the loops over displayed eggs.
 */
using Engine;

namespace Tuskvale;

/// <summary>What the egg lessons share: the egg service and its screens they drive.</summary>
internal static class EggTutorialSteps
{
    public static EggsManager Eggs => ServiceLocator.Get<EggsManager>();
    public static OpeningEggUI Popup => Eggs.openingEggUI;
    /// <summary>
    /// Null when the egg screen is not registered, which turns ShowPointingHand into a no-op.
    /// </summary>
    public static GameObject? PointingHand => ServiceLocator.Has<EggsManagerUI>() ? ServiceLocator.Get<EggsManagerUI>().handButtonsParent : null;

    /// <summary>
    /// Overwrites the callback on each displayed egg; passing null clears it.
    /// </summary>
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
