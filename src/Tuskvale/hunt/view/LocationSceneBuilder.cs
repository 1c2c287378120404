/*
 * Assembles a hunt scene in code from two inputs: the scene's entry, which gives the look and the
 * layout's name, and the layout record loaded by that name. BuildPlace runs the steps in order and
 * returns the camera and the HuntLocation; Build then hands both to HuntRigBuilder, while a caller
 * wanting the place alone stops before that. Besides creating objects, the steps write shared
 * state in EnvironmentState and RenderSettings, so building another scene overwrites the sun, fog,
 * ambient colour and current index of the one before.
 */
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// A hunt location: the screen manager, the camera behind the start point, the sun or moon, the
/// ground with its dressed scenery, the loops with the start point and the hunt's view of them, and the
/// hunt of the current level played there.
/// </summary>
public static class LocationSceneBuilder
{
    public const string PathsName = "Paths";
    public const string SceneryName = "Scenery";
    public const string StartPointName = "start_predator_pos";
    private const float CameraFieldOfView = 50f;
    /// <summary>
    /// Both camera vectors are for a start yaw of 0 and are turned with the start point. The camera
    /// sits 12 up and 12 back and aims at the ground 19 ahead, so it looks down 12 over a run of
    /// 31, about 21 degrees.
    /// </summary>
    private static readonly Vector3 CameraOffset = new(0f, 12f, -12f);
    private static readonly Vector3 CameraAim = new(0f, 0f, 19f);
    private static readonly Color LampLight = new(1f, 0.76f, 0.34f, 0.26f);

    internal static void Build(string scene, LocationScenes.Entry entry)
    {
        var (camera, location) = BuildPlace(scene, entry);
        HuntRigBuilder.Build(camera, location);
    }

    /// <summary>The place without its hunt: everything but the rig that plays the level there.</summary>
    internal static (Camera Camera, HuntLocation Location) BuildPlace(string scene) => BuildPlace(scene, LocationScenes.ByScene[scene]);

    private static (Camera Camera, HuntLocation Location) BuildPlace(string scene, LocationScenes.Entry entry)
    {
        BootSceneBuilder.AddSoloBootStrap();
        new GameObject("UIManager").AddComponent<UIManager>();
        int row = EnvironmentState.IndexOf(scene);
        // A scene missing from the locations gives a negative row, which is raised to 0, so the
        // first location's row is used instead of the cast wrapping to a high byte.
        EnvironmentState.CurrentIndex = (byte)Math.Max(row, 0);
        var layout = LocationLayout.Load(entry.Layout);
        if (layout == null)
        {
            CLog.LogError(nameof(LocationSceneBuilder), $"cannot read {LocationLayout.Folder}{entry.Layout}; {scene} has no loops");
            // An empty record stands in for the unreadable one, so the steps below need no null
            // checks and the scene still gets its camera, light and ground.
            layout = new LocationLayout();
        }
        var look = entry.Look;
        var camera = BuildCamera(layout, look);
        BuildLight(look);
        var scenery = BuildScenery(SceneryMeshes.For(scene, entry, layout));
        BuildGroundSlab();
        if (EnvironmentState.WindParticles() is { } wind) GameObject.Instantiate(wind);
        var location = BuildHuntLocation(layout);
        location._scenery = scenery;
        return (camera, location);
    }

