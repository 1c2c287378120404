/*
 * Builds display scenes from the creature catalogue, so their number follows its size. Register
 * only stores builders under scene names; models are made when a builder runs. BuildOverview and
 * BuildPage both call Stage for camera, light and ground, then place models and put a Label before
 * each one. Stage and Label are internal, so other code in the assembly can share the same set.
 */
using System.Numerics;
using Engine;

namespace Tuskvale.Desktop;

/// <summary>
/// Scenes for looking at the creature models by eye: "Scene_creature_gallery" stands every level and
/// the cage on a board-like grid (numbered), and "Scene_creature_gallery_1" to "_13" show three levels
/// each, close up and named, the middle one running.
/// </summary>
public static class CreatureGallery
{
    public const string Name = "Scene_creature_gallery";
    private const int PerPage = 3;
    private const float Cell = 1.7f;
    private static readonly Color Sky = Color.FromBytes(128, 178, 222);
    private static readonly Color Grass = Color.FromBytes(96, 150, 72);
    private static readonly Color Ink = Color.FromBytes(24, 28, 40);

    public static void Register()
    {
        Scenes.Register(Name, BuildOverview);
        int levels = CreatureModelFactory.Catalogue.Count;
        for (int page = 0; page * PerPage < levels; page++)
        {
            // Declared inside the loop so that each builder captures its own value; capturing page
            // would give them all its final one. With 10 levels the fourth page starts at 10, and
            // Math.Min cuts its end from 12 to 10.
            int first = page * PerPage + 1;
            Scenes.Register($"{Name}_{page + 1}", () => BuildPage(first, Math.Min(levels, first + PerPage - 1)));
        }
    }

    private static void BuildOverview()
    {
        const int columns = 5;
        int levels = CreatureModelFactory.Catalogue.Count;
        // Rounds up for levels + 1 models, as the cage takes a place too: 10 levels make 11
        // models, and 15 / 5 = 3 rows.
        int rows = (levels + columns) / columns;
        var centre = new Vector3(0f, 0f, (rows - 1) * Cell * 0.5f);
        var camera = Stage(centre + new Vector3(0f, 12f, -10f), centre, 50f, rows * Cell + 6f);
        // Replaces the perspective view that Stage set up, so models in the back rows appear as
        // large as those in front.
        camera.Orthographic = true;
        camera.OrthographicSize = 7.7f;
        // Runs one past the last level on purpose: the index equal to levels is the cage.
        for (int i = 0; i <= levels; i++)
        {
            // Columns are centred on x = 0, from -2 * 1.7 = -3.4 to 3.4. The integer division i /
            // columns gives the row, and rows move away from the camera.
            var spot = new Vector3((i % columns - (columns - 1) * 0.5f) * Cell, 0f, (i / columns) * Cell);
            var model = i < levels ? CreatureModelFactory.Build(i + 1) : CreatureModelFactory.BuildCage();
            model.Transform.Position = spot;
            model.Transform.Rotation = MathUtil.Euler(0f, 215f, 0f);
            Label(i < levels ? (i + 1).ToString() : "cage", spot + new Vector3(0f, 0.05f, -0.72f), 0.32f);
        }
    }

    private static void BuildPage(int first, int last)
    {
        const float spacing = 1.75f;
        int count = last - first + 1;
        // Aims at the middle of three places, z = 1.75, even when the last page holds fewer, so
        // the framing is the same on all pages.
        var centre = new Vector3(0f, 0.3f, spacing);
        var camera = Stage(centre + new Vector3(0f, 6f, -8f), centre, 40f, 12f);
        camera.Orthographic = true;
        camera.OrthographicSize = 2.2f;
        for (int i = 0; i < count; i++)
        {
            int level = first + i;
            var spot = new Vector3(0.15f, 0f, i * spacing);
            var model = CreatureModelFactory.Build(level);
            model.Transform.Position = spot;
            model.Transform.Rotation = MathUtil.Euler(0f, 240f, 0f);
            // The second model runs, so a page with a single level shows none running. The model
            // must carry an Animator, or this line throws.
            if (i == 1) model.GetComponent<Animator>()!.SetBool("run", true);
            var entry = CreatureModelFactory.Catalogue.Find(level)!;
            Label($"{level} {entry.name}", spot + new Vector3(0f, 0.02f, -0.8f), 0.13f);
        }
    }

    internal static Camera Stage(Vector3 eye, Vector3 target, float fieldOfView, float groundSize)
    {
        var camera = new GameObject("MainCamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearColor = Sky;
        camera.FieldOfView = fieldOfView;
        camera.Transform.Position = eye;
        camera.Transform.LookAt(target);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Color = Color.FromBytes(255, 244, 226);
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.CastShadows = true;
        // Sun and ambient colour are global settings, not part of a scene's objects, so each
        // staged scene sets them anew.
        RenderSettings.Sun = sun;
        RenderSettings.AmbientColor = new Color(0.34f, 0.36f, 0.42f);

        var ground = Primitives.CreateObject(PrimitiveType.Plane, "Ground");
        // Follows the target sideways but stays at height 0, where the models stand; BuildPage
        // aims a little higher, at 0.3.
        ground.Transform.Position = new Vector3(target.X, 0f, target.Z);
        ground.Transform.LocalScale = new Vector3(groundSize / 5f, 1f, groundSize / 5f);
        ground.GetComponent<MeshRenderer>()!.Material.Color = Grass;
        return camera;
    }

    internal static TextMesh Label(string text, Vector3 position, float size)
    {
        var label = new GameObject("Label " + text).AddComponent<TextMesh>();
        label.Text = text;
        label.Color = Ink;
        label.CharacterSize = size;
        label.Transform.Position = position;
        // Tilted well back towards the ground to face a camera that looks down; the callers' small
        // y offsets, 0.05 and 0.02, keep the text above the plane.
        label.Transform.Rotation = MathUtil.Euler(70f, 0f, 0f);
        return label;
    }
}
