/*
 * Answers ray and sphere queries with one linear pass over PhysicsWorld.Colliders, apart from the
 * simulation's own collision world. Each collider goes through the layer and trigger filter, then
 * a cheaper rejection test, then the exact test. Reading Collider.Shape refreshes its cached
 * geometry when the transform has changed, so queries see objects moved since the last fixed step.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Scene queries over the enabled colliders (exact ray, sphere and overlap tests of our own) and
/// the gravity of the rigid-body simulation. A collider counts when its object's layer bit is in the mask.
/// </summary>
public static class Physics
{
    public const int AllLayers = LayerMask.AllLayers;

    public static Vector3 Gravity
    {
        get => PhysicsWorld.Gravity;
        set => PhysicsWorld.Gravity = value;
    }

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/>; colliders the ray starts inside are passed through.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = true)
    {
        hit = default;
        var origin = ray.Origin;
        var direction = ray.Direction;
        // Written as a negated comparison so that NaN is refused along with negative distances;
        // zero and infinity pass.
        if (direction == Vector3.Zero || !(maxDistance >= 0)) return false;
        // Shrinks to the nearest hit so far, so later colliders are tested only against the part
        // of the ray that could still win.
        float best = maxDistance;
        Collider? nearest = null;
        Vector3 nearestNormal = default;
        var colliders = PhysicsWorld.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Accepts(collider, layerMask, hitTriggers)) continue;
            ref readonly var shape = ref collider.Shape;
            if (!ShapeQueries.RayMayHit(shape, origin, direction, best)) continue;
            if (!ShapeQueries.Raycast(shape, origin, direction, best, out float distance, out var normal)) continue;
            // On a tie the collider earlier in the list stays. The null check lets a first hit at
            // exactly maxDistance count, although it is not below best.
            if (nearest != null && distance >= best) continue;
            best = distance;
            nearest = collider;
            nearestNormal = normal;
        }
        if (nearest == null) return false;
        hit = new RaycastHit(origin + direction * best, nearestNormal, best, nearest);
        return true;
    }

    /// <summary>
    /// Triggers are included here, because the call leaves hitTriggers at its default.
    /// </summary>
    public static bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit) =>
        Raycast(ray, out hit, maxDistance, layerMask);

    /// <summary>Every collider the ray meets within <paramref name="maxDistance"/>, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = true)
    {
        var origin = ray.Origin;
        var direction = ray.Direction;
        if (direction == Vector3.Zero || !(maxDistance >= 0)) return [];
        // Created on the first hit, so a ray that meets nothing allocates no list.
        List<RaycastHit>? hits = null;
        var colliders = PhysicsWorld.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Accepts(collider, layerMask, hitTriggers)) continue;
            ref readonly var shape = ref collider.Shape;
            // The full range is used for each collider, unlike in Raycast, because farther hits
            // are wanted too.
            if (!ShapeQueries.RayMayHit(shape, origin, direction, maxDistance)) continue;
            if (!ShapeQueries.Raycast(shape, origin, direction, maxDistance, out float distance, out var normal)) continue;
            (hits ??= new List<RaycastHit>()).Add(new RaycastHit(origin + direction * distance, normal, distance, collider));
        }
        if (hits == null) return [];
        // The sort is not stable, so hits at equal distances come in no promised order.
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }

    /// <summary>Every collider touching or inside the sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool hitTriggers = true)
    {
        List<Collider>? found = null;
        var colliders = PhysicsWorld.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (Accepts(collider, layerMask, hitTriggers) && TouchesSphere(collider, center, radius))
                (found ??= new List<Collider>()).Add(collider);
        }
        return found == null ? [] : found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with colliders touching the sphere; returns how many.</summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results,
        int layerMask = AllLayers, bool hitTriggers = true)
    {
        // Doubles as the next free slot. The scan ends when the array is full, so a result equal
        // to results.Length may mean that more colliders touch the sphere. Slots from the returned
        // count onward keep their old contents, and an empty array gives 0.
        int count = 0;
        var colliders = PhysicsWorld.Colliders;
        for (int i = 0; i < colliders.Count && count < results.Length; i++)
        {
            var collider = colliders[i];
            if (Accepts(collider, layerMask, hitTriggers) && TouchesSphere(collider, center, radius))
                results[count++] = collider;
        }
        return count;
    }

    /// <summary>
    /// The bounds test runs first so that distant colliders skip the exact one.
    /// </summary>
    private static bool TouchesSphere(Collider collider, Vector3 center, float radius)
    {
        ref readonly var shape = ref collider.Shape;
        return ShapeQueries.BoundsOverlapSphere(shape, center, radius) && ShapeQueries.OverlapsSphere(shape, center, radius);
    }

    /// <summary>
    /// A layer outside 0-31 matches no mask, not even AllLayers, because LayerMask.Contains checks
    /// the range first.
    /// </summary>
    private static bool Accepts(Collider collider, int layerMask, bool hitTriggers) =>
        (hitTriggers || !collider.IsTrigger) && LayerMask.Contains(layerMask, collider.GameObject.Layer);
}
