namespace Tuskvale.Tests;

/// <summary>
/// Tests that run the real program in a window: its software renderer takes every core, and beside
/// the parallel collections its start-up can starve past the tests' timeouts, so they run on their own.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
