/*
 * Ties the road-end path to a spawn function, so the barrier is built in code. Each spawn makes a
 * new object, but the mesh is built only on the first one and then shared, so changing it at run
 * time would alter every barrier.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The striped barrier with a pennant that closes the map's road past the last placed marker
/// ("prefabs/map/road_end"); its +z runs along the road. One mesh.
/// </summary>
internal static class MapRoadEndTemplate
{
    private static readonly Lazy<Mesh> Mesh = new(Build);

    public static void Register() => Resources.RegisterTemplate(MapLandscape.RoadEndPath, Spawn);

    private static GameObject Spawn()
    {
        var end = new GameObject("mapRoadEnd") { Layer = MapBuilder.MapLayer };
        var renderer = end.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Value;
        renderer.SharedMaterial = MapTiles.Material;
        renderer.CastShadows = false;
        return end;
    }

    private static Mesh Build()
    {
        var b = new ShapeBrush();
        var post = Color.FromBytes(90, 70, 56);
        var red = Color.FromBytes(214, 56, 46);
        var white = Color.FromBytes(250, 248, 240);
        foreach (float x in new[] { -0.78f, 0.78f })
            b.Bar(new Vector3(x, 0f, 0f), new Vector3(x, 0.62f, 0f), 0.06f, post);
        const int stripes = 6;
        for (int i = 0; i < stripes; i++)
        {
            // Centre of stripe i: each is 0.26 wide, so the first sits at -0.65 and the last at
            // 0.65, filling the gap between the post centres exactly.
            float x = -0.78f + 1.56f * (i + 0.5f) / stripes;
            b.Box(new Vector3(x, 0.46f, 0f), new Vector3(1.56f / stripes, 0.16f, 0.06f), i % 2 == 0 ? red : white);
        }
        b.Bar(new Vector3(0.78f, 0.62f, 0f), new Vector3(0.78f, 1.25f, 0f), 0.03f, post);
        b.Box(new Vector3(0.98f, 1.12f, 0f), new Vector3(0.38f, 0.22f, 0.02f), Color.FromBytes(255, 190, 40));
        // Sizes above are before this 1.4 scale: the 1.25 pole top ends at 1.75.
        return new MeshBuilder().Add(b.ToMesh("map_road_end"), Matrix4x4.CreateScale(1.4f), Color.White).ToMesh("map_road_end");
    }
}
