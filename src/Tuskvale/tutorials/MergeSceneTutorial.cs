namespace Tuskvale;

/// <summary>A tutorial that runs on the merge board's scene.</summary>
public abstract class MergeSceneTutorial : Tutorial
{
    private LessonLocks? _locks;

    /// <summary>The lessons' owner hands over what it holds for this lesson before playing it.</summary>
    internal void Init(LessonLocks locks) => _locks = locks;

    /// <summary>Gives the locks back before the last step, when the lesson hands the screen over to a popup.</summary>
    protected void GiveLocksBack() => _locks?.GiveBack();
}
