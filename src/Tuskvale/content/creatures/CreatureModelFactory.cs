using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Builds the board's and the hunt's creature models from the catalogue: a root standing on the
/// ground and facing +Z, the bones "body", "head", "tail" and four legs each drawing a part, and an
/// animator playing the creature clips. Meshes are made once per level and shared; each renderer
/// has its own material, so one creature can be tinted alone.
/// </summary>
public static class CreatureModelFactory
{
    /// <summary>Name of the extra node under a bone that draws its glowing parts (eyes, marks).</summary>
    public const string GlowNodeName = "glow";
    public const string CageName = "cage";
    public const string CrateNodeName = "crate";
    public const string MarkNodeName = "mark";
    private const string FallbackSpecies = "weasel";
    private const float FurGlow = 0.18f;

    private static readonly CreatureCatalogue FallbackCatalogue = new()
    {
        creatures =
        {
            new CreatureEntry
            {
                level = 1, name = "Brown Weasel", species = FallbackSpecies, size = 0.8f,
                mainColor = new Color(0.55f, 0.35f, 0.2f), accentColor = new Color(0.95f, 0.88f, 0.74f), markColor = new Color(0.3f, 0.18f, 0.1f),
            },
        },
    };
    [ThreadStatic] private static CreatureCatalogue? _catalogue;
    [ThreadStatic] private static Dictionary<int, CreatureParts>? _partsByLevel;
    // Built from constants and never changed: kept for the thread's next games.
    [ThreadStatic] private static Mesh? _crate;
    [ThreadStatic] private static Mesh? _questionMark;

    private static Dictionary<int, CreatureParts> PartsByLevel => _partsByLevel ??= new();

    /// <summary>The catalogue in use: the configured one, or a one-creature stand-in when it cannot be read.</summary>
    public static CreatureCatalogue Catalogue
    {
        get
        {
            var loaded = Resources.LoadRecord<CreatureCatalogue>(CreatureCatalogue.ResourcePath);
            if (loaded == null && _catalogue != FallbackCatalogue)
                CLog.LogError(nameof(CreatureModelFactory), $"cannot read {CreatureCatalogue.ResourcePath}; every creature is a {FallbackSpecies}");
            var current = loaded ?? FallbackCatalogue;
            if (!ReferenceEquals(current, _catalogue))
            {
                _catalogue = current;
                PartsByLevel.Clear();
            }
            return current;
        }
    }

    /// <summary>A new creature of the level; a level the catalogue lacks logs an error and gives level 1.</summary>
    public static GameObject Build(int level)
    {
        var entry = EntryOf(level);
        return Assemble($"creature_{entry.level:00}", PartsOf(entry), entry);
    }

    /// <summary>The catalogue's creature of the level; a level it lacks logs an error and gives level 1.</summary>
    internal static CreatureEntry EntryOf(int level)
    {
        var catalogue = Catalogue;
        var entry = catalogue.Find(level);
        if (entry != null) return entry;
        CLog.LogError(nameof(CreatureModelFactory), $"no creature of level {level}, levels run from 1 to {catalogue.Count}; building level 1");
        return catalogue.Find(1) ?? FallbackCatalogue.creatures[0];
    }

    /// <summary>A new model of shared parts: the root, the bones drawing them, the glow and the animator.</summary>
    internal static GameObject Assemble(string name, CreatureParts parts, CreatureEntry entry)
    {
        var root = new GameObject(name);
        var body = Bone(CreatureClips.Body, root.Transform, parts.BodyPosition, parts.Body);
        var head = Bone(CreatureClips.Head, body, parts.HeadPosition, parts.Head);
        var tail = Bone(CreatureClips.Tail, body, parts.TailPosition, parts.Tail);
        var front = parts.FrontLegPosition;
        var back = parts.BackLegPosition;
        Bone(CreatureClips.LegFrontLeft, body, front with { X = -front.X }, parts.FrontLeg);
        Bone(CreatureClips.LegFrontRight, body, front, parts.FrontLeg);
        Bone(CreatureClips.LegBackLeft, body, back with { X = -back.X }, parts.BackLeg);
        Bone(CreatureClips.LegBackRight, body, back, parts.BackLeg);
        Glow(body, parts.BodyGlow, entry.glowColor);
        Glow(head, parts.HeadGlow, entry.glowColor);
        Glow(tail, parts.TailGlow, entry.glowColor);
        if (entry.glowMarks) Shine(body.GetComponent<MeshRenderer>()!, entry.glowColor * FurGlow);
        root.AddComponent<Animator>().Controller = parts.Controller;
        return root;
    }

    /// <summary>A new reward cage: a barred crate ("crate") under a glowing question mark ("mark"); no animator.</summary>
    public static GameObject BuildCage()
    {
        _crate ??= CageSculptor.Crate();
        _questionMark ??= CageSculptor.QuestionMark();
        var root = new GameObject(CageName);
        Bone(CrateNodeName, root.Transform, Vector3.Zero, _crate);
        var mark = Bone(MarkNodeName, root.Transform, new Vector3(0f, CageSculptor.Height + 0.38f, 0f), _questionMark);
        Shine(mark.GetComponent<MeshRenderer>()!, CageSculptor.MarkGlow * 0.8f);
        return root;
    }

    /// <summary>The shared parts of the entry's level, sculpted on first use.</summary>
    internal static CreatureParts PartsOf(CreatureEntry entry)
    {
        if (PartsByLevel.TryGetValue(entry.level, out var parts)) return parts;
        var species = CreatureSpecies.Find(entry.species);
        if (species == null)
        {
            CLog.LogError(nameof(CreatureModelFactory), $"level {entry.level} names an unknown species '{entry.species}'; shaping it as a {FallbackSpecies}");
            species = CreatureSpecies.Find(FallbackSpecies)!;
        }
        parts = CreatureParts.Build(entry, species, $"creature_{entry.level:00}_");
        PartsByLevel[entry.level] = parts;
        return parts;
    }

    private static Transform Bone(string name, Transform parent, Vector3 position, Mesh mesh)
    {
        var node = new GameObject(name, parent);
        node.Transform.LocalPosition = position;
        node.AddComponent<MeshRenderer>().Mesh = mesh;
        return node.Transform;
    }

    private static void Glow(Transform bone, Mesh? mesh, Color color)
    {
        if (mesh == null) return;
        var glow = Bone(GlowNodeName, bone, Vector3.Zero, mesh);
        Shine(glow.GetComponent<MeshRenderer>()!, color);
    }

    private static void Shine(MeshRenderer renderer, Color color)
    {
        renderer.Material.Emission = true;
        renderer.Material.EmissionColor = color;
    }

    /// <summary>Forgets the catalogue in use and the parts made from it; only a fresh in-process run (tests) does this.</summary>
    internal static void ResetProcessState()
    {
        _catalogue = null;
        _partsByLevel = null;
    }
}
