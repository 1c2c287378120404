using System.Numerics;
using Engine;

namespace Ostrel;

/// <summary>
/// A creature's limp body: a rigid body and collider per bone, kinematic with the colliders off
/// while the animation drives the bones, simulated once activated. Part 0 is the root bone's body.
/// Whoever activates it stops the animator first and starts it again after deactivating.
/// </summary>
public sealed class SimpleRagdoll : Behaviour
{
    [Serializable]
    public sealed class Part
    {
        public Rigidbody rb = null!;
        public Collider coll = null!;

        public Part() { }

        public Part(Rigidbody rb, Collider coll)
        {
            this.rb = rb;
            this.coll = coll;
        }
    }

    [SerializeField] internal bool _resetRootOnDeactivate;
    [SerializeField] internal Transform? _root;
    [SerializeField] internal Vector3 _rootLocalPos;
    [SerializeField] internal Vector3 _rootLocalRot;
    [SerializeField] internal List<Part> _parts = new();

    /// <summary>The body of part 0; a ragdoll without parts has none.</summary>
    public Rigidbody RootRb => _parts[0].rb;

    public IReadOnlyList<Part> Parts => _parts;

    public void Activate()
    {
        foreach (var part in _parts)
        {
            part.coll.Enabled = true;
            part.rb.IsKinematic = false;
            part.coll.IsTrigger = false;
        }
    }

    /// <summary>Activates, then gives every part's body the same instant change of momentum.</summary>
    public void ActivateAndPush(Vector3 force)
    {
        Activate();
        foreach (var part in _parts) part.rb.AddForce(force, ForceMode.Impulse);
    }

    public void Deactivate()
    {
        foreach (var part in _parts)
        {
            part.coll.Enabled = false;
            part.rb.IsKinematic = true;
        }
        if (!_resetRootOnDeactivate || _root == null) return;
        _root.LocalPosition = _rootLocalPos;
        _root.LocalEulerAngles = _rootLocalRot;
    }

    /// <summary>Takes part 0's bone as the root when none is set, saving its local placement.</summary>
    public void SetRoot()
    {
        if (_root != null || _parts.Count == 0) return;
        _root = _parts[0].rb.Transform;
        SaveRootPositionAndRotation();
    }

    public void SaveRootPositionAndRotation()
    {
        if (_root == null) return;
        _rootLocalPos = _root.LocalPosition;
        _rootLocalRot = _root.LocalEulerAngles;
    }
}
