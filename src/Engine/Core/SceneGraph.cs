namespace Engine;

/// <summary>The root objects of the loaded scene and of the objects that survive loads.</summary>
internal static class SceneGraph
{
    [ThreadStatic] private static List<GameObject>? _roots;

    internal static List<GameObject> Roots => _roots ??= new();

    public static void AddRoot(GameObject go)
    {
        if (!Roots.Contains(go)) Roots.Add(go);
    }

    public static void RemoveRoot(GameObject go) => Roots.Remove(go);

    /// <summary>
    /// Destroys every root not marked to survive, at once; roots created by the teardown's own
    /// callbacks go too, so nothing of the old scene leaks into the new one.
    /// </summary>
    public static void TearDownScene()
    {
        const int MaxPasses = 8;
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            bool any = false;
            foreach (var root in Roots.ToArray())
            {
                if (root.Persistent) continue;
                any = true;
                Lifecycle.DestroyNow(root);
            }
            if (!any) return;
        }
        EngineLog.Error("[Scenes] objects kept creating objects while the scene was torn down");
    }

    public static GameObject? Find(string name, bool includeInactive)
    {
        foreach (var root in Roots)
        {
            var found = FindIn(root, name, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name, bool includeInactive)
    {
        if (!go.IsAlive || (!includeInactive && !go.ActiveInHierarchy)) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
        {
            var found = FindIn(child.GameObject, name, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Visits every alive object, depth-first from each root.</summary>
    public static void Walk(Action<GameObject> visit)
    {
        foreach (var root in Roots.ToArray()) WalkIn(root, visit);
    }

    private static void WalkIn(GameObject go, Action<GameObject> visit)
    {
        if (!go.IsAlive) return;
        visit(go);
        foreach (var child in go.Transform.Children.ToArray()) WalkIn(child.GameObject, visit);
    }

    /// <summary>Forgets every object without callbacks; stale references answer IsAlive == false.</summary>
    public static void Reset()
    {
        if (_roots == null) return;
        foreach (var root in _roots) MarkDead(root);
        _roots = null;
    }

    private static void MarkDead(GameObject go)
    {
        go.IsAlive = false;
        foreach (var child in go.Transform.Children) MarkDead(child.GameObject);
    }
}
