namespace Engine;

/// <summary>
/// Finds trigger overlaps once per fixed step and sends OnTriggerEnter for pairs that were not
/// overlapping in the previous pass. New pairs are gathered first and delivered afterwards; a pair
/// is delivered only while both colliders are still in the world, so a callback that disables or
/// destroys a collider keeps later deliveries from reaching it or coming from it.
/// </summary>
internal static class TriggerEvents
{
    [ThreadStatic] private static HashSet<long>? _previous;
    [ThreadStatic] private static HashSet<long>? _current;
    [ThreadStatic] private static List<(Collider Trigger, Collider Other)>? _entered;
    [ThreadStatic] private static List<Behaviour>? _receivers;
    [ThreadStatic] private static List<long>? _stale;

    private static HashSet<long> Previous => _previous ??= new();
    private static HashSet<long> Current => _current ??= new();
    private static List<(Collider Trigger, Collider Other)> Entered => _entered ??= new();
    private static List<Behaviour> Receivers => _receivers ??= new();
    private static List<long> Stale => _stale ??= new();

    public static void Run()
    {
        var entered = Entered;
        var current = Current;
        var previous = Previous;
        entered.Clear();
        current.Clear();
        FindEntered(PhysicsWorld.Colliders, current, previous, entered);
        (_previous, _current) = (current, previous);

        for (int i = 0; i < entered.Count; i++)
        {
            var (trigger, other) = entered[i];
            if (!IsLive(trigger) || !IsLive(other)) continue;
            Deliver(trigger, other);
            if (IsLive(trigger)) Deliver(other, trigger);
        }
        entered.Clear();
    }

    /// <summary>Every overlapping pair of this pass into <paramref name="current"/>; those new since <paramref name="previous"/> also into <paramref name="entered"/>.</summary>
    private static void FindEntered(List<Collider> colliders, HashSet<long> current, HashSet<long> previous, List<(Collider Trigger, Collider Other)> entered)
    {
        int count = colliders.Count;
        for (int i = 0; i < count; i++)
        {
            var trigger = colliders[i];
            if (!trigger.IsTrigger) continue;
            ref readonly var triggerShape = ref trigger.Shape;
            for (int j = 0; j < count; j++)
            {
                var other = colliders[j];
                if (j == i || (other.IsTrigger && other.Id < trigger.Id) || other.GameObject == trigger.GameObject) continue;
                ref readonly var otherShape = ref other.Shape;
                if (!ShapeQueries.BoundsOverlap(triggerShape, otherShape) || !ShapeQueries.Overlap(triggerShape, otherShape)) continue;
                if (SameBody(trigger, other)) continue;
                long key = Key(trigger.Id, other.Id);
                if (current.Add(key) && !previous.Contains(key)) entered.Add((trigger, other));
            }
        }
    }

    /// <summary>A collider that leaves the world drops its pairs, so it can fire again once back.</summary>
    public static void Forget(Collider collider)
    {
        var previous = Previous;
        if (previous.Count == 0) return;
        var stale = Stale;
        stale.Clear();
        foreach (long key in previous)
            if ((int)(key >> 32) == collider.Id || (int)key == collider.Id) stale.Add(key);
        foreach (long key in stale) previous.Remove(key);
        stale.Clear();
    }

    public static void Reset()
    {
        _previous = null;
        _current = null;
        _entered = null;
        _receivers = null;
        _stale = null;
    }

    /// <summary>
    /// Every enabled behaviour of the receiver's object (and of its body's object) hears the other
    /// collider, until a callback takes the receiver out of the world.
    /// </summary>
    private static void Deliver(Collider receiver, Collider other)
    {
        if (!IsLive(receiver)) return;
        Receivers.Clear();
        Collect(receiver.GameObject);
        var body = receiver.AttachedRigidbody;
        if (body != null && body.GameObject != receiver.GameObject) Collect(body.GameObject);
        for (int i = 0; i < Receivers.Count; i++)
        {
            if (!IsLive(receiver)) break;
            var behaviour = Receivers[i];
            if (behaviour.IsActiveAndEnabled) behaviour.OnTriggerEnter(other);
        }
        Receivers.Clear();
    }

    private static void Collect(GameObject owner)
    {
        var components = owner.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour behaviour) Receivers.Add(behaviour);
    }

    private static bool IsLive(Collider collider)
    {
        if (!collider.IsActiveAndEnabled) return false;
        for (var t = collider.Transform; t != null; t = t.Parent)
            if (t.GameObject.DestroyQueued) return false;
        return true;
    }

    private static bool SameBody(Collider a, Collider b)
    {
        var body = a.AttachedRigidbody;
        return body != null && body == b.AttachedRigidbody;
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
