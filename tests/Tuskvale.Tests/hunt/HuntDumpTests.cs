/*
 * Plays a city level until the player can aim, writes the state dump to a file and reads it back
 * as JSON. Positions in the dump are compared with the live hunt's objects, and the scenery boxes
 * are checked for sensible size, unique names and footing. Vector, Near and Inside serve these
 * checks by reading a point, comparing with a tolerance and testing whether a box holds a point.
 */
using System.Numerics;
using System.Text.Json;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>The hunt's dump holds what a sight-line check needs: the camera, the hunter, its target and the scenery's boxes.</summary>
[Collection(GameCollections.Hunt)]
public sealed class HuntDumpTests : IDisposable
{
    /// <summary>
    /// Only the presence of these keys is checked, not their values, so a renamed or dropped key
    /// fails here by name.
    /// </summary>
    private static readonly string[] EarlierKeys =
    [
        "ready", "aiming", "aimOnPrey", "preyAlive", "preyTotal", "huntersLeft", "jumps", "misses", "crits", "boss",
        "preyHealth", "comboLevel", "moneyEarned", "shotDistance", "result", "hitDrag", "missDrag",
    ];
    private readonly GameHarness _game = new();
    private readonly HuntPlay _play;

    public HuntDumpTests() => _play = new HuntPlay(_game);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ACityHuntsDumpHoldsTheCameraLookingAtTheHunterItsTargetAndTheBoxesOfTheBuildingsAndTrees()
    {
        var hunt = _play.StartLevel();
        // The dump must wait for aiming: the checks below need a current hunter and a current
        // prey. No frame runs between the dump and the comparisons, so the live positions are
        // still the dumped ones.
        _game.FramesUntil(() => hunt.Aimer.IsActive, 900);
        var path = Path.Combine(_game.DataDir, "dump.json");
        StateDump.WriteTo(path);
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal("Loc_city", json.RootElement.GetProperty("scene").GetString());
        var dump = json.RootElement.GetProperty("hunt");
        foreach (var key in EarlierKeys) Assert.True(dump.TryGetProperty(key, out _), $"the dump lost '{key}'");

        var camera = Vector(dump, "cameraPosition");
        var forward = Vector(dump, "cameraForward");
        var hunter = Vector(dump, "hunterPosition");
        Assert.Equal(1f, forward.Length(), 2);
        Assert.Equal(hunt.ActiveData.CurrentHunter!.Transform.Position, hunter, new Near(0.01f));
        Assert.Equal(hunt.ActiveData.CurrentPrey!.Transform.Position, Vector(dump, "targetPosition"), new Near(0.01f));
        Assert.Equal(hunt.ActiveData.CurrentPrey!.View.preyTarget!.Position, Vector(dump, "targetAimPoint"), new Near(0.01f));
        // Both vectors have length one, so the dot product is the cosine of the angle between
        // them. The limit of 0.8 lets the camera look up to about 37 degrees away from the hunter.
        float towardHunter = Vector3.Dot(Vector3.Normalize(hunter - camera), forward);
        Assert.True(towardHunter > 0.8f, $"the camera looks {MathF.Acos(towardHunter) * 180f / MathF.PI:0} degrees off the hunter");

        var boxes = dump.GetProperty("blockers").EnumerateArray().ToList();
        Assert.True(boxes.Count > 20, $"{boxes.Count} boxes in the town");
        var names = boxes.Select(b => b.GetProperty("name").GetString()!).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Contains(names, n => n.StartsWith("house_", StringComparison.Ordinal));
        Assert.Contains(names, n => n.StartsWith("tree_", StringComparison.Ordinal));
        Assert.Contains(names, n => n.StartsWith("flats_", StringComparison.Ordinal));
        foreach (var box in boxes)
        {
            var centre = Vector(box, "center");
            var size = Vector(box, "size");
            string name = box.GetProperty("name").GetString()!;
            // One piece each: a box the size of the town would say every view is blocked.
            Assert.True(size.X > 0.2f && size.Z > 0.2f && size.X < 25f && size.Z < 25f, $"{name} is {size}");
            Assert.True(centre.Y + size.Y * 0.5f > 1f, $"{name} tops out at {centre.Y + size.Y * 0.5f}, too low to hide a creature");
            // The box's underside has to be near ground level. A box centred at 3 with a height of
            // 6 spans 0 to 6 and passes; one centred at 5 would start at 2 and float.
            Assert.InRange(centre.Y - size.Y * 0.5f, -0.1f, 0.5f);
            Assert.False(Inside(camera, centre, size), $"the camera stands inside {name}");
            // Tested one unit above the hunter's position, since a box's underside may be as high
            // as 0.5 and a point at ground level could slip beneath it.
            Assert.False(Inside(hunter + Vector3.UnitY, centre, size), $"the hunter stands inside {name}");
        }
    }

    private static bool Inside(Vector3 point, Vector3 centre, Vector3 size)
    {
        // Sizes are full extents, so each axis is compared with half. For a box 4 wide centred on
        // 0, x = 1.9 is inside while x = 2 is not: a point on a face counts as outside.
        var gap = Vector3.Abs(point - centre);
        return gap.X < size.X * 0.5f && gap.Y < size.Y * 0.5f && gap.Z < size.Z * 0.5f;
    }

    private static Vector3 Vector(JsonElement parent, string key)
    {
        var values = parent.GetProperty(key).EnumerateArray().Select(v => v.GetSingle()).ToArray();
        // A missing key already throws in GetProperty; this catches an array with too few or too
        // many numbers.
        Assert.Equal(3, values.Length);
        return new Vector3(values[0], values[1], values[2]);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash, which only a
        /// constant can promise here.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
