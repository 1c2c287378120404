using Engine;

namespace Tuskvale;

/// <summary>What one running lesson holds on the home screen; held once and given back once, so the map's blockers stay counted right.</summary>
internal sealed class LessonLocks
{
    private readonly ELessonLocks _locks;
    private bool _held;

    public LessonLocks(ELessonLocks locks) => _locks = locks;

    public void Hold()
    {
        if (_held || _locks == ELessonLocks.None) return;
        _held = true;
        Apply(locked: true);
    }

    public void GiveBack()
    {
        if (!_held) return;
        _held = false;
        Apply(locked: false);
    }

    private void Apply(bool locked)
    {
        if (_locks.HasFlag(ELessonLocks.Tabs)) ServiceLocator.Get<IMergeTabsSwitcher>().AllowRespondToButtons(!locked);
        if (_locks.HasFlag(ELessonLocks.Map) && ServiceLocator.Has<MapManager>()) ServiceLocator.Get<MapManager>().AllowControls(!locked);
        if (_locks.HasFlag(ELessonLocks.TabButtons)) ServiceLocator.Get<TabsSwitcherUI>().AllButtonsStatus(!locked);
    }
}
