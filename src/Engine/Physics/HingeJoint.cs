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
    private bool _autoConfigureConnectedAnchor = true;
    private Vector3 _connectedAnchor;

    internal JHinge? Constraint;
    internal JRigidBody? BoundBody, BoundConnected;
    internal bool Dirty = true;
    /// <summary>World anchors saved while a body's centre of mass moves under the joint.</summary>
    internal Jitter2.LinearMath.JVector KeptAnchor1, KeptAnchor2;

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

    /// <summary>
    /// On (the default): the connected body is held where <see cref="Anchor"/> lies when the joint is
    /// created. Off: it is held at <see cref="ConnectedAnchor"/>, so the bodies are pulled together there.
    /// </summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigureConnectedAnchor;
        set { _autoConfigureConnectedAnchor = value; Dirty = true; }
    }

    /// <summary>
    /// The point held on the connected body, in its local space (world space without one). While
    /// configured automatically it is the anchor's current place as the connected body sees it.
    /// </summary>
    public Vector3 ConnectedAnchor
    {
        get
        {
            if (!_autoConfigureConnectedAnchor) return _connectedAnchor;
            var world = WorldAnchor;
            return _connectedBody == null ? world : _connectedBody.Transform.InverseTransformPoint(world);
        }
        set { _connectedAnchor = value; Dirty = true; }
    }

    /// <summary>The connected anchor in world space.</summary>
    public Vector3 WorldConnectedAnchor => _connectedBody == null ? ConnectedAnchor : _connectedBody.Transform.TransformPoint(ConnectedAnchor);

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
