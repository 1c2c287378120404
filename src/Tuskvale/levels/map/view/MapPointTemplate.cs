/*
 * Builds the marker template that MapBuilder loads by path and clones into its pool. Register
 * hands over the builder; Build assembles the discs, the number and the boss sign, then wires them
 * into a MapPoint, whose methods later switch between the lit and muted looks. The materials and
 * the boss mesh are static, so a change to one of them is not confined to a single marker.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The map's level marker ("prefabs/map/map_point"): a rimmed base disc and a top disc, the level
/// number standing over them, and a horned skull behind it on boss levels. Markers start muted
/// (off materials, basic scale); the current level's is lit and bigger.
/// </summary>
internal static class MapPointTemplate
{
    public const string Path = "prefabs/map/map_point";
    private static readonly Vector3 BasicScale = Vector3.One;
    /// <summary>
    /// Applied to the marker's root, so the discs, the number and the boss sign grow together.
    /// </summary>
    private static readonly Vector3 SelectedScale = new(1.35f);

    private static readonly Material BaseOn = new(Color.FromBytes(255, 250, 236)) { Name = "map_point_base_on" };
    private static readonly Material TopOn = new(Color.FromBytes(255, 176, 40)) { Name = "map_point_top_on", Emission = true, EmissionColor = Color.FromBytes(70, 40, 0) };
    private static readonly Material BaseOff = new(Color.FromBytes(58, 72, 104)) { Name = "map_point_base_off" };
    private static readonly Material TopOff = new(Color.FromBytes(236, 232, 222)) { Name = "map_point_top_off" };

    /// <summary>
    /// Made when Build first asks for it, then reused. The face looks along +z, the side the map
    /// camera stands on.
    /// </summary>
    private static readonly Lazy<Mesh> BossMesh = new(() =>
    {
        var b = new ShapeBrush();
        var bone = Color.FromBytes(250, 246, 236);
        var dark = Color.FromBytes(40, 30, 36);
        var horn = Color.FromBytes(214, 52, 44);
        b.Ball(new Vector3(0f, 0.05f, 0f), new Vector3(0.3f, 0.27f, 0.27f), bone, Detail.Coarse);
        b.Box(new Vector3(0f, -0.2f, 0.04f), new Vector3(0.3f, 0.14f, 0.22f), bone);
        // One pass for each side: x mirrors the eye socket and the horn, whose base lies at 0.22
        // and tip at 0.374 from the middle.
        foreach (float x in new[] { -0.11f, 0.11f })
        {
            b.Ball(new Vector3(x, 0.04f, 0.22f), new Vector3(0.075f, 0.08f, 0.04f), dark, Detail.Tiny);
            b.Spike(new Vector3(x * 2f, 0.18f, 0f), new Vector3(x * 3.4f, 0.5f, 0f), 0.08f, horn);
        }
        b.Ball(new Vector3(0f, -0.07f, 0.24f), new Vector3(0.035f, 0.035f, 0.02f), dark, Detail.Tiny);
        // The skull becomes a mesh of its own so that it can be scaled whole. The left matrix
        // applies first, so the 1.05 lift is not multiplied by 1.3.
        var skull = b.ToMesh("map_boss_skull");
        // The skull stands behind the number; a red ring runs round the marker's base.
        return new MeshBuilder()
            .Add(skull, Matrix4x4.CreateScale(1.3f) * Matrix4x4.CreateTranslation(0f, 1.05f, -0.5f), Color.White)
            .Add(CreatureShapes.Ring, Matrix4x4.CreateScale(1.5f, 0.5f, 1.5f) * Matrix4x4.CreateTranslation(0f, 0.08f, 0f), horn)
            .ToMesh("map_boss_marker");
    });

    /// <summary>
    /// Must run before MapBuilder fills its pool, which takes the loaded template as present.
    /// </summary>
    public static void Register() => Resources.RegisterTemplate(Path, Build);

    private static GameObject Build()
    {
        // The map camera draws just this layer, so each part below is put on it as well.
        var root = new GameObject("mapPoint") { Layer = MapBuilder.MapLayer };
        var baseDisc = Disc(root.Transform, "base", new Vector3(1.3f, 0.07f, 1.3f), 0.07f);
        var top = Disc(root.Transform, "top", new Vector3(0.98f, 0.09f, 0.98f), 0.2f);

        var text = new GameObject("levelText", root.Transform) { Layer = MapBuilder.MapLayer }.AddComponent<TextMesh>();
        text.Transform.LocalPosition = new Vector3(0f, 0.55f, 0.15f);
        text.FontSize = 100;
        text.CharacterSize = 0.056f;
        text.Color = Palette.Night;
        text.Billboard = true;
        // MapManager turns the numbers on one by one, outward from the current level.
        text.Enabled = false;

        var boss = new GameObject("bossMarker", root.Transform) { Layer = MapBuilder.MapLayer };
        var skull = boss.AddComponent<MeshRenderer>();
        skull.Mesh = BossMesh.Value;
        skull.SharedMaterial = MapTiles.Material;
        skull.CastShadows = false;
        boss.SetActive(false);

        var point = root.AddComponent<MapPoint>();
        point._levelText = text;
        point._bossMarker = boss;
        // The order must match both material arrays, base first and top second, because MapPoint
        // pairs them by index.
        point._meshRenderers = [baseDisc, top];
        point._basicScale = BasicScale;
        point._selectedScale = SelectedScale;
        point._basicMaterials = [BaseOn, TopOn];
        point._offMaterials = [BaseOff, TopOff];
        // Comes after the wiring because it reads the scale, renderers and materials set above;
        // run earlier, it would find empty arrays and leave the discs without their muted
        // materials.
        point.SetInactiveStatus();
        return root;
    }

    private static MeshRenderer Disc(Transform parent, string name, Vector3 scale, float height)
    {
        var disc = Primitives.CreateObject(PrimitiveType.Cylinder, name, parent);
        disc.Layer = MapBuilder.MapLayer;
        disc.Transform.LocalPosition = new Vector3(0f, height, 0f);
        disc.Transform.LocalScale = scale;
        var renderer = disc.GetComponent<MeshRenderer>()!;
        renderer.CastShadows = false;
        return renderer;
    }
}
