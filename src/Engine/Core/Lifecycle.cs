/*
 * Moves behaviours through awake, enable, start, disable and destroy by comparing the state each
 * should be in with flags kept on the behaviour itself. Hierarchy changes and finished builds go
 * through SyncTree to SyncBehaviour, which registers a behaviour for updates when it first wakes
 * and queues its Start. The frame loop flushes the start queue before the fixed steps and again
 * before Update, and the destroy queue after drawing. The queues and lists are per thread and
 * created on first use, so Reset only has to drop them.
 */
namespace Engine;

/// <summary>
/// Drives the component callbacks: awake and enable when objects become active, the start queue,
/// deferred destroys, and the per-type lists that the frame loop updates.
/// </summary>
internal static class Lifecycle
{
    [ThreadStatic] private static int _buildDepth;
    [ThreadStatic] private static bool _destroyedSinceCompact;
    [ThreadStatic] private static List<GameObject>? _built;
    [ThreadStatic] private static List<Behaviour>? _startQueue;
    [ThreadStatic] private static List<object>? _destroyQueue;
    [ThreadStatic] private static BehaviourList? _updaters;
    [ThreadStatic] private static BehaviourList? _fixedUpdaters;
    [ThreadStatic] private static BehaviourList? _lateUpdaters;
    [ThreadStatic] private static List<Behaviour>? _all;

    private static List<GameObject> Built => _built ??= new();
    private static List<Behaviour> StartQueue => _startQueue ??= new();
    private static List<object> DestroyQueue => _destroyQueue ??= new();
    internal static BehaviourList Updaters => _updaters ??= new();
    internal static BehaviourList FixedUpdaters => _fixedUpdaters ??= new();
    internal static BehaviourList LateUpdaters => _lateUpdaters ??= new();
    internal static List<Behaviour> All => _all ??= new();

    public static bool IsBuilding => _buildDepth > 0;

    public static void NoteBuilt(GameObject go) => Built.Add(go);

    /// <summary>Objects created until the matching <see cref="EndBuild"/> wake up together.</summary>
    public static void BeginBuild() => _buildDepth++;

    public static void EndBuild()
    {
        // With two nested builds the inner call takes the depth from 2 to 1 and returns; the outer
        // one wakes the whole batch.
        if (--_buildDepth > 0) return;
        if (Built.Count == 0) return;
        // Copied and cleared before any callback runs, because an Awake may start a build of its
        // own and re-enter this method.
        var batch = Built.ToArray();
        Built.Clear();
        var roots = new List<GameObject>();
        foreach (var go in batch)
        {
            // A root is an object whose parent is not part of the build. This must be decided
            // while the Building flags are still set; afterwards every object would pass as a
            // root.
            var parent = go.Transform.Parent;
            if (parent == null || !parent.GameObject.Building) roots.Add(go);
        }
        foreach (var go in batch) go.Building = false;
        foreach (var root in roots)
            if (root.IsAlive) SyncTree(root);
    }

    public static void RefreshHierarchy(GameObject go)
    {
        // The whole subtree gets its flags before the first callback, so an Awake or OnDisable
        // that looks at a child sees its new state.
        UpdateFlags(go);
        SyncTree(go);
    }

