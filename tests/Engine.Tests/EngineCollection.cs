namespace Engine.Tests;

/// <summary>The engine's tests are quick and run one after another, each from <c>ProcessState.Reset()</c>.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
