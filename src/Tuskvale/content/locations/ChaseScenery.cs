using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// A ring road round a park: every loop painted as a lane, kerbs on both rims, a monument and trees
/// on the island, the town's flats standing round the outside.
/// </summary>
internal sealed class ChaseScenery : CityScenery
{
    private const float StepAlong = 1.2f;
    private static readonly Color Kerb = Color.FromBytes(226, 222, 212);
    private static readonly Color Island = Color.FromBytes(98, 164, 78);

    public override void Build(SceneryCanvas c)
    {
        SceneryProps.GroundPatches(c, 24);
        SceneryProps.Hills(c, Color.FromBytes(120, 160, 100), Color.FromBytes(150, 176, 150));
        c.Solid.Box(new Vector3(0f, 0.01f, -4f), new Vector3(16f, 0.02f, 14f), Pavement);
        foreach (var road in c.Layout.roads) Road(c, road);
        var (inner, outer) = Rims(c.Layout);
        float half = c.Layout.pathRibbonWidth * 0.5f;
        Ring(c, inner, outer, (false, -half - 0.5f), (false, -half), Kerb, 0.02f);
        Ring(c, inner, outer, (false, -half), (true, half), Asphalt, 0.02f);
        Ring(c, inner, outer, (true, half), (true, half + 0.5f), Kerb, 0.02f);
        Dashes(c, inner, outer);
        IslandPark(c, inner);
        foreach (var at in c.Scatter(10, -30f, 30f, -2f, 42f, 1f)) SceneryProps.Lamp(c, at);
        Outskirts(c);
    }

    private static (BezierPath Inner, BezierPath Outer) Rims(LocationLayout layout)
    {
        BezierPath? inner = null, outer = null;
        foreach (var record in layout.paths)
        {
            var path = record.ToPath();
            if (inner == null || path.Length < inner.Length) inner = path;
            if (outer == null || path.Length > outer.Length) outer = path;
        }
        return (inner!, outer!);
    }

    /// <summary>
    /// One band round the ring between two edges, each a rim (the outer one when its flag is set)
    /// pushed outwards by its offset: a single layer, so the road costs one pass over its pixels
    /// however many lanes run on it.
    /// </summary>
    private static void Ring(SceneryCanvas c, BezierPath inner, BezierPath outer, (bool Outer, float Offset) from, (bool Outer, float Offset) to, Color color, float lift)
    {
        int count = (int)(outer.Length / StepAlong);
        var vertices = new Vector3[count * 2];
        var indices = new int[count * 6];
        for (int k = 0; k < count; k++)
        {
            var o = outer.GetPointAtDistance(outer.Length * k / count);
            var i = inner.GetClosestPointOnPath(o);
            var across = Vector3.Normalize(new Vector3(o.X - i.X, 0f, o.Z - i.Z));
            vertices[k * 2] = ((from.Outer ? o : i) + across * from.Offset) with { Y = 0f };
            vertices[k * 2 + 1] = ((to.Outer ? o : i) + across * to.Offset) with { Y = 0f };
            int next = (k + 1) % count;
            indices[k * 6] = k * 2;
            indices[k * 6 + 1] = next * 2;
            indices[k * 6 + 2] = k * 2 + 1;
            indices[k * 6 + 3] = k * 2 + 1;
            indices[k * 6 + 4] = next * 2;
            indices[k * 6 + 5] = next * 2 + 1;
        }
        var band = new Mesh("ring") { Vertices = vertices, Indices = indices };
        band.RecalculateNormals();
        c.Solid.Shape(band, SceneryProps.Up(lift), Quaternion.Identity, Vector3.One, color);
    }

    /// <summary>Dashed lines halfway between the rims and the middle lane, like a three-lane ring.</summary>
    private static void Dashes(SceneryCanvas c, BezierPath inner, BezierPath outer)
    {
        for (float share = 0.33f; share < 0.9f; share += 0.33f)
        for (float d = 0f; d < outer.Length; d += 3f)
        {
            var o = outer.GetPointAtDistance(d);
            var i = inner.GetClosestPointOnPath(o);
            var at = Vector3.Lerp(i, o, share);
            var direction = outer.GetDirectionAtDistance(d);
            var turn = SceneryProps.Heading(direction);
            c.Solid.Box(at with { Y = 0.03f }, new Vector3(0.16f, 0.01f, 1.1f), Dash, turn);
        }
    }

    /// <summary>Grass filling the inner rim (a fan over its points), a column with a gilded ball and trees round it.</summary>
    private static void IslandPark(SceneryCanvas c, BezierPath inner)
    {
        int count = (int)(inner.Length / 1.5f);
        var rim = new Vector3[count];
        for (int i = 0; i < count; i++) rim[i] = inner.GetPointAtDistance(inner.Length * i / count) with { Y = 0f };
        var fan = SceneryProps.Fan(rim, "island");
        var centre = fan.Vertices[0];
        c.Solid.Shape(fan, SceneryProps.Up(0.018f), Quaternion.Identity, Vector3.One, Island);
        c.Solid.Box(centre + SceneryProps.Up(0.4f), new Vector3(2.2f, 0.8f, 2.2f), Color.FromBytes(200, 196, 186));
        c.Solid.Bar(centre + SceneryProps.Up(0.8f), centre + SceneryProps.Up(5f), 0.35f, Color.FromBytes(226, 222, 212));
        c.Solid.Ball(centre + SceneryProps.Up(5.4f), 0.55f, Color.FromBytes(236, 190, 70), Detail.Medium);
        for (int k = -2; k <= 2; k++)
            if (k != 0) SceneryProps.Tree(c, centre + new Vector3(k * 3.2f, 0f, 0f), 0.55f, Color.FromBytes(70, 140, 66));
    }
}
