namespace Tuskvale;

/// <summary>What the egg lessons share: the steps they take on the scene's eggs and their screens.</summary>
internal static class EggTutorialSteps
{
    public static void SetEggsClicked(LessonScene scene, Action<DisplayedEgg>? clicked)
    {
        foreach (var egg in scene.Eggs.displayedEggs) egg.ClickedCallback = clicked;
    }

    public static DisplayedEgg? FirstWithEgg(LessonScene scene)
    {
        foreach (var egg in scene.Eggs.displayedEggs)
            if (egg.Data.hasEgg) return egg;
        return null;
    }

    public static void ShowPointingHand(LessonScene scene, bool show) => scene.EggsPanel.handButtonsParent.SetActive(show);

    public static void Click() => HuntFXPlayer.Inst?.PlayBtnClick();
}
