namespace Engine;

/// <summary>
/// Something a UI rect draws: an image or a label. Its colour is multiplied by the tint of the
/// button that targets it and by the alpha of every canvas group above it.
/// </summary>
public abstract class Graphic : Behaviour, IFadeTarget
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Whether pointer presses can land on this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;
    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>The button whose state tints this graphic.</summary>
    internal Button? TintSource { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    internal Color Tint => TintSource is { } button && button.IsActiveAndEnabled ? button.CurrentTint : Color.White;

    internal override void OnAttached()
    {
        RectTransform = UiParts.RequireRect(GameObject);
        var button = GameObject.GetComponent<Button>();
        if (button != null && button.TargetGraphic == null) button.TargetGraphic = this;
    }
}
