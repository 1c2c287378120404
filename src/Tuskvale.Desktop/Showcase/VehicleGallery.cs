using System.Numerics;
using Engine;

namespace Tuskvale.Desktop;

/// <summary>
/// Scenes for looking at the hunt's vehicles by eye, wheels turning: "Scene_vehicle_gallery" shows
/// the three from the front and above, "Scene_vehicle_gallery_side" side on, one above the other,
/// "Scene_vehicle_gallery_top" from high behind, the way the hunt looks down on them, and "_1" to
/// "_3" each vehicle close up. Prey that have no template yet ride as board creatures standing in
/// for them.
/// </summary>
public static class VehicleGallery
{
    public const string Name = "Scene_vehicle_gallery";
    private static readonly Color Road = Color.FromBytes(150, 140, 126);
    private static readonly Color Ink = Color.FromBytes(24, 28, 40);
    /// <summary>Stand-ins: prey id, board level, length in units.</summary>
    private static readonly (string Id, int Level, float Length)[] StandIns =
    [
        ("prey_hare", 2, 0.75f),
        ("prey_goat", 8, 1f),
        ("prey_sheep", 14, 1f),
        ("prey_boar", 16, 1.05f),
    ];

    public static void Register()
    {
        Scenes.Register(Name, BuildFront);
        Scenes.Register(Name + "_side", BuildSide);
        Scenes.Register(Name + "_top", BuildTop);
        for (int i = 0; i < VehicleTemplates.Ids.Count; i++)
        {
            string id = VehicleTemplates.Ids[i];
            Scenes.Register($"{Name}_{i + 1}", () => BuildCloseUp(id));
        }
    }

    private static void BuildFront()
    {
        Stage(new Vector3(7.5f, 8.5f, 10f), new Vector3(-1.2f, 0.6f, 0.5f), 40f);
        Place(VehicleTemplates.ScooterId, new Vector3(2.2f, 0f, 2.5f));
        Place(VehicleTemplates.JeepId, new Vector3(-0.6f, 0f, 0.5f));
        Place(VehicleTemplates.TruckId, new Vector3(-4.4f, 0f, -2f));
    }

    private static void BuildSide()
    {
        var camera = Stage(new Vector3(-20f, 4.6f, 0f), new Vector3(0f, 4.6f, 0f), 30f);
        camera.Orthographic = true;
        camera.OrthographicSize = 6.6f;
        string[] ids = [VehicleTemplates.TruckId, VehicleTemplates.JeepId, VehicleTemplates.ScooterId];
        for (int i = 0; i < ids.Length; i++)
        {
            var shelf = new Vector3(0f, i * 3.8f + 0.3f, 0f);
            var slab = Primitives.CreateObject(PrimitiveType.Cube, "Shelf " + i);
            slab.Transform.Position = shelf - new Vector3(0f, 0.15f, 0f);
            slab.Transform.LocalScale = new Vector3(3f, 0.3f, 9f);
            slab.GetComponent<MeshRenderer>()!.Material.Color = Road;
            Place(ids[i], shelf);
        }
    }

    /// <summary>One vehicle from the front left, framed by its length.</summary>
    private static void BuildCloseUp(string id)
    {
        float length = id switch { VehicleTemplates.ScooterId => 1.8f, VehicleTemplates.JeepId => 4f, _ => 6.5f };
        var target = new Vector3(0f, length * 0.12f, 0f);
        Stage(target + new Vector3(-0.55f, 0.85f, 1f) * (length * 1.5f + 1f), target, 35f);
        Place(id, Vector3.Zero);
    }

    private static void BuildTop()
    {
        Stage(new Vector3(0.6f, 20f, -8f), new Vector3(0.6f, 0f, 1.5f), 45f);
        Place(VehicleTemplates.ScooterId, new Vector3(-2.6f, 0f, 2.5f));
        Place(VehicleTemplates.JeepId, new Vector3(0f, 0f, 2f));
        Place(VehicleTemplates.TruckId, new Vector3(3f, 0f, 1f));
    }

    private static void Place(string id, Vector3 position)
    {
        var vehicle = Resources.LoadTemplate(VehicleTemplates.PreyPath + id)!.Instantiate();
        vehicle.Transform.Position = position;
        var label = new GameObject("Label " + id).AddComponent<TextMesh>();
        label.Text = id;
        label.Color = Ink;
        label.CharacterSize = 0.22f;
        label.Billboard = true;
        float top = 0f;
        foreach (var renderer in vehicle.GetComponentsInChildren<MeshRenderer>()) top = MathF.Max(top, renderer.Bounds.Max.Y);
        label.Transform.Position = position + new Vector3(0f, top + 0.4f, 0f);
    }

    /// <summary>Board creatures scaled to a prey's length, for the prey whose templates are not built yet.</summary>
    private static void RegisterStandIns()
    {
        foreach (var (id, level, length) in StandIns)
        {
            string path = VehicleTemplates.PreyPath + id;
            if (Resources.LoadTemplate(path) != null) continue;
            Resources.RegisterTemplate(path, () =>
            {
                var root = new GameObject(id);
                var model = CreatureModelFactory.Build(level);
                model.Transform.SetParent(root.Transform, false);
                float size = CreatureModelFactory.Catalogue.Find(level)?.size ?? 1f;
                model.Transform.LocalScale = new Vector3(length / size);
                return root;
            });
        }
    }

    private static Camera Stage(Vector3 eye, Vector3 target, float fieldOfView)
    {
        RegisterStandIns();
        return CreatureGallery.Stage(eye, target, fieldOfView, 30f);
    }
}
