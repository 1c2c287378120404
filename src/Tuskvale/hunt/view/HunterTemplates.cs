using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The hunters' templates "prefabs/creatures/hunt/predator_NN", one per board level: the board's
/// creature of that level drawn with fewer triangles like the prey, facing +Z with its feet at 0,
/// with its ragdoll (off), the leap trigger on the root (disabled) and the camera's look point at
/// the head (see <see cref="HunterNodes"/>). Their damage stays in the board's hunter stats.
/// </summary>
public static class HunterTemplates
{
    public const string Path = "prefabs/creatures/hunt/";
    private const float SimplifyCell = 1f / 14f;
    private const float MaxSimplifyCell = 0.16f;
    [ThreadStatic] private static Dictionary<int, (CreatureParts Source, CreatureParts Simplified)>? _partsByLevel;

    private static Dictionary<int, (CreatureParts Source, CreatureParts Simplified)> PartsByLevel => _partsByLevel ??= new();

    public static string Id(int level) => $"predator_{level:00}";

    public static void Register()
    {
        for (int level = 1; level <= MergeCreatureTemplates.LevelsCount; level++)
        {
            int captured = level;
            Resources.RegisterTemplate(Path + Id(level), () => Build(captured));
        }
    }

    private static GameObject Build(int level)
    {
        var entry = CreatureModelFactory.EntryOf(level);
        var parts = PartsOf(entry);
        var root = CreatureModelFactory.Assemble(Id(level), parts, entry);
        CreatureRagdollBuilder.Add(root, parts);

        var head = root.Transform.FindDeep(HunterNodes.Head)!;
        var look = new GameObject(HunterNodes.LookPoint, head).Transform;
        look.LocalPosition = parts.SkullCentre;

        var trunk = parts.BodyPosition + parts.Trunk.Centre;
        var skull = parts.BodyPosition + parts.HeadPosition + parts.SkullCentre;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Center = Vector3.Lerp(trunk, skull, 0.6f);
        trigger.Radius = 0.5f * Vector3.Distance(trunk, skull) + parts.Trunk.Radii.Y;
        trigger.Enabled = false;
        return HuntCreatureWiring.ForHunter(root, level, trigger, look);
    }

    private static CreatureParts PartsOf(CreatureEntry entry)
    {
        var source = CreatureModelFactory.PartsOf(entry);
        if (PartsByLevel.TryGetValue(entry.level, out var cached) && ReferenceEquals(cached.Source, source)) return cached.Simplified;
        float cell = MathF.Min(SimplifyCell * MathF.Max(entry.size, 0.1f), MaxSimplifyCell);
        var simplified = source.Simplified(cell);
        PartsByLevel[entry.level] = (source, simplified);
        return simplified;
    }

    /// <summary>Forgets the simplified parts; only a fresh in-process run (tests) does this.</summary>
    internal static void ResetProcessState() => _partsByLevel = null;
}
