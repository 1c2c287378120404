using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale.Desktop;

/// <summary>
/// Ragdolls by eye (--scene Scene_ragdoll_showcase): two prey and three hunters stand on a ground;
/// after a second they go limp with a push and tumble down, a fourth hunter hangs by its head from
/// a walking boar, and four seconds later one of the fallen hunters stands up animated again.
/// "_close" looks at the boar and its hanger from nearer.
/// </summary>
public static class RagdollShowcase
{
    public const string Name = "Scene_ragdoll_showcase";
    private static readonly (string Path, Vector3 Spot, float Yaw)[] Fallers =
    [
        (PreyTemplates.PreyPath + "prey_goat", new Vector3(-2f, 0f, 0f), 60f),
        (PreyTemplates.PreyPath + "prey_deer", new Vector3(1.8f, 0f, 0f), -50f),
        (HunterTemplates.Path + HunterTemplates.Id(5), new Vector3(-2f, 0f, 3.5f), 30f),
        (HunterTemplates.Path + HunterTemplates.Id(15), new Vector3(1.8f, 0f, 3.5f), -80f),
        (HunterTemplates.Path + HunterTemplates.Id(30), new Vector3(0f, 0f, 6.5f), 100f),
    ];

    public static void Register()
    {
        Scenes.Register(Name, () => Build(new Vector3(0f, 0.4f, 1.8f), new Vector3(0f, 7f, -10.5f)));
        Scenes.Register(Name + "_close", () => Build(new Vector3(-0.4f, 0.3f, -2.4f), new Vector3(1.5f, 2.5f, -4.5f)));
    }

    private static void Build(Vector3 centre, Vector3 eye)
    {
        CreatureGallery.Stage(centre + eye, centre, 45f, 40f);
        var ground = new GameObject("GroundCollider");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);

        var director = new GameObject("RagdollDirector").AddComponent<RagdollShowcaseDirector>();
        foreach (var (path, spot, yaw) in Fallers)
        {
            var creature = Resources.LoadTemplate(path)!.Instantiate();
            creature.Transform.Position = spot;
            creature.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
            director.Fallers.Add(creature.GetComponent<SimpleRagdoll>()!);
        }
        director.Revived = director.Fallers[3];

        var boar = Resources.LoadTemplate(PreyTemplates.PreyPath + "prey_boar")!.Instantiate();
        boar.Transform.Position = new Vector3(-2.6f, 0f, -2.2f);
        boar.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        director.Walker = boar.Transform;
        director.Prey = boar.GetComponent<SimpleRagdoll>()!;

        var hanger = Resources.LoadTemplate(HunterTemplates.Path + HunterTemplates.Id(8))!.Instantiate();
        hanger.Transform.Position = boar.Transform.TransformPoint(new Vector3(0.7f, 0.1f, 0.1f));
        hanger.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        director.Hanger = hanger.GetComponent<SimpleRagdoll>()!;
        director.Joint = director.GameObject.AddComponent<HuntRbJoint>();
    }
}
