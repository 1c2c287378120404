using Ostrel;

namespace Tuskvale;

/// <summary>
/// Our own mobile analytics service: once activated with an API key it records events, ad revenue and
/// its activation in the analytics journal. Reports before activation, or with sending off, are dropped.
/// </summary>
public sealed class AnalyticsService
{
    public const string Name = "analytics";
    private AnalyticsServiceConfig? _config;

    public void Activate(AnalyticsServiceConfig config)
    {
        if (_config != null) return;
        if (string.IsNullOrWhiteSpace(config.ApiKey))
        {
            CLog.LogError(nameof(AnalyticsService), "cannot activate without an API key; events will be dropped");
            return;
        }
        _config = config;
        AnalyticsJournal.Append(Name, writer =>
        {
            writer.WriteStartObject("activated");
            writer.WriteBoolean("crash_reporting", config.CrashReporting);
            writer.WriteNumber("session_timeout", config.SessionTimeoutSeconds);
            writer.WriteBoolean("first_activation_as_update", config.FirstActivationAsUpdate);
            writer.WriteBoolean("location_tracking", config.LocationTracking);
            writer.WriteBoolean("data_sending", config.DataSendingEnabled);
            writer.WriteEndObject();
        });
    }

    /// <summary>Records an event whose parameters are already JSON text.</summary>
    public void ReportEvent(string eventName, string parametersJson)
    {
        if (_config is not { DataSendingEnabled: true } config) return;
        AnalyticsJournal.Append(Name, writer =>
        {
            writer.WriteString("event", eventName);
            writer.WritePropertyName("parameters");
            writer.WriteRawValue(parametersJson);
        });
        if (config.Logs) CLog.Log("[AnalyticsService] " + eventName + " " + parametersJson);
    }

    public void ReportAdRevenue(double amount, string currency)
    {
        if (_config is not { DataSendingEnabled: true }) return;
        AnalyticsJournal.Append(Name, writer =>
        {
            writer.WriteNumber("ad_revenue", double.IsFinite(amount) ? amount : 0);
            writer.WriteString("currency", currency);
        });
    }

    /// <summary>Events are written as they come; this makes them durable on disk.</summary>
    public void SendEventsBuffer()
    {
        if (_config != null) AnalyticsJournal.FlushToDisk();
    }
}
