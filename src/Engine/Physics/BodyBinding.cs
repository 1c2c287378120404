using System.Numerics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>The simulated body behind a <see cref="Rigidbody"/> and what it was built from.</summary>
internal sealed class BodyBinding(JRigidBody body)
{
    public readonly JRigidBody Body = body;
    /// <summary>Offset of the centre of mass from the transform's origin, in the transform's rotated frame.</summary>
    public Vector3 CenterOfMass;
    public readonly List<ShapeBinding> Shapes = new();
    /// <summary>Colliders found for this body in the current step, compared against <see cref="Shapes"/>.</summary>
    public readonly List<Collider> Found = new();
    /// <summary>The transform pose as last written or read, to notice when game code moves the object.</summary>
    public Vector3 WrittenPosition;
    public Quaternion WrittenRotation = Quaternion.Identity;
    public bool TeleportPending = true;
    public Vector3 KinematicTarget;
    public Quaternion KinematicRotation = Quaternion.Identity;
    public int Depth;
    public float DampingStep = -1f, DampingDrag = -1f, DampingAngularDrag = -1f;
}
