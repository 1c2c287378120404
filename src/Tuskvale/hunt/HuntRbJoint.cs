using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// Hangs a biting hunter on its prey: a hinge on the hunter's head body, held on the prey's root
/// body. A bite far from the prey's middle is pulled in to at most <see cref="_maxAnchorLength"/>
/// from it, so the hunter hangs close instead of swinging on a long arm.
/// </summary>
public sealed class HuntRbJoint : Behaviour
{
    [SerializeField] internal float _maxAnchorLength = 2f;

    public HingeJoint Connect(Rigidbody hunterHead, Rigidbody preyRoot)
    {
        var joint = hunterHead.GameObject.AddComponent<HingeJoint>();
        joint.ConnectedBody = preyRoot;
        var anchor = joint.ConnectedAnchor;
        if (anchor.Length() > _maxAnchorLength)
        {
            joint.AutoConfigureConnectedAnchor = false;
            joint.ConnectedAnchor = Vector3.Normalize(anchor) * _maxAnchorLength;
        }
        return joint;
    }
}
