/*
 * Mirrors the engine's Rigidbody, Collider and HingeJoint components into a Jitter2 world and
 * carries the results back to the transforms. Bodies enter and leave through CreateBody and
 * DestroyBody, while static bodies, shapes and joints are reconciled inside Step by comparing what
 * exists with what the components now ask for. The links between both sides live on the components
 * themselves: Rigidbody.Binding, Collider.Static and the HingeJoint's Constraint and bound bodies.
 * A simulated body sits at the centre of mass, not at the transform's origin, so Place adds the
 * rotated CenterOfMass and WriteBack subtracts it. The passes in Step depend on their order,
 * because each uses poses or bindings settled by the one before.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>
/// The Jitter2 world behind the Rigidbody components, created with the first body. Each fixed step:
/// rebuild shapes and static bodies that changed, follow transforms that game code moved, drive
/// kinematic bodies by velocity, apply forces, run the sub-steps single-threaded, write dynamic poses back.
/// The world solves in Jitter2's deterministic order: its regular order, even on one thread, changes from
/// one process to the next once several contacts start in one step, and a seeded game would not repeat.
/// </summary>
internal sealed class PhysicsSimulation : IDisposable
{
    private const float Friction = 0.6f;
    /// <summary>Jitter2 wants steps of at most 1/60 s, so a 0.02 s fixed step runs as two.</summary>
    private const float LongestSubStep = 1f / 60f;
    /// <summary>
    /// In world units; comparisons square it because they work on squared distances.
    /// </summary>
    private const float PoseTolerance = 1e-4f;
    private const float RotationTolerance = 1e-6f;

    private readonly World _world;
    /// <summary>
    /// Holds the pairs of jointed bodies: CreateJoint adds a pair and DestroyJoint takes it out, so
    /// the two must stay matched.
    /// </summary>
    private readonly JointCollisionFilter _jointFilter = new();
    /// <summary>
    /// Bodies in this list have a non-null Binding, which the passes rely on: CreateBody sets it
    /// before adding, and DestroyBody removes the entry when it clears it.
    /// </summary>
    private readonly List<Rigidbody> _ordered = new();
    /// <summary>
    /// Scratch list for RebuildShapes, empty between calls.
    /// </summary>
    private readonly List<RigidBodyShape> _shapeBuffer = new();
    /// <summary>
    /// Set when a body is added or changes depth; a removal leaves the remaining order valid.
    /// </summary>
    private bool _orderDirty;

    public PhysicsSimulation(Vector3 gravity)
    {
        // One sub-step inside Jitter2, because Step already divides the fixed step itself.
        _world = new World
        {
            SubstepCount = 1, Gravity = gravity, BroadPhaseFilter = _jointFilter, SolveMode = SolveMode.Deterministic,
        };
    }

    public void SetGravity(Vector3 gravity) => _world.Gravity = gravity;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The body starts without shapes. The next SyncShapes sees that the colliders found outnumber
    /// the shapes recorded and builds them.
    /// </summary>
    public void CreateBody(Rigidbody rigidbody)
    {
        var body = _world.CreateRigidBody();
        body.Friction = Friction;
        var binding = new BodyBinding(body);
        rigidbody.Binding = binding;
        body.MotionType = rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rigidbody.UseGravity;
        body.SetMassInertia(rigidbody.Mass);
        Place(rigidbody, binding);
        // Place has just cleared this flag. Setting it again makes the first step place the body
        // once more, so a transform moved between creation and that step is a jump, even for a
        // kinematic body, and not a sweep at high speed.
        binding.TeleportPending = true;
        // A kinematic body gets its velocity from Drive, so stored values matter only to a dynamic
        // one.
        if (!rigidbody.IsKinematic)
        {
            body.Velocity = rigidbody.StoredVelocity;
            body.AngularVelocity = rigidbody.StoredAngularVelocity;
        }
        _ordered.Add(rigidbody);
        _orderDirty = true;
    }

    /// <summary>
    /// Velocities are saved on the component so that a later CreateBody can resume them. Joints go
    /// before the body they hold; their components stay registered, and SyncJoints makes the
    /// constraints again once both bodies exist.
    /// </summary>
    public void DestroyBody(Rigidbody rigidbody)
    {
        var binding = rigidbody.Binding;
        if (binding == null) return;
        rigidbody.StoredVelocity = binding.Body.Velocity;
        rigidbody.StoredAngularVelocity = binding.Body.AngularVelocity;
        foreach (var joint in PhysicsWorld.Joints)
            if (joint.BoundBody == binding.Body || joint.BoundConnected == binding.Body) DestroyJoint(joint);
        _world.Remove(binding.Body);
        rigidbody.Binding = null;
        _ordered.Remove(rigidbody);
    }

    /// <summary>
    /// Drops only the static body. A collider that belongs to a Rigidbody leaves it through the
    /// comparison in ShapesChanged.
    /// </summary>
    public void ForgetCollider(Collider collider)
    {
        if (collider.Static == null) return;
        _world.Remove(collider.Static.Body);
        collider.Static = null;
    }

    /// <summary>
    /// Can be called repeatedly, since a joint without a constraint only has its fields cleared.
    /// The null Constraint is enough for SyncJoints to build the joint again.
    /// </summary>
    public void DestroyJoint(HingeJoint joint)
    {
        if (joint.Constraint != null)
        {
            joint.Constraint.Remove();
            // Must come before the bound bodies are cleared, as they identify the pair.
            if (joint.BoundBody != null && joint.BoundConnected != null) _jointFilter.Part(joint.BoundBody, joint.BoundConnected);
        }
        joint.Constraint = null;
        joint.BoundBody = joint.BoundConnected = null;
    }

    /// <summary>Kinematic and dynamic switches start from rest at the transform's pose.</summary>
    public void ApplyMotionType(Rigidbody rigidbody)
    {
        var binding = rigidbody.Binding;
        if (binding == null) return;
        var body = binding.Body;
        body.MotionType = rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        Place(rigidbody, binding);
        // WriteBack skips inactive dynamic bodies, so one left asleep after the switch would not
        // move its transform.
        body.SetActivationState(true);
    }

    /// <summary>
    /// Takes effect at once instead of at the next step. Velocity is kept, and because Place
    /// records the pose, the next step does not see a second move.
    /// </summary>
    public void Teleport(Rigidbody rigidbody)
    {
        if (rigidbody.Binding is { } binding) Place(rigidbody, binding);
    }

    public void Step(float dt)
    {
        if (dt <= 0) return;
        // For dt = 0.02 the ratio is 1.2, which rounds up to 2 sub-steps of 0.01 s. The small
        // subtraction keeps a dt of 1/60 at one step when rounding puts the ratio just above 1,
        // and Max covers a tiny dt whose ceiling would be 0.
        int subSteps = Math.Max(1, (int)MathF.Ceiling(dt / LongestSubStep - 1e-3f));
        float subStep = dt / subSteps;
        // Goes first because it settles CenterOfMass, which placing and driving the bodies both
        // use.
        SyncShapes();
        // WriteBack sets world poses, so a parent written after its child would drag the child
        // away from its simulated pose.
        SortParentsFirst();
        foreach (var rigidbody in _ordered) FollowMovedTransform(rigidbody);
        // Runs after moved transforms are followed: a new hinge takes its anchor from the
        // transform and fixes it relative to the bodies, so the two must agree by then.
        SyncJoints();
        foreach (var rigidbody in _ordered) Drive(rigidbody, dt, subStep);
        for (int i = 0; i < subSteps; i++) _world.Step(subStep, multiThread: false);
        foreach (var rigidbody in _ordered) WriteBack(rigidbody);
    }

    /// <summary>Assigns every solid collider to its body or to a static body, rebuilding what changed.</summary>
    private void SyncShapes()
    {
        // Found is refilled in the order of PhysicsWorld.Colliders and compared by index, so a
        // changed collider order also causes a rebuild.
        foreach (var rigidbody in _ordered) rigidbody.Binding!.Found.Clear();
        var colliders = PhysicsWorld.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            // A trigger is also left out of Found, so a body that had it as a solid shape is
            // rebuilt without it.
            if (collider.IsTrigger) ForgetCollider(collider);
            else if (collider.AttachedRigidbody?.Binding is { } binding)
            {
                // A collider that was static geometry until now would otherwise be solid twice.
                ForgetCollider(collider);
                binding.Found.Add(collider);
            }
            else SyncStatic(collider);
        }
        foreach (var rigidbody in _ordered)
            if (ShapesChanged(rigidbody)) RebuildShapes(rigidbody);
    }

    /// <summary>
    /// Handles a new, a changed and a moved collider; one that is none of these returns early.
    /// Dimensions are compared as well as Version because a change of the transform's scale alters
    /// the size without bumping the version.
    /// </summary>
    private void SyncStatic(Collider collider)
    {
        ref readonly var shape = ref collider.Shape;
        var dimensions = shape.Dimensions;
        var binding = collider.Static;
        if (binding == null)
        {
            var body = _world.CreateRigidBody();
            body.Friction = Friction;
            body.AddShape(JitterShapes.Create(shape.Kind, dimensions), MassInertiaUpdateMode.Preserve);
            body.MotionType = MotionType.Static;
            binding = collider.Static = new StaticBinding(body, collider.Version, dimensions);
        }
        else if (binding.Version != collider.Version || binding.Dimensions != dimensions)
        {
            binding.Body.ClearShapes(MassInertiaUpdateMode.Preserve);
            binding.Body.AddShape(JitterShapes.Create(shape.Kind, dimensions), MassInertiaUpdateMode.Preserve);
            binding.Version = collider.Version;
            binding.Dimensions = dimensions;
        }
        else if (binding.Center == shape.Center && binding.Rotation == shape.Rotation) return;
        // The shape has no offset within its body, so a static body sits at the collider's own
        // centre.
        binding.Center = shape.Center;
        binding.Rotation = shape.Rotation;
        binding.Body.Position = shape.Center;
        binding.Body.Orientation = shape.Rotation;
    }

    /// <summary>
    /// Gives the collider's pose in the body's rotated but unscaled frame; scale is already in the
    /// centre and dimensions. With the origin at (1,0,0) and a collider centre at (3,0,0), an
    /// unrotated body yields (2,0,0), and one turned 90 degrees about Y yields (0,0,2).
    /// </summary>
    private static ShapeBinding Relative(Collider collider, Vector3 origin, Quaternion inverseRotation)
    {
        ref readonly var shape = ref collider.Shape;
        return new ShapeBinding(collider, collider.Version, Vector3.Transform(shape.Center - origin, inverseRotation),
            Quaternion.Normalize(inverseRotation * shape.Rotation), shape.Dimensions);
    }

    private static bool ShapesChanged(Rigidbody rigidbody)
    {
        var binding = rigidbody.Binding!;
        var found = binding.Found;
        var shapes = binding.Shapes;
        if (found.Count != shapes.Count) return true;
        if (found.Count == 0) return false;
        var origin = rigidbody.Transform.Position;
        var inverse = Quaternion.Conjugate(rigidbody.Transform.Rotation);
        for (int i = 0; i < found.Count; i++)
        {
            var old = shapes[i];
            if (old.Collider != found[i] || old.Version != found[i].Version) return true;
            // Derived again from world poses each step, so it carries rounding noise. An exact
            // comparison could rebuild the shapes of a body that merely moves.
            var now = Relative(found[i], origin, inverse);
            if (Vector3.DistanceSquared(now.Center, old.Center) > PoseTolerance * PoseTolerance
                || Vector3.DistanceSquared(now.Dimensions, old.Dimensions) > PoseTolerance * PoseTolerance
                || !PoseMath.SameRotation(now.Rotation, old.Rotation, RotationTolerance)) return true;
        }
        return false;
    }

    /// <summary>
    /// The body sits at the colliders' volume-weighted centre, so gravity pulls there and a part
    /// hanging from a hinge at its own origin swings.
    /// </summary>
    private void RebuildShapes(Rigidbody rigidbody)
    {
        var binding = rigidbody.Binding!;
        var body = binding.Body;
        var transform = rigidbody.Transform;
        var origin = transform.Position;
        var rotation = transform.Rotation;
        var inverse = Quaternion.Conjugate(rotation);
        binding.Shapes.Clear();
        float volume = 0;
        var weighted = Vector3.Zero;
        foreach (var collider in binding.Found)
        {
            var relative = Relative(collider, origin, inverse);
            binding.Shapes.Add(relative);
            float v = collider.Shape.Volume;
            volume += v;
            weighted += relative.Center * v;
        }
        // Volumes 1 at x = 0 and 3 at x = 2 give 6 / 4 = 1.5. Without colliders or volume the
        // centre falls back to the transform's origin, avoiding a division by zero.
        var centerOfMass = volume > 1e-12f ? weighted / volume : Vector3.Zero;

        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        _shapeBuffer.Clear();
        foreach (var shape in binding.Shapes)
        {
            var inner = JitterShapes.Create(shape.Collider.Shape.Kind, shape.Dimensions);
            // Offsets are taken from the centre of mass because that is the body's origin: the two
            // colliders above end up at -1.5 and 0.5.
            _shapeBuffer.Add(JitterShapes.Place(inner, shape.Center - centerOfMass, shape.Rotation));
        }
        if (_shapeBuffer.Count > 0) body.AddShapes(_shapeBuffer, MassInertiaUpdateMode.Preserve);
        _shapeBuffer.Clear();
        // The shapes were swapped with Preserve, which leaves mass and inertia alone, so both are
        // set once here for the finished set.
        body.SetMassInertia(rigidbody.Mass);

        if (binding.CenterOfMass != centerOfMass)
        {
            binding.CenterOfMass = centerOfMass;
            // Joints hold points fixed relative to the simulated body, which moves within the object
            // here: their anchors are put back where they were in the world.
            KeepJointAnchors(body, remember: true);
            // The object stays where it is; only the body's reference point shifts within it.
            body.Position = origin + Vector3.Transform(centerOfMass, rotation);
            KeepJointAnchors(body, remember: false);
            if (rigidbody.IsKinematic) binding.KinematicTarget = body.Position;
        }
    }

    /// <summary>
    /// Called in pairs around a move of the body: first to save the world anchors on the joint,
    /// then to write them back. Restoring both ends is harmless, as the other body has not moved.
    /// </summary>
    private void KeepJointAnchors(JRigidBody body, bool remember)
    {
        foreach (var joint in PhysicsWorld.Joints)
        {
            if (joint.Constraint is not { } constraint || (joint.BoundBody != body && joint.BoundConnected != body)) continue;
            var socket = constraint.BallSocket;
            if (remember)
            {
                joint.KeptAnchor1 = socket.Anchor1;
                joint.KeptAnchor2 = socket.Anchor2;
            }
            else
            {
                socket.Anchor1 = joint.KeptAnchor1;
                socket.Anchor2 = joint.KeptAnchor2;
            }
        }
    }

    private void SortParentsFirst()
    {
        foreach (var rigidbody in _ordered)
        {
            int depth = 0;
            // Counts transforms, not rigidbodies, so reparenting under plain objects also changes
            // the depth and triggers a sort.
            for (var t = rigidbody.Transform.Parent; t != null; t = t.Parent) depth++;
            if (depth != rigidbody.Binding!.Depth) _orderDirty = true;
            rigidbody.Binding.Depth = depth;
        }
        if (!_orderDirty) return;
        _ordered.Sort(static (a, b) =>
        {
            // List.Sort is not stable, so Sequence breaks ties and keeps the processing order
            // repeatable.
            int byDepth = a.Binding!.Depth.CompareTo(b.Binding!.Depth);
            return byDepth != 0 ? byDepth : a.Sequence.CompareTo(b.Sequence);
        });
        _orderDirty = false;
    }

    /// <summary>A dynamic body whose transform was set by game code jumps there, keeping its velocity.</summary>
    private static void FollowMovedTransform(Rigidbody rigidbody)
    {
        var binding = rigidbody.Binding!;
        if (binding.TeleportPending) { Place(rigidbody, binding); return; }
        // A moved kinematic transform is a target to travel to, which Drive turns into velocity.
        if (rigidbody.IsKinematic) return;
        var transform = rigidbody.Transform;
        // Compares world poses, so a body whose parent was moved by game code follows too. Exact
        // equality works because the written pose was read from the transform itself.
        if (transform.Position != binding.WrittenPosition || transform.Rotation != binding.WrittenRotation)
            Place(rigidbody, binding);
    }

    private static void Place(Rigidbody rigidbody, BodyBinding binding)
    {
        var transform = rigidbody.Transform;
        var position = transform.Position;
        var rotation = transform.Rotation;
        var body = binding.Body;
        // With the transform at (0,5,0), no rotation and a centre of mass of (0,-1,0), the body
        // goes to (0,4,0).
        body.Position = position + Vector3.Transform(binding.CenterOfMass, rotation);
        body.Orientation = rotation;
        binding.WrittenPosition = position;
        binding.WrittenRotation = rotation;
        binding.KinematicTarget = body.Position;
        binding.KinematicRotation = rotation;
        binding.TeleportPending = false;
    }

    private void SyncJoints()
    {
        foreach (var joint in PhysicsWorld.Joints)
        {
            var own = joint.GetComponent<Rigidbody>();
            var body = own is { IsActiveAndEnabled: true } ? own.Binding?.Body : null;
            var connected = joint.ConnectedBody;
            // No connected body means the world's fixed NullBody. One that is set but inactive or
            // without a binding gives null, which removes the joint until that body is back.
            var other = connected == null ? _world.NullBody
                : connected.IsActiveAndEnabled ? connected.Binding?.Body : null;
            if (body == null || other == null || body == other)
            {
                DestroyJoint(joint);
                continue;
            }
            // An unchanged joint must be kept, because creating it again would make the current
            // pose its new zero angle.
            if (joint.Constraint != null && !joint.Dirty && joint.BoundBody == body && joint.BoundConnected == other) continue;
            DestroyJoint(joint);
            CreateJoint(joint, body, other);
        }
    }

    private void CreateJoint(HingeJoint joint, JRigidBody body, JRigidBody other)
    {
        var axis = joint.Transform.TransformDirection(joint.Axis);
        // A zero axis cannot be normalized, so the object's right direction stands in.
        axis = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : joint.Transform.Right;
        var limits = joint.Limits;
        var range = joint.UseLimits
            ? AngularLimit.FromDegree(Math.Clamp(limits.Min, -180f, 180f), Math.Clamp(limits.Max, -180f, 180f))
            : AngularLimit.Full;
        // The connected body is passed first, so Anchor1 belongs to it and Anchor2 to the joint's
        // own body.
        joint.Constraint = new JHinge(_world, other, body, joint.WorldAnchor, axis, range, JointDrive.None);
        // Moves only the connected side's anchor; the gap left between the two anchors is what
        // pulls the bodies together.
        if (!joint.AutoConfigureConnectedAnchor) joint.Constraint.BallSocket.Anchor1 = joint.WorldConnectedAnchor;
        joint.BoundBody = body;
        joint.BoundConnected = other;
        joint.Dirty = false;
        _jointFilter.Join(body, other);
    }

    private static void Drive(Rigidbody rigidbody, float dt, float subStep)
    {
        var binding = rigidbody.Binding!;
        var body = binding.Body;
        UpdateDamping(rigidbody, binding, subStep);
        if (rigidbody.IsKinematic)
        {
            var transform = rigidbody.Transform;
            var rotation = transform.Rotation;
            var target = transform.Position + Vector3.Transform(binding.CenterOfMass, rotation);
            binding.KinematicTarget = target;
            binding.KinematicRotation = rotation;
            var offset = target - (Vector3)body.Position;
            // Divided by the whole dt, as the velocity lasts through all sub-steps: 0.1 units in
            // 0.02 s is 5 units per second. Offsets up to about 1e-6 count as standing still.
            var velocity = offset.LengthSquared() > 1e-12f ? offset / dt : Vector3.Zero;
            var spin = PoseMath.AngularVelocity(body.Orientation, rotation, dt);
            if (velocity != (Vector3)body.Velocity) body.Velocity = velocity;
            if (spin != (Vector3)body.AngularVelocity) body.AngularVelocity = spin;
            return;
        }

        // Uses the full dt because the change is applied once, before the sub-steps. A force of 10
        // on mass 2 for 0.02 s adds 0.1 to the velocity, while the acceleration part skips the
        // mass.
        var deltaV = (rigidbody.PendingForce / rigidbody.Mass + rigidbody.PendingAcceleration) * dt;
        var deltaW = (rigidbody.ApplyInverseInertia(rigidbody.PendingTorque) + rigidbody.PendingAngularAcceleration) * dt;
        // Pending values act for one fixed step; left in place they would be applied again in the
        // next.
        rigidbody.ClearPending();
        if (deltaV != Vector3.Zero) body.Velocity = (Vector3)body.Velocity + deltaV;
        if (deltaW != Vector3.Zero) body.AngularVelocity = (Vector3)body.AngularVelocity + deltaW;
    }

    /// <summary>Drag per second becomes the per-step damping factor the simulation applies.</summary>
    private static void UpdateDamping(Rigidbody rigidbody, BodyBinding binding, float subStep)
    {
        // The cached values start at -1 and subStep is positive, so the first call gets past this
        // check.
        if (binding.DampingStep == subStep && binding.DampingDrag == rigidbody.Drag
            && binding.DampingAngularDrag == rigidbody.AngularDrag) return;
        binding.DampingStep = subStep;
        binding.DampingDrag = rigidbody.Drag;
        binding.DampingAngularDrag = rigidbody.AngularDrag;
        binding.Body.Damping = (Factor(rigidbody.Drag, subStep), Factor(rigidbody.AngularDrag, subStep));

        // Drag 1 with a 0.01 s step gives 0.01 / 1.01, about 0.0099. Large drag approaches 1
        // without passing it, so damping can stop a body but not reverse it.
        static float Factor(float drag, float step) => Math.Clamp(drag * step / (1f + drag * step), 0f, 1f);
    }

    private static void WriteBack(Rigidbody rigidbody)
    {
        var binding = rigidbody.Binding!;
        var body = binding.Body;
        if (rigidbody.IsKinematic)
        {
            // Integrating the velocity may miss the target slightly, so the body is snapped onto
            // it. The transform is not written, since it is the source of a kinematic pose.
            bool off = Vector3.DistanceSquared(body.Position, binding.KinematicTarget) > PoseTolerance * PoseTolerance
                || !PoseMath.SameRotation(body.Orientation, binding.KinematicRotation, RotationTolerance);
            if (off)
            {
                body.Position = binding.KinematicTarget;
                body.Orientation = binding.KinematicRotation;
            }
            return;
        }
        // Tested before the activity check, so a broken body is reset even when it is inactive.
        if (!IsFinite(body))
        {
            ComeToRest(rigidbody, binding);
            return;
        }
        if (!body.IsActive) return;
        Quaternion rotation = body.Orientation;
        Vector3 position = body.Position;
        var transform = rigidbody.Transform;
        transform.SetPositionAndRotation(position - Vector3.Transform(binding.CenterOfMass, rotation), rotation);
        // Read back instead of reusing the values just set, because passing through a parent's
        // space can round them and FollowMovedTransform would take the difference for a move by
        // game code.
        binding.WrittenPosition = transform.Position;
        binding.WrittenRotation = transform.Rotation;
    }

    /// <summary>
    /// Velocities are tested too, since a bad one would spoil the pose in the next step even while
    /// the pose is still finite.
    /// </summary>
    private static bool IsFinite(JRigidBody body) =>
        PoseMath.IsFinite(body.Position) && PoseMath.IsFinite(body.Velocity) && PoseMath.IsFinite(body.AngularVelocity)
        && PoseMath.IsFinite(body.Orientation);

    /// <summary>
    /// A body the solver blew up past finite numbers goes back to rest at the pose it last wrote, so
    /// nothing non-finite reaches its transform or the next step. The velocity changes the step
    /// prepared for the next one are dropped and its joints are made again there: both were worked
    /// out from the broken state.
    /// </summary>
    private static void ComeToRest(Rigidbody rigidbody, BodyBinding binding)
    {
        var body = binding.Body;
        body.Position = binding.WrittenPosition + Vector3.Transform(binding.CenterOfMass, binding.WrittenRotation);
        body.Orientation = binding.WrittenRotation;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        // Taken by reference so that the assignments below reach the body's own data and not a
        // copy.
        ref var data = ref body.Data;
        data.DeltaVelocity = JVector.Zero;
        data.DeltaAngularVelocity = JVector.Zero;
        // Only marks them; SyncJoints rebuilds them in the next step, and their angles then count
        // from the restored pose.
        foreach (var joint in PhysicsWorld.Joints)
            if (joint.BoundBody == body || joint.BoundConnected == body) joint.Dirty = true;
        EngineLog.Error($"[Physics] {rigidbody.GameObject.Name} went non-finite: put back to rest at its last pose");
    }
}
