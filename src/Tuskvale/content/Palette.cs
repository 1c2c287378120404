/*
 * Holds shared read-only colours, given as channel bytes from 0 to 255, which the builders assign
 * to labels, images, cameras and materials.
 */
using Engine;

namespace Tuskvale;

/// <summary>The game's interface colours, in one place so screens look like one game.</summary>
public static class Palette
{
    public static readonly Color Night = Color.FromBytes(24, 32, 48);
    public static readonly Color Dusk = Color.FromBytes(44, 58, 86);
    public static readonly Color Amber = Color.FromBytes(255, 178, 46);
    public static readonly Color Cream = Color.FromBytes(255, 244, 222);
    /// <summary>
    /// The fourth byte is alpha: 150 of 255 is about 59 percent black, so the view behind still
    /// shows.
    /// </summary>
    public static readonly Color Shade = Color.FromBytes(0, 0, 0, 150);
    public static readonly Color BarBack = Color.FromBytes(14, 18, 28);
    public static readonly Color Grass = Color.FromBytes(96, 150, 72);
    public static readonly Color Sky = Color.FromBytes(120, 176, 220);
}
