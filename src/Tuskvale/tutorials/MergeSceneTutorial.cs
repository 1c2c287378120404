namespace Tuskvale;

/// <summary>A tutorial that runs on the merge board's scene.</summary>
public abstract class MergeSceneTutorial : Tutorial
{
}
