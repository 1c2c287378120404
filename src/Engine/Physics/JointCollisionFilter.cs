/*
 * Keeps a count of joints for each pair of bodies and turns down collision pairs that have one.
 * PhysicsSimulation calls Join when it makes a joint and Part when it removes it, so the two must
 * stay matched.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>Bodies joined by a hinge do not collide with each other, so touching ragdoll parts stay calm.</summary>
internal sealed class JointCollisionFilter : IBroadPhaseFilter
{
    private readonly Dictionary<(ulong, ulong), int> _joined = new();

    public void Join(JRigidBody a, JRigidBody b)
    {
        var key = Key(a, b);
        // Counted because two hinges may link the same pair; removing one must not let the bodies
        // collide yet.
        _joined[key] = _joined.GetValueOrDefault(key) + 1;
    }

    public void Part(JRigidBody a, JRigidBody b)
    {
        var key = Key(a, b);
        if (!_joined.TryGetValue(key, out int count)) return;
        if (count <= 1) _joined.Remove(key);
        else _joined[key] = count - 1;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        // Returning true lets the pair go on to collide.
        if (_joined.Count == 0) return true;
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB) return true;
        var bodyA = shapeA.RigidBody;
        var bodyB = shapeB.RigidBody;
        return bodyA == null || bodyB == null || !_joined.ContainsKey(Key(bodyA, bodyB));
    }

    /// <summary>
    /// The smaller id goes first, so (a, b) and (b, a) share one entry.
    /// </summary>
    private static (ulong, ulong) Key(JRigidBody a, JRigidBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);
}
