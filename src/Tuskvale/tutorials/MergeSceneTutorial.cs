namespace Tuskvale;

/// <summary>A tutorial that runs on the merge board's scene.</summary>
public abstract class MergeSceneTutorial : Tutorial
{
    private LessonLocks? _locks;
    private LessonScene _scene = null!;

    /// <summary>The scene's objects the lesson drives.</summary>
    private protected LessonScene Scene => _scene;

    /// <summary>The lessons' owner hands over what it holds for this lesson and the scene it runs on before playing it.</summary>
    internal void Init(LessonLocks locks, LessonScene scene)
    {
        _locks = locks;
        _scene = scene;
    }

    /// <summary>Gives the locks back before the last step, when the lesson hands the screen over to a popup.</summary>
    protected void GiveLocksBack() => _locks?.GiveBack();
}
