/*
 * Checks raycasts and sphere overlaps against colliders whose exact distances and normals can be
 * worked out by hand. Place puts a collider on its own object, the test adjusts its shape or
 * transform, and the query result is compared with the geometry. No test here ticks the runtime,
 * so the queries must see moves, resizes and enable changes made since the collider was added. The
 * world is shared process state, which the constructor resets before each case.
 */
using System.Numerics;

namespace Engine.Tests;

[Collection("Engine")]
public sealed class PhysicsQueryTests
{
    public PhysicsQueryTests() => ProcessState.Reset();

    /// <summary>
    /// Layer and position are set before the collider is added. Callers change scale, rotation and
    /// size afterwards, and the queries must follow those changes too.
    /// </summary>
    private static T Place<T>(Vector3 position, int layer = 0) where T : Collider, new()
    {
        var go = new GameObject(typeof(T).Name) { Layer = layer };
        go.Transform.Position = position;
        return go.AddComponent<T>();
    }

    [Fact]
    public void Layer_mask_skips_the_nearer_collider_on_an_excluded_layer()
    {
        var near = Place<BoxCollider>(new Vector3(0, 0, 5), layer: 8);
        var far = Place<BoxCollider>(new Vector3(0, 0, 10), layer: 3);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(Physics.Raycast(ray, out var any));
        Assert.Same(near, any.Collider);
        // The box is 1 deep, so its front face is half a unit before its centre: 5 - 0.5 = 4.5,
        // and 9.5 for the far one.
        Assert.Equal(4.5f, any.Distance, 4);

        Assert.True(Physics.Raycast(ray, 100f, LayerMask.GetMask(3), out var masked));
        Assert.Same(far, masked.Collider);
        Assert.Equal(9.5f, masked.Distance, 4);
        Assert.Same(far.Transform, masked.Transform);

        // GetMask takes layer numbers. Neither box is on layer 4 or 31, so the ray finds nothing.
        Assert.False(Physics.Raycast(ray, 100f, LayerMask.GetMask(4, 31), out _));
        // The layer matches, but the face at 9.5 lies beyond the limit of 9.
        Assert.False(Physics.Raycast(ray, 9f, LayerMask.GetMask(3), out _));
    }

