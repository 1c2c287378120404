using System.Numerics;

namespace Engine;

/// <summary>
/// Questions about the UI as it stands, for scripts, dumps and the drawing backend. "Visible" means
/// active, on an enabled screen canvas, not faded to zero and not clipped away by a mask.
/// </summary>
public static class UiQuery
{
    [ThreadStatic] private static List<UiDrawItem>? _items;

    /// <summary>The top-most visible UI object with this name, or null.</summary>
    public static GameObject? FindVisible(string name)
    {
        var nodes = UiTree.Build();
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (node.Object.Name == name && UiTree.IsShown(node.State, node.Graphic)) return node.Object;
        }
        return null;
    }

    public static bool IsVisible(GameObject go) => UiTree.IsShown(go);

    /// <summary>Window pixels, origin bottom-left, y up, with local scales applied.</summary>
    public static Rect ScreenRect(GameObject go) => UiTree.Resolve(go).ScreenRect;

    public static Vector2 ScreenCenter(GameObject go) => ScreenRect(go).Center;

    /// <summary>Window pixels per reference unit at this object, its own and its ancestors' scales included.</summary>
    public static Vector2 PixelsPerUnit(GameObject go)
    {
        var scale = UiTree.Resolve(go).PixelsPerUnit;
        return new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }

    /// <summary>Every visible object with a graphic or a button, in draw order (a fresh list).</summary>
    public static List<UiObjectInfo> VisibleObjects()
    {
        var found = new List<UiObjectInfo>();
        foreach (var node in UiTree.Build())
        {
            var go = node.Object;
            var button = go.GetComponent<Button>();
            var pressButton = go.GetComponent<PressButton>();
            if (node.Graphic == null && button == null && pressButton == null) continue;
            if (!UiTree.IsShown(node.State, node.Graphic)) continue;
            var label = node.Graphic as Label ?? (button != null || pressButton != null ? go.GetComponentInChildren<Label>() : null);
            bool interactable = button?.IsInteractable ?? pressButton?.IsInteractable ?? false;
            found.Add(new UiObjectInfo(go.Name, label?.PlainText, node.State.ScreenRect, interactable));
        }
        return found;
    }

    /// <summary>
    /// What to draw this frame, back to front: canvases by sorting order, then hierarchy order.
    /// Leaves out transparent and fully clipped graphics. The list is reused by the next call.
    /// </summary>
    public static IReadOnlyList<UiDrawItem> DrawList()
    {
        var items = _items ??= new List<UiDrawItem>(256);
        items.Clear();
        foreach (var node in UiTree.Build())
        {
            if (node.Graphic == null) continue;
            var item = new UiDrawItem(node.Graphic, node.State);
            if (item.Color.A <= 0f || !node.State.IsInsideClip(item.Rect)) continue;
            items.Add(item);
        }
        return items;
    }

    internal static void Reset() => _items = null;
}
