using System.Globalization;

namespace Tuskvale;

/// <summary>One loaded or shown ad, as the ad network reports it. Revenue is in US dollars.</summary>
public sealed record AdNetworkAdInfo(
    string AdUnitIdentifier, AdFormat AdFormat, string NetworkName, string Placement, double Revenue, AdWaterfallInfo WaterfallInfo)
{
    /// <summary>Leaves the ad unit id out: it is a deployment setting and must not reach the log.</summary>
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"[AdInfo format: {AdFormat}, network: {NetworkName}, placement: {Placement}, revenue: {Revenue}]");
}
