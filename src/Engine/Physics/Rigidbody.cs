using System.Numerics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// A body simulated by the physics step, with the colliders of its object (and of children without
/// their own Rigidbody) as its shape. Dynamic bodies move by forces, gravity and contacts and write
/// their pose back to the transform; kinematic bodies follow their transform and push what they meet.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;

    internal BodyBinding? Binding;
    internal int Sequence;
    /// <summary>Velocities kept while there is no simulated body (before enabling, after disabling).</summary>
    internal Vector3 StoredVelocity, StoredAngularVelocity;
    internal Vector3 PendingForce, PendingAcceleration, PendingTorque, PendingAngularAcceleration;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            Binding?.Body.SetMassInertia(_mass);
        }
    }

    /// <summary>Switching to dynamic starts the body at rest, at its transform's pose.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            ClearPending();
            StoredVelocity = StoredAngularVelocity = Vector3.Zero;
            PhysicsWorld.Simulation?.ApplyMotionType(this);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Binding != null) Binding.Body.AffectedByGravity = value;
        }
    }

    /// <summary>Linear drag per second (0 = none).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = MathF.Max(0f, value);
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = MathF.Max(0f, value);
    }

    public Vector3 Velocity
    {
        get => Binding != null ? Binding.Body.Velocity : StoredVelocity;
        set
        {
            StoredVelocity = value;
            if (Binding == null || _isKinematic) return;
            Binding.Body.Velocity = value;
            Binding.Body.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about the world axis the vector points along.</summary>
    public Vector3 AngularVelocity
    {
        get => Binding != null ? Binding.Body.AngularVelocity : StoredAngularVelocity;
        set
        {
            StoredAngularVelocity = value;
            if (Binding == null || _isKinematic) return;
            Binding.Body.AngularVelocity = value;
            Binding.Body.SetActivationState(true);
        }
    }

    /// <summary>The volume-weighted centre of the body's colliders in world space.</summary>
    public Vector3 WorldCenterOfMass =>
        Transform.Position + Vector3.Transform(Binding?.CenterOfMass ?? Vector3.Zero, Transform.Rotation);

    public bool IsSleeping => Binding != null && !Binding.Body.IsActive;

    public void Sleep() => Binding?.Body.SetActivationState(false);
    public void WakeUp() => Binding?.Body.SetActivationState(true);

    /// <summary>Kinematic and disabled bodies ignore forces.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsActiveAndEnabled) return;
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; WakeUp(); break;
            case ForceMode.Acceleration: PendingAcceleration += force; WakeUp(); break;
            case ForceMode.Impulse: ChangeVelocity(force / _mass); break;
            default: ChangeVelocity(force); break;
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsActiveAndEnabled) return;
        switch (mode)
        {
            case ForceMode.Force: PendingTorque += torque; WakeUp(); break;
            case ForceMode.Acceleration: PendingAngularAcceleration += torque; WakeUp(); break;
            case ForceMode.Impulse: ChangeAngularVelocity(ApplyInverseInertia(torque)); break;
            default: ChangeAngularVelocity(torque); break;
        }
    }

    /// <summary>A force at a world point: the push plus the turn it causes about the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>Kinematic: glides there during the next step. Dynamic: moves there at once.</summary>
    public void MovePosition(Vector3 position)
    {
        Transform.Position = position;
        if (!_isKinematic) PhysicsWorld.Simulation?.Teleport(this);
    }

    public void MoveRotation(Quaternion rotation)
    {
        Transform.Rotation = rotation;
        if (!_isKinematic) PhysicsWorld.Simulation?.Teleport(this);
    }

    protected internal override void OnEnable() => PhysicsWorld.AddBody(this);
    protected internal override void OnDisable() => PhysicsWorld.RemoveBody(this);

    internal void ClearPending() =>
        PendingForce = PendingAcceleration = PendingTorque = PendingAngularAcceleration = Vector3.Zero;

    /// <summary>World-space inverse inertia times a torque: the spin a unit impulse of it gives.</summary>
    internal Vector3 ApplyInverseInertia(Vector3 torque)
    {
        if (Binding == null) return torque / _mass;
        var body = Binding.Body;
        JQuaternion orientation = body.Orientation;
        JVector local = JVector.ConjugatedTransform(torque, orientation);
        var inverseInertia = body.InverseInertia;
        JVector spun = JVector.Transform(local, inverseInertia);
        return JVector.Transform(spun, orientation);
    }

    private void ChangeVelocity(Vector3 delta)
    {
        if (Binding == null) { StoredVelocity += delta; return; }
        Binding.Body.Velocity = (Vector3)Binding.Body.Velocity + delta;
        Binding.Body.SetActivationState(true);
    }

    private void ChangeAngularVelocity(Vector3 delta)
    {
        if (Binding == null) { StoredAngularVelocity += delta; return; }
        Binding.Body.AngularVelocity = (Vector3)Binding.Body.AngularVelocity + delta;
        Binding.Body.SetActivationState(true);
    }
}
