/*
 * Ties resource paths to the methods that build their objects. The builders are handed over as
 * delegates, so registering constructs nothing by itself, but it has to run before one of these
 * paths is asked for.
 */
using Engine;

namespace Tuskvale;

/// <summary>Registers the tutorials' hands and screens.</summary>
public static class TutorialTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate(TutorialHandTemplates.BoardHandPath, TutorialHandTemplates.BuildBoardHand);
        // This path and the dimmer's are constants of TutorHandHelper, not of the classes that
        // build them.
        Resources.RegisterTemplate(TutorHandHelper.HandPath, TutorialHandTemplates.BuildHintHand);
        Resources.RegisterTemplate(TutorHandHelper.DarkeningPath, TutorialScreenTemplates.BuildDarkening);
        Resources.RegisterTemplate(TutorialScreenTemplates.SpotlightPath, TutorialScreenTemplates.BuildSpotlight);
        Resources.RegisterTemplate(TutorialScreenTemplates.DragCaptionPath, TutorialScreenTemplates.BuildDragCaption);
        Resources.RegisterTemplate(AimLessonTemplate.Path, AimLessonTemplate.Build);
        Resources.RegisterTemplate(TutorialFury.AnimatedTextPath, FuryTutorTextTemplate.Build);
    }
}
