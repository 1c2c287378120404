using Engine;

namespace Tuskvale.Tests.Support;

/// <summary>
/// The contrast ratio a label is drawn with this frame: its colour (faded by its groups) over what the
/// images drawn before it leave at its centre (see <see cref="TextContrast"/>).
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
            if (items[i].Graphic is Image && items[i].Rect.Contains(centre)) back = TextContrast.Over(items[i].Color, back);
        }
        return TextContrast.Ratio(items[index].Color, back);
    }
}
