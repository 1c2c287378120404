namespace Engine;

/// <summary>
/// Reports the pointer going down on it and coming up again, wherever the release happens: it keeps
/// the press it caught. Switching it off while held drops the press without <see cref="OnUp"/>.
/// </summary>
public sealed class PressButton : Behaviour
{
    public event Action? OnDown;
    public event Action? OnUp;

    public bool IsDown { get; private set; }

    /// <summary>Active, enabled, and no canvas group above it forbids interaction.</summary>
    public bool IsInteractable => IsActiveAndEnabled && UiTree.GroupsAllowInteraction(GameObject);

    internal void Press()
    {
        IsDown = true;
        OnDown?.Invoke();
    }

    internal void Release()
    {
        if (!IsDown) return;
        IsDown = false;
        OnUp?.Invoke();
    }

    protected internal override void OnDisable() => IsDown = false;
}
