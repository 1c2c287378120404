namespace Tuskvale.Tests;

/// <summary>
/// Tests that change what every thread and child process shares (environment variables) run on
/// their own, after all the other collections.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "Process-wide";
}
