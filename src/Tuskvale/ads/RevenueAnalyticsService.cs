/*
 * Appends each event, with its name and parameters, to the analytics journal under this service's
 * own name. FirebaseComp runs the dependency check first, then creates an instance and enables
 * collection, which starts off.
 */
using Engine;

namespace Tuskvale;

/// <summary>Our own second analytics service, for ad impressions: it records typed events once collection is on.</summary>
public sealed class RevenueAnalyticsService
{
    public const string Name = "revenue";

    public bool CollectionEnabled { get; private set; }

    /// <summary>It needs only somewhere to record.</summary>
    public static DependencyStatus CheckDependencies()
    {
        // Creating a folder that already exists succeeds, so the check can be repeated. Only the
        // listed exceptions become a status; others reach the caller.
        try
        {
            Directory.CreateDirectory(Application.PersistentDataPath);
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return DependencyStatus.UnavailableStorage;
        }
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string eventName, OrderedDictionary<string, object> parameters)
    {
        // Until collection is enabled, events are dropped without a log line.
        if (!CollectionEnabled) return;
        AnalyticsJournal.Append(Name, writer =>
        {
            writer.WriteString("event", eventName);
            writer.WritePropertyName("parameters");
            AnalyticsJson.Write(writer, parameters);
        });
    }
}
