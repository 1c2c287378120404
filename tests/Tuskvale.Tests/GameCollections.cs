namespace Tuskvale.Tests;

/// <summary>
/// The in-process game tests' collections, one per feature. Every static of the engine and the game
/// is per thread and each test starts from <see cref="GameProcess.Reset"/> on the thread it runs on,
/// so the collections run side by side; the tests of one collection run one after another.
/// </summary>
public static class GameCollections
{
    public const string Ads = "Ads";
    public const string Boot = "Boot";
    public const string Content = "Content";
    public const string Eggs = "Eggs";
    public const string Hunt = "Hunt";
    public const string Levels = "Levels";
    public const string Merge = "Merge";
    public const string Meta = "Meta";
    public const string Persistence = "Persistence";
    public const string Toolkit = "Toolkit";
    public const string Tutorials = "Tutorials";
}
