namespace Tuskvale;

/// <summary>How the analytics service is activated. Not a record, so printing it cannot show the key.</summary>
public sealed class AnalyticsServiceConfig(string apiKey)
{
    public string ApiKey { get; } = apiKey;
    public bool CrashReporting { get; init; }
    public int SessionTimeoutSeconds { get; init; }
    public bool FirstActivationAsUpdate { get; init; }
    public bool LocationTracking { get; init; }
    /// <summary>The service's own log lines.</summary>
    public bool Logs { get; init; }
    public bool DataSendingEnabled { get; init; }
}
