using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Merge;

/// <summary>
/// The real merge scene booted over a saved grid written in a short notation, driven with the
/// pointer the way a player drives it. Rows are given front row first, cells by level, "L" for a
/// locked cell, "B" for a blocked one: "3 3 2 5 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0".
/// </summary>
public sealed class BoardScene : IDisposable
{
    public const string NewGame = "0 1 0 1 0 | L L L L L | 0 0 0 0 0 | 0 0 0 0 0";

    /// <param name="beforeTheBoard">Edits the loaded saves before the board starts; by default the player is past every lesson.</param>
    public BoardScene(string grid = NewGame, string? dataDir = null, Action<DataSaver>? beforeTheBoard = null)
    {
        Game = new GameHarness(dataDir);
        Directory.CreateDirectory(Game.DataDir);
        File.WriteAllText(Path.Combine(Game.DataDir, GlobalConfig.MergeGridSaveFileName), JsonRecords.Serialize(Parse(grid)));
        Game.BootToMergeScene(beforeTheBoard ?? GameHarness.PastEveryLesson);
        Game.Frames(2);
        Board.OnPut += Puts.Add;
    }

    public GameHarness Game { get; }
    public List<MergePutResult> Puts { get; } = new();
    public MergeManager Board => (MergeManager)ServiceLocator.Get<IMergeManager>();
    public MergePurchaseButtonsUI Panel => ServiceLocator.Get<MergePurchaseButtonsUI>();
    public DataSaver Saves => DataSaver.Inst!;

    public MergeCellView View(int x, int y) => Board.CellViews[y * MergeSceneBuilder.RowCount + x];

    public int Level(int x, int y) => Saves.MergeGrid.mergeRows[y].cells[x].itemLevel;

    /// <summary>Every cell's level, front row first, as the notation writes them (locked cells as their level).</summary>
    public string Levels() => string.Join(" | ", Saves.MergeGrid.mergeRows.Select(r => string.Join(" ", r.cells.Select(c => c.itemLevel))));

    public static Vector2 ScreenOf(int x, int y)
    {
        var p = Camera.Main!.WorldToScreenPoint(GameObject.Find($"cell_{x}_{y}")!.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A point on the grass below the board, where no cell is.</summary>
    public static Vector2 OffBoard => new(Screen.Width * 0.5f, Screen.Height * 0.3f);

    public void Press(Vector2 point)
    {
        Input.SetPointer(true, point);
        Game.Frames(1);
    }

    public void MoveTo(Vector2 to, int frames = 8)
    {
        var from = Input.PointerPosition;
        for (int i = 1; i <= frames; i++)
        {
            Input.SetPointer(true, Vector2.Lerp(from, to, i / (float)frames));
            Game.Frames(1);
        }
    }

    public void Release()
    {
        Input.SetPointer(false, Input.PointerPosition);
        Game.Frames(1);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        MoveTo(to);
        Release();
    }

    public void Tap(Vector2 point) => UiFinger.Tap(Game, point);

    public void TapUi(string name) => UiFinger.Tap(Game, name);

    public bool Visible(string name) => UiFinger.Visible(name);

    /// <summary>A grid in the notation: each cell's level, "L" for a locked empty cell.</summary>
    public static string Notation(MergeGrid grid) =>
        string.Join(" | ", grid.mergeRows.Select(r => string.Join(" ", r.cells.Select(c => !c.isPurchased && c.itemLevel <= 0 ? "L" : c.itemLevel.ToString()))));

    public static MergeGrid Parse(string notation)
    {
        var rows = notation.Split('|', StringSplitOptions.TrimEntries);
        var grid = new MergeGrid(rows.Length, 0);
        for (int r = 0; r < rows.Length; r++)
        {
            var tokens = rows[r].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int c = 0; c < tokens.Length; c++)
            {
                grid.mergeRows[r].cells.Add(new MergeCell
                {
                    Coord = new Ostrel.Vector2Int(c, r),
                    itemLevel = tokens[c] is "L" or "B" ? 0 : int.Parse(tokens[c]),
                    isPurchased = tokens[c] != "L",
                    isBlocked = tokens[c] == "B",
                });
            }
        }
        return grid;
    }

    public void Dispose() => Game.Dispose();
}
