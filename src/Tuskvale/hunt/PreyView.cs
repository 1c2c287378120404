using Engine;

namespace Tuskvale;

/// <summary>
/// What a prey template tells the hunt about itself: where its blood, alert and health bar go, how
/// much health it has and what it pays, where the camera looks, its animator, and the point hunters
/// aim at (whose object carries the "PreyTarget" collider).
/// </summary>
public sealed class PreyView : Behaviour
{
    public Transform? bloodParticlesPoint;
    public Transform? warningParticlesPoint;
    public Transform? healthBarPoint;
    public int health;
    /// <summary>Money for the kill.</summary>
    public int reward;
    public Transform? lookPoint;
    public Animator? animator;
    public Transform? preyTarget;
}
