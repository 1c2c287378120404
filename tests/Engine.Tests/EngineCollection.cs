namespace Engine.Tests;

/// <summary>Engine state is process-wide, so engine tests run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
