using Engine;

namespace Tuskvale.Tests.Support;

/// <summary>The contrast ratio of text on its backing, from relative luminance (sRGB), as readability guides measure it.</summary>
public static class TextContrast
{
    public const double Readable = 4.5;

    /// <summary>The ratio of <paramref name="text"/> over <paramref name="backing"/>, each first laid over what lies beneath it.</summary>
    public static double Ratio(Color text, Color backing, Color beneath)
    {
        var back = Over(backing, beneath);
        double a = Luminance(Over(text, back)), b = Luminance(back);
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    public static double Ratio(Color text, Color backing) => Ratio(text, backing, Color.Black);

    /// <summary><paramref name="top"/> blended by its alpha over an opaque <paramref name="under"/>.</summary>
    public static Color Over(Color top, Color under) => new(
        top.R * top.A + under.R * (1f - top.A),
        top.G * top.A + under.G * (1f - top.A),
        top.B * top.A + under.B * (1f - top.A));

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
