using System.Text.Json;
using Engine;

namespace Tuskvale;

/// <summary>A JSON picture of the running game for scripts and tests: scene, frame, visible interface.</summary>
public static class StateDump
{
    public static Dictionary<string, object?> Collect()
    {
        var ui = new List<Dictionary<string, object?>>();
        foreach (var item in UiQuery.VisibleObjects())
        {
            ui.Add(new Dictionary<string, object?>
            {
                ["name"] = item.Name,
                ["text"] = item.Text,
                ["rect"] = new[] { item.ScreenRect.X, item.ScreenRect.Y, item.ScreenRect.Width, item.ScreenRect.Height },
                ["interactable"] = item.Interactable,
            });
        }
        return new Dictionary<string, object?>
        {
            ["scene"] = Scenes.ActiveName,
            ["frame"] = Time.FrameCount,
            ["money"] = DataSaver.Inst?.Money,
            ["diamonds"] = DataSaver.Inst?.Diamonds,
            ["levelIndex"] = DataSaver.Inst?.LevelIndex,
            ["levelTotal"] = DataSaver.Inst?.LevelTotal,
            ["grid"] = DataSaver.Inst == null ? null : Grid(DataSaver.Inst.MergeGrid),
            ["cells"] = DataSaver.Inst == null ? null : CellPoints(DataSaver.Inst.MergeGrid),
            ["cellPrice"] = ServiceLocator.Has<IMergeManager>() && ServiceLocator.Get<IMergeManager>() is MergeManager board ? board.CurrentCellPrice : null,
            ["eggs"] = DataSaver.Inst?.EggSaves.CurrentCount,
            ["hunt"] = Hunt(),
            ["ui"] = ui,
        };
    }

    /// <summary>The hunt on screen, when there is one: who is left, the level's earnings and its outcome.</summary>
    private static Dictionary<string, object?>? Hunt()
    {
        var hunt = GameObject.Find(HuntRigBuilder.ManagerName)?.GetComponent<HuntManager>();
        if (hunt == null) return null;
        var data = hunt.ActiveData;
        return new Dictionary<string, object?>
        {
            ["ready"] = hunt.IsReady,
            ["aiming"] = hunt.Aimer.IsDown,
            ["aimOnPrey"] = hunt.Aimer.Status == AimView.Status.Green,
            ["preyAlive"] = data.ActivePreyCount,
            ["preyTotal"] = data.TotalPreyCount,
            ["huntersLeft"] = data.ActiveHuntersCount,
            ["jumps"] = data.JumpsCount,
            ["misses"] = data.MissCount,
            ["crits"] = data.CritsCount,
            ["boss"] = hunt.IsBossLevel,
            ["preyHealth"] = PreyHealth(data),
            ["comboLevel"] = hunt.Talents.HuntCombo?.level ?? 0,
            ["moneyEarned"] = data.TotalReward,
            ["shotDistance"] = ShotDistance(data),
            ["result"] = !hunt.IsComplete ? "playing" : hunt.Won ? "won" : "lost",
            ["hitDrag"] = Drag(hunt, hit: true),
            ["missDrag"] = Drag(hunt, hit: false),
            ["cameraPosition"] = Point(Camera.Main?.Transform.Position),
            ["cameraForward"] = Point(Camera.Main?.Transform.Forward),
            ["hunterPosition"] = Point(data.CurrentHunter?.Transform.Position),
            ["targetPosition"] = Point(data.CurrentPrey?.Transform.Position),
            ["targetAimPoint"] = Point(data.CurrentPrey?.View.preyTarget?.Position),
            ["blockers"] = Blockers(),
        };
    }

    private static float[]? Point(System.Numerics.Vector3? point) =>
        point is { } p ? [MathF.Round(p.X, 3), MathF.Round(p.Y, 3), MathF.Round(p.Z, 3)] : null;

    /// <summary>The scenery that can stand between the camera and a creature: each piece's name and world box (centre, size).</summary>
    private static List<Dictionary<string, object?>> Blockers()
    {
        var boxes = new List<Dictionary<string, object?>>();
        if (GameObject.Find(LocationSceneBuilder.SceneryName)?.GetComponent<SceneryBlockers>() is not { } scenery) return boxes;
        foreach (var blocker in scenery.Boxes)
            boxes.Add(new Dictionary<string, object?>
            {
                ["name"] = blocker.Name,
                ["center"] = Point(blocker.Bounds.Center),
                ["size"] = Point(blocker.Bounds.Size),
            });
        return boxes;
    }

    /// <summary>The health the living prey have left, summed: at the start, how hard the level is.</summary>
    private static int PreyHealth(HuntActiveData data)
    {
        int total = 0;
        foreach (var prey in data.Prey)
            if (prey != null && prey.HealthAmount > 0) total += prey.HealthAmount;
        return total;
    }

    /// <summary>How far the current hunter stands from the current prey, along the ground.</summary>
    private static float? ShotDistance(HuntActiveData data)
    {
        if (data.CurrentHunter is not { } hunter || data.CurrentPrey is not { } prey) return null;
        var gap = prey.Transform.Position - hunter.Transform.Position;
        return MathF.Round(MathF.Sqrt(gap.X * gap.X + gap.Z * gap.Z), 2);
    }

    /// <summary>A drag that would land a hit or a miss now, as script points (top-left origin): press x, y, release x, y.</summary>
    private static float[]? Drag(HuntManager hunt, bool hit)
    {
        if (!hunt.IsReady || hunt.IsComplete || !hunt.Aimer.IsActive) return null;
        if (!AimPlan.TryMake(hunt, hit, new System.Numerics.Vector2(Screen.Width, Screen.Height), AimPlan.DragFrames, out var press, out var pull)) return null;
        var end = press + pull;
        return [press.X, Screen.Height - press.Y, end.X, Screen.Height - end.Y];
    }

    /// <summary>The board row by row (row 0 first): each cell's creature level and whether it is bought.</summary>
    private static Dictionary<string, object?> Grid(MergeGrid grid)
    {
        var levels = new List<int[]>(grid.mergeRows.Count);
        var purchased = new List<bool[]>(grid.mergeRows.Count);
        foreach (var row in grid.mergeRows)
        {
            levels.Add(row.cells.Select(c => c.itemLevel).ToArray());
            purchased.Add(row.cells.Select(c => c.isPurchased).ToArray());
        }
        return new Dictionary<string, object?> { ["levels"] = levels, ["purchased"] = purchased };
    }

    /// <summary>Where each board cell on screen is (the main camera's view, the UI rects' pixels): what a tap or drag aims at.</summary>
    private static Dictionary<string, float[]>? CellPoints(MergeGrid grid)
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        var points = new Dictionary<string, float[]>();
        foreach (var row in grid.mergeRows)
            foreach (var cell in row.cells)
            {
                string name = $"cell_{cell.Coord.x}_{cell.Coord.y}";
                var view = GameObject.Find(name);
                if (view == null) continue;
                var p = camera.WorldToScreenPoint(view.Transform.Position);
                if (p.Z > 0) points[name] = [p.X, p.Y];
            }
        return points.Count > 0 ? points : null;
    }

    public static void WriteTo(string path) =>
        AtomicFile.WriteAllText(path, JsonSerializer.Serialize(Collect(), JsonRecords.Options));
}
