namespace Engine;

/// <summary>Clips its children to its rect: outside it they neither draw nor take presses.</summary>
public sealed class RectMask : Behaviour
{
    public RectTransform RectTransform { get; private set; } = null!;

    internal override void OnAttached() => RectTransform = UiParts.RequireRect(GameObject);
}
