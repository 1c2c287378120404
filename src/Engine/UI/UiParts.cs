namespace Engine;

/// <summary>The UI components of one object, gathered in a single pass over its component list.</summary>
internal readonly struct UiParts
{
    public readonly RectTransform? Rect;
    /// <summary>A live canvas, switched on or not.</summary>
    public readonly Canvas? Canvas;
    public readonly CanvasGroup? Group;
    public readonly RectMask? Mask;
    public readonly Graphic? Graphic;

    private UiParts(RectTransform? rect, Canvas? canvas, CanvasGroup? group, RectMask? mask, Graphic? graphic)
    {
        Rect = rect;
        Canvas = canvas;
        Group = group;
        Mask = mask;
        Graphic = graphic;
    }

    public static UiParts Of(GameObject go)
    {
        RectTransform? rect = null;
        Canvas? canvas = null;
        CanvasGroup? group = null;
        RectMask? mask = null;
        Graphic? graphic = null;
        var components = go.AllComponents;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r when r.IsAlive: rect ??= r; break;
                case Canvas c when c.IsAlive: canvas ??= c; break;
                case CanvasGroup g when IsOn(g): group ??= g; break;
                case RectMask m when IsOn(m): mask ??= m; break;
                case Graphic d when IsOn(d): graphic ??= d; break;
            }
        }
        return new UiParts(rect, canvas, group, mask, graphic);
    }

    /// <summary>Switched on and not destroyed; whether its object is active is the caller's question.</summary>
    public static bool IsOn(Behaviour b) => b.Enabled && b.IsAlive;

    /// <summary>The object's rect, added when it has none.</summary>
    public static RectTransform RequireRect(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}
