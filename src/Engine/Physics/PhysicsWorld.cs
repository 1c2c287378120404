/*
 * Holds the physics state of one thread: all fields are thread-static, so a call sees only its own
 * thread's world. Lists are created on first use, and the first AddBody creates the simulation,
 * which then stays until Reset even if the last body leaves. Colliders store their own list index,
 * while bodies and joints are found by linear search.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The registry of enabled colliders, bodies and joints, and the physics part of each fixed step:
/// the rigid-body simulation (only once a Rigidbody exists), then the trigger pass.
/// </summary>
internal static class PhysicsWorld
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    [ThreadStatic] private static Vector3? _gravity;
    [ThreadStatic] private static PhysicsSimulation? _simulation;
    [ThreadStatic] private static int _bodySequence;
    [ThreadStatic] private static List<Collider>? _colliders;
    [ThreadStatic] private static List<Rigidbody>? _bodies;
    [ThreadStatic] private static List<HingeJoint>? _joints;

    /// <summary>Every enabled collider on an active object (the set that queries and triggers see).</summary>
    public static List<Collider> Colliders => _colliders ??= new();
    public static List<Rigidbody> Bodies => _bodies ??= new();
    public static List<HingeJoint> Joints => _joints ??= new();

    public static Vector3 Gravity
    {
        // Null means never set since the last Reset. A value set before a simulation exists is
        // kept here and handed to its constructor by AddBody.
        get => _gravity ?? DefaultGravity;
        set
        {
            _gravity = value;
            _simulation?.SetGravity(value);
        }
    }

    internal static PhysicsSimulation? Simulation => _simulation;

    public static void AddCollider(Collider collider)
    {
        // The index counts only if that slot really holds this collider, which makes a repeated
        // add harmless.
        if (collider.RegistryIndex >= 0 && collider.RegistryIndex < Colliders.Count && Colliders[collider.RegistryIndex] == collider)
            return;
        collider.RegistryIndex = Colliders.Count;
        Colliders.Add(collider);
    }

    public static void RemoveCollider(Collider collider)
    {
        int index = collider.RegistryIndex;
        if (index < 0 || index >= Colliders.Count || Colliders[index] != collider) return;
        int last = Colliders.Count - 1;
        // Fills the gap with the last collider, so nothing shifts but list order changes: removing
        // A from [A, B, C] leaves [C, B], with C's index now 0.
        if (index != last)
        {
            var moved = Colliders[last];
            Colliders[index] = moved;
            moved.RegistryIndex = index;
        }
        Colliders.RemoveAt(last);
        collider.RegistryIndex = -1;
        TriggerEvents.Forget(collider);
        _simulation?.ForgetCollider(collider);
    }

    public static void AddBody(Rigidbody body)
    {
        if (Bodies.Contains(body)) return;
        // Numbers rise from 1 in order of adding; a body that is removed and added again gets a
        // new, higher one.
        body.Sequence = ++_bodySequence;
        Bodies.Add(body);
        _simulation ??= new PhysicsSimulation(Gravity);
        _simulation.CreateBody(body);
    }

    public static void RemoveBody(Rigidbody body)
    {
        if (!Bodies.Remove(body)) return;
        _simulation?.DestroyBody(body);
    }

    public static void AddJoint(HingeJoint joint)
    {
        if (!Joints.Contains(joint)) Joints.Add(joint);
    }

    public static void RemoveJoint(HingeJoint joint)
    {
        if (Joints.Remove(joint)) _simulation?.DestroyJoint(joint);
    }

    public static void Step(float dt)
    {
        _simulation?.Step(dt);
        TriggerEvents.Run();
    }

    public static void Reset()
    {
        // Colliders, bodies and joints outlive the world, so their links into it are cleared while
        // the lists can still reach them.
        foreach (var collider in Colliders)
        {
            collider.RegistryIndex = -1;
            collider.Static = null;
        }
        foreach (var body in Bodies) body.Binding = null;
        foreach (var joint in Joints) joint.Constraint = null;
        _colliders = null;
        _bodies = null;
        _joints = null;
        _simulation?.Dispose();
        _simulation = null;
        _gravity = null;
        _bodySequence = 0;
        TriggerEvents.Reset();
        Collider.ResetIds();
    }
}
