using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// What a location's scenery is drawn into: lit shapes, shapes that glow at night (windows, lamp
/// heads) and the soft pools of lamplight on the ground, each one mesh.
/// </summary>
internal sealed class SceneryCanvas(LocationLayout layout, LocationLook look, int seed)
{
    public ShapeBrush Solid { get; } = new();
    public ShapeBrush Glow { get; } = new();
    public ShapeBrush Pools { get; } = new();
    public LocationLayout Layout { get; } = layout;
    public LocationLook Look { get; } = look;
    public PropArea Area { get; } = new(layout);
    public Random Random { get; } = new(seed);
    public bool Night => Look.Night;
    /// <summary>The pieces tall enough to hide a creature from the camera: buildings, trees, cliffs.</summary>
    public List<SceneryBlocker> Blockers { get; } = new();

    /// <summary>Marks what the lit brush drew since it held <paramref name="fromVertex"/> vertices as one piece that blocks the view.</summary>
    public void Blocker(string kind, int fromVertex) => Blockers.Add(new SceneryBlocker($"{kind}_{Blockers.Count}", Solid.BoundsSince(fromVertex)));

    public float Range(float min, float max) => min + (max - min) * (float)Random.NextDouble();

    /// <summary>Up to <paramref name="count"/> free spots of the given size in a rectangle of the ground.</summary>
    public List<Vector3> Scatter(int count, float minX, float maxX, float minZ, float maxZ, float radius, float room = 1.6f)
    {
        var spots = new List<Vector3>(count);
        for (int tries = 0; spots.Count < count && tries < count * 30; tries++)
        {
            float x = Range(minX, maxX), z = Range(minZ, maxZ);
            if (!Area.IsFree(x, z, radius, room) || Crowded(spots, x, z, radius * 1.6f)) continue;
            spots.Add(new Vector3(x, 0f, z));
        }
        return spots;
    }

    /// <summary>A window, a bulb: lit colour by day, glowing warm at night.</summary>
    public void Light(Vector3 centre, Vector3 size, Color day, Quaternion? rotation = null)
    {
        if (Night) Glow.Box(centre, size, new Color(1f, 0.86f, 0.5f), rotation);
        else Solid.Box(centre, size, day, rotation);
    }

    /// <summary>
    /// A window on a wall facing <paramref name="outward"/>: one quad (only its face can be seen),
    /// lit by day, glowing at night.
    /// </summary>
    public void Window(Vector3 centre, float width, float height, Vector3 outward, Color day)
    {
        var turn = SceneryProps.Heading(-outward);
        var at = centre + Vector3.Normalize(outward) * 0.02f;
        var size = new Vector3(width, height, 1f);
        if (Night) Glow.Shape(Primitives.Quad, at, turn, size, new Color(1f, 0.86f, 0.5f));
        else Solid.Shape(Primitives.Quad, at, turn, size, day);
    }

    /// <summary>A flat patch lying just above the ground, drawn under everything else.</summary>
    public void Patch(Vector3 centre, float radiusX, float radiusZ, Color color, float lift = 0.01f) =>
        Solid.Shape(FlatDisc, centre with { Y = lift }, Quaternion.Identity, new Vector3(radiusX, 1f, radiusZ), color);

    /// <summary>A twelve-sided disc of radius 1 facing up: a patch needs no sides.</summary>
    private static readonly Mesh FlatDisc = SceneryProps.Fan(
        Enumerable.Range(0, 12).Select(i => new Vector3(MathF.Cos(i * MathF.Tau / 12f), 0f, MathF.Sin(i * MathF.Tau / 12f))).ToArray(), "disc");

    /// <summary>
    /// The boss's loop and the main path worn into the ground as trails a little darker than the
    /// ground round them: the field shows where the herd goes without a web of lines.
    /// </summary>
    public void Trails(Color color, float width)
    {
        int boss = Layout.bossPathIndex;
        if (boss >= 0 && boss < Layout.paths.Count) Trail(Layout.paths[boss].ToPath(), color, width, 0.02f);
        Trail(Layout.mainPath.ToPath(), color, width, 0.022f);
    }

    private void Trail(BezierPath path, Color color, float width, float lift)
    {
        const float step = 1.2f;
        for (float d = 0f; d < path.Length; d += step)
        {
            var at = path.GetPointAtDistance(d + step * 0.5f);
            var direction = path.GetDirectionAtDistance(d + step * 0.5f);
            var turn = SceneryProps.Heading(direction);
            Solid.Box(at with { Y = lift }, new Vector3(width, 0.004f, step + 0.3f), color, turn);
        }
    }

    private static bool Crowded(List<Vector3> spots, float x, float z, float distance)
    {
        foreach (var spot in spots)
            if ((spot.X - x) * (spot.X - x) + (spot.Z - z) * (spot.Z - z) < distance * distance) return true;
        return false;
    }
}
