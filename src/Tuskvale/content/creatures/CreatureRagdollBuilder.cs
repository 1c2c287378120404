using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Gives a built creature its limp body: a rigid body and a simple collider on each of its seven
/// bones (body first, as the ragdoll's root), the head, tail and legs hinged to the body, all
/// kinematic with the colliders off until the ragdoll is activated.
/// </summary>
internal static class CreatureRagdollBuilder
{
    /// <summary>Every part weighs the same, so a push moves the whole creature as one and no limb is flung off.</summary>
    private const float PartMass = 1f;
    private const float Drag = 0.1f;
    private const float AngularDrag = 4f;
    /// <summary>Colliders sit a little inside the meshes, so limbs that are not hinged together never start overlapping.</summary>
    private const float Inset = 0.8f;
    private const float LegInset = 0.6f;

    private static readonly (string Bone, JointLimits Limits)[] Limbs =
    [
        (CreatureClips.Head, new JointLimits(-40f, 50f)),
        (CreatureClips.Tail, new JointLimits(-40f, 40f)),
        (CreatureClips.LegFrontLeft, new JointLimits(-55f, 55f)),
        (CreatureClips.LegFrontRight, new JointLimits(-55f, 55f)),
        (CreatureClips.LegBackLeft, new JointLimits(-55f, 55f)),
        (CreatureClips.LegBackRight, new JointLimits(-55f, 55f)),
    ];

    public static SimpleRagdoll Add(GameObject root, CreatureParts parts)
    {
        var ragdoll = root.AddComponent<SimpleRagdoll>();
        var body = root.Transform.FindDeep(CreatureClips.Body)!;
        var bodyRb = Body(body);
        ragdoll._parts.Add(new SimpleRagdoll.Part(bodyRb, Box(body, parts.Body.Bounds, new Vector3(Inset))));
        foreach (var (name, limits) in Limbs)
        {
            var bone = root.Transform.FindDeep(name);
            if (bone == null) continue;
            Collider collider = name switch
            {
                CreatureClips.Head => Head(bone, parts),
                CreatureClips.Tail => Box(bone, parts.Tail.Bounds, new Vector3(Inset)),
                _ => Box(bone, bone.GetComponent<MeshRenderer>()!.Mesh!.Bounds, new Vector3(LegInset, 0.9f, LegInset)),
            };
            ragdoll._parts.Add(new SimpleRagdoll.Part(Body(bone), collider));
            var hinge = bone.GameObject.AddComponent<HingeJoint>();
            hinge.ConnectedBody = bodyRb;
            hinge.Axis = Vector3.UnitX;
            hinge.UseLimits = true;
            hinge.Limits = limits;
        }
        ragdoll._resetRootOnDeactivate = true;
        ragdoll.SetRoot();
        return ragdoll;
    }

    private static Rigidbody Body(Transform bone)
    {
        var rb = bone.GameObject.AddComponent<Rigidbody>();
        rb.Mass = PartMass;
        rb.Drag = Drag;
        rb.AngularDrag = AngularDrag;
        rb.IsKinematic = true;
        return rb;
    }

    private static BoxCollider Box(Transform bone, Bounds bounds, Vector3 inset)
    {
        var box = bone.GameObject.AddComponent<BoxCollider>();
        box.Center = bounds.Center;
        box.Size = bounds.Size * inset;
        box.Enabled = false;
        return box;
    }

    /// <summary>A ball round the skull, as wide as the head's narrower side.</summary>
    private static SphereCollider Head(Transform bone, CreatureParts parts)
    {
        var size = parts.Head.Bounds.Size;
        var sphere = bone.GameObject.AddComponent<SphereCollider>();
        sphere.Center = parts.SkullCentre;
        sphere.Radius = 0.5f * Inset * MathF.Min(size.X, size.Y);
        sphere.Enabled = false;
        return sphere;
    }
}
