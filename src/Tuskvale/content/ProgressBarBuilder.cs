using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The amber loading bar of the boot and loading screens: a dark pill with a fill growing from the left.</summary>
public static class ProgressBarBuilder
{
    /// <summary>The bar centred <paramref name="y"/> reference units from the middle; returns its fill, empty.</summary>
    public static Image Build(Transform parent, float y)
    {
        var back = UiFactory.CreateImage("progressBack", parent, new Vector2(760, 56), Palette.BarBack, new Vector2(0, y));
        back.Shape = ImageShape.RoundedRectangle;
        back.CornerRadius = 28;
        var fill = UiFactory.CreateImage("progressFill", back.Transform, new Vector2(740, 40), Palette.Amber);
        fill.Shape = ImageShape.RoundedRectangle;
        fill.CornerRadius = 20;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        return fill;
    }
}
