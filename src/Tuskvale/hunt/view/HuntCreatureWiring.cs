using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Puts the hunt's behaviour on a built creature model: the prey's health, bite effect and
/// `PreyCreature`; the hunter's `HuntCreature` with its bite's damage from the board's stats.
/// </summary>
internal static class HuntCreatureWiring
{
    /// <summary>The prey's health, its squash-and-blink bite effect and its behaviour.</summary>
    public static GameObject ForPrey(GameObject root, PreyView view)
    {
        var health = root.AddComponent<PreyHealth>();
        var renderers = root.GetComponentsInChildren<MeshRenderer>(true);
        var flicker = root.AddComponent<MaterialFlicker>();
        flicker._renderers.AddRange(renderers);
        var effect = root.AddComponent<PreyDamagedEffect>();
        effect._scaleTarget = root.Transform.FindDeep(CreatureClips.Body);
        effect._flicker = flicker;
        var prey = root.AddComponent<PreyCreature>();
        prey._preyView = view;
        prey._preyHealth = health;
        prey._ragdoll = root.GetComponent<SimpleRagdoll>()!;
        return root;
    }

    /// <summary>A vehicle's wheels (still until the convoy starts) and its riders' views.</summary>
    public static GameObject ForVehicle(GameObject root)
    {
        var transport = root.AddComponent<TransportWithPrey>();
        transport._wheels.AddRange(root.GetComponentsInChildren<WheelRotator>(true));
        transport._prey.AddRange(root.GetComponentsInChildren<PreyView>(true));
        return root;
    }

    /// <summary>The hunter's behaviour, biting for the damage the board shows for its level.</summary>
    public static GameObject ForHunter(GameObject root, int level, Collider trigger, Transform lookPoint)
    {
        var hunter = root.AddComponent<HuntCreature>();
        hunter._damage = MergeCreaturesDataBase.Load().GetStatsForLevel(level - 1);
        hunter._collider = trigger;
        hunter._lookPoint = lookPoint;
        hunter._ragdoll = root.GetComponent<SimpleRagdoll>()!;
        hunter._rbHead = root.Transform.FindDeep(CreatureClips.Head)!.GameObject.GetComponent<Rigidbody>()!;
        hunter._animator = root.GetComponent<Animator>();
        return root;
    }
}
