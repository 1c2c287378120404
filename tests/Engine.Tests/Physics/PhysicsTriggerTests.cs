/*
 * Checks when trigger entry callbacks are delivered, to whom, and how often. Make pairs a collider
 * with a Recorder on the same object; ticking the runtime delivers the callbacks, and the test
 * compares the recorded lists in order. Several tests use the Recorder's OnEnter hook to disable
 * or destroy colliders in the middle of delivery, so the order in which objects are created
 * matters there.
 */
using System.Numerics;

namespace Engine.Tests;

[Collection("Engine")]
public sealed class PhysicsTriggerTests
{
    public PhysicsTriggerTests() => ProcessState.Reset();

    private sealed class Recorder : Behaviour
    {
        public readonly List<Collider> Heard = new();
        public Action<Collider>? OnEnter;

        /// <summary>
        /// The collider is noted before the hook runs, so a hook that removes something does not
        /// hide the callback that started it.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other)
        {
            Heard.Add(other);
            OnEnter?.Invoke(other);
        }
    }

    private static (T Collider, Recorder Recorder) Make<T>(string name, Vector3 position) where T : Collider, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return (go.AddComponent<T>(), go.AddComponent<Recorder>());
    }

    [Fact]
    public void Moving_a_kinematic_body_through_a_trigger_fires_once_per_entry_on_both_sides()
    {
        var (zone, zoneHeard) = Make<BoxCollider>("zone", Vector3.Zero);
        zone.IsTrigger = true;
        zone.Size = new Vector3(2f);
        var (ball, ballHeard) = Make<SphereCollider>("ball", new Vector3(-4, 0, 0));
        ball.GameObject.AddComponent<Rigidbody>().IsKinematic = true;

        // Ticks after each move of 0.1. The zone's half size of 1 plus the ball's radius of 0.5
        // gives an overlap 3 units wide, so the ball cannot skip past it. MoveTowards does not
        // overshoot, which lets the loop end at the target, and one extra tick follows there.
        void Travel(float toX)
        {
            while (MathF.Abs(ball.Transform.Position.X - toX) > 1e-3f)
            {
                ball.Transform.Position = new Vector3(MathUtil.MoveTowards(ball.Transform.Position.X, toX, 0.1f), 0, 0);
                Runtime.Tick(0.02f);
            }
            Runtime.Tick(0.02f);
        }

        Travel(4f);
        Assert.Equal([ball], zoneHeard.Heard);
        Assert.Equal([zone], ballHeard.Heard);

        // The ball left the zone on its way to x = 4, so the way back counts as a second entry.
        Travel(-4f);
        Assert.Equal([ball, ball], zoneHeard.Heard);
        Assert.Equal([zone, zone], ballHeard.Heard);
    }

    [Fact]
    public void Staying_inside_fires_once_and_a_collider_switched_off_and_on_fires_again()
    {
        var (zone, zoneHeard) = Make<SphereCollider>("zone", Vector3.Zero);
        zone.IsTrigger = true;
        var (crate, _) = Make<BoxCollider>("crate", new Vector3(0.6f, 0, 0));

        for (int i = 0; i < 5; i++) Runtime.Tick(0.02f);
        Assert.Equal([crate], zoneHeard.Heard);

        // The tick while the collider is off is what ends the overlap. Switching it on again then
        // counts as a new entry.
        crate.Enabled = false;
        Runtime.Tick(0.02f);
        crate.Enabled = true;
        Runtime.Tick(0.02f);
        Assert.Equal([crate, crate], zoneHeard.Heard);
    }

    public enum Removal { DisableCollider, DeactivateObject, DestroyObject }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DestroyObject)]
    public void Not_delivered_to_a_collider_an_earlier_callback_removed(Removal removal)
    {
        var (zone, zoneHeard) = Make<BoxCollider>("zone", Vector3.Zero);
        zone.IsTrigger = true;
        // Reaches 2 units to either side, so both balls at x = -1 and x = 1 are inside from the
        // first tick, and both entries fall due together.
        zone.Size = new Vector3(4f);
        var (first, firstHeard) = Make<SphereCollider>("first", new Vector3(-1, 0, 0));
        var (second, secondHeard) = Make<SphereCollider>("second", new Vector3(1, 0, 0));
        // Relies on the first ball's entry being delivered before the second's. The second pair
        // must then be dropped on both sides: the ball hears nothing, and the zone hears only the
        // first.
        firstHeard.OnEnter = _ =>
        {
            switch (removal)
            {
                case Removal.DisableCollider: second.Enabled = false; break;
                case Removal.DeactivateObject: second.GameObject.SetActive(false); break;
                default: GameObject.Destroy(second.GameObject); break;
            }
        };

        Runtime.Tick(0.02f);

        Assert.Equal([zone], firstHeard.Heard);
        Assert.Empty(secondHeard.Heard);
        Assert.Equal([first], zoneHeard.Heard);
    }

    [Fact]
    public void A_trigger_that_switches_itself_off_reaches_nobody_else()
    {
        var (pickup, pickupHeard) = Make<SphereCollider>("pickup", Vector3.Zero);
        pickup.IsTrigger = true;
        // The pickup hears the creature first and disables itself, so the other half of the same
        // pair must no longer be delivered.
        pickupHeard.OnEnter = _ => pickup.Enabled = false;
        var (creature, creatureHeard) = Make<SphereCollider>("creature", new Vector3(0.3f, 0, 0));

        Runtime.Tick(0.02f);

        Assert.Equal([creature], pickupHeard.Heard);
        Assert.Empty(creatureHeard.Heard);
    }

    [Fact]
    public void Triggers_never_push_and_the_body_object_hears_its_child_colliders()
    {
        var (zone, _) = Make<BoxCollider>("zone", Vector3.Zero);
        zone.IsTrigger = true;
        zone.Size = new Vector3(4f);
        var root = new GameObject("faller");
        root.Transform.Position = new Vector3(0, 1, 0);
        var body = root.AddComponent<Rigidbody>();
        var rootHeard = root.AddComponent<Recorder>();
        // The only collider of the falling body is on this child, while the Recorder is on the
        // root with the Rigidbody. The root must hear the zone through its child.
        var part = new GameObject("part", root.Transform);
        part.AddComponent<SphereCollider>();

        for (int i = 0; i < 20; i++) Runtime.Tick(0.02f);

        Assert.Equal([zone], rootHeard.Heard);
        // Free fall over 20 ticks of 0.02 s = 0.4 s gives 0.785. Stepwise integration lands about
        // 5% above that (0.824), which the 10% margin allows.
        float expectedDrop = 0.5f * 9.81f * 0.4f * 0.4f;
        Assert.InRange(1f - root.Transform.Position.Y, expectedDrop * 0.9f, expectedDrop * 1.1f);
        // Free fall reaches 9.81 * 0.4 = 3.92. A zone that pushed back would leave the body slower
        // than this bound.
        Assert.True(body.Velocity.Y < -3.5f);
    }
}
