namespace Tuskvale;

/// <summary>The ad network's state for one format: the unit it loads for, a load in flight, the ad ready to show.</summary>
internal sealed class AdSlot(AdFormat format, AdFormatEvents events)
{
    public AdFormat Format { get; } = format;
    public AdFormatEvents Events { get; } = events;
    public string UnitId { get; set; } = "";
    public bool Loading { get; set; }
    public AdNetworkAdInfo? Loaded { get; set; }
}
