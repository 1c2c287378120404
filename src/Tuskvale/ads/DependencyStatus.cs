namespace Tuskvale;

/// <summary>The result of the revenue analytics service's dependency check; 0 means it can run.</summary>
public enum DependencyStatus : byte
{
    Available = 0,
    /// <summary>The data folder, where it records, cannot be created.</summary>
    UnavailableStorage = 1,
}
