using Engine;

namespace Tuskvale;

/// <summary>What the merge scene's lessons lock while they lead: the tabs stop responding and the map stops scrolling.</summary>
internal static class LessonLocks
{
    public static void LockTabsAndMap(bool locked)
    {
        ServiceLocator.Get<IMergeTabsSwitcher>().AllowRespondToButtons(!locked);
        if (ServiceLocator.Has<MapManager>()) ServiceLocator.Get<MapManager>().AllowControls(!locked);
    }
}
