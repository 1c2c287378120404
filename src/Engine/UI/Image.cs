namespace Engine;

/// <summary>A sprite, or a drawn shape when there is none, that can be partly filled.</summary>
public sealed class Image : Graphic, IFillTarget
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;
    /// <summary>Corner radius in reference units for <see cref="ImageShape.RoundedRectangle"/>.</summary>
    public float CornerRadius { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Bottom;
    public bool FillClockwise { get; set; } = true;
    /// <summary>Keeps the sprite's proportions inside the rect instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>How much of the image shows, 0 (none) to 1 (all).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rect to the sprite's native size, pinning both anchors together.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = new(Sprite.Width, Sprite.Height);
    }

    /// <summary>The part of <paramref name="rect"/> the picture covers: centred at the sprite's aspect when preserved.</summary>
    public Rect FitRect(Rect rect)
    {
        if (!PreserveAspect || Sprite == null || Sprite.Width <= 0 || Sprite.Height <= 0 || rect.Height <= 0) return rect;
        float spriteAspect = (float)Sprite.Width / Sprite.Height;
        var center = rect.Center;
        if (rect.Width / rect.Height > spriteAspect)
        {
            float width = rect.Height * spriteAspect;
            return new Rect(center.X - width / 2f, rect.Y, width, rect.Height);
        }
        float height = rect.Width / spriteAspect;
        return new Rect(rect.X, center.Y - height / 2f, rect.Width, height);
    }
}
