using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The map's ground tiles ("prefabs/map/tiles/" + icon id + "_" + step, and a "_wild" one
/// without the road): one placed level's stretch of the road's swing, in the location's ground
/// colour with its props, the road with its kerbs (and the middle line in town), all one mesh
/// drawn with one material. A tile's mesh is built the first time it is asked for.
/// </summary>
internal static class MapTiles
{
    /// <summary>How far the ground reaches either side of the map's middle; the camera never sees its edge.</summary>
    private const float GroundHalfWidth = 13f;
    private const int GroundColumns = 13;
    /// <summary>Props stand this far from the middle at most, where the camera still sees them.</summary>
    private const float PropsHalfWidth = 7.6f;
    /// <summary>Where the side bands of a tile begin, either side of the middle; on a ground column's edge.</summary>
    private const float BandEdge = 5f;
    private const float RoadHalfWidth = 0.62f;
    private const float KerbWidth = 0.12f;
    private const float RoadClearance = 1.45f;
    /// <summary>Where a location sign may stand (at a tile's ends, beside the road) props keep this far away.</summary>
    private const float SignClearance = 0.9f;
    /// <summary>How far from the road's middle the landscape puts its signs.</summary>
    public const float SignDistance = 1.8f;
    private const int PropsPerTile = 10;
    private const float RoadStep = 0.18f;

    /// <summary>Lit, white: the tiles' vertex colours show as they are.</summary>
    public static Material Material { get; } = new(Color.White) { Name = "map_ground" };

    public static void Register()
    {
        foreach (var look in MapLooks.All)
            for (int step = 0; step < MapPathShape.PointsPerPeriod; step++)
                foreach (bool road in new[] { true, false })
                {
                    var key = look.IconId + "_" + step + (road ? "" : MapLandscape.WildSuffix);
                    var (tileLook, tileStep, tileRoad) = (look, step, road);
                    var bands = new Lazy<Mesh[]>(() => SplitIntoBands(Build(tileLook, tileStep, tileRoad, key)));
                    Resources.RegisterTemplate(MapLandscape.TilesPath + key, () => Spawn(key, bands.Value));
                }
    }

    private static GameObject Spawn(string key, Mesh[] bands)
    {
        var tile = new GameObject("mapTile_" + key) { Layer = MapBuilder.MapLayer };
        foreach (var band in bands)
        {
            var renderer = new GameObject(band.Name, tile.Transform) { Layer = MapBuilder.MapLayer }.AddComponent<MeshRenderer>();
            renderer.Mesh = band;
            renderer.SharedMaterial = Material;
            renderer.CastShadows = false;
            renderer.ReceiveShadows = false;
        }
        return tile;
    }