    /// <summary>
    /// Turned box: its near edge is at z = 10 - 1.4142 and the ray passes 0.5 beside it, where the
    /// 45 degree face is 0.5 further back: 9.0858. Capsule cap: y = 0.8 is 0.3 above the cap's
    /// centre, so the surface is sqrt(0.25 - 0.09) = 0.4 before the axis: 5 - 0.4 = 4.6. The last
    /// row starts inside the sphere, which must not count as a hit; the stretched box's face at z =
    /// 14.5 is next.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> ShapeCases => new()
    {
        // name, ray origin, ray direction, distance, normal
        { "sphere scaled x2", new(0, 0, 0), Vector3.UnitZ, 4f, -Vector3.UnitZ },
        { "box turned 45 degrees", new(10.5f, 0, 0), Vector3.UnitZ, 9.085786f, Vector3.Normalize(new(1, 0, -1)) },
        { "box stretched along x", new(-10, 0, 15), Vector3.UnitX, 8f, -Vector3.UnitX },
        { "capsule side", new(20, 0, 20), Vector3.UnitZ, 4.5f, -Vector3.UnitZ },
        { "capsule cap", new(20, 0.8f, 20), Vector3.UnitZ, 4.6f, new(0, 0.6f, -0.8f) },
        { "capsule along x under a parent", new(20, 0, 30), Vector3.UnitX, 8.5f, -Vector3.UnitX },
        { "capsule along z, centre offset", new(40, 0, 26), Vector3.UnitZ, 6f, -Vector3.UnitZ },
        { "from inside the sphere out to the box behind", new(0, 0, 5), Vector3.UnitZ, 9.5f, -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void Ray_hits_each_shape_at_the_exact_distance(string name, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        BuildShapeGallery();
        var ray = new Ray(origin, direction);

        Assert.True(Physics.Raycast(ray, out var hit), name);
        Assert.Equal(distance, hit.Distance, 3);
        AssertNear(ray.GetPoint(distance), hit.Point);
        AssertNear(normal, hit.Normal);
        // The collider's own Raycast has to agree with the world query that found it.
        Assert.True(hit.Collider.Raycast(ray, out var own, 100f));
        Assert.Equal(hit.Distance, own.Distance, 5);
    }

    /// <summary>One of each shape in its own lane, each with its own transform twist.</summary>
    private static void BuildShapeGallery()
    {
        var sphere = Place<SphereCollider>(new Vector3(0, 0, 5));
        sphere.Transform.LocalScale = new Vector3(2f);

        var box = Place<BoxCollider>(new Vector3(10, 0, 10));
        box.Size = new Vector3(2f);
        box.Transform.Rotation = MathUtil.Euler(0, 45, 0);

        var stretched = Place<BoxCollider>(new Vector3(0, 0, 15));
        stretched.Transform.LocalScale = new Vector3(4, 1, 1);

        Place<CapsuleCollider>(new Vector3(20, 0, 25));

        var parent = new GameObject("capsule parent");
        parent.Transform.Position = new Vector3(30, 0, 30);
        // Placed at zero and then parented without keeping its world pose, so it ends up at the
        // parent's (30, 0, 30). With height 3 along x its tip is at 28.5, which is 8.5 from the
        // ray's origin at 20.
        var sideways = Place<CapsuleCollider>(Vector3.Zero);
        sideways.Transform.SetParent(parent.Transform, false);
        sideways.Direction = 0;
        sideways.Height = 3f;

        var lying = Place<CapsuleCollider>(new Vector3(40, 0, 36));
        // The offset moves the centre from z = 36 to 34. Half of height 4 puts the near tip at 32,
        // which is 6 from the ray's origin at 26.
        lying.Center = new Vector3(0, 0, -2);
        lying.Direction = 2;
        lying.Height = 4f;
    }

    [Fact]
    public void Queries_skip_disabled_and_inactive_colliders_and_triggers_on_request()
    {
        var disabled = Place<SphereCollider>(new Vector3(0, 0, 2));
        disabled.Enabled = false;
        var inactive = Place<SphereCollider>(new Vector3(0, 0, 3));
        inactive.GameObject.SetActive(false);
        var trigger = Place<SphereCollider>(new Vector3(0, 0, 4));
        trigger.IsTrigger = true;
        var solid = Place<SphereCollider>(new Vector3(0, 0, 6));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // The two nearer spheres are switched off, one by its component and one by its object, so
        // the trigger at z = 4 comes first. Triggers count unless the caller opts out.
        Assert.True(Physics.Raycast(ray, out var first));
        Assert.Same(trigger, first.Collider);
        Assert.True(Physics.Raycast(ray, out var solidOnly, hitTriggers: false));
        Assert.Same(solid, solidOnly.Collider);

        var all = Physics.RaycastAll(ray);
        // The order is part of the check: hits are expected nearest first.
        Assert.Equal([trigger, solid], all.Select(h => h.Collider));
        Assert.Equal([3.5f, 5.5f], all.Select(h => MathF.Round(h.Distance, 4)));

        // Both must be back in the very next query, with no tick in between.
        disabled.Enabled = true;
        inactive.GameObject.SetActive(true);
        Assert.Equal([disabled, inactive, trigger, solid], Physics.RaycastAll(ray).Select(h => h.Collider));
    }

    [Fact]
    public void Overlap_sphere_is_exact_for_turned_boxes()
    {
        var diamond = Place<BoxCollider>(new Vector3(2, 0, 2));
        diamond.Size = new Vector3(2f);
        diamond.Transform.Rotation = MathUtil.Euler(0, 45, 0);
        // The sphere's surface is at x = -1.2 + 0.5 = -0.7, within reach of radius 1, and is also
        // the closest point checked below.
        var touching = Place<SphereCollider>(new Vector3(-1.2f, 0, 0), layer: 5);

        // The diamond's bounds come within 0.83 of the origin, its nearest face only within 1.83.
        Assert.Equal([touching], Physics.OverlapSphere(Vector3.Zero, 1f));
        // The diamond's centre is 2.828 away and its half size is 1, so the nearest face is at
        // 1.828 and a radius of 1.85 just reaches it.
        Assert.Equal(2, Physics.OverlapSphere(Vector3.Zero, 1.85f).Length);
        Assert.Empty(Physics.OverlapSphere(Vector3.Zero, 1.85f, LayerMask.GetMask(6)));
        AssertNear(new Vector3(-0.7f, 0, 0), touching.ClosestPoint(Vector3.Zero));
        Assert.Equal(2f - MathF.Sqrt(2f), diamond.Bounds.Min.X, 4);
    }

    [Fact]
    public void Raycast_over_many_colliders_allocates_nothing()
    {
        // Fills 20 columns (x from 0 to 19) with 10 rows (z from 3 to 12), mixing the three shapes
        // at varied turns.
        for (int i = 0; i < 200; i++)
        {
            var collider = (i % 3) switch
            {
                0 => (Collider)Place<BoxCollider>(new Vector3(i % 20, 0, 3 + i / 20)),
                1 => Place<SphereCollider>(new Vector3(i % 20, 0, 3 + i / 20)),
                _ => Place<CapsuleCollider>(new Vector3(i % 20, 0, 3 + i / 20)),
            };
            collider.Transform.Rotation = MathUtil.Euler(0, i * 7, 0);
        }
        // One query before counting starts, so that one-time allocations of the first call are not
        // measured.
        var ray = new Ray(new Vector3(7, 0, -1), Vector3.UnitZ);
        Assert.True(Physics.Raycast(ray, out _));

        // The counter covers this thread only, so work on other threads cannot disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int hits = 0;
        for (int i = 0; i < 1000; i++)
            if (Physics.Raycast(new Ray(new Vector3(i % 20, 0, -1), Vector3.UnitZ), out var hit) && hit.Distance > 0) hits++;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Rays run along x = 0 to 19, straight at the column centres, so every one must hit.
        // Without this check, queries that find nothing could pass as free of allocations.
        Assert.Equal(1000, hits);
        Assert.Equal(0, allocated);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
