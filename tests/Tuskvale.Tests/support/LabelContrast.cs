using Engine;

namespace Tuskvale.Tests.Support;

/// <summary>
/// The contrast ratio a label is drawn with this frame: its colour (faded by its groups) over what the
/// images drawn before it leave at its centre, in relative luminance with the usual 0.05 flare.
/// </summary>
public static class LabelContrast
{
    /// <summary>1 when <paramref name="name"/> is not drawn at all (hidden or fully transparent).</summary>
    public static double Of(string name)
    {
        var items = UiQuery.DrawList();
        int index = -1;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Graphic is Label && items[i].Graphic.GameObject.Name == name) index = i;
        }
        if (index < 0) return 1.0;
        var centre = items[index].Rect.Center;
        var back = Color.Black;
        for (int i = 0; i < index; i++)
        {
            if (items[i].Graphic is Image && items[i].Rect.Contains(centre)) back = Over(items[i].Color, back);
        }
        var front = Over(items[index].Color, back);
        double a = Luminance(front) + 0.05, b = Luminance(back) + 0.05;
        return Math.Max(a, b) / Math.Min(a, b);
    }

    private static Color Over(Color top, Color under) => new(
        top.R * top.A + under.R * (1f - top.A),
        top.G * top.A + under.G * (1f - top.A),
        top.B * top.A + under.B * (1f - top.A));

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
