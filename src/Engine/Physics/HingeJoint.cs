using System.Numerics;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>
/// Joins this object's Rigidbody to <see cref="ConnectedBody"/> (or to the world when null) at
/// <see cref="Anchor"/>, turning only about <see cref="Axis"/>; both are in this object's local space.
/// The joint takes hold at the pose the bodies have when it is created (on the next fixed step).
/// </summary>
public sealed class HingeJoint : Behaviour
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _axis = Vector3.UnitX;
    private bool _useLimits;
    private JointLimits _limits = new(-90f, 90f);

    internal JHinge? Constraint;
    internal JRigidBody? BoundBody, BoundConnected;
    internal bool Dirty = true;

    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set { _connectedBody = value; Dirty = true; }
    }

    public Vector3 Anchor
    {
        get => _anchor;
        set { _anchor = value; Dirty = true; }
    }

    public Vector3 Axis
    {
        get => _axis;
        set { _axis = value; Dirty = true; }
    }

    public bool UseLimits
    {
        get => _useLimits;
        set { _useLimits = value; Dirty = true; }
    }

    /// <summary>Degrees, applied when <see cref="UseLimits"/> is on.</summary>
    public JointLimits Limits
    {
        get => _limits;
        set { _limits = value; Dirty = true; }
    }

    /// <summary>The anchor in world space, where both bodies are held together.</summary>
    public Vector3 WorldAnchor => Transform.TransformPoint(_anchor);

    /// <summary>Current angle about the axis in degrees, zero at the pose the joint was created in.</summary>
    public float Angle => Constraint == null ? 0f : Constraint.HingeAngle.Angle.Degree;

    protected internal override void OnEnable()
    {
        Dirty = true;
        PhysicsWorld.AddJoint(this);
    }

    protected internal override void OnDisable() => PhysicsWorld.RemoveJoint(this);
}