    private static Camera BuildCamera(LocationLayout layout, LocationLook look)
    {
        var camera = new GameObject("MainCamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearColor = look.Sky;
        camera.FieldOfView = CameraFieldOfView;
        camera.FarClip = 220f;
        var start = layout.startPoint;
        // The yaw is stored in degrees and this call takes radians. With a yaw of 90, the offset
        // (0, 12, -12) becomes (-12, 12, 0) and the aim (0, 0, 19) becomes (19, 0, 0), so the
        // camera stays behind the start.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, layout.startYaw * MathF.PI / 180f);
        camera.Transform.Position = start + Vector3.Transform(CameraOffset, turn);
        camera.Transform.LookAt(start + Vector3.Transform(CameraAim, turn));
        RenderSettings.Fog = true;
        // Fog takes the same colour as the cleared background, so distant ground fades into the
        // sky without a visible edge.
        RenderSettings.FogColor = look.Sky;
        RenderSettings.FogStartDistance = look.FogStart;
        RenderSettings.FogEndDistance = look.FogEnd;
        return camera;
    }

    private static void BuildLight(LocationLook look)
    {
        var sun = new GameObject(look.Night ? "Moon" : "Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = look.SunAngles;
        sun.Color = look.SunColor;
        sun.Intensity = look.SunIntensity;
        sun.CastShadows = true;
        RenderSettings.Sun = sun;
        RenderSettings.AmbientColor = look.Ambient;
        EnvironmentState.GlobalLight = sun;
    }

    private static SceneryBlockers BuildScenery(SceneryMeshes meshes)
    {
        var root = new GameObject(SceneryName);
        var blockers = root.AddComponent<SceneryBlockers>();
        blockers.Boxes = meshes.Blockers;
        // The glowing windows go with their walls; the lamplight pools lie on the ground, which is never cut.
        var cutaway = root.AddComponent<SceneryCutaway>();
        // The cutaway and the hunt location share this one blockers object, so both work from the
        // same boxes.
        cutaway._blockers = blockers;
        Renderer(root, "scenery", meshes.Solid, new Material { Name = "scenery", Cutaway = cutaway.Sight }).CastShadows = false;
        // Glow and pools are optional and a null mesh adds no object; the solid mesh is drawn
        // without such a check.
        if (meshes.Glow != null) Renderer(root, "glow", meshes.Glow, new Material { Name = "scenery_glow", Unlit = true, Cutaway = cutaway.Sight }).CastShadows = false;
        if (meshes.Pools != null)
        {
            var pools = Renderer(root, "lamplight", meshes.Pools, new Material(LampLight) { Name = "lamplight", Unlit = true, Transparent = true });
            pools.CastShadows = false;
            pools.ReceiveShadows = false;
        }
        return blockers;
    }

    /// <summary>A static slab whose top is the ground at height 0: limp bodies land on it.</summary>
    private static void BuildGroundSlab()
    {
        var slab = new GameObject("GroundSlab");
        // The box is 1 thick and centred at -0.5, which puts its top at 0. It spans -200 to 200 in
        // x and -170 to 230 in z.
        slab.Transform.Position = new Vector3(0f, -0.5f, 30f);
        slab.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
    }

    private static MeshRenderer Renderer(GameObject root, string name, Mesh mesh, Material material)
    {
        var renderer = new GameObject(name, root.Transform).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    private static HuntLocation BuildHuntLocation(LocationLayout layout)
    {
        var location = new GameObject("HuntLocation").AddComponent<HuntLocation>();
        var paths = new GameObject(PathsName, location.Transform);
        // One object is added per record, even for a record too short to make a path, so position
        // i in the list stays layout.paths[i] and stored path indices keep their meaning.
        for (int i = 0; i < layout.paths.Count; i++)
            location._allPathOptions.Add(PathObject($"path_{i:00}", paths.Transform, layout.paths[i]));
        location._mainPath = PathObject("main_path", location.Transform, layout.mainPath);
        var start = new GameObject(StartPointName, location.Transform);
        start.Transform.Position = layout.startPoint;
        // Euler angles are in degrees, so the yaw goes in unconverted and matches the turn given
        // to the camera.
        start.Transform.EulerAngles = new Vector3(0f, layout.startYaw, 0f);
        location._startPredatorPos = start.Transform;
        location._bossPathIndex = layout.bossPathIndex;
        location._indicesOfPathsForPreyWithBoss.AddRange(layout.preyPathsWithBoss);
        return location;
    }

    private static PathCreator PathObject(string name, Transform parent, PathRecord record)
    {
        var creator = new GameObject(name, parent).AddComponent<PathCreator>();
        // A path needs two anchors to have a segment; with fewer, the creator is still returned
        // but its Path is left unassigned here.
        if (record.anchors.Count >= 2) creator.Path = record.ToPath();
        return creator;
    }
}
