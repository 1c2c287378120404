namespace Engine;

/// <summary>
/// Finds trigger overlaps once per fixed step and sends OnTriggerEnter for pairs that were not
/// overlapping in the previous pass. New pairs are gathered first and delivered afterwards; a pair
/// is delivered only while both colliders are still in the world, so a callback that disables or
/// destroys a collider keeps later deliveries from reaching it or coming from it.
/// </summary>
internal static class TriggerEvents
{
    private static HashSet<long> _previous = new();
    private static HashSet<long> _current = new();
    private static readonly List<(Collider Trigger, Collider Other)> Entered = new();
    private static readonly List<Behaviour> Receivers = new();
    private static readonly List<long> Stale = new();

    public static void Run()
    {
        Entered.Clear();
        _current.Clear();
        var colliders = PhysicsWorld.Colliders;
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
                if (_current.Add(key) && !_previous.Contains(key)) Entered.Add((trigger, other));
            }
        }
        (_previous, _current) = (_current, _previous);

        for (int i = 0; i < Entered.Count; i++)
        {
            var (trigger, other) = Entered[i];
            if (!IsLive(trigger) || !IsLive(other)) continue;
            Deliver(trigger, other);
            if (IsLive(trigger)) Deliver(other, trigger);
        }
        Entered.Clear();
    }

    /// <summary>A collider that leaves the world drops its pairs, so it can fire again once back.</summary>
    public static void Forget(Collider collider)
    {
        if (_previous.Count == 0) return;
        Stale.Clear();
        foreach (long key in _previous)
            if ((int)(key >> 32) == collider.Id || (int)key == collider.Id) Stale.Add(key);
        foreach (long key in Stale) _previous.Remove(key);
        Stale.Clear();
    }

    public static void Reset()
    {
        _previous.Clear();
        _current.Clear();
        Entered.Clear();
        Receivers.Clear();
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
