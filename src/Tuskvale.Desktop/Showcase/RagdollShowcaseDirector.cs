/*
 * Plays a one-way timeline on elapsed scaled time, with _fallen and _revived making each event
 * happen once. The builder must fill the public fields before the first Update, which uses Walker
 * and Hanger at once. Animators and ragdolls swap control of a body: one is turned off before the
 * other takes over.
 */
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale.Desktop;

/// <summary>Runs the ragdoll showcase's timeline: the falls and the bite at one second, the revival at five.</summary>
public sealed class RagdollShowcaseDirector : Behaviour
{
    private const float FallTime = 1f;
    private const float ReviveTime = 5f;
    private const float WalkSpeed = 0.6f;

    public readonly List<SimpleRagdoll> Fallers = new();
    public SimpleRagdoll Revived = null!;
    public SimpleRagdoll Hanger = null!;
    public SimpleRagdoll Prey = null!;
    public Transform Walker = null!;
    public HuntRbJoint Joint = null!;

    private float _elapsed;
    private bool _fallen, _revived;

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        var step = Walker.Forward * (WalkSpeed * Time.DeltaTime);
        Walker.Position += step;
        // Until the fall the hanger is carried by the boar's own step, keeping its offset;
        // afterwards the joint holds it.
        if (!_fallen) Hanger.Transform.Position += step;

        if (!_fallen && _elapsed >= FallTime)
        {
            _fallen = true;
            foreach (var ragdoll in Fallers)
            {
                Animate(ragdoll, false);
                ragdoll.ActivateAndPush(ragdoll.Transform.Forward * 4f + Vector3.UnitY * 3f);
            }
            Animate(Hanger, false);
            Hanger.Activate();
            // Connected only after Activate, so the head's body is already limp when it is tied to
            // the boar's root body.
            Joint.Connect(Hanger.Transform.FindDeep(HunterNodes.Head)!.GetComponent<Rigidbody>()!, Prey.RootRb);
        }
        if (!_revived && _elapsed >= ReviveTime)
        {
            _revived = true;
            Revived.Deactivate();
            Animate(Revived, true);
        }
    }

    private static void Animate(SimpleRagdoll ragdoll, bool on) => ragdoll.GetComponent<Animator>()!.Enabled = on;
}