    /// <summary>
    /// The tile cut into a middle band and the two sides by where each triangle lies: the camera sees
    /// the sides only towards the top of the screen, so lower down they are left out of the frame.
    /// </summary>
    private static Mesh[] SplitIntoBands(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals!;
        var colors = mesh.Colors!;
        var indices = mesh.Indices;
        var bands = new (ShapeSketch Sketch, Dictionary<int, int> Map)[3];
        for (int b = 0; b < bands.Length; b++) bands[b] = (new ShapeSketch(), new Dictionary<int, int>());
        var corner = new int[3];
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            float x = (vertices[indices[i]].X + vertices[indices[i + 1]].X + vertices[indices[i + 2]].X) / 3f;
            var (sketch, map) = bands[x < -BandEdge ? 0 : x > BandEdge ? 2 : 1];
            for (int c = 0; c < 3; c++)
            {
                int source = indices[i + c];
                if (!map.TryGetValue(source, out corner[c])) map[source] = corner[c] = sketch.Vertex(vertices[source], normals[source], colors[source]);
            }
            sketch.Triangle(corner[0], corner[1], corner[2]);
        }
        return [bands[0].Sketch.ToMesh(mesh.Name + "_left"), bands[1].Sketch.ToMesh(mesh.Name + "_middle"), bands[2].Sketch.ToMesh(mesh.Name + "_right")];
    }

    /// <summary>
    /// Step s of a swing covers the road from half a marker before marker s to half a marker after
    /// it. The second swing of the path is sampled (so the step before the first marker exists) and
    /// brought back to the first.
    /// </summary>
    private static Mesh Build(MapLocationLook look, int step, bool road, string key)
    {
        var path = MapPathShape.Path;
        float spacing = MapPathShape.PointSpacing;
        float swing = spacing * MapPathShape.PointsPerPeriod;
        var back = -MapPathShape.PeriodShift;
        float from = swing + (step - 0.5f) * spacing;
        float to = swing + (step + 0.5f) * spacing;
        float near = path.GetPointAtDistance(from).Z + back.Z;
        float far = path.GetPointAtDistance(to).Z + back.Z;

        var brush = new MapTileBrush(look.Night, look.Ground);
        var random = new Random(StableSeed(key));
        var centre = new List<Vector3>();
        for (float d = from - spacing; d <= to + spacing; d += RoadStep * 0.5f) centre.Add(path.GetPointAtDistance(d) + back);
        if (road) Road(brush.Solid, look, path, from, to, back);
        foreach (var spot in Spots(random, near, far, road ? centre : null, SignSpots(path, from, to, back)))
            look.Prop(brush, spot, random);
        // The ground goes last: where props and the road cover it, it fails the depth test instead of being shaded twice.
        brush.Solid.Shape(Ground(look.Ground, near, far, random), Vector3.Zero, Quaternion.Identity, Vector3.One, Color.White);
        return brush.ToMesh("mapTile_" + key);
    }

    /// <summary>A grid of the ground colour, a little uneven in the middle, exact at the edges so tiles meet without a seam.</summary>
    private static Mesh Ground(Color color, float near, float far, Random random)
    {
        var sketch = new ShapeSketch();
        const int rows = 2;
        for (int row = 0; row <= rows; row++)
            for (int column = 0; column <= GroundColumns; column++)
            {
                float x = -GroundHalfWidth + 2f * GroundHalfWidth * column / GroundColumns;
                float z = near + (far - near) * row / rows;
                bool edge = row == 0 || row == rows || column == 0 || column == GroundColumns;
                float shade = edge ? 1f : 0.94f + 0.1f * (float)random.NextDouble();
                sketch.Vertex(new Vector3(x, 0f, z), Vector3.UnitY, color * new Color(shade, shade, shade));
            }
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < GroundColumns; column++)
            {
                int a = row * (GroundColumns + 1) + column;
                sketch.Quad(a, a + 1, a + GroundColumns + 2, a + GroundColumns + 1);
            }
        return sketch.ToMesh("mapGround");
    }

    private static void Road(ShapeBrush brush, MapLocationLook look, BezierPath path, float from, float to, Vector3 back)
    {
        var road = new ShapeSketch();
        Ribbon(road, path, from, to, back, -RoadHalfWidth, RoadHalfWidth, 0.02f, look.Road);
        Ribbon(road, path, from, to, back, -RoadHalfWidth - KerbWidth, -RoadHalfWidth, 0.03f, look.Kerb);
        Ribbon(road, path, from, to, back, RoadHalfWidth, RoadHalfWidth + KerbWidth, 0.03f, look.Kerb);
        if (look.Dashes)
            for (float d = from; d + 0.2f <= to; d += 0.5f)
                Ribbon(road, path, d, d + 0.25f, back, -0.05f, 0.05f, 0.035f, Color.FromBytes(246, 240, 220));
        brush.Shape(road.ToMesh("mapRoad"), Vector3.Zero, Quaternion.Identity, Vector3.One, Color.White);
    }

    /// <summary>A flat band along the path between two side offsets from its middle, at a height.</summary>
    private static void Ribbon(ShapeSketch sketch, BezierPath path, float from, float to, Vector3 back, float left, float right, float height, Color color)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling((to - from) / RoadStep));
        int previous = -1;
        for (int i = 0; i <= steps; i++)
        {
            float d = from + (to - from) * i / steps;
            var middle = path.GetPointAtDistance(d) + back + new Vector3(0f, height, 0f);
            var along = path.GetDirectionAtDistance(d);
            var side = Vector3.Normalize(new Vector3(-along.Z, 0f, along.X));
            int a = sketch.Vertex(middle + side * left, Vector3.UnitY, color);
            sketch.Vertex(middle + side * right, Vector3.UnitY, color);
            if (previous >= 0) sketch.Quad(previous, previous + 1, a + 1, a);
            previous = a;
        }
    }

    /// <summary>Spots for props across the tile, apart from each other, clear of the road and of where a sign may stand.</summary>
    private static List<Vector3> Spots(Random random, float near, float far, List<Vector3>? road, List<Vector3> signs)
    {
        var spots = new List<Vector3>(PropsPerTile);
        for (int tries = 0; spots.Count < PropsPerTile && tries < PropsPerTile * 30; tries++)
        {
            var spot = new Vector3(-PropsHalfWidth + 2f * PropsHalfWidth * (float)random.NextDouble(), 0f, far + (near - far) * (float)random.NextDouble());
            if (road != null && (Near(spot, road, RoadClearance) || Near(spot, signs, SignClearance))) continue;
            if (Near(spot, spots, 1.1f)) continue;
            spots.Add(spot);
        }
        return spots;
    }

    /// <summary>Both sides of the road at a tile's two ends, where a location sign may stand.</summary>
    private static List<Vector3> SignSpots(BezierPath path, float from, float to, Vector3 back)
    {
        var spots = new List<Vector3>(4);
        foreach (float d in new[] { from, to })
        {
            var along = path.GetDirectionAtDistance(d);
            var side = Vector3.Normalize(new Vector3(-along.Z, 0f, along.X)) * SignDistance;
            var middle = path.GetPointAtDistance(d) + back;
            spots.Add(middle + side);
            spots.Add(middle - side);
        }
        return spots;
    }

    /// <summary>The same props on every run: string hashes change from run to run, this one does not.</summary>
    private static int StableSeed(string key)
    {
        uint hash = 2166136261;
        foreach (char c in key) hash = (hash ^ c) * 16777619;
        return (int)(hash & 0x7fffffff);
    }

    private static bool Near(Vector3 spot, List<Vector3> points, float distance)
    {
        foreach (var point in points)
            if ((spot.X - point.X) * (spot.X - point.X) + (spot.Z - point.Z) * (spot.Z - point.Z) < distance * distance) return true;
        return false;
    }
}
