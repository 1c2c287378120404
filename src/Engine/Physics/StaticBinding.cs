using System.Numerics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>The static simulated body standing in for a collider without a Rigidbody.</summary>
internal sealed class StaticBinding(JRigidBody body, int version, Vector3 dimensions)
{
    public readonly JRigidBody Body = body;
    public int Version = version;
    public Vector3 Dimensions = dimensions;
    public Vector3 Center;
    public Quaternion Rotation;
}
