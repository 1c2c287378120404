namespace Engine;

/// <summary>
/// Clicks when a press that landed on it is released over it again. While pressed, or when it
/// cannot be used, it tints <see cref="TargetGraphic"/> (by default the graphic on its own object).
/// </summary>
public sealed class Button : Behaviour
{
    private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    public UiEvent OnClick { get; } = new();

    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic == value) return;
            if (_targetGraphic != null && _targetGraphic.TintSource == this) _targetGraphic.TintSource = null;
            _targetGraphic = value;
            if (value != null) value.TintSource = this;
        }
    }

    /// <summary>Active, enabled, interactable, and no canvas group above it forbids interaction.</summary>
    public bool IsInteractable => IsActiveAndEnabled && Interactable && UiTree.GroupsAllowInteraction(GameObject);

    public ButtonState State =>
        !IsInteractable ? ButtonState.Disabled : IsPressed ? ButtonState.Pressed : ButtonState.Normal;

    /// <summary>Held by the pointer that pressed it.</summary>
    internal bool IsPressed { get; set; }

    internal Color CurrentTint => State switch
    {
        ButtonState.Pressed => PressedColor,
        ButtonState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    /// <summary>Clicks from code, as a tap would; false (and nothing runs) when it cannot be used.</summary>
    public bool Click()
    {
        if (!IsInteractable) return false;
        OnClick.Invoke();
        return true;
    }

    internal override void OnAttached() => TargetGraphic = GameObject.GetComponent<Graphic>();

    protected internal override void OnDisable() => IsPressed = false;
}
