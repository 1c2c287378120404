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
            ["ui"] = ui,
        };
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

    public static void WriteTo(string path) =>
        AtomicFile.WriteAllText(path, JsonSerializer.Serialize(Collect(), JsonRecords.Options));
}
