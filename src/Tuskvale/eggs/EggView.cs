using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The egg model of a slot, the popup and the reveal: it rocks when it wants attention and bursts when opened.</summary>
public sealed class EggView : Behaviour
{
    /// <summary>Plays the break when enabled; its burst is the reveal's egg-break moment.</summary>
    public EggBreakAnimation animator = null!;
    /// <summary>Enabled, the egg rocks.</summary>
    public EggShake shakeAnimator = null!;

    public void Idle() => shakeAnimator.Enabled = false;

    public void Shake() => shakeAnimator.Enabled = true;

    public void Crack() => GameObject.SetActive(false);

    /// <summary>The model moves under <paramref name="parent"/>, standing where it stands, at unit scale.</summary>
    public void ParentEgg(Transform parent)
    {
        Transform.SetParent(parent, false);
        Transform.Position = parent.Position;
        Transform.Rotation = parent.Rotation;
        Transform.LocalScale = Vector3.One;
    }

    public void Destroy() => GameObject.Destroy(GameObject);
}
