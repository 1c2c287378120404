namespace Tuskvale;

/// <summary>
/// What the running lessons hold on the home screen. Each lock is held at most once however many
/// lessons ask for it and given back once, so the map's blockers stay counted right.
/// </summary>
internal sealed class LessonLocks
{
    private readonly LessonScene _scene;
    private ELessonLocks _held;

    public LessonLocks(LessonScene scene) => _scene = scene;

    public ELessonLocks Held => _held;

    /// <summary>Holds the locks asked for that are not held yet; those already held stay as they are.</summary>
    public void Hold(ELessonLocks locks)
    {
        var taken = locks & ~_held;
        _held |= taken;
        Apply(taken, locked: true);
    }

    public void GiveBack() => GiveBackAllBut(ELessonLocks.None);

    /// <summary>Gives back every held lock except <paramref name="kept"/>, which the lesson that follows takes over.</summary>
    public void GiveBackAllBut(ELessonLocks kept)
    {
        var released = _held & ~kept;
        _held &= kept;
        Apply(released, locked: false);
    }

    private void Apply(ELessonLocks locks, bool locked)
    {
        if (locks.HasFlag(ELessonLocks.Tabs)) _scene.Tabs.AllowRespondToButtons(!locked);
        if (locks.HasFlag(ELessonLocks.Map)) _scene.Map.AllowControls(!locked);
        if (locks.HasFlag(ELessonLocks.TabButtons)) _scene.TabBar.AllButtonsStatus(!locked);
    }
}
