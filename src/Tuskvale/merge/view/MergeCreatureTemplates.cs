using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The board's creature templates ("prefabs/creatures/merge/merge_creature_NN" and the cage) and
/// the display-only models of the popups ("prefabs/creatures/display/..."). A board creature is a
/// root that stays unrotated, the model under it turned towards the board camera, and a level
/// badge lying at the front of its cell.
/// </summary>
public static class MergeCreatureTemplates
{
    public const string MergePath = "prefabs/creatures/merge/";
    public const string DisplayPath = "prefabs/creatures/display/";
    public const string CageId = "merge_cage";
    public const string DisplayCageId = "display_cage";
    public const int LevelsCount = 37;
    /// <summary>Three-quarter view: facing the camera, turned a little to show the flank.</summary>
    private const float ModelYaw = 245f;
    /// <summary>
    /// Board models are scaled towards one length so the first levels still fill a cell and the
    /// last ones do not spill over their neighbours; growth with level still shows.
    /// </summary>
    private const float BoardScale = 1.5f;
    private const float BadgeTilt = MergeSceneBuilder.CameraPitch;
    private static readonly Vector3 BadgePosition = new(-0.5f, 0.26f, -0.82f);
    private static readonly Material HighlightGlow = new() { Name = "creature_highlight", EmissionColor = BoardLook.Highlight };

    public static string CreatureId(int level) => $"merge_creature_{level:00}";

    public static string DisplayId(int level) => $"display_creature_{level:00}";

    public static void Register()
    {
        for (int level = 1; level <= LevelsCount; level++)
        {
            int captured = level;
            Resources.RegisterTemplate(MergePath + CreatureId(level), () => BuildCreature(captured));
            Resources.RegisterTemplate(DisplayPath + DisplayId(level), () => CreatureModelFactory.Build(captured));
        }
        Resources.RegisterTemplate(MergePath + CageId, BuildCage);
        Resources.RegisterTemplate(DisplayPath + DisplayCageId, CreatureModelFactory.BuildCage);
    }

    private static GameObject BuildCreature(int level)
    {
        var root = new GameObject(CreatureId(level));
        var model = CreatureModelFactory.Build(level);
        model.Transform.SetParent(root.Transform, false);
        model.Transform.LocalEulerAngles = new Vector3(0f, ModelYaw, 0f);
        float size = CreatureModelFactory.Catalogue.Find(level)?.size ?? 1f;
        model.Transform.LocalScale = new Vector3(BoardScale / MathF.Sqrt(MathF.Max(size, 0.1f)));
        var renderers = model.GetComponentsInChildren<MeshRenderer>(true).ToArray();
        AddBadge(root.Transform, level);
        var marker = AddNewMarker(root.Transform, model);
        var creature = root.AddComponent<MergeCreature>();
        creature._meshrenderer = renderers;
        creature._highlightMaterial = HighlightGlow;
        creature._newLable = marker;
        creature.MyLevel = level;
        return root;
    }

    private static GameObject BuildCage()
    {
        var root = new GameObject(CageId);
        var model = CreatureModelFactory.BuildCage();
        model.Transform.SetParent(root.Transform, false);
        var creature = root.AddComponent<MergeCreature>();
        creature._meshrenderer = model.GetComponentsInChildren<MeshRenderer>(true).ToArray();
        creature.MyLevel = GlobalConfig.CageRewardItemId;
        return root;
    }

    /// <summary>A coloured disc with the level number, both turned to face the board camera so they read at a glance.</summary>
    private static void AddBadge(Transform root, int level)
    {
        var plate = Primitives.CreateObject(PrimitiveType.Cylinder, "levelBadge", root);
        plate.Transform.LocalPosition = BadgePosition;
        plate.Transform.LocalEulerAngles = new Vector3(BadgeTilt - 90f, 0f, 0f);
        plate.Transform.LocalScale = new Vector3(0.56f, 0.03f, 0.56f);
        plate.GetComponent<MeshRenderer>()!.Material = BoardLook.Solid("badge", BoardLook.BadgeColor(level));
        var text = new GameObject("levelText", root).AddComponent<TextMesh>();
        text.Transform.LocalEulerAngles = new Vector3(BadgeTilt, 0f, 0f);
        text.Transform.LocalPosition = BadgePosition + text.Transform.TransformDirection(-Vector3.UnitZ) * 0.05f;
        text.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.Color = BoardLook.BadgeText;
        text.FontSize = 100;
        text.CharacterSize = 0.045f;
    }

    /// <summary>"NEW" floating over a creature that a reward added, until it is first picked up.</summary>
    private static GameObject AddNewMarker(Transform root, GameObject model)
    {
        float height = 0.3f;
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
            height = MathF.Max(height, renderer.Bounds.Max.Y);
        var text = new GameObject("newLable", root).AddComponent<TextMesh>();
        text.Transform.LocalPosition = new Vector3(0f, height + 0.3f, 0f);
        text.Text = "NEW";
        text.Color = BoardLook.NewMarker;
        text.Background = BoardLook.LabelPlate;
        text.FontSize = 100;
        text.CharacterSize = 0.035f;
        text.Billboard = true;
        text.GameObject.SetActive(false);
        return text.GameObject;
    }
}
