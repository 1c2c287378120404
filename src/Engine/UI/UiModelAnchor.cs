namespace Engine;

/// <summary>
/// Marks a 3D object that stands at a UI rect (an egg in a slot or a popup): the backend draws it
/// with the UI camera above the world, centred on <see cref="Anchor"/>'s screen rect.
/// </summary>
public sealed class UiModelAnchor : Behaviour
{
    [ThreadStatic] private static List<UiModelAnchor>? _registry;

    private static List<UiModelAnchor> Registry => _registry ??= new();

    /// <summary>Every enabled anchor, in the order they were enabled. Do not keep the list.</summary>
    public static IReadOnlyList<UiModelAnchor> EnabledAnchors => Registry;

    public RectTransform? Anchor { get; set; }
    /// <summary>How large one model unit is drawn, in reference units (scaled with the canvas).</summary>
    public float Scale { get; set; } = 100f;

    protected internal override void OnEnable() => Registry.Add(this);
    protected internal override void OnDisable() => Registry.Remove(this);

    internal static void ResetRegistry() => _registry = null;
}
