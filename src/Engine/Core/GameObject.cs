/*
 * Owns a node's component list and active state, and hands the resulting callbacks to Lifecycle. A
 * new object registers as a scene root and, if built inside a build block, its behaviours stay
 * asleep until the block ends. SetActive changes only the object's own flag; Lifecycle then
 * recomputes the hierarchy flag down the tree and runs enable and disable callbacks. Destroy only
 * queues, so a destroyed object stays alive and searchable until the queue is flushed.
 */
namespace Engine;

/// <summary>A named node of the scene: a transform plus components, with an active flag.</summary>
public sealed class GameObject
{
    internal readonly List<Component> Components = new(4);
    private bool _activeSelf = true;
    internal bool ActiveInHierarchyFlag = true;
    internal bool Building;
    internal bool Persistent;
    internal bool DestroyQueued;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool IsAlive { get; internal set; } = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform { GameObject = this };
        Components.Add(Transform);
        // Captured at construction: while true, SyncBehaviour ignores this object's behaviours,
        // and NoteBuilt lists it so that EndBuild can wake it.
        Building = Lifecycle.IsBuilding;
        if (Building) Lifecycle.NoteBuilt(this);
        SceneGraph.AddRoot(this);
        if (parent != null) Transform.SetParent(parent, false);
    }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => ActiveInHierarchyFlag && IsAlive;
    public IReadOnlyList<Component> AllComponents => Components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        Lifecycle.RefreshHierarchy(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T { GameObject = this };
        Components.Add(component);
        // Attachment must finish before the sync, which can run Awake and OnEnable before this
        // method returns. Values the caller sets on the returned component therefore come too late
        // for Awake, unless the object is still being built.
        component.OnAttached();
        if (component is Behaviour behaviour) Lifecycle.SyncBehaviour(behaviour, stopRoutinesOnDisable: true);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        var list = Components;
        // The earliest attached match wins. T may be an interface, and disabled components still
        // match, since only Destroyed is checked.
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T match && !list[i].Destroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in Components)
            if (c is T match && !c.Destroyed) found.Add(match);
        return found;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object hides its whole subtree from the search, not just itself.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.Children;
        // Depth-first: a match deep under the first child is returned before one directly on the
        // second child.
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in Components)
            if (c is T match && !c.Destroyed) found.Add(match);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(found, includeInactive);
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Trusts the parent's stored flag instead of walking up to the root, so flags must be
    /// refreshed from the top down, as Lifecycle.UpdateFlags does.
    /// </summary>
    internal bool ParentActiveInHierarchy =>
        Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchyFlag;

    /// <summary>
    /// A child with its own flag on under an inactive parent yields false, but keeps that flag and
    /// so comes back when the parent does.
    /// </summary>
    internal bool ComputeActiveInHierarchy() => _activeSelf && ParentActiveInHierarchy;

    /// <summary>Creates a fresh object tree from a template, optionally under a parent.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        template.Instantiate(parent);

    public static T? Instantiate<T>(Template template, Transform? parent = null) where T : class =>
        template.Instantiate(parent).GetComponent<T>();

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        // DestroyQueued keeps repeated calls in one frame from queuing the object twice.
        if (obj == null || !obj.IsAlive || obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        Lifecycle.QueueDestroy(obj);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        // A component has no queued flag, so it can be queued twice; DestroyComponentNow skips the
        // second entry because the component is dead by then.
        if (component == null || !component.IsAlive) return;
        // An object cannot exist without its transform, so destroying the transform destroys the
        // whole object.
        if (component is Transform) { Destroy(component.GameObject); return; }
        Lifecycle.QueueDestroy(component);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        // The mark goes on the root, so passing a nested child keeps the entire tree it belongs
        // to.
        var root = obj.Transform.Root.GameObject;
        root.Persistent = true;
    }

    /// <summary>The first alive object with this name, searching every root depth-first.</summary>
    public static GameObject? Find(string name, bool includeInactive = false) =>
        SceneGraph.Find(name, includeInactive);

    public override string ToString() => $"GameObject({Name})";
}
