using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The hunt's prey and boss templates ("prefabs/creatures/prey/" and "prefabs/creatures/bosses/" +
/// id), one per kind of the prey catalogue: the procedural model named as the id, standing at the
/// origin and facing +Z, walking, with its <see cref="PreyView"/>, the view's points, its ragdoll
/// (off) and the "PreyTarget" trigger box round its trunk. Parts are sculpted once per kind and shared.
/// </summary>
public static class PreyTemplates
{
    public const string PreyPath = "prefabs/creatures/prey/";
    public const string BossPath = "prefabs/creatures/bosses/";
    public const string TargetTag = "PreyTarget";
    public const string TargetNodeName = "preyTarget";
    public const string LookPointName = "lookPoint";
    public const string HealthBarPointName = "healthBarPoint";
    public const string BloodPointName = "bloodParticlesPoint";
    public const string WarningPointName = "warningParticlesPoint";

    private const float SimplifyCell = 1f / 14f;
    private const float MaxSimplifyCell = 0.16f;
    [ThreadStatic] private static PreyCatalogue? _catalogue;
    [ThreadStatic] private static Dictionary<string, CreatureParts>? _partsById;

    private static Dictionary<string, CreatureParts> PartsById => _partsById ??= new();

    /// <summary>The configured catalogue, or null (logged) when it cannot be read.</summary>
    public static PreyCatalogue? Catalogue
    {
        get
        {
            var loaded = Resources.LoadRecord<PreyCatalogue>(PreyCatalogue.ResourcePath);
            if (!ReferenceEquals(loaded, _catalogue))
            {
                _catalogue = loaded;
                PartsById.Clear();
            }
            return loaded;
        }
    }

    public static void Register()
    {
        var catalogue = Catalogue;
        if (catalogue == null)
        {
            CLog.LogError(nameof(PreyTemplates), $"cannot read {PreyCatalogue.ResourcePath}; the hunt has no prey");
            return;
        }
        foreach (var entry in catalogue.prey) Register(PreyPath, entry);
        foreach (var entry in catalogue.bosses) Register(BossPath, entry);
    }

    private static void Register(string folder, PreyEntry entry)
    {
        string id = entry.id;
        Resources.RegisterTemplate(folder + id, () => Build(Catalogue?.Find(id) ?? entry));
    }

    private static GameObject Build(PreyEntry entry)
    {
        var parts = PartsOf(entry);
        var root = CreatureModelFactory.Assemble(entry.id, parts, entry.Look());
        CreatureRagdollBuilder.Add(root, parts);
        var body = parts.Body.Bounds;
        var head = parts.Head.Bounds;
        var headAt = parts.BodyPosition + parts.HeadPosition;
        var bodyCentre = parts.BodyPosition + parts.Trunk.Centre;
        float top = MathF.Max(parts.BodyPosition.Y + body.Max.Y, headAt.Y + head.Max.Y);
        float margin = 0.15f + 0.08f * entry.size;
        var look = headAt + parts.SkullCentre;

        var target = Point(TargetNodeName, root, bodyCentre);
        target.GameObject.Tag = TargetTag;
        var box = target.GameObject.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        float front = MathF.Max(parts.BodyPosition.Z + body.Max.Z, look.Z);
        float back = parts.BodyPosition.Z + body.Min.Z;
        box.Size = new Vector3(body.Size.X, body.Size.Y, front - back);
        box.Center = new Vector3(0f, parts.BodyPosition.Y + body.Center.Y - bodyCentre.Y, (front + back) * 0.5f - bodyCentre.Z);

        var view = root.AddComponent<PreyView>();
        view.health = entry.health;
        view.reward = entry.reward;
        view.animator = root.GetComponent<Animator>();
        view.preyTarget = target;
        view.lookPoint = Point(LookPointName, root, look);
        view.healthBarPoint = Point(HealthBarPointName, root, new Vector3(0f, top + margin, look.Z));
        view.warningParticlesPoint = Point(WarningPointName, root, new Vector3(0f, top + margin * 2.2f, look.Z));
        view.bloodParticlesPoint = Point(BloodPointName, root, bodyCentre + new Vector3(0f, parts.Trunk.Radii.Y, 0f));
        return HuntCreatureWiring.ForPrey(root, view);
    }

    private static CreatureParts PartsOf(PreyEntry entry)
    {
        if (PartsById.TryGetValue(entry.id, out var parts)) return parts;
        var species = CreatureSpecies.Find(entry.species);
        if (species == null)
        {
            CLog.LogError(nameof(PreyTemplates), $"{entry.id} names an unknown species '{entry.species}'; shaping it as a hare");
            species = CreatureSpecies.Find("hare")!;
        }
        // Prey are seen from across the field: a grid of a fourteenth of their length keeps their
        // shape with two thirds of the triangles; bosses, seen close and large, keep a finer grid.
        float cell = MathF.Min(SimplifyCell * MathF.Max(entry.size, 0.1f), MaxSimplifyCell);
        parts = CreatureParts.Build(entry.Look(), species, entry.id + "_", CreatureClips.CreatePreyController).Simplified(cell);
        PartsById[entry.id] = parts;
        return parts;
    }

    private static Transform Point(string name, GameObject root, Vector3 position)
    {
        var point = new GameObject(name, root.Transform).Transform;
        point.LocalPosition = position;
        return point;
    }

    /// <summary>Forgets the catalogue in use and the parts made from it; only a fresh in-process run (tests) does this.</summary>
    internal static void ResetProcessState()
    {
        _catalogue = null;
        _partsById = null;
    }
}
