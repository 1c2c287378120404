using Engine;

namespace Tuskvale;

/// <summary>Makes a standalone hint hand tap where it stands whenever it is shown.</summary>
public sealed class TutorialHandTapping : Behaviour
{
    [SerializeField] internal Ostrel.TutorialHand _hand = null!;

    protected override void OnEnable() => _hand.LoopClicking(_hand.Movable.AnchoredPosition);

    protected override void OnDisable() => _hand.StopMoving();
}
