namespace Tuskvale;

/// <summary>What one running lesson holds on the home screen; held once and given back once, so the map's blockers stay counted right.</summary>
internal sealed class LessonLocks
{
    private readonly ELessonLocks _locks;
    private readonly LessonScene _scene;
    private bool _held;

    public LessonLocks(ELessonLocks locks, LessonScene scene)
    {
        _locks = locks;
        _scene = scene;
    }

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
        if (_locks.HasFlag(ELessonLocks.Tabs)) _scene.Tabs.AllowRespondToButtons(!locked);
        if (_locks.HasFlag(ELessonLocks.Map)) _scene.Map.AllowControls(!locked);
        if (_locks.HasFlag(ELessonLocks.TabButtons)) _scene.TabBar.AllButtonsStatus(!locked);
    }
}
