/*
 * Steps the physics world through small scenes and checks where rigid bodies end up: resting
 * heights, force modes, kinematic switching, hinges, recovery from non-finite values and
 * repeatability. A test builds its scene from Ground and Crate, advances it with Run, then reads
 * poses and velocities back from the components. The world lives in process-wide state, so the
 * constructor resets it, and the shared "Engine" collection keeps these classes from running in
 * parallel. The two repeatability tests run a scene more than once, so they reset again inside
 * their own Simulate functions.
 */
using System.Numerics;

namespace Engine.Tests;

[Collection("Engine")]
public sealed class PhysicsBodyTests
{
    /// <summary>
    /// xUnit creates a new instance for every case, theory rows included, so the reset comes before
    /// each scene is built.
    /// </summary>
    public PhysicsBodyTests() => ProcessState.Reset();

    /// <summary>
    /// A tick of 0.02 s matches the fixed step, so the argument counts steps: 50 of them make one
    /// simulated second.
    /// </summary>
    private static void Run(int fixedSteps)
    {
        for (int i = 0; i < fixedSteps; i++) Runtime.Tick(0.02f);
    }

    /// <summary>
    /// With no Rigidbody the box is static. It is centred on the origin and 1 high, so its top face
    /// lies at y = 0.5, the height the resting checks build on.
    /// </summary>
    private static BoxCollider Ground()
    {
        var ground = new GameObject("ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(10, 1, 10);
        return ground;
    }

    /// <summary>
    /// The collider keeps its default size of 1, so a crate lying flat on Ground has its centre at
    /// 0.5 + 0.5 = 1.
    /// </summary>
    private static Rigidbody Crate(Vector3 position, float mass = 1f)
    {
        var go = new GameObject("crate");
        go.Transform.Position = position;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        go.AddComponent<BoxCollider>();
        return body;
    }

    /// <summary>
    /// The height is 0.5 plus the half extent facing down: 0.5 for the box and the sphere, the 0.4
    /// radius for the lying capsule. A sphere may roll, so its axis is zero: a rotated zero vector
    /// is still zero and the tipping check passes by itself.
    /// </summary>
    public static TheoryData<string, float, Vector3> RestingCases => new()
    {
        // shape, height of its centre at rest on the ground's top face (y = 0.5), a local axis that keeps its direction
        { "box", 1f, Vector3.UnitY },
        { "sphere", 1f, Vector3.Zero },
        { "capsule lying along z", 0.9f, Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(RestingCases))]
    public void A_dropped_body_falls_and_comes_to_rest_on_a_static_box(string shape, float restHeight, Vector3 steadyAxis)
    {
        Ground();
        var go = new GameObject(shape);
        go.Transform.Position = new Vector3(0, 3, 0);
        var body = go.AddComponent<Rigidbody>();
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>(); break;
            case "sphere": go.AddComponent<SphereCollider>(); break;
            // Direction 2 lays the capsule along z, which is why that row watches UnitZ. Rolling
            // about z is allowed, tipping is not.
            default:
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Direction = 2;
                capsule.Radius = 0.4f;
                capsule.Height = 3f;
                break;
        }

        // After 0.2 s free fall covers about 0.5 * 9.81 * 0.04 = 0.2, so y is near 2.8: clearly
        // falling, not yet landed.
        Run(10);
        Assert.InRange(go.Transform.Position.Y, 2f, 2.9f);

        // The fall of about 2 takes roughly 0.64 s, so a total of 3 s leaves more than 2 s for the
        // body to settle.
        Run(140);
        Assert.Equal(restHeight, go.Transform.Position.Y, 0.02f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
        var axisNow = Vector3.Transform(steadyAxis, go.Transform.Rotation);
        Assert.True(Vector3.Distance(steadyAxis, axisNow) < 0.01f, $"tipped: {steadyAxis} now points along {axisNow}");
    }

    /// <summary>
    /// Impulse divides by mass (4 / 2 = 2) and VelocityChange ignores it (4). Force and
    /// Acceleration are the same pair spread over time, so one step of 0.02 s gives 0.04 and 0.08.
    /// </summary>
    public static TheoryData<ForceMode, float> ModeCases => new()
    {
        // Mass 2, a push of 4 along X, then one fixed step of 0.02 s.
        { ForceMode.Impulse, 2f },
        { ForceMode.VelocityChange, 4f },
        { ForceMode.Force, 4f / 2f * 0.02f },
        { ForceMode.Acceleration, 4f * 0.02f },
    };

    [Theory]
    [MemberData(nameof(ModeCases))]
    public void Force_modes_change_velocity_by_their_rule(ForceMode mode, float expectedSpeed)
    {
        var crate = Crate(Vector3.Zero, mass: 2f);
        // Without gravity the push is the only thing that changes the velocity.
        crate.UseGravity = false;
        Run(1);

        crate.AddForce(new Vector3(4, 0, 0), mode);
        // These two modes must show in Velocity at once, before a step runs. The other two act
        // over a step and can only be checked after it.
        if (mode is ForceMode.Impulse or ForceMode.VelocityChange)
            Assert.Equal(expectedSpeed, crate.Velocity.X, 5);
        Run(1);

        Assert.Equal(expectedSpeed, crate.Velocity.X, 4);
        // The step moves the body with the velocity it has just gained: an impulse to speed 2
        // gives x = 2 * 0.02 = 0.04.
        Assert.Equal(expectedSpeed * 0.02f, crate.Transform.Position.X, 4);
    }

    [Fact]
    public void A_kinematic_body_switched_to_dynamic_starts_at_rest_where_it_was()
    {
        var crate = Crate(Vector3.Zero);
        crate.IsKinematic = true;
        crate.UseGravity = false;
        // Moving the transform 0.1 per 0.02 s step must be reported as a velocity of 0.1 / 0.02 =
        // 5, although nobody sets Velocity.
        for (int i = 1; i <= 10; i++)
        {
            crate.Transform.Position = new Vector3(0.1f * i, 0, 0);
            Run(1);
        }
        Assert.Equal(5f, crate.Velocity.X, 2);

        // The velocity derived from those moves must be dropped by the switch. If it carried over,
        // five steps at speed 5 would take the crate from x = 1 to 1.5.
        crate.IsKinematic = false;
        Assert.Equal(Vector3.Zero, crate.Velocity);
        Run(5);

        Assert.Equal(Vector3.Zero, crate.Velocity);
        Assert.Equal(1f, crate.Transform.Position.X, 4);
    }

    [Fact]
    public void A_hinge_to_the_world_keeps_its_anchor_while_the_part_swings()
    {
        var bar = new GameObject("bar");
        bar.Transform.Position = new Vector3(0, 5, 0);
        bar.Transform.Rotation = MathUtil.Euler(0, 0, 60);
        var body = bar.AddComponent<Rigidbody>();
        // Pivot at the object's origin, the collider hanging below it, so only the centre of mass makes it swing.
        var shape = bar.AddComponent<BoxCollider>();
        shape.Size = new Vector3(0.2f, 2f, 0.2f);
        shape.Center = new Vector3(0, -1, 0);
        // No ConnectedBody is set, so the bar hangs from the world itself. The anchor is read
        // before the first step to serve as the fixed reference.
        var hinge = bar.AddComponent<HingeJoint>();
        hinge.Axis = Vector3.UnitZ;
        var anchor = hinge.WorldAnchor;

        // The angle is compared by size, so it can start at 0. The swing is signed and starts
        // negative, near -sin 60 = -0.87, so its maximum has to start below that.
        float widestAngle = 0f, farthestSwing = float.MinValue;
        for (int i = 0; i < 100; i++)
        {
            Run(1);
            Assert.True(Vector3.Distance(anchor, hinge.WorldAnchor) < 0.02f, $"anchor drifted to {hinge.WorldAnchor}");
            widestAngle = MathF.Max(widestAngle, MathF.Abs(hinge.Angle));
            farthestSwing = MathF.Max(farthestSwing, bar.Transform.Up.X);
        }
        // Released 60 degrees to one side, it swings through the bottom to the other side, in its plane.
        Assert.True(widestAngle > 60f, $"widest angle {widestAngle}");
        // Up.X has to change sign and pass 0.3, which happens only if the bar goes through the
        // bottom and up the far side.
        Assert.True(farthestSwing > 0.3f, $"farthest swing {farthestSwing}");
        // The hinge axis is z, so Up has to stay in the xy plane.
        Assert.True(MathF.Abs(bar.Transform.Up.Z) < 1e-3f, "the bar left its hinge plane");
        Assert.True(body.AngularVelocity.Length() > 0f);
    }

    [Fact]
    public void A_hinge_made_before_its_part_had_a_collider_keeps_its_pivot_once_the_collider_is_on()
    {
        var bar = new GameObject("limb");
        bar.Transform.Position = new Vector3(0, 5, 0);
        bar.Transform.Rotation = MathUtil.Euler(0, 0, 60);
        var body = bar.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var shape = bar.AddComponent<BoxCollider>();
        shape.Size = new Vector3(0.2f, 2f, 0.2f);
        shape.Center = new Vector3(0, -1, 0);
        // The hinge is created while the offset collider is off, so the body's mass is not yet
        // centred one unit below the origin.
        shape.Enabled = false;
        var hinge = bar.AddComponent<HingeJoint>();
        hinge.Axis = Vector3.UnitZ;
        var pivot = hinge.WorldAnchor;
        Run(3);

        // Switching the collider on brings its offset centre into play just as the body becomes
        // dynamic. A pivot remembered relative to the old centre of mass would jump here, so the
        // loop checks it after every step.
        shape.Enabled = true;
        body.IsKinematic = false;
        float widestSwing = 0f;
        for (int i = 0; i < 60; i++)
        {
            Run(1);
            Assert.True(Vector3.Distance(pivot, hinge.WorldAnchor) < 0.02f, $"pivot drifted to {hinge.WorldAnchor} at step {i}");
            widestSwing = MathF.Max(widestSwing, bar.Transform.Up.X);
        }
        Assert.True(widestSwing > 0.3f, $"the limb did not swing through: {widestSwing}");
    }

    [Fact]
    public void A_part_hinged_to_a_moving_kinematic_carrier_follows_it()
    {
        var carrier = Crate(new Vector3(0, 5, 0));
        carrier.IsKinematic = true;
        var part = Crate(new Vector3(0, 4, 0));
        var hinge = part.GameObject.AddComponent<HingeJoint>();
        hinge.ConnectedBody = carrier;
        // The crates are stacked with centres at y = 5 and y = 4, so this anchor lies at y = 4.5,
        // where their faces meet.
        hinge.Anchor = new Vector3(0, 0.5f, 0);
        hinge.Axis = Vector3.UnitZ;
        Run(1);
        // Kept in the carrier's local space, so that the same point can be found again after the
        // carrier has moved.
        var anchorOnCarrier = carrier.Transform.InverseTransformPoint(hinge.WorldAnchor);

        for (int i = 1; i <= 100; i++)
        {
            // 0.03 per step is 1.5 units per second and ends at x = 3. The part may trail and
            // swing, so it only has to pass x = 2, while the hinge point must match within 0.05.
            carrier.Transform.Position = new Vector3(0.03f * i, 5, 0);
            Run(1);
        }

        Assert.True(part.Transform.Position.X > 2f, $"part left behind at {part.Transform.Position}");
        Assert.True(Vector3.Distance(carrier.Transform.TransformPoint(anchorOnCarrier), hinge.WorldAnchor) < 0.05f);
    }

    [Fact]
    public void A_body_driven_past_finite_numbers_is_put_back_to_rest_at_its_last_pose_and_simulates_on()
    {
        Ground();
        var crate = Crate(new Vector3(0, 3, 0));
        var partner = Crate(new Vector3(1.2f, 3, 0));
        var hinge = partner.GameObject.AddComponent<HingeJoint>();
        hinge.ConnectedBody = crate;
        // The partner sits 1.2 to the right, so this anchor is midway between the two centres, in
        // the 0.2 gap between the crates.
        hinge.Anchor = new Vector3(-0.6f, 0, 0);
        hinge.Axis = Vector3.UnitZ;
        Run(5);
        var anchorOnCrate = crate.Transform.InverseTransformPoint(hinge.WorldAnchor);
        var lines = new List<string>();
        // The same local function is passed to AddSink and RemoveSink. Delegates made from it
        // compare equal, so the removal can find the sink.
        void Record(LogLevel level, string line) => lines.Add(line);
        EngineLog.AddSink(Record);
        try
        {
            // Taken in mid-fall, right before the bad velocity is set. This is the last finite
            // pose, and the comparison after the step is exact.
            var poses = (crate.Transform.Position, partner.Transform.Position);
            crate.Velocity = new Vector3(float.NaN, 0, 0);
            Run(1);

            // The hinge carried the NaN to the partner within the step: both are back where they were, still.
            Assert.Equal(poses, (crate.Transform.Position, partner.Transform.Position));
            Assert.Equal((Vector3.Zero, Vector3.Zero), (crate.Velocity, partner.Velocity));
            // One line for each of the two bodies. The count must still be 2 after the next 100
            // steps, which shows that the recovery held and did not repeat.
            Assert.Equal(2, lines.Count);
            Assert.All(lines, line => Assert.Contains("non-finite", line));

            Run(100);
            Assert.Equal(2, lines.Count);
            Assert.Equal(1f, crate.Transform.Position.Y, 0.02f);
            Assert.Equal(1f, partner.Transform.Position.Y, 0.02f);
            Assert.True(Vector3.Distance(crate.Transform.TransformPoint(anchorOnCrate), hinge.WorldAnchor) < 0.02f, "the hinge let go");
        }
        finally
        {
            // Runs when an assertion throws as well, so the sink does not outlive this test.
            EngineLog.RemoveSink(Record);
        }
    }

    [Fact]
    public void The_same_scene_runs_the_same_way_twice()
    {
        Vector3[] Simulate()
        {
            ProcessState.Reset();
            Ground();
            var crates = new List<Rigidbody>();
            for (int i = 0; i < 6; i++)
            {
                // The offsets cycle by 2 in x and by 3 in z, so the crates land off centre and
                // topple against each other. Crate 5, for example, starts at (0.3, 6.7, 0.4).
                var crate = Crate(new Vector3(0.3f * (i % 2), 1.2f + 1.1f * i, 0.2f * (i % 3)));
                crate.Transform.Rotation = MathUtil.Euler(0, 17 * i, 5 * i);
                crates.Add(crate);
            }
            // Frames of 1/60 s are shorter than the 0.02 s fixed step, so some frames run no step.
            // The split of frames into steps has to repeat as well.
            for (int i = 0; i < 120; i++) Runtime.Tick(1f / 60f);
            return crates.Select(c => c.Transform.Position).ToArray();
        }

        var first = Simulate();
        var second = Simulate();
        Assert.Equal(first, second);
        // Guards against an empty success. A lone crate on the ground, even balanced on a corner,
        // has its centre no higher than about 0.5 + 0.87 = 1.37, so a centre above 1.5 means that
        // crates still lie on one another.
        Assert.Contains(first, p => p.Y > 1.5f);
    }

    /// <summary>
    /// A 3x3x3 pile of crates that lands at once hands the solver many new contacts in one step. The
    /// order it solves them in must not follow anything but the pile itself: static boxes far away,
    /// which touch nothing, leave every pose bit for bit as it is without them. (The solver's regular
    /// order fails this, and it also changes from one process to the next, so seeded games did not repeat.)
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void A_landing_pile_moves_the_same_whatever_else_the_world_holds(int farBoxes)
    {
        (Vector3, Quaternion)[] Simulate(int boxesFarAway)
        {
            ProcessState.Reset();
            // Made before the ground and the crates, so that whatever is numbered by creation
            // order is shifted for the pile.
            for (int i = 0; i < boxesFarAway; i++)
                new GameObject("far").AddComponent<BoxCollider>().Transform.Position = new Vector3(500 + 5 * i, 0, 0);
            Ground();
            var crates = new List<Rigidbody>();
            for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
            for (int z = 0; z < 3; z++)
            {
                // The 0.02 gaps and the small, differing tilts keep the crates apart at the start
                // and make them meet at many uneven contacts on landing.
                var crate = Crate(new Vector3(1.02f * x, 1.5f + 1.02f * y, 1.02f * z));
                crate.Transform.Rotation = MathUtil.Euler(3 * x, 7 * y, 2 * z);
                crates.Add(crate);
            }
            Run(90);
            return crates.Select(c => (c.Transform.Position, c.Transform.Rotation)).ToArray();
        }

        var alone = Simulate(0);
        // Exact equality of position and rotation, with no tolerance: the slightest difference in
        // solving order would show.
        Assert.Equal(alone, Simulate(farBoxes));
        Assert.Contains(alone, pose => pose.Item1.Y > 1.5f);
    }
}
