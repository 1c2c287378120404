/*
 * Keeps the paints used by more than one sculptor in a single place, so the vehicles stay matched
 * when a shade changes.
 */
using Engine;

namespace Tuskvale;

/// <summary>The colours the vehicles share: tyres, chrome, glass and lamps.</summary>
internal static class VehicleColors
{
    public static readonly Color Tyre = Color.FromBytes(46, 44, 50);
    public static readonly Color Dark = Color.FromBytes(58, 56, 64);
    public static readonly Color Chrome = Color.FromBytes(206, 212, 220);
    public static readonly Color Glass = Color.FromBytes(150, 206, 232);
    public static readonly Color Shine = Color.FromBytes(236, 248, 255);
    public static readonly Color Headlight = Color.FromBytes(255, 244, 190);
    public static readonly Color TailLight = Color.FromBytes(236, 46, 40);
    /// <summary>
    /// Looks bright only on the lights brush; the jeep's antenna tip uses it on the shaded body.
    /// </summary>
    public static readonly Color Indicator = Color.FromBytes(255, 160, 30);
}
