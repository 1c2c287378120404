namespace Tuskvale;

/// <summary>How one load went through the network's waterfall: its name, its test group and how long it took.</summary>
public sealed record AdWaterfallInfo(string Name, string TestName, long LatencyMillis);
