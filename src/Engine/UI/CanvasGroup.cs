namespace Engine;

/// <summary>Fades and locks a subtree: every graphic below multiplies in <see cref="Alpha"/>.</summary>
public sealed class CanvasGroup : Behaviour, IFadeTarget
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Off: buttons below still catch presses but do nothing.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>Off: presses pass through the graphics below to whatever lies underneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
