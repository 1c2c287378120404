using System.Text.Json;

namespace Tuskvale.Tests.Ads;

/// <summary>Reads what our analytics services recorded in a data folder.</summary>
internal static class AnalyticsLines
{
    public static List<JsonElement> All(string dataDir)
    {
        var file = Path.Combine(dataDir, AnalyticsJournal.FileName);
        if (!File.Exists(file)) return new List<JsonElement>();
        return File.ReadAllLines(file).Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();
    }

    /// <summary>The parameters of every event of this name, as compact JSON text, in the order sent.</summary>
    public static List<string> Parameters(string dataDir, string eventName, string service = AnalyticsService.Name) =>
        All(dataDir)
            .Where(l => l.GetProperty("service").GetString() == service
                        && l.TryGetProperty("event", out var e) && e.GetString() == eventName)
            .Select(l => l.GetProperty("parameters").GetRawText())
            .ToList();
}
