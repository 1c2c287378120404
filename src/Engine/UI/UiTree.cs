using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Resolves UI objects against their ancestors: one object by walking up, or every object under the
/// enabled canvases in draw order (canvases by sorting order, then hierarchy order, parents first).
/// Nothing is cached, so every answer reflects the current values and screen size; the walks
/// allocate nothing once their list has grown.
/// </summary>
internal static class UiTree
{
    [ThreadStatic] private static List<UiNode>? _nodes;

    /// <summary>The state of one object; objects without a rect, or not under a canvas, have no canvas.</summary>
    public static UiState Resolve(GameObject go) => Resolve(go, out _);

    private static UiState Resolve(GameObject go, out UiParts parts)
    {
        parts = UiParts.Of(go);
        if (parts.Rect == null) return UiState.Root(null);
        var transform = go.Transform;
        var parent = transform.Parent;
        var parentRect = parent?.GameObject.GetComponent<RectTransform>();
        UiState state;
        if (parent == null || parentRect == null)
        {
            if (parts.Canvas != null)
            {
                state = UiState.Root(parts.Canvas);
                ApplyGroupsAbove(ref state, parent);
            }
            else
            {
                state = UiState.Root(null).Enter(parts.Rect, transform.LocalPosition, transform.LocalScale);
            }
        }
        else
        {
            state = Resolve(parent.GameObject, out var parentParts).ForChildren(parentParts.Mask)
                .Enter(parts.Rect, transform.LocalPosition, transform.LocalScale);
            if (parts.Canvas != null && UiParts.IsOn(parts.Canvas)) state.Canvas = parts.Canvas;
        }
        if (parts.Group != null) state.Apply(parts.Group);
        return state;
    }

    /// <summary>Canvas groups on plain objects above a root canvas still count.</summary>
    private static void ApplyGroupsAbove(ref UiState state, Transform? from)
    {
        for (var t = from; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group != null && UiParts.IsOn(group)) state.Apply(group);
        }
    }

    /// <summary>Every active UI object under the enabled canvases, in draw order. Rebuilt on each call.</summary>
    public static List<UiNode> Build()
    {
        var nodes = _nodes ??= new List<UiNode>(256);
        nodes.Clear();
        var canvases = Canvas.EnabledCanvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var go = canvases[i].GameObject;
            var state = Resolve(go, out var parts);
            nodes.Add(new UiNode(go, parts.Graphic, state));
            Visit(nodes, go.Transform, state.ForChildren(parts.Mask));
        }
        return nodes;
    }

    private static void Visit(List<UiNode> nodes, Transform parent, in UiState inherited)
    {
        var children = parent.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var go = child.GameObject;
            if (!go.ActiveInHierarchy) continue;
            var parts = UiParts.Of(go);
            if (parts.Rect == null) continue;
            // A switched-on canvas inside another draws in its own sorting slot.
            if (parts.Canvas != null && UiParts.IsOn(parts.Canvas)) continue;
            var state = inherited.Enter(parts.Rect, child.LocalPosition, child.LocalScale);
            if (parts.Group != null) state.Apply(parts.Group);
            nodes.Add(new UiNode(go, parts.Graphic, state));
            if (child.ChildCount > 0) Visit(nodes, child, state.ForChildren(parts.Mask));
        }
    }

    /// <summary>
    /// The top-most screen-canvas graphic under the point that takes presses: raycast targets whose
    /// groups block raycasts, inside their clip. Transparent graphics count; that is how invisible
    /// catch-all buttons work.
    /// </summary>
    public static GameObject? Raycast(Vector2 point)
    {
        var nodes = CollectionsMarshal.AsSpan(Build());
        for (int i = nodes.Length - 1; i >= 0; i--)
        {
            ref readonly var node = ref nodes[i];
            var graphic = node.Graphic;
            if (graphic == null || !graphic.RaycastTarget) continue;
            ref readonly var state = ref node.State;
            if (!state.BlocksRaycasts || !state.IsScreenSpace) continue;
            if (state.Clipped && !state.Clip.Contains(point)) continue;
            if (state.ScreenRect.Contains(point)) return node.Object;
        }
        return null;
    }

    /// <summary>On a live screen canvas, not faded out and not clipped away.</summary>
    public static bool IsShown(in UiState state, Graphic? graphic)
    {
        if (!state.IsScreenSpace || !state.Canvas!.IsActiveAndEnabled) return false;
        float alpha = state.Alpha * (graphic == null ? 1f : graphic.Color.A * graphic.Tint.A);
        return alpha > 0f && state.IsInsideClip(state.ScreenRect);
    }

    public static bool IsShown(GameObject go)
    {
        if (!go.IsAlive || !go.ActiveInHierarchy) return false;
        var state = Resolve(go, out var parts);
        return parts.Rect != null && IsShown(state, parts.Graphic);
    }

    /// <summary>False when a switched-on canvas group on the object or above it is not interactable.</summary>
    public static bool GroupsAllowInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group != null && UiParts.IsOn(group) && !group.Interactable) return false;
        }
        return true;
    }

    internal static void Reset() => _nodes = null;
}