    private static void UpdateFlags(GameObject go)
    {
        go.ActiveInHierarchyFlag = go.ComputeActiveInHierarchy();
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) UpdateFlags(children[i].GameObject);
    }

    private static void SyncTree(GameObject go)
    {
        if (go.Building || !go.IsAlive) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) SyncBehaviour(b, stopRoutinesOnDisable: true);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) SyncTree(children[i].GameObject);
    }

    public static void SyncBehaviour(Behaviour b, bool stopRoutinesOnDisable)
    {
        var go = b.GameObject;
        if (go.Building) return;
        bool active = b.IsAlive && go.ActiveInHierarchyFlag;
        if (active && !b.Awoken)
        {
            // Set before the callback, so a nested sync caused by Awake does not wake it a second
            // time.
            b.Awoken = true;
            Register(b);
            b.Awake();
            // Awake may have destroyed or deactivated its own object, in which case OnEnable must
            // not follow.
            active = b.IsAlive && go.ActiveInHierarchyFlag;
        }
        bool shouldEnable = active && b.Enabled;
        if (shouldEnable && !b.EnableCalled)
        {
            b.EnableCalled = true;
            if (!b.Started && !b.StartQueued)
            {
                b.StartQueued = true;
                StartQueue.Add(b);
            }
            b.OnEnable();
        }
        else if (!shouldEnable && b.EnableCalled)
        {
            b.EnableCalled = false;
            b.OnDisable();
            if (stopRoutinesOnDisable) b.StopAllRoutines();
        }
        // Catches routines started while the behaviour was disabled: EnableCalled is already false
        // then, so the branch above is skipped when the object goes inactive.
        if (!active && b.Routines is { Count: > 0 }) b.StopAllRoutines();
    }

    private static void Register(Behaviour b)
    {
        // Runs once per behaviour, at its first wake. Disabling does not remove the entry; the
        // frame loop skips it by its EnableCalled flag.
        All.Add(b);
        var hooks = BehaviourHooks.Of(b.GetType());
        if (hooks.Update) Updaters.Add(b);
        if (hooks.FixedUpdate) FixedUpdaters.Add(b);
        if (hooks.LateUpdate) LateUpdaters.Add(b);
    }

    /// <summary>Runs Start for every behaviour enabled since the last flush.</summary>
    public static void FlushStarts()
    {
        var queue = StartQueue;
        // Count is read again on each pass, so a behaviour enabled by another's Start is started
        // in this same flush.
        for (int i = 0; i < queue.Count; i++)
        {
            var b = queue[i];
            // Cleared even when Start is skipped, so a behaviour disabled before its turn is
            // queued again when it is next enabled.
            b.StartQueued = false;
            if (!b.IsActiveAndEnabled || b.Started) continue;
            b.Started = true;
            b.Start();
        }
        queue.Clear();
    }

    public static void QueueDestroy(object target) => DestroyQueue.Add(target);

    public static void FlushDestroys()
    {
        var queue = DestroyQueue;
        // The flag covers objects destroyed directly through DestroyNow, which leave dead entries
        // in the lists although the queue is empty.
        if (queue.Count == 0 && !_destroyedSinceCompact) return;
        for (int i = 0; i < queue.Count; i++)
        {
            switch (queue[i])
            {
                case GameObject go: DestroyNow(go); break;
                case Component c: DestroyComponentNow(c); break;
            }
        }
        queue.Clear();
        Updaters.Compact();
        FixedUpdaters.Compact();
        LateUpdaters.Compact();
        All.RemoveAll(b => !b.IsAlive);
        _destroyedSinceCompact = false;
    }

    public static void DestroyNow(GameObject go)
    {
        if (!go.IsAlive) return;
        _destroyedSinceCompact = true;
        // Disabling covers the whole tree before DestroyTree begins, so a parent's OnDestroy runs
        // after its children's OnDisable.
        DisableTree(go);
        DestroyTree(go);
        var parent = go.Transform.Parent;
        if (parent != null) parent.Children.Remove(go.Transform);
        else SceneGraph.RemoveRoot(go);
    }

    private static void DisableTree(GameObject go)
    {
        foreach (var c in go.Components.ToArray())
        {
            if (c is not Behaviour b) continue;
            if (b.EnableCalled)
            {
                b.EnableCalled = false;
                b.OnDisable();
            }
            b.StopAllRoutines();
        }
        foreach (var child in go.Transform.Children.ToArray()) DisableTree(child.GameObject);
    }

    private static void DestroyTree(GameObject go)
    {
        foreach (var c in go.Components.ToArray())
        {
            if (c is Behaviour b && b.Awoken) b.OnDestroy();
            c.Destroyed = true;
            c.OnDetached();
        }
        foreach (var child in go.Transform.Children.ToArray()) DestroyTree(child.GameObject);
        // Cleared after the children are done, so their OnDestroy still finds the parent object
        // alive.
        go.IsAlive = false;
    }

    private static void DestroyComponentNow(Component c)
    {
        // Makes a repeated request harmless, and also one whose object was destroyed earlier in
        // the same flush.
        if (!c.IsAlive) return;
        if (c is Behaviour b)
        {
            if (b.EnableCalled)
            {
                b.EnableCalled = false;
                b.OnDisable();
            }
            b.StopAllRoutines();
            if (b.Awoken) b.OnDestroy();
        }
        c.Destroyed = true;
        c.OnDetached();
        c.GameObject.Components.Remove(c);
    }

    public static void Reset()
    {
        _buildDepth = 0;
        _destroyedSinceCompact = false;
        _built = null;
        _startQueue = null;
        _destroyQueue = null;
        _updaters = null;
        _fixedUpdaters = null;
        _lateUpdaters = null;
        _all = null;
    }
}
